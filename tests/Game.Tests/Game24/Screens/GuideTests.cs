using System.Numerics;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The guide pages: paging by swipe with their dots, and leaving by the back key.</summary>
public sealed class GuideTests : IDisposable
{
    private readonly Game24Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Swiping_to_page_3_lights_the_fourth_dot_and_the_last_page_stops_the_swipes()
    {
        var guide = GuidePanel.inst;
        guide.Show();
        _stage.Host.Advance(Game24Stage.Settle);
        var pages = guide.list!.Node;

        for (var i = 0; i < 3; i++) _stage.Swipe(pages, new Vector2(-500, 0));
        var litAtThree = guide.points!.lights.Select(l => l.ActiveSelf).ToList();
        for (var i = 0; i < 3; i++) _stage.Swipe(pages, new Vector2(-500, 0));

        // Six pages, the last one the star rule: three more swipes go two pages on and stop there.
        Assert.Equal([false, false, false, true, false, false], litAtThree);
        Assert.Equal(5, guide.list.CurIndex);
        Assert.Equal(5, guide.points.value);
        Assert.Empty(_stage.UI.Log.Problems);
    }

    [Fact]
    public void Back_closes_the_guide_and_then_runs_its_continue_hook()
    {
        var order = new List<string>();
        // The hook reads isShowing as it runs, so a call made before the guide closes is recorded
        // under a different text.
        GuidePanel.DoContinue = () => order.Add(GuidePanel.inst.isShowing ? "continue while shown" : "continue");
        GuidePanel.inst.Show();
        _stage.Host.Advance(Game24Stage.Settle);

        _stage.PressBack();
        // The hook is static and would outlive the test, so it is cleared before an assertion can
        // throw.
        GuidePanel.DoContinue = null;

        Assert.Equal(["continue"], order);
        Assert.Null(_stage.Top);
    }
}
