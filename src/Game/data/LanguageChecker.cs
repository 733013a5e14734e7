using System.Globalization;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>Finds the starting language from the device's system language.</summary>
public sealed class LanguageChecker : SingerObject<LanguageChecker>
{
    public LanguageType lt;

    /// <summary>Replaces the device rule when set (the desktop's --lang flag).</summary>
    public Func<LanguageType>? GetLanguageType;

    /// <summary>The device's culture name, such as "zh-Hant-TW" or "fr_FR.UTF-8".</summary>
    public Func<string?> SystemCulture = () => CultureInfo.CurrentUICulture.Name;

    public void Init() => lt = GetLanguageType?.Invoke() ?? FromCulture(SystemCulture());

    /// <summary>
    /// The language a culture name selects. Chinese is traditional when the name carries the Hant
    /// script or a region that writes it (Taiwan, Hong Kong, Macao), simplified otherwise; a
    /// language without its own column, and an empty or unreadable name, give <see cref="LanguageType.EN"/>.
    /// </summary>
    public static LanguageType FromCulture(string? cultureName)
    {
        if (string.IsNullOrWhiteSpace(cultureName)) return LanguageType.EN;
        var dot = cultureName.IndexOfAny(['.', '@']);
        var tags = (dot < 0 ? cultureName : cultureName[..dot])
            .Split(['-', '_'], StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
        if (tags.Length == 0) return LanguageType.EN;
        return tags[0].ToLowerInvariant() switch
        {
            "zh" => IsTraditional(tags) ? LanguageType.HANT : LanguageType.CN,
            "ja" => LanguageType.JPN,
            "ko" => LanguageType.KOR,
            "nl" => LanguageType.HL,
            "ru" => LanguageType.RUS,
            "ar" => LanguageType.ALB,
            "vi" => LanguageType.YN,
            "pt" => LanguageType.PTY,
            _ => LanguageType.EN,
        };
    }

    private static bool IsTraditional(string[] tags)
    {
        foreach (var tag in tags.AsSpan(1))
        {
            if (tag.Equals("Hans", StringComparison.OrdinalIgnoreCase)) return false;
            if (tag.Equals("Hant", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("TW", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("HK", StringComparison.OrdinalIgnoreCase)
                || tag.Equals("MO", StringComparison.OrdinalIgnoreCase))
                return true;
        }
        return false;
    }
}
