using System.Numerics;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Desktop.Rendering;

/// <summary>A desktop has no vibration motor: the whole picture shakes briefly instead, a few
/// damped swings side to side.</summary>
internal sealed class CanvasShake
{
    private const float Amplitude = 14f;
    private const float SwingsPerSecond = 18f;
    private double _remaining;

    public void Start() => _remaining = Vibration.DurationSeconds;

    /// <summary>The offset for this frame, in canvas units; advances the shake by <paramref name="seconds"/>.</summary>
    public Vector2 Offset(double seconds)
    {
        if (_remaining <= 0) return Vector2.Zero;
        _remaining = Math.Max(0, _remaining - seconds);
        var progress = 1 - _remaining / Vibration.DurationSeconds;
        var damping = (float)(1 - progress);
        var x = MathF.Sin((float)(progress * Vibration.DurationSeconds * SwingsPerSecond * 2 * Math.PI)) * Amplitude * damping;
        return new Vector2(x, 0);
    }
}
