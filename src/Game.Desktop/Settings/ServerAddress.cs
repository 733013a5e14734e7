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

    /// <summary>An absolute "file:///…/" address for a file: address; any other address unchanged.</summary>
    public static string Resolve(string url, string executableDir)
    {
        if (!url.StartsWith("file:", StringComparison.OrdinalIgnoreCase) || !url.EndsWith('/')) return url;
        if (url.StartsWith("file://", StringComparison.OrdinalIgnoreCase) && Uri.TryCreate(url, UriKind.Absolute, out var absolute))
            return new Uri(Path.GetFullPath(absolute.LocalPath)).AbsoluteUri;
        var relative = Uri.UnescapeDataString(url["file:".Length..]);
        var folder = Path.GetFullPath(Path.Combine(executableDir, relative));
        return new Uri(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar).AbsoluteUri;
    }
}
