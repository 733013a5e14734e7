using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Tests.Text;

/// <summary>Where a texture has visible pixels.</summary>
public static class Ink
{
    /// <summary>Leftmost and rightmost columns with alpha in rows [top, bottom); (-1, -1) for none.</summary>
    public static (int Left, int Right) Columns(Texture texture, int top, int bottom)
    {
        int left = -1, right = -1;
        for (var y = Math.Max(top, 0); y < Math.Min(bottom, texture.Height); y++)
        for (var x = 0; x < texture.Width; x++)
        {
            if (texture.Pixels[(y * texture.Width + x) * 4 + 3] < 64) continue;
            if (left < 0 || x < left) left = x;
            if (x > right) right = x;
        }
        return (left, right);
    }

    public static int Count(Texture texture)
    {
        var count = 0;
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 0) count++;
        return count;
    }
}
