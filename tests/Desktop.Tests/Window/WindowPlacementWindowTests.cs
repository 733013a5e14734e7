/*
 * Runs the game twice on the same temporary folder and compares the window's geometry across the
 * two runs. The first run must be closed and have exited before the second starts, because the
 * saved placement is what carries the position over.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Desktop.Hosting;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The window opens where the last run closed it.</summary>
public sealed class WindowPlacementWindowTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _dir = Directory.CreateTempSubdirectory("tf-place-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [RealPointerFact]
    public void A_window_moved_and_resized_comes_back_there_at_the_next_start()
    {
        (int X, int Y, int Width, int Height) left;
        using (var first = new RealPointer(_dir))
        {
            // The pause gives the move time to take effect. The position is then read back, not
            // assumed to be 300, 200; the size alone must match the request exactly.
            first.Place(300, 200, 700, 500);
            Thread.Sleep(1000);
            left = first.Geometry();
            Assert.Equal((700, 500), (left.Width, left.Height));
            first.CloseWindow();
            Assert.Equal(0, first.WaitForExit(Patience));
        }
        Assert.True(File.Exists(Path.Combine(_dir, "data", WindowPlacement.FileName)));

        using var second = new RealPointer(_dir);
        Thread.Sleep(500);
        Assert.Equal(left, second.Geometry());
    }
}
