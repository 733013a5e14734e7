using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// How much memory the decoded pictures it is given may hold together. A picture still in use
/// counts until nothing holds it any more; a picture that would go over the budget is decoded
/// smaller (down to <see cref="LeastSide"/>) rather than refused, with a log line. Thread-safe.
/// </summary>
public sealed class PictureBudget(long bytes)
{
    /// <summary>The budget of downloaded pictures: 40 icons and a few big pictures fit easily.</summary>
    public const long DefaultBytes = 192L * 1024 * 1024;

    /// <summary>A picture is never made smaller than this by the budget.</summary>
    public const int LeastSide = 64;

    private readonly List<(WeakReference<Texture> Texture, long Bytes)> _held = new();

    public long Bytes { get; } = bytes;

    /// <summary>Bytes held by the pictures still in use.</summary>
    public long InUse
    {
        get
        {
            lock (_held) return Prune();
        }
    }

    /// <summary>A smaller size when a <paramref name="w"/> x <paramref name="h"/> picture does not
    /// fit what is left; null when it fits.</summary>
    public (int Width, int Height)? Fit(int w, int h, string source)
    {
        long left;
        lock (_held) left = Bytes - Prune();
        var need = (long)w * h * 4;
        if (need <= left) return null;
        var scale = Math.Sqrt(Math.Max(0, left) / (double)need);
        var least = (double)LeastSide / Math.Max(w, h);
        scale = Math.Max(scale, Math.Min(1, least));
        var size = (Math.Max(1, (int)(w * scale)), Math.Max(1, (int)(h * scale)));
        Log.Warning($"Image '{source}': the pictures in memory use {Bytes - left} of {Bytes} bytes, so it is decoded at {size.Item1}x{size.Item2} instead of {w}x{h}.");
        return size;
    }

    public void Add(Texture texture)
    {
        lock (_held) _held.Add((new WeakReference<Texture>(texture), (long)texture.Width * texture.Height * 4));
    }

    private long Prune()
    {
        _held.RemoveAll(e => !e.Texture.TryGetTarget(out _));
        long sum = 0;
        foreach (var e in _held) sum += e.Bytes;
        return sum;
    }
}
