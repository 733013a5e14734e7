using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>The data folder named by "dataDir" or --data-dir, made before anything is written to
/// it. A folder that cannot exist there (a file in the way, a name too long, a place nothing can be
/// made) stops start-up with one line: the player asked for that folder. A folder that exists but
/// is read-only still runs; the log and the store say what cannot be saved.</summary>
public static class DataFolder
{
    /// <summary>Null when the folder is usable (or none was named), else the message.</summary>
    public static string? Problem(BuildSettings s)
    {
        if (s.DataDir.Length == 0) return null;
        var shown = Shorten(s.DataDir);
        try
        {
            Directory.CreateDirectory(Path.GetFullPath(s.DataDir));
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            var reason = e is PathTooLongException ? "its name is too long for the file system" : e.Message.Replace(s.DataDir, shown, StringComparison.Ordinal).TrimEnd('.');
            return $"The data folder '{shown}' (key 'dataDir' or --data-dir) cannot be used: {reason}.";
        }
    }

    private static string Shorten(string path) => path.Length <= 120 ? path : $"{path[..60]}…({path.Length} characters)";
}
