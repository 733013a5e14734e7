using Wav = TwentyFour.SoundGen.Synth.WavFile;

namespace TwentyFour.Game.Tests.Services;

/// <summary>Writes silent WAV files of a given length with the sound tool's encoder.</summary>
public static class WavFile
{
    private const int Rate = 8000;

    public static void Write(string file, double seconds)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, Wav.Encode(new double[(int)(Rate * seconds)], Rate));
    }
}
