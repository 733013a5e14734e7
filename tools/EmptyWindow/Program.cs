using System.Diagnostics;
using System.Globalization;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;

// The reference for start-up time and frame cost: a MonoGame DesktopGL window of the game's size
// that clears and presents frames and exits. Nothing of the game is loaded. With no argument it
// presents one frame; with a number of frames it runs them at 60 a second and prints the whole
// process's processor time per frame over the last three quarters, as the game's --bench-frames
// does. A second argument sets the size (WxH).
var frames = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : 1;
var size = args.Length > 1 && args[1].Split('x') is [var w, var h] ? (int.Parse(w, CultureInfo.InvariantCulture), int.Parse(h, CultureInfo.InvariantCulture)) : (540, 960);
using var game = new EmptyWindow(frames, size);
game.Run();

internal sealed class EmptyWindow : Game
{
    private readonly int _frames;
    private int _frame;
    private TimeSpan _cpuStart;
    private readonly Stopwatch _wall = new();

    public EmptyWindow(int frames, (int Width, int Height) size)
    {
        _frames = frames;
        _ = new GraphicsDeviceManager(this)
        {
            PreferredBackBufferWidth = size.Width,
            PreferredBackBufferHeight = size.Height,
            SynchronizeWithVerticalRetrace = true,
        };
        // One frame goes out as soon as it can; a run of frames keeps the game's 60 a second.
        IsFixedTimeStep = frames > 1;
        TargetElapsedTime = TimeSpan.FromSeconds(1.0 / 60);
    }

    protected override void Draw(GameTime gameTime)
    {
        GraphicsDevice.Clear(Color.CornflowerBlue);
        base.Draw(gameTime);
    }

    protected override void EndDraw()
    {
        base.EndDraw();
        _frame++;
        if (_frame == _frames / 4 && _frames > 1)
        {
            _cpuStart = Process.GetCurrentProcess().TotalProcessorTime;
            _wall.Start();
        }
        if (_frame < _frames) return;
        if (_frames > 1)
        {
            var measured = _frames - _frames / 4;
            var cpu = Process.GetCurrentProcess().TotalProcessorTime - _cpuStart;
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"frames {measured} | process cpu ms/frame {cpu.TotalMilliseconds / measured:0.000} | {measured / _wall.Elapsed.TotalSeconds:0.0} fps"));
        }
        Exit();
    }
}
