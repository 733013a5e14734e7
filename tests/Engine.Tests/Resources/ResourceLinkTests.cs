/*
 * Checks that resource loading refuses symbolic links whose target lies outside the assets or
 * bundle folder, and follows one that stays inside. The constructor points the static
 * DataPaths.UserDataDir at a temporary folder and fills a second folder with a text file and a
 * real bundle for the links to aim at. Dispose deletes both and the assets.
 */
using System.IO.Compression;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using R = TwentyFour.Engine.Resources.Resources;

namespace TwentyFour.Engine.Tests.Resources;

/// <summary>Symbolic links in the assets folder or the bundle folder that lead outside them.</summary>
public sealed class ResourceLinkTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("tf-data-").FullName;
    private readonly string _outside = Directory.CreateTempSubdirectory("tf-outside-").FullName;

    public ResourceLinkTests()
    {
        DataPaths.UserDataDir = _dataDir;
        File.WriteAllText(Path.Combine(_outside, "secret.txt"), "not a game file");
        Directory.CreateDirectory(Path.Combine(_dataDir, "resources"));
        // The archive is complete only once closed. Its entry carries the bundle's own name, so a
        // null result comes from the link and not from a missing entry.
        using (var zip = ZipFile.Open(Path.Combine(_outside, "bundle"), ZipArchiveMode.Create))
        using (var s = zip.CreateEntry("bundle.txt").Open())
            s.Write("from outside"u8);
    }

    public void Dispose()
    {
        _assets.Dispose();
        Directory.Delete(_dataDir, recursive: true);
        Directory.Delete(_outside, recursive: true);
    }

    [Fact]
    public void Links_out_of_the_assets_folder_are_refused_and_links_inside_it_are_followed()
    {
        _assets.Write("table/real.txt", "inside");
        File.CreateSymbolicLink(Path.Combine(_assets.Dir, "table", "inner.txt"), Path.Combine(_assets.Dir, "table", "real.txt"));
        File.CreateSymbolicLink(Path.Combine(_assets.Dir, "table", "file.txt"), Path.Combine(_outside, "secret.txt"));
        Directory.CreateSymbolicLink(Path.Combine(_assets.Dir, "folder"), _outside);
        // This link's own target reads as a path within the assets folder; only resolving the
        // linked folder on the way shows that it ends outside.
        File.CreateSymbolicLink(Path.Combine(_assets.Dir, "table", "hop.txt"), Path.Combine(_assets.Dir, "folder", "secret.txt"));
        using var log = new LogCapture();

        Assert.Equal("inside", R.LoadText("table/inner"));
        Assert.All(new[] { "table/file", "folder/secret", "table/hop" }, path => Assert.Null(R.LoadText(path)));

        // One problem for each of the three refused paths.
        Assert.Equal(3, log.Problems.Count(m => m.Contains("is a link to somewhere outside")));
    }

    [Fact]
    public void A_bundle_that_links_out_of_the_bundle_folder_is_refused()
    {
        File.CreateSymbolicLink(Path.Combine(_dataDir, "resources", "bundle"), Path.Combine(_outside, "bundle"));
        using var log = new LogCapture();

        Assert.Null(R.LoadFromBundle<TextAsset>("bundle"));

        Assert.Contains("is a link to somewhere outside", log.SingleProblem());
    }
}
