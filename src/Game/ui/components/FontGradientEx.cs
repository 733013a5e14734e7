using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>
/// Colours a text in horizontal bands: each corner takes the colour of the last stop below its
/// height, so a band shows the colour of its lower stop and the highest stop's colour never shows.
/// Corners at or below the first stop, or above the last, stay white.
/// </summary>
public sealed class FontGradientEx : MeshEffect
{
    public List<ColorData> colors = [new ColorData { color = Color.White, height = 0f }, new ColorData { color = Color.Black, height = 1f }];
    public bool useGraphicAlpha = true;

    protected override void ModifyMesh(Mesh mesh, Graphic graphic)
    {
        if (mesh.Count == 0) return;
        var lowest = float.MaxValue;
        var highest = float.MinValue;
        foreach (ref var q in mesh.Quads)
        {
            lowest = MathF.Min(lowest, MathF.Min(MathF.Min(q.P0.Y, q.P1.Y), MathF.Min(q.P2.Y, q.P3.Y)));
            highest = MathF.Max(highest, MathF.Max(MathF.Max(q.P0.Y, q.P1.Y), MathF.Max(q.P2.Y, q.P3.Y)));
        }
        var span = highest - lowest;
        foreach (ref var q in mesh.Quads)
        {
            q.C0 = Shade(q.C0, q.P0.Y, lowest, span);
            q.C1 = Shade(q.C1, q.P1.Y, lowest, span);
            q.C2 = Shade(q.C2, q.P2.Y, lowest, span);
            q.C3 = Shade(q.C3, q.P3.Y, lowest, span);
        }
    }

    private Color Shade(Color original, float y, float lowest, float span)
    {
        var g = span > 0f ? (y - lowest) / span : 0f;
        var c = ColourAt(g);
        return useGraphicAlpha ? new Color(c.R, c.G, c.B, c.A * original.A) : c;
    }

    private Color ColourAt(float g)
    {
        ColorData? lower = null;
        for (var i = 0; i < colors.Count; i++)
        {
            var stop = colors[i];
            if (stop is null) continue;
            if (stop.height < g)
            {
                lower = stop;
                continue;
            }
            return lower?.color ?? Color.White;
        }
        return Color.White;
    }
}
