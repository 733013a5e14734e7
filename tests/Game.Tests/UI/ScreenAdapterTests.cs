/*
 * Checks how the interface adapts to the screen's shape, from the pure ratio functions up to the
 * components that use them. The component tests open a fixture at a chosen window size, add an
 * adapter or setter to a node, run frames and read the node's rectangle. When a component applies
 * its values matters here: some act in a later frame, some on being enabled, so the order of
 * adding, configuring and activating is part of each test.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class ScreenAdapterTests
{
    /// <summary>
    /// The long side is compared with the short one, so 2160 x 1080 is tall as well. The limit
    /// itself counts: 2160 / 1080 = 2 is tall, 2159 / 1080 is just below. A zero side gives false.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, false)]
    [InlineData(1080, 2160, true)]
    [InlineData(1080, 2159, false)]
    [InlineData(1080, 2340, true)]
    [InlineData(2160, 1080, true)]
    [InlineData(0, 1920, false)]
    public void A_screen_is_tall_from_two_to_one(int width, int height, bool tall) =>
        Assert.Equal(tall, ScreenShape.IsTall(width, height));

    /// <summary>
    /// The height is scaled to a width of 1080 and placed between 1920 and 2339, clamped to 0..1.
    /// For 540 x 1065 that is (2130 - 1920) / 419, about 0.5. Unlike the tall check this one does
    /// not swap the sides, so 1920 x 1080 gives 0.
    /// </summary>
    [Theory]
    [InlineData(1440, 2560, 0f)]
    [InlineData(1080, 1920, 0f)]
    [InlineData(1080, 2339, 1f)]
    [InlineData(1080, 2400, 1f)]
    [InlineData(540, 1065, 0.5f)]
    [InlineData(1920, 1080, 0f)]
    public void The_tall_factor_runs_from_the_16_9_design_to_the_tall_one(int width, int height, float factor) =>
        Assert.Equal(factor, ScreenShape.TallFactor(width, height), 2);

    [Theory]
    [InlineData(1080, 2160, false, 80f)]
    [InlineData(1080, 2160, true, 10f)]
    [InlineData(1080, 1920, false, 10f)]
    public void Bars_take_their_tall_height_only_on_tall_screens_when_not_limited_to_ios(int w, int h, bool onlyIos, float height)
    {
        using var ui = new UIFixture(w, h);
        var top = new Node("top", ui.Windows);
        var bottom = new Node("bottom", ui.Windows);
        top.SizeDelta = bottom.SizeDelta = new Vector2(500, 33);
        foreach (var adapter in new UITopAdapter[] { top.AddComponent<UITopAdapter>(), bottom.AddComponent<UIBottomAdapter>() })
        {
            adapter.isOnlyIos = onlyIos;
            adapter.normalHeight = 10;
        }

        // Adding the adapter changes nothing yet, which is why the settings made after it still
        // count when the frames run.
        Assert.Equal(33f, top.Rect.Height);
        ui.Host.Frames(2);

        Assert.Equal((500f, height), (top.Rect.Width, top.Rect.Height));
        Assert.Equal(height, bottom.Rect.Height);
    }

    [Fact]
    public void An_adapter_adapts_again_after_it_is_enabled_again()
    {
        using var ui = new UIFixture(1080, 1920);
        var node = new Node("pos", ui.Windows)
        {
            AnchorMin = new Vector2(0, 0), AnchorMax = new Vector2(1, 1), SizeDelta = Vector2.Zero,
        };
        var adapter = node.AddComponent<UIPosAdapter>();
        adapter.isOnlyIos = false;
        adapter.normalTop = 5;
        ui.Host.Frame();
        Assert.Equal(-5f, node.OffsetMax.Y);

        // A resize alone does not adapt the node again; the old inset of 5 stays until the node is
        // switched off and on.
        ui.Host.UI.SetWindowSize(1080, 2340);
        ui.Host.Frame();
        Assert.Equal(-5f, node.OffsetMax.Y);

        node.SetActive(false);
        node.SetActive(true);
        ui.Host.Frame();
        Assert.Equal(-80f, node.OffsetMax.Y);
        Assert.Equal(0f, node.OffsetMin.Y);
    }

    [Fact]
    public void Size_setters_lerp_between_the_two_designs_by_the_tall_factor()
    {
        using var ui = new UIFixture(540, 1065);
        var node = new Node("sized", ui.Windows);
        // Kept inactive while the setters are configured, because they apply their values on
        // activation, before a frame has run.
        node.SetActive(false);
        var pos = node.AddComponent<QelSizePosSetter>();
        pos.v3_1920 = new Vector3(0, 100, 9);
        pos.v3_2339 = new Vector3(40, 300, 9);
        var wh = node.AddComponent<QelSizeWHSetter>();
        wh.v2_1920 = new Vector2(100, 200);
        wh.v2_2339 = new Vector2(300, 400);
        node.SetActive(true);

        // 540 x 1065 is 1080 x 2130: f = 210 / 419, about a half.
        Assert.Equal(20f, node.LocalPosition.X, 0.5f);
        Assert.Equal(200f, node.LocalPosition.Y, 0.5f);
        // Z stays 0 although both designs give 9, so just X and Y are taken over.
        Assert.Equal(0f, node.LocalPosition.Z);
        Assert.Equal(200f, node.Rect.Width, 0.5f);
        Assert.Equal(300f, node.Rect.Height, 0.5f);

        // Added to an active node, this setter needs a frame to apply. It gives 1000 + 1000 * 210
        // / 419, about 1501, and leaves the width alone.
        var h = node.AddComponent<QelSizeHSetter>();
        h.v2_1920 = 1000;
        h.v2_2339 = 2000;
        ui.Host.Frame();
        Assert.Equal(1501f, node.Rect.Height, 1f);
        Assert.Equal(200f, node.Rect.Width, 0.5f);
    }

    [Fact]
    public void Auto_height_reaches_from_the_start_down_past_the_measured_element()
    {
        using var ui = new UIFixture();
        var panel = new Node("panel", ui.Windows) { SizeDelta = new Vector2(600, 10) };
        var start = new Node("start", panel) { LocalPosition = new Vector3(0, 400, 0) };
        var last = new Node("last", panel) { LocalPosition = new Vector3(0, -100, 0), SizeDelta = new Vector2(50, 60) };
        var empty = new Node("empty", panel);
        var calc = panel.AddComponent<AutoCalHeight>();
        calc.matchEle = panel;
        calc.startEle = start;
        calc.calEle = last;
        calc.empty = empty;

        ui.Host.Frame();

        // The distance from the start at 400 down to the last element at -100 is 500; its own
        // height of 60 and a margin of 20 make 580.
        Assert.Equal(400 + 100 + 60 + 20, panel.Rect.Height, 3);
        Assert.Equal(600, panel.Rect.Width);
    }
}
