using System.Text.Json.Serialization;

namespace TwentyFour.Engine.Text;

/// <summary>The font folder's "fonts.json": the families by name with a file per style, the
/// family used when a text names none, and the order in which families are tried for a
/// character the chosen one lacks.</summary>
internal sealed class FontTable
{
    [JsonPropertyName("default")]
    public string Default { get; set; } = string.Empty;

    [JsonPropertyName("fallback")]
    public List<string> Fallback { get; set; } = [];

    [JsonPropertyName("families")]
    public Dictionary<string, Dictionary<FontStyle, string>> Families { get; set; } = [];

    /// <summary>The chain the game ships with, used when the folder's table cannot be read.</summary>
    public static FontTable BuiltIn() => new()
    {
        Default = "NotoSans",
        Fallback = ["NotoSans", "NotoSansArabic", "NotoSansDevanagari", "NotoSansCJK"],
        Families = new()
        {
            ["NotoSans"] = new()
            {
                [FontStyle.Normal] = "NotoSans-Regular.ttf",
                [FontStyle.Bold] = "NotoSans-Bold.ttf",
                [FontStyle.Italic] = "NotoSans-Italic.ttf",
                [FontStyle.BoldAndItalic] = "NotoSans-BoldItalic.ttf",
            },
            ["NotoSansArabic"] = new() { [FontStyle.Normal] = "NotoSansArabic-Regular.ttf", [FontStyle.Bold] = "NotoSansArabic-Bold.ttf" },
            ["NotoSansDevanagari"] = new() { [FontStyle.Normal] = "NotoSansDevanagari-Regular.ttf", [FontStyle.Bold] = "NotoSansDevanagari-Bold.ttf" },
            ["NotoSansCJK"] = new() { [FontStyle.Normal] = "NotoSansCJK-Regular.otf", [FontStyle.Bold] = "NotoSansCJK-Bold.otf" },
        },
    };

    /// <summary>The first member that is null (JSON null gets past the reader), or null.</summary>
    public string? NullMember()
    {
        if (Default is null) return "default";
        if (Fallback is null) return "fallback";
        var i = Fallback.IndexOf(null!);
        if (i >= 0) return $"fallback[{i}]";
        if (Families is null) return "families";
        foreach (var (name, files) in Families)
        {
            if (files is null) return $"families.{name}";
            foreach (var (style, file) in files)
                if (file is null) return $"families.{name}.{style}";
        }
        return null;
    }
}
