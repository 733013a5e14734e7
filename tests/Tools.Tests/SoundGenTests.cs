/*
 * Compares the sound generator's output with the committed files, checks the format, level, loop
 * and size of those files, and tests the arithmetic in Osc that the sounds rest on. ReadWav turns
 * a committed file into samples and asserts its header on the way, so a wrong format fails before
 * a test looks at the samples. Osc.Rate is the sample rate expected throughout.
 */
using System.Buffers.Binary;
using TwentyFour.SoundGen;
using TwentyFour.SoundGen.Synth;

namespace TwentyFour.Tools.Tests;

public class SoundGenTests
{
    /// <summary>
    /// All sounds are rendered on first use, so tests that only read committed files do not pay for
    /// it.
    /// </summary>
    private static readonly Lazy<IReadOnlyList<SoundFile>> Rendered = new(SoundGenerator.RenderAll);

    [Fact]
    public void Regenerating_reproduces_the_committed_sounds_byte_for_byte()
    {
        var differing = Rendered.Value
            .Where(f => !File.Exists(RepositoryFiles.PathOf(f.Path)) || !File.ReadAllBytes(RepositoryFiles.PathOf(f.Path)).AsSpan().SequenceEqual(f.Bytes))
            .Select(f => f.Path)
            .ToList();
        Assert.True(differing.Count == 0, "run tools/SoundGen and commit; out of date: " + string.Join(", ", differing));
    }

    // Every path the game loads a clip from.
    [Theory]
    [InlineData("sound/0")]
    [InlineData("sound/1")]
    [InlineData("sound/2")]
    [InlineData("sound/3")]
    [InlineData("sound/4")]
    [InlineData("sound/bgm0")]
    [InlineData("sound/bgm1")]
    [InlineData("se/right")]
    [InlineData("se/error")]
    [InlineData("se/win")]
    [InlineData("se/pop")]
    [InlineData("se/0")]
    [InlineData("se/1")]
    [InlineData("se/2")]
    [InlineData("se/3")]
    [InlineData("se/4")]
    [InlineData("se/5")]
    [InlineData("se/6")]
    [InlineData("se/7")]
    public void Every_loaded_sound_is_a_mono_16_bit_wav_that_does_not_clip(string path)
    {
        var samples = ReadWav(File.ReadAllBytes(RepositoryFiles.PathOf($"assets/{path}.wav")));
        // Must come before the next check, because Max throws on an empty sequence.
        Assert.NotEmpty(samples);
        // The cast to int matters: Math.Abs on the short -32768 would overflow and throw, while as
        // an int it gives 32768 and fails the check.
        Assert.True(samples.Max(s => Math.Abs((int)s)) < 32767, $"{path} reaches full scale");
    }

    [Theory]
    [InlineData("sound/bgm0")]
    [InlineData("sound/bgm1")]
    public void Music_loops_are_30_to_60_seconds_and_join_without_a_jump(string path)
    {
        var samples = ReadWav(File.ReadAllBytes(RepositoryFiles.PathOf($"assets/{path}.wav")));
        Assert.InRange(samples.Length / (double)Osc.Rate, 30, 60);
        var largestStep = 0;
        for (var i = 1; i < samples.Length; i++)
        {
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));
        }
        // When the loop repeats, the last sample is followed by the first. That step may be no
        // larger than the largest step between neighbours inside the loop, which would not stand
        // out either.
        var seam = Math.Abs(samples[0] - samples[^1]);
        Assert.True(seam <= largestStep, $"{path}: the loop point jumps by {seam}, more than any step inside the loop ({largestStep})");
    }

    [Fact]
    public void Sounds_stay_under_the_size_budget()
    {
        var bytes = RepositoryFiles.Under("assets/sound", "*.*").Concat(RepositoryFiles.Under("assets/se", "*.*"))
            .Sum(f => new FileInfo(RepositoryFiles.PathOf(f)).Length);
        // The lower bound of 1 catches empty folders; the upper one is 15 MiB for both folders
        // together.
        Assert.InRange(bytes, 1, 15L * 1024 * 1024);
    }

    [Theory]
    [InlineData(0.0)]
    [InlineData(0.1)]
    [InlineData(0.25)]
    [InlineData(0.49)]
    [InlineData(0.75)]
    [InlineData(-0.3)]
    [InlineData(1234.567)]
    public void Portable_sine_matches_the_runtime_sine(double cycles)
    {
        // The argument counts whole turns, not radians, so 0.25 gives 1. The negative and the
        // large value check that turns outside 0 to 1 wrap correctly; results must agree to six
        // decimals.
        Assert.Equal(Math.Sin(2 * Math.PI * cycles), Osc.Sine(cycles), 6);
    }

    [Theory]
    [InlineData(57, 220.0)]
    [InlineData(69, 440.0)]
    [InlineData(72, 523.2511306011972)]
    [InlineData(81, 880.0)]
    [InlineData(21, 27.5)]
    public void Note_numbers_give_equal_tempered_frequencies(int note, double hz)
    {
        // Note 69 is 440 Hz and twelve notes double the frequency: 72 gives 440 x 2^(3/12) =
        // 523.25, and 21, four octaves down, gives 440 / 16 = 27.5.
        Assert.Equal(hz, Osc.Midi(note), 6);
    }

    [Theory]
    [InlineData(0.05)]
    [InlineData(1.0)]
    public void Decay_factor_falls_60_db_over_its_time(double seconds)
    {
        var level = 1.0;
        var factor = Osc.DecayFactor(seconds);
        for (var i = 0; i < (int)(seconds * Osc.Rate); i++)
        {
            level *= factor;
        }
        // A fall of 60 dB in amplitude is 10^(-60/20) = 0.001, reached by multiplying by the
        // factor once per sample for the given time.
        Assert.Equal(0.001, level, 4);
    }

    /// <summary>
    /// Reads fixed offsets, so it expects the plain 44-byte header with the data chunk straight
    /// after the format chunk. The asserts require uncompressed PCM, one channel, the shared rate
    /// and 16 bits.
    /// </summary>
    private static short[] ReadWav(byte[] wav)
    {
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));
        Assert.Equal(Osc.Rate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        var length = BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40));
        // Two bytes per sample, so the byte length is halved.
        var samples = new short[length / 2];
        for (var i = 0; i < samples.Length; i++)
        {
            samples[i] = BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(44 + i * 2));
        }
        return samples;
    }
}
