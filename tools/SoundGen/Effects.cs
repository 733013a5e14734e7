using TwentyFour.SoundGen.Synth;

namespace TwentyFour.SoundGen;

/// <summary>The one-shot effects, each a short sketch on the instruments of <see cref="Voices"/>.</summary>
public static class Effects
{
    /// <summary>The combo run: C major from C5 up to C6.</summary>
    public static readonly int[] ComboNotes = [72, 74, 76, 77, 79, 81, 83, 84];

    /// <summary>The main button click: a short round pop that falls in pitch.</summary>
    public static Track Click1()
    {
        var t = new Track(0.09);
        t.Add(0, Voices.Glide(1250, 620, 0.09, 0, 0.05));
        t.Add(0, Voices.Burst(11, 0.02, 0.01, 0.5), 0.3);
        return t;
    }

    /// <summary>The second click: a lighter wooden tick.</summary>
    public static Track Click2()
    {
        var t = new Track(0.08);
        t.Add(0, Voices.Bell(1760, 0.08, 0.2));
        t.Add(0, Voices.Burst(12, 0.015, 0.008, 0.7), 0.25);
        return t;
    }

    /// <summary>A bright rising arpeggio ending on a held chord.</summary>
    public static Track Win()
    {
        var t = new Track(1.5);
        int[] run = [72, 76, 79, 84];
        for (var i = 0; i < run.Length; i++)
        {
            t.Add(i * 0.09, Voices.Bell(Osc.Midi(run[i]), 0.5));
        }
        foreach (var note in new[] { 72, 76, 79, 84, 88 })
        {
            t.Add(0.38, Voices.Piano(Osc.Midi(note), 1.1, (uint)note), 0.45);
        }
        return t;
    }

    /// <summary>Two chiming notes up a fourth.</summary>
    public static Track Success()
    {
        var t = new Track(0.8);
        t.Add(0, Voices.Bell(Osc.Midi(79), 0.5));
        t.Add(0.12, Voices.Bell(Osc.Midi(84), 0.68));
        return t;
    }

    /// <summary>A soft falling "bwom": clearly not a success, never harsh.</summary>
    public static Track Error()
    {
        var t = new Track(0.45);
        t.Add(0, Voices.Glide(Osc.Midi(55), Osc.Midi(54), 0.18, 0.5, 0.3));
        t.Add(0.16, Voices.Glide(Osc.Midi(50), Osc.Midi(48), 0.29, 0.5, 0.25));
        return t;
    }

    /// <summary>A right answer: a quick bright ding on a fifth.</summary>
    public static Track Right()
    {
        var t = new Track(0.5);
        t.Add(0, Voices.Bell(Osc.Midi(84), 0.45, 0.4));
        t.Add(0.06, Voices.Bell(Osc.Midi(91), 0.44, 0.3), 0.6);
        return t;
    }

    /// <summary>A wrong answer: a short double buzz falling a tone.</summary>
    public static Track Wrong()
    {
        var t = new Track(0.42);
        t.Add(0, Voices.Glide(Osc.Midi(52), Osc.Midi(51), 0.15, 0.8, 0.2));
        t.Add(0.17, Voices.Glide(Osc.Midi(50), Osc.Midi(49), 0.25, 0.8, 0.2));
        return t;
    }

    /// <summary>A level won: a small fanfare.</summary>
    public static Track Fanfare()
    {
        var t = new Track(1.9);
        (double At, int Note, double Length)[] tune = [(0, 67, 0.3), (0.15, 72, 0.3), (0.3, 76, 0.3), (0.45, 79, 0.5), (0.75, 76, 0.25), (0.9, 79, 0.9)];
        foreach (var (at, note, length) in tune)
        {
            t.Add(at, Voices.Piano(Osc.Midi(note), length + 0.5, (uint)(note * 3)), 0.8);
            t.Add(at, Voices.Bell(Osc.Midi(note + 12), length, 0.2), 0.3);
        }
        foreach (var note in new[] { 48, 55, 64 })
        {
            t.Add(0.9, Voices.Pad(Osc.Midi(note), 0.5, 0.05, 0.5), 0.25);
        }
        return t;
    }

    public static Track Combo(int index)
    {
        var t = new Track(0.9);
        t.Add(0, Voices.Piano(Osc.Midi(ComboNotes[index]), 0.9, (uint)(100 + index)));
        return t;
    }

    /// <summary>A balloon popping: a sharp burst of noise over a small low thump.</summary>
    public static Track Pop()
    {
        var t = new Track(0.22);
        t.Add(0, Voices.Burst(77, 0.22, 0.09, 0.55));
        t.Add(0, Voices.Glide(180, 60, 0.12, 0, 0.1), 0.6);
        return t;
    }
}
