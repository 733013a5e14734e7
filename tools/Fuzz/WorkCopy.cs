namespace TwentyFour.Fuzz;

/// <summary>A copy of the repository's assets (with the shipped settings file and the reply
/// seeds) that tries mutate one file at a time and put back.</summary>
public static class WorkCopy
{
    public static string Make(string repo, string work)
    {
        var assets = Path.Combine(work, "assets");
        if (Directory.Exists(assets)) return assets;
        var source = Path.Combine(repo, "assets");
        foreach (var file in Directory.EnumerateFiles(source, "*", SearchOption.AllDirectories))
        {
            var to = Path.Combine(assets, Path.GetRelativePath(source, file));
            Directory.CreateDirectory(Path.GetDirectoryName(to)!);
            File.Copy(file, to);
        }
        File.Copy(Path.Combine(repo, "src", "Game.Desktop", "settings.json"), Path.Combine(assets, "settings.json"));
        File.Copy(Path.Combine(AppContext.BaseDirectory, "seeds", "tone.ogg"), Path.Combine(assets, "se", "fuzz_tone.ogg"));
        ReplySeeds.Write(assets);
        return assets;
    }

    /// <summary>The repository root: the given folder, or the current one.</summary>
    public static string? Repo(string? given)
    {
        var root = Path.GetFullPath(given ?? Directory.GetCurrentDirectory());
        return Directory.Exists(Path.Combine(root, "assets", "UI")) ? root : null;
    }
}
