using System.Numerics;
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Graphics;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The whole game in the real window, as a player goes through it from the start to the
/// quit question: every screen on the way is photographed.</summary>
public sealed class EndToEndInWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-e2e-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    // Canvas positions (1080 × 1920) of what the road taps.
    private static readonly Vector2 Levels = new(540, 1000), Endless = new(540, 785), MiniGames = new(540, 570), Settings = new(120, 1795);
    private static readonly Vector2 SecondGame = new(540, 704), FirstMode = new(540, 880), FirstGrade = new(540, 880);
    private static readonly Vector2 WinNext = new(540, 830), Pause = new(140, 1842), PauseHome = new(540, 850);
    private static readonly Vector2 ResultHome = new(745, 790), LanguageList = new(540, 1050), Arabic = new(734, 870), SettingsClose = new(540, 365);
    // The quit question comes up in Arabic, where the button pair reads from the right: yes on the right.
    private static readonly Vector2 Yes = new(730, 855), No = new(350, 855);
    private static readonly Vector2[] Answers = [new(292, 658), new(788, 658), new(292, 342), new(788, 342)];

    private static readonly string[] Screens =
    [
        "menu", "levels", "level1", "win", "level2", "pause", "home", "endless", "endless-back", "menu-from-endless",
        "games", "modes", "grades", "minigame", "answered", "result", "menu-after-game", "settings", "languages", "arabic-settings",
        "arabic-menu", "arabic-first-page", "quit-question", "answered-no", "quit-again",
    ];

    /// <summary>The shipped studio content with interstitials switched off: whether one is due
    /// depends on the wall clock, and a script cannot know whether to close one.</summary>
    private string StudioWithoutInterstitials()
    {
        var studio = Path.Combine(_dir, "studio");
        foreach (var file in Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "studio"), "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(studio, Path.GetRelativePath(Path.Combine(AppContext.BaseDirectory, "studio"), file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        var table = Path.Combine(studio, "table", "Android", "Google", "NetParams.txt");
        File.WriteAllText(table, File.ReadAllText(table).Replace("\"isShowInter\": 1", "\"isShowInter\": 0"));
        return new Uri(studio + Path.DirectorySeparatorChar).AbsoluteUri;
    }

    [WindowFact]
    public void From_the_start_through_every_screen_to_the_quit_question_and_out_with_code_0()
    {
        var s = new Game24Script();
        var shot = 0;
        void Shot() => s.Screenshot(Path.Combine(_dir, $"{shot:00}-{Screens[shot++]}.png"));
        void Tap(Vector2 at)
        {
            s.Tap(at);
            s.Wait(30);
        }

        s.Wait(60);
        Shot();
        Tap(Levels);
        Shot();
        Tap(Game24Script.Tile(1));
        Shot();
        s.WinLevel1();
        Shot();
        Tap(WinNext);
        Shot();
        Tap(Pause);
        Shot();
        // The pause menu's home button goes straight home, past the level list.
        Tap(PauseHome);
        s.Wait(30);
        Shot();
        Tap(Endless);
        Shot();
        s.Key("Escape");
        Shot();
        Tap(PauseHome);
        Shot();
        Tap(MiniGames);
        Shot();
        Tap(SecondGame);
        Shot();
        Tap(FirstMode);
        Shot();
        Tap(FirstGrade);
        Shot();
        foreach (var answer in Answers) Tap(answer);
        Shot();
        // The timed game lasts the 8 seconds the command line gives it, then the result shows.
        s.Wait(8 * 60);
        Shot();
        Tap(ResultHome);
        Shot();
        Tap(Settings);
        Shot();
        Tap(LanguageList);
        Shot();
        Tap(Arabic);
        Shot();
        Tap(SettingsClose);
        Shot();
        for (var page = 0; page < 3; page++)
        {
            s.Key("Escape");
            s.Wait(30);
        }
        Shot();
        s.Key("Escape");
        Shot();
        Tap(No);
        Shot();
        s.Key("Escape");
        Shot();
        Tap(Yes);
        // Never taken: the game has ended at "yes".
        s.Screenshot(Path.Combine(_dir, "after-yes.png"));
        s.Wait(120);
        s.Quit();

        var script = s.Save(_dir, "road.txt");
        var result = GameProcess.Run(Path.Combine(_dir, "data"), ["--size", "540x960", "--time", "8", "--server", StudioWithoutInterstitials(), "--script", script]);
        output.WriteLine(result.Output.Length > 3000 ? result.Output[^3000..] : result.Output);
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.False(File.Exists(Path.Combine(_dir, "after-yes.png")), "the game did not end at yes");
        var shots = Screens.Select((name, i) => Pictures.Keep(Path.Combine(_dir, $"{i:00}-{name}.png"), $"e2e-{i:00}-{name}")).ToArray();

        // Every step changed what the screen shows.
        for (var i = 1; i < shots.Length; i++)
            Assert.True(Pictures.MeanDifference(shots[i - 1], shots[i]) > 0.5, $"'{Screens[i]}' looks like '{Screens[i - 1]}'");
        Assert.True(QuitAsked(shots[Array.IndexOf(Screens, "quit-question")]), "Escape on the first page did not ask to quit");
        Assert.False(QuitAsked(shots[Array.IndexOf(Screens, "answered-no")]), "no did not close the question");
        Assert.True(QuitAsked(shots[Array.IndexOf(Screens, "quit-again")]), "the second Escape did not ask again");
    }

    /// <summary>The quit question's white panel covers this pixel of the 540 × 960 window; the menu has sky there.</summary>
    private static bool QuitAsked(Texture shot) => Pictures.At(shot, 100, 385) is { R: > 240, G: > 240, B: > 240 };
}
