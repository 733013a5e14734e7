namespace TwentyFour.Game.Tests.Localisation;

/// <summary>Finds files of the source tree from the test binaries' folder.</summary>
internal static class RepoFiles
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) =>
        Path.Combine(Root, relative.Replace('/', Path.DirectorySeparatorChar));

    /// <summary>Files under a folder of the tree whose names end in <paramref name="suffix"/>; none when the folder does not exist yet.</summary>
    public static IEnumerable<string> FilesUnder(string relativeFolder, string suffix)
    {
        var folder = PathOf(relativeFolder);
        if (!Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, "*" + suffix, SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(f))
            .Order(StringComparer.Ordinal);
    }

    public static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    private static bool IsBuildOutput(string path)
    {
        var parts = Relative(path).Split('/');
        return parts.Contains("bin") || parts.Contains("obj");
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx")))
                return dir.FullName;
        }
        throw new InvalidOperationException("TwentyFour.slnx not found above " + AppContext.BaseDirectory);
    }
}
