/*
 * Tests how the device language decides the language the game starts in. The fixture sets the
 * device culture first, then Init on the shared LanguageChecker works out the result and leaves it
 * in lt.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class LanguageCheckerTests
{
    /// <summary>
    /// For Chinese the script outranks the region: zh-HK gives HANT, but zh-Hans-HK gives CN.
    /// Languages without a rule, such as fr-FR, fall back to EN, and a language name such as
    /// "Japanese" works as well as a culture code.
    /// </summary>
    [Theory]
    [InlineData("zh", LanguageType.CN)]
    [InlineData("zh-CN", LanguageType.CN)]
    [InlineData("zh-Hans", LanguageType.CN)]
    [InlineData("zh-Hans-HK", LanguageType.CN)]
    [InlineData("zh-SG", LanguageType.CN)]
    [InlineData("zh-Hant", LanguageType.HANT)]
    [InlineData("zh-Hant-TW", LanguageType.HANT)]
    [InlineData("zh-TW", LanguageType.HANT)]
    [InlineData("zh-HK", LanguageType.HANT)]
    [InlineData("zh-MO", LanguageType.HANT)]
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
    [InlineData("Japanese", LanguageType.JPN)]
    [InlineData("Unknown", LanguageType.EN)]
    public void Device_language_selects_the_starting_language(string device, LanguageType expected)
    {
        using var f = new LanguageFixture(device);
        LanguageChecker.inst.Init();
        Assert.Equal(expected, LanguageChecker.inst.lt);
    }

    [Fact]
    public void No_device_language_selects_filipino_or_hindi()
    {
        // Runs over every SystemLanguage value, so new ones are covered too. The count of ten
        // distinct results catches a language that silently drops to the EN fallback.
        var chosen = Enum.GetValues<SystemLanguage>().Select(LanguageChecker.FromSystemLanguage).ToHashSet();
        Assert.DoesNotContain(LanguageType.FLB, chosen);
        Assert.DoesNotContain(LanguageType.YD, chosen);
        Assert.Equal(10, chosen.Count);
    }

    [Fact]
    public void An_override_replaces_the_device_rule()
    {
        using var f = new LanguageFixture("ja-JP");
        var checker = LanguageChecker.inst;
        // Set before Init, which consults it. The device alone would give JPN, so YD can only come
        // from this override.
        checker.GetLanguageType = () => LanguageType.YD;
        checker.Init();
        Assert.Equal(LanguageType.YD, checker.lt);
    }
}
