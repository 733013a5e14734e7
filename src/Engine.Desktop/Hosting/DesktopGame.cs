using System.Diagnostics;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Desktop.Audio;
using TwentyFour.Engine.Desktop.Input;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Desktop.Rendering;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>The MonoGame side of the desktop host: owns the window, reads its input events,
/// steps the engine once per presented frame from real time and draws the engine's draw list.
/// MonoGame's own fixed time step stays off: after a stall it would run a burst of updates of
/// made-up length, where the engine clamps one real frame instead.</summary>
internal sealed class DesktopGame : Game
{
    private readonly DesktopHost _host;
    private readonly GraphicsDeviceManager _graphics;
    private ScriptPlayer? _script;
    private readonly Action<string> _requestScreenshot;
    private readonly Action<int, int> _resize;
    private readonly Action _exit;
    private readonly FrameStats? _stats;
    private readonly CanvasShake _shake = new();
    private GpuRenderer? _renderer;
    private SdlInput? _input;
    private int _frame;
    private string? _pendingScreenshot;
    private bool _quitRaised;
    private bool _firstFrameLogged;
    private WindowedBounds? _windowed;

    public DesktopGame(DesktopHost host)
    {
        _host = host;
        var options = host.Options;
        _graphics = new GraphicsDeviceManager(this)
        {
            SynchronizeWithVerticalRetrace = true,
            HardwareModeSwitch = false,
            PreferMultiSampling = false,
        };
        if (options.Size is { } size)
        {
            // The device is made at this size before there is a context to ask for its limits:
            // start within the display and take the asked size once the limits are known.
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            _graphics.PreferredBackBufferWidth = Math.Min(size.Width, Math.Max(display.Width, 1));
            _graphics.PreferredBackBufferHeight = Math.Min(size.Height, Math.Max(display.Height, 1));
        }
        IsFixedTimeStep = false;
        IsMouseVisible = true;
        Window.AllowUserResizing = true;
        Window.ClientSizeChanged += (_, _) => OnClientSizeChanged();
        _requestScreenshot = path => _pendingScreenshot = path;
        _resize = Resize;
        _exit = Exit;
        if (options.BenchFrames is > 0) _stats = new FrameStats(options.BenchFrames.Value);
    }

    /// <summary>Title, frame target, icon and script are taken only now: the host has its final
    /// options, and the log is open for what they have to say.</summary>
    protected override void Initialize()
    {
        var options = _host.Options;
        Window.Title = options.Title;
        SetFrameTarget(options.TargetFrame);
        _script = new ScriptPlayer(options.ScriptPath);
        var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
        var (width, height) = Fit(options.Size ?? WindowSizing.Initial(display.Width, display.Height));
        _windowed = new WindowedBounds(width, height);
        // Without size or fullscreen flags the window opens where the last run closed, kept on the display.
        var last = options.Size is null && !options.Fullscreen ? WindowPlacement.Read(DataPaths.UserDataDir) : null;
        (int X, int Y)? place = null;
        if (last is { } kept)
        {
            _windowed.Remember(kept.X, kept.Y, kept.Width, kept.Height);
            var restored = _windowed.Restore(display.Width, display.Height);
            (width, height) = Fit((restored.Width, restored.Height));
            place = (restored.X, restored.Y);
        }
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.IsFullScreen = options.Fullscreen || last is { Fullscreen: true };
        _graphics.ApplyChanges();
        if (place is { } at && !_graphics.IsFullScreen) Window.Position = new Point(at.X, at.Y);
        base.Initialize();
        _renderer = new GpuRenderer(GraphicsDevice);
        _input = new SdlInput(_host.Input);
        _input.Watch();
        StartPads();
        ConnectPlatform();
        if (options.Icon is { } icon) WindowIcon.Set(Window.Handle, icon);
        OnClientSizeChanged();
        _host.FirstScene?.Invoke();
    }

    /// <summary>Pads report while the window is in the background too: two children share one
    /// computer, and the window need not hold the keyboard focus for their pads to play.</summary>
    private static void StartPads()
    {
        Sdl.SetHint("SDL_JOYSTICK_ALLOW_BACKGROUND_EVENTS", "1");
        if (Sdl.InitSubSystem(Sdl.InitGameController) != 0) Log.Warning($"Game pads are not available: {Sdl.GetError()}");
    }

    /// <summary>Platform services that need the window library are served from here while the window lives.</summary>
    private void ConnectPlatform()
    {
        Application.TargetFrameRateChanged += SetFrameTarget;
        ScreenSleep.Changed += ApplyScreenSleep;
        Vibration.Vibrated += _shake.Start;
        Clipboard.Backend = (Sdl.GetClipboardText, text => Sdl.SetClipboardText(text));
        _host.QuitRequested += OnQuitRequested;
        ApplyScreenSleep(ScreenSleep.Timeout);
    }

    private void DisconnectPlatform()
    {
        Application.TargetFrameRateChanged -= SetFrameTarget;
        ScreenSleep.Changed -= ApplyScreenSleep;
        Vibration.Vibrated -= _shake.Start;
        Clipboard.Backend = null;
        _host.QuitRequested -= OnQuitRequested;
    }

    private void SetFrameTarget(int framesPerSecond) => _host.Pacer.TargetFrameRate = framesPerSecond;

    private static void ApplyScreenSleep(int timeout)
    {
        if (timeout == ScreenSleep.NeverSleep) Sdl.DisableScreenSaver();
        else Sdl.EnableScreenSaver();
    }

    /// <summary>The game asked to quit: its pause and quit have been raised, so only the window closes.</summary>
    private void OnQuitRequested()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        Exit();
    }

    private void OnClientSizeChanged()
    {
        var bounds = Window.ClientBounds;
        if (bounds.Width <= 0 || bounds.Height <= 0) return;
        if (_graphics.PreferredBackBufferWidth != bounds.Width || _graphics.PreferredBackBufferHeight != bounds.Height)
        {
            _graphics.PreferredBackBufferWidth = bounds.Width;
            _graphics.PreferredBackBufferHeight = bounds.Height;
            _graphics.ApplyChanges();
        }
        _input?.SetWindowSize(bounds.Width, bounds.Height);
        _host.NotifyResized(bounds.Width, bounds.Height);
    }

    protected override void Update(GameTime gameTime)
    {
        _stats?.BeginUpdate();
        if (AudioOutput.Device is OpeningAudioDevice { IsOpen: true } opening) AudioOutput.Device = opening.Opened;
        TrackWindowState();
        while (_input!.TakeFullscreenPress()) ToggleFullscreen();
        _input.Pads.OpenAdded();
        _script!.Run(_frame, _host, _input, _requestScreenshot, _resize, _exit);
        _host.Step();
        _stats?.CountFixedSteps(_host.Clock.FixedSteps);
        base.Update(gameTime);
    }

    private void TrackWindowState()
    {
        if (IsActive != _host.HasFocus) _host.RaiseFocus(IsActive);
        // A desktop window minimised or behind another one is what a phone calls an app sent to
        // the background: the game pauses (and saves) in both cases.
        var minimised = (Sdl.GetWindowFlags(Window.Handle) & Sdl.WindowMinimized) != 0;
        _host.RaisePause(minimised || !IsActive);
    }

    /// <summary>A client size within what the display's OpenGL allows; a larger one is clamped
    /// with a warning (past the limit the driver crashes instead of drawing).</summary>
    private static (int Width, int Height) Fit((int Width, int Height) asked)
    {
        var (maxWidth, maxHeight) = GlLimits.MaxSurface();
        var fitted = (Math.Min(asked.Width, maxWidth), Math.Min(asked.Height, maxHeight));
        if (fitted != asked)
            Log.Warning($"Window size {asked.Width}x{asked.Height} is larger than this display allows ({maxWidth}x{maxHeight}); using {fitted.Item1}x{fitted.Item2}.");
        return fitted;
    }

    /// <summary>Sets the client size as a player dragging the window's edge would.</summary>
    private void Resize(int width, int height)
    {
        (width, height) = Fit((width, height));
        _graphics.PreferredBackBufferWidth = width;
        _graphics.PreferredBackBufferHeight = height;
        _graphics.ApplyChanges();
        OnClientSizeChanged();
    }

    /// <summary>F11: fullscreen, or back to the window's place and size from before it (a window
    /// would otherwise keep the display's size, its bottom edge under the panels).</summary>
    private void ToggleFullscreen()
    {
        if (!_graphics.IsFullScreen)
        {
            var bounds = Window.ClientBounds;
            _windowed!.Remember(bounds.X, bounds.Y, bounds.Width, bounds.Height);
            _graphics.IsFullScreen = true;
            _graphics.ApplyChanges();
            Log.Info($"Fullscreen on; the window was {bounds.Width}x{bounds.Height} at {bounds.X},{bounds.Y}.");
        }
        else
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var (x, y, width, height) = _windowed!.Restore(display.Width, display.Height);
            (width, height) = Fit((width, height));
            _graphics.IsFullScreen = false;
            _graphics.PreferredBackBufferWidth = width;
            _graphics.PreferredBackBufferHeight = height;
            _graphics.ApplyChanges();
            Window.Position = new Point(x, y);
            Log.Info($"Fullscreen off; the window is {width}x{height} at {x},{y}.");
        }
        OnClientSizeChanged();
    }

    protected override void Draw(GameTime gameTime)
    {
        _renderer!.Draw(_host.UI.DrawList, Color.Black, _shake.Offset(_host.Clock.UnscaledDeltaTime));
        _stats?.EndDraw();
        base.Draw(gameTime);
        _frame++;
        if (!_firstFrameLogged)
        {
            _firstFrameLogged = true;
            var startup = DateTime.Now - Process.GetCurrentProcess().StartTime;
            Log.Info($"First frame drawn {startup.TotalMilliseconds:0} ms after start.");
        }
        if (_pendingScreenshot is { } shot)
        {
            _pendingScreenshot = null;
            BackBuffer.Save(GraphicsDevice, shot);
        }
        var options = _host.Options;
        if (options.ScreenshotPath is { } path && _frame == options.AfterFrames)
        {
            // The run was for this picture: without it the run failed.
            if (!BackBuffer.Save(GraphicsDevice, path)) _host.ExitCode = 1;
            Exit();
        }
    }

    /// <summary>Presents the frame, then holds the frame target: the wait comes after the swap so
    /// that input arriving meanwhile is read by the very next frame.</summary>
    protected override void EndDraw()
    {
        base.EndDraw();
        _stats?.EndPresent();
        if (_stats is { Done: true, Reported: false })
        {
            _stats.Reported = true;
            Console.WriteLine(_stats.Report(_renderer!.DrawCalls, _host.UI.DrawList.Count));
            Exit();
        }
        _host.Pacer.WaitForTarget();
    }

    protected override void OnExiting(object sender, ExitingEventArgs args)
    {
        KeepPlacement();
        RaiseQuitOnce();
        base.OnExiting(sender, args);
    }

    /// <summary>Writes where the window is for the next start; a fullscreen window keeps the place
    /// it goes back to.</summary>
    private void KeepPlacement()
    {
        var bounds = Window.ClientBounds;
        if (_graphics.IsFullScreen && _windowed is not null)
        {
            var display = GraphicsAdapter.DefaultAdapter.CurrentDisplayMode;
            var (x, y, width, height) = _windowed.Restore(display.Width, display.Height);
            new WindowPlacement(x, y, width, height, true).Write(DataPaths.UserDataDir);
            return;
        }
        if (bounds.Width > 0 && bounds.Height > 0) new WindowPlacement(bounds.X, bounds.Y, bounds.Width, bounds.Height, false).Write(DataPaths.UserDataDir);
    }

    private void RaiseQuitOnce()
    {
        if (_quitRaised) return;
        _quitRaised = true;
        _host.RaiseQuit();
    }

    protected override void Dispose(bool disposing)
    {
        if (disposing)
        {
            DisconnectPlatform();
            _input?.Dispose();
            _script?.Dispose();
            _renderer?.Dispose();
            if (AudioOutput.Device is OpeningAudioDevice opening) AudioOutput.Device = opening.Opened;
            if (AudioOutput.Device is SoundCardDevice card)
            {
                card.Dispose();
                AudioOutput.Device = new SilentAudioDevice();
            }
        }
        base.Dispose(disposing);
    }
}
