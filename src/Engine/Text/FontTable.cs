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
}
