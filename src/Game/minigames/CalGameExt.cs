using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>Titles, grade and game names, best scores and game templates of the mini-games.</summary>
public static class CalGameExt
{
    /// <summary>Where the game templates live among the resources.</summary>
    public const string GameSrcFolder = "UI/minigames/";

    /// <summary>Grade names by <see cref="CalGameHardType"/> 0 to 3 (language keys).</summary>
    public static readonly IReadOnlyList<string> hardTitle = ["幼儿园", "小学生", "中学生", "精英"];

    /// <summary>Game names by <see cref="OperationGameType"/> (language keys).</summary>
    public static readonly IReadOnlyList<string> gameNames = ["数方块", "混合运算", "重量比较", "大小排序", "找规律"];

    private static readonly string[] GameSrcNames = ["gameCube", "gameMulNums", "gameWeight", "gameSort", "gameFind"];

    /// <summary>Seconds of a timed game: the start-up component's value, else the build setting.</summary>
    public static int TimeModeTime =>
        TwentyFourEntry.inst is { } entry && entry != null && ReferenceEquals(entry.Node.Scene, Scene.Current)
            ? entry.TimeModeTime
            : AppSettings.Current.TimeModeTime;

    /// <summary>The mode's name into <paramref name="title"/> (empty for two players) and the grade's
    /// name into <paramref name="titleHard"/>.</summary>
    public static void SetModeTitle(int ot, int mt, int ht, Label? title, Label? titleHard)
    {
        var key = (CalGameModeType)mt switch
        {
            CalGameModeType.Timer => "计时模式",
            CalGameModeType.Endless => "无尽模式",
            CalGameModeType.Extrain => "练习模式",
            _ => null,
        };
        UtilsUI.SetText(title, key == null ? "" : LanguageManager.GetTxt(key));
        SetHardTitle(ht, titleHard);
    }

    public static void SetHardTitle(int ht, Label? title) => UtilsUI.SetText(title, GetHardName(ht));

    /// <summary>The localised grade name; empty for a grade without one.</summary>
    public static string GetHardName(int ht) => ht >= 0 && ht < hardTitle.Count ? LanguageManager.GetTxt(hardTitle[ht]) : "";

    /// <summary>The localised game name; empty for a value outside the enumeration.</summary>
    public static string GetGameName(int ot) => ot >= 0 && ot < gameNames.Count ? LanguageManager.GetTxt(gameNames[ot]) : "";

    public static string getBestKey(int ot, int mt, int ht) => string.Format(CultureInfo.InvariantCulture, "Cal_OG_{0}_{1}_{2}", ot, mt, ht);

    /// <summary>Stores <paramref name="score"/> only when it beats the stored best (decided by the
    /// store's file too, so a best written meanwhile elsewhere is never lowered).</summary>
    public static void SetBestScore(int ot, int mt, int ht, int score) => Store.Current.SetIntMax(getBestKey(ot, mt, ht), score);

    public static int GetBestScore(int ot, int mt, int ht) => Store.Current.GetInt(getBestKey(ot, mt, ht), 0);

    /// <summary>The template name: "gameMulNums", with "2" appended for two players; null for a
    /// game outside the enumeration.</summary>
    public static string? GetGameSrcName(int ot, int mt)
    {
        if (ot < 0 || ot >= GameSrcNames.Length) return null;
        return mt == (int)CalGameModeType.Double ? GameSrcNames[ot] + "2" : GameSrcNames[ot];
    }

    /// <summary>The game template's prototype, or null.</summary>
    public static Node? GetGameSrc(int ot, int mt)
    {
        var name = GetGameSrcName(ot, mt);
        return name == null ? null : AssetsManager.inst.Load<Node>(GameSrcFolder + name, false);
    }
}
