using TwentyFour.Engine.Core;
using TwentyFour.Game.Progress;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The main menu's daily hand: it opens the day's hand in the 24 window, shows the day's
/// difficulty in dots, and wears a tick once today's hand is made.</summary>
public sealed class DailyHandButton : Component
{
    public QelClickComponent? button;
    public Node? done;
    public List<Node> marks = new();

    protected override void Start()
    {
        if (button != null) button.OnClick = _ => TwentyFourWindow.inst.SetDataAndShow(TFGameType.Daily, 0);
        ProgressRecords.inst.Changes.Bind(this, _ => Fresh());
    }

    protected override void OnEnable()
    {
        // The day may have turned while the menu was covered.
        if (button != null) Fresh();
    }

    private void Fresh()
    {
        var today = ProgressRecords.Today;
        done?.SetActive(ProgressRecords.inst.DailyDone(today));
        var count = DailyHand.MarksOn(today);
        for (var i = 0; i < marks.Count; i++) marks[i].SetActive(i < count);
    }
}
