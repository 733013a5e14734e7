/*
 * Builds its set of particles once and reuses it for each burst. Awake collects the template
 * children, tops them up with copies and deactivates the emitter; RePlayEff draws new random
 * values for the particles and activates it; Update then moves them until lifeTime has passed,
 * deactivates the emitter and raises OnPlayEnd. The lists tfs, effS and effC run in parallel, so
 * one index must mean the same particle in all three.
 */
using TwentyFour.Engine.Templates;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A confetti burst: <see cref="effCount"/> particles, copies of the template children in
/// <see cref="effs"/>, shot upwards in a fan, falling under <see cref="g"/>, spinning, shrinking and
/// fading for <see cref="lifeTime"/> seconds. The emitter hides itself until played and when done.
/// </summary>
public class LanchPartical : Component
{
    public Vector2 rotations = new(-30f, 30f);
    public Vector2 speeds = new(10f, 10f);
    public Vector2 startScale = new(0.8f, 1.2f);
    public Vector2 radius = new(30f, 30f);
    [Bounded(0, 10)] public float lifeTime = 2f;
    public List<Node?> effs = new();
    [Bounded(0, 300)] public int effCount = 30;
    [Bounded(0, 10)] public float lanchTime;
    public float g = 9.8f;
    public bool isScaleChange;
    public Vector2 endScale = new(0f, 0.2f);
    public Vector2 imgRotRange = new(0f, 360f);
    public Vector2 imgRotSpeed = new(-90f, 90f);
    public bool isRandomColor;
    public Color color1 = Color.White;
    public Color color2 = Color.Blue;
    public bool isColorToAlpha = true;
    public float alphaE;
    public bool isColorChange = true;
    public Color color1E = Color.White;
    public Color color2E = Color.Blue;
    public Action? OnPlayEnd;
    public List<QelTweenScale> effS = new();
    public List<TfSpeed> tfs = new();
    public List<QelTweenColor> effC = new();
    public float curTime;

    protected override void Awake()
    {
        var templates = 0;
        for (var i = 0; i < effs.Count; i++)
        {
            var t = effs[i];
            if (t == null) continue;
            AddParticle(t);
            templates++;
        }
        if (templates == 0) Log.Warning($"LanchPartical on '{Node.Path}' has no particle templates; it shows nothing.");
        else
            for (var n = templates; n < effCount; n++)
            {
                var source = effs[Rng.Range(0, effs.Count)];
                // An empty slot falls back to the first particle, which exists because at least
                // one template was added.
                if (source == null) source = tfs[0].tf;
                AddParticle(Node.Instantiate(source, Node));
            }
        Node.SetActive(false);
    }

    private void AddParticle(Node particle)
    {
        effC.Add(TweenStarter.Get<QelTweenColor>(particle)!);
        effS.Add(TweenStarter.Get<QelTweenScale>(particle)!);
        // tfs.Count is read before the add, so the waits climb from zero: lanchTime 0.1 gives 0,
        // 0.1, 0.2 seconds and so on.
        tfs.Add(new TfSpeed { tf = particle, lanchTime = lanchTime * tfs.Count });
    }

    /// <summary>Bursts at the emitter's own position.</summary>
    public void PlayEff() => RePlayEff(Node.Position);

    /// <summary>Bursts at world position <paramref name="pos"/>.</summary>
    public void RePlayEff(Vector3 pos)
    {
        for (var i = 0; i < tfs.Count; i++)
        {
            var p = tfs[i];
            var tf = p.tf;
            var s = Rng.Range(startScale.X, startScale.Y);
            var scale = new Vector3(s, s, s);
            tf.LocalScale = scale;
            tf.LocalEulerAngles = new Vector3(0f, 0f, Rng.Range(imgRotRange.X, imgRotRange.Y));
            tf.LocalPosition = new Vector3(Rng.Range(-radius.X, radius.X), Rng.Range(-radius.Y, radius.Y), 0f);
            if (isRandomColor)
            {
                var c = QelTweenColor.Lerp(color1, color2, Rng.Value);
                // Fading out takes precedence over isColorChange: the end is the start colour with
                // alpha 0. With both flags off the colour stays as drawn.
                var e = isColorToAlpha ? c with { A = 0f } : isColorChange ? QelTweenColor.Lerp(color1E, color2E, Rng.Value) : c;
                var ct = effC[i];
                ct.from = c;
                ct.to = e;
                ct.duration = lifeTime;
            }
            var st = effS[i];
            st.from = scale;
            var end = Rng.Range(endScale.X, endScale.Y);
            st.to = new Vector3(end, end, end);
            st.duration = lifeTime;

            var a = Rng.Range(rotations.X, rotations.Y);
            var speed = Rng.Range(speeds.X, speeds.Y);
            var radians = a * (MathF.PI / 180f);
            p.rot = a;
            // The angle is measured from straight up, hence sine for x: 0 degrees gives (0,
            // speed), and 30 degrees at speed 10 gives about (5, 8.66).
            p.x = speed * MathF.Sin(radians);
            p.y = speed * MathF.Cos(radians);
            p.rotSpeed = Rng.Range(imgRotSpeed.X, imgRotSpeed.Y);
        }
        Node.Position = pos;
        curTime = 0f;
        for (var i = 0; i < tfs.Count; i++)
        {
            if (isScaleChange) effS[i].Play(lifeTime, null);
            if (isRandomColor) effC[i].Play(lifeTime, null);
            var p = tfs[i];
            // Particles begin hidden and Update shows each when its wait runs out; a wait of 0
            // ends on the first update.
            p.tf.SetActive(false);
            p.isHide = true;
            p.curTime = p.lanchTime;
        }
        Node.SetActive(true);
    }

    /// <summary>
    /// Ends the burst early without raising OnPlayEnd.
    /// </summary>
    public void Hide() => Node.SetActive(false);

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        for (var i = 0; i < tfs.Count; i++)
        {
            var p = tfs[i];
            if (p.isHide)
            {
                p.curTime -= dt;
                if (p.curTime > 0f) continue;
                p.isHide = false;
                p.tf.SetActive(true);
            }
            // Gravity lowers y by g per second, while x and y themselves are distances per update:
            // x = 5 shifts the particle 5 units each time.
            p.y -= g * dt;
            var tf = p.tf;
            tf.LocalPosition += new Vector3(p.x, p.y, 0f);
            var e = tf.LocalEulerAngles;
            tf.LocalEulerAngles = new Vector3(e.X, e.Y, e.Z + p.rotSpeed * dt);
        }
        curTime += dt;
        // curTime counts from the burst, not from each launch, so with lifeTime 2 a particle
        // launched at 0.5 seconds flies for about 1.5.
        if (curTime < lifeTime) return;
        // Deactivated before the callback, so a handler that calls PlayEff leaves the emitter
        // active.
        Node.SetActive(false);
        OnPlayEnd?.Invoke();
    }
}
