using System.Globalization;
using System.Text;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// Every way to make 24 with a hand: the hand, how many ways there are ("You found 1 of N ways"
/// after a win, with the player's own way first), each way with the fewest brackets, and a note
/// when every way passes through a fraction. Opens over whatever dialog offered it.
/// </summary>
public sealed class SolutionsPanel : Window
{
    public static string UIPath => "UI/solutionspanel";

    public static SolutionsPanel inst => WindowInstance<SolutionsPanel>.Get(UIPath);

    public QelTweenScale? tw;
    public Label? hand;
    public Label? summary;
    public Label? own;
    public Label? list;
    public Label? note;
    public QelButton? btn_close;

    private Action? _closed;

    /// <summary>What the panel shows now, for tests: the summary, the player's way and each listed way.</summary>
    public IReadOnlyList<string> Lines { get; private set; } = [];

    protected override void DoInit()
    {
        base.DoInit();
        if (btn_close != null) btn_close.OnClick = _ => Close();
    }

    /// <summary>Shows the ways of <paramref name="numbers"/>; <paramref name="played"/> is the
    /// player's own way after a win (listed first), <paramref name="closed"/> runs once it is gone.</summary>
    public void SetDataAndShow(IReadOnlyList<int> numbers, HandSolutions ways, SolutionForm? played, Action? closed)
    {
        _closed = closed;
        var lines = new List<string>();
        var ownWay = played != null ? ways.Find(played.Key) : null;
        lines.Add(Summary(ways, ownWay != null));
        SetText(hand, string.Join("  ", numbers.Select(n => n.ToString(CultureInfo.InvariantCulture))));
        SetText(summary, lines[0]);
        SetActive(own, ownWay != null);
        if (ownWay != null)
        {
            lines.Add(ownWay.Text);
            // The way on a line of its own: in a right-to-left sentence it would read backwards.
            SetText(own, LanguageManager.GetTxt("TeachYourWay") + ":\n" + ownWay.Text);
        }
        var text = new StringBuilder();
        foreach (var way in ways.Solutions)
        {
            if (way == ownWay) continue;
            lines.Add(way.Text);
            if (text.Length > 0) text.Append('\n');
            text.Append(way.Text);
        }
        SetText(list, text.ToString());
        SetActive(note, ways.EveryNeedsFraction);
        Lines = lines;
        Show();
    }

    protected override void DoShow() => PopupTween.Open(tw);

    /// <summary>The back key closes the panel as its button does.</summary>
    public override void DoPauseKey() => Close();

    private void Close() => PopupTween.Close(tw, this, _closed);

    private static string Summary(HandSolutions ways, bool found)
    {
        var count = ways.Count.ToString(CultureInfo.InvariantCulture);
        if (found) return ways.Count == 1 ? LanguageManager.GetTxt("TeachFoundOnly") : string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachFoundOf"), count);
        return ways.Count switch
        {
            0 => LanguageManager.GetTxt("TeachNoWay"),
            1 => LanguageManager.GetTxt("TeachOneWay"),
            _ => string.Format(CultureInfo.InvariantCulture, LanguageManager.GetTxt("TeachWaysCount"), count),
        };
    }
}
