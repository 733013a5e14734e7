using NVorbis;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// Reads Ogg Vorbis files through NVorbis, after <see cref="OggCheck"/> has passed them. The
/// decode runs on a worker thread, stops at the declared length, and is given up after a time
/// limit (the worker's reads then fail, so it ends soon after): a file that fails plays nothing.
/// </summary>
internal static class OggDecoder
{
    /// <summary>Ten minutes: anything longer is not a game sound.</summary>
    public const double MaxSeconds = 600;

    /// <summary>The decoder manages well over 50 times real time; a file slower than
    /// <see cref="SlowestSpeed"/> is taken to be stuck.</summary>
    private const double SlowestSpeed = 20;

    private static readonly TimeSpan BaseLimit = TimeSpan.FromSeconds(2);

    /// <summary>Ten minutes of stereo at 48 kHz.</summary>
    private const long MaxSamples = 48_000L * 2 * 600;

    public static AudioClip? Decode(string name, byte[] data, string source)
    {
        var layout = OggCheck.Read(data, MaxSeconds, out var problem);
        if (layout is { } l && l.Frames * l.Channels > MaxSamples)
        {
            layout = null;
            problem = $"{l.Frames} frames of {l.Channels} channels are more than a sound may hold";
        }
        if (layout is null)
        {
            Log.Error($"Sound '{source}' is not a readable Ogg Vorbis file: {problem}.");
            return null;
        }
        var (channels, rate, frames) = layout.Value;
        var limit = BaseLimit + TimeSpan.FromSeconds(frames / (double)rate / SlowestSpeed);
        var job = new DecodeJob(data, layout.Value);
        var worker = new Thread(job.Run) { IsBackground = true, Name = "ogg decode" };
        worker.Start();
        if (!worker.Join(limit))
        {
            job.Cancel();
            Log.Error($"Sound '{source}' took longer than {limit.TotalSeconds:0.#} s to decode; it plays nothing.");
            return null;
        }
        if (job.Error is { } error)
        {
            Log.Error($"Sound '{source}' is not a readable Ogg Vorbis file: {error}");
            return null;
        }
        return new AudioClip(name, job.Samples!, channels, rate);
    }

    private sealed class DecodeJob(byte[] data, OggLayout layout)
    {
        private volatile bool _cancelled;

        public float[]? Samples { get; private set; }

        public string? Error { get; private set; }

        public void Cancel() => _cancelled = true;

        public void Run()
        {
            try
            {
                Samples = Read();
            }
            // The decoder meets outside data here; whatever it throws means the file is unusable.
            catch (Exception e)
            {
                Error = e is OperationCanceledException ? "decoding was given up" : e.Message;
            }
        }

        private float[] Read()
        {
            using var reader = new VorbisReader(new CancellableStream(data, () => _cancelled), closeOnDispose: true);
            if (reader.Channels != layout.Channels || reader.SampleRate != layout.SampleRate)
                throw new InvalidDataException($"the decoder sees {reader.Channels} channels at {reader.SampleRate} Hz");
            // The declared length bounds the decode; the buffer grows with what is really there,
            // so a tiny file that declares ten minutes costs nothing up front.
            var total = layout.Frames * layout.Channels;
            var samples = new float[(int)Math.Min(total, 1 << 16)];
            var filled = 0;
            while (filled < total)
            {
                if (_cancelled) throw new OperationCanceledException();
                if (filled == samples.Length) Array.Resize(ref samples, (int)Math.Min(total, 2L * samples.Length));
                var read = reader.ReadSamples(samples, filled, Math.Min(4096 * layout.Channels, samples.Length - filled));
                if (read <= 0) break;
                filled += read;
            }
            filled -= filled % layout.Channels;
            return filled == samples.Length ? samples : samples[..filled];
        }
    }

    /// <summary>The file's bytes, refusing further reads once the decode is given up.</summary>
    private sealed class CancellableStream(byte[] data, Func<bool> cancelled) : MemoryStream(data, writable: false)
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            if (cancelled()) throw new OperationCanceledException();
            return base.Read(buffer, offset, count);
        }

        public override int Read(Span<byte> buffer)
        {
            if (cancelled()) throw new OperationCanceledException();
            return base.Read(buffer);
        }

        public override int ReadByte()
        {
            if (cancelled()) throw new OperationCanceledException();
            return base.ReadByte();
        }
    }
}
