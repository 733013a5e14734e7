/*
 * Renders notes and noises as mono buffers at Osc.Rate, which callers mix into a Track. Most
 * voices multiply their envelope by a constant Osc.DecayFactor at each sample, while the pad
 * shapes its level in three stages. No state is kept between calls and noise depends only on the
 * seed, so equal arguments give equal samples. Levels are relative, since the finished track is
 * scaled afterwards.
 */
namespace TwentyFour.SoundGen.Synth;

/// <summary>The instruments: each renders one note into a fresh buffer.</summary>
public static class Voices
{
    /// <summary>A piano-like note: slightly stretched partials, the high ones dying first, and a soft hammer knock.</summary>
    public static double[] Piano(double freq, double seconds, uint seed)
    {
        var n = (int)(seconds * Osc.Rate);
        var output = new double[n];
        for (var k = 1; k <= 8; k++)
        {
            // Pushes each partial a little above its exact multiple, more so as k grows: about
            // 0.02% for k = 1 and 1.3% for k = 8.
            var stretch = Math.Sqrt(1 + 0.0004 * k * k);
            var f = freq * k * stretch;
            // Stops short of half the sample rate, above which a partial would fold back as a
            // false lower tone. f rises with k, so the later partials can be skipped too.
            if (f > Osc.Rate * 0.45)
            {
                break;
            }
            var amp = 1.0 / (k * Math.Sqrt(k));
            // The first partial takes 1.1 times the note's length to fall 60 dB, the eighth only
            // about 0.29 times.
            var decay = Osc.DecayFactor(seconds * 1.1 / (0.6 + 0.4 * k));
            var env = 1.0;
            for (var i = 0; i < n; i++)
            {
                output[i] += amp * env * Osc.Sine(f * i / Osc.Rate);
                env *= decay;
            }
        }
        // The knock goes in before Attack so that the same ramp also softens its start.
        Hammer(output, seed, 0.012, 0.12);
        Attack(output, 0.003);
        return output;
    }

    /// <summary>A bell or marimba: a sine with one bright partial that fades fast.</summary>
    public static double[] Bell(double freq, double seconds, double brightness = 0.35)
    {
        var n = (int)(seconds * Osc.Rate);
        var output = new double[n];
        var body = Osc.DecayFactor(seconds);
        // The upper partial falls 60 dB in a quarter of the note, leaving a nearly pure sine.
        var shine = Osc.DecayFactor(seconds * 0.25);
        double a = 1, b = brightness;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Osc.Rate;
            output[i] = a * Osc.Sine(freq * t) + b * Osc.Sine(freq * 3.99 * t);
            a *= body;
            b *= shine;
        }
        Attack(output, 0.002);
        return output;
    }

    /// <summary>A soft pad: a few gentle partials with slow attack and release, for chords under the music.</summary>
    public static double[] Pad(double freq, double seconds, double attack, double release)
    {
        // The release is added after the held time, so the buffer is longer than seconds; on a
        // looping track that tail can wrap onto the start.
        var n = (int)((seconds + release) * Osc.Rate);
        var output = new double[n];
        var hold = (int)(seconds * Osc.Rate);
        var rise = Math.Max(1, (int)(attack * Osc.Rate));
        var fall = Math.Max(1, (int)(release * Osc.Rate));
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Osc.Rate;
            var env = i < rise ? (double)i / rise : i < hold ? 1 : 1 - (double)(i - hold) / fall;
            // Squaring bends the straight ramps into curves: halfway through the attack the level
            // is 0.25, not 0.5.
            env *= env;
            // One slow cycle every four seconds, applied to the fundamental alone so that it
            // drifts against the steady upper partials.
            var wobble = 0.0015 * Osc.Sine(0.25 * t);
            output[i] = env * (Osc.Sine(freq * t * (1 + wobble)) + 0.25 * Osc.Sine(2 * freq * t) + 0.08 * Osc.Sine(3 * freq * t));
        }
        return output;
    }

    /// <summary>A round bass pluck.</summary>
    public static double[] Bass(double freq, double seconds)
    {
        var n = (int)(seconds * Osc.Rate);
        var output = new double[n];
        var decay = Osc.DecayFactor(seconds);
        var env = 1.0;
        for (var i = 0; i < n; i++)
        {
            var t = (double)i / Osc.Rate;
            output[i] = env * (Osc.Sine(freq * t) + 0.3 * Osc.Sine(2 * freq * t));
            env *= decay;
        }
        Attack(output, 0.008);
        return output;
    }

    /// <summary>A tone that glides from one frequency to another, with an odd-harmonic edge for buzzy sounds.</summary>
    public static double[] Glide(double from, double to, double seconds, double edge, double decaySeconds)
    {
        var n = (int)(seconds * Osc.Rate);
        var output = new double[n];
        var decay = Osc.DecayFactor(decaySeconds);
        var env = 1.0;
        var phase = 0.0;
        for (var i = 0; i < n; i++)
        {
            var f = from + (to - from) * i / n;
            // Phase is summed in cycles because the frequency changes. Using f times the elapsed
            // time instead would sweep twice as far: 1250 to 620 would end near -10 Hz.
            phase += f / Osc.Rate;
            // The third and fifth harmonics at 1/3 and 1/5 lean towards a square wave as edge
            // grows; an edge of 0 leaves a plain sine.
            output[i] = env * (Osc.Sine(phase) + edge * Osc.Sine(3 * phase) / 3 + edge * Osc.Sine(5 * phase) / 5);
            env *= decay;
        }
        Attack(output, 0.004);
        return output;
    }

    /// <summary>Low-passed noise with a fast decay: a knock, a puff or a pop.</summary>
    public static double[] Burst(uint seed, double seconds, double decaySeconds, double smoothing)
    {
        var n = (int)(seconds * Osc.Rate);
        var output = new double[n];
        var noise = new Noise(seed);
        var decay = Osc.DecayFactor(decaySeconds);
        double env = 1, y = 0;
        for (var i = 0; i < n; i++)
        {
            // One-pole low-pass: y moves a fraction of the way to each new noise value, so a
            // smaller smoothing sounds duller and quieter, and 1 would pass the noise unchanged.
            y += smoothing * (noise.Next() - y);
            output[i] = env * y;
            env *= decay;
        }
        return output;
    }

    /// <summary>
    /// Mixes a short noise burst into the start of the buffer, cut off if the note is shorter than
    /// the knock.
    /// </summary>
    private static void Hammer(double[] output, uint seed, double seconds, double level)
    {
        var knock = Burst(seed, seconds, seconds, 0.3);
        for (var i = 0; i < knock.Length && i < output.Length; i++)
        {
            output[i] += level * knock[i];
        }
    }

    /// <summary>
    /// Scales the start in place with a straight ramp from 0, so it must run after the buffer is
    /// filled. At 0.003 seconds it covers 66 samples.
    /// </summary>
    private static void Attack(double[] output, double seconds)
    {
        // The lower bound of 1 avoids a zero-length ramp, and the outer Min keeps the loop inside
        // a short or empty buffer.
        var n = Math.Min(output.Length, Math.Max(1, (int)(seconds * Osc.Rate)));
        for (var i = 0; i < n; i++)
        {
            output[i] *= (double)i / n;
        }
    }
}
