using TwentyFour.Desktop.Tests.Support;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>F11 in and out of fullscreen in the real window.</summary>
public sealed class FullscreenTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-fullscreen-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [RealPointerFact]
    public void F11_twice_puts_the_window_back_where_it_was_and_as_big_as_it_was()
    {
        using var game = new RealPointer(_dir, "--size", "540x960");
        var before = game.Geometry();
        Focus(game);

        game.Key("F11");
        // Without a window manager the X window keeps its frame while fullscreen; the game says so.
        Assert.True(game.OutputWithin("Fullscreen on", 1, TimeSpan.FromSeconds(5)), game.Output);
        Thread.Sleep(500);
        game.Key("F11");

        Assert.True(Within(() => game.Geometry() == before), $"back from fullscreen at {game.Geometry()}, was {before}");
    }

    [RealPointerFact]
    public void Started_fullscreen_F11_opens_a_first_size_window_in_the_middle_of_the_display()
    {
        using var game = new RealPointer(_dir, "--fullscreen");
        Focus(game);

        game.Key("F11");

        // The display of these tests is 1600 × 1600: a 9:16 window of 90 % of its height.
        Assert.True(Within(() => game.Geometry() == (395, 80, 810, 1440)), $"left fullscreen at {game.Geometry()}");
    }

    /// <summary>Keys go to the focused window; a new one on a bare X server has no focus yet.</summary>
    private static void Focus(RealPointer game)
    {
        game.FocusBack();
        Thread.Sleep(300);
    }

    private static bool Within(Func<bool> condition)
    {
        for (var i = 0; i < 100; i++)
        {
            if (condition()) return true;
            Thread.Sleep(50);
        }
        return false;
    }
}
