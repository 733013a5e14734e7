using System.Text;
using System.Text.Json;
using TwentyFour.Game.Game24;

namespace TwentyFour.LevelGen;

/// <summary>Writes the level list as the game reads it, one puzzle a line so changes diff well.</summary>
public static class LevelFile
{
    private static readonly JsonSerializerOptions Options = new() { IncludeFields = true };

    public static string Write(TwentyFourLvlData data)
    {
        var text = new StringBuilder("{\"lvls\":[\n");
        for (var i = 0; i < data.lvls.Count; i++)
        {
            text.Append(JsonSerializer.Serialize(data.lvls[i], Options));
            text.Append(i + 1 < data.lvls.Count ? ",\n" : "\n");
        }
        return text.Append("]}\n").ToString();
    }
}
