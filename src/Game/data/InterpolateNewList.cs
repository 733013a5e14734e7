namespace TwentyFour.Game.Data;

/// <summary>The house-ads table, in table order, each row with its nested lists parsed.</summary>
public sealed class InterpolateNewList
{
    public List<InterpolateNew> list = new();

    public static InterpolateNewList Parse(string? text, string source)
    {
        var table = new InterpolateNewList { list = TableText.ReadRecords<InterpolateNew>(text, "list", source) };
        foreach (var row in table.list) row.Complete(source);
        return table;
    }
}
