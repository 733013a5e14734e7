using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>A catalogue record's title and description in the current language: the Chinese
/// texts for both Chinese languages, the English ones for every other.</summary>
public static class InterpolateNewText
{
    public static bool IsChinese => LanguageManager.languageType is LanguageType.CN or LanguageType.HANT;

    public static string Title(InterpolateNew record) => IsChinese ? record.cn : record.en;

    public static string Des(InterpolateNew record) => IsChinese ? record.des : record.des_en;
}
