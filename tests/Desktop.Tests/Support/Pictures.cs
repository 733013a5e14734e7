using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>Reading and comparing screenshots.</summary>
internal static class Pictures
{
    public static Texture Load(string path) =>
        ImageDecoder.Decode(path, File.ReadAllBytes(path), path) ?? throw new InvalidDataException($"'{path}' is not a picture.");

    /// <summary>Copies a screenshot next to the tests for a person to look at, and loads it.</summary>
    public static Texture Keep(string path, string name)
    {
        var keep = Path.Combine(AppContext.BaseDirectory, "screenshots", name + ".png");
        Directory.CreateDirectory(Path.GetDirectoryName(keep)!);
        File.Copy(path, keep, overwrite: true);
        return Load(path);
    }

    /// <summary>The pixel at (x, y) counted from the top-left, as bytes.</summary>
    public static (byte R, byte G, byte B) At(Texture t, int x, int y)
    {
        var i = (y * t.Width + x) * 4;
        return (t.Pixels[i], t.Pixels[i + 1], t.Pixels[i + 2]);
    }

    /// <summary>Mean absolute difference per colour channel, in levels of 255.</summary>
    public static double MeanDifference(Texture a, Texture b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            throw new ArgumentException($"sizes differ: {a.Width}x{a.Height} and {b.Width}x{b.Height}");
        long sum = 0;
        for (var i = 0; i < a.Pixels.Length; i += 4)
            for (var c = 0; c < 3; c++) sum += Math.Abs(a.Pixels[i + c] - b.Pixels[i + c]);
        return sum / (a.Pixels.Length / 4 * 3.0);
    }

    /// <summary>How many distinct colours (quantised to 4 bits a channel) the picture has.</summary>
    public static int ColourCount(Texture t)
    {
        var seen = new HashSet<int>();
        for (var i = 0; i < t.Pixels.Length; i += 4)
            seen.Add((t.Pixels[i] >> 4) << 8 | (t.Pixels[i + 1] >> 4) << 4 | t.Pixels[i + 2] >> 4);
        return seen.Count;
    }
}
