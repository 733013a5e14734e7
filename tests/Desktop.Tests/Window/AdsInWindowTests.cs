/*
 * Drives the ads scene in a separate game process and judges it from outside, by the lines the
 * game prints and by single pixels of window shots. One test clicks through banner, interstitial
 * and rewarded video in a fixed order, each step relying on the state the last one left on screen.
 * The other replays a key script with the fill rate at zero and reads the output once the process
 * has ended.
 */
using System.Numerics;
using TwentyFour.Desktop.Tests.Support;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The ads scene in the real window, driven by the X server's pointer and keys: the demo
/// network's banner, interstitial and rewarded video over the game.</summary>
public sealed class AdsInWindowTests : IDisposable
{
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    // Button centres of UI/demo/adshome on the 1080 × 1920 canvas.
    private static readonly Vector2 BannerOn = new(290, 1460), Interstitial = new(290, 1290), Video1 = new(790, 1290), Video9 = new(790, 1120);

    /// <summary>
    /// xUnit builds a new instance of the class for each test, so neither test sees data the other
    /// has saved.
    /// </summary>
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-ads-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    /// <summary>Window pixel of a canvas point on the 540 × 960 window.</summary>
    private static (int X, int Y) Pixel(Vector2 canvas) => ((int)(canvas.X / 2), (int)(960 - canvas.Y / 2));

    private static void Click(RealPointer game, Vector2 canvas)
    {
        // Canvas y grows upwards and window y downwards, hence the flip: Interstitial at (290,
        // 1290) becomes pixel (145, 960 - 645 = 315).
        var (x, y) = Pixel(canvas);
        game.Click(x, y);
    }

    /// <summary>The banner strip's paper colour along the bottom edge.</summary>
    private static bool BannerShown(Engine.Graphics.Texture shot) => Pictures.At(shot, 300, 952) is { R: > 240, G: > 235, B: > 220 };

    /// <summary>The sky at the top left is dimmed by a full-screen ad.</summary>
    private static bool Dimmed(Engine.Graphics.Texture shot) => Pictures.At(shot, 10, 300) is { B: < 140 };

    [RealPointerFact]
    public void The_banner_shows_at_the_bottom_an_interstitial_blocks_and_closes_and_a_watched_video_pays()
    {
        // The size must stay 540x960, because Pixel halves canvas units and the colour checks read
        // fixed pixels.
        using var game = new RealPointer(_dir, "--scene", "ads", "--size", "540x960");
        Assert.True(game.OutputWithin("Ads scene: remote table read", 1, Wait), game.Output);
        Assert.True(game.OutputWithin("Ads scene: video loaded", 1, Wait), game.Output);
        Assert.True(game.OutputWithin("Ads scene: interstitial loaded", 1, Wait), game.Output);
        // Proves the strip's colour is absent beforehand, so the later banner check cannot pass on
        // the bare background.
        Assert.False(BannerShown(game.Shot("ads-start")));

        Click(game, BannerOn);
        Assert.True(game.OutputWithin("Ads scene: banner shows", 1, Wait), game.Output);
        Assert.True(game.ShowsWithin("ads-banner", BannerShown), "no banner along the bottom edge");

        for (var i = 0; i < 4; i++)
        {
            Click(game, Interstitial);
            Thread.Sleep(150);
        }
        Assert.True(game.OutputWithin("Ads scene: interstitial shows", 1, Wait), game.Output);
        Assert.True(game.ShowsWithin("ads-interstitial", Dimmed), "no interstitial over the window");
        // This click lands while the interstitial covers the button. The pause after it gives a
        // click that got through time to print its line before the absence is checked.
        Click(game, Video1);
        Thread.Sleep(300);
        Assert.DoesNotContain("video 1 opened", game.Output);
        Thread.Sleep(2000);
        game.Key("Escape");
        Assert.True(game.ShowsWithin("ads-interstitial-closed", shot => !Dimmed(shot)), "the interstitial did not close on Escape");

        Click(game, Video9);
        Assert.True(game.OutputWithin("Ads scene: video 9 opened", 1, Wait), game.Output);
        Assert.True(game.ShowsWithin("ads-video", Dimmed), "no video over the window");
        // The reward has to be printed before Escape is sent, so the video is closed only once it
        // has paid.
        Assert.True(game.OutputWithin("Ads scene: reward earned, type 9", 1, Wait), game.Output);
        game.Key("Escape");
        Assert.True(game.OutputWithin("Ads scene: video 9 closed", 1, Wait), game.Output);
        // Both conditions must hold in the same shot: the dimming is gone and the banner is still
        // there.
        Assert.True(game.ShowsWithin("ads-after", shot => !Dimmed(shot) && BannerShown(shot)), "the video did not close");
        // Splitting on a text found n times gives n + 1 pieces, so this counts the rewards over
        // the whole run, after the video has closed.
        Assert.Equal(1, game.Output.Split("reward earned").Length - 1);
    }

    [WindowFact]
    public void With_a_fill_rate_of_zero_every_ad_fails_and_the_failures_reach_the_game()
    {
        var script = Path.Combine(_dir, "script.txt");
        // Each script line is a frame number and a step; the quit at frame 160 ends the process.
        File.WriteAllText(script, "90 key B\n100 key D1\n160 quit\n");

        var result = GameProcess.Run(Path.Combine(_dir, "data"), "--scene", "ads", "--size", "540x960", "--ads-fill", "0", "--script", script);

        Assert.True(result.ExitCode == 0, result.Output);
        Assert.Contains("Ads scene: remote table read", result.Output);
        Assert.Contains("Ads scene: video failed to load", result.Output);
        Assert.Contains("Ads scene: interstitial failed to load", result.Output);
        Assert.Contains("Ads scene: banner failed", result.Output);
        Assert.Contains("Banner failed to load: 3|No fill", result.Output);
        Assert.DoesNotContain("video 1 opened", result.Output);
    }
}
