/*
 * Tests when the more-games button is visible and what its click does. Visibility comes from
 * isShowSelfAd in the shared remote parameters, which each test replaces before creating the
 * button. A click then either opens MoreGameWindow or runs the custom handler.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

public sealed class MoreGameBtnTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>Lets the new button be laid out, then clicks it.</summary>
    private void Click(MoreGameBtn button)
    {
        _ui.Host.Frame();
        _ui.Host.Click(HeadlessHost.CenterOf(button.btn!.Node));
        _ui.Host.Advance(0.3);
    }

    [Fact]
    public void The_button_hides_until_the_remote_parameters_allow_own_ads_then_opens_the_more_games_window()
    {
        // Until the fetch ends the remote record is all zero.
        NetParamsExtends.inst.data = new NetParams();
        var button = MoreGameBtn.Create(_ui.Windows)!;
        Assert.False(button.Node.ActiveSelf);

        NetParamsExtends.inst.data.isShowSelfAd = 1;
        // The button reads the flag when it is created and again on this call, so code that
        // changes the remote record has to call it for the change to show.
        button.ResetSystemState();
        Assert.True(button.Node.ActiveSelf);

        Click(button);
        Assert.True(WindowManager.inst.IsWindowTop<MoreGameWindow>());
    }

    [Fact]
    public void A_custom_click_replaces_the_window_and_runs_after_the_click_hook()
    {
        NetParamsExtends.inst.data = new NetParams { isShowSelfAd = 1 };
        var button = MoreGameBtn.Create(_ui.Windows)!;
        var calls = new List<string>();
        // Both handlers write to one list, so the check covers their order as well as the fact
        // that each runs once.
        button.DoClickBtn = () => calls.Add("do");
        button.OnCustomClickBtn = () => calls.Add("custom");

        Click(button);

        Assert.Equal(["do", "custom"], calls);
        Assert.False(WindowManager.inst.IsWindowShowing<MoreGameWindow>());
    }
}
