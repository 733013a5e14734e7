/*
 * Checks which buttons key navigation can reach and where each step leads. The constructor lays
 * out the canvas, runs a frame and only then collects the targets, so the tests start from the
 * same set. They ask for steps in reading order or along an arrow and compare the names of the
 * nodes returned.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Widgets;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI.Events;

/// <summary>
/// Four buttons in two rows ("a" "b" over "c" "d"), a button "off" that is not interactable and a
/// button "under" hidden below a panel, as a dialog's backdrop hides the window behind it.
/// </summary>
public sealed class KeyNavigationTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly KeyNavigation _navigation;

    public KeyNavigationTests()
    {
        var ui = Canvas();
        // Corners are bottom-left with y up, so "a" and "b" form the upper row. The buttons are
        // added out of reading order and each row is uneven by 10 units, so neither creation order
        // nor an exact match of y yields the expected rows.
        foreach (var (name, x, y) in new[] { ("c", 100f, 100f), ("d", 400f, 110f), ("a", 100f, 400f), ("b", 400f, 390f) })
            Panel(ui, name, x, y, 200, 150, Color.White).AddComponent<Button>();
        Panel(ui, "off", 700, 400, 200, 150, Color.White).AddComponent<Button>().Interactable = false;
        Panel(ui, "under", 700, 100, 200, 150, Color.White).AddComponent<Button>();
        Panel(ui, "backdrop", 650, 50, 300, 250, Color.Gray);
        _host.Frame();
        _navigation = new KeyNavigation(_host);
        _navigation.Collect();
    }

    public void Dispose() => _host.Dispose();

    private Node N(string name) => _host.Find("ui/" + name)!;

    private string[] Names() => _navigation.Targets.Select(t => t.Name).Order().ToArray();

    [Fact]
    public void Only_what_a_tap_could_press_now_is_a_target()
    {
        Assert.Equal(["a", "b", "c", "d"], Names());
        Assert.False(_navigation.IsReachable(N("under")));
        Assert.False(_navigation.IsReachable(N("off")));
    }

    [Theory]
    [InlineData(false, "a,b,c,d")]
    [InlineData(true, "b,a,d,c")]
    public void Reading_order_goes_row_by_row_and_turns_round_right_to_left(bool rightToLeft, string order)
    {
        var seen = new List<string>();
        Node? at = null;
        // Starting from null gives the first target, and the fifth step must wrap from the last
        // one back to it.
        for (var i = 0; i < 5; i++)
        {
            at = _navigation.InReadingOrder(at, 1, rightToLeft);
            seen.Add(at!.Name);
        }
        Assert.Equal(order.Split(',').Append(order.Split(',')[0]), seen);
        Assert.Equal(order.Split(',')[^1], _navigation.InReadingOrder(N(order.Split(',')[0]), -1, rightToLeft)!.Name);
    }

    /// <summary>
    /// Arrows do not wrap as reading order does: with no target that way the result is null.
    /// </summary>
    [Theory]
    [InlineData("a", 1, 0, "b")]
    [InlineData("a", 0, -1, "c")]
    [InlineData("d", -1, 0, "c")]
    [InlineData("d", 0, 1, "b")]
    [InlineData("a", -1, 0, null)]
    [InlineData("c", 0, -1, null)]
    public void An_arrow_goes_to_the_nearest_target_that_way(string from, int dx, int dy, string? to) =>
        Assert.Equal(to, _navigation.InDirection(N(from), new Vector2(dx, dy))?.Name);
}
