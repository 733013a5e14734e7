using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.Localisation;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The settings panel on the shipped template, driven through the pointer and the keys.</summary>
public sealed class SettingPanelTests : IDisposable
{
    /// <summary>
    /// French is neither the first list entry nor the language the first test expects, so that test
    /// can tell a device setting from one made by the panel.
    /// </summary>
    private readonly UIFixture _ui = new(540, 960, culture: "fr-FR");

    public SettingPanelTests()
    {
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
    }

    public void Dispose() => _ui.Dispose();

    private SettingPanel Open()
    {
        var panel = SettingPanel.inst;
        panel.Show();
        _ui.Host.Advance(0.4);
        return panel;
    }

    private void Click(Component? target)
    {
        Assert.NotNull(target);
        // Clicks the middle of the widget's node, so the panel has to be open and laid out. The
        // wait lets animations started by the click finish.
        _ui.Host.Click(HeadlessHost.CenterOf(target.Node));
        _ui.Host.Advance(0.4);
    }

    [Fact]
    public void On_a_french_device_the_list_whose_first_entry_is_CN_shows_EN_and_the_language_stops_following_the_device()
    {
        // Reading inst already builds the panel and fills its list, and that alone sets the
        // language; the panel is never shown in this test.
        var panel = SettingPanel.inst;

        Assert.False(panel.isShowing);
        Assert.Equal(LanguageType.EN, LanguageManager.languageType);
        Assert.Equal((int)LanguageType.EN, panel.dd!.Value);
        Assert.Equal("English", panel.dd.CaptionText!.Text);
        // The first 1 marks the language as chosen, the second is the stored language itself, EN.
        // Both default to 0, so the values must really have been written.
        Assert.Equal((1, 1), (_ui.Services.Store.GetInt(LanguageManager.LanguageChangedKey, 0), _ui.Services.Store.GetInt(LanguageManager.LanguageTypeKey, 0)));

        _ui.Host.Dispose();
        // The device now reports Japanese. Getting EN again after Init proves that the stored
        // choice outranks the device language.
        SystemLanguages.Override = "ja-JP";
        using var nextStart = new HeadlessHost();
        LanguageManager.inst.Init();
        Assert.Equal(LanguageType.EN, LanguageManager.languageType);
    }

    [Fact]
    public void The_list_holds_every_language_in_its_own_name_in_language_order()
    {
        var captions = SettingPanel.inst.dd!.Options.Select(o => o.Text).ToArray();
        // List positions double as LanguageType numbers, so a missing or extra caption would shift
        // the later entries to the wrong language.
        Assert.Equal(Enum.GetValues<LanguageType>().Length, captions.Length);
        Assert.Equal(["简体中文", "English", "日本語"], captions[..3]);
        Assert.Equal(("繁體中文", "العربية", "हिन्दी"), (captions[(int)LanguageType.HANT], captions[(int)LanguageType.ALB], captions[(int)LanguageType.YD]));
    }

    [Fact]
    public void The_sound_and_vibration_buttons_flip_their_stored_switches_and_off_marks()
    {
        var panel = Open();
        Assert.Equal((false, false), (panel.noSe!.ActiveSelf, panel.noShock!.ActiveSelf));

        Click(panel.btnSe);
        Click(panel.btnShock);

        Assert.Equal((false, false), (SoundManager.inst.IsOpenSe, ShakeManager.inst.IsOpenShake));
        Assert.Equal((true, true), (panel.noSe.ActiveSelf, panel.noShock.ActiveSelf));
        // The default given here is 1, so reading 0 proves that the off state was saved and not
        // merely absent.
        Assert.Equal(0, _ui.Services.Store.GetInt(SoundManager.StoreKey(SoundManager.SeKey), 1));

        Click(panel.btnShock);
        // Only vibration is switched back on; the sound mark must stay, which shows that the two
        // switches are independent.
        Assert.Equal((true, false), (panel.noSe.ActiveSelf, panel.noShock.ActiveSelf));
    }

    [Theory]
    [InlineData("btnClose")]
    [InlineData("btnClose2")]
    [InlineData("back key")]
    public void Each_way_of_closing_scales_the_panel_out_before_the_window_hides(string how)
    {
        var panel = Open();
        if (how == "back key") _ui.PressKeyRouted(Key.Back);
        else _ui.Host.Click(HeadlessHost.CenterOf((how == "btnClose" ? panel.btnClose : panel.btnClose2)!.Node));
        // Stops halfway through the closing animation. At 0.2 s the panel still counts as showing
        // while its scale is below 1, and after another 0.2 s it is hidden.
        _ui.Host.Advance(0.2);

        Assert.True(panel.isShowing);
        Assert.True(panel.tw!.isPlaying);
        Assert.True(panel.tw.Node.LocalScale.X < 1f);

        _ui.Host.Advance(0.2);
        Assert.False(panel.isShowing);
        Assert.False(panel.Node.ActiveSelf);
        // The closed panel must also leave the window manager, or it would go on counting as the
        // top window.
        Assert.Null(WindowManager.inst.topWindow);

        // Opened again it scales in from the start.
        Open();
        // Closing left the scale reduced, so a reopened panel has to grow back to full size. The
        // comparison allows for rounding to three decimals.
        Assert.Equal(1f, panel.tw.Node.LocalScale.X, 3);
    }

    [Fact]
    public void About_opens_the_studio_page_and_contact_a_mail_with_the_product_name_as_subject()
    {
        _ui.Services.Settings.MyWeb = "https://studio.example/games";
        _ui.Services.Settings.Email = "team@studio.example";
        Application.ProductName = "Twenty Four";
        var panel = Open();

        Click(panel.btnAbout);
        Assert.Empty(_ui.Services.Urls.Opened);
        GateKeys.Answer(_ui.Host);
        Click(panel.btnContact);
        GateKeys.Answer(_ui.Host);

        Assert.Equal(["https://studio.example/games", "mailto:team@studio.example?subject=Twenty%20Four"], _ui.Services.Urls.Opened);
    }

    [Theory]
    [InlineData("", "", false, false)]
    [InlineData("https://studio.example/games", "", true, false)]
    [InlineData("javascript:alert(1)", "team@studio.example", false, true)]
    public void A_link_the_build_has_no_address_for_is_not_offered(string web, string mail, bool about, bool contact)
    {
        _ui.Services.Settings.MyWeb = web;
        _ui.Services.Settings.Email = mail;
        var panel = Open();
        Assert.Equal((about, contact), (panel.btnAbout!.Node.ActiveSelf, panel.btnContact!.Node.ActiveSelf));
    }

    [Fact]
    public void The_about_line_shows_the_version_and_its_licences_open_above_the_panel_and_close_by_the_back_key()
    {
        Application.ProductName = "Twenty Four";
        var panel = Open();
        Assert.Matches(@"^\d+\.\d+\.\d+$", Application.BuildVersion);
        Assert.Equal($"Twenty Four {Application.BuildVersion}", panel.versionTxt!.Text);

        Click(panel.btnLicences);

        var licences = LicencePanel.inst;
        Assert.True(WindowManager.inst.IsWindowTop<LicencePanel>());
        // The test binaries carry no notices file: the panel says so instead of showing nothing.
        Assert.Equal([LanguageManager.GetTxt("About_NoticesMissing")], licences.Shown.Select(n => n.GetComponent<Label>()!.Text));

        _ui.PressKeyRouted(Key.Back);
        _ui.Host.Advance(0.4);
        Assert.False(licences.isShowing);
        Assert.True(WindowManager.inst.IsWindowTop<SettingPanel>());
    }

    [Fact]
    public void The_shipped_notices_are_laid_out_one_paragraph_under_another_and_scroll_to_where_the_full_texts_are()
    {
        var licences = LicencePanel.inst;
        licences.Show();
        var paragraphs = ThirdPartyNotices.Paragraphs(File.ReadAllText(RepoFiles.PathOf(ThirdPartyNotices.FileName)));
        licences.Fill(paragraphs);
        _ui.Host.Advance(0.4);

        var shown = licences.Shown;
        Assert.Equal(paragraphs.Count + 1, shown.Count);
        Assert.Equal(LanguageManager.GetTxt("About_FullTexts"), shown[^1].GetComponent<Label>()!.Text);
        for (var i = 1; i < shown.Count; i++)
            Assert.True(shown[i].WorldRect.YMax <= shown[i - 1].WorldRect.YMin, $"paragraph {i} overlaps the one above it");
        Assert.All(shown, n => Assert.True(n.GetComponent<Label>()!.TextFits, $"'{n.GetComponent<Label>()!.Text}' does not fit its height"));
        // The list is taller than its window, so the last paragraph is reached by scrolling.
        Assert.True(licences.list!.Rect.Height > licences.sv!.Node.Rect.Height);
        licences.sv.VerticalNormalizedPosition = 0;
        _ui.Host.Advance(0.1);
        Assert.True(licences.sv.Node.WorldRect.YMin <= shown[^1].WorldRect.YMin);
    }

    [Fact]
    public void More_games_opens_the_more_games_window_above_the_panel()
    {
        var panel = Open();
        Click(panel.btnMoreGame);
        Assert.True(WindowManager.inst.IsWindowTop<MoreGameWindow>());
        Assert.True(panel.isShowing);
    }

    [Fact]
    public void Choosing_arabic_in_the_list_rewrites_every_text_of_every_open_window_at_once()
    {
        // This window is opened first and stays behind the panel, so the test covers texts outside
        // the window where the language is chosen.
        var more = MoreGameWindow.inst;
        more.Show();
        var panel = Open();

        Click(panel.dd);
        var list = Assert.IsType<Node>(panel.dd!.List);
        // The entries of the opened list are named "Item " plus their position, which equals the
        // language number.
        Click(list.Find("Item " + (int)LanguageType.ALB)!.GetComponent<Button>());

        Assert.Equal(LanguageType.ALB, LanguageManager.languageType);
        Assert.Equal("العربية", panel.dd.CaptionText!.Text);
        var labels = _ui.Host.FindAll<QelLanguageComponent>(includeInactive: false)
            .Where(l => l.Node.Path.Contains(panel.Node.Name) || l.Node.Path.Contains(more.Node.Name))
            .ToList();
        // These two keys prove that labels were found at all; the check of all labels below would
        // also pass on an empty list.
        Assert.Contains(labels, l => l.key == "设置");
        Assert.Contains(labels, l => l.key == "暂无更多游戏");
        Assert.All(labels, l => Assert.Equal(LanguageManager.GetTxt(l.key, LanguageType.ALB), l.txt!.Text));
        Assert.Equal("الإعدادات", labels.First(l => l.key == "设置").txt!.Text);
    }
}
