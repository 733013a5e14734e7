using TwentyFour.Fuzz;

namespace TwentyFour.Tools.Tests;

/// <summary>A short monkey run (the long one is run by hand: see tools/README.md).</summary>
public sealed class MonkeyTests
{
    [Fact]
    public void A_short_run_of_random_play_breaks_no_rule_and_gets_past_the_main_menu()
    {
        var report = Monkey.Run(RepositoryFiles.Root, seed: 11, actions: 600, time: TimeSpan.FromMinutes(2));

        Assert.Equal([], report.Failures);
        Assert.Equal(600, report.Actions);
        Assert.True(report.Screens.Count >= 6, "screens reached: " + string.Join(", ", report.Screens.Keys));
    }
}
