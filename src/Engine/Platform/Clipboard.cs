namespace TwentyFour.Engine.Platform;

/// <summary>The system clipboard's text. Kept in memory until a window backend installs
/// <see cref="Backend"/>.</summary>
public static class Clipboard
{
    private static string _memory = "";

    /// <summary>Reads and writes the system clipboard; null keeps the text in memory.</summary>
    public static (Func<string> Get, Action<string> Set)? Backend { get; set; }

    public static string Text
    {
        get => Backend?.Get() ?? _memory;
        set
        {
            _memory = value;
            Backend?.Set(value);
        }
    }
}
