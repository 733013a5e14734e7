using System.Globalization;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Tests.Platform;

public sealed class PlatformServicesTests
{
    private readonly RecordingUrlLauncher _opened = new();

    public PlatformServicesTests()
    {
        UrlOpener.Launcher = _opened;
        Intents.WebEquivalents =
        [
            new WebEquivalent("market://details?id=", "com.xiaomi.market", "https://app.mi.com/details?id={0}"),
            new WebEquivalent("market://details?id=", null, "https://play.google.com/store/apps/details?id={0}"),
            new WebEquivalent("taptap://taptap.com/app?app_id=", null, "https://www.taptap.cn/app/{0}"),
        ];
    }

    /// <summary>
    /// An allowed scheme is not enough: an address without a host or with a line break in it is
    /// refused as well, and so is one with no scheme.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/page?q=1", true)]
    [InlineData("http://example.com", true)]
    [InlineData("mailto:feedback@example.com?subject=TwentyFour%201.0", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("market://details?id=com.a", false)]
    [InlineData("example.com", false)]
    [InlineData("https://", false)]
    [InlineData("https://example.com/\n--flag", false)]
    [InlineData("", false)]
    [InlineData(null, false)]
    public void Only_http_https_and_mailto_are_opened(string? url, bool opened)
    {
        using var log = new LogCapture();

        Assert.Equal(opened, UrlOpener.Open(url));

        Assert.Equal(opened ? [url!] : Array.Empty<string>(), _opened.Opened);
        // A refusal logs exactly one message, while a successful opening logs nothing.
        Assert.Equal(opened ? 0 : 1, log.Messages.Count);
    }

    [Theory]
    [InlineData("market://details?id=com.qel.tf", "com.xiaomi.market", "https://app.mi.com/details?id=com.qel.tf")]
    [InlineData("market://details?id=com.qel.tf", "com.bbk.appstore", "https://play.google.com/store/apps/details?id=com.qel.tf")]
    [InlineData("taptap://taptap.com/app?app_id=1234&source=outer|update", null, "https://www.taptap.cn/app/1234")]
    [InlineData("https://example.com/app", null, "https://example.com/app")]
    public void A_view_intent_is_recorded_and_opens_its_web_page(string data, string? package, string web)
    {
        Intents.StartView(data, package);

        // The record keeps the data and package as they were passed in, not the web page derived
        // from them.
        Assert.Equal(new Intent(Intent.ActionView, data, package, null, null), Assert.Single(Intents.Recorded));
        Assert.Equal(web, Assert.Single(_opened.Opened));
    }

    [Theory]
    [InlineData("market://details?id=a%20b&x=<y>", "'a%20b' is not an app package name")]
    [InlineData("taptap://taptap.com/app?app_id=0", "'0' is not a TapTap app id")]
    [InlineData("taptap://taptap.com/app?app_id=../../login", "is not a TapTap app id")]
    [InlineData("https://user:pw@example.com/app", "user name or password")]
    [InlineData("http://localhost:631/admin", "port 631")]
    public void A_view_intent_whose_id_or_address_breaks_the_rules_is_recorded_and_opens_nothing(string data, string problem)
    {
        using var log = new LogCapture();

        Intents.StartView(data);

        Assert.Single(Intents.Recorded);
        Assert.Empty(_opened.Opened);
        Assert.Contains(problem, log.SingleProblem());
    }

    [Fact]
    public void A_view_intent_without_a_web_page_is_only_recorded()
    {
        Intents.StartView("samsungapps://ProductDetail/com.qel.tf");

        Assert.Single(Intents.Recorded);
        Assert.Empty(_opened.Opened);
    }

    [Fact]
    public void A_web_page_pattern_that_cannot_be_filled_in_is_logged_and_opens_nothing()
    {
        // The pattern asks for {1}, whereas only {0} is filled in for the entries that work, so
        // formatting fails. The intent is still recorded, and the log names the faulty pattern.
        Intents.WebEquivalents = [new WebEquivalent("samsungapps://ProductDetail/", null, "https://galaxystore.example/{1}")];
        using var log = new LogCapture();

        Intents.StartView("samsungapps://ProductDetail/com.qel.tf");

        Assert.Single(Intents.Recorded);
        Assert.Empty(_opened.Opened);
        Assert.Contains("https://galaxystore.example/{1}", log.SingleProblem());
    }

    [Fact]
    public void A_send_intent_copies_its_text_to_the_clipboard_and_announces_it()
    {
        string? announced = null;
        void OnShared(string text) => announced = text;
        Intents.SharedToClipboard += OnShared;
        try
        {
            Intents.StartSend("Play 24! https://example.com", "TwentyFour");
        }
        finally
        {
            Intents.SharedToClipboard -= OnShared;
        }

        // The second argument goes on the first line and the text below it, the reverse of the
        // argument order.
        Assert.Equal("TwentyFour\nPlay 24! https://example.com", Clipboard.Text);
        Assert.Equal(Clipboard.Text, announced);
        Assert.Equal(Intent.ActionSend, Assert.Single(Intents.Recorded).Action);
    }

    /// <summary>
    /// Plain "zh" stays general; a script or region narrows it, with CN and SG simplified, TW and
    /// HK traditional. For the other languages the region makes no difference, and a language
    /// without a mapping, such as "sw", gives Unknown.
    /// </summary>
    [Theory]
    [InlineData("zh", SystemLanguage.Chinese)]
    [InlineData("zh-CN", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-Hans", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-SG", SystemLanguage.ChineseSimplified)]
    [InlineData("zh-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-HK", SystemLanguage.ChineseTraditional)]
    [InlineData("zh-Hant-TW", SystemLanguage.ChineseTraditional)]
    [InlineData("ja-JP", SystemLanguage.Japanese)]
    [InlineData("pt-BR", SystemLanguage.Portuguese)]
    [InlineData("ar-EG", SystemLanguage.Arabic)]
    [InlineData("nl-BE", SystemLanguage.Dutch)]
    [InlineData("fr-FR", SystemLanguage.French)]
    [InlineData("sw", SystemLanguage.Unknown)]
    [InlineData("", SystemLanguage.Unknown)]
    public void Cultures_map_to_system_languages(string culture, SystemLanguage expected) =>
        Assert.Equal(expected, SystemLanguages.FromCulture(CultureInfo.GetCultureInfo(culture)));

    /// <summary>
    /// The override takes either a language name such as "Korean" or a culture name such as
    /// "ru-RU". Dispose clears it, so that other tests do not see it.
    /// </summary>
    [Theory]
    [InlineData("Korean", SystemLanguage.Korean)]
    [InlineData("ru-RU", SystemLanguage.Russian)]
    [InlineData("vi", SystemLanguage.Vietnamese)]
    public void The_system_language_can_be_overridden(string value, SystemLanguage expected)
    {
        SystemLanguages.Override = value;
        Assert.Equal(expected, SystemLanguages.Current);
    }
}
