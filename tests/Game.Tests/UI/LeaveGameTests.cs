/*
 * Checks that links and house-ad installs wait behind the parental gate. Each test makes the
 * request, looks that nothing has happened yet, then answers or cancels the gate and reads what
 * followed. Opened addresses are recorded by the fixture's services, custom actions by a list, and
 * failures by the message tips on screen.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Links and installs leave the game only through the gate, and a failed one is told on screen.</summary>
public sealed class LeaveGameTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);

    public LeaveGameTests()
    {
        SoundManager.inst.Init(false);
        // The fixture initialises only UIManager, so sound and message boxes are started here, the
        // boxes under the windows layer.
        MessageBoxManager.inst.Init(_ui.Windows);
    }

    public void Dispose() => _ui.Dispose();

    private List<MessageTip> Tips() => _ui.Host.FindAll<MessageTip>(includeInactive: false);

    [Fact]
    public void A_link_opens_only_after_the_gate_and_not_at_all_when_the_gate_is_turned_back()
    {
        LeaveGame.OpenLink("https://studio.example/games");
        Assert.Empty(_ui.Services.Urls.Opened);
        ParentalGate.inst.Cancel();
        // Time passes after the cancel so that an address opened late, while the gate closes,
        // would be caught too.
        _ui.Host.Advance(0.5);
        Assert.Empty(_ui.Services.Urls.Opened);

        // The same link is asked for again, which shows that a cancelled gate does not block a
        // later request. The list then holds one entry, not two.
        LeaveGame.OpenLink("https://studio.example/games");
        GateKeys.Answer(_ui.Host);
        Assert.Equal(["https://studio.example/games"], _ui.Services.Urls.Opened);
        Assert.Empty(Tips());
    }

    [Theory]
    [InlineData("javascript:alert(1)")]
    [InlineData("")]
    public void A_link_that_cannot_be_opened_says_so_on_screen(string url)
    {
        Assert.False(LeaveGame.Offers(url));
        // Offers already says no, yet the gate still comes up: GateKeys.Answer fails if there is
        // no current question. The failure is told only after the right answer.
        LeaveGame.OpenLink(url);
        GateKeys.Answer(_ui.Host);

        Assert.Empty(_ui.Services.Urls.Opened);
        var tip = Assert.Single(Tips());
        Assert.Equal(LanguageManager.GetTxt("Gate.NotOpened"), tip.txt!.Text);
    }

    [Fact]
    public void A_custom_click_action_gets_the_records_web_link_instead_of_the_store_after_the_gate()
    {
        var given = new List<string>();
        // The second argument takes the place of opening the store page: it receives web_and as it
        // stands, and the recorded addresses stay empty.
        InterpolateNewComponent.Install(new InterpolateNew { web_and = "https://play.example/app?id=com.studio.cats" }, given.Add);
        Assert.Empty(given);
        GateKeys.Answer(_ui.Host);
        Assert.Equal(["https://play.example/app?id=com.studio.cats"], given);
        Assert.Empty(_ui.Services.Urls.Opened);
    }

    [Fact]
    public void A_house_ad_install_opens_its_store_page_only_after_the_gate()
    {
        InterpolateNewMgr.inst.platformAndroid = InterpolateNewMgr.AndroidPlatform.Google;
        var record = new InterpolateNew { web_and = "https://play.google.com/store/apps/details?id=com.studio.other" };

        // With null for the action, the install opens the record's own store page through the
        // address service.
        InterpolateNewComponent.Install(record, null);
        Assert.True(ParentalGate.inst.isShowing);
        Assert.Empty(_ui.Services.Urls.Opened);

        GateKeys.Answer(_ui.Host);
        Assert.Equal([record.web_and], _ui.Services.Urls.Opened);
    }
}
