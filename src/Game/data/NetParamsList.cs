namespace TwentyFour.Game.Data;

/// <summary>The remote parameter table, in table order.</summary>
public sealed class NetParamsList
{
    public List<NetParams> list = new();

    public static NetParamsList Parse(string? text, string source) =>
        new() { list = TableText.ReadRecords<NetParams>(text, "list", source) };
}
