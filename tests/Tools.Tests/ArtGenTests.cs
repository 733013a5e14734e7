/*
 * Compares the art generator's output with the committed pictures and checks properties the
 * pictures must have. The first two tests work in opposite directions, from rendered to committed
 * and back, and share one render. The others read only committed files: slice borders, the icon
 * container and the total size. PngSize serves both the border and the icon test.
 */
using System.Buffers.Binary;
using System.Text.Json;
using TwentyFour.ArtGen;

namespace TwentyFour.Tools.Tests;

public class ArtGenTests
{
    /// <summary>
    /// Rendered on first use and then shared, keyed by repository path with forward slashes, the
    /// same form RepositoryFiles.Under returns.
    /// </summary>
    private static readonly Lazy<IReadOnlyDictionary<string, byte[]>> Rendered = new(() => ArtGenerator.Render(withContactSheet: false));

    [Fact]
    public void Regenerating_reproduces_the_committed_pictures_byte_for_byte()
    {
        // A file that is missing on disk counts as differing, and the existence test comes first
        // so that reading it cannot throw.
        var differing = Rendered.Value
            .Where(f => !File.Exists(RepositoryFiles.PathOf(f.Key)) || !File.ReadAllBytes(RepositoryFiles.PathOf(f.Key)).AsSpan().SequenceEqual(f.Value))
            .Select(f => f.Key)
            .ToList();
        Assert.True(differing.Count == 0, "run tools/ArtGen and commit; out of date: " + string.Join(", ", differing.Take(10)));
    }

    [Fact]
    public void No_committed_picture_is_left_over_from_an_earlier_sprite_table()
    {
        var committed = RepositoryFiles.Under("assets/sprites", "*.*").Concat(RepositoryFiles.Under("studio", "*.jpg"));
        var stale = committed.Where(f => !Rendered.Value.ContainsKey(f)).ToList();
        Assert.True(stale.Count == 0, "delete or regenerate: " + string.Join(", ", stale.Take(10)));
    }

    [Fact]
    public void Every_slice_border_leaves_a_stretchable_middle()
    {
        foreach (var sidecar in RepositoryFiles.Under("assets/sprites", "*.sprite.json"))
        {
            using var json = JsonDocument.Parse(File.ReadAllBytes(RepositoryFiles.PathOf(sidecar)));
            // The order is left, bottom, right, top. The sums must stay strictly below the size:
            // with width 10, borders 4 and 5 leave one pixel, while 5 and 5 leave none and fail.
            var b = json.RootElement.GetProperty("border").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            var png = sidecar[..^".sprite.json".Length] + ".png";
            var (width, height) = PngSize(File.ReadAllBytes(RepositoryFiles.PathOf(png)));
            Assert.True(b.Length == 4 && b.All(v => v >= 0), $"{sidecar}: border must be four non-negative numbers");
            Assert.True(b[0] + b[2] < width, $"{sidecar}: left {b[0]} + right {b[2]} leave nothing of width {width}");
            Assert.True(b[1] + b[3] < height, $"{sidecar}: bottom {b[1]} + top {b[3]} leave nothing of height {height}");
        }
    }

    [Fact]
    public void Icon_file_holds_every_size_as_a_png_entry()
    {
        var ico = File.ReadAllBytes(RepositoryFiles.PathOf("assets/icon.ico"));
        var count = BinaryPrimitives.ReadUInt16LittleEndian(ico.AsSpan(4));
        var sizes = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // The directory starts after a 6-byte header and has 16 bytes per image, with the data
            // length at byte 8 of an entry and the data offset at byte 12.
            var entry = ico.AsSpan(6 + 16 * i);
            var length = BinaryPrimitives.ReadInt32LittleEndian(entry[8..]);
            var offset = BinaryPrimitives.ReadInt32LittleEndian(entry[12..]);
            Assert.InRange(offset + length, 0, ico.Length);
            var (w, h) = PngSize(ico.AsSpan(offset, length).ToArray());
            Assert.Equal(w, h);
            // The width field is a single byte and cannot hold 256, so the format writes that size
            // as 0.
            Assert.Equal(entry[0] == 0 ? 256 : entry[0], w);
            sizes.Add(w);
        }
        Assert.Contains(16, sizes);
        Assert.Contains(256, sizes);
    }

    [Fact]
    public void Sprites_stay_under_the_size_budget()
    {
        var bytes = RepositoryFiles.Under("assets/sprites", "*.*").Sum(f => new FileInfo(RepositoryFiles.PathOf(f)).Length);
        // The lower bound of 1 makes an empty folder fail as well; the upper one is 20 MiB.
        Assert.InRange(bytes, 1, 20L * 1024 * 1024);
    }

    private static (int Width, int Height) PngSize(byte[] png)
    {
        Assert.True(png.AsSpan(0, 8).SequenceEqual(new byte[] { 0x89, 0x50, 0x4E, 0x47, 0x0D, 0x0A, 0x1A, 0x0A }), "not a PNG");
        // Width and height are big-endian and follow the 8-byte signature and the 8-byte length
        // and type of the first chunk.
        return (BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(16)), BinaryPrimitives.ReadInt32BigEndian(png.AsSpan(20)));
    }
}
