/*
 * Tests two small widgets on a pointer stage. For the joystick, Joystick builds the pad, BeginDrag
 * presses and starts the drag, and MoveTo moves on by one frame; the tests then compare the knob's
 * position and the last reported direction. For the drop-down filler, SetDatas is called with
 * ordinary, out-of-range, empty and absent data, and the options, value and caption are read back.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The joystick dragged through the pointer, and the drop-down filler.</summary>
public sealed class JoyAndPopListTests : IDisposable
{
    private readonly PointerStage _stage = new();
    private readonly Vector2 _center = new(540, 960);

    public void Dispose() => _stage.Dispose();

    private (QelJoy joy, Node knob, List<Vector2> directions) Joystick()
    {
        var pad = _stage.Box("pad", _center.X, _center.Y, 400, 400);
        // The pad stays inactive while the joystick is added and set up, so that Content and
        // onDrag are in place by the time it becomes active.
        pad.SetActive(false);
        var knob = new Node("knob", pad) { SizeDelta = new Vector2(100, 100) };
        knob.AddComponent<RawImage>();
        var joy = pad.AddComponent<QelJoy>();
        joy.Content = knob;
        joy.MovementType = MovementType.Unrestricted;
        joy.Inertia = false;
        var directions = new List<Vector2>();
        // Keeps each reported direction in order, so directions[^1] is the latest one.
        joy.onDrag = directions.Add;
        pad.SetActive(true);
        _stage.Host.Frame();
        return (joy, knob, directions);
    }

    /// <summary>Presses in the middle and starts the drag with a small move, so that the knob's
    /// offset counts from <paramref name="start"/>.</summary>
    private void BeginDrag(Vector2 start)
    {
        _stage.Host.PointerMove(_center);
        _stage.Host.PointerDown(_center);
        _stage.Host.Frame();
        _stage.Host.PointerMove(start);
        _stage.Host.Frame();
    }

    private void MoveTo(Vector2 at)
    {
        _stage.Host.PointerMove(at);
        _stage.Host.Frame();
    }

    /// <summary>
    /// The first two numbers are the drag, the last two the knob. A drag of (30, 40) has length 50
    /// and is followed as it is. One of (300, 400) has length 500 and is scaled by 70 / 500 to (42,
    /// 56). The last case lies exactly on the limit of 70.
    /// </summary>
    [Theory]
    [InlineData(30, 40, 30, 40)]
    [InlineData(0, -300, 0, -70)]
    [InlineData(300, 400, 42, 56)]
    [InlineData(-70, 0, -70, 0)]
    public void The_knob_follows_the_drag_within_half_its_width_plus_the_over_size(float dx, float dy, float knobX, float knobY)
    {
        var (joy, knob, directions) = Joystick();
        Assert.Equal(70f, joy._mRadius);
        var start = _center + new Vector2(20, 0);
        BeginDrag(start);

        MoveTo(start + new Vector2(dx, dy));

        Assert.Equal(knobX, knob.AnchoredPosition.X, 3);
        Assert.Equal(knobY, knob.AnchoredPosition.Y, 3);
        // The direction has length one whether or not the knob was held back: (30, 40) and (300,
        // 400) both give (0.6, 0.8).
        var expected = Vector2.Normalize(new Vector2(dx, dy));
        Assert.Equal(expected.X, directions[^1].X, 4);
        Assert.Equal(expected.Y, directions[^1].Y, 4);
    }

    [Fact]
    public void A_knob_back_in_the_middle_reports_no_direction_rather_than_an_undefined_one()
    {
        var (_, knob, directions) = Joystick();
        var start = _center + new Vector2(20, 0);
        BeginDrag(start);
        MoveTo(start + new Vector2(50, 0));

        // Back at the start the offset is zero, and normalizing a zero vector would give NaN. The
        // callback must report zero instead.
        MoveTo(start);

        Assert.Equal(Vector2.Zero, knob.AnchoredPosition);
        Assert.Equal(Vector2.Zero, directions[^1]);
    }

    /// <summary>
    /// Each row holds the list, the start index, then the expected options, value and caption.
    /// Index 5 in a list of two is brought down to 1; an absent or empty list ends with value 0 and
    /// no caption.
    /// </summary>
    public static TheoryData<string[]?, int, string[], int, string> PopCases => new()
    {
        { ["a", "b", "c"], 1, ["a", "b", "c"], 1, "b" },
        { ["a", "b"], 0, ["a", "b"], 0, "a" },
        { ["a", "b"], 5, ["a", "b"], 1, "b" },
        { null, 2, [], 0, "" },
        { [], 0, [], 0, "" },
    };

    /// <summary>Each case fills a drop-down that already held three options with the last one chosen.</summary>
    [Theory]
    [MemberData(nameof(PopCases))]
    public void The_pop_list_replaces_the_options_and_chooses_the_start_index(string[]? list, int start, string[] options, int value, string caption)
    {
        var node = _stage.Box("drop", 540, 960, 400, 100);
        var captionLabel = new Node("caption", node).AddComponent<Label>();
        var dropDown = node.AddComponent<Dropdown>();
        dropDown.CaptionText = captionLabel;
        var pop = node.AddComponent<QelPopList>();
        // Filled first so that options, value or caption left over from an earlier call would show
        // up in the checks.
        pop.SetDatas(["x", "y", "z"], 2);

        pop.SetDatas(list, start);

        Assert.Same(dropDown, pop.dropDown);
        Assert.Equal(options, dropDown.Options.Select(o => o.Text));
        Assert.Equal(value, dropDown.Value);
        Assert.Equal(caption, captionLabel.Text);
    }

    [Fact]
    public void The_pop_list_writes_any_data_as_text_and_without_a_drop_down_does_nothing()
    {
        var withDrop = _stage.Box("drop", 540, 960, 400, 100).AddComponent<Dropdown>();
        var pop = withDrop.Node.AddComponent<QelPopList>();
        pop.SetDatas(new List<int> { 24, 3 }, 0);
        Assert.Equal(["24", "3"], withDrop.Options.Select(o => o.Text));

        // This node has no Dropdown, so the call must return without throwing and leave dropDown
        // null.
        var bare = _stage.Box("bare", 100, 100).AddComponent<QelPopList>();
        bare.SetDatas(["a"], 0);
        Assert.Null(bare.dropDown);
    }
}
