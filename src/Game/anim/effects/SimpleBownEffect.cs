using TwentyFour.Engine.Templates;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A burst of <see cref="effCount"/> copies of one particle that fly outwards along their own
/// up direction over <see cref="bownTime"/> seconds, shrinking and fading from a random colour.
/// Hidden until played; the template particle's move raises <see cref="OnPlayEnd"/>.
/// </summary>
public class SimpleBownEffect : Component
{
    public Action? OnPlayEnd;
    [Bounded(0, 200)] public int effCount = 30;
    [Bounded(0, 2000)] public int radius = 30;
    public Node? eff;
    public Vector2 range = new(0.5f, 1.5f);
    public Vector2 moveDistance = new(100f, 200f);
    [Bounded(0, 10)] public float bownTime = 0.5f;
    public Vector3 minScale = new(0.3f, 0.3f, 0.3f);
    public List<QelTweenBase> effs = new();

    protected override void Awake()
    {
        if (eff == null)
        {
            Log.Warning($"SimpleBownEffect on '{Node.Path}' has no particle; it shows nothing.");
            Node.SetActive(false);
            return;
        }
        var from = new Vector3(Rng.Range(0, radius), Rng.Range(0, radius), 0f);
        var to = new Vector3(Rng.Range(moveDistance.X, moveDistance.Y), Rng.Range(moveDistance.X, moveDistance.Y), 0f);
        var move = Setup(eff, from, to);
        move.OnEnd = _ => OnPlayEnd?.Invoke();
        for (var i = 0; i < effCount; i++)
        {
            var copy = Node.Instantiate(eff, Node);
            var s = Rng.Range(range.X, range.Y);
            copy.LocalScale = new Vector3(s, s, s);
            var angle = Rng.Range(0, 360);
            copy.LocalEulerAngles = new Vector3(0f, 0f, angle);
            var start = new Vector3(Rng.Range(-radius, radius), Rng.Range(-radius, radius), 0f);
            var radians = angle * (MathF.PI / 180f);
            var up = new Vector3(-MathF.Sin(radians), MathF.Cos(radians), 0f);
            Setup(copy, start, start + up * Rng.Range(moveDistance.X, moveDistance.Y)).OnEnd = null;
        }
        Node.SetActive(false);
    }

    /// <summary>Gives a particle its move, colour and shrink tweens, all of <see cref="bownTime"/>.</summary>
    private QelTweenPos Setup(Node particle, Vector3 from, Vector3 to)
    {
        var move = TweenStarter.Get<QelTweenPos>(particle)!;
        move.from = from;
        move.to = to;
        var color = TweenStarter.Get<QelTweenColor>(particle)!;
        color.from = RandomColor(6f);
        color.to = RandomColor(0f);
        var shrink = TweenStarter.Get<QelTweenScale>(particle)!;
        shrink.from = particle.LocalScale;
        shrink.to = minScale;
        foreach (var tw in (ReadOnlySpan<QelTweenBase>)[move, color, shrink])
        {
            tw.duration = bownTime;
            tw.delay = 0f;
            tw.playType = PlayType.Onece;
            effs.Add(tw);
        }
        return move;
    }

    /// <summary>A random colour; an alpha above 1 keeps it opaque for part of a fade.</summary>
    private static Color RandomColor(float alpha) => new(Rng.Value, Rng.Value, Rng.Value, alpha);

    /// <summary>Bursts at world position <paramref name="pos"/>.</summary>
    public void PlayEff(Vector3 pos)
    {
        Node.Position = pos;
        for (var i = 0; i < effs.Count; i++) UtilsTween.Replay(effs[i]);
        Node.SetActive(true);
    }

    public void Hide() => Node.SetActive(false);
}
