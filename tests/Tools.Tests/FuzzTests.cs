using TwentyFour.Fuzz;

namespace TwentyFour.Tools.Tests;

/// <summary>Short runs of the fuzz and kill commands (the long ones are run by hand: see
/// tools/README.md).</summary>
public sealed class FuzzTests
{
    [Fact]
    public void A_short_fuzz_of_every_kind_of_file_and_reply_ends_without_a_crash_or_a_hang()
    {
        var report = FuzzCommand.Run(RepositoryFiles.Root, tries: 90, seed: 7, hangAfter: TimeSpan.FromSeconds(30));

        var failures = report.Outcomes.Where(o => o.Result != "ok").Select(o => $"{o.Target} {o.File} ({o.How}): {o.Result} {o.Detail}");
        Assert.Equal([], failures);
        Assert.Equal(90, report.Outcomes.Count);
        Assert.Equal(10, report.Outcomes.Select(o => o.Target).Distinct().Count());
    }

    [Fact]
    public void Killed_while_playing_the_game_keeps_every_acknowledged_level_and_best_score()
    {
        var report = KillCommand.Run(RepositoryFiles.Root, kills: 4, seed: 3);

        Assert.Equal([], report.Problems);
        Assert.Equal((0, 0), (report.Lost, report.Damaged));
        // Without kills after an acknowledged level, zero losses would prove nothing.
        Assert.True(report.LevelsChecked >= 2, $"only {report.LevelsChecked} kills came after an acknowledged level");
    }
}
