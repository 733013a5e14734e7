namespace TwentyFour.Fuzz;

/// <summary>A copy of the repository's assets (with the shipped settings file and a small Ogg
/// sound) and of the studio folder, which tries mutate one file at a time and put back.</summary>
public static class WorkCopy
{
    /// <summary>Makes "assets" and "studio" below <paramref name="work"/> unless they are there.</summary>
    public static void Make(string repo, string work)
    {
        var assets = Path.Combine(work, "assets");
        if (Directory.Exists(assets)) return;
        Copy(Path.Combine(repo, "assets"), assets);
        Copy(Path.Combine(repo, "studio"), Path.Combine(work, "studio"));
        File.Copy(Path.Combine(repo, "src", "Game.Desktop", "settings.json"), Path.Combine(assets, "settings.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "seeds", "tone.ogg"), Path.Combine(assets, "se", "fuzz_tone.ogg"));
    }

    private static void Copy(string from, string to)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var target = Path.Combine(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    /// <summary>The repository root: the given folder, or the current one.</summary>
    public static string? Repo(string? given)
    {
        var root = Path.GetFullPath(given ?? Directory.GetCurrentDirectory());
        return Directory.Exists(Path.Combine(root, "assets", "UI")) ? root : null;
    }
}
