using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Text;
using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The 24 game's screens in the real executable: a scripted road through a level and its
/// dialogs, and progress that outlives a killed process.</summary>
public sealed class Game24InWindowTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance for each test, so every test starts in its own folder, with no
    /// progress left by another.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-24-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private string DataDir => Path.Combine(_dir, "data");

    private string Shot(string name) => Path.Combine(_dir, name + ".png");

    [WindowFact]
    public void A_level_won_in_a_process_that_is_then_killed_is_unlocked_when_the_game_starts_again()
    {
        var script = new Game24Script();
        script.WinLevel1();
        // The script has no quit step: the game runs on after the win, and the appearance of this
        // screenshot's file is the sign to kill it.
        script.Screenshot(Shot("won"));
        using (var game = GameProcess.Start(DataDir, ["--level", "1", "--size", "540x960", "--script", script.Save(_dir, "win.txt")]))
        {
            var watch = Stopwatch.StartNew();
            while (!File.Exists(Shot("won")))
            {
                Assert.False(game.HasExited, "the game ended before the level was won");
                Assert.True(watch.Elapsed < TimeSpan.FromMinutes(2), "no win within two minutes");
                Thread.Sleep(100);
            }
            game.Kill(entireProcessTree: true);
            // Waits until the killed process is gone, because the second run opens the same data
            // folder.
            game.WaitForExit();
        }

        var again = new Game24Script();
        again.Wait(60);
        again.Screenshot(Shot("list"));
        again.Quit();
        var result = GameProcess.Run(DataDir, "--scene", "game24", "--size", "540x960", "--script", again.Save(_dir, "list.txt"));
        Assert.True(result.ExitCode == 0, result.Output);

        var list = Pictures.Keep(Shot("list"), "24-list-after-kill");
        Assert.True(Blue(list, Game24Script.Tile(2)), "tile 2 is still locked");
        Assert.False(Blue(list, Game24Script.Tile(3)), "tile 3 is unlocked");
        output.WriteLine(result.Output.Length > 2000 ? result.Output[^2000..] : result.Output);
    }

    [WindowFact]
    public void A_won_level_the_next_one_lost_the_pause_menu_the_guide_and_the_level_list_by_mouse()
    {
        var script = new Game24Script();
        script.WinLevel1();
        script.Screenshot(Shot("win"));
        // Each tap relies on the screen the steps before it left behind, so none can be moved or
        // dropped alone. This one leads from the win dialog to level 2, which LoseLevel2 then
        // plays.
        script.Tap(new Vector2(540, 830));
        script.LoseLevel2();
        script.Screenshot(Shot("lose"));
        script.Tap(new Vector2(540, 835));
        script.Tap(new Vector2(140, 1842));
        script.Screenshot(Shot("pause"));
        // Canvas (540, 1240) is window pixel (270, 340), on the resume button whose green is
        // checked below at (200, 345).
        script.Tap(new Vector2(540, 1240));
        script.Tap(new Vector2(940, 1842));
        script.Screenshot(Shot("guide"));
        script.Tap(new Vector2(940, 1550));
        script.Tap(new Vector2(140, 1842));
        script.Tap(new Vector2(540, 850));
        script.Tap(new Vector2(540, 680));
        script.Screenshot(Shot("levels"));
        script.Quit();

        var result = GameProcess.Run(DataDir, "--level", "1", "--size", "540x960", "--script", script.Save(_dir, "road.txt"));
        Assert.True(result.ExitCode == 0, result.Output);
        var shots = new[] { "win", "lose", "pause", "guide", "levels" }.ToDictionary(n => n, n => Pictures.Keep(Shot(n), "24-road-" + n));

        // The win dialog's golden rim, the lose dialog's indigo one, the green resume button, a guide picture.
        Assert.True(Pictures.At(shots["win"], 53, 480) is { R: > 200, G: > 150, B: < 120 }, $"win rim {Pictures.At(shots["win"], 53, 480)}");
        Assert.True(Pictures.At(shots["lose"], 53, 480) is var (r, _, b) && b > r + 40, $"lose rim {Pictures.At(shots["lose"], 53, 480)}");
        Assert.True(Pictures.At(shots["pause"], 200, 345) is var (pr, pg, _) && pg > pr + 60, $"resume {Pictures.At(shots["pause"], 200, 345)}");
        Assert.True(Pictures.At(shots["guide"], 270, 395) is { R: < 120, B: > 120 }, $"guide picture {Pictures.At(shots["guide"], 270, 395)}");
        Assert.True(Blue(shots["levels"], Game24Script.Tile(2)), "level 2 not unlocked by the win");
        Assert.False(Blue(shots["levels"], Game24Script.Tile(3)), "level 3 unlocked by a loss");
    }

    /// <summary>A point in the tile's body, clear of its texts: blue while unlocked, grey while locked.</summary>
    private static bool Blue(Engine.Graphics.Texture shot, Vector2 tileCentre)
    {
        // Reads the point 88 to the left of the tile's centre and 30 below it, with y flipped and
        // both halved to window pixels. Tile 2 has its centre at (412, 1512), so the pixel read is
        // (162, 219).
        var (r, _, b) = Pictures.At(shot, (int)((tileCentre.X - 88) / 2), (int)((1920 - tileCentre.Y + 30) / 2));
        return b - r > 80;
    }
}

/// <summary>Input steps for the 24 game's screens on a 1080-wide canvas: pointer drags by frame,
/// screenshots and the end.</summary>
internal sealed class Game24Script
{
    private readonly StringBuilder _text = new();
    /// <summary>
    /// The frame the next step starts on; the public input methods move it past their own events,
    /// which keeps the lines of the script in frame order.
    /// </summary>
    private int _frame = 60;

    public static readonly Vector2 Tray1 = new(195, 570), Mul = new(640, 260), Add = new(240, 260);

    public static Vector2 Left(int row) => new(170, 1820 - 300 * row);

    public static Vector2 Op(int row) => new(365, 1820 - 300 * row);

    public static Vector2 Right(int row) => new(560, 1820 - 300 * row);

    /// <summary>The centre of level n's tile in the level list scrolled to the top, whose view starts
    /// 370 units below the top, under the title bar and the jump slider.</summary>
    public static Vector2 Tile(int level) => new(540 + ((level - 1) % 4 - 1.5f) * 256, 1550 - 40 - 118 - (level - 1) / 4 * 270);

    public void Wait(int frames) => _frame += frames;

    public void Screenshot(string path) => Step($"screenshot {path}");

    public void Quit() => Step("quit");

    /// <summary>Presses and releases a key (engine names, or Escape), then lets 50 frames pass.</summary>
    public void Key(string name)
    {
        Step($"key {name}");
        _frame += 48;
    }

    public void Tap(Vector2 at)
    {
        Point(_frame, "move", at);
        Point(_frame + 1, "down", at);
        Point(_frame + 3, "up", at);
        _frame += 50;
    }

    public void Drag(Vector2 from, Vector2 to)
    {
        Point(_frame, "move", from);
        Point(_frame + 1, "down", from);
        // Eight moves on the frames after the press; the last lands exactly on the target, where
        // the button is released a frame later. The next step begins 35 frames after that release.
        for (var k = 1; k <= 8; k++) Point(_frame + 1 + k, "move", Vector2.Lerp(from, to, k / 8f));
        Point(_frame + 10, "up", to);
        _frame += 45;
    }

    /// <summary>Level 1 is 4, 3, 2, 1: 4 × 3, 2 × 1, 12 × 2. Cards close ranks to the left, so
    /// each next card is first in the tray.</summary>
    public void WinLevel1()
    {
        // Four cards need three operations, and each result joins the tray behind the unused
        // cards: 4 3 2 1 becomes 2 1 12, then 12 2, then 24.
        for (var row = 1; row <= 3; row++)
        {
            Drag(Tray1, Left(row));
            Drag(Mul, Op(row));
            Drag(Tray1, Right(row));
        }
        Wait(30);
    }

    /// <summary>Level 2 is 9, 1, 7, 8: 9 + 1, 7 + 8, 10 + 15 makes 25.</summary>
    public void LoseLevel2()
    {
        for (var row = 1; row <= 3; row++)
        {
            Drag(Tray1, Left(row));
            Drag(Add, Op(row));
            Drag(Tray1, Right(row));
        }
        Wait(30);
    }

    public string Save(string dir, string name)
    {
        var path = Path.Combine(dir, name);
        File.WriteAllText(path, _text.ToString());
        return path;
    }

    private void Step(string step)
    {
        _text.Append(CultureInfo.InvariantCulture, $"{_frame} {step}\n");
        _frame += 2;
    }

    /// <summary>
    /// Writes at the given frame and leaves the counter to the caller. The invariant culture keeps
    /// the decimal point in any locale: an x of 191.875 becomes 191.9, not 191,9.
    /// </summary>
    private void Point(int frame, string action, Vector2 at) =>
        _text.Append(CultureInfo.InvariantCulture, $"{frame} {action} {at.X:0.#} {at.Y:0.#}\n");
}
