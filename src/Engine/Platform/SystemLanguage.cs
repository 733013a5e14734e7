/*
 * Turns the system's user interface culture, or an override, into one SystemLanguage value.
 * Current tries the override as an enum name, then as a culture name, and falls back to the system
 * culture when neither fits. Both culture routes end in FromCulture, which tells the Chinese
 * variants apart by script and region and looks other languages up by code. Nothing is cached, so
 * a new override counts from the next read.
 */
using System.Globalization;
using System.Collections.Frozen;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>The languages the operating system may report.</summary>
public enum SystemLanguage
{
    Unknown,
    Arabic,
    Chinese,
    ChineseSimplified,
    ChineseTraditional,
    Dutch,
    English,
    French,
    German,
    Italian,
    Japanese,
    Korean,
    Portuguese,
    Russian,
    Spanish,
    Vietnamese,
}

/// <summary>The system language: the OS's user interface culture unless <see cref="Override"/>
/// names one (an enum name such as "Japanese" or a culture such as "ja-JP").</summary>
public static class SystemLanguages
{
    private static readonly FrozenDictionary<string, SystemLanguage> ByIsoCode = new Dictionary<string, SystemLanguage>
    {
        ["ar"] = SystemLanguage.Arabic, ["nl"] = SystemLanguage.Dutch, ["en"] = SystemLanguage.English,
        ["fr"] = SystemLanguage.French, ["de"] = SystemLanguage.German, ["it"] = SystemLanguage.Italian,
        ["ja"] = SystemLanguage.Japanese, ["ko"] = SystemLanguage.Korean, ["pt"] = SystemLanguage.Portuguese,
        ["ru"] = SystemLanguage.Russian, ["es"] = SystemLanguage.Spanish, ["vi"] = SystemLanguage.Vietnamese,
    }.ToFrozenDictionary(StringComparer.OrdinalIgnoreCase);

    /// <summary>
    /// Consulted only for Chinese culture names without a script tag.
    /// </summary>
    private static readonly string[] TraditionalRegions = ["TW", "HK", "MO"];

    /// <summary>The flow's language override (a command-line flag), or null.</summary>
    public static string? Override { get => FlowServices.Get<State>().Override; set => FlowServices.Get<State>().Override = value; }

    public static SystemLanguage Current
    {
        get
        {
            if (string.IsNullOrEmpty(Override)) return FromCulture(CultureInfo.CurrentUICulture);
            // TryParse also accepts numbers; IsDefined drops those without a member, such as "99".
            if (Enum.TryParse<SystemLanguage>(Override, ignoreCase: true, out var named) && Enum.IsDefined(named)) return named;
            try
            {
                return FromCulture(CultureInfo.GetCultureInfo(Override));
            }
            catch (CultureNotFoundException)
            {
                Log.Warning($"Language override '{Override}' is neither a language nor a culture; the system language is used.");
                return FromCulture(CultureInfo.CurrentUICulture);
            }
        }
    }

    public static SystemLanguage FromCulture(CultureInfo culture)
    {
        var name = culture.Name;
        if (culture.TwoLetterISOLanguageName == "zh")
        {
            // Script is tested before region because it decides: "zh-Hans-HK" is Simplified
            // although HK is a Traditional region.
            if (name.Contains("Hant", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.ChineseTraditional;
            if (name.Contains("Hans", StringComparison.OrdinalIgnoreCase)) return SystemLanguage.ChineseSimplified;
            // The last part of the name is the region: "zh-TW" gives "TW" and Traditional, "zh-SG"
            // gives "SG" and Simplified, while bare "zh" has none and stays Chinese.
            var region = name.Length > 3 ? name[(name.LastIndexOf('-') + 1)..] : "";
            if (region.Length == 0) return SystemLanguage.Chinese;
            return TraditionalRegions.Contains(region, StringComparer.OrdinalIgnoreCase) ? SystemLanguage.ChineseTraditional : SystemLanguage.ChineseSimplified;
        }
        // A language missing from the table, such as "pl", yields Unknown, not an exception.
        return ByIsoCode.GetValueOrDefault(culture.TwoLetterISOLanguageName, SystemLanguage.Unknown);
    }

    private sealed class State
    {
        public string? Override;
    }
}
