/*
 * Checks how the remote switch table is fetched, matched to this app and version, and replaced by
 * defaults when it can't be had. Most tests go through Fetch, which starts Init and pumps frames
 * until the callback arrives, then read the result from the NetParamsExtends singleton. Tables
 * come from a temporary folder, from the studio folder in place, or from a local HTTP server whose
 * first path segment picks the answer. The callback flag says whether a table arrived; isNoNetData
 * says whether the defaults are in use, and the two can both be true.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Tests;
using TwentyFour.Engine.Tests.Web;
using TwentyFour.Engine.Web;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Localisation;

namespace TwentyFour.Game.Tests.Data;

public sealed class NetParamsExtendsTests : IDisposable
{
    private static readonly string StudioFolder = RepoFiles.PathOf("studio");
    /// <summary>
    /// The added separator makes the URL end in a slash, like the HTTP addresses used below, so
    /// that the table's relative path can follow it.
    /// </summary>
    private static readonly string StudioSite = new Uri(StudioFolder + Path.DirectorySeparatorChar).AbsoluteUri;

    private readonly ServicesScope _services = new();
    private readonly HeadlessHost _host = new();
    private readonly LogRecorder _log = new();
    private readonly DirectoryInfo _temp = Directory.CreateTempSubdirectory("twentyfour-netparams-");
    private readonly List<bool> _callbacks = new();

    public NetParamsExtendsTests()
    {
        Application.Version = "1.0.0";
        // The one-second limit keeps the route that never answers short. FileSite equals the file
        // URL that in-place tests fetch from, and SiteWith moves both together.
        WebRequests.Settings = new WebSettings { TimeoutSeconds = 1, FileSite = StudioSite };
        NetParamsExtends.inst.OnGetWebBack = _callbacks.Add;
    }

    public void Dispose()
    {
        _log.Dispose();
        _host.Dispose();
        _services.Dispose();
        _temp.Delete(recursive: true);
    }

    private static NetParamsExtends Net => NetParamsExtends.inst;

    /// <summary>Fetches the Google table below <paramref name="server"/> and runs frames until the callback came.</summary>
    private void Fetch(string server, NetParamsExtends.AndroidPlatform store = NetParamsExtends.AndroidPlatform.Google)
    {
        Net.serverUrl = server;
        Net.Init(3, store);
        _host.FramesUntil(() => _callbacks.Count > 0, "the table");
        // A few more frames give a second callback the chance to show up before the count is
        // checked.
        _host.Frames(3);
        Assert.Single(_callbacks);
    }

    /// <summary>A local site whose Google table holds <paramref name="records"/>.</summary>
    private string SiteWith(string records)
    {
        // These folders mirror the path requested for the Google store, which is why Fetch uses
        // that store unless told otherwise.
        var folder = Directory.CreateDirectory(Path.Combine(_temp.FullName, "table", "Android", "Google"));
        File.WriteAllText(Path.Combine(folder.FullName, "NetParams.txt"), "{ \"list\": [" + records + "] }");
        var site = new Uri(_temp.FullName + Path.DirectorySeparatorChar).AbsoluteUri;
        WebRequests.Settings = WebRequests.Settings with { FileSite = site };
        return site;
    }

    /// <summary>
    /// The self-ad switch is 0 here but 1 in the defaults, so a test can tell a chosen record from
    /// the fallback.
    /// </summary>
    private static string Record(int id, string ver, int inter) =>
        $$"""{ "id": {{id}}, "ver": "{{ver}}", "isShowInter": {{inter}}, "isShowBanner": 1, "isShowVideo": 1, "isShowSelfAd": 0, "ext": "e{{id}}" }""";

    /// <summary>
    /// Each row holds the records, the expected isShowInter and whether the defaults are expected.
    /// In the first row the "0" record wins although an exact version follows, so order decides and
    /// not precision. "1.0" does not match "1.0.0". Records that must be passed over carry 0, so a
    /// 1 in the fallback rows can only come from the defaults.
    /// </summary>
    public static TheoryData<string, int, bool> Choices => new()
    {
        // The first record for the app whose version is this one or "0" wins.
        { Record(3, "0", 0) + "," + Record(3, "1.0.0", 1), 0, false },
        { Record(3, "1.0.0", 1) + "," + Record(3, "0", 0), 1, false },
        { Record(5, "0", 0) + "," + Record(3, "1.0.1", 0) + "," + Record(3, "1.0.0", 0), 0, false },
        // No record for this app and version: every switch on.
        { Record(3, "2.0.0", 0) + "," + Record(3, "1.0", 0), 1, true },
        { Record(5, "0", 0), 1, true },
        { "", 1, true },
    };

    [Theory]
    [MemberData(nameof(Choices))]
    public void The_first_record_for_this_app_and_version_or_zero_is_chosen_else_every_switch_is_on(string records, int inter, bool noNetData)
    {
        Fetch(SiteWith(records));

        // The callback flag is true even when no record fits, because the table itself did arrive.
        Assert.Equal((inter, noNetData, true), (Net.data!.isShowInter, Net.isNoNetData, _callbacks[0]));
        if (noNetData) Assert.Equal((1, 1, 1, 1, ""), (Net.data.isShowBanner, Net.data.isShowVideo, Net.data.isShowSelfAd, Net.data.isShowInter, Net.data.ext));
    }

    [Fact]
    public void Until_the_fetch_ends_every_switch_is_off_and_a_banner_request_does_nothing()
    {
        // Success and failure share one counter, so a reaction of either kind would be noticed.
        var raised = 0;
        AdsWrap.OnShowBanner = AdsWrap.OnShowBannerFail = () => raised++;
        AdsWrap.FourceNoAd = true;
        Net.serverUrl = StudioSite;
        Net.Init(3, NetParamsExtends.AndroidPlatform.Google);

        // No frame has run since Init, so these are the values it sets before the answer can come
        // in.
        Assert.Equal((0, 0, 0, 0), (Net.data!.isShowBanner, Net.data.isShowInter, Net.data.isShowVideo, Net.data.isShowSelfAd));
        AdsWrap.ShowBanner();
        // The studio table turns banners on, yet the counter stays 0 afterwards: the early request
        // is dropped and not replayed once the switches arrive.
        _host.FramesUntil(() => _callbacks.Count > 0, "the table");

        Assert.Equal([true], _callbacks);
        Assert.Equal(0, raised);
        Assert.Null(AdmobAdsManager.inst.bannerView);
    }

    [Theory]
    [InlineData(NetParamsExtends.AndroidPlatform.Google, true)]
    [InlineData(NetParamsExtends.AndroidPlatform.HuaWei, true)]
    [InlineData(NetParamsExtends.AndroidPlatform.MeiZu, false)]
    [InlineData(NetParamsExtends.AndroidPlatform.TapTap, false)]
    public void The_studio_folder_gives_this_app_every_switch_and_the_mini_game_menu_over_http_and_in_place(
        NetParamsExtends.AndroidPlatform store, bool overHttp)
    {
        using var server = new TestHttpServer(StudioAnswer);

        Fetch(overHttp ? server.Base + "site/" : StudioSite, store);

        var d = Net.data!;
        // The id of 3 shows that the app's own record was chosen, since all switches on would look
        // the same with the defaults.
        Assert.Equal((true, false, 3), (_callbacks[0], Net.isNoNetData, d.id));
        Assert.Equal((1, 1, 1, 1, """{"more":1}"""), (d.isShowInter, d.isShowBanner, d.isShowVideo, d.isShowSelfAd, d.ext));
    }

    /// <summary>
    /// Each row holds the route, the expected callback flag and a piece of the logged reason. "bad"
    /// is the only one that arrives: its download succeeds and only the parsing fails. "missing"
    /// has no case in StudioAnswer and so falls through to the 404.
    /// </summary>
    public static TheoryData<string, bool, string> Failures => new()
    {
        { "bad", true, "not valid JSON" },
        { "error", false, "HTTP 503" },
        { "slow", false, "timed out" },
        { "huge", false, "larger than" },
        { "missing", false, "HTTP 404" },
        { "refused", false, "failed" },
    };

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_table_that_cannot_be_had_gives_the_defaults_with_a_logged_reason(string route, bool arrived, string reason)
    {
        using var server = new TestHttpServer(StudioAnswer);
        // A refused connection can't be played by a running server, so this route uses an address
        // where nothing listens.
        var url = route == "refused" ? TestHttpServer.ClosedBase() : server.Base + route + "/";

        Fetch(url);

        Assert.Equal((arrived, true), (_callbacks[0], Net.isNoNetData));
        Assert.Equal((1, 1, 1, 1), (Net.data!.isShowInter, Net.data.isShowBanner, Net.data.isShowVideo, Net.data.isShowSelfAd));
        // The reason must stand in an error that also names the table, so an unrelated error line
        // can't satisfy the check.
        Assert.Contains(_log.Errors, e => e.Contains(reason) && (e.Contains("NetParams") || e.Contains("Remote parameters")));
    }

    [Fact]
    public void An_empty_url_calls_back_at_once_with_url_null()
    {
        // No frame is run in this test, so both callbacks must come from inside the calls
        // themselves. Empty and null addresses are treated alike.
        var calls = new List<(bool, string?, WebResponse?)>();

        UtilsWebRequest.Get("", (ok, error, response) => calls.Add((ok, error, response)));
        UtilsWebRequest.Post(null, "a=1", (ok, error, response) => calls.Add((ok, error, response)));

        Assert.Equal([(false, "url == null", null), (false, "url == null", null)], calls);
    }

    /// <summary>The studio server: "/site/…" serves the studio folder; the first path segment
    /// picks a fault instead: "/bad/…" answers text that is not JSON, "/error/…" a 503, "/slow/…"
    /// never answers, "/huge/…" a 10 MB body.</summary>
    private static TestHttpServer.Reply StudioAnswer(TestHttpServer.Request request)
    {
        var path = request.Path;
        // The search starts after the leading slash. "/site/table/x" gives route "site" and rest
        // "table/x"; "/bad" has no second slash and gives route "bad" with nothing left over.
        var slash = path.IndexOf('/', 1);
        var route = slash < 0 ? path[1..] : path[1..slash];
        var rest = slash < 0 ? "" : Uri.UnescapeDataString(path[(slash + 1)..]);
        var file = Path.Combine(StudioFolder, rest);
        // A "site" path that contains ".." or names no existing file fails the guard and ends in
        // the 404 as well.
        return route switch
        {
            "bad" => new(200, "{ this is not a table"u8.ToArray()),
            "error" => new(503, "down"u8.ToArray()),
            "slow" => new(200, Silent: true),
            "huge" => new(200, new byte[10 * 1024 * 1024]),
            "site" when !rest.Contains("..") && File.Exists(file) => new(200, File.ReadAllBytes(file)),
            _ => new(404, "no such file"u8.ToArray()),
        };
    }
}
