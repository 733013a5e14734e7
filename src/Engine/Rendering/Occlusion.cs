using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Which quads of a list are hidden under later ones: an upright rectangle that is opaque all
/// over (opaque texture, opaque corner colours) hides every earlier quad that lies wholly inside
/// it, as a full-screen window hides the menu under it. Hidden quads need neither drawing nor, when
/// they move, drawing again. Only the few largest such rectangles are kept while walking the list
/// back to front, so marking is one pass.
/// </summary>
public static class Occlusion
{
    private const int MaxOccluders = 4;

    /// <summary>Sets <paramref name="hidden"/>[i] for each quad wholly covered by later ones.</summary>
    public static void Mark(ReadOnlySpan<DrawQuad> quads, Span<bool> hidden)
    {
        Span<Rect> occluders = stackalloc Rect[MaxOccluders];
        var count = 0;
        for (var i = quads.Length - 1; i >= 0; i--)
        {
            ref readonly var quad = ref quads[i];
            var extent = DrawListHistory.Extent(quad);
            hidden[i] = extent.IsEmpty || Inside(occluders[..count], extent);
            if (hidden[i] || !Hides(quad)) continue;
            if (count < MaxOccluders) occluders[count++] = extent;
            else
            {
                var smallest = 0;
                for (var k = 1; k < count; k++)
                    if (Area(occluders[k]) < Area(occluders[smallest])) smallest = k;
                if (Area(extent) > Area(occluders[smallest])) occluders[smallest] = extent;
            }
        }
    }

    /// <summary>Whether every pixel of the quad's rectangle is painted over completely.</summary>
    public static bool Hides(in DrawQuad quad) =>
        quad.C0.W >= 1f && quad.C1.W >= 1f && quad.C2.W >= 1f && quad.C3.W >= 1f
        && (quad.Texture is null || quad.Texture.IsOpaque) && Upright(quad);

    private static bool Upright(in DrawQuad q) =>
        (q.P0.X == q.P1.X && q.P1.Y == q.P2.Y && q.P2.X == q.P3.X && q.P3.Y == q.P0.Y)
        || (q.P0.Y == q.P1.Y && q.P1.X == q.P2.X && q.P2.Y == q.P3.Y && q.P3.X == q.P0.X);

    private static bool Inside(ReadOnlySpan<Rect> occluders, in Rect r)
    {
        foreach (var o in occluders)
            if (o.XMin <= r.XMin && o.YMin <= r.YMin && o.XMax >= r.XMax && o.YMax >= r.YMax) return true;
        return false;
    }

    private static float Area(in Rect r) => r.Width * r.Height;
}
