namespace TwentyFour.Game.Desktop.Settings;

/// <summary>Settings or flags that cannot start the game; the message names the key or flag.</summary>
public sealed class SettingsError(string message) : Exception(message);
