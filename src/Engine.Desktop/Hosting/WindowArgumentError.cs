namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>A window flag with a missing or unusable value; the message names the flag and what it accepts.</summary>
public sealed class WindowArgumentError(string message) : Exception(message);
