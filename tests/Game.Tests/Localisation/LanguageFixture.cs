using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Localisation;

/// <summary>
/// A small language table in a temporary assets folder, a fresh store, and a device culture.
/// <see cref="Restart"/> starts a new host on the same store and assets, as a second run would.
/// </summary>
public sealed class LanguageFixture : IDisposable
{
    public const string Table = """
    {
      "list": [
        { "key": "是", "en": "Yes", "cn": "是", "HANT": "是", "JPN": "はい", "KOR": "예", "RUS": "", "FLB": "Oo", "YD": "हाँ" },
        { "key": "level", "en": "Level", "cn": "关卡", "KOR": "스테이지" },
        { "key": "twice", "en": "first", "cn": "第一" },
        { "key": "twice", "en": "second", "cn": "第二" }
      ]
    }
    """;

    public LanguageFixture(string culture = "fr-FR", string table = Table)
    {
        Culture = culture;
        Assets.AddPacked("table/Language.json", table);
        Restart();
    }

    public ServicesScope Services { get; } = new();

    public AssetFolders Assets { get; } = new();

    public HeadlessHost Host { get; private set; } = null!;

    /// <summary>The device culture the next start sees.</summary>
    public string Culture { get; set; }

    public void Restart()
    {
        Host?.Dispose();
        Host = new HeadlessHost();
        SystemLanguages.Override = Culture;
    }

    public void Dispose()
    {
        Host.Dispose();
        Assets.Dispose();
        Services.Dispose();
    }
}
