using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Data;

/// <summary>Finds the starting language from the device's system language.</summary>
public sealed class LanguageChecker : SingerObject<LanguageChecker>
{
    public LanguageType lt;

    /// <summary>Replaces the device rule when set.</summary>
    public Func<LanguageType>? GetLanguageType;

    public void Init() => lt = GetLanguageType?.Invoke() ?? FromSystemLanguage(SystemLanguages.Current);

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
