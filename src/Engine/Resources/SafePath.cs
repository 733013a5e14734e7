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

    /// <summary>True when <paramref name="file"/> (below <paramref name="root"/> by name) is still
    /// below it once every symbolic link on the way is followed.</summary>
    public static bool StaysInside(string root, string file)
    {
        var realRoot = Resolve(root);
        var realFile = Resolve(file);
        if (realRoot is null || realFile is null) return false;
        var prefix = Path.EndsInDirectorySeparator(realRoot) ? realRoot : realRoot + Path.DirectorySeparatorChar;
        return realFile.StartsWith(prefix, StringComparison.Ordinal);
    }

    /// <summary>The path with each symbolic link on the way replaced by its target, one component
    /// at a time as the system resolves it; null when links loop.</summary>
    public static string? Resolve(string path)
    {
        const int maxLinks = 40;
        var full = Path.GetFullPath(path);
        var current = Path.GetPathRoot(full)!;
        var rest = new Queue<string>(Components(full));
        var links = 0;
        while (rest.Count > 0)
        {
            var next = Path.Combine(current, rest.Dequeue());
            var target = new FileInfo(next).LinkTarget;
            if (target is null)
            {
                current = next;
                continue;
            }
            if (++links > maxLinks) return null;
            var resolved = Path.GetFullPath(target, current);
            rest = new Queue<string>(Components(resolved).Concat(rest));
            current = Path.GetPathRoot(resolved)!;
        }
        return current;
    }

    private static string[] Components(string full) =>
        full[Path.GetPathRoot(full)!.Length..].Split([Path.DirectorySeparatorChar, Path.AltDirectorySeparatorChar], StringSplitOptions.RemoveEmptyEntries);

    /// <summary>The last '/'-separated segment of a resource path: the resource's own name.</summary>
    public static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
