namespace TwentyFour.Game.Core;

/// <summary>The managers of this run in the order they started: each records itself when its
/// start-up work runs, so the start order can be checked as it happened.</summary>
public static class StartLog
{
    public static IReadOnlyList<string> Entries => Current;

    public static void Record(string name) => Current.Add(name);

    private static Started Current => HostLocal<Started>.Get(static () => new Started());

    private sealed class Started : List<string>;
}
