using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class LanguageCheckerTests
{
    [Theory]
    [InlineData("zh", LanguageType.CN)]
    [InlineData("zh-CN", LanguageType.CN)]
    [InlineData("zh-Hans", LanguageType.CN)]
    [InlineData("zh-Hans-HK", LanguageType.CN)]
    [InlineData("zh-SG", LanguageType.CN)]
    [InlineData("zh_CN.UTF-8", LanguageType.CN)]
    [InlineData("zh-Hant", LanguageType.HANT)]
    [InlineData("zh-Hant-TW", LanguageType.HANT)]
    [InlineData("zh-TW", LanguageType.HANT)]
    [InlineData("zh-HK", LanguageType.HANT)]
    [InlineData("zh-MO", LanguageType.HANT)]
    [InlineData("zh_TW.UTF-8", LanguageType.HANT)]
    [InlineData("ja-JP", LanguageType.JPN)]
    [InlineData("ko-KR", LanguageType.KOR)]
    [InlineData("nl-BE", LanguageType.HL)]
    [InlineData("ru", LanguageType.RUS)]
    [InlineData("ar-EG", LanguageType.ALB)]
    [InlineData("vi-VN", LanguageType.YN)]
    [InlineData("pt-BR", LanguageType.PTY)]
    [InlineData("pt-PT", LanguageType.PTY)]
    [InlineData("en-US", LanguageType.EN)]
    [InlineData("fr-FR", LanguageType.EN)]
    [InlineData("fil-PH", LanguageType.EN)]
    [InlineData("hi-IN", LanguageType.EN)]
    [InlineData("C", LanguageType.EN)]
    [InlineData("", LanguageType.EN)]
    [InlineData(null, LanguageType.EN)]
    [InlineData("-_", LanguageType.EN)]
    public void Device_culture_selects_the_starting_language(string? culture, LanguageType expected) =>
        Assert.Equal(expected, LanguageChecker.FromCulture(culture));

    [Fact]
    public void An_override_replaces_the_device_rule()
    {
        using var f = new LanguageFixture("ja-JP");
        var checker = LanguageChecker.inst;
        checker.GetLanguageType = () => LanguageType.YD;
        checker.Init();
        Assert.Equal(LanguageType.YD, checker.lt);
    }
}
