/*
 * Checks dragging, flinging, wheel scrolling and page snapping on two nested scroll views. The
 * constructor builds the widget gallery, runs two frames and then looks up both views and the
 * centre of the list. Input starts at that centre, which lies inside the pager as well, so the
 * direction of a drag decides which view responds. Tests then advance time to let the motion
 * settle before they read positions.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Samples;

namespace TwentyFour.Engine.Tests.UI.Widgets;

/// <summary>The gallery's pager (horizontal, snapping to pages) and the vertical list on its first page.</summary>
public sealed class ScrollViewTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly ScrollView _pager;
    private readonly ScrollView _list;
    private readonly Vector2 _listCenter;

    public ScrollViewTests()
    {
        WidgetGallery.BuildOnNewCanvas();
        _host.Frames(2);
        _pager = _host.Find("widget gallery/widgets/pager")!.GetComponent<ScrollView>()!;
        _list = _host.Find("widget gallery/widgets/pager/Viewport/Content/page 1/list")!.GetComponent<ScrollView>()!;
        _listCenter = HeadlessHost.CenterOf(_list.Node);
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Grows as the list scrolls down, since the content moves up; the normalised position runs the
    /// other way, from 1 at the top to 0 at the end.
    /// </summary>
    private float ListY => _list.Content!.AnchoredPosition.Y;

    [Fact]
    public void A_fling_decelerates_and_stops()
    {
        _host.Drag(_listCenter, _listCenter + new Vector2(0, 100), steps: 10);
        var speeds = new List<float>();
        var positions = new List<float>();
        for (var i = 0; i < 240; i++)
        {
            // Sampled before each frame, so the first entry is the speed at release. The speeds
            // must already be in descending order, which means that no frame speeds the list up.
            speeds.Add(_list.Velocity.Y);
            positions.Add(ListY);
            _host.Frame();
        }
        Assert.True(speeds[0] > 100f, $"release speed {speeds[0]}");
        Assert.Equal(speeds.OrderDescending(), speeds);
        Assert.Equal(0f, _list.Velocity.Y);
        Assert.True(positions[^1] > positions[0]);
        _host.Frame();
        // The last sample was taken before the final frame of the loop, so the list has stood
        // still for two frames.
        Assert.Equal(positions[^1], ListY);
    }

    /// <summary>
    /// Pulling down at the top must settle at 1, and pulling up far beyond the content at 0, with
    /// no speed left after two seconds.
    /// </summary>
    [Theory]
    [InlineData(-250f)]
    [InlineData(4000f)]
    public void An_elastic_pull_past_the_end_springs_back_inside(float pull)
    {
        _host.Drag(_listCenter, _listCenter + new Vector2(0, pull), steps: 30);
        _host.Advance(2.0);
        var normalized = _list.VerticalNormalizedPosition;
        Assert.InRange(normalized, -0.0001f, 1.0001f);
        Assert.Equal(pull < 0 ? 1f : 0f, normalized, 3);
        Assert.Equal(Vector2.Zero, _list.Velocity);
    }

    [Fact]
    public void A_vertical_drag_on_the_list_scrolls_it_and_a_sideways_one_turns_the_page()
    {
        var pagerX = _pager.Content!.AnchoredPosition.X;
        // Mostly vertical, so the 10 units sideways must not move the pager at all.
        _host.Drag(_listCenter, _listCenter + new Vector2(10, 200), steps: 8);
        _host.Advance(1.0);
        Assert.True(ListY > 100f);
        Assert.Equal(pagerX, _pager.Content.AnchoredPosition.X);

        var listY = ListY;
        // Mostly sideways: the pager moves one page to the left and the list keeps its place.
        _host.Drag(_listCenter, _listCenter + new Vector2(-400, 20), steps: 8);
        _host.Advance(1.0);
        Assert.Equal(listY, ListY, 1);
        Assert.Equal(-WidgetGallery.PageWidth, _pager.Content.AnchoredPosition.X, 1);
        Assert.Equal("Page 2 / 3", _host.Find("widget gallery/widgets/page")!.GetComponent<TwentyFour.Engine.UI.Label>()!.Text);
    }

    [Fact]
    public void The_wheel_scrolls_the_list_under_the_pointer_a_notch_at_a_time_within_its_bounds()
    {
        var pagerX = _pager.Content!.AnchoredPosition.X;
        var top = ListY;
        _host.Scroll(_listCenter, new Vector2(0, -1));
        // A negative notch scrolls down by one sensitivity step, and half a notch back leaves half
        // a step.
        Assert.Equal(top + _list.ScrollSensitivity, ListY, 2);
        _host.Scroll(_listCenter, new Vector2(0, 0.5f));
        Assert.Equal(top + _list.ScrollSensitivity / 2, ListY, 2);
        // Far more than the content holds, so the list stops at its end; the frames that follow
        // show that it does not spring or drift afterwards.
        _host.Scroll(_listCenter, new Vector2(0, -1000));
        Assert.Equal(0f, _list.VerticalNormalizedPosition, 3);
        _host.Frames(30);
        Assert.Equal(0f, _list.VerticalNormalizedPosition, 3);
        Assert.Equal(pagerX, _pager.Content.AnchoredPosition.X);
    }

    [Fact]
    public void A_short_sideways_drag_snaps_back_to_the_same_page()
    {
        // Too short to turn the page, so the pager returns to 0, the position of page 1.
        _host.Drag(_listCenter, _listCenter + new Vector2(-80, 0), steps: 4);
        _host.Advance(1.0);
        Assert.Equal(0f, _pager.Content!.AnchoredPosition.X, 1);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void The_normalised_position_reads_back_what_was_set(float value)
    {
        _list.VerticalNormalizedPosition = value;
        Assert.Equal(value, _list.VerticalNormalizedPosition, 3);
    }
}
