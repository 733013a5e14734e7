using System.Globalization;
using TwentyFour.SoundGen.Synth;

namespace TwentyFour.SoundGen;

/// <summary>One written sound with the levels it was written at.</summary>
public sealed record SoundFile(string Path, double Seconds, double PeakDbfs, double RmsDbfs, byte[] Bytes)
{
    public string Describe() => string.Create(CultureInfo.InvariantCulture,
        $"{Path,-26} {Seconds,6:0.00} s  peak {PeakDbfs,6:0.0} dBFS  rms {RmsDbfs,6:0.0} dBFS");
}

/// <summary>
/// Renders every sound the game loads. Effects are normalised to a peak of -3 dBFS; music to an
/// RMS of -24 dBFS with its peak kept at or below -9 dBFS, which puts a loop a little under the
/// effects so clicks and chimes stay audible over it.
/// </summary>
public static class SoundGenerator
{
    public const double EffectPeakDbfs = -3;
    public const double MusicRmsDbfs = -24;
    public const double MusicPeakCeilingDbfs = -9;

    public static IEnumerable<(string Path, Func<Track> Render)> Sounds()
    {
        // Button and dialog sounds by kind: Click1, Click2, Win, Success, Error.
        yield return ("sound/0", Effects.Click1);
        yield return ("sound/1", Effects.Click2);
        yield return ("sound/2", Effects.Win);
        yield return ("sound/3", Effects.Success);
        yield return ("sound/4", Effects.Error);
        yield return ("sound/bgm0", Music.Menu);
        yield return ("sound/bgm1", Music.Game);
        yield return ("se/right", Effects.Right);
        yield return ("se/error", Effects.Wrong);
        yield return ("se/win", Effects.Fanfare);
        yield return ("se/pop", Effects.Pop);
        for (var i = 0; i < Effects.ComboNotes.Length; i++)
        {
            var index = i;
            yield return ($"se/{index}", () => Effects.Combo(index));
        }
    }

    public static SoundFile Render(string path, Func<Track> render)
    {
        var track = render();
        if (track.Loop)
        {
            var gain = Db(MusicRmsDbfs) / track.Rms();
            gain = Math.Min(gain, Db(MusicPeakCeilingDbfs) / track.Peak());
            track.Scale(gain);
        }
        else
        {
            track.FadeEdges();
            track.Scale(Db(EffectPeakDbfs) / track.Peak());
        }
        var bytes = WavFile.Encode(track.Samples);
        return new SoundFile($"assets/{path}.wav", (double)track.Length / Osc.Rate, ToDb(track.Peak()), ToDb(track.Rms()), bytes);
    }

    public static IReadOnlyList<SoundFile> RenderAll() => [.. Sounds().Select(s => Render(s.Path, s.Render))];

    public static IReadOnlyList<SoundFile> Run(string root)
    {
        var files = RenderAll();
        foreach (var file in files)
        {
            var full = Path.Combine(root, file.Path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            File.WriteAllBytes(full, file.Bytes);
        }
        return files;
    }

    // The levels as amplitude constants, so the scaling needs no pow and renders the same everywhere.
    private static double Db(double db) => db switch
    {
        -3 => 0.7079457843841379,
        -9 => 0.35481338923357547,
        -24 => 0.06309573444801933,
        _ => throw new ArgumentOutOfRangeException(nameof(db), db, "no constant for this level"),
    };

    private static double ToDb(double amplitude) => amplitude <= 0 ? double.NegativeInfinity : 20 * Math.Log10(amplitude);
}
