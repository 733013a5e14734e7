/*
 * Builds the ordered level list in memory and writes it to one file, replacing what was there.
 */
using TwentyFour.LevelGen;

// Writes assets/TwentyFourLvl.json of the repository (or the path given) from the game's generator.
var output = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "TwentyFourLvl.json");
// Runs before anything touches the disk, so if collecting throws, the old file stays.
var data = LevelList.Build();
// GetFullPath comes first because a bare file name has an empty directory part, which
// CreateDirectory rejects.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, LevelFile.Write(data));
Console.WriteLine($"{data.lvls.Count} levels written to {output}");

static string RepositoryRoot()
{
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("TwentyFour.slnx not found above " + AppContext.BaseDirectory);
}
