using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Engine.UI;
using TwentyFour.Samples;

namespace TwentyFour.Engine.Tests.UI.Widgets;

/// <summary>Buttons, toggles, the slider and the drop-down, worked through the widget gallery.</summary>
public sealed class WidgetTests : IDisposable
{
    private const string Root = "widget gallery/widgets/";
    private readonly HeadlessHost _host = new();

    public WidgetTests()
    {
        WidgetGallery.BuildOnNewCanvas();
        _host.Frames(2);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A wrong path fails here on the null node, while a missing component comes back as null and
    /// fails at its first use.
    /// </summary>
    private T Get<T>(string path) where T : class => _host.Find(Root + path)!.GetComponent<T>()!;

    [Fact]
    public void A_button_shows_its_state_as_a_tint_and_clicks_only_while_interactable()
    {
        var button = Get<Button>("click button");
        var graphic = button.TargetGraphic!;
        var clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        _host.PointerMove(WidgetGallery.ClickButtonCenter);
        _host.PointerDown(WidgetGallery.ClickButtonCenter);
        _host.Frame();
        // Checked between press and release, since the pressed state ends with PointerUp.
        Assert.Equal((SelectionState.Pressed, button.PressedColor), (button.State, graphic.Tint));
        _host.PointerUp(WidgetGallery.ClickButtonCenter);
        _host.Frame();
        // The pointer is still over the button after release, so the state is Highlighted.
        Assert.Equal((SelectionState.Highlighted, 1), (button.State, clicks));
        // The state colours go into Tint and leave the graphic's own Color alone.
        Assert.Equal(WidgetLooks.Face, graphic.Color);

        // Interactivity is switched off through a group on the button's node, not on the button
        // itself.
        var group = button.Node.AddComponent<CanvasGroup>();
        group.Interactable = false;
        _host.Click(WidgetGallery.ClickButtonCenter);
        Assert.Equal((SelectionState.Disabled, button.DisabledColor, 1), (button.State, graphic.Tint, clicks));
        group.Interactable = true;
        _host.Frame();
        // The pointer has not moved since the click, so enabling the group returns the button to
        // Highlighted.
        Assert.Equal(SelectionState.Highlighted, button.State);
    }

    [Fact]
    public void Radio_toggles_keep_exactly_one_on()
    {
        var easy = Get<Toggle>("radios/radio Easy");
        var normal = Get<Toggle>("radios/radio Normal");
        var changes = new List<string>();
        easy.OnValueChanged.AddListener(on => changes.Add("easy " + on));
        normal.OnValueChanged.AddListener(on => changes.Add("normal " + on));

        _host.Click("widget gallery/widgets/radios/radio Easy");
        Assert.Equal((true, false), (easy.IsOn, normal.IsOn));
        // Clicking the toggle that is already on must neither turn it off nor raise an event.
        _host.Click("widget gallery/widgets/radios/radio Easy");
        Assert.True(easy.IsOn);
        // The old toggle reports off before the new one reports on.
        Assert.Equal(["normal False", "easy True"], changes);
        Assert.True(easy.Graphic!.Enabled);
        Assert.False(normal.Graphic!.Enabled);

        // With this allowed, the same click that did nothing before now leaves the group empty.
        easy.Group!.AllowSwitchOff = true;
        _host.Click("widget gallery/widgets/radios/radio Easy");
        Assert.False(easy.Group.AnyTogglesOn());
    }

    [Fact]
    public void A_group_without_switch_off_turns_its_first_toggle_on_when_none_is()
    {
        var ui = UiFixture.Canvas("small");
        var group = ui.AddComponent<ToggleGroup>();
        var toggles = Enumerable.Range(0, 3).Select(i => UiFixture.Box(ui, $"t{i}", i * 100, 0, 90, 90).AddComponent<Toggle>()).ToArray();
        foreach (var t in toggles) t.Group = group;
        // The group picks its first toggle during the frame; the later changes are checked without
        // one and so act at once.
        _host.Frame();
        Assert.Equal([true, false, false], toggles.Select(t => t.IsOn));
        toggles[2].IsOn = true;
        Assert.Equal([false, false, true], toggles.Select(t => t.IsOn));
        // The last toggle that is on refuses to go off, even when set from code.
        toggles[2].IsOn = false;
        Assert.True(toggles[2].IsOn);
    }

    /// <summary>
    /// The first number is a position along the track, 0 at its left end and 1 at its right.
    /// Positions beyond either end must give the end value.
    /// </summary>
    [Theory]
    [InlineData(0.25f, 0.25f)]
    [InlineData(-0.5f, 0f)]
    [InlineData(1.5f, 1f)]
    public void Pressing_the_slider_sets_the_value_under_the_pointer(float along, float expected)
    {
        var slider = Get<Slider>("slider");
        // The handle's parent is the track whose width maps to the value, so its edges, turned
        // into world points, give the click positions.
        var area = slider.HandleRect!.Parent!;
        var left = area.TransformPoint(new Vector2(area.Rect.XMin, 0));
        var right = area.TransformPoint(new Vector2(area.Rect.XMax, 0));
        var y = HeadlessHost.CenterOf(slider.Node).Y;
        var seen = new List<float>();
        slider.OnValueChanged.AddListener(seen.Add);

        // The click is clamped to the track: for -0.5 it lands on the left end, and the drag below
        // then goes on beyond it.
        _host.Click(new Vector2(left.X + (right.X - left.X) * Math.Clamp(along, 0f, 1f), y));
        if (along is < 0f or > 1f)
        {
            // Start on the track, then drag beyond its end.
            _host.Drag(new Vector2((left.X + right.X) / 2, y), new Vector2(left.X + (right.X - left.X) * along, y));
        }
        Assert.Equal(expected, slider.Value, 2);
        // Only the last event is compared, because a drag may raise several on its way.
        Assert.Equal(expected, seen[^1], 2);
        Assert.Equal(expected, slider.FillRect!.AnchorMax.X, 2);
        // Equal anchors mean the handle is placed at a point and does not stretch along the track.
        Assert.Equal(slider.HandleRect!.AnchorMin.X, slider.HandleRect.AnchorMax.X);
    }

    [Fact]
    public void Setting_the_drop_down_value_from_code_raises_its_event_once()
    {
        var dropdown = Get<Dropdown>("dropdown");
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);
        dropdown.Value = 2;
        dropdown.Value = 2;
        dropdown.SetValueWithoutNotify(3);
        dropdown.Value = 99;
        // Setting 2 again raises nothing, and SetValueWithoutNotify(3) is silent. The value 99 is
        // clamped to the last option, index 4, which is reported as 4.
        Assert.Equal([2, 4], seen);
        Assert.Equal("Elderberry", dropdown.CaptionText!.Text);
    }

    [Fact]
    public void The_drop_down_list_closes_on_a_choice_and_on_an_outside_click()
    {
        var dropdown = Get<Dropdown>("dropdown");
        var seen = new List<int>();
        dropdown.OnValueChanged.AddListener(seen.Add);

        _host.Click(HeadlessHost.CenterOf(dropdown.Node));
        Assert.True(dropdown.IsExpanded);
        _host.Screenshot(WidgetGalleryTests.ScreenshotPath("widgets-dropdown.png"));
        var list = dropdown.List!;
        // Items are numbered from 0, so Item 2 is the third option, and choosing it reports 2.
        var item = list.Find("Item 2")!;
        Assert.Equal("Cherry", item.GetComponent<DropdownItem>()!.Text!.Text);
        // The list opens downwards, so the item's centre lies below the drop-down's bottom edge.
        Assert.True(HeadlessHost.CenterOf(item).Y < dropdown.Node.WorldRect.YMin);
        _host.Click(HeadlessHost.CenterOf(item));
        Assert.False(dropdown.IsExpanded);
        Assert.Null(_host.Find("widget gallery/Dropdown List"));
        Assert.Equal([2], seen);
        Assert.Equal("Chosen: Cherry", Get<Label>("chosen").Text);

        _host.Click(HeadlessHost.CenterOf(dropdown.Node));
        Assert.True(dropdown.IsExpanded);
        // This click only closes the list: the choice stays as it was, and the button under the
        // pointer does not count it, so its label still reads 0.
        _host.Click(WidgetGallery.ClickButtonCenter);
        Assert.False(dropdown.IsExpanded);
        Assert.Equal([2], seen);
        Assert.Equal("Clicks: 0", Get<Label>("clicks").Text);
    }

    [Fact]
    public void A_drop_down_without_options_or_template_stays_safe()
    {
        using var log = new LogCapture();
        var dropdown = Get<Dropdown>("dropdown");
        dropdown.ClearOptions();
        dropdown.Value = 3;
        // With no options there is no valid index, so the value rests at 0 and the caption is
        // empty.
        Assert.Equal((0, ""), (dropdown.Value, dropdown.CaptionText!.Text));
        dropdown.Template = null;
        dropdown.Show();
        Assert.False(dropdown.IsExpanded);
        // Showing without a template must not throw; the whole sequence logs exactly one problem.
        Assert.Single(log.Problems);
    }
}
