namespace TwentyFour.Engine.Resources;

/// <summary>Checks relative paths that come from outside (resource paths from tables, bundle
/// paths, zip entry names) so that they can only name something below their own folder.</summary>
public static class SafePath
{
    /// <summary>The path with '/' separators when it stays inside its folder, else null: empty
    /// paths, "..", absolute paths, drive letters, colons and control characters are refused.</summary>
    public static string? Normalize(string? path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var p = path.Replace('\\', '/');
        if (p[0] == '/' || p.Contains(':') || Path.IsPathRooted(p)) return null;
        foreach (var ch in p)
            if (char.IsControl(ch)) return null;
        foreach (var segment in p.Split('/'))
            if (segment == "..") return null;
        return p;
    }

    /// <summary>The full file path of <paramref name="relative"/> below <paramref name="root"/>, or
    /// null when the path is refused or would still resolve outside the root.</summary>
    public static string? Combine(string root, string relative)
    {
        var safe = Normalize(relative);
        if (safe is null) return null;
        var fullRoot = Path.GetFullPath(root);
        var full = Path.GetFullPath(Path.Combine(fullRoot, safe));
        var prefix = Path.EndsInDirectorySeparator(fullRoot) ? fullRoot : fullRoot + Path.DirectorySeparatorChar;
        return full.StartsWith(prefix, StringComparison.Ordinal) ? full : null;
    }

    /// <summary>The last '/'-separated segment of a resource path: the resource's own name.</summary>
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
