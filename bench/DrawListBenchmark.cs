/*
 * Times rebuilding the UI draw list for a fixed tree of widgets, with and without a layout pass
 * before it. Setup creates the host, builds the tree under one canvas and runs a few frames. Both
 * benchmarks then work on that same host through its UI and change nothing in the tree, so each
 * call repeats the same work. Cleanup disposes the host after the measurements.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Samples;

namespace TwentyFour.Bench;

/// <summary>The UI's per-frame work on a screenful that did not change: 20 faded panels, each a
/// sliced frame with an outlined title bar, a radial and a bar fill, and a masked list of 40 rows
/// with shadowed icons (1,700 graphics; the masks cut most rows, leaving about 900 quads).</summary>
[MemoryDiagnoser]
public class DrawListBenchmark
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        _host.UI.SetWindowSize(1080, 2340);
        var ui = new Node("ui");
        ui.AddComponent<Canvas>();
        ui.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        var texture = new Texture("atlas", 64, 64, new byte[64 * 64 * 4]);
        var frame = new Sprite("frame", texture, new RectangleRegion(0, 0, 32, 32), new Vector4(8, 8, 8, 8));
        var icon = new Sprite("icon", texture, new RectangleRegion(32, 0, 32, 32), Vector4.Zero);
        // Panels fill four columns and five rows: panel 19 lands at x = 3 * 220 = 660, y = 4 * 380
        // = 1520.
        for (var p = 0; p < 20; p++)
        {
            var panel = WidgetLooks.Box(ui, $"panel{p}", (p % 4) * 220f, (p / 4) * 380f, 200, 360);
            panel.AddComponent<CanvasGroup>().Alpha = 0.9f;
            var background = panel.AddComponent<Image>();
            background.Sprite = frame;
            background.Type = ImageType.Sliced;
            var title = WidgetLooks.Box(panel, "title", 10, 320, 180, 30);
            title.AddComponent<RawImage>().Color = Color.Blue;
            title.AddComponent<Outline>();
            var radial = WidgetLooks.Box(panel, "timer", 10, 270, 40, 40).AddComponent<Image>();
            radial.Sprite = icon;
            radial.Type = ImageType.Filled;
            radial.FillAmount = 0.7f;
            var bar = WidgetLooks.Box(panel, "bar", 60, 280, 130, 20).AddComponent<Image>();
            bar.Sprite = icon;
            bar.Type = ImageType.Filled;
            bar.FillMethod = FillMethod.Horizontal;
            bar.FillAmount = 0.4f;
            var list = WidgetLooks.Box(panel, "list", 10, 10, 180, 250);
            list.AddComponent<RawImage>().Color = Color.Gray;
            list.AddComponent<Mask>();
            // Each panel holds 5 graphics of its own plus 40 rows of 2, so 85, and 20 panels give
            // 1,700.
            for (var r = 0; r < 40; r++)
            {
                // Row 0 sits at 220 and row 7 at 10; row 8, at -20 to 8, straddles the list's
                // edge, and later rows lie wholly outside its 0 to 250.
                var row = WidgetLooks.Box(list, $"row{r}", 0, 250 - (r + 1) * 30f, 180, 28);
                row.AddComponent<RawImage>().Color = Color.White;
                var rowIcon = WidgetLooks.Box(row, "icon", 2, 2, 24, 24);
                rowIcon.AddComponent<Image>().Sprite = icon;
                rowIcon.AddComponent<Shadow>();
            }
        }
        // Runs whole frames first, so first-time work stays out of the timings and BuildDrawList,
        // which does no layout itself, finds the tree laid out.
        _host.Frames(3);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public int BuildDrawList()
    {
        // Returning the count hands the result to BenchmarkDotNet, which keeps the work from being
        // optimised away.
        _host.UI.BuildDrawList();
        return _host.UI.DrawList.Count;
    }

    [Benchmark]
    public int LayoutAndBuild()
    {
        // Layout goes first because the draw list is built from the placed nodes; the difference
        // from BuildDrawList is the cost of a layout pass over an unchanged tree.
        _host.UI.Layout();
        _host.UI.BuildDrawList();
        return _host.UI.DrawList.Count;
    }
}
