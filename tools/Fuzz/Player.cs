using System.Diagnostics;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Fuzz;

/// <summary>
/// A player's pointer on the headless game: every press lands on a node's centre and waits for
/// what it started, and a full-screen ad that comes up is sat through to its close button and
/// closed, as a player would.
/// </summary>
public sealed class Player(HeadlessHost host)
{
    /// <summary>Long enough for a pop-up, a page swap or a card's flight to finish.</summary>
    public const double Settle = 1.0;

    /// <summary>A card settles faster than a window slides.</summary>
    private const double DropSettle = 0.4;

    public HeadlessHost Host => host;

    public void Tap(Component? target, double settle = Settle) => Tap(target?.Node, settle);

    public void Tap(Node? target, double settle = Settle)
    {
        if (target is not { ActiveInHierarchy: true }) throw new InvalidOperationException($"'{target?.Path ?? "(none)"}' is not there to tap");
        host.Click(HeadlessHost.CenterOf(target));
        Wait(settle);
    }

    /// <summary>Drags a node by the pointer onto a canvas point.</summary>
    public void Drag(Node item, Vector2 to)
    {
        host.Drag(HeadlessHost.CenterOf(item), to, steps: 6);
        Wait(DropSettle);
    }

    /// <summary>Turns the wheel over <paramref name="view"/> by <paramref name="notches"/> (up is positive).</summary>
    public void Wheel(Node view, float notches) => host.Scroll(view.WorldRect.Center, new Vector2(0, notches));

    /// <summary>Whether <paramref name="item"/> shows whole inside <paramref name="view"/>.</summary>
    public static bool Shows(Node view, Node item)
    {
        var (shown, rect) = (view.WorldRect, item.WorldRect);
        return item.ActiveInHierarchy && rect.YMin >= shown.YMin && rect.YMax <= shown.YMax;
    }

    /// <summary>Runs the game for <paramref name="seconds"/> of its time, closing any full-screen ad.</summary>
    public void Wait(double seconds)
    {
        host.Advance(seconds);
        CloseAd();
    }

    /// <summary>Runs the game frame by frame until the condition holds, for at most <paramref name="seconds"/> of its time.</summary>
    public void WaitFor(Func<bool> condition, double seconds, string what)
    {
        for (var left = seconds; !condition(); left -= host.FrameLength)
        {
            if (left <= 0) throw new TimeoutException($"no {what} after {seconds} s");
            host.Frame();
            CloseAd();
        }
    }

    /// <summary>Runs frames in real time (work on other threads: files, the ad network) until the condition holds.</summary>
    public void Until(Func<bool> condition, string what)
    {
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20)) throw new TimeoutException("waited in vain for " + what);
            host.Frame();
            CloseAd();
            Thread.Sleep(2);
        }
    }

    /// <summary>Closes the network's full-screen ad once it offers its close button, and the
    /// studio's own interstitial that stands in when the network has none.</summary>
    private void CloseAd()
    {
        var view = DemoAdsView.inst;
        if (view?.Shown is not null)
        {
            while (!view.IsCloseOffered) host.Frame();
            host.Click(HeadlessHost.CenterOf(view.closeBtn!));
            host.Advance(Settle);
        }
        var house = WindowManager.inst.topWindow as InterNewInterAdWindow;
        if (house?.btnClose is { Node.ActiveInHierarchy: true } close)
        {
            host.Click(HeadlessHost.CenterOf(close.Node));
            host.Advance(Settle);
        }
    }
}
