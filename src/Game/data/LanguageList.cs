using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Data;

/// <summary>The language table, read once from the packed resource "table/Language".</summary>
public sealed class LanguageList
{
    private static State S => FlowServices.Get<State>();

    public const string ResourcePath = "table/Language";

    public List<Language> list = new();

    /// <summary>The shipped table; empty when the resource is missing or holds no text.</summary>
    public static LanguageList inst => HostLocal<LanguageList>.Get(static () =>
        Interlocked.Exchange(ref S.Prepared, null)?.GetAwaiter().GetResult() ?? Read());

    /// <summary>Starts reading the table on a worker thread at start-up; the first <see cref="inst"/> takes it.</summary>
    public static void Prepare() => S.Prepared ??= Task.Run(Read);

    private static LanguageList Read()
    {
        var text = Resources.LoadText(ResourcePath);
        if (text is null) Log.Error($"The language table '{ResourcePath}' is missing; every text shows its key.");
        return Parse(text, ResourcePath);
    }

    public static LanguageList Parse(string? text, string source) =>
        new() { list = TableText.ReadRecords<Language>(text, "list", source) };

    /// <summary>The list read ahead at start-up, for the flow.</summary>
    private sealed class State
    {
        public Task<LanguageList>? Prepared;
    }
}
