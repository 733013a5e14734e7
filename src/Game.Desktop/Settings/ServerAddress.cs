namespace TwentyFour.Game.Desktop.Settings;

/// <summary>
/// The studio server's base address. http and https are used as they stand; a "file:" address
/// names a local folder served in place, and a relative one ("file:studio/") is taken from the
/// executable's folder.
/// </summary>
public static class ServerAddress
{
    public static bool IsValid(string url) =>
        url.EndsWith('/') && (url.StartsWith("file:", StringComparison.OrdinalIgnoreCase)
            || (Uri.TryCreate(url, UriKind.Absolute, out var u) && u.Scheme is "http" or "https"));

    /// <summary>An absolute "file:///…/" address for a file: address; any other address unchanged.
    /// A file: address that names no folder, or the root of the file system (which would serve
    /// every file there is), is a <see cref="SettingsError"/> naming <paramref name="named"/>.</summary>
    public static string Resolve(string url, string executableDir, string named = "Key 'serverUrl'")
    {
        if (!url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) || !url.EndsWith('/')) return url;
        string folder;
        try
        {
            if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase))
            {
                if (!Uri.TryCreate(url, UriKind.Absolute, out var absolute) || !absolute.IsFile) throw new UriFormatException("not a file address");
                folder = Path.GetFullPath(absolute.LocalPath);
            }
            else
            {
                folder = Path.GetFullPath(Path.Combine(executableDir, Uri.UnescapeDataString(url["file:".Length..])));
            }
        }
        catch (Exception e) when (e is UriFormatException or ArgumentException or NotSupportedException or PathTooLongException)
        {
            throw new SettingsError($"{named}: '{url}' names no folder ({e.Message}).");
        }
        if (Path.GetPathRoot(folder) is { } root && Path.TrimEndingDirectorySeparator(folder) == Path.TrimEndingDirectorySeparator(root))
            throw new SettingsError($"{named}: '{url}' names the root of the file system; a file: server address names the studio's own folder, such as file:studio/.");
        return new Uri(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar).AbsoluteUri;
    }
}
