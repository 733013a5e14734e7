/*
 * Gives one test an empty temporary root and points the static Resources and DataPaths settings at
 * it, so loads see only what the test wrote. Construct it before adding or loading anything,
 * because bundle paths come from those settings.
 */
using System.IO.Compression;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Game.Tests.Data;

/// <summary>A temporary packed assets folder and data folder (for bundles) for one test.</summary>
public sealed class AssetFolders : IDisposable
{
    private readonly string _root = Directory.CreateTempSubdirectory("twentyfour-assets-").FullName;

    public AssetFolders()
    {
        Directory.CreateDirectory(Packed);
        Resources.Reset();
        Resources.Root = Packed;
        DataPaths.UserDataDir = Path.Combine(_root, "data");
    }

    public string Packed => Path.Combine(_root, "assets");

    public void AddPacked(string file, string content) => Write(Path.Combine(Packed, file), content);

    /// <summary>A bundle at "{data}/resources/{path}" holding the given files.</summary>
    public void AddBundle(string path, params (string File, string Content)[] files)
    {
        // Create mode throws if the archive already exists, so a path can be added once per test.
        var zip = Path.Combine(Resources.BundleRoot, path);
        Directory.CreateDirectory(Path.GetDirectoryName(zip)!);
        using var archive = ZipFile.Open(zip, ZipArchiveMode.Create);
        foreach (var (file, content) in files)
        {
            // The writer closes at the end of each pass, because an archive being created allows
            // only one open entry at a time.
            using var writer = new StreamWriter(archive.CreateEntry(file).Open());
            writer.Write(content);
        }
    }

    public void AddRawBundleFile(string path, string content) => Write(Path.Combine(Resources.BundleRoot, path), content);

    private static void Write(string file, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllText(file, content);
    }

    public void Dispose()
    {
        // Reset comes first so that bundles are closed before their folder is deleted.
        Resources.Reset();
        Directory.Delete(_root, recursive: true);
    }
}
