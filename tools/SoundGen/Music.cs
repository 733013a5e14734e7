using TwentyFour.SoundGen.Synth;

namespace TwentyFour.SoundGen;

/// <summary>
/// The two music loops: a pad, a bass and a light tune over sixteen bars of a calm chord cycle.
/// Everything that rings past the last bar wraps onto the first, so the loop has no seam.
/// </summary>
public static class Music
{
    /// <summary>A chord as its root pitch class (0 = C) and whether it is minor.</summary>
    private readonly record struct Chord(int Root, bool Minor)
    {
        public int[] PitchClasses => [Root, (Root + (Minor ? 3 : 4)) % 12, (Root + 7) % 12];
    }

    private static readonly Chord C = new(0, false), Dm = new(2, true), Em = new(4, true), F = new(5, false),
        G = new(7, false), Gm = new(7, true), Am = new(9, true), Bb = new(10, false);

    /// <summary>Menu music: C major, 96 beats a minute, a bell tune over pad and bass (40 s).</summary>
    public static Track Menu()
    {
        Chord[] bars = [C, Am, F, G, C, Am, F, G, F, G, Em, Am, F, Dm, G, G];
        const double beat = 60.0 / 96;
        var t = new Track(bars.Length * 4 * beat, loop: true);
        Harmony(t, bars, beat, padGain: 0.16, bassGain: 0.32);
        Tune(t, bars, beat, key: 0, seed: 24, gain: 0.3);
        return t;
    }

    /// <summary>Play music: F major, 80 beats a minute, a soft piano arpeggio with a sparse tune (48 s).</summary>
    public static Track Game()
    {
        Chord[] bars = [F, Dm, Bb, C, F, Am, Bb, C, Dm, Bb, F, C, Bb, Gm, C, C];
        const double beat = 60.0 / 80;
        var t = new Track(bars.Length * 4 * beat, loop: true);
        Harmony(t, bars, beat, padGain: 0.13, bassGain: 0.28);
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var tones = Place(bars[bar].PitchClasses, 60, 84);
            int[] order = [0, 1, 2, 3, 4, 3, 2, 1];
            for (var step = 0; step < 8; step++)
            {
                var note = tones[order[step] % tones.Length];
                var at = (bar * 4 + step * 0.5) * beat;
                t.Add(at, Voices.Piano(Osc.Midi(note), 1.4, (uint)(bar * 8 + step)), step == 0 ? 0.16 : 0.11);
            }
        }
        Tune(t, bars, beat, key: 5, seed: 48, gain: 0.22, sparse: true);
        return t;
    }

    private static void Harmony(Track t, Chord[] bars, double beat, double padGain, double bassGain)
    {
        for (var bar = 0; bar < bars.Length; bar++)
        {
            var at = bar * 4 * beat;
            foreach (var note in Place(bars[bar].PitchClasses, 55, 67))
            {
                t.Add(at, Voices.Pad(Osc.Midi(note), 4 * beat, 0.6, 1.2), padGain);
            }
            var root = Place([bars[bar].Root], 36, 48)[0];
            t.Add(at, Voices.Bass(Osc.Midi(root), 2 * beat), bassGain);
            t.Add(at + 2 * beat, Voices.Bass(Osc.Midi(root + 7), 2 * beat), bassGain * 0.8);
        }
    }

    /// <summary>
    /// A gentle tune on the key's major pentatonic: each phrase starts on a chord tone and then walks
    /// by small steps, with rests so it never crowds; the last bar before the loop stays quiet.
    /// </summary>
    private static void Tune(Track t, Chord[] bars, double beat, int key, uint seed, double gain, bool sparse = false)
    {
        int[][] rhythms = sparse
            ? [[0, 3, 4], [0, 4], [0, 2, 4, 6], [0]]
            : [[0, 2, 3, 4, 6], [0, 1, 2, 4], [0, 3, 4, 6], [0, 2, 4, 5, 6], [0, 4]];
        int[] degrees = [0, 2, 4, 7, 9];
        var scale = new List<int>();
        for (var n = 67; n <= 91; n++)
        {
            if (degrees.Contains(((n - key) % 12 + 12) % 12))
            {
                scale.Add(n);
            }
        }
        var dice = new Dice(seed);
        var position = scale.Count / 2;
        for (var bar = 0; bar < bars.Length - 1; bar++)
        {
            if (sparse && bar % 2 == 1)
            {
                continue;
            }
            var rhythm = rhythms[dice.Pick(rhythms.Length)];
            for (var i = 0; i < rhythm.Length; i++)
            {
                if (i == 0)
                {
                    position = Nearest(scale, position, bars[bar].PitchClasses);
                }
                else
                {
                    position = Math.Clamp(position + dice.Pick(5) - 2, 0, scale.Count - 1);
                }
                var length = (i + 1 < rhythm.Length ? rhythm[i + 1] : 8) - rhythm[i];
                var at = (bar * 4 + rhythm[i] * 0.5) * beat;
                t.Add(at, Voices.Bell(Osc.Midi(scale[position]), 0.5 * beat * length + 0.6, 0.25), gain);
            }
        }
    }

    private static int Nearest(List<int> scale, int position, int[] chordTones)
    {
        for (var d = 0; d < scale.Count; d++)
        {
            foreach (var p in new[] { position - d, position + d })
            {
                if (p >= 0 && p < scale.Count && chordTones.Contains(scale[p] % 12))
                {
                    return p;
                }
            }
        }
        return position;
    }

    /// <summary>The chord's pitch classes placed as notes in [low, high), lowest first, repeated by octave to fill the range.</summary>
    private static int[] Place(int[] pitchClasses, int low, int high)
    {
        var notes = new List<int>();
        for (var n = low; n < high; n++)
        {
            if (pitchClasses.Contains(n % 12))
            {
                notes.Add(n);
                if (high - low <= 12 && notes.Count == pitchClasses.Length)
                {
                    break;
                }
            }
        }
        return [.. notes];
    }
}
