using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>Finds the starting language from the device's system language.</summary>
public sealed class LanguageChecker : SingerObject<LanguageChecker>
{
    public LanguageType lt;

    /// <summary>Replaces the device rule when set.</summary>
    public Func<LanguageType>? GetLanguageType;

    public void Init() => lt = GetLanguageType?.Invoke() ?? FromSetting(AppSettings.Current.Language) ?? FromSystemLanguage(SystemLanguages.Current);

    /// <summary>The build setting "language" ("JPN"), which stands in for the device's language;
    /// empty or unknown gives none (unknown with a warning).</summary>
    public static LanguageType? FromSetting(string? name)
    {
        if (string.IsNullOrWhiteSpace(name)) return null;
        if (Enum.TryParse<LanguageType>(name.Trim(), ignoreCase: true, out var language) && Enum.IsDefined(language)) return language;
        Log.Warning($"Language setting '{name}' is not one of {string.Join(", ", Enum.GetNames<LanguageType>())}; the device's language is used.");
        return null;
    }

    /// <summary>The language a system language selects; one without its own column gives
    /// <see cref="LanguageType.EN"/>. No system language selects FLB or YD.</summary>
    public static LanguageType FromSystemLanguage(SystemLanguage language) => language switch
    {
        SystemLanguage.Chinese or SystemLanguage.ChineseSimplified => LanguageType.CN,
        SystemLanguage.ChineseTraditional => LanguageType.HANT,
        SystemLanguage.Japanese => LanguageType.JPN,
        SystemLanguage.Korean => LanguageType.KOR,
        SystemLanguage.Dutch => LanguageType.HL,
        SystemLanguage.Russian => LanguageType.RUS,
        SystemLanguage.Arabic => LanguageType.ALB,
        SystemLanguage.Vietnamese => LanguageType.YN,
        SystemLanguage.Portuguese => LanguageType.PTY,
        _ => LanguageType.EN,
    };
}
