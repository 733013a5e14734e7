/*
 * Opens the records screen from the main menu over a store filled with known records, then checks
 * its figures, its reset and its report. The field initializer builds the game with those records
 * and the constructor clicks the menu button, so a test starts with the screen already open. The
 * reset and report tests call ScrollToEnd before they click, and Box finds the question that the
 * reset puts up.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The records screen opened from the main menu: what it shows, its report button and its
/// reset behind a question.</summary>
public sealed class RecordsWindowTests : IDisposable
{
    /// <summary>
    /// The expected totals follow from these strings: the levels' last fields, 3 + 2 + 2, give the
    /// 7, and the days' counts, 1 + 1 + 4, give the 6. Changing a record here means working out the
    /// totals again.
    /// </summary>
    private readonly GameFixture _game = new(1080, 1920, before: ui =>
    {
        ui.Services.Store.SetInt("twentyFour_Lvls", 4);
        ui.Services.Store.SetString("rec_lvl_1", "2025-12-30;12;0;3");
        ui.Services.Store.SetString("rec_lvl_2", "2025-12-31;40;1;2");
        ui.Services.Store.SetString("rec_lvl_3", "2026-01-01;90;0;2");
        ui.Services.Store.SetString("rec_days", "2025-12-30=1,2025-12-31=1,2026-01-01=4");
        ui.Services.Store.SetString("rec_streak", "2026-01-01;3;3;3");
        ui.Services.Store.SetInt("Cal_OG_3_0_2", 23);
        ui.Services.Store.SetString("rec_cal_3_0_2", "2;20,23");
    });

    public RecordsWindowTests()
    {
        var menu = GameFixture.Menu;
        _game.Click(menu.Node.Find("top/topPar/left/btnRecords")!.GetComponent<QelClickComponent>());
    }

    public void Dispose() => _game.Dispose();

    private static RecordsWindow Records => RecordsWindow.inst;

    /// <summary>
    /// Null when no box is open, and an exception when two are, so a question asked twice fails the
    /// test.
    /// </summary>
    private MessageBox? Box => _game.Host.FindAll<MessageBox>(includeInactive: false).SingleOrDefault();

    // The buttons sit at the end of the page.
    private void ScrollToEnd()
    {
        Records.scroll!.VerticalNormalizedPosition = 0f;
        // The frames let the new scroll position reach the buttons before a click is aimed at
        // them.
        _game.Host.Frames(2);
    }

    /// <summary>
    /// Counts only the active rows, so hidden rows in the table don't shift the index.
    /// </summary>
    private static string[] Row(int index) =>
        Records.tableRows!.Children.Where(r => r.ActiveSelf).ElementAt(index).GetComponentsInChildren<Engine.UI.Label>().Select(l => l.Text).ToArray();

    [Fact]
    public void The_menu_button_opens_the_totals_the_chart_and_the_table_of_bests()
    {
        Assert.True(Records.isShowing);
        Assert.Equal(["3 / 556", "7", "6", "3", "3", "3", "0", "0", "0"], Records.totalValues.Select(l => l.Text));
        // The day chart ends today: the last three bars are the three days played, the highest the tallest.
        var bars = Records.dayBars!.Children.Where(b => b.ActiveSelf).ToList();
        Assert.Equal(30, bars.Count);
        // The last day has 4 hands against 1 on the day before, so its bar must be the tallest and
        // the one beside it lower.
        Assert.Equal(bars.Max(b => b.SizeDelta.Y), bars[^1].SizeDelta.Y);
        Assert.True(bars[^2].SizeDelta.Y < bars[^1].SizeDelta.Y);
        Assert.Equal(["Sort the Numbers", "Timed Mode", "–", "–", "23", "–"], Row(0));
        Assert.False(Records.tableEmpty!.Node.ActiveSelf);
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void Reset_asks_first_no_keeps_the_records_and_yes_clears_them_but_not_the_open_levels()
    {
        ScrollToEnd();
        _game.Click(Records.btnReset);
        Assert.Equal("Clear all records? Open levels and best scores stay.", Box?.contentTxt!.Text);
        // The second button is the "no": level 1 must still be passed after it. The first button,
        // pressed further down, is the "yes".
        _game.Click(Box!.btn2);
        Assert.True(ProgressRecords.inst.Level(1).Passed);

        _game.Click(Records.btnReset);
        _game.Click(Box!.btn1);

        Assert.False(ProgressRecords.inst.Level(1).Passed);
        Assert.Equal("0 / 556", Records.totalValues[0].Text);
        // The reset leaves the count of open levels and the other game's best of 23, just as the
        // question promises.
        Assert.Equal(4, _game.UI.Services.Store.GetInt("twentyFour_Lvls"));
        Assert.Equal(["Sort the Numbers", "Timed Mode", "–", "–", "23", "–"], Row(0));
    }

    [Fact]
    public void The_report_button_writes_the_days_report_and_says_where()
    {
        // Points the report at the fixture's own data folder, where the test then looks for the
        // file.
        Records.reportFolder = _game.UI.Services.DataDir;
        ScrollToEnd();

        _game.Click(Records.btnReport);

        var path = Path.Combine(_game.UI.Services.DataDir, "TwentyFour-report-2026-01-01.pdf");
        Assert.True(File.Exists(path));
        // A PDF starts with an ASCII signature, which survives being read as text even though the
        // rest is binary. The slice also throws if the file is shorter than eight characters.
        Assert.StartsWith("%PDF", File.ReadAllText(path)[..8]);
        Assert.Contains(_game.Host.FindAll<MessageTip>(includeInactive: false), t => t.txt!.Text == "Report saved: " + path);
    }

    [Fact]
    public void Back_slides_the_screen_away_to_the_menu()
    {
        _game.Back();
        Assert.False(Records.isShowing);
        Assert.True(WindowManager.inst.IsWindowTop<MainPanel>());
    }
}
