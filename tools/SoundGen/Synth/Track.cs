namespace TwentyFour.SoundGen.Synth;

/// <summary>
/// A mono sample buffer that voices are added into. A looping track wraps whatever rings past its
/// end back onto its start, so the loop point is seamless.
/// </summary>
public sealed class Track(double seconds, bool loop = false)
{
    public double[] Samples { get; } = new double[(int)Math.Round(seconds * Osc.Rate)];

    public bool Loop { get; } = loop;

    public int Length => Samples.Length;

    /// <summary>Adds a rendered voice starting at <paramref name="at"/> seconds.</summary>
    public void Add(double at, double[] voice, double gain = 1)
    {
        var start = (int)Math.Round(at * Osc.Rate);
        for (var i = 0; i < voice.Length; i++)
        {
            var n = start + i;
            if (n >= Samples.Length)
            {
                if (!Loop)
                {
                    break;
                }
                n %= Samples.Length;
            }
            Samples[n] += voice[i] * gain;
        }
    }

    public double Peak()
    {
        var peak = 0.0;
        foreach (var s in Samples)
        {
            peak = Math.Max(peak, Math.Abs(s));
        }
        return peak;
    }

    public double Rms()
    {
        var sum = 0.0;
        foreach (var s in Samples)
        {
            sum += s * s;
        }
        return Math.Sqrt(sum / Math.Max(1, Samples.Length));
    }

    public void Scale(double factor)
    {
        for (var i = 0; i < Samples.Length; i++)
        {
            Samples[i] *= factor;
        }
    }

    /// <summary>Short fades at both ends of a one-shot effect so it starts and stops without a click.</summary>
    public void FadeEdges(double seconds = 0.004)
    {
        var n = Math.Min(Samples.Length / 2, (int)(seconds * Osc.Rate));
        for (var i = 0; i < n; i++)
        {
            var g = (double)i / n;
            Samples[i] *= g;
            Samples[^(i + 1)] *= g;
        }
    }
}
