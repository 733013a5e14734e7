using TwentyFour.SoundGen;

// Usage: dotnet run --project tools/SoundGen [repository root]; the default is the current folder.
var root = args.Length > 0 ? args[0] : Directory.GetCurrentDirectory();
if (!File.Exists(Path.Combine(root, "TwentyFour.slnx")))
{
    Console.Error.WriteLine($"'{Path.GetFullPath(root)}' is not the repository root (no TwentyFour.slnx); run from the root or pass it.");
    return 1;
}
foreach (var sound in SoundGenerator.Run(root))
{
    Console.WriteLine(sound.Describe());
}
return 0;
