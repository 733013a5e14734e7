/*
 * Feeds sound files through the resource loader and checks that good ones decode and bad ones give
 * null with one logged reason. Inputs are fixture files, damaged copies of tone.ogg, or WAV bytes
 * put together here. Each case is written into a temporary assets folder under a fixed name, so
 * the expected reason is what tells the cases apart.
 */
using TwentyFour.Engine.Audio;
using R = TwentyFour.Engine.Resources.Resources;

namespace TwentyFour.Engine.Tests.Resources;

/// <summary>Sound files from outside: a real Ogg Vorbis file, crafted ones that used to hang the
/// decoder (kept as fixtures next to this file) and WAV headers that say nonsense.</summary>
public sealed class SoundFileTests : IDisposable
{
    private readonly TempAssets _assets = new();

    public void Dispose() => _assets.Dispose();

    private static byte[] Fixture(string name) => File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Resources", "Fixtures", name));

    [Fact]
    public void An_ogg_vorbis_file_decodes_to_its_declared_length()
    {
        _assets.Write("se/tone.ogg", Fixture("tone.ogg"));

        var clip = R.Load<AudioClip>("se/tone")!;

        Assert.Equal((1, 8000, 2000), (clip.Channels, clip.SampleRate, clip.FrameCount));
        // The right length alone could be silence, so at least one sample must be clearly louder
        // than zero.
        Assert.Contains(clip.Samples, s => Math.Abs(s) > 0.1f);
    }

    /// <summary>
    /// Pairs a case with the reason expected in the log. Names ending in .ogg are fixture files;
    /// the others are labels that the test's switch turns into bytes, so a new label needs a branch
    /// there too.
    /// </summary>
    public static TheoryData<string, string> HostileOgg => new()
    {
        { "granule-minus-one.ogg", "the last page declares no length (granule -1)" },
        { "granule-zero.ogg", "the last page declares no length (granule 0)" },
        { "blocksize-ff.ogg", "block sizes 32768 and 32768" },
        { "eleven-minutes.ogg", "it declares 660 s, more than the 600 s" },
        { "cut short", "page 2 is cut short" },
        { "one byte changed", "page 1 fails its checksum" },
        { "not ogg", "no Ogg page at byte 0" },
    };

    [Theory]
    [MemberData(nameof(HostileOgg))]
    public void A_hostile_ogg_file_is_refused_before_decoding_and_plays_nothing(string file, string reason)
    {
        var bytes = file switch
        {
            "cut short" => Fixture("tone.ogg")[..^10],
            "one byte changed" => Flip(Fixture("tone.ogg"), 1000),
            "not ogg" => "RIFF but not really"u8.ToArray(),
            _ => Fixture(file),
        };
        _assets.Write("se/bad.ogg", bytes);
        using var log = new LogCapture();

        Assert.Null(R.Load<AudioClip>("se/bad"));

        Assert.Contains($"not a readable Ogg Vorbis file: {reason}", log.SingleProblem());
    }

    /// <summary>
    /// The first text is a label for the damage and the second is the exact end of the message.
    /// </summary>
    public static TheoryData<string, string> BadWav => new()
    {
        { "no channels", "a format of 0 channels at 8000 Hz" },
        { "rate 0", "a format of 1 channels at 0 Hz" },
        { "data first", "data before format" },
    };

    [Theory]
    [MemberData(nameof(BadWav))]
    public void A_wav_header_that_says_nonsense_is_named_for_what_it_says(string damage, string reason)
    {
        var (channels, rate) = damage switch { "no channels" => (0, 8000), "rate 0" => (1, 0), _ => (1, 8000) };
        var format = FormatChunk(channels, rate);
        // A complete data chunk: the name, a little-endian length of 4, then four zero bytes of
        // sound.
        var data = "data\u0004\0\0\0\0\0\0\0"u8.ToArray();
        // The "data first" case keeps a valid format of 1 channel at 8000 Hz, so the order of the
        // chunks is the only thing wrong with it.
        var body = damage == "data first" ? [.. data, .. format] : format.Concat(data).ToArray();
        // The RIFF size counts "WAVE" and both chunks: 4 + 24 + 12 = 40.
        _assets.Write("se/bad.wav", [.. "RIFF"u8, .. BitConverter.GetBytes(4 + body.Length), .. "WAVE"u8, .. body]);
        using var log = new LogCapture();

        Assert.Null(R.Load<AudioClip>("se/bad"));

        Assert.EndsWith($"not a readable WAV file: {reason}.", log.SingleProblem());
    }

    /// <summary>
    /// Returns a 24-byte PCM format chunk, 8 bytes of header and 16 of content. Zero channels or a
    /// zero rate is written as given, and the derived byte rate becomes 0 as well.
    /// </summary>
    private static byte[] FormatChunk(int channels, int rate)
    {
        using var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)1);
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * 2);
        w.Write((short)(channels * 2));
        w.Write((short)16);
        return ms.ToArray();
    }

    /// <summary>
    /// Changes the given array in place and returns it. XOR with a value other than zero is certain
    /// to alter the byte, and Fixture reads a new array on each call, so other cases are
    /// unaffected.
    /// </summary>
    private static byte[] Flip(byte[] bytes, int at)
    {
        bytes[at] ^= 0x55;
        return bytes;
    }
}
