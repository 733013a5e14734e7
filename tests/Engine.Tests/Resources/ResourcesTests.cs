/*
 * Checks loading by path from the assets folder and from zip bundles under the user data folder:
 * which paths are refused, how text, images, sprites, node templates and WAV files are decoded,
 * and when two loads give the same object. Each test writes its own files first, through
 * TempAssets or MakeBundle, and then loads them through R. The constructor sets the static
 * DataPaths.UserDataDir, so bundles are looked up in this test's temporary folder.
 */
using System.IO.Compression;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using R = TwentyFour.Engine.Resources.Resources;

namespace TwentyFour.Engine.Tests.Resources;

public sealed class ResourcesTests : IDisposable
{
    private readonly TempAssets _assets = new();
    private readonly string _dataDir = Directory.CreateTempSubdirectory("tf-data-").FullName;

    public ResourcesTests() => DataPaths.UserDataDir = _dataDir;

    public void Dispose()
    {
        _assets.Dispose();
        Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// A missing resource is an ordinary answer for each of these types, so it must leave the log
    /// empty, unlike a damaged or refused one.
    /// </summary>
    [Theory]
    [InlineData(typeof(Node))]
    [InlineData(typeof(Sprite))]
    [InlineData(typeof(Texture))]
    [InlineData(typeof(AudioClip))]
    [InlineData(typeof(TextAsset))]
    [InlineData(typeof(AudioSource))]
    public void A_missing_resource_is_none_without_a_log_line(Type type)
    {
        using var log = new LogCapture();
        Assert.Null(R.Load("nothing/here", type));
        Assert.Null(R.LoadFromBundle<TextAsset>("nothing/here"));
        Assert.Empty(log.Messages);
    }

    /// <summary>
    /// The cases climb directly, climb after going down a folder, start at a root, name a drive,
    /// use backslashes, and hold a NUL character.
    /// </summary>
    [Theory]
    [InlineData("../outside")]
    [InlineData("table/../../outside")]
    [InlineData("/etc/passwd")]
    [InlineData("C:/Windows/win.ini")]
    [InlineData("..\\outside")]
    [InlineData("table/\u0000x")]
    public void A_path_that_would_leave_its_folder_is_refused(string path)
    {
        // A real file sits where "../outside" leads, so a loader that followed the path would
        // return its text instead of null.
        File.WriteAllText(Path.Combine(Path.GetDirectoryName(_assets.Dir)!, "outside.txt"), "secret");
        using var log = new LogCapture();

        Assert.Null(R.Load<TextAsset>(path));
        Assert.Null(R.LoadFromBundle<TextAsset>(path));
        Assert.Null(SafePath.Combine(_assets.Dir, path));
        Assert.Contains("refused", log.Messages[0].Message);
    }

    [Fact]
    public void Text_keeps_its_exact_bytes()
    {
        // A UTF-8 byte order mark, a CRLF, a three-byte character and a trailing space: ten bytes
        // in all. Bytes must keep all ten, while Text drops only the mark.
        var bytes = new byte[] { 0xEF, 0xBB, 0xBF, (byte)'a', 0x0D, 0x0A, 0xE4, 0xBD, 0xA0, (byte)' ' };
        _assets.Write("table/t.txt", bytes).Write("table/j.json", "{\"k\": \"v\"}\n");

        var text = R.Load<TextAsset>("table/t")!;

        Assert.Equal(bytes, text.Bytes);
        Assert.Equal("a\r\n你 ", text.Text);
        Assert.Equal("{\"k\": \"v\"}\n", R.LoadText("table/j"));
        Assert.Same(text, R.Load<TextAsset>("table/t"));
    }

    [Fact]
    public void An_image_that_does_not_decode_is_none_with_a_log_line()
    {
        _assets.Write("sprites/bad.png", "not a png");
        using var log = new LogCapture();

        Assert.Null(R.Load<Sprite>("sprites/bad"));
        Assert.Contains("bad.png", log.SingleProblem());
    }

    [Fact]
    public void Sprites_read_their_slice_borders_and_share_the_texture()
    {
        // The four border numbers map in order to X, Y, Z and W of the Vector4.
        _assets.WritePng("sprites/ui/btn.png", 30, 20).Write("sprites/ui/btn.sprite.json", """{"border":[4,5,6,7]}""");

        var sprite = R.Load<Sprite>("sprites/ui/btn")!;

        Assert.Equal((30f, 20f, "btn"), (sprite.Width, sprite.Height, sprite.Name));
        Assert.Equal(new System.Numerics.Vector4(4, 5, 6, 7), sprite.Border);
        Assert.Same(R.Load<Texture>("sprites/ui/btn"), sprite.Texture);
    }

    [Fact]
    public async Task A_template_preloaded_on_a_worker_is_made_once_and_shared_with_every_thread()
    {
        _assets.WritePng("sprites/ui/btn.png", 30, 20)
            .Write("UI/panel.node.json", """{ "name": "panel", "components": [ { "type": "Image", "Sprite": "sprites/ui/btn" } ] }""");

        // The preload and eight worker loads are started without waiting for one another, so they
        // can ask for the same template at once. Comparing references then shows that they all got
        // one object.
        var preload = R.Preload(["UI/panel"]);
        var loads = Enumerable.Range(0, 8).Select(_ => Task.Run(() => R.Load<Node>("UI/panel"))).ToArray();
        await Task.WhenAll([preload, .. loads]);

        var panel = R.Load<Node>("UI/panel")!;
        foreach (var load in loads) Assert.Same(panel, await load);
        Assert.Same(R.Load<Sprite>("sprites/ui/btn"), panel.GetComponent<TwentyFour.Engine.UI.Image>()!.Sprite);
    }

    [Fact]
    public void Wav_files_decode_to_samples()
    {
        // Four samples over two channels make two frames. Each sample is divided by 32768, so
        // 16384 becomes 0.5 and 32767 ends just below 1.
        _assets.Write("se/beep.wav", Wav16(channels: 2, rate: 8000, samples: [0, 16384, -32768, 32767]));

        var clip = R.Load<AudioClip>("se/beep")!;

        Assert.Equal((2, 8000, 2), (clip.Channels, clip.SampleRate, clip.FrameCount));
        Assert.Equal(new[] { 0f, 0.5f, -1f, 32767f / 32768f }, clip.Samples);
    }

    [Fact]
    public void A_bundle_gives_the_resource_named_by_the_last_part_of_its_path()
    {
        // For "ui/shop" the name sought is "shop", and the requested type picks between shop.png
        // and shop.txt. No entry is audio, hence the null.
        MakeBundle("ui/shop", ("shop.png", TempAssets.PngBytes(3, 2)), ("shop.txt", "hello"u8.ToArray()), ("other.txt", "x"u8.ToArray()));

        Assert.Equal(3, R.LoadFromBundle<Texture>("ui/shop")!.Width);
        Assert.Equal("hello", R.LoadFromBundle<TextAsset>("ui/shop")!.Text);
        Assert.Null(R.LoadFromBundle<AudioClip>("ui/shop"));
    }

    [Fact]
    public void Bundle_entries_that_would_leave_the_bundle_are_never_read()
    {
        // Each entry ends in "evil.txt", the name a text load of this bundle looks for, so only
        // the folder part can rule it out.
        MakeBundle("evil", ("../evil.txt", "x"u8.ToArray()), ("/abs/evil.txt", "x"u8.ToArray()), ("C:/evil.txt", "x"u8.ToArray()));
        using var log = new LogCapture();

        Assert.Null(R.LoadFromBundle<TextAsset>("evil"));

        Assert.Equal(3, log.Messages.Count(m => m.Message.Contains("refused")));
        // This is where "../evil.txt" would land when unpacked beside the bundle in "resources".
        Assert.False(File.Exists(Path.Combine(_dataDir, "evil.txt")));
    }

    [Fact]
    public void A_file_that_is_not_a_zip_gives_none()
    {
        Directory.CreateDirectory(Path.Combine(_dataDir, "resources"));
        File.WriteAllText(Path.Combine(_dataDir, "resources", "junk"), "not a zip");
        using var log = new LogCapture();

        Assert.Null(R.LoadFromBundle<TextAsset>("junk"));
        Assert.Contains("junk", log.SingleProblem());
    }

    /// <summary>
    /// Writes a zip without an extension at the place bundles are loaded from, storing entry names
    /// exactly as given. Create mode throws if the file exists, so a test can use each path once.
    /// </summary>
    private void MakeBundle(string path, params (string Name, byte[] Bytes)[] entries)
    {
        var file = Path.Combine(_dataDir, "resources", path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = ZipFile.Open(file, ZipArchiveMode.Create);
        foreach (var (name, bytes) in entries)
        {
            // Closed at the end of each pass, because an archive in Create mode allows one open
            // entry at a time.
            using var s = zip.CreateEntry(name).Open();
            s.Write(bytes);
        }
    }

    /// <summary>
    /// Builds a 16-bit PCM WAV file. The samples are interleaved by channel, and BinaryWriter
    /// writes little-endian as the format requires.
    /// </summary>
    private static byte[] Wav16(int channels, int rate, short[] samples)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("RIFF"u8);
        // Counts the bytes after this field: 36 of header plus the data, so four samples give 36 +
        // 8 = 44.
        w.Write(36 + samples.Length * 2);
        w.Write("WAVEfmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        // Bytes per second, then bytes per frame: 8000 Hz stereo gives 32000 and 4.
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        w.Write("data"u8);
        w.Write(samples.Length * 2);
        foreach (var s in samples) w.Write(s);
        return ms.ToArray();
    }
}
