using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using Store = TwentyFour.Game.Services.InterpolateNewMgr.AndroidPlatform;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The install tap of a catalogue record in each store's build.</summary>
public sealed class HouseAdStoreLinkTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly LogRecorder _log = new();
    private readonly HeadlessHost _host = new();

    public HouseAdStoreLinkTests()
    {
        // The {0} is where the record's TapTap id goes, so tapId 4321 gives app_id=4321.
        _services.Settings.TapTapDeepLink = "tap://tap.example/app?app_id={0}";
        _services.Settings.SamsungStoreWeb = "https://samsung.example";
    }

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        _services.Dispose();
    }

    /// <summary>
    /// The defaults describe one valid record. Tests override just the field they examine, so a
    /// failure points to that field.
    /// </summary>
    private static InterpolateNew Record(string web = "https://play.example/app?id=com.studio.cats", string andID = "com.studio.cats", string tapId = "4321") =>
        new() { id = 5, web_and = web, andID = andID, tapId = tapId };

    /// <summary>
    /// Columns are store, expected web address, expected intent data and expected intent package;
    /// null means nothing is expected there. TapTap sends an intent without a package, and ALi
    /// expects neither a page nor an intent.
    /// </summary>
    public static TheoryData<Store, string?, string?, string?> Links => new()
    {
        { Store.Google, "https://play.example/app?id=com.studio.cats", null, null },
        { Store.HuaWei, null, "market://details?id=com.studio.cats", "com.huawei.appmarket" },
        { Store.Vivo, null, "market://details?id=com.studio.cats", "com.bbk.appstore" },
        { Store.TapTap, null, "tap://tap.example/app?app_id=4321", null },
        { Store.C360, null, "market://details?id=com.studio.cats", "com.qihoo.appstore" },
        { Store.XiaoMi, null, "market://details?id=com.studio.cats", "com.xiaomi.market" },
        { Store.SamSung, "https://samsung.example/appquery/appDetail.as?appId=com.studio.cats", null, null },
        { Store.MeiZu, null, "market://details?id=com.studio.cats", "com.meizu.mstore" },
        { Store.ALi, null, null, null },
        { Store.BaiDu, null, "market://details?id=com.studio.cats", "com.baidu.appsearch" },
        { Store.KuAn, null, "market://details?id=com.studio.cats", "com.coolapk.market" },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void The_install_tap_opens_the_record_in_the_builds_store(Store store, string? url, string? intentData, string? intentPackage)
    {
        InterpolateNewMgr.inst.platformAndroid = store;

        InterpolateNewComponent.Install(Record(), null);

        // A null expectation turns into an empty list, so each row also proves that the other
        // channel stayed unused. A Google tap that opened its page and sent an intent as well
        // would fail on the next assertion.
        Assert.Equal(url is null ? [] : [url], _services.Urls.Opened);
        Assert.Equal(intentData is null ? [] : [new Intent(Intent.ActionView, intentData, intentPackage, null, null)], Intents.Recorded);
    }

    /// <summary>
    /// The id is turned into a number before it goes into the link, so text such as "cats" ends as
    /// app_id=0 and the intent is still sent.
    /// </summary>
    [Fact]
    public void A_taptap_id_that_is_not_a_number_opens_app_0()
    {
        InterpolateNewMgr.inst.platformAndroid = Store.TapTap;
        InterpolateNewComponent.Install(Record(tapId: "cats"), null);
        Assert.Equal("tap://tap.example/app?app_id=0", Assert.Single(Intents.Recorded).Data);
    }

    [Theory]
    [InlineData(Store.Google, "javascript:alert(1)")]
    [InlineData(Store.Google, "file:///etc/passwd")]
    [InlineData(Store.Google, "market://details?id=com.studio.cats")]
    [InlineData(Store.HuaWei, "com.studio.cats&referrer=x")]
    [InlineData(Store.SamSung, "com.studio/../cats")]
    [InlineData(Store.XiaoMi, "")]
    [InlineData(Store.Google, "http://localhost:631/admin")]
    [InlineData(Store.Google, "http://[::1]:22/")]
    [InlineData(Store.Google, "http://192.168.1.1/setup")]
    [InlineData(Store.Google, "https://user:secret@example.com/app")]
    [InlineData(Store.Google, "https://example.com/app?x=100000-characters")]
    public void A_link_that_is_neither_a_web_page_nor_a_package_id_opens_nothing_and_is_logged(Store store, string link)
    {
        InterpolateNewMgr.inst.platformAndroid = store;
        if (link.EndsWith("100000-characters", StringComparison.Ordinal)) link += new string('a', 100_000);

        InterpolateNewComponent.Install(Record(web: link, andID: link), null);

        Assert.Empty(_services.Urls.Opened);
        Assert.Empty(Intents.Recorded);
        Assert.Contains(_log.Errors, m => m.Contains(link.Length == 0 ? "package id" : link.Length > 200 ? link[..100] : link));
    }

    [Fact]
    public void A_custom_click_action_gets_the_records_web_link_instead_of_the_store()
    {
        var given = new List<string>();
        // No store is selected here, since a given callback takes the place of the store route and
        // receives web_and unchanged.
        InterpolateNewComponent.Install(Record(), given.Add);
        Assert.Equal(["https://play.example/app?id=com.studio.cats"], given);
        Assert.Empty(_services.Urls.Opened);
    }
}
