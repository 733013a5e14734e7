using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim;

public class TweenKindTests
{
    [Fact]
    public void Reset_to_from_shows_the_start_even_when_reversed()
    {
        using var f = new AnimFixture();
        var tw = f.Probe.AddComponent<QelTweenPos>();
        tw.from = new Vector3(5, 6, 0);
        tw.to = new Vector3(50, 60, 0);
        tw.isRever = true;
        tw.SetToTarget();
        Assert.Equal(tw.to, f.Probe.LocalPosition);
        // isRever does not swap the two ends for these calls: the target is still to and the
        // beginning is still from.
        tw.ResetToBeginning();
        Assert.Equal(tw.from, f.Probe.LocalPosition);
    }

    [Fact]
    public void A_second_starter_call_restarts_the_same_component_with_only_the_new_end_callback()
    {
        using var f = new AnimFixture();
        var calls = new List<string>();
        var first = QelTweenScale.Scale(f.Probe, Vector3.Zero, 0.5f, _ => calls.Add("first"));
        f.Run(0.25);
        // Called halfway through the first pass. The same component is used again and its end
        // callback replaced, so "first" is not reported even though its pass was cut short.
        var second = QelTweenScale.Scale(f.Probe, new Vector3(2, 2, 1), 0.5f, _ => calls.Add("second"));
        f.Run(1);

        Assert.Same(first, second);
        Assert.Single(f.Probe.GetComponents<QelTweenScale>());
        Assert.Equal(["second"], calls);
        Assert.Equal(new Vector3(2, 2, 1), f.Probe.LocalScale);
    }

    [Fact]
    public void Starters_read_the_present_value_in_the_chosen_space()
    {
        using var f = new AnimFixture();
        var parent = new Node("parent") { LocalPosition = new Vector3(100, 0, 0) };
        var child = new Node("child", parent) { LocalPosition = new Vector3(10, 0, 0) };

        var world = QelTweenPos.To(child, new Vector3(300, 0, 0), 1f, spaceType: SpaceType.World)!;
        // The parent's 100 plus the child's own 10 gives 110; a local reading would start at 10.
        Assert.Equal(new Vector3(110, 0, 0), world.from);
        f.Run(1.1);
        Assert.Equal(300f, child.Position.X, 3);

        child.LocalEulerAngles = new Vector3(0, 0, 30);
        var rot = QelTweenRot.RotateTo(child, new Vector3(0, 0, 750), 1f)!;
        Assert.Equal(30f, rot.from.Z);
        f.Run(0.5);
        // Halfway from 30 to 750 is 390. The angle is interpolated as a plain number, so the two
        // full turns are kept instead of taking the shortest way.
        Assert.Equal(390f, child.LocalEulerAngles.Z, 0);
    }

    [Fact]
    public void Starters_ignore_an_absent_node()
    {
        using var f = new AnimFixture();
        var gone = new Node("gone");
        EngineObject.Destroy(gone);
        // A frame is run after Destroy so that the starters meet a node that is already gone.
        f.Host.Frame();
        Assert.Null(QelTweenPos.To(gone, Vector3.One, 1f));
        Assert.Null(QelTweenRot.RotateTo(null, Vector3.One, 1f));
        Assert.Null(QelTweenScale.Scale(gone, Vector3.One, Vector3.One, 1f));
    }

    [Fact]
    public void Instance_forms_use_the_components_own_space_and_ease()
    {
        using var f = new AnimFixture();
        var tw = f.Probe.AddComponent<QelTweenPos>();
        tw.easeType = EaseType.EaseIn;
        f.Probe.LocalPosition = new Vector3(10, 0, 0);
        tw.To(new Vector3(110, 0, 0), 1f);
        f.Run(0.5);
        // EaseIn has covered a quarter of the way at half time: 10 + 100 x 0.25 = 35. A linear
        // ease would give 60.
        Assert.InRange(f.Probe.LocalPosition.X, 34f, 36f);
    }

    [Fact]
    public void The_base_tween_reports_what_only_a_concrete_kind_can_show()
    {
        using var f = new AnimFixture();
        var tw = f.Probe.AddComponent<BareTween>();
        tw.ResetToFrom();
        tw.SetToTarget();
        Assert.Equal(["BareTween cannot reset to its start.", "BareTween cannot jump to its end."], f.Errors.Where(e => e.StartsWith("BareTween", StringComparison.Ordinal)));
    }

    /// <summary>
    /// Overrides nothing, so calls reach the base class's own versions.
    /// </summary>
    private sealed class BareTween : QelTweenBase;
}
