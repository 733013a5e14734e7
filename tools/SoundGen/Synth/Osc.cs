namespace TwentyFour.SoundGen.Synth;

/// <summary>
/// Oscillators and noise built from plain arithmetic only, so a render gives the same samples on
/// every machine (the runtime's sin and exp may differ in the last bit between C libraries).
/// </summary>
public static class Osc
{
    public const int Rate = 22050;

    /// <summary>sin(2π·cycles) by range reduction and an odd Taylor polynomial (error below 1e-7).</summary>
    public static double Sine(double cycles)
    {
        var t = cycles - Math.Floor(cycles);
        if (t >= 0.5)
        {
            t -= 1;
        }
        if (t > 0.25)
        {
            t = 0.5 - t;
        }
        else if (t < -0.25)
        {
            t = -0.5 - t;
        }
        var x = t * 2 * Math.PI;
        var x2 = x * x;
        return x * (1 - x2 / 6 * (1 - x2 / 20 * (1 - x2 / 42 * (1 - x2 / 72 * (1 - x2 / 110)))));
    }

    /// <summary>Equal-tempered ratios of the twelve semitones, written out to stay free of pow.</summary>
    private static readonly double[] Semitones =
    [
        1.0, 1.0594630943592953, 1.122462048309373, 1.189207115002721, 1.2599210498948732, 1.3348398541700344,
        1.4142135623730951, 1.4983070768766815, 1.5874010519681994, 1.681792830507429, 1.7817974362806785, 1.8877486253633868,
    ];

    /// <summary>Frequency of a MIDI note number (69 = A4 = 440 Hz).</summary>
    public static double Midi(int note)
    {
        var offset = note - 69;
        var octave = (int)Math.Floor(offset / 12.0);
        var semitone = offset - octave * 12;
        var f = 440 * Semitones[semitone];
        for (var i = 0; i < octave; i++)
        {
            f *= 2;
        }
        for (var i = 0; i > octave; i--)
        {
            f /= 2;
        }
        return f;
    }

    /// <summary>Per-sample factor of an exponential decay that falls by 60 dB in <paramref name="seconds"/>.</summary>
    public static double DecayFactor(double seconds)
    {
        // Newton on x^n = 0.001, with integer powers only.
        var samples = Math.Max(1, seconds * Rate);
        var x = 1 - 6.907755278982137 / samples;
        for (var i = 0; i < 6; i++)
        {
            var p = PowInt(x, samples);
            x -= (p - 0.001) / (samples * p / x);
        }
        return x;
    }

    private static double PowInt(double x, double n)
    {
        var whole = (long)n;
        var result = 1.0;
        var b = x;
        while (whole > 0)
        {
            if ((whole & 1) != 0)
            {
                result *= b;
            }
            b *= b;
            whole >>= 1;
        }
        return result;
    }
}

/// <summary>Seeded white noise (xorshift32) in [-1, 1].</summary>
public sealed class Noise(uint seed)
{
    private uint _state = seed == 0 ? 1u : seed;

    public double Next()
    {
        _state ^= _state << 13;
        _state ^= _state >> 17;
        _state ^= _state << 5;
        return _state / 2147483647.5 - 1;
    }
}
