/*
 * Plays the drag-and-drop sample from start to end with the pointer and saves a picture in
 * mid-drag. Resources are pointed at the repository's assets for the test and put back afterwards.
 * One run turns the pager, fills the slot and then misses it, reading the status label after each
 * drop. Any logged problem fails the run.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Localisation;
using TwentyFour.Game.UI;
using TwentyFour.Game.UI.Samples;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The sample scene with the shipped art: played by pointer and photographed at two window sizes.</summary>
public sealed class DragDropSampleTests : IDisposable
{
    private readonly string _previousRoot = Resources.Root;
    private readonly ServicesScope _services = new();

    public DragDropSampleTests()
    {
        // The resource root is static, so loaded state is cleared before the change here and again
        // before the old root returns.
        Resources.Reset();
        Resources.Root = RepoFiles.PathOf("assets");
    }

    public void Dispose()
    {
        _services.Dispose();
        Resources.Reset();
        Resources.Root = _previousRoot;
    }

    public static string ScreenshotPath(string name) => Path.Combine(AppContext.BaseDirectory, "screenshots", name);

    [Theory]
    [InlineData(1080, 1920)]
    [InlineData(1280, 1600)]
    public void The_sample_plays_by_pointer_and_is_photographed(int width, int height)
    {
        using var host = new HeadlessHost();
        host.UI.SetWindowSize(width, height);
        using var log = new LogRecorder();
        var root = DragDropSample.Build();
        host.Frames(2);
        var status = root.Find("status")!.GetComponent<Label>()!;
        var pager = root.Find("pager")!.GetComponent<QelGridCenterOnChild>()!;
        var dots = root.Find("dots")!.GetComponent<PointBar>()!;

        // Dragging 100 pixels to the left turns one page; the half second lets the pager settle
        // before the page and the dots are compared.
        host.Drag(new Vector2(800, 1300), new Vector2(700, 1300), steps: 4);
        host.Advance(0.5);
        Assert.Equal(1, pager.CurIndex);
        Assert.Equal(1, dots.value);

        var card = root.Find("card")!;
        // Letting go 30 by 20 pixels off the slot's centre must still count as a hit.
        host.Drag(HeadlessHost.CenterOf(card), HeadlessHost.CenterOf(root.Find("slot")!) + new Vector2(30, 20), steps: 6);
        Assert.Equal("Filled", status.Text);

        host.PointerMove(HeadlessHost.CenterOf(card));
        host.PointerDown(HeadlessHost.CenterOf(card));
        host.Frame();
        // The pointer is moved by hand and stays pressed, so that the screenshot shows the card
        // while it is being dragged.
        foreach (var x in new[] { 360f, 420f, 480f })
        {
            host.PointerMove(new Vector2(x, 700));
            host.Frame();
        }
        host.Screenshot(ScreenshotPath($"dragdrop-{width}x{height}.png"));
        host.PointerUp(new Vector2(480, 700));
        host.Advance(0.5);

        Assert.Equal("Missed", status.Text);
        // Half a second after the miss, the dragged copy must be gone from its layer.
        Assert.Empty(root.Find("dragLayer")!.Children);
        Assert.Empty(log.Problems);
    }
}
