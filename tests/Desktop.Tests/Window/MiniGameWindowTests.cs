/*
 * Writes a frame-numbered input script, runs the game with it in a 540 × 960 window, and looks for
 * the result panel by the colour of one pixel. Each test fills a StringBuilder with its input,
 * Shots adds the closing screenshots and the quit step, and Play runs the script and hands back
 * the pictures by short name. The same name has to go to Shots and Play, since Play finds the
 * pictures by that prefix. Games run on a 3-second clock setting, and answers need not be right:
 * keys are pressed in a fixed rotation.
 */
using System.Globalization;
using System.Text;
using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>Mini-games played by keys in the real window to their result panel.</summary>
public sealed class MiniGameWindowTests(ITestOutputHelper output) : IDisposable
{
    // The result panel's orange ribbon, on the 540 × 960 window.
    private const int RibbonX = 110, RibbonY = 85;

    /// <summary>
    /// xUnit creates a new instance for each test, so tests never share this folder; runs within
    /// one test do, and are told apart by name.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-mini-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>
    /// Accepts a range around orange, not one exact colour, so small rendering differences pass.
    /// </summary>
    private static bool IsRibbon((byte R, byte G, byte B) c) => c is { R: > 230, G: > 120 and < 160, B: < 100 };

    /// <summary>Runs the mini-game scene with <paramref name="script"/> and returns the screenshots it took.</summary>
    private Dictionary<string, Engine.Graphics.Texture> Play(string name, string script, params string[] args)
    {
        var scriptPath = Path.Combine(_dir, name + ".txt");
        File.WriteAllText(scriptPath, script);
        // A data folder per name keeps one run's saved state out of the next.
        var result = GameProcess.Run(Path.Combine(_dir, "data-" + name), ["--scene", "minigame", "--size", "540x960", "--time", "3", "--script", scriptPath, .. args]);
        output.WriteLine($"{name}: exit {result.ExitCode} after {result.Elapsed.TotalSeconds:0.00} s");
        Assert.True(result.ExitCode == 0, result.Output);
        var shots = new Dictionary<string, Engine.Graphics.Texture>();
        // The key is what follows the name and its hyphen: "Find-timer-result.png" with name
        // "Find-timer" is stored as "result". A picture the game did not write is simply absent,
        // and the caller's lookup then throws.
        foreach (var path in Directory.GetFiles(_dir, name + "-*.png"))
            shots[Path.GetFileNameWithoutExtension(path)[(name.Length + 1)..]] = Pictures.Keep(path, "minigame-" + Path.GetFileNameWithoutExtension(path));
        return shots;
    }

    /// <summary>Presses each key in turn every <paramref name="every"/> frames from <paramref name="from"/> to <paramref name="to"/>.</summary>
    private static void Keys(StringBuilder s, int from, int to, int every, params string[] keys)
    {
        // The end frame is exclusive and the keys wrap around: 40 to 230 every 15 gives 13
        // presses, at 40, 55 and so on to 220, the last one back on the first key.
        for (int f = from, k = 0; f < to; f += every, k++) s.Append(CultureInfo.InvariantCulture, $"{f} key {keys[k % keys.Length]}\n");
    }

    /// <summary>
    /// Call this last, because its final step quits the game. With frame 320 it takes the result at
    /// 320, resizes at 322, takes the wide picture at 340, after 18 frames to settle, and quits at
    /// 342.
    /// </summary>
    private string Shots(StringBuilder s, string name, int frame)
    {
        s.Append(CultureInfo.InvariantCulture, $"{frame} screenshot {Path.Combine(_dir, name + "-result.png")}\n");
        s.Append(CultureInfo.InvariantCulture, $"{frame + 2} resize 1200 675\n");
        s.Append(CultureInfo.InvariantCulture, $"{frame + 20} screenshot {Path.Combine(_dir, name + "-wide.png")}\n");
        s.Append(CultureInfo.InvariantCulture, $"{frame + 22} quit\n");
        return s.ToString();
    }

    [WindowFact]
    public void Timed_and_endless_rounds_of_mixed_operations_and_find_the_pattern_reach_the_result_panel()
    {
        foreach (var game in new[] { "MulCal", "Find" })
        {
            // Against a 3-second clock, answering all the while.
            var timed = new StringBuilder();
            Keys(timed, 40, 230, 15, "D1", "D2", "D3", "D4");
            var timedName = game + "-timer";
            var shots = Play(timedName, Shots(timed, timedName, 320), "--game", game, "--mode", "Timer", "--grade", "1");
            Assert.True(IsRibbon(Pictures.At(shots["result"], RibbonX, RibbonY)), $"{timedName}: no result panel");

            // Endless: answers until one is wrong; the result follows, or the continue dialog, whose
            // skip button then leads to the result.
            var endless = new StringBuilder();
            Keys(endless, 40, 200, 30, "D1", "D2", "D3", "D4");
            // Script points are on the 1080 × 1920 canvas with y going up, so this press lands at
            // window pixel (270, 630).
            endless.Append("620 down 540 660\n622 up 540 660\n");
            var endlessName = game + "-endless";
            shots = Play(endlessName, Shots(endless, endlessName, 700), "--game", game, "--mode", "Endless", "--grade", "0");
            Assert.True(IsRibbon(Pictures.At(shots["result"], RibbonX, RibbonY)), $"{endlessName}: no result panel");
        }
    }

    [WindowFact]
    public void Two_players_pick_their_grades_and_play_a_round_by_keys_on_both_sides()
    {
        var s = new StringBuilder();
        s.Append("30 key D2\n40 key D9\n");
        s.Append(CultureInfo.InvariantCulture, $"70 screenshot {Path.Combine(_dir, "two-playing.png")}\n");
        // Low and high digits alternate, so each side answers every 24 frames.
        Keys(s, 80, 260, 12, "D1", "D7", "D2", "D8", "D3", "D9", "D4", "D0");
        var shots = Play("two", Shots(s, "two", 340), "--game", "Find", "--mode", "Double");
        // Without this check, a playing screen that happened to be orange at that pixel would let
        // the result check pass.
        Assert.False(IsRibbon(Pictures.At(shots["playing"], RibbonX, RibbonY)));
        Assert.True(IsRibbon(Pictures.At(shots["result"], RibbonX, RibbonY)), "no result panel after the round");
    }

    [WindowFact]
    public void Two_virtual_pads_pick_their_grades_and_play_a_round_to_its_result()
    {
        // Both pads are attached well before the first button press at frame 40, and each then
        // presses once to choose its grade.
        var s = new StringBuilder("10 pad attach\n15 pad attach\n40 pad 0 b\n50 pad 1 a\n");
        s.Append(CultureInfo.InvariantCulture, $"80 screenshot {Path.Combine(_dir, "pads-playing.png")}\n");
        string[] faces = ["a", "b", "x", "y"];
        // The pad changes on each press and the button only after both pads have used it: pad 0 a,
        // pad 1 a, pad 0 b, pad 1 b.
        for (int f = 90, k = 0; f < 260; f += 12, k++) s.Append(CultureInfo.InvariantCulture, $"{f} pad {k % 2} {faces[k / 2 % 4]}\n");
        var shots = Play("pads", Shots(s, "pads", 340), "--game", "MulCal", "--mode", "Double");
        Assert.False(IsRibbon(Pictures.At(shots["playing"], RibbonX, RibbonY)), "the pads did not start the round");
        Assert.True(IsRibbon(Pictures.At(shots["result"], RibbonX, RibbonY)), "no result panel after the round");
    }
}
