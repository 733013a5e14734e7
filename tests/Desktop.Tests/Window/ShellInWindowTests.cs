using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The game in a real window as the desktop treats it: focus, Escape and the close button.</summary>
public sealed class ShellInWindowTests : IDisposable
{
    private const string Saved = "The application paused; progress saved.";
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _dir = Directory.CreateTempSubdirectory("tf-shell-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>The quit question's white panel covers this pixel of the 540 × 960 window; the menu has a button there.</summary>
    private static bool QuitAsked(Texture shot) => Pictures.At(shot, 100, 385) is { R: > 240, G: > 240, B: > 240 };

    [RealPointerFact]
    public void Losing_focus_saves_escape_asks_to_quit_no_stays_and_the_close_button_saves_and_exits_with_0()
    {
        using var game = new RealPointer(_dir, "--size", "540x960");
        Thread.Sleep(1500);
        game.Shot("shell-menu");
        Assert.False(QuitAsked(Pictures.Keep(Path.Combine(_dir, "shell-menu.png"), "shell-menu")), "the menu is covered before anything was pressed");

        game.FocusAway();
        Assert.True(game.OutputWithin(Saved, 1, Patience), $"losing focus did not pause\n{game.Output}");
        game.FocusBack();

        game.Key("Escape");
        Assert.True(game.ShowsWithin("shell-quit-question", QuitAsked), "Escape on the menu did not ask to quit");
        // The panel shows white while it is still popping in; its buttons are where they belong once it has.
        Thread.Sleep(500);
        game.Click(365, 532);
        Assert.True(game.ShowsWithin("shell-answered-no", shot => !QuitAsked(shot)), "no did not close the question");

        game.CloseWindow();
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.True(game.OutputWithin(Saved, 2, Patience), $"closing did not pause first\n{game.Output}");
    }
}
