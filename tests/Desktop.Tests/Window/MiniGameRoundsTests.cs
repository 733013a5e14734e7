using System.Text;
using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>A short round against the clock of the cube, weight and sorting games in the real
/// window, played by script until the result panel shows.</summary>
public sealed class MiniGameRoundsTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-minigame-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [WindowFact]
    public void A_timed_round_of_counting_cubes_ends_on_the_result_panel() =>
        Round("CalCube", "3", frame => $"{frame} key D{1 + frame / 20 % 8}");

    [WindowFact]
    public void A_timed_round_of_weighing_ends_on_the_result_panel() =>
        Round("Weigth", "2", frame => $"{frame} key D{1 + frame / 20 % 4}");

    [WindowFact]
    public void A_timed_round_of_popping_balloons_ends_on_the_result_panel() =>
        Round("Sort", "3", frame =>
        {
            var (x, y) = (300 + frame * 37 % 480, 700 + frame * 53 % 500);
            return $"{frame} down {x} {y}\n{frame + 1} up {x} {y}";
        });

    // Six seconds on the clock; a look at the start (frames are never so slow that 30 of them
    // take six seconds), answers every 20 frames, then a look well after the clock ran out.
    private void Round(string game, string grade, Func<int, string> answer)
    {
        var script = new StringBuilder();
        script.AppendLine($"30 screenshot {Path.Combine(_dir, "playing.png")}");
        for (var frame = 40; frame <= 120; frame += 20) script.AppendLine(answer(frame));
        script.AppendLine($"720 screenshot {Path.Combine(_dir, "over.png")}");
        script.AppendLine("722 quit");
        var scriptPath = Path.Combine(_dir, "script.txt");
        File.WriteAllText(scriptPath, script.ToString());

        var run = GameProcess.Run(Path.Combine(_dir, "data"),
            ["--scene", "minigame", "--game", game, "--mode", "Timer", "--grade", grade, "--time", "6", "--size", "540x960", "--script", scriptPath]);
        output.WriteLine($"{game}: exit {run.ExitCode} after {run.Elapsed.TotalSeconds:0.0} s");

        Assert.True(run.ExitCode == 0, run.Output);
        Assert.False(ResultShown(Pictures.Keep(Path.Combine(_dir, "playing.png"), $"minigame-{game}-playing")), "the result panel is up while playing");
        Assert.True(ResultShown(Pictures.Keep(Path.Combine(_dir, "over.png"), $"minigame-{game}-over")), "no result panel after the clock ran out");
    }

    // The result panel's orange headline ribbon and its gold rim, at 540 x 960.
    private static bool ResultShown(Engine.Graphics.Texture shot) =>
        Near(Pictures.At(shot, 100, 90), (255, 138, 61)) && Near(Pictures.At(shot, 440, 90), (255, 138, 61)) &&
        Near(Pictures.At(shot, 48, 355), (255, 201, 60)) && Near(Pictures.At(shot, 492, 355), (255, 201, 60));

    private static bool Near((byte R, byte G, byte B) a, (int R, int G, int B) b) =>
        Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) < 40;
}
