/*
 * Builds a whole mono WAV file in memory: a 44-byte header with sizes taken from the sample count,
 * then two little-endian bytes per sample.
 */
using System.Text;

namespace TwentyFour.SoundGen.Synth;

/// <summary>Writes 16-bit mono PCM WAV files.</summary>
public static class WavFile
{
    public static byte[] Encode(double[] samples, int rate = Osc.Rate)
    {
        using var stream = new MemoryStream(44 + samples.Length * 2);
        using var w = new BinaryWriter(stream);
        var data = samples.Length * 2;
        w.Write(Encoding.ASCII.GetBytes("RIFF"));
        w.Write(36 + data);
        w.Write(Encoding.ASCII.GetBytes("WAVEfmt "));
        w.Write(16);
        w.Write((short)1);
        w.Write((short)1);
        w.Write(rate);
        w.Write(rate * 2);
        w.Write((short)2);
        w.Write((short)16);
        w.Write(Encoding.ASCII.GetBytes("data"));
        w.Write(data);
        foreach (var s in samples)
        {
            // Full scale is 1.0: 0.5 gives 16383.5, rounded to the even 16384, while 1.5 is
            // clamped to 32767 before the cast.
            w.Write((short)Math.Clamp(Math.Round(s * 32767, MidpointRounding.ToEven), -32768, 32767));
        }
        w.Flush();
        return stream.ToArray();
    }
}
