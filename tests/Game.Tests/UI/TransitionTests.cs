/*
 * Checks windows that slide in and out, using two probe windows that write their hooks and
 * callbacks into one shared event log. A slide opens the new window, or shows the one below again,
 * as soon as it is asked for; the blocker then stays on until the slide is over. The end callback
 * counts its calls, since it must run once whether the slide completes, is cut short or is
 * skipped. Tests advance the host in small steps to look at the state before, during and after the
 * slide.
 */
using System.Numerics;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class TransitionTests : IDisposable
{
    private readonly UIFixture _ui = new();
    private readonly EventLog _events = new();
    private readonly ProbeWindow _a;
    private readonly ProbeWindow _b;
    private int _ends;

    public TransitionTests()
    {
        _a = _ui.Window<ProbeWindow>("A", _events);
        _b = _ui.Window<ProbeWindow>("B", _events);
        // The panel is on the window's own node, so the slide can be read from that node's
        // position.
        _a.Node.AddComponent<QelPanel>();
        _b.Node.AddComponent<QelPanel>();
    }

    public void Dispose() => _ui.Dispose();

    private void End() => _ends++;

    [Fact]
    public void On_an_empty_stack_the_window_shows_at_once_without_a_slide()
    {
        // With no window below there is nothing to slide over, so the end callback runs within the
        // call.
        _b.ShowByTransform(End, TransformType.LeftToRight);

        Assert.Equal(1, _ends);
        Assert.True(_b.isTop);
        Assert.False(_ui.Blocker.ActiveSelf);
        _ui.Host.Advance(0.5);
        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, _b.Node.LocalPosition);
    }

    [Theory]
    [InlineData(TransformType.LeftToRight, -540f)]
    [InlineData(TransformType.RightToLeft, 540f)]
    public void A_slide_starts_off_side_blocks_input_and_ends_once_after_its_duration(TransformType type, float startX)
    {
        _a.Show();
        _events.Clear();

        _b.ShowByTransform(End, type);

        // For the first frame the old window still covers the new one, which is already open.
        Assert.Equal([_b, _a], WindowManager.inst.windows);
        Assert.True(_b.isShowing);
        Assert.Equal(["B.DoTop", "B.OnTop", "B.DoShow", "B.OnShow"], _events.Lines);
        Assert.True(_ui.Blocker.ActiveSelf);

        _ui.Host.Frame();
        Assert.True(_b.isTop);
        // The side gives the sign: left to right starts at -540, right to left at 540.
        Assert.Equal(startX, _b.Node.LocalPosition.X, 1f);
        Assert.True(_ui.Blocker.ActiveSelf);

        _ui.Host.Advance(0.15);
        // Half way the window is near startX / 2, give or take 40. Min and Max put the bounds in
        // order for either sign: -540 gives -310 to -230.
        Assert.InRange(_b.Node.LocalPosition.X, MathF.Min(startX / 2 - 40, startX / 2 + 40), MathF.Max(startX / 2 - 40, startX / 2 + 40));
        Assert.True(_ui.Blocker.ActiveSelf);
        Assert.Equal(0, _ends);

        // Together with the step before this makes 0.27 s, just short of the end; the next step
        // reaches 0.33 s, past it.
        _ui.Host.Advance(0.12);
        Assert.Equal(0, _ends);

        _ui.Host.Advance(0.06);
        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, _b.Node.LocalPosition);
        Assert.False(_ui.Blocker.ActiveSelf);
        // Coming to the top after the first frame must not raise the top hooks a second time.
        Assert.Equal(["B.DoTop", "B.OnTop", "B.DoShow", "B.OnShow"], _events.Lines);

        _ui.Host.Advance(0.5);
        Assert.Equal(1, _ends);
    }

    [Fact]
    public void Closing_the_new_window_during_its_slide_releases_the_blocker_and_ends_once()
    {
        _a.Show();
        _b.ShowByTransform(End, TransformType.LeftToRight);
        _ui.Host.Frame();
        _ui.Host.Advance(0.1);

        // The back key reaches the sliding window, which closes before its slide is over.
        _b.Hide();
        _ui.Host.Advance(0.1);

        Assert.False(_ui.Blocker.ActiveSelf);
        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, _b.Node.LocalPosition);

        // Showing the window again must neither resume the old slide nor call its end callback
        // again.
        _b.Show();
        _ui.Host.Advance(0.5);
        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, _b.Node.LocalPosition);
    }

    [Fact]
    public void Hiding_by_slide_shows_the_window_below_again_then_hides_the_top_one()
    {
        _a.Show();
        _b.Show();
        _events.Clear();

        _b.HideByTransform(End, TransformType.LeftToRight);

        Assert.Equal(["A.DoTop", "A.OnTop", "A.DoShow", "A.OnShow"], _events.Lines);
        // The top window stays open during the slide and is hidden when it ends.
        Assert.True(_b.isShowing);
        _ui.Host.Advance(0.4);

        Assert.Equal(1, _ends);
        Assert.Equal([_a], WindowManager.inst.windows);
        Assert.False(_b.isShowing);
        // The lower window gets its top hooks twice, once when it is shown for the slide and once
        // when it becomes the top window at the end. Its show hooks run just once.
        Assert.Equal(["A.DoTop", "A.OnTop", "A.DoShow", "A.OnShow", "A.DoTop", "A.OnTop", "B.DoHide", "B.OnHide"], _events.Lines);
        Assert.Equal(Vector3.Zero, _a.Node.LocalPosition);
    }

    [Fact]
    public void Hiding_by_slide_a_window_alone_closes_it_at_once()
    {
        _b.Show();

        _b.HideByTransform(End, TransformType.RightToLeft);

        Assert.Equal(1, _ends);
        Assert.False(_b.isShowing);
        Assert.False(_ui.Blocker.ActiveSelf);
    }

    [Fact]
    public void A_transition_type_outside_the_table_shows_the_window_at_once()
    {
        _a.Show();

        // The value 7 has no slide defined, so the window opens directly even though another one
        // is below it.
        _b.ShowByTransform(End, (TransformType)7);

        Assert.Equal(1, _ends);
        Assert.True(_b.isTop);
        Assert.False(_ui.Blocker.ActiveSelf);
    }

    [Fact]
    public void A_window_without_a_content_panel_slides_its_own_object()
    {
        // This window gets no panel, so the slide has to fall back to the window's own node.
        var bare = _ui.Window<ProbeWindow>("bare", _events);
        _a.Show();

        bare.ShowByTransform(End, TransformType.RightToLeft);
        _ui.Host.Frame();
        Assert.Equal(540f, bare.Node.LocalPosition.X, 1f);
        _ui.Host.Advance(0.4);

        Assert.Equal(1, _ends);
        Assert.Equal(Vector3.Zero, bare.Node.LocalPosition);
    }
}
