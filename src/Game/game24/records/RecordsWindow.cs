/*
 * Shows the player's records and fills itself again from a new RecordsSummary each time it is
 * shown, and whenever the records change while it is showing. Fresh passes that one summary to the
 * day chart, the solve times and the table, then lets Stack place the sections by their heights.
 * Day bars are created once and reused, while table rows are destroyed and built anew on each
 * fill. The report button gathers its own summary and hands it to ProgressReport; the reset button
 * clears the records only through the message box's callback.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Progress;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The records screen from the main menu: the totals, a chart of hands made on each of the last 30
/// days, solve times per difficulty and the mini-game bests by game, mode and grade, with a printable
/// report and a reset behind a question. The sections stack down one scrolling page; bars grow in
/// each time the screen fills.
/// </summary>
public sealed class RecordsWindow : Window
{
    public static string UIPath => "UI/recordswindow";

    public static RecordsWindow inst => WindowInstance<RecordsWindow>.Get(UIPath);

    private const float SectionGap = 36f;
    /// <summary>
    /// Used above the first section and again below the last.
    /// </summary>
    private const float TopPad = 30f;
    private const float GrowSeconds = 0.35f;
    private const float TipSeconds = 3f;

    public QelClickComponent? btnClose;
    public QelClickComponent? btnReport;
    public QelClickComponent? btnReset;
    public ScrollView? scroll;
    public Node? content;
    /// <summary>
    /// In order from top to bottom; Stack places them in this order and reads their heights.
    /// </summary>
    public List<Node> sections = new();
    /// <summary>
    /// Matched by position with the summary's Totals, so both must keep the same order.
    /// </summary>
    public List<Label> totalValues = new();
    public Node? dayBars;
    /// <summary>
    /// The template that the day bars are copied from; the copies are switched on after copying.
    /// </summary>
    public Node? dayBar;
    public Label? dayMax;
    public Label? dayFirst;
    public Label? dayLast;
    /// <summary>
    /// This list and the two after it run in parallel, one entry per difficulty in the summary's
    /// order; a shorter list leaves the rest unfilled.
    /// </summary>
    public List<Label> solveNames = new();
    public List<Node> solveFills = new();
    public List<Label> solveTexts = new();
    public Node? table;
    public Node? tableRows;
    public Node? tableRow;
    public Label? tableEmpty;
    public List<Label> gradeHeads = new();
    /// <summary>
    /// The table's height without its rows, to which FreshTable adds tableRowHeight for each one.
    /// </summary>
    public float tableBaseHeight = 190f;
    public float tableRowHeight = 72f;

    /// <summary>Where the report button saves; the user's documents folder when not set.</summary>
    public string? reportFolder;

    private readonly List<Node> _bars = new();
    private readonly List<Node> _rows = new();

    protected override void DoInit()
    {
        SetOnClick(btnClose, Close);
        SetOnClick(btnReport, PrintReport);
        SetOnClick(btnReset, AskReset);
        ProgressRecords.inst.Changes.Bind(this, _ =>
        {
            // A hidden screen can skip the change, because DoShow fills it anyway.
            if (isShowing) Fresh();
        });
    }

    protected override void DoShow()
    {
        // Goes back to the top and stops any scrolling left over from the last visit, which would
        // otherwise carry the page away again.
        if (content != null) content.AnchoredPosition = new Vector2(content.AnchoredPosition.X, 0f);
        scroll?.StopMovement();
        Fresh();
    }

    /// <summary>Slides the screen in from the left, at the top of its page.</summary>
    public void Open() => ShowByTransform(null, TransformType.LeftToRight);

    public void Close() => HideByTransform(null, TransformType.LeftToRight);

    public override void DoPauseKey() => Close();

    /// <summary>Fills every section from the records and lets the bars grow in.</summary>
    public void Fresh()
    {
        // One summary serves every section, so their numbers agree with each other.
        var summary = new RecordsSummary(ProgressRecords.Today);
        for (var i = 0; i < totalValues.Count && i < summary.Totals.Count; i++) UtilsUI.SetText(totalValues[i], summary.Totals[i].Value);
        FreshDays(summary);
        FreshSolves(summary);
        FreshTable(summary);
        // Comes last because FreshTable changes the table's height with the number of games, and
        // Stack works from the heights it finds.
        Stack();
    }

    /// <summary>
    /// Read anew at each use, so a change of language takes effect at the next fill.
    /// </summary>
    private static bool RightToLeft => RtlMirror.IsRightToLeft(LanguageManager.languageType);

    private void FreshDays(RecordsSummary summary)
    {
        if (dayBars == null || dayBar == null) return;
        var days = summary.Days;
        // Adds only the bars still missing: 30 on the first fill, none on later ones.
        while (_bars.Count < days.Length)
        {
            var bar = Node.Instantiate(dayBar, dayBars);
            bar.SetActive(true);
            _bars.Add(bar);
        }
        var max = Math.Max(1, days.Max());
        var area = dayBars.SizeDelta;
        var step = area.X / days.Length;
        for (var i = 0; i < days.Length; i++)
        {
            var bar = _bars[i];
            var column = RightToLeft ? days.Length - 1 - i : i;
            // Counts from the middle of the area: at a width of 900 a step is 30, so column 0 sits
            // at -435 and column 29 at 435. The bar's foot is at the lower edge.
            bar.AnchoredPosition = new Vector2(-area.X / 2f + (column + 0.5f) * step, -area.Y / 2f);
            // A played day is at least 10 high, so it stays taller than the 6 of an empty one. In
            // an area 200 high with a maximum of 50, a single hand would give 4 and is raised to
            // 10.
            bar.SizeDelta = new Vector2(step * 0.62f, days[i] == 0 ? 6f : MathF.Max(10f, area.Y * days[i] / max));
            var image = bar.GetComponent<RawImage>();
            if (image != null) image.Color = days[i] == 0 ? Palette.Grey : Palette.Teal;
            // Each bar starts 0.012 seconds after the day before it, so the growth runs from the
            // oldest day to today, whose bar starts after about 0.35 seconds.
            Grow(bar, new Vector3(1f, 0f, 1f), i * 0.012f);
        }
        UtilsUI.SetText(dayMax, RecordsSummary.Count(max));
        // Goes with column 0, which is today when the chart runs from right to left.
        UtilsUI.SetText(dayFirst, RecordsSummary.Date(RightToLeft ? summary.Today : summary.FirstChartDay, false));
        UtilsUI.SetText(dayLast, RecordsSummary.Date(RightToLeft ? summary.FirstChartDay : summary.Today, false));
    }

    private void FreshSolves(RecordsSummary summary)
    {
        var max = Math.Max(1, summary.Solves.Max(s => s.MeanSeconds));
        for (var i = 0; i < summary.Solves.Count; i++)
        {
            var solve = summary.Solves[i];
            if (i < solveNames.Count)
                UtilsUI.SetText(solveNames[i], LanguageManager.GetTxt("rec_difficulty").Replace("{0}", RecordsSummary.Count(solve.Marks), StringComparison.Ordinal));
            if (i < solveTexts.Count)
                UtilsUI.SetText(solveTexts[i], solve.Count == 0 ? "–" : UtilsTime.SecondToTimeFomat1(solve.MeanSeconds));
            if (i >= solveFills.Count) continue;
            var fill = solveFills[i];
            // The cast keeps this from being a whole-number division, which would give 0 for all
            // but the slowest. Means of 30 and 60 give 0.5 and 1; the floor of 0.06 keeps a short
            // mean visible.
            var share = solve.Count == 0 ? 0f : MathF.Max(0.06f, solve.MeanSeconds / (float)max);
            fill.AnchorMax = new Vector2(share, 1f);
            fill.SetActive(solve.Count > 0);
            // Grows in width only, the difficulties following each other at 0.1, 0.18 and 0.26
            // seconds.
            Grow(fill, new Vector3(0f, 1f, 1f), 0.1f + i * 0.08f);
        }
    }

    private void FreshTable(RecordsSummary summary)
    {
        for (var h = 0; h < gradeHeads.Count; h++) UtilsUI.SetText(gradeHeads[h], CalGameExt.GetHardName(h));
        // The number of rows can differ between fills, so the old ones go first; the list is
        // emptied as well, or the next fill would destroy the same nodes again.
        foreach (var old in _rows) Destroy(old);
        _rows.Clear();
        tableEmpty?.Node.SetActive(summary.Games.Count == 0);
        if (tableRows == null || tableRow == null) return;
        for (var i = 0; i < summary.Games.Count; i++)
        {
            var game = summary.Games[i];
            var row = Node.Instantiate(tableRow, tableRows);
            row.SetActive(true);
            // Half a row is added because the position is the row's middle: with a height of 72
            // the first sits at -36 and the second at -108.
            row.AnchoredPosition = new Vector2(0f, -(i + 0.5f) * tableRowHeight);
            var stripe = row.GetComponent<RawImage>();
            if (stripe != null) stripe.Color = i % 2 == 0 ? Palette.Stripe : Palette.Clear;
            // Filled by position, so the template's labels must come in the order game, mode, then
            // the four grades.
            var cells = row.GetComponentsInChildren<Label>();
            string[] texts = [CalGameExt.GetGameName(game.Game), RecordsSummary.ModeName(game.Mode),
                RecordsSummary.Best(game.Bests[0]), RecordsSummary.Best(game.Bests[1]), RecordsSummary.Best(game.Bests[2]), RecordsSummary.Best(game.Bests[3])];
            for (var c = 0; c < cells.Length && c < texts.Length; c++) UtilsUI.SetText(cells[c], texts[c]);
            _rows.Add(row);
        }
        // Counts at least one row, which leaves room for the empty message: 190 + 72 = 262 with no
        // games, 406 with three.
        if (table != null)
            table.SizeDelta = new Vector2(table.SizeDelta.X, tableBaseHeight + Math.Max(1, summary.Games.Count) * tableRowHeight);
    }

    // The sections hang one below the other from the top of the scrolling page.
    private void Stack()
    {
        var y = TopPad;
        foreach (var section in sections)
        {
            // Positions are middles, hence the half height. Two sections of 200 sit at -130 and
            // -366, and the content becomes 30 + 2 × (200 + 36) + 30 = 532 high.
            section.AnchoredPosition = new Vector2(section.AnchoredPosition.X, -y - section.SizeDelta.Y / 2f);
            y += section.SizeDelta.Y + SectionGap;
        }
        if (content != null) content.SizeDelta = new Vector2(content.SizeDelta.X, y + TopPad);
    }

    private static void Grow(Node node, Vector3 from, float delay)
    {
        // Set at once, because the tween waits for its delay and the bar would meanwhile stand at
        // the size of the last fill.
        node.LocalScale = from;
        QelTweenScale.Scale(node, from, Vector3.One, GrowSeconds, null, delay, EaseType.EaseOut);
    }

    /// <summary>
    /// Gathers the records afresh and writes them, then tells the player where the file is. File
    /// and access errors end in a log line and a tip; other exceptions pass through.
    /// </summary>
    private void PrintReport()
    {
        // The name holds only the day, so a second report on the same day replaces the first.
        var path = ReportPath(reportFolder, ProgressRecords.Today);
        try
        {
            new ProgressReport(new RecordsSummary(ProgressRecords.Today)).Write(path);
            Log.Info($"Records: report written to '{path}'.");
            MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("rec_report_saved").Replace("{0}", path, StringComparison.Ordinal), TipSeconds);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"Records: the report could not be written to '{path}': {e.Message}");
            MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("rec_report_failed"), TipSeconds);
        }
    }

    /// <summary>Where the report button saves: <paramref name="folder"/>, else the user's documents
    /// folder when there is one, else the game's data folder; named after the day.</summary>
    public static string ReportPath(string? folder, DateOnly day)
    {
        var documents = Environment.GetFolderPath(Environment.SpecialFolder.MyDocuments);
        // Only null falls back; a folder that is given is used as it stands, without checking that
        // it exists. The documents path can come back empty, hence the test before it is used.
        folder ??= !string.IsNullOrEmpty(documents) && Directory.Exists(documents) ? documents : DataPaths.UserDataDir;
        return Path.Combine(folder, "TwentyFour-report-" + RecordText.Date(day) + ".pdf");
    }

    /// <summary>
    /// Pressing the button only opens the question; the clearing waits in the callback. Clear is
    /// given the number of levels.
    /// </summary>
    private void AskReset() => MessageBoxManager.inst.ShowMessageBox(LanguageManager.GetTxt("rec_reset_ask"), null,
        () => ProgressRecords.inst.Clear(TwentyFourLvlMgr.inst.lvls.Count), null, null);
}
