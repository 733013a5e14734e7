using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>The language table, read once from the packed resource "table/Language".</summary>
public sealed class LanguageList
{
    public const string ResourcePath = "table/Language";

    public List<Language> list = new();

    /// <summary>The shipped table; empty when the resource is missing or holds no text.</summary>
    public static LanguageList inst => HostLocal<LanguageList>.Get(static () =>
    {
        var text = Resources.LoadText(ResourcePath);
        if (text is null) Log.Error($"The language table '{ResourcePath}' is missing; every text shows its key.");
        return Parse(text, ResourcePath);
    });

    public static LanguageList Parse(string? text, string source) =>
        new() { list = TableText.ReadRecords<Language>(text, "list", source) };
}
