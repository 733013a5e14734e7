using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Tests.Text;
using TwentyFour.Engine.UI;
using TwentyFour.Samples;

namespace TwentyFour.Engine.Tests.UI;

public sealed class GalleryTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>Where the screenshot goes, to be looked at.</summary>
    public static string ScreenshotPath => Path.Combine(AppContext.BaseDirectory, "screenshots", "gallery.png");

    [Fact]
    public void The_gallery_draws_every_language_without_missing_glyphs()
    {
        using var log = new LogCapture();
        var gallery = GraphicsGallery.Build();
        _host.Frame();
        _host.Screenshot(ScreenshotPath);
        var shot = _host.Screenshot();

        Assert.Equal([], log.Problems);
        foreach (var (code, _) in SampleTexts.QuitQuestions)
        {
            var label = gallery.Find($"question {code}")!.GetComponent<Label>()!;
            Assert.True(label.MainTexture is { } t && Ink.Count(t) > 0, code);
        }
        // Probes: the background, a part of the disc that its mask cuts off, and the canvas-group
        // fades getting darker over the same panel colour.
        var background = ToBytes(GraphicsGallery.Background);
        Assert.Equal(background, Pixel(shot, 1060, 30));
        Assert.Equal(background, Pixel(shot, 20, 1140));
        Assert.NotEqual(background, Pixel(shot, 50, 1170));
        var fades = Enumerable.Range(0, 4).Select(i => (int)Pixel(shot, 430 + i * 120, 1350).R).ToArray();
        Assert.Equal(fades.OrderDescending(), fades);
        Assert.True(fades[0] - fades[3] > 100);
    }

    /// <summary>The pixel at canvas position (x, y), y up, as premultiplied bytes.</summary>
    private static (byte R, byte G, byte B, byte A) Pixel(Texture shot, int x, int y)
    {
        var i = ((shot.Height - 1 - y) * shot.Width + x) * 4;
        return (shot.Pixels[i], shot.Pixels[i + 1], shot.Pixels[i + 2], shot.Pixels[i + 3]);
    }

    private static (byte, byte, byte, byte) ToBytes(Color c) =>
        ((byte)MathF.Round(c.R * 255), (byte)MathF.Round(c.G * 255), (byte)MathF.Round(c.B * 255), 255);
}
