/*
 * Walks through the rating prompt: opening it through StarManager, choosing stars, rating, and
 * staying closed after a restart. StarManager decides whether StarUI opens, from its
 * IsNeedShowStar flag and a dismissal saved in the store. Init has to come before the flag is set
 * and ShowStarPanel is called.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

public sealed class RatingPromptTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);

    public void Dispose() => _ui.Dispose();

    private void Click(Node target)
    {
        _ui.Host.Click(HeadlessHost.CenterOf(target));
        // Gives the prompt's opening or closing animation time to end before the caller checks the
        // result.
        _ui.Host.Advance(0.4);
    }

    [Fact]
    public void A_star_lights_itself_and_those_before_it_and_rating_dismisses_the_prompt_for_good()
    {
        var stars = StarManager.inst;
        stars.Init(true, StarUI.inst, 1f);
        stars.IsNeedShowStar = true;
        var opened = 0;
        StarUI.inst.GoToAppStoreEvent = () => opened++;

        stars.ShowStarPanel();
        _ui.Host.Advance(0.4);
        var prompt = StarUI.inst;
        Assert.True(prompt.isShowing);

        Click(prompt.stars[2].Node);
        // Clicking index 2 lights stars 0 to 2. Clicking index 0 next must also switch off the two
        // after it, so the rating can go down as well as up.
        Assert.Equal([true, true, true, false, false], prompt.stars.Select(s => s.IsLit));
        Click(prompt.stars[0].Node);
        Assert.Equal([true, false, false, false, false], prompt.stars.Select(s => s.IsLit));

        Click(prompt.btnRate!.Node);
        Assert.Equal(1, opened);
        Assert.False(prompt.isShowing);
        Assert.Equal(1, _ui.Services.Store.GetInt(StarManager.cacheKeyIsNoShowed, 0));

        // A later start reads the dismissal and never opens it again.
        _ui.Host.Dispose();
        using var next = new HeadlessHost();
        UIManager.inst.Init();
        StarManager.inst.Init(true, null, 1f);
        // The need flag is set again on purpose: the stored dismissal alone must keep the prompt
        // closed.
        StarManager.inst.IsNeedShowStar = true;
        StarManager.inst.ShowStarPanel();
        Assert.False(WindowManager.inst.IsWindowShowing<StarUI>());
    }

    [Fact]
    public void Without_the_need_flag_the_prompt_never_opens()
    {
        StarManager.inst.Init(true, StarUI.inst, 1f);
        StarManager.inst.ShowStarPanel();
        Assert.False(StarUI.inst.isShowing);
    }
}
