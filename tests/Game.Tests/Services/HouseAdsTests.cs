using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.Web;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.Localisation;
using TwentyFour.Game.Tests.Services.Ads;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

/// <summary>
/// The house ads on the ad policy and the demo network (which fills nothing), with a small
/// catalogue and the studio's pictures served from a local site.
/// </summary>
public sealed class HouseAdsTests : IDisposable
{
    private static readonly string Studio = RepoFiles.PathOf("studio");

    private readonly AdsFixture _ads = new(fill: 0);
    private readonly DirectoryInfo _site = Directory.CreateTempSubdirectory("twentyfour-houseads-");

    public HouseAdsTests()
    {
        UIManager.inst.Init();
        var site = new Uri(_site.FullName + Path.DirectorySeparatorChar).AbsoluteUri;
        WebRequests.Settings = new WebSettings { TimeoutSeconds = 2, FileSite = site };
        _ads.Services.Settings.ServerUrl = site;
        // Record 5 gets no pictures because its filter names app 3, the id these tests start with,
        // so it never reaches a view.
        foreach (var id in new[] { 1, 2, 4 })
        {
            Copy($"InterpolateIcon/{id}.jpg");
            Copy($"InterpolateAdBigPic/b{id}.jpg");
        }
    }

    public void Dispose()
    {
        _ads.Dispose();
        _site.Delete(recursive: true);
    }

    /// <summary>
    /// For app 3 this leaves records 2, 1 and 4 by rising weight, as record 5 is filtered out.
    /// Place 2 holds records 2 and 1, place 9 only record 1, and place 1 only record 4. The pos and
    /// filterApp values are JSON text inside a JSON string, which is why their quotes are escaped.
    /// </summary>
    private const string Catalogue = """
    { "list": [
      { "id": 1, "cn": "方块", "hant": "方塊", "en": "Blocks", "des": "拼方块", "des_en": "Fit blocks", "weight": 2, "state": 1, "adIcon": 1,
        "pos": "{\"listInt\":[2,9]}", "filterApp": "{\"listInt\":[]}", "group": 1 },
      { "id": 2, "cn": "星星", "hant": "星星", "en": "Stars", "des": "摘星星", "des_en": "Catch stars", "weight": 1, "state": 2,
        "pos": "{\"listInt\":[2]}", "filterApp": "{\"listInt\":[]}", "group": 2 },
      { "id": 4, "cn": "花园", "hant": "花園", "en": "Garden", "des": "种单词", "des_en": "Grow words", "weight": 3,
        "pos": "{\"listInt\":[1]}", "filterApp": "{\"listInt\":[]}", "group": 2 },
      { "id": 5, "cn": "隐藏", "en": "Hidden", "weight": 0, "pos": "{\"listInt\":[2]}", "filterApp": "{\"listInt\":[3]}" }
    ] }
    """;

    private void Copy(string file)
    {
        var to = Path.Combine(_site.FullName, file);
        Directory.CreateDirectory(Path.GetDirectoryName(to)!);
        File.Copy(Path.Combine(Studio, file), to);
    }

    private void PublishCatalogue(string text = Catalogue)
    {
        // The folder names must match the path the manager requests for an Android build with the
        // Google store, the platform passed in StartHouseAds.
        var folder = Directory.CreateDirectory(Path.Combine(_site.FullName, "table", "Android", "Google"));
        File.WriteAllText(Path.Combine(folder.FullName, "InterpolateNew.txt"), text);
    }

    /// <summary>Starts the house ads as the start-up does and waits until the catalogue is in or given up.</summary>
    private void StartHouseAds()
    {
        AdsWrap.Init(AdsManager.AdsType.Admob, false, false);
        InterpolateNewWrap.inst.Init(3, InterpolateNewMgr.AndroidPlatform.Google, true);
        var ready = false;
        // The callback is attached after Init, so this relies on the download finishing in a later
        // frame, during Until. It also fires when the manager gives up, so being ready does not
        // mean that records exist.
        InterpolateNewMgr.inst.onInit = () => ready = true;
        _ads.Until(() => ready, "the catalogue");
    }

    /// <summary>
    /// Pictures arrive some frames after their view is filled, so tests poll this; it is false
    /// while the image or its texture is missing.
    /// </summary>
    private static bool Loaded(RawImage? picture, string name) => picture != null && picture.Texture?.Name == name;

    [Fact]
    public void A_failed_network_banner_shows_the_house_banner_which_changes_app_after_more_than_15_seconds_and_hides_when_the_network_banner_loads()
    {
        PublishCatalogue();
        StartHouseAds();
        var banner = InterpolateNewBanner.Create(WindowManager.inst.parent!)!;
        // Turn mode makes the next app differ from the current one. With random picks the same
        // record could come twice and the NotSame check would fail by chance.
        banner.random = false;
        Assert.False(banner.Node.ActiveSelf);

        AdsWrap.ShowBanner();
        _ads.Until(() => InterpolateNewBanner.isOpen, "the network banner to fail");
        var first = banner.data!;
        Assert.True(banner.Node.ActiveInHierarchy);
        _ads.Until(() => Loaded(banner.icon, first.id + ".jpg"), "the icon");
        Assert.Equal((first.en, first.des_en), (banner.title!.Text, banner.des!.Text));

        // The frames spent waiting for the icon already count towards the 15 s.
        _ads.Host.Advance(14.9 - InterpolateNewWrap.inst.curBannerShowTime);
        // The advance above brings the total shown time to 14.9 s: if the icon took 0.3 s, it adds
        // 14.6 s. The same app must still be there, and the next 0.2 s reach 15.1 s and cross the
        // limit.
        Assert.Same(first, banner.data);
        _ads.Host.Advance(0.2);
        Assert.NotSame(first, banner.data);
        Assert.Contains(banner.data, InterpolateNewMgr.inst.GetAppList(0));

        DemoAdNetwork.Settings = DemoAdNetwork.Settings with { Banner = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = 1 } };
        AdsWrap.ShowBanner();
        _ads.Until(() => !InterpolateNewBanner.isOpen, "the network banner to load");
        Assert.False(banner.Node.ActiveSelf);
        // Sixteen seconds is longer than one rotation, so this shows that the rotation timer does
        // not bring a hidden banner back.
        _ads.Host.Advance(16);
        Assert.False(banner.Node.ActiveSelf);
    }

    [Fact]
    public void An_interstitial_due_with_none_loaded_opens_the_house_window_with_one_app_its_icon_and_its_big_picture()
    {
        PublishCatalogue();
        StartHouseAds();

        AdsWrap.ShowInterAdsMust(true);

        var window = InterNewInterAdWindow.inst;
        Assert.True(window.isShowing);
        var shown = window.data!;
        Assert.Contains(shown, InterpolateNewMgr.inst.GetAppList(0));
        // Both pictures are named after the record id, the big one with a leading b, so record 4
        // needs 4.jpg and b4.jpg. Waiting for both proves that they belong to the same app.
        _ads.Until(() => Loaded(window.icon, shown.id + ".jpg") && Loaded(window.bigPic, "b" + shown.id + ".jpg"), "both pictures");
        Assert.Equal(shown.state == 1, window.state1!.ActiveSelf);
        Assert.Equal(shown.adIcon == 1, window.adIcon!.ActiveSelf);

        // The back key must not dismiss the interstitial; only the click on the close button below
        // does, after time for the closing animation.
        _ads.PressKey(Engine.Input.Key.Back);
        Assert.True(window.isShowing);
        _ads.Host.Click(HeadlessHost.CenterOf(window.btnClose!.Node));
        _ads.Host.Advance(0.4);
        Assert.False(window.isShowing);
    }

    [Theory]
    [InlineData(LanguageType.HANT, "方块", "拼方块")]
    [InlineData(LanguageType.CN, "方块", "拼方块")]
    [InlineData(LanguageType.ALB, "Blocks", "Fit blocks")]
    public void Titles_follow_the_language_chinese_for_both_chinese_languages_english_for_the_rest(LanguageType language, string title, string des)
    {
        PublishCatalogue();
        StartHouseAds();
        var panel = InterpolateNewInterAd.Create(WindowManager.inst.parent!)!;
        // Place 9 lists only the Blocks record, so the panel has one candidate and its texts are
        // known in advance.
        panel.ads = [InterpolateNewMgr.inst.GetAppList(9)[0]];
        panel.Show();

        // The language changes after the panel is shown, so the texts have to be rewritten in
        // place. For HANT the expected title is the cn text 方块, not the record's hant text 方塊.
        LanguageManager.languageType = language;

        Assert.Equal((title, des), (panel.title!.Text, panel.des!.Text));
    }

    [Fact]
    public void Six_failed_downloads_give_up_with_an_empty_catalogue_and_leave_every_view_hidden()
    {
        // No catalogue was published, so each download fails until the manager gives up and calls
        // onInit with an empty list.
        StartHouseAds();

        var mgr = InterpolateNewMgr.inst;
        // The counter ends at 5 although the log speaks of 6 failures, because the first attempt
        // is not counted as a repeat.
        Assert.Equal((5, 0), (mgr.curLoadTimes, mgr.appList.Count));
        Assert.Contains(_ads.Log.Errors, m => m.Contains("failed 6 times"));

        var banner = InterpolateNewBanner.Create(WindowManager.inst.parent!)!;
        // Calls the failure hook directly, the same signal a failed network banner gives, so the
        // banner is really asked to show and has to decline.
        AdsWrap.OnShowBannerFail!();
        var panel = InterpolateNewInterAd.Create(WindowManager.inst.parent!)!;
        panel.Show();
        InterNewInterAdWindow.inst.Show();
        MoreGameWindow.inst.Show();

        Assert.False(banner.Node.ActiveSelf);
        Assert.False(panel.Node.ActiveSelf);
        Assert.False(InterNewInterAdWindow.inst.isShowing);
        // Unlike the other views, this window still has something to show when the catalogue is
        // empty: its notice, above a list without rows.
        Assert.True(MoreGameWindow.inst.noApps!.ActiveSelf);
        Assert.Empty(MoreGameWindow.inst.sv!.items);
    }

    [Fact]
    public void The_more_games_window_lists_the_main_page_apps_with_their_marks_and_the_notice_stays_hidden()
    {
        PublishCatalogue();
        StartHouseAds();

        var window = MoreGameWindow.inst;
        window.Show();

        Assert.False(window.noApps!.ActiveSelf);
        var rows = window.sv!.items.Cast<MoreGameItem>().Select(r => r.interCom!).ToList();
        // Garden is missing because it lists only place 1, and Hidden because it filters app 3.
        // Stars has weight 1 and so stands before Blocks with weight 2.
        Assert.Equal(["Stars", "Blocks"], rows.Select(r => r.title!.Text));
        // The marks are state1, state2 and adIcon: Stars has state 2 and no adIcon, Blocks has
        // state 1 and adIcon 1.
        Assert.Equal([(false, true, false), (true, false, true)], rows.Select(r => (r.state1!.ActiveSelf, r.state2!.ActiveSelf, r.adIcon!.ActiveSelf)));
        _ads.Until(() => rows.All(r => Loaded(r.rawImg, r.data!.id + ".jpg")), "the row icons");
    }

    [Fact]
    public void A_view_that_asked_before_the_catalogue_arrived_asks_again_and_turn_mode_cycles_after_a_random_start()
    {
        var panel = InterpolateNewInterAd.Create(WindowManager.inst.parent!)!;
        panel.random = false;
        panel.pos = 2;
        panel.Show();
        Assert.False(panel.Node.ActiveSelf);

        PublishCatalogue();
        StartHouseAds();
        var seen = new List<int>();
        for (var i = 0; i < 4; i++)
        {
            panel.Show();
            seen.Add(panel.data!.id);
        }

        Assert.True(panel.Node.ActiveSelf);
        Assert.Equal([2, 1], seen.Distinct().Order().Reverse());
        Assert.Equal(seen[..2], seen[2..]);
    }
    [Fact]
    public void A_language_change_while_a_banner_shows_reaches_its_texts_and_its_mirroring_for_the_house_and_the_network_banner()
    {
        PublishCatalogue();
        StartHouseAds();
        var house = InterpolateNewBanner.Create(WindowManager.inst.parent!)!;
        AdsWrap.ShowBanner();
        _ads.Until(() => InterpolateNewBanner.isOpen, "the network banner to fail");
        var houseIcon = house.icon!.Node;
        var houseLeft = houseIcon.WorldRect.Center.X < house.Node.WorldRect.Center.X;

        LanguageManager.languageType = LanguageType.ALB;
        _ads.Host.Advance(0.5);
        Assert.True(houseLeft && houseIcon.WorldRect.Center.X > house.Node.WorldRect.Center.X, "the house banner's icon stayed on the left in Arabic");

        DemoAdNetwork.Settings = DemoAdNetwork.Settings with { Banner = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = 1 } };
        AdsWrap.ShowBanner();
        _ads.Until(() => !InterpolateNewBanner.isOpen, "the network banner to load");
        _ads.Host.Advance(0.5);
        var strip = DemoAdsView.inst!.bannerStrip!;
        var title = strip.Find("title")!.GetComponent<Label>()!;
        var pic = strip.Find("pic")!;
        Assert.Equal(LanguageManager.GetTxt("演示广告横幅"), title.Text);
        Assert.True(pic.WorldRect.Center.X > strip.WorldRect.Center.X, "the network banner's picture is on the left in Arabic");

        LanguageManager.languageType = LanguageType.JPN;
        _ads.Host.Advance(0.5);
        Assert.Equal(LanguageManager.GetTxt("演示广告横幅"), title.Text);
        Assert.Equal(LanguageManager.GetTxt("演示广告"), strip.Find("tag/txt")!.GetComponent<Label>()!.Text);
        Assert.True(pic.WorldRect.Center.X < strip.WorldRect.Center.X, "the network banner stayed mirrored after Arabic");
        Assert.True(houseIcon.WorldRect.Center.X < house.Node.WorldRect.Center.X || !house.Node.ActiveInHierarchy);
    }
}
