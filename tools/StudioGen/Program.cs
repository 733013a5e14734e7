/*
 * Writes each table that StudioTables renders below the folder given as first argument, else the
 * current one, replacing existing files.
 */
using TwentyFour.StudioGen;

var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
foreach (var (path, text) in StudioTables.Render())
{
    var file = Path.Combine(root, path.Replace('/', Path.DirectorySeparatorChar));
    Directory.CreateDirectory(Path.GetDirectoryName(file)!);
    File.WriteAllText(file, text);
    Console.WriteLine($"wrote {path} ({text.Length} characters)");
}
