/*
 * Locates the repository root once, by walking up from the test binaries to the folder that holds
 * the solution file, and resolves paths against it.
 */
namespace TwentyFour.Tools.Tests;

/// <summary>Finds the committed files the generators are checked against.</summary>
public static class RepositoryFiles
{
    public static string Root { get; } = FindRoot();

    public static string PathOf(string relative) => Path.Combine(Root, relative);

    /// <summary>
    /// Returns root-relative paths with forward slashes on any platform, so they compare equal to
    /// the generators' keys.
    /// </summary>
    public static IEnumerable<string> Under(string relativeFolder, string pattern) =>
        Directory.EnumerateFiles(PathOf(relativeFolder), pattern, SearchOption.AllDirectories)
            .Select(f => Path.GetRelativePath(Root, f).Replace('\\', '/'));

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        {
            if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx")))
            {
                return dir.FullName;
            }
        }
        throw new DirectoryNotFoundException("no TwentyFour.slnx above " + AppContext.BaseDirectory);
    }
}
