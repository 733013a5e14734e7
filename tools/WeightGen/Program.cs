/*
 * Builds every level before touching the disk, so a search that throws leaves an existing output
 * file as it was, then prints counts per level.
 */
using TwentyFour.WeightGen;

// Writes assets/lvls_Weight.json of the repository (or the path given): the proven weight puzzles.
var output = args.Length > 0 ? args[0] : Path.Combine(RepositoryRoot(), "assets", "lvls_Weight.json");
var data = WeightLevels.Build();
// A bare file name has an empty directory part, which CreateDirectory rejects, hence the full
// path.
Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(output))!);
File.WriteAllText(output, WeightFile.Write(data));
for (var l = 0; l < data.lvls.Count; l++)
{
    var puzzles = data.lvls[l].balances;
    var shapes = puzzles.Select(Canonical.Of).Distinct().Count();
    Console.WriteLine($"big level {l}: {puzzles.Count} puzzles, {shapes} shapes");
}
Console.WriteLine($"written to {output}");

static string RepositoryRoot()
{
    // Climbs from the program's own folder, so the working directory does not matter.
    for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return dir.FullName;
    throw new DirectoryNotFoundException("TwentyFour.slnx not found above " + AppContext.BaseDirectory);
}
