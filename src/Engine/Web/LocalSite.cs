namespace TwentyFour.Engine.Web;

/// <summary>
/// Reads GET addresses below a local folder's "file:" address as a static web server would
/// serve them: a missing file answers 404. The rest of the address must be a plain relative
/// path; "..", rooted paths, drive letters and back slashes are refused, so nothing outside the
/// folder can be read.
/// </summary>
internal static class LocalSite
{
    public static WebResponse Read(string site, string url, WebSettings settings, int pictureSide)
    {
        var maxBytes = settings.MaxResponseBytes;
        if (!url.StartsWith(site, StringComparison.Ordinal))
            return WebResponse.Failed($"'{url}' is not below the local site '{site}'");
        if (!Uri.TryCreate(site, UriKind.Absolute, out var root) || !root.IsFile)
            return WebResponse.Failed($"the local site '{site}' is not a file address");
        var rest = Uri.UnescapeDataString(url[site.Length..]);
        var cut = rest.IndexOfAny(['?', '#']);
        if (cut >= 0) rest = rest[..cut];
        if (!IsPlainRelative(rest)) return WebResponse.Failed($"'{rest}' is not a plain path inside the local site");
        var folder = Path.GetFullPath(root.LocalPath);
        var path = Path.GetFullPath(Path.Combine(folder, rest.Replace('/', Path.DirectorySeparatorChar)));
        if (!path.StartsWith(Path.TrimEndingDirectorySeparator(folder) + Path.DirectorySeparatorChar, StringComparison.Ordinal))
            return WebResponse.Failed($"'{rest}' leaves the local site");
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists) return WebResponse.Failed("HTTP 404 Not Found", 404);
            if (info.Length > maxBytes) return WebResponse.Failed(WebRequests.TooLarge(maxBytes), 200);
            var bytes = File.ReadAllBytes(path);
            if (bytes.Length > maxBytes) return WebResponse.Failed(WebRequests.TooLarge(maxBytes), 200);
            return pictureSide > 0 ? WebRequests.Picture(new Uri(path), bytes, 200, pictureSide, settings.Pictures) : new WebResponse(true, null, 200, bytes, null);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return WebResponse.Failed($"{e.GetType().Name}: {e.Message}");
        }
    }

    private static bool IsPlainRelative(string rest)
    {
        if (rest.Length == 0 || rest.Contains('\\') || rest.Contains(':') || rest.Contains('\0') || rest.StartsWith('/')) return false;
        foreach (var segment in rest.Split('/'))
            if (segment.Length == 0 || segment == "." || segment == "..") return false;
        return true;
    }
}
