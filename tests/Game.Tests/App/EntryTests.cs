/*
 * Tests how the entry component takes over the build settings when it is created, opens the store
 * page for its platform and clears the stored keys. Each test gets its own settings, store and URL
 * recorder from the services scope, and a headless host in which the entry's node is made.
 * Settings are filled before CreateEntry, because adding the component copies them; the platform
 * can still be changed on the entry, since RateToShop reads it when called.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.App;
using static TwentyFour.Game.App.ProjectEntry;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Tests.App;

public sealed class EntryTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        // The host goes first, so that whatever the scene does while it ends still finds the store
        // open and its folder in place.
        _host.Dispose();
        _services.Dispose();
    }

    private TwentyFourEntry CreateEntry() => new Node("Entry").AddComponent<TwentyFourEntry>();

    [Fact]
    public void Creation_takes_the_build_settings_registers_the_entry_and_makes_the_routine_host()
    {
        var s = _services.Settings;
        s.TargetFrame = 30;
        s.GoogleAppLink = "https://play.example/app";
        s.IsTest = true;
        // A string in the settings, which arrives on the entry as the enum value of the same name.
        s.Platform = "XiaoMi";
        s.TapTapId = 1234;
        s.AppId = 9;
        s.NoAdFource = true;
        s.TimeModeTime = 90;

        var entry = CreateEntry();

        Assert.Same(entry, GetBaseEntry());
        Assert.Same(entry, TwentyFourEntry.inst);
        Assert.Equal(30, Application.TargetFrameRate);
        Assert.Equal(
            (30, "https://play.example/app", true, AndroidPlatform.XiaoMi, 1234, 9, true, 90),
            (entry.TargetFrame, entry.google_appLink, entry.IsTest, entry.platform, entry.tapTapId, entry.appID, entry.noAdFource, entry.TimeModeTime));
        Assert.NotNull(_host.Find(typeof(ThreadAsynManager).FullName!));
    }

    /// <summary>
    /// Each row gives the store, the URL to be opened, then the data and package of the intent to
    /// be sent. Null means that none is expected, so a row has either a URL or an intent, and the
    /// two cast numbers at the end have neither.
    /// </summary>
    public static TheoryData<AndroidPlatform, string?, string?, string?> StoreLinks => new()
    {
        { AndroidPlatform.Google, "https://play.example/app", null, null },
        { AndroidPlatform.HuaWei, null, "market://details?id=com.example.game", "com.huawei.appmarket" },
        { AndroidPlatform.Vivo, null, "market://details?id=com.example.game", "com.bbk.appstore" },
        { AndroidPlatform.TapTap, null, "tap://tap.example/app?app_id=4321&source=outer|update", null },
        { AndroidPlatform.C360, null, "market://details?id=com.example.game", "com.qihoo.appstore" },
        { AndroidPlatform.XiaoMi, null, "market://details?id=com.example.game", "com.xiaomi.market" },
        { AndroidPlatform.SamSung, "https://samsung.example/appquery/appDetail.as?appId=com.example.game", null, null },
        { AndroidPlatform.MeiZu, null, "market://details?id=com.example.game", "com.meizu.mstore" },
        { (AndroidPlatform)8, null, null, null },
        { (AndroidPlatform)(-1), null, null, null },
    };

    [Theory]
    [MemberData(nameof(StoreLinks))]
    public void Rating_opens_this_apps_page_in_the_builds_store(AndroidPlatform store, string? url, string? intentData, string? intentPackage)
    {
        var s = _services.Settings;
        s.GoogleAppLink = "https://play.example/app";
        s.TapTapId = 4321;
        // The {0} is filled with the TapTap id, so 4321 gives app_id=4321 in the expected intent.
        s.TapTapDeepLink = "tap://tap.example/app?app_id={0}&source=outer|update";
        s.SamsungStoreWeb = "https://samsung.example";
        Application.PackageId = "com.example.game";
        var entry = CreateEntry();
        entry.platform = store;

        entry.RateToShop();

        Assert.Equal(url is null ? [] : [url], _services.Urls.Opened);
        var expected = intentData is null ? [] : new[] { new Intent(Intent.ActionView, intentData, intentPackage, null, null) };
        Assert.Equal(expected, Intents.Recorded);
    }

    [Fact]
    public void A_google_build_without_a_store_link_opens_nothing_and_says_so()
    {
        using var log = new LogRecorder();
        // Neither platform nor link is set here, so the test relies on fresh settings meaning a
        // Google build without a link.
        CreateEntry().RateToShop();
        Assert.Empty(_services.Urls.Opened);
        Assert.Empty(Intents.Recorded);
        Assert.Contains(log.Problems, m => m.Contains("store link"));
    }

    /// <summary>
    /// Two ways to break a format string: a brace that is never closed, and {1}, which asks for a
    /// second argument when the id is the only one.
    /// </summary>
    [Theory]
    [InlineData("tap://tap.example/app?app_id={")]
    [InlineData("tap://tap.example/app?app_id={1}")]
    public void A_tapTap_deep_link_setting_that_is_no_format_opens_nothing_and_says_so(string deepLink)
    {
        _services.Settings.TapTapDeepLink = deepLink;
        var entry = CreateEntry();
        entry.platform = AndroidPlatform.TapTap;
        using var log = new LogRecorder();

        entry.RateToShop();

        Assert.Empty(Intents.Recorded);
        // The error has to quote the faulty setting, so that whoever reads the log can find it.
        Assert.Contains(log.Errors, m => m.Contains(deepLink));
    }

    [Fact]
    public void Clearing_the_cache_deletes_every_stored_key()
    {
        _services.Store.SetInt("a", 1);
        _services.Store.SetString("b", "x");
        CreateEntry().ClearCache();
        Assert.False(_services.Store.HasKey("a"));
        Assert.False(_services.Store.HasKey("b"));
    }
}
