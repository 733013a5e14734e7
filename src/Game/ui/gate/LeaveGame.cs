using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Every way out of the game (store pages, installs, web and mail links, sharing) passes
/// the parental gate first, and a way out that fails is said on screen, not only in the log.</summary>
public static class LeaveGame
{
    public const float TipSeconds = 2.5f;

    /// <summary>True when the build has an address for the link: a button without one is not shown.</summary>
    public static bool Offers(string? url) => UrlOpener.IsAllowed(url);

    /// <summary>The gate, then the address.</summary>
    public static void OpenLink(string? url) => Through(() => UrlOpener.Open(url));

    /// <summary>The gate, then <paramref name="leave"/>; its false is told to the player.</summary>
    public static void Through(Func<bool> leave) => ParentalGate.Ask(() =>
    {
        if (!leave()) TellNotOpened();
    });

    public static void TellNotOpened() => MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("Gate.NotOpened"), TipSeconds);
}
