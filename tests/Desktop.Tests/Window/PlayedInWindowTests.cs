using System.Globalization;
using System.Numerics;
using System.Text;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Samples;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The real executable driven by scripted mouse input, checked in screenshots.</summary>
public sealed class PlayedInWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-play-").FullName;
    private readonly StringBuilder _script = new();

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string ShotPath(string name) => Path.Combine(_dir, name + ".png");

    private void Step(int frame, string step) => _script.Append(CultureInfo.InvariantCulture, $"{frame} {step}\n");

    private void Point(int frame, string action, Vector2 at) =>
        Step(frame, string.Create(CultureInfo.InvariantCulture, $"{action} {at.X:0.#} {at.Y:0.#}"));

    /// <summary>A mouse drag in eight moves over eight frames; the pointer is released on the ninth.</summary>
    private void Drag(int frame, Vector2 from, Vector2 to, Action<int>? midway = null)
    {
        Point(frame, "down", from);
        for (var k = 1; k <= 8; k++)
        {
            Point(frame + k, "move", Vector2.Lerp(from, to, k / 8f));
            if (k == 5) midway?.Invoke(frame + k);
        }
        Point(frame + 9, "up", to);
    }

    private Dictionary<string, Engine.Graphics.Texture> Play(string scene, params string[] extra)
    {
        var scriptPath = Path.Combine(_dir, "script.txt");
        File.WriteAllText(scriptPath, _script.ToString());
        var result = GameProcess.Run(Path.Combine(_dir, "data"), ["--scene", scene, "--size", "540x960", "--script", scriptPath, .. extra]);
        output.WriteLine($"{scene}: exit {result.ExitCode} after {result.Elapsed.TotalSeconds:0.00} s");
        Assert.True(result.ExitCode == 0, result.Output);
        var shots = new Dictionary<string, Engine.Graphics.Texture>();
        foreach (var path in Directory.GetFiles(_dir, "*.png"))
        {
            var name = Path.GetFileNameWithoutExtension(path);
            shots[name] = Pictures.Keep(path, $"{scene}-{name}");
        }
        return shots;
    }

    /// <summary>Window pixel of a canvas point on the 540 × 960 window (half the 1080 × 1920 canvas).</summary>
    private static (int X, int Y) Pixel(Vector2 canvas) => ((int)(canvas.X / 2), (int)(960 - canvas.Y / 2));

    [WindowFact]
    public void A_click_on_the_gallery_button_changes_the_swatch()
    {
        Step(20, $"screenshot {ShotPath("before")}");
        Point(30, "down", WidgetGallery.ClickButtonCenter);
        Point(32, "up", WidgetGallery.ClickButtonCenter);
        Step(40, $"screenshot {ShotPath("after")}");
        Step(42, "quit");
        var shots = Play("widgets");

        var (x, y) = Pixel(WidgetGallery.SwatchCenter);
        AssertNear(WidgetGallery.SwatchColors[0], Pictures.At(shots["before"], x, y));
        AssertNear(WidgetGallery.SwatchColors[1], Pictures.At(shots["after"], x, y));
    }

    [WindowFact]
    public void One_two_three_four_played_by_mouse_wins_and_the_dragged_card_is_on_top()
    {
        // Board places at the 1080 × 1920 reference: tray cards close ranks to the left after each
        // use, so the next card is always at the first or second tray place.
        Vector2 tray1 = new(195, 570), tray2 = new(425, 570), add = new(240, 260), mul = new(640, 260);
        Vector2 Left(int row) => new(170, 1820 - 300 * row);
        Vector2 Op(int row) => new(365, 1820 - 300 * row);
        Vector2 Right(int row) => new(560, 1820 - 300 * row);
        var midway = Vector2.Zero;
        var frame = 60;
        void Next(Vector2 from, Vector2 to, Action<int>? during = null)
        {
            Drag(frame, from, to, during);
            frame += 40;
        }

        Next(tray1, Left(1)); Next(add, Op(1)); Next(tray1, Right(1));
        Next(tray1, Left(2)); Next(add, Op(2)); Next(tray2, Right(2));
        Next(tray2, Left(3)); Next(mul, Op(3));
        Next(tray1, Right(3), f =>
        {
            midway = Vector2.Lerp(tray1, Right(3), 5 / 8f);
            Step(f, $"screenshot {ShotPath("middrag")}");
        });
        Step(frame + 20, $"screenshot {ShotPath("win")}");
        Step(frame + 22, "quit");
        var shots = Play("board", "--puzzle", "1,2,3,4");

        // Mid-drag the white card is under the pointer, above the row slots and the tray.
        var (mx, my) = Pixel(midway);
        Assert.True(Pictures.At(shots["middrag"], mx, my) is { R: > 230, G: > 230, B: > 220 }, $"no card under the pointer: {Pictures.At(shots["middrag"], mx, my)}");
        // The win headline appears above the rows only once the last row is complete.
        Assert.True(WhitePixels(shots["win"], 180, 40, 180, 70) > 300, "no win headline");
        Assert.True(WhitePixels(shots["middrag"], 180, 40, 180, 70) < 20, "headline before the end");
    }

    private static int WhitePixels(Engine.Graphics.Texture shot, int x, int y, int width, int height)
    {
        var count = 0;
        for (var j = y; j < y + height; j++)
            for (var i = x; i < x + width; i++)
                if (Pictures.At(shot, i, j) is { R: > 240, G: > 240, B: > 240 }) count++;
        return count;
    }

    /// <summary>Within three levels a channel: GPUs round colours their own way.</summary>
    private static void AssertNear(Engine.Graphics.Color expected, (byte R, byte G, byte B) actual)
    {
        var near = Math.Abs(expected.R * 255 - actual.R) <= 3 && Math.Abs(expected.G * 255 - actual.G) <= 3
            && Math.Abs(expected.B * 255 - actual.B) <= 3;
        Assert.True(near, $"expected {expected}, got {actual}");
    }
}
