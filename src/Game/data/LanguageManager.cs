using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Game.Data;

/// <summary>
/// The language table as a map from key to record, the current language (<see cref="Language"/>,
/// which screens bind to), and lookups.
/// </summary>
public sealed class LanguageManager : SingerObject<LanguageManager>
{
    public const string LanguageTypeKey = "_languageType";
    public const string LanguageChangedKey = "_language_changeed";
    public const string LanguageSetResource = "languageSet";

    /// <summary>When set, replaces the choice of column for keys found in the table.</summary>
    public Func<string, LanguageType, string>? GetTxtLogic;

    public readonly Dictionary<string, Language> languages = new(StringComparer.Ordinal);
    public bool isInit;
    public bool UseSystemLanguage = true;
    public bool CanChangeWhenUseSystem = true;

    /// <summary>The current language; screens bind to it with themselves as owner. A choice of the
    /// player is announced also when it is the language already shown.</summary>
    public ObservableValue<LanguageType> Language { get; } = new(default);

    /// <summary>The current language. Every write stores it, marks it as the player's choice and
    /// announces it, also when the value does not change.</summary>
    public static LanguageType languageType
    {
        get => inst.Language.Value;
        set => inst.SetLanguage(value);
    }

    /// <summary>Chooses the starting language and builds the map; does nothing after the first call.
    /// Stores and announces nothing.</summary>
    public void Init()
    {
        if (isInit) return;
        isInit = true;
        StartLog.Record(nameof(LanguageManager));
        Language.Value = StartingLanguage();
        var list = LanguageList.inst.list;
        for (var i = 0; i < list.Count; i++)
        {
            var record = list[i];
            if (string.IsNullOrEmpty(record?.key))
            {
                Log.Warning($"Language table row {i} has no key and is skipped.");
                continue;
            }
            languages[record.key] = record;
        }
    }

    /// <summary>The text of <paramref name="key"/> in the current language.</summary>
    public static string GetTxt(string? key)
    {
        inst.Init();
        return GetTxt(key, languageType);
    }

    /// <summary>The text of <paramref name="key"/> in a language: the key itself when the table has
    /// no such record, the record's column unchanged otherwise (an empty column stays empty).</summary>
    public static string GetTxt(string? key, LanguageType __languageType)
    {
        var manager = inst;
        manager.Init();
        if (string.IsNullOrEmpty(key))
        {
            Log.Error("string.IsNullOrEmpty (key)");
            return "";
        }
        if (!manager.languages.TryGetValue(key, out var record)) return key;
        if (manager.GetTxtLogic is not null) return manager.GetTxtLogic(key, __languageType) ?? "";
        return Column(record, __languageType) ?? "";
    }

    /// <summary>The record's text in <paramref name="language"/>.</summary>
    public static string? Column(Language record, LanguageType language) => language switch
    {
        LanguageType.CN => record.cn,
        LanguageType.JPN => record.JPN,
        LanguageType.KOR => record.KOR,
        LanguageType.HL => record.HL,
        LanguageType.HANT => record.HANT,
        LanguageType.RUS => record.RUS,
        LanguageType.ALB => record.ALB,
        LanguageType.FLB => record.FLB,
        LanguageType.YN => record.YN,
        LanguageType.PTY => record.PTY,
        LanguageType.YD => record.YD,
        _ => record.en,
    };

    private LanguageType StartingLanguage()
    {
        var store = Store.Current;
        if (UseSystemLanguage)
        {
            var checker = LanguageChecker.inst;
            checker.Init();
            return CanChangeWhenUseSystem && store.GetInt(LanguageChangedKey, 0) == 1
                ? (LanguageType)store.GetInt(LanguageTypeKey, 0)
                : checker.lt;
        }
        if (store.HasKey(LanguageTypeKey)) return (LanguageType)store.GetInt(LanguageTypeKey, 0);
        var text = AssetsManager.inst.LoadText(LanguageSetResource, "0");
        if (int.TryParse(text.Trim(), out var set)) return (LanguageType)set;
        Log.Error($"Resource '{LanguageSetResource}' holds '{text}', not a decimal language number; starting in language 0.");
        return 0;
    }

    private void SetLanguage(LanguageType value)
    {
        var store = Store.Current;
        store.SetInt(LanguageTypeKey, (int)value);
        store.SetInt(LanguageChangedKey, 1);
        if (Language.Value.Equals(value)) Language.Announce();
        else Language.Value = value;
    }
}
