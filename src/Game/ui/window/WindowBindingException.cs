namespace TwentyFour.Game.UI;

/// <summary>A window template does not carry a child or component that its binding names.</summary>
public sealed class WindowBindingException(string message) : InvalidOperationException(message);
