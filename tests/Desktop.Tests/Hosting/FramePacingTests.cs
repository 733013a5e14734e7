/*
 * Steps a DesktopHost by hand and checks its clock and its input. One test sleeps between frames
 * and measures how far a tween moved; the other feeds a script file through ScriptPlayer and
 * SdlInput and collects what the host reports. xUnit creates a new instance for each test, so each
 * has its own host and temporary directory, which Dispose removes.
 */
using System.Numerics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Desktop.Hosting;
using TwentyFour.Engine.Desktop.Input;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Desktop.Tests.Hosting;

/// <summary>The window's host runs frames from real time; scripts reach it as window input.</summary>
[Collection(InProcessTests.Name)]
public sealed class FramePacingTests : IDisposable
{
    private readonly DesktopHost _host = new(new WindowOptions());
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-pacing-").FullName;

    public void Dispose()
    {
        _host.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_two_second_stall_moves_a_running_tween_by_no_more_than_the_clamp()
    {
        var probe = new Node("probe");
        QelTweenPos.To(probe, Vector3.Zero, new Vector3(1000, 0, 0), 10f);
        // Short frames first, so that the tween is already running when the stall begins.
        for (var i = 0; i < 5; i++)
        {
            _host.Step();
            Thread.Sleep(16);
        }
        var before = probe.LocalPosition.X;

        Thread.Sleep(2000);
        _host.Step();

        // 100 units a second: the stall may count for at most the clamp's 0.2 s, so 20 units.
        var moved = probe.LocalPosition.X - before;
        // Two unclamped seconds would move it 200 units. The lower bound proves that the tween did
        // not simply stop.
        Assert.InRange(moved, 0.1f, 1000 / 10f * GameClock.DefaultMaxDeltaTime + 0.01f);
        Assert.Equal(GameClock.DefaultMaxDeltaTime, _host.Clock.UnscaledDeltaTime, 5);
        // Fixed steps are capped as well: the long frame must run exactly the maximum.
        Assert.Equal(FixedStepper.MaxStepsPerFrame, _host.Clock.FixedSteps);
    }

    [Fact]
    public void Script_steps_reach_the_engine_as_the_window_reports_mouse_and_keys()
    {
        _host.UI.SetWindowSize(540, 960);
        var canvas = new Node("canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        _host.Step();
        var script = Path.Combine(_dir, "script.txt");
        // Each line starts with the frame it belongs to: four lines for frame 0, one for frame 1.
        File.WriteAllText(script, "0 down 540 960\n0 move 1080 0\n0 up 1080 0\n0 key Escape\n1 key enter\n");
        var player = new ScriptPlayer(script);
        var input = new SdlInput(_host.Input);
        input.SetWindowSize(540, 960);
        var pointers = new List<PointerInput>();
        var keys = new List<KeyInput>();
        for (var frame = 0; frame < 2; frame++)
        {
            // Runs before Step so that the frame sees its own input. The lists are read after each
            // Step because they hold one frame's events.
            player.Run(frame, _host, input, _ => { }, (_, _) => { }, () => { });
            _host.Step();
            pointers.AddRange(_host.Input.PointerFrame);
            keys.AddRange(_host.Input.KeyFrame);
        }

        // Script points use the 1080 × 1920 canvas with y up, window points 540 × 960 with y down:
        // (540, 960) becomes (270, 480), and (1080, 0) becomes (540, 960).
        Assert.Equal(
            [
                new PointerInput(0, PointerAction.Down, new Vector2(270, 480)),
                new PointerInput(0, PointerAction.Move, new Vector2(540, 960)),
                new PointerInput(0, PointerAction.Up, new Vector2(540, 960)),
            ],
            pointers);
        // One key line yields a press and a release, and Escape arrives as Key.Back.
        Assert.Equal(
            [new KeyInput(Key.Back, true), new KeyInput(Key.Back, false), new KeyInput(Key.Enter, true), new KeyInput(Key.Enter, false)],
            keys);
    }
}
