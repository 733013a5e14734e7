/*
 * Smoke-tests shipped effect templates: each is put on a stage, started, run for 0.9 seconds and
 * then checked for logged errors and for any visible change. Play starts whichever known effects
 * the template holds, and Snapshot turns the node tree into a string so that two moments can be
 * compared.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Effects;

/// <summary>Every shipped effect template loads, plays and runs for a while without a complaint.</summary>
public class EffectTemplateTests
{
    public static TheoryData<string> Templates() =>
    [
        "effects/confetti", "effects/random_bounce", "effects/jump", "effects/float", "effects/swing",
        "effects/fly_to_target", "effects/path", "effects/aim_line", "effects/sprite_cycle", "effects/sprite_frames", "effects/random_tween", "Bowns/bown1",
    ];

    [Theory]
    [MemberData(nameof(Templates))]
    public void A_shipped_effect_template_plays_without_errors(string template)
    {
        using var stage = new EffectStage();
        var node = stage.Show(template);
        stage.F.Host.Frame();
        Play(node);
        // Taken after Play, so a jump to the starting pose does not count as movement.
        var before = Snapshot(node);
        stage.F.Run(0.9);
        // The name becomes a file name when pictures are kept, and a slash in it would point into
        // a subfolder.
        stage.Shot(template.Replace('/', '-'));
        Assert.Empty(stage.F.Errors);
        Assert.NotEqual(before, Snapshot(node));
    }

    /// <summary>
    /// Templates with none of these components have to run by themselves. The last two searches
    /// include inactive nodes, since those effects may sit hidden until played.
    /// </summary>
    private static void Play(Node node)
    {
        node.GetComponent<LanchPartical>()?.PlayEff();
        node.GetComponent<JumpEff>()?.Play();
        node.GetComponent<FuDongAni>()?.Play();
        node.GetComponent<YaoDongAni>()?.Play();
        node.GetComponentInChildren<MoveToTargetEff>(includeInactive: true)?.Play();
        node.GetComponentInChildren<SimpleBownEffect>(includeInactive: true)?.PlayEff(node.Position);
    }

    /// <summary>Where everything in the tree stands, to see that something moved.</summary>
    private static string Snapshot(Node node)
    {
        var parts = new List<string>();
        void Walk(Node n)
        {
            // The sprite's name is included so that an effect which only swaps pictures counts as
            // changed too.
            parts.Add($"{n.Name}:{n.ActiveSelf}:{n.LocalPosition}:{n.LocalScale}:{n.LocalEulerAngles}:{n.GetComponent<Image>()?.Sprite?.Name}");
            foreach (var c in n.Children) Walk(c);
        }
        Walk(node);
        return string.Join("|", parts);
    }
}
