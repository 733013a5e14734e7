/*
 * Draws the records from a RecordsSummary into a PDF, section by section from the top of the page
 * down. Write opens the document under a temporary name and hands it to Draw, which calls the
 * sections in reading order. They share the cursor _y: each starts where the one before left it
 * and moves it past its own height, so reordering or resizing a section shifts those after it.
 * Places are mostly worked out for left-to-right reading, and X and Align turn them round for
 * right-to-left languages.
 */
using TwentyFour.Engine.Documents;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Text;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The printable progress report for a parent or teacher: one or two A4 pages in the player's
/// language (mirrored for Arabic) with the date, the totals, hands made per day over 30 days,
/// solve times per difficulty and the mini-game bests; with nothing played yet, a page that says so.
/// </summary>
public sealed class ProgressReport
{
    private const float Margin = 40f;
    /// <summary>
    /// The lowest point a table row may reach. GameTable alone checks it; the sections before it
    /// rely on fitting the first page.
    /// </summary>
    private const float Bottom = PdfPages.Height - 50f;
    private const float Inner = PdfPages.Width - 2 * Margin;

    private readonly RecordsSummary _summary;
    private readonly bool _rtl;
    /// <summary>
    /// Null until Draw sets it, so the drawing helpers may run only from within Draw.
    /// </summary>
    private PdfPages _pdf = null!;
    /// <summary>
    /// The top of the next free line, growing down the page.
    /// </summary>
    private float _y;

    public ProgressReport(RecordsSummary summary)
    {
        _summary = summary;
        // The direction is read once here, while the texts are looked up during Write, so the
        // language should stay the same between the two.
        _rtl = RtlMirror.IsRightToLeft(LanguageManager.languageType);
    }

    /// <summary>Writes the report to <paramref name="path"/>, whole or not at all (it is written
    /// beside it first, then moved over it); the number of pages. Throws what the file system throws
    /// for a path that cannot be written.</summary>
    public int Write(string path)
    {
        // Lies in the same folder as the target, so the later move is a rename and not a copy
        // between drives.
        var part = path + ".part";
        try
        {
            int pages;
            // The using ends with this statement: the document must be closed before the file can
            // be moved.
            using (var pdf = PdfPages.Create(part, LanguageManager.GetTxt("rec_report_title"))) pages = Draw(pdf);
            File.Move(part, path, overwrite: true);
            return pages;
        }
        catch
        {
            // A half-written file is removed, and the exception goes on to the caller unchanged.
            // An older report at the path stays as it was, because the move comes last.
            if (File.Exists(part)) File.Delete(part);
            throw;
        }
    }

    private int Draw(PdfPages pdf)
    {
        _pdf = pdf;
        pdf.NewPage();
        Header();
        Totals();
        // The charts and the table are left out when nothing was played; the totals above still
        // print, with their zeros.
        if (_summary.Empty)
        {
            Text(LanguageManager.GetTxt("rec_nothing"), Margin, Inner, 20, Palette.Ink, FontStyle.Bold, center: true);
            return pdf.PageCount;
        }
        DayChart();
        SolveChart();
        GameTable();
        return pdf.PageCount;
    }

    private void Header()
    {
        // The box is drawn first so that the two lines lie on top of it. Text moves the cursor by
        // its measured height, so the last line here sets it from the box instead: 40 + 74 + 18 =
        // 132, however tall the lines came out.
        Box(Margin, Margin, Inner, 74, Palette.Indigo, 14);
        _y = Margin + 12;
        Text(LanguageManager.GetTxt("rec_report_title"), Margin + 18, Inner - 36, 24, Color.White, FontStyle.Bold);
        Text(LanguageManager.GetTxt("24点") + "  ·  " + RecordsSummary.Date(_summary.Today, true), Margin + 18, Inner - 36, 12, Color.White);
        _y = Margin + 74 + 18;
    }

    private void Totals()
    {
        const float gap = 10f;
        const float height = 54f;
        var width = (Inner - 2 * gap) / 3f;
        for (var i = 0; i < _summary.Totals.Count; i++)
        {
            var total = _summary.Totals[i];
            // Three totals to a row: the remainder gives the column and the whole-number division
            // the row, so index 4 lands in the middle of the second row.
            var left = Margin + i % 3 * (width + gap);
            var top = _y + i / 3 * (height + gap);
            Box(left, top, width, height, Palette.Paper, 10);
            _pdf.Text(total.Value, X(left + 10, width - 20), top + 6, width - 20, 20, Palette.Ink, FontStyle.Bold, Align());
            _pdf.Text(LanguageManager.GetTxt(total.CaptionKey), X(left + 10, width - 20), top + 34, width - 20, 10, Palette.Ink, FontStyle.Normal, Align());
        }
        // Fixed at three rows, which fits the nine totals of the summary. A tenth would start a
        // fourth row under the next heading, so this number must grow with the list.
        _y += 3 * (height + gap) + 12;
    }

    private void DayChart()
    {
        Heading("rec_chart_days");
        const float chartHeight = 100f;
        var days = _summary.Days;
        // At least 1, so that 30 days without a hand do not divide by zero.
        var max = Math.Max(1, days.Max());
        var step = Inner / days.Length;
        Box(Margin, _y, Inner, chartHeight + 8, Palette.Paper, 8);
        for (var i = 0; i < days.Length; i++)
        {
            // Heights are shares of the busiest day: with a maximum of 8, a day of 2 hands gets 25
            // of the 100 points. A day without hands keeps a stub of 2, so its place in the row
            // stays visible.
            var height = days[i] == 0 ? 2f : chartHeight * days[i] / max;
            var column = _rtl ? days.Length - 1 - i : i;
            Box(Margin + column * step + step * 0.2f, _y + 4 + chartHeight - height, step * 0.6f, height, days[i] == 0 ? Palette.LightGrey : Palette.Teal, 2);
        }
        _pdf.Text(RecordsSummary.Count(max), X(Margin + 6, 60), _y + 6, 60, 9, Palette.Ink, FontStyle.Bold, Align());
        _y += chartHeight + 12;
        var first = RecordsSummary.Date(_summary.FirstChartDay, false);
        var last = RecordsSummary.Date(_summary.Today, false);
        _pdf.Text(_rtl ? last : first, Margin, _y, 150, 9, Palette.Ink);
        _pdf.Text(_rtl ? first : last, Margin + Inner - 150, _y, 150, 9, Palette.Ink, FontStyle.Normal, HorizontalAlign.Right);
        _y += 22;
    }

    private void SolveChart()
    {
        Heading("rec_chart_times");
        // The slowest mean fills the whole bar; the floor of 1 avoids a division by zero when
        // nothing was solved.
        var max = Math.Max(1, _summary.Solves.Max(s => s.MeanSeconds));
        const float label = 130f;
        const float value = 80f;
        // What is left between the name and value columns, less a gap of 10 on either side.
        var bar = Inner - label - value - 20;
        foreach (var solve in _summary.Solves)
        {
            _pdf.Text(LanguageManager.GetTxt("rec_difficulty").Replace("{0}", RecordsSummary.Count(solve.Marks), StringComparison.Ordinal),
                X(Margin, label), _y, label, 11, Palette.Ink, FontStyle.Normal, Align());
            // With means of 30 and 60 seconds the bars are half and full width. A very short mean
            // still gets 4 points, while a difficulty without solves gets no bar and a dash.
            var width = solve.Count == 0 ? 0f : Math.Max(4f, bar * solve.MeanSeconds / max);
            // The grey track goes down first, and the orange part is laid over it.
            Box(Margin + label + 10, _y + 2, bar, 12, Palette.LightGrey, 6);
            if (width > 0) Box(Margin + label + 10, _y + 2, width, 12, Palette.Orange, 6);
            var text = solve.Count == 0 ? "–" : UtilsTime.SecondToTimeFomat1(solve.MeanSeconds) + "  (" + RecordsSummary.Count(solve.Count) + ")";
            _pdf.Text(text, X(Margin + Inner - value, value), _y, value, 11, Palette.Ink, FontStyle.Bold, Align());
            _y += 22;
        }
        _y += 10;
    }

    private void GameTable()
    {
        const float row = 20f;
        // Moves the whole table to a new page when heading, header and rows would not fit below
        // the cursor. Three games ask for 50 + 20 × 4 = 130 points; an empty table still reserves
        // a row for its message.
        if (_y + 50 + row * (Math.Max(1, _summary.Games.Count) + 1) > Bottom) NextPage();
        Heading("rec_table");
        float[] widths = [150f, 110f, 0f, 0f, 0f, 0f];
        var cell = (Inner - widths[0] - widths[1]) / 4f;
        // The four grades share the width left by the game and mode columns, so the six widths add
        // up to Inner.
        for (var i = 2; i < widths.Length; i++) widths[i] = cell;
        string[] header = [LanguageManager.GetTxt("rec_game"), LanguageManager.GetTxt("rec_mode"),
            CalGameExt.GetHardName(0), CalGameExt.GetHardName(1), CalGameExt.GetHardName(2), CalGameExt.GetHardName(3)];
        Row(header, widths, row + 14, Palette.Indigo, Color.White, FontStyle.Bold, wrap: true);
        if (_summary.Games.Count == 0) Text(LanguageManager.GetTxt("rec_nothing"), Margin, Inner, 11, Palette.Ink);
        for (var i = 0; i < _summary.Games.Count; i++)
        {
            // Breaks a table that is longer than a page; the rows go on at the top of the next one
            // without a second header.
            if (_y + row > Bottom) NextPage();
            var game = _summary.Games[i];
            string[] cells = [CalGameExt.GetGameName(game.Game), RecordsSummary.ModeName(game.Mode),
                RecordsSummary.Best(game.Bests[0]), RecordsSummary.Best(game.Bests[1]), RecordsSummary.Best(game.Bests[2]), RecordsSummary.Best(game.Bests[3])];
            Row(cells, widths, row, i % 2 == 0 ? Palette.Paper : Color.White, Palette.Ink, FontStyle.Normal);
        }
    }

    private void Row(string[] cells, float[] widths, float height, Color fill, Color ink, FontStyle style, bool wrap = false)
    {
        Box(Margin, _y, Inner, height, fill, 4);
        var left = Margin;
        for (var c = 0; c < cells.Length; c++)
        {
            // The game and mode names start at the reading edge; the scores are centred under
            // their grades.
            var align = c < 2 ? Align() : HorizontalAlign.Center;
            var size = wrap ? 8.5f : 10f;
            // Centres by an assumed text height, 20 for a wrapped header and 12 for a single line,
            // less 1: a 20-point row starts its text 3 points down, the 34-point header 6.
            // Changing the font sizes means changing these too.
            _pdf.Text(cells[c], X(left + 4, widths[c] - 8), _y + (height - (wrap ? 20 : 12)) / 2f - 1, widths[c] - 8, size, ink, style, align, wrap);
            left += widths[c];
        }
        _y += height;
    }

    private void Heading(string key)
    {
        Text(LanguageManager.GetTxt(key), Margin, Inner, 14, Palette.Indigo, FontStyle.Bold);
        _y += 4;
    }

    private void NextPage()
    {
        _pdf.NewPage();
        _y = Margin;
    }

    /// <summary>
    /// Writes wrapped text at the cursor and moves the cursor by the measured height plus 4.
    /// Calling _pdf.Text directly leaves the cursor alone, which is what the sections do for texts
    /// that share a line.
    /// </summary>
    private float Text(string text, float left, float width, float size, Color color, FontStyle style = FontStyle.Normal, bool center = false)
    {
        var height = _pdf.Text(text, X(left, width), _y, width, size, color, style, center ? HorizontalAlign.Center : Align(), wrap: true);
        _y += height + 4;
        return height;
    }

    private void Box(float left, float top, float width, float height, Color color, float radius) =>
        _pdf.Box(X(left, width), top, width, height, color, radius);

    // Arabic reads from the right: every box's place is mirrored about the page's middle.
    private float X(float left, float width) => _rtl ? PdfPages.Width - left - width : left;

    private HorizontalAlign Align() => _rtl ? HorizontalAlign.Right : HorizontalAlign.Left;
}
