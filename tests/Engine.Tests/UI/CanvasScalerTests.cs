/*
 * Checks how a window size becomes a canvas size and a scale, and how positions convert between
 * the two. CanvasScaler holds the settings, CanvasMapping.For combines them with a window size,
 * and the last test follows the result through a running host into the rectangles of nodes.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Tests.UI;

public sealed class CanvasScalerTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The expected scale is the smaller of width / 1080 and height / 1920, and the canvas is the
    /// window divided by it. For 1920 × 1080 these are 1.78 and 0.5625, so 0.5625 wins and the
    /// width becomes 1920 / 0.5625 = 3413.33, truncated to 3413. For 400 × 960 the width decides:
    /// 960 / 0.37037 = 2592.
    /// </summary>
    [Theory]
    // match factor, window, whole canvas units (screen width and height), pixels per unit: the
    // whole 1080 × 1920 reference stays visible whatever the factor says
    [InlineData(1f, 1080, 2340, 1080, 2340, 1f)]
    [InlineData(0f, 1080, 2340, 1080, 2340, 1f)]
    [InlineData(1f, 1080, 2400, 1080, 2400, 1f)]
    [InlineData(1f, 400, 960, 1080, 2592, 0.37037036f)]
    [InlineData(1f, 720, 1280, 1080, 1920, 0.6666667f)]
    [InlineData(0f, 720, 1280, 1080, 1920, 0.6666667f)]
    [InlineData(0f, 1920, 1080, 3413, 1920, 0.5625f)]
    [InlineData(1f, 1200, 675, 3413, 1920, 0.3515625f)]
    public void The_canvas_matches_the_width_on_narrow_windows_and_the_height_on_wide_ones(float match, int windowW, int windowH, int screenW, int screenH, float scale)
    {
        var scaler = new Node("ui").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = match;
        Assert.Equal(screenW, scaler.ScreenWidth(windowW, windowH));
        Assert.Equal(screenH, scaler.ScreenHeight(windowW, windowH));

        var mapping = CanvasMapping.For(scaler, windowW, windowH);
        Assert.Equal(scale, mapping.Scale, 5);
        // The canvas keeps the window's proportions exactly; only the screen sizes are truncated.
        Assert.Equal(windowW, mapping.CanvasSize.X * mapping.Scale, 2);
        Assert.Equal(windowH, mapping.CanvasSize.Y * mapping.Scale, 2);
    }

    /// <summary>
    /// Window y runs down from the top and canvas y runs up from the bottom. At 1080 × 2340 the
    /// scale is 1, so only the flip shows: window (0, 0) is canvas (0, 2340).
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 2340f)]
    [InlineData(1080f, 2340f, 1080f, 0f)]
    [InlineData(540f, 1170f, 540f, 1170f)]
    public void Window_pixels_and_canvas_units_convert_both_ways(float px, float py, float cx, float cy)
    {
        var scaler = new Node("ui").AddComponent<CanvasScaler>();
        scaler.MatchWidthOrHeight = 1f;
        var mapping = CanvasMapping.For(scaler, 1080, 2340);
        var canvas = mapping.WindowToCanvas(new Vector2(px, py));
        Assert.Equal(cx, canvas.X, 2);
        Assert.Equal(cy, canvas.Y, 2);
        var back = mapping.CanvasToWindow(canvas);
        Assert.Equal(px, back.X, 2);
        Assert.Equal(py, back.Y, 2);
    }

    [Fact]
    public void A_minimised_window_or_a_bad_reference_keeps_a_usable_canvas()
    {
        var messages = new List<LogMessage>();
        void Capture(LogMessage m) => messages.Add(m);
        Log.MessageReceived += Capture;
        try
        {
            var scaler = new Node("ui").AddComponent<CanvasScaler>();
            // A window of no size would give a scale of zero and divide by it later, so the
            // reference resolution stands in as the canvas size.
            var minimised = CanvasMapping.For(scaler, 0, 0);
            Assert.Equal(CanvasScaler.DefaultReferenceResolution, minimised.CanvasSize);
            Assert.True(float.IsFinite(minimised.WindowToCanvas(new Vector2(3, 4)).X));

            scaler.ReferenceResolution = new Vector2(0, 1920);
            var mapping = CanvasMapping.For(scaler, 1080, 1920);
            // Repeats the call with the same bad reference, so that the check for a single error
            // also proves it isn't logged again on each mapping.
            CanvasMapping.For(scaler, 1080, 1920);
            Assert.Equal(new Vector2(1080, 1920), mapping.CanvasSize);
        }
        finally
        {
            // The event is static and outlives the test, so a handler left behind would keep
            // collecting messages from later tests.
            Log.MessageReceived -= Capture;
        }
        Assert.Single(messages, m => m.Level == LogLevel.Error);
    }

    [Fact]
    public void Root_canvases_cover_the_scaled_window_and_follow_a_resize()
    {
        var ui = new Node("ui");
        ui.AddComponent<Canvas>();
        ui.AddComponent<CanvasScaler>().MatchWidthOrHeight = 1f;
        // Anchors and pivot at one pin the node's top right corner to that of the canvas, so its
        // XMax and YMax reveal the canvas size.
        var corner = new Node("corner", ui) { AnchorMin = Vector2.One, AnchorMax = Vector2.One, Pivot = Vector2.One, SizeDelta = new(100, 100) };

        _host.UI.SetWindowSize(1080, 2340);
        _host.Frame();
        Assert.Equal(new Rect(0, 0, 1080, 2340), ui.WorldRect);
        Assert.Equal(1080f, corner.WorldRect.XMax, 3);
        Assert.Equal(2340f, corner.WorldRect.YMax, 3);

        _host.UI.SetWindowSize(1920, 1080);
        _host.Frame();
        // The width decides nothing here: the scale is 1080 / 1920 = 0.5625. Layout uses the exact
        // 3413.33, not the truncated screen width.
        Assert.Equal(1920f / (1080f / 1920f), corner.WorldRect.XMax, 3);
        Assert.Equal(new Vector2(0, 0), ui.WorldRect.Min);
    }
}
