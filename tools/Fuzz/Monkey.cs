using System.Diagnostics;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.App;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Fuzz;

/// <summary>What a monkey run did and found.</summary>
public sealed record MonkeyReport(int Actions, int Frames, int Restarts, TimeSpan Elapsed, IReadOnlyDictionary<string, int> Screens,
    IReadOnlyDictionary<string, int> FailureCounts, IReadOnlyList<string> Failures);

/// <summary>
/// The real game on a headless host, played by random input: presses on whatever can be pressed,
/// taps anywhere, drags, keys, Escape, ads closed, waited out or ignored, the window minimised or
/// unfocused for a while, and now and then Escape until the main menu shows. After every frame a
/// <see cref="MonkeyWatch"/> checks what must hold; a screen that Escape (and an ad's close button)
/// cannot leave is a failure too. The game is started again when something quits it.
/// </summary>
public sealed class Monkey : IDisposable
{
    /// <summary>Short rounds, so that many end while the monkey plays.</summary>
    public const int RoundSeconds = 20;

    private const int MostEscapes = 12;

    private static readonly Key[] Keys =
    [
        Key.D0, Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8, Key.D9,
        Key.Space, Key.Enter, Key.Back, Key.H, Key.X, Key.Left, Key.Right, Key.Up, Key.Down, Key.F11,
    ];

    private readonly string _repo;
    private readonly string _data;
    private readonly Random _random;
    private readonly int _seed;
    private readonly MonkeyWatch _watch = new();
    private readonly Dictionary<string, int> _screens = new(StringComparer.Ordinal);
    private readonly List<Component> _targets = new();
    private HeadlessGame _game;
    private bool _quit;
    private int _frames;
    private int _restarts;

    public Monkey(string repo, int seed)
    {
        _repo = repo;
        _seed = seed;
        _random = new Random(seed);
        _data = Directory.CreateTempSubdirectory("twentyfour-monkey-").FullName;
        _game = Start();
    }

    private Engine.Hosting.HeadlessHost Host => _game.Host;

    /// <summary>Plays until <paramref name="actions"/> actions are done or <paramref name="time"/> has passed.</summary>
    public static MonkeyReport Run(string repo, int seed, int actions, TimeSpan time, TextWriter? progress = null)
    {
        using var monkey = new Monkey(repo, seed);
        return monkey.Play(actions, time, progress);
    }

    public MonkeyReport Play(int actions, TimeSpan time, TextWriter? progress)
    {
        var watch = Stopwatch.StartNew();
        var done = 0;
        while (done < actions && watch.Elapsed < time)
        {
            Act();
            done++;
            Count(Screen());
            if (_quit) Restart();
            if (progress != null && done % 1000 == 0)
                progress.WriteLine($"{done} actions, {_frames} frames, {_screens.Count} screens, {_watch.FailureCounts.Values.Sum()} failures, {watch.Elapsed:hh\\:mm\\:ss}");
        }
        return new MonkeyReport(done, _frames, _restarts, watch.Elapsed, _screens, _watch.FailureCounts, _watch.Failures);
    }

    private HeadlessGame Start()
    {
        AppSettings.Current = PlayLoop.ShippedSettings(_repo, RoundSeconds);
        // The network answers at once, fills most requests and fails some, the same way for a seed.
        var format = new DemoAdFormatSettings { LatencySeconds = 0, FillRate = 0.7, FailureRate = 0.1 };
        DemoAdNetwork.Settings = DemoAdNetwork.Settings with { Banner = format, Interstitial = format, Rewarded = format, Seed = _seed + _restarts };
        var game = new HeadlessGame(Path.Combine(_repo, "assets"), _data, _seed + _restarts).Start();
        game.Host.QuitRequested += () => _quit = true;
        _quit = false;
        _watch.Reset();
        return game;
    }

    private void Restart()
    {
        _game.Dispose();
        _restarts++;
        _game = Start();
    }

    private void Act()
    {
        var roll = _random.Next(100);
        if (DemoAdsView.inst?.Shown is not null && roll < 40)
        {
            AnswerAd();
            return;
        }
        switch (roll)
        {
            case < 40: PressSomething(); break;
            case < 48: Do("tap anywhere", () => Host.Click(AnyPoint())); break;
            case < 58: DragSomething(); break;
            case < 70: PressKey(Keys[_random.Next(Keys.Length)]); break;
            case < 76: PressKey(Key.Back); break;
            case < 81: Mash(); break;
            case < 86: GoAway(); break;
            case < 98: Do("wait", () => Run(0.1 + _random.NextDouble() * 4)); break;
            default: LeaveToMenu(); break;
        }
    }

    private void Do(string what, Action action)
    {
        _watch.LastAction = what + " on " + Screen();
        action();
        Run(0.05);
    }

    /// <summary>Presses one of the things that take a press, in view or not.</summary>
    private void PressSomething()
    {
        _targets.Clear();
        foreach (var c in Host.FindAll<Component>(includeInactive: false))
            if (c is IPointerClickHandler) _targets.Add(c);
        if (_targets.Count == 0) return;
        var target = _targets[_random.Next(_targets.Count)];
        Do($"press '{target.Node.Path}'", () => Host.Click(Engine.Hosting.HeadlessHost.CenterOf(target.Node)));
    }

    private void DragSomething()
    {
        _targets.Clear();
        foreach (var c in Host.FindAll<Component>(includeInactive: false))
            if (c is IBeginDragHandler or IPointerClickHandler) _targets.Add(c);
        var from = _targets.Count > 0 && _random.Next(3) > 0 ? Engine.Hosting.HeadlessHost.CenterOf(_targets[_random.Next(_targets.Count)].Node) : AnyPoint();
        var to = _targets.Count > 0 && _random.Next(2) > 0 ? Engine.Hosting.HeadlessHost.CenterOf(_targets[_random.Next(_targets.Count)].Node) : AnyPoint();
        Do($"drag {from} to {to}", () => Host.Drag(from, to, steps: 2 + _random.Next(12)));
    }

    private void PressKey(Key key) => Do("key " + key, () => Host.PressKey(key));

    /// <summary>A child's burst: Escape a few times, then the same key again and again.</summary>
    private void Mash()
    {
        var backs = _random.Next(4);
        var key = Keys[_random.Next(10)];
        var times = 1 + _random.Next(4);
        Do($"{backs} x Escape then {times} x {key}", () =>
        {
            for (var i = 0; i < backs; i++)
            {
                Host.PressKey(Key.Back);
                Run(0.2 + _random.NextDouble() * 0.6);
            }
            for (var i = 0; i < times; i++)
            {
                Host.PressKey(key);
                Run(0.1 + _random.NextDouble() * 0.3);
            }
        });
    }

    /// <summary>The player minimises the window or turns to another one for a while, then comes back.</summary>
    private void GoAway()
    {
        var minimise = _random.Next(2) == 0;
        var seconds = 0.5 + _random.NextDouble() * 20;
        Do(minimise ? "minimise" : "unfocus", () =>
        {
            if (minimise) Host.RaisePause(true);
            else Host.RaiseFocus(false);
            Run(seconds);
            if (minimise) Host.RaisePause(false);
            else Host.RaiseFocus(true);
        });
    }

    /// <summary>A full-screen ad: closed as soon as it can be, Escaped, or sat through.</summary>
    private void AnswerAd()
    {
        var view = DemoAdsView.inst!;
        switch (_random.Next(3))
        {
            case 0:
                Do("close the ad", () =>
                {
                    RunUntil(() => view.Shown is null || view.IsCloseOffered, 30);
                    if (view.Shown is not null) Host.Click(Engine.Hosting.HeadlessHost.CenterOf(view.closeBtn!));
                });
                break;
            case 1: PressKey(Key.Back); break;
            default: Do("watch the ad", () => Run(DemoAdNetwork.Settings.RewardedSeconds + 0.5)); break;
        }
    }

    /// <summary>Escape until the main menu is on top, taking the pause menu's way home where Escape
    /// only opens and closes it, and the house ad's close button, which Escape leaves alone; a
    /// screen that does not give way is a failure.</summary>
    private void LeaveToMenu()
    {
        var start = Screen();
        _watch.LastAction = "leave " + start;
        for (var i = 0; i < MostEscapes && !_quit; i++)
        {
            if (WindowManager.inst.topWindow is MainPanel) break;
            switch (WindowManager.inst.topWindow)
            {
                case InterNewInterAdWindow { btnClose: { } close } when DemoAdsView.inst?.Shown is null:
                    Host.Click(Engine.Hosting.HeadlessHost.CenterOf(close.Node));
                    break;
                case StopPanel { btneBack: { } home } when DemoAdsView.inst?.Shown is null:
                    Host.Click(Engine.Hosting.HeadlessHost.CenterOf(home.Node));
                    break;
                default:
                    Host.PressKey(Key.Back);
                    break;
            }
            Run(1.2);
        }
        if (!_quit && WindowManager.inst.topWindow is not MainPanel)
            _watch.Fail("cannot leave", $"{MostEscapes} Escapes from {start} left {Screen()} on top");
        // The quit question over the menu is answered no.
        foreach (var box in Host.FindAll<MessageBox>(includeInactive: false))
            if (box.btn2 is { } no) Host.Click(Engine.Hosting.HeadlessHost.CenterOf(no.Node));
        Run(0.5);
    }

    private Vector2 AnyPoint()
    {
        // The headless window is 1080 × 1920, the canvas's own size.
        return new Vector2((float)_random.NextDouble() * 1080, (float)_random.NextDouble() * 1920);
    }

    private void Run(double seconds)
    {
        for (var left = seconds; left > 1e-9 && !_quit; left -= Host.FrameLength) Frame();
    }

    private void RunUntil(Func<bool> condition, double seconds)
    {
        for (var left = seconds; left > 0 && !condition() && !_quit; left -= Host.FrameLength) Frame();
    }

    private void Frame()
    {
        Host.Frame();
        _frames++;
        _watch.AfterFrame(Host);
    }

    /// <summary>The screen on top, with the game and mode of a mini-game and an ad over it.</summary>
    private static string Screen()
    {
        var top = WindowManager.inst.topWindow;
        var name = top switch
        {
            null => "(no window)",
            OtherGamePanel p => $"{nameof(OtherGamePanel)} {(OperationGameType)p.gameType} {(CalGameModeType)p.modeType}",
            OtherGame2Panel p => $"{nameof(OtherGame2Panel)} {(OperationGameType)p.gameType}",
            TwentyFourWindow w => $"{nameof(TwentyFourWindow)} {w.gameType}",
            _ => top.GetType().Name,
        };
        if (DemoAdsView.inst?.Shown is { } ad) name += ad.IsRewarded ? " + video" : " + interstitial";
        return name;
    }

    private void Count(string screen) => _screens[screen] = _screens.GetValueOrDefault(screen) + 1;

    public void Dispose()
    {
        _watch.Dispose();
        _game.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    public static void Print(MonkeyReport report, TextWriter output)
    {
        output.WriteLine($"monkey: {report.Actions} actions, {report.Frames} frames ({report.Frames / 60.0 / 60:0.0} game minutes), {report.Restarts} restarts, {report.Elapsed:hh\\:mm\\:ss}");
        output.WriteLine($"screens reached ({report.Screens.Count}):");
        foreach (var (screen, times) in report.Screens.OrderByDescending(s => s.Value)) output.WriteLine($"  {times,7}  {screen}");
        output.WriteLine($"failures: {report.FailureCounts.Values.Sum()}");
        foreach (var (kind, times) in report.FailureCounts) output.WriteLine($"  {times,7}  {kind}");
        foreach (var f in report.Failures) output.WriteLine("  " + f);
    }
}
