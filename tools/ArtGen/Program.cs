using TwentyFour.ArtGen;

// Usage: dotnet run --project tools/ArtGen [repository root]; the default is the current folder.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
if (!File.Exists(Path.Combine(root, "TwentyFour.slnx")))
{
    Console.Error.WriteLine($"'{Path.GetFullPath(root)}' is not the repository root (no TwentyFour.slnx); run from the root or pass it.");
    return 1;
}
var written = ArtGenerator.Run(root);
Console.WriteLine($"ArtGen wrote {written.Count} files below {Path.GetFullPath(root)}");
return 0;
