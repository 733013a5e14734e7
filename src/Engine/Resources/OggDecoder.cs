using NVorbis;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>Reads Ogg Vorbis files through NVorbis.</summary>
internal static class OggDecoder
{
    /// <summary>Ten minutes of stereo at 48 kHz: anything longer is not a game sound.</summary>
    private const long MaxSamples = 48_000L * 2 * 600;

    public static AudioClip? Decode(string name, byte[] data, string source)
    {
        try
        {
            using var reader = new VorbisReader(new MemoryStream(data, writable: false), closeOnDispose: true);
            var channels = reader.Channels;
            var total = reader.TotalSamples * channels;
            if (channels <= 0 || reader.SampleRate <= 0 || total > MaxSamples)
            {
                Log.Error($"Sound '{source}' has an unsupported layout ({channels} channels, {reader.SampleRate} Hz, {reader.TotalSamples} frames).");
                return null;
            }
            var samples = new List<float>((int)Math.Max(total, 0));
            var buffer = new float[4096 * channels];
            int read;
            while ((read = reader.ReadSamples(buffer, 0, buffer.Length)) > 0)
            {
                samples.AddRange(buffer.AsSpan(0, read - read % channels));
                if (samples.Count > MaxSamples) break;
            }
            return new AudioClip(name, samples.ToArray(), channels, reader.SampleRate);
        }
        catch (Exception e) when (e is InvalidDataException or ArgumentException or EndOfStreamException or InvalidOperationException or IndexOutOfRangeException)
        {
            Log.Error($"Sound '{source}' is not a readable Ogg Vorbis file: {e.Message}");
            return null;
        }
    }
}
