/*
 * Starts the whole game through GameFixture and checks what start-up leaves behind: the order of
 * the managers, the menu music, the saving of money, sharing and the language. Settings and stored
 * values that start-up reads go into the before callback, because the fixture's constructor
 * creates the entry right after it and then runs the game for 1.5 seconds.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Tests.App;

public sealed class StartUpTests
{
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_managers_start_in_order_and_the_main_menu_comes_last(bool testBuild)
    {
        using var game = new GameFixture(before: ui => ui.Services.Settings.IsTest = testBuild);

        // ErrorCatch takes part only in a test build, between LanguageManager and Laya; the rest
        // of the order is the same in both builds.
        string[] expected =
        [
            nameof(UIManager), nameof(SoundManager), nameof(ShakeManager), nameof(MoneyManager), nameof(LanguageManager),
            .. testBuild ? [nameof(ErrorCatch)] : Array.Empty<string>(),
            "Laya", nameof(AdsWrap), nameof(NetParamsExtends), nameof(InterpolateNewWrap), nameof(TwentyFourLvlMgr), nameof(MoreGameSettingMgr), nameof(MainPanel),
        ];
        Assert.Equal(expected, StartLog.Entries);
        // The error file follows the same flag: present after a test build's start, absent
        // otherwise.
        Assert.Equal(testBuild, File.Exists(Path.Combine(game.UI.Services.DataDir, ErrorCatch.FileName)));

        // The wiring between the managers.
        Assert.Equal("Yes", QelTab.GetTitleTxt!("是"));
        Assert.False(game.Host.Events.MultiTouchEnabled);
        Assert.True(SoundManager.inst.IsOneToggle);
        Assert.Equal(556, TwentyFourLvlMgr.inst.lvlBaseDatas.Count);
        Assert.Equal([GameFixture.Menu], WindowManager.inst.windows);
        Assert.Empty(game.Problems);
    }

    /// <summary>
    /// Null stores nothing, as on a first start, and has to count as switched on; only a stored 0
    /// keeps the music silent.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    public void The_menu_music_plays_from_the_first_start_whenever_the_sound_switch_is_on(int? stored, bool plays)
    {
        using var game = new GameFixture(before: ui =>
        {
            if (stored is { } on) ui.Services.Store.SetInt(SoundManager.StoreKey(SoundManager.SeKey), on);
        });

        var music = SoundManager.inst.bgm!;
        Assert.Equal(plays, music.IsPlaying);
        if (plays) Assert.Equal(SoundClassify.BgmPath((int)SoundClassify.BGMType.BGM1), "sound/" + music.Clip!.Name);
    }

    [Fact]
    public void Going_to_the_background_writes_the_currency_store_and_coming_back_writes_nothing()
    {
        using var game = new GameFixture();
        var key = MoneyManager.inst.CacheName;
        MoneyManager.inst.AddMoney(30, MoneyManager.MoneyType.Money1);
        // Adding money changes only the amount in memory; the key does not exist until the game is
        // paused.
        Assert.False(Store.Current.HasKey(key));

        game.Host.RaisePause(true);
        var saved = Store.Current.GetString(key);
        Assert.Equal(new Dictionary<int, int> { [0] = 30 }, UtilsTableData.GetIntIntDatasFromCache(key));

        // Memory now holds 35 while the store holds 30, so a write on coming back would change the
        // saved text.
        MoneyManager.inst.AddMoney(5, MoneyManager.MoneyType.Money1);
        game.Host.RaisePause(false);
        Assert.Equal(saved, Store.Current.GetString(key));
    }

    [Fact]
    public void Sharing_sends_the_translated_title_and_text_with_the_store_link()
    {
        using var game = new GameFixture();
        game.Entry.google_appLink = "https://play.example/twentyfour";

        game.Entry.Share();
        // Sharing waits behind the parental gate: nothing reaches the clipboard until the gate is
        // answered.
        Assert.DoesNotContain("Play 24", Clipboard.Text ?? "");
        GateKeys.Answer(game.Host);

        Assert.Equal("Play 24 with me!\nCan you make 24 from four numbers? Try it, plus five more fun maths games!\nhttps://play.example/twentyfour", Clipboard.Text);
    }

    /// <summary>
    /// Names match in any letter case, and an empty setting falls back to the system language,
    /// English here, without complaint. An unknown name gives English with an error, and so does 7,
    /// although .NET's enum parsing would accept a number.
    /// </summary>
    [Theory]
    [InlineData("jpn", LanguageType.JPN, false)]
    [InlineData("ALB", LanguageType.ALB, false)]
    [InlineData("", LanguageType.EN, false)]
    [InlineData("Klingon", LanguageType.EN, true)]
    [InlineData("7", LanguageType.EN, true)]
    public void A_language_setting_stands_in_for_the_system_language(string setting, LanguageType expected, bool complains)
    {
        using var game = new GameFixture(before: ui => ui.Services.Settings.Language = setting);

        Assert.Equal(expected, LanguageManager.languageType);
        // The menu's label must already show the chosen language, so the setting has to be applied
        // before the menu is built or refreshed.
        Assert.Equal(LanguageManager.GetTxt("闯关模式"), GameFixture.Menu.btnLvl!.GetComponentInChildren<Label>()!.Text);
        Assert.Equal(complains, game.UI.Log.Errors.Any(e => e.Contains($"'{setting}'")));
    }
}
