/*
 * Decodes a WAV file held in memory into an AudioClip of interleaved float samples. Decode calls
 * TryDecode, which walks the chunks, remembers the format and passes the first data chunk to
 * Convert. Failures travel back up as text, so Decode alone logs them, once and with the source.
 */
using System.Buffers.Binary;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Reads RIFF WAVE files: integer PCM of 8, 16, 24 or 32 bits and 32-bit float, plain or
/// in the extensible header.</summary>
internal static class WavDecoder
{
    private const int FormatPcm = 1;
    private const int FormatFloat = 3;
    private const int FormatExtensible = 0xFFFE;

    public static AudioClip? Decode(string name, ReadOnlySpan<byte> data, string source)
    {
        var error = TryDecode(name, data, out var clip);
        if (error is not null) Log.Error($"Sound '{source}' is not a readable WAV file: {error}.");
        return clip;
    }

    private static string? TryDecode(string name, ReadOnlySpan<byte> data, out AudioClip? clip)
    {
        clip = null;
        if (data.Length < 12 || !data[..4].SequenceEqual("RIFF"u8) || !data[8..12].SequenceEqual("WAVE"u8)) return "no RIFF/WAVE header";
        int format = 0, channels = 0, rate = 0, bits = 0;
        var sawFormat = false;
        var pos = 12;
        while (pos + 8 <= data.Length)
        {
            var id = data.Slice(pos, 4);
            var size = BinaryPrimitives.ReadUInt32LittleEndian(data.Slice(pos + 4, 4));
            var body = pos + 8;
            // A size beyond the end of the file is cut to the bytes present, so a truncated
            // recording still plays: 1000 claimed with 600 left gives 600.
            var available = (int)Math.Min(size, (uint)(data.Length - body));
            if (id.SequenceEqual("fmt "u8))
            {
                if (available < 16) return "short format chunk";
                sawFormat = true;
                var fmt = data.Slice(body, available);
                format = BinaryPrimitives.ReadUInt16LittleEndian(fmt);
                channels = BinaryPrimitives.ReadUInt16LittleEndian(fmt[2..]);
                rate = BinaryPrimitives.ReadInt32LittleEndian(fmt[4..]);
                bits = BinaryPrimitives.ReadUInt16LittleEndian(fmt[14..]);
                // The extensible header keeps the actual sample format in the first two bytes of
                // its sub-format field, at offset 24.
                if (format == FormatExtensible && available >= 26) format = BinaryPrimitives.ReadUInt16LittleEndian(fmt[24..]);
            }
            else if (id.SequenceEqual("data"u8))
            {
                if (!sawFormat) return "data before format";
                // Convert divides by the channel count, so zero must not get through.
                if (channels <= 0 || rate <= 0) return $"a format of {channels} channels at {rate} Hz";
                var samples = Convert(data.Slice(body, available), format, bits, channels, out var problem);
                if (samples is null) return problem;
                clip = new AudioClip(name, samples, channels, rate);
                return null;
            }
            // Chunks start at even offsets, so an odd size has one padding byte: after 5 bytes the
            // next header is at body + 6.
            pos = body + (int)Math.Min(size + (size & 1), (uint)(data.Length - body));
        }
        return "no data chunk";
    }

    private static float[]? Convert(ReadOnlySpan<byte> pcm, int format, int bits, int channels, out string? problem)
    {
        problem = null;
        var bytesPer = bits / 8;
        // The division drops remainders, so 12 bits would pass as one byte per sample without the
        // test on bits % 8.
        if ((format != FormatPcm && format != FormatFloat) || bytesPer is < 1 or > 4 || bits % 8 != 0 || (format == FormatFloat && bits != 32))
        {
            problem = $"unsupported sample format {format} with {bits} bits";
            return null;
        }
        // Only whole frames are kept: 10 bytes of 16-bit stereo, at 4 bytes a frame, give 2 frames
        // and drop the last 2 bytes.
        var frames = pcm.Length / (bytesPer * channels);
        var result = new float[frames * channels];
        for (var i = 0; i < result.Length; i++)
        {
            var s = pcm.Slice(i * bytesPer, bytesPer);
            // Integers are divided by half their range: 16-bit -32768 becomes -1 and 16384 becomes
            // 0.5. Eight-bit samples are unsigned with silence at 128. For 24 bits, shifting left
            // and back by 8 copies the sign bit into the top byte, so FF FF FF reads as -1.
            result[i] = (format, bits) switch
            {
                (FormatFloat, _) => Math.Clamp(BinaryPrimitives.ReadSingleLittleEndian(s), -1f, 1f),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | (s[2] << 16)) << 8 >> 8) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return result;
    }
}
