using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>
/// The second page of the UI framework scene: tabs that switch the rows of a recycling list, a
/// pager that snaps one page at a time with its dots, and a card that drags a copy of itself onto
/// a slot (the copy glides back when it misses).
/// </summary>
public sealed class FrameworkWidgetsWindow : FrameworkWidgetsWindowAutoProduce
{
    public static string UIPath => "UI/demo/frameworkwidgets";

    public static FrameworkWidgetsWindow inst => WindowInstance<FrameworkWidgetsWindow>.Get(UIPath);

    private const float BackSeconds = 0.25f;

    public static readonly IReadOnlyList<string> TabTitles = ["Add", "Multiply", "Mixed"];

    /// <summary>The list's rows under each tab; the last one is longer than the list and scrolls.</summary>
    public static readonly string[][] TabRows =
    [
        ["1 + 2", "5 + 5", "9 + 15", "12 + 12"],
        ["3 × 4", "7 × 7", "2 × 12", "6 × 4", "8 × 3"],
        ["8 ÷ 3", "6 − 9", "(1 + 5) × 4", "24 ÷ 1", "13 + 11", "30 − 6", "2 × 3 × 4", "48 ÷ 2"],
    ];

    public readonly DragDropManager manager = new();

    protected override void DoInit()
    {
        base.DoInit();
        SetOnClick(btnBack, _ => DoPauseKey());
        if (tabs != null) tabs.OnTabChange = ShowTab;
        if (list != null)
        {
            list.OnDisplayItemEvent = (row, datum) => SetText(row.Node.Find("label")?.GetComponent<Label>(), datum as string);
            list.OnClickEvent = i => SetText(status, "Row " + (list.GetListItem(i)?.data as string));
        }
        if (pager != null && dots != null) pager.OnGridCeneterEvent = dots.SetValue;
        if (slot != null)
        {
            slot.SetManager(manager);
            slot.OnFill = _ =>
            {
                SetActive(slotCard, true);
                SetText(status, "Filled");
            };
        }
        if (card != null)
        {
            card.SetManager(manager);
            card.OnDragEndEvent = (_, filled) => Dropped(filled);
        }
    }

    // The children are made after this window's own creation; their content is filled once they all exist.
    protected override void Start()
    {
        if (tabs != null) tabs.SetDataAndFresh([.. TabTitles]);
        if (dots != null) dots.SetValue(0);
    }

    public override void DoPauseKey() => HideByTransform(null, TransformType.LeftToRight);

    private void ShowTab(int index)
    {
        if (list != null)
        {
            list.SetData(TabRows[index]);
            // Reused rows would still show the mark of the last tab's choice.
            list.SetSelected(-1);
        }
        SetText(status, "Tab " + TabTitles[index]);
    }

    private void Dropped(bool filled)
    {
        if (card == null) return;
        if (filled)
        {
            card.SetCloneNull(true);
            return;
        }
        card.ClonerBackAni(BackSeconds, () => SetText(status, "Missed"));
    }
}
