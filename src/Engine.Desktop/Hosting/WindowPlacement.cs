using System.Globalization;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// The window's place, size and fullscreen state at the end of a run, kept in "window.txt" in the
/// player's data folder so the next run opens where this one closed. A file that cannot be read
/// is logged and the window opens at its first size; the place is kept on the displays present
/// by <see cref="WindowedBounds"/>.
/// </summary>
public readonly record struct WindowPlacement(int X, int Y, int Width, int Height, bool Fullscreen)
{
    public const string FileName = "window.txt";

    // Larger than any display; a value past it is not a window that was ever shown.
    private const int MaxPixels = 16384;

    public static WindowPlacement? Read(string folder)
    {
        var path = Path.Combine(folder, FileName);
        if (!File.Exists(path)) return null;
        try
        {
            var text = File.ReadAllText(path);
            if (Parse(text) is { } placement) return placement;
            Log.Warning($"The window's place in '{path}' cannot be read (\"{text.Trim()}\"); the window opens at its first size.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place in '{path}' cannot be read: {e.Message}");
        }
        return null;
    }

    /// <summary>"X Y WIDTH HEIGHT windowed|fullscreen", whole pixels.</summary>
    public static WindowPlacement? Parse(string text)
    {
        var parts = text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 5) return null;
        var numbers = new int[4];
        for (var i = 0; i < 4; i++)
            if (!int.TryParse(parts[i], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out numbers[i]) || Math.Abs(numbers[i]) > MaxPixels) return null;
        if (numbers[2] <= 0 || numbers[3] <= 0) return null;
        bool? fullscreen = parts[4] switch { "fullscreen" => true, "windowed" => false, _ => null };
        return fullscreen is { } f ? new WindowPlacement(numbers[0], numbers[1], numbers[2], numbers[3], f) : null;
    }

    public override string ToString() =>
        string.Create(CultureInfo.InvariantCulture, $"{X} {Y} {Width} {Height} {(Fullscreen ? "fullscreen" : "windowed")}");

    public void Write(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            File.WriteAllText(Path.Combine(folder, FileName), ToString() + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The window's place could not be kept for the next start: {e.Message}");
        }
    }
}
