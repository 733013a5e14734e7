/*
 * Runs ReportCommand in process with captured writers, sends the PDF to the data folder of the
 * test's ServicesScope and reads it back through PdfText. Play fills the store through a host that
 * is disposed before the report runs, so the command has only stored data to work from. Tests that
 * read PDF text carry PdfTextFact and are skipped without pdftotext, while the test of refused
 * paths runs regardless.
 */
using System.Text.RegularExpressions;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Progress;

/// <summary>The printed report as the command line writes it, read back as text; and the paths it
/// refuses.</summary>
public sealed class ProgressReportTests : IDisposable
{
    private readonly ShippedAssets _assets = new();
    private readonly ServicesScope _services = new();
    private readonly StringWriter _out = new();
    private readonly StringWriter _error = new();

    public void Dispose()
    {
        _services.Dispose();
        _assets.Dispose();
    }

    private string PdfPath => Path.Combine(_services.DataDir, "report.pdf");

    private int Report(string path) => ReportCommand.Run(path, LanguageType.EN, _out, _error);

    // Records as a few days of play leave them, written through a host of their own.
    private void Play()
    {
        // The clock starts yesterday and is moved to today before the endless win, which gives two
        // days in a row ending now. Real dates are used because the report command is handed no
        // clock.
        using var host = new Engine.Hosting.HeadlessHost(now: DateTime.Now.AddDays(-1));
        var records = ProgressRecords.inst;
        records.LevelWon(1, 20, 0, 1);
        records.LevelWon(2, 30, 1, 2);
        _services.Store.SetInt("twentyFour_Lvls", 3);
        // The best score and the round history are written by separate calls, so both are made for
        // the same game, mode and difficulty.
        CalGameExt.SetBestScore((int)OperationGameType.Sort, (int)CalGameModeType.Timer, (int)CalGameHardType.Normal, 23);
        records.MiniGameRound((int)OperationGameType.Sort, (int)CalGameModeType.Timer, (int)CalGameHardType.Normal, 23);
        host.ManualWallClock.Now = DateTime.Now;
        records.EndlessWon(12, 1);
    }

    [PdfTextFact]
    public void A_report_of_played_records_holds_the_level_count_the_streak_and_the_mini_game_bests()
    {
        Play();

        Assert.Equal(0, Report(PdfPath));

        var text = PdfText.Read(PdfPath);
        // Two of the 556 shipped levels passed.
        Assert.Contains("2 / 556", text);
        // The three values are printed above their labels. Play covered yesterday and today, so
        // days played, current streak and longest streak are all 2. The loose whitespace allows
        // for the column padding of the layout mode.
        Assert.Matches(new Regex(@"2\s+2\s+2\s*\n\s*Days played\s+Days in a row\s+Longest streak"), text);
        // One score was stored, at Normal, so 23 fills the third of four difficulty columns and
        // the others show a dash.
        Assert.Matches(new Regex(@"Sort the Numbers\s+Timed Mode\s+–\s+–\s+23\s+–"), text);
        Assert.Contains(DateTime.Now.Year.ToString(System.Globalization.CultureInfo.InvariantCulture), text);
        Assert.DoesNotContain("Nothing has been played yet.", text);
        Assert.Empty(_error.ToString());
        // No file with the .part suffix may remain beside a finished report.
        Assert.False(File.Exists(PdfPath + ".part"));
    }

    [PdfTextFact]
    public void An_empty_store_still_gives_a_report_that_says_nothing_has_been_played()
    {
        Assert.Equal(0, Report(PdfPath));

        var text = PdfText.Read(PdfPath);
        Assert.Contains("Progress report", text);
        Assert.Contains("Nothing has been played yet.", text);
    }

    [Fact]
    public void A_path_that_cannot_be_written_is_refused_with_its_reason_and_exit_code_2()
    {
        // An earlier report stands in the same data folder, and it must still hold its text after
        // the refusals.
        File.WriteAllText(PdfPath, "an earlier report");
        var folder = Directory.CreateDirectory(Path.Combine(_services.DataDir, "a folder")).FullName;
        (string Path, string Reason)[] cases =
        [
            (Path.Combine(_services.DataDir, "missing", "report.pdf"), "does not exist"),
            (folder, "is a folder"),
            ("", "not a usable file name"),
        ];

        foreach (var (path, reason) in cases)
        {
            // The writer is shared by the cases, so without clearing it the message of one case
            // could satisfy the checks of the next.
            _error.GetStringBuilder().Clear();
            Assert.Equal(2, Report(path));
            Assert.Contains("--report", _error.ToString());
            Assert.Contains(reason, _error.ToString());
        }
        Assert.Equal("an earlier report", File.ReadAllText(PdfPath));
    }
}
