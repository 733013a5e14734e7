/*
 * Draws UI scenes in a headless host and checks chosen pixels of the pictures that come out. A
 * test builds nodes on a canvas, runs a frame, then takes a picture through the host or through a
 * renderer of its own. Picture rows run down from the top while canvas y runs up, so in the 540 x
 * 960 window pixel (px, py) shows canvas point (2 * px, 1920 - 2 * py). AssertPixel and Block both
 * index the picture as rows of four bytes per pixel.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.Tests.UI;
using TwentyFour.Engine.UI;
using EngineResources = TwentyFour.Engine.Resources.Resources;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.Rendering;

public sealed class SoftwareRendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// The window is half the 1080 x 1920 canvas in both directions; the pixel positions in the
    /// tests rest on this size unless a test sets its own.
    /// </summary>
    public SoftwareRendererTests() => _host.UI.SetWindowSize(540, 960);

    public void Dispose() => _host.Dispose();

    /// <summary>Every graphic kind on one screen; the canvas is 1080 x 1920 units at half a pixel each.</summary>
    private void BuildSampler()
    {
        var ui = Canvas();
        // Anchors at both extremes with no extra size stretch the node over the whole canvas, so a
        // pixel that no other node covers shows this colour.
        var background = new Node("background", ui) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero };
        background.AddComponent<RawImage>().Color = new Color(0.15f, 0.15f, 0.2f);

        Panel(ui, "corner", 0, 0, 200, 200, Color.Red);

        var frame = Box(ui, "sliced", 300, 60, 700, 200).AddComponent<Image>();
        frame.Sprite = FrameSprite(32, 8, new Color(0.1f, 0.4f, 0.9f), new Color(0.9f, 0.9f, 0.9f));
        frame.Type = ImageType.Sliced;
        // The same sprite in a 60 x 60 box: its two 8-unit borders take 16 units and leave 44 for
        // the middle, against 684 across the wide frame.
        var small = Box(ui, "sliced small", 40, 300, 60, 60).AddComponent<Image>();
        small.Sprite = frame.Sprite;
        small.Type = ImageType.Sliced;

        var radial = Box(ui, "radial", 100, 500, 300, 300).AddComponent<Image>();
        radial.Sprite = new Sprite("white", SolidTexture(4, 4, Color.White));
        radial.Color = new Color(1f, 0.8f, 0.1f);
        radial.Type = ImageType.Filled;
        radial.FillAmount = 0.6f;

        var bar = Box(ui, "bar", 500, 500, 500, 60).AddComponent<Image>();
        bar.Sprite = radial.Sprite;
        bar.Color = Color.Green;
        bar.Type = ImageType.Filled;
        bar.FillMethod = FillMethod.Horizontal;
        bar.FillAmount = 0.5f;

        // The pivot is moved to the middle so that the 30 degree turn is made about the panel's
        // centre.
        var turned = Panel(ui, "turned", 600, 700, 200, 120, new Color(0.9f, 0.3f, 0.6f));
        turned.Pivot = new Vector2(0.5f, 0.5f);
        turned.LocalEulerAngles = new Vector3(0, 0, 30);
        var outline = turned.AddComponent<Outline>();
        outline.EffectColor = Color.White;
        outline.EffectDistance = new Vector2(6, 6);

        var mask = Panel(ui, "mask", 100, 1000, 400, 300, new Color(0.3f, 0.3f, 0.3f));
        mask.AddComponent<Mask>();
        // The child is far larger than its 400 x 300 mask and turned as well, so it must be
        // clipped at the mask's edges, while its slanted lower edge leaves part of the mask
        // uncovered.
        var big = Panel(mask, "masked", -200, 150, 1000, 1000, new Color(0.2f, 0.8f, 0.3f));
        big.LocalEulerAngles = new Vector3(0, 0, 10);

        var faded = Panel(ui, "faded", 600, 1000, 300, 300, Color.White);
        faded.AddComponent<CanvasGroup>().Alpha = 0.5f;

        var shaded = Panel(ui, "shaded", 100, 1500, 300, 300, Color.White);
        shaded.AddComponent<HeightShade>();
        var shadowed = Panel(ui, "shadowed", 600, 1500, 300, 300, new Color(0.2f, 0.6f, 1f));
        var shadow = shadowed.AddComponent<Shadow>();
        shadow.EffectColor = new Color(0, 0, 0, 1);
        shadow.EffectDistance = new Vector2(20, -20);
    }

    /// <summary>
    /// Checks the corner, background, mask, faded panel, bar and large frame by pixel. The radial,
    /// turned, shaded, shadowed and small sliced nodes have no assertion here and can only be
    /// judged from the saved picture.
    /// </summary>
    [Fact]
    public void The_screenshot_shows_the_draw_list_with_canvas_y_up()
    {
        BuildSampler();
        _host.Frame();
        var shot = _host.Screenshot();
        var path = Path.Combine(AppContext.BaseDirectory, "screenshots", "ui-sampler.png");
        // Saved ahead of the assertions, so a failing run still leaves a picture to look at.
        PngFile.Save(shot, path);

        Assert.Equal((540, 960), (shot.Width, shot.Height));
        // Canvas (0, 0)..(200, 200) is the bottom-left 100 x 100 pixels.
        AssertPixel(shot, 50, 910, 255, 0, 0);
        // Pixel 120 is canvas x 240, just past the red panel's edge at 200, so the background
        // shows: 0.15 * 255 is about 38 and 0.2 * 255 is 51.
        AssertPixel(shot, 120, 910, 38, 38, 51);
        // The mask's own grey shows through above its green content, which cuts off at its edge.
        AssertPixel(shot, 100, 315, 51, 204, 77);
        // Row 400 is canvas y 1120, which is inside the mask (1000 to 1300) but below the green
        // child, so the mask's 0.3 grey is seen.
        AssertPixel(shot, 100, 400, 77, 77, 77);
        // Column 260 is canvas x 520, past the mask's right edge at 500, where the child would
        // reach if it were not clipped.
        AssertPixel(shot, 260, 315, 38, 38, 51);
        // Half a white panel over the background.
        AssertPixel(shot, 375, 385, 146, 146, 153);
        // The bar is filled to its middle: canvas x 750 is the edge.
        AssertPixel(shot, 360, 695, 0, 255, 0);
        // Pixel 390 is canvas x 780, inside the bar's box but beyond the filled half, so the
        // background shows.
        AssertPixel(shot, 390, 695, 38, 38, 51);
        // The sliced frame keeps an 8-unit (4-pixel) border at every size.
        AssertPixel(shot, 152, 898, 26, 102, 230);
        // Canvas (650, 160) is the middle of the frame, while the pixel before it, canvas x 304,
        // lies 4 units inside the border that starts at 300.
        AssertPixel(shot, 325, 880, 230, 230, 230);
    }

    /// <summary>
    /// Keeps one Texture object and replaces its bytes in place. No frame is run between the two
    /// screenshots, so the new colour has to come from MarkChanged and not from a rebuilt scene.
    /// </summary>
    [Fact]
    public void A_changed_texture_is_drawn_with_its_new_pixels()
    {
        var ui = Canvas();
        var texture = SolidTexture(2, 2, Color.Red);
        var raw = Box(ui, "raw", 0, 0, 1080, 1920).AddComponent<RawImage>();
        raw.Texture = texture;
        _host.Frame();
        AssertPixel(_host.Screenshot(), 270, 480, 255, 0, 0);

        Array.Copy(SolidTexture(2, 2, Color.Blue).Pixels, texture.Pixels, texture.Pixels.Length);
        texture.MarkChanged();
        AssertPixel(_host.Screenshot(), 270, 480, 0, 0, 255);
    }

    /// <summary>
    /// Draws four textures in turn with one renderer, each replacing the last on the same node. A
    /// count of 1 at the end means that the three earlier ones have left the cache.
    /// </summary>
    [Fact]
    public void Textures_no_longer_drawn_are_let_go()
    {
        using var renderer = new SoftwareRenderer();
        var raw = Box(Canvas(), "raw", 0, 0, 1080, 1920).AddComponent<RawImage>();
        Color[] colors = [Color.Red, Color.Green, Color.Blue, Color.White];
        foreach (var color in colors)
        {
            raw.Texture = SolidTexture(2, 2, color);
            _host.Frame();
            var shot = renderer.Render(_host.UI.DrawList, Color.Black);
            AssertPixel(shot, 270, 480, (byte)(color.R * 255), (byte)(color.G * 255), (byte)(color.B * 255));
        }
        Assert.Equal(1, renderer.CachedTextureCount);
    }

    /// <summary>
    /// Uses the real art and a window of 1080 x 1920, so that one canvas unit is one pixel and
    /// corners can be compared byte by byte.
    /// </summary>
    [Fact]
    public void Sliced_art_keeps_its_corners_at_every_size()
    {
        _host.UI.SetWindowSize(1080, 1920);
        // The resource root is static and outlives this test, so it is kept here and put back in
        // the finally block even when an assertion fails.
        var previousRoot = EngineResources.Root;
        EngineResources.Root = AssetsFolder();
        try
        {
            var ui = Canvas();
            Panel(ui, "background", 0, 0, 1080, 1920, new Color(0.9f, 0.95f, 1f));
            var sizes = new (string Sprite, float W, float H)[]
            {
                ("button/large_blue", 600, 200), ("button/large_blue", 300, 180), ("button/large_green", 900, 260),
                ("panel/dialog", 700, 450), ("panel/dialog", 360, 300), ("board/slot_card", 180, 240),
            };
            var y = 40f;
            foreach (var (sprite, w, h) in sizes)
            {
                var image = Box(ui, sprite, 40, y, w, h).AddComponent<Image>();
                image.Sprite = EngineResources.Load<Sprite>("sprites/" + sprite);
                Assert.NotNull(image.Sprite);
                image.Type = ImageType.Sliced;
                // Stacks the boxes upwards with 30 units between them: the first starts at 40 and
                // is 200 high, so the second starts at 270, the number used for the narrow corner
                // below.
                y += h + 30;
            }
            _host.Frame();
            var shot = _host.Screenshot();
            PngFile.Save(shot, Path.Combine(AppContext.BaseDirectory, "screenshots", "ui-sliced-art.png"));

            // The two blue buttons share their 60 x 60 bottom-left corner, up to sampling rounding.
            var wide = Block(shot, 40, 1920 - 40 - 60, 60);
            var narrow = Block(shot, 40, 1920 - 270 - 60, 60);
            Assert.True(wide.Zip(narrow).All(p => Math.Abs(p.First - p.Second) <= 2), "the corners differ");
        }
        finally
        {
            EngineResources.Root = previousRoot;
        }
    }

    /// <summary>
    /// Climbs from the test binaries towards the drive root and takes the first folder that holds
    /// assets/sprites. It returns the assets folder itself, because the sprite paths already start
    /// with "sprites/".
    /// </summary>
    private static string AssetsFolder()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "assets", "sprites");
            if (Directory.Exists(candidate)) return Path.Combine(dir.FullName, "assets");
        }
        throw new DirectoryNotFoundException("No assets folder above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// Copies a square of pixels row by row, with (x, y) as its top-left corner in the picture. The
    /// square must fit: one running past the right edge would pick up bytes from the next row.
    /// </summary>
    private static byte[] Block(Texture shot, int x, int y, int size)
    {
        var block = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
            Array.Copy(shot.Pixels, ((y + row) * shot.Width + x) * 4, block, row * size * 4, size * 4);
        return block;
    }

    /// <summary>
    /// Allows a difference of 3 in each colour channel for blending and rounding, and does not
    /// compare alpha. The subtractions are done as int, so a darker actual value gives a negative
    /// number and does not wrap.
    /// </summary>
    private static void AssertPixel(Texture shot, int x, int y, byte r, byte g, byte b)
    {
        var i = (y * shot.Width + x) * 4;
        var actual = (shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2]);
        Assert.True(Math.Abs(actual.Item1 - r) <= 3 && Math.Abs(actual.Item2 - g) <= 3 && Math.Abs(actual.Item3 - b) <= 3,
            $"pixel ({x}, {y}) is {actual}, expected ({r}, {g}, {b})");
    }
}
