namespace TwentyFour.Game.Game24;

/// <summary>What the pause menu does for the window that opens it: when it shows, and after it
/// has gone for each of its buttons. A choice left out only closes the menu.</summary>
public sealed record PauseChoices(Action? Shown = null, Action? Continue = null, Action? Replay = null, Action? BackHome = null)
{
    public static readonly PauseChoices None = new();
}
