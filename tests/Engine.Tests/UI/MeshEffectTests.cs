/*
 * Checks when a graphic rebuilds its quads and how mesh effects change them. CountingGraphic
 * counts its builds and HeightShade recolours corners, so that rebuilds and the order of effects
 * can be seen from outside. Effects are components on the graphic's node and work on the mesh it
 * has filled, one after another. The tests draw and then read the quads, where earlier ones lie
 * behind later ones.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI;

/// <summary>A graphic of our own, as a text label would be: one solid quad over its rectangle.</summary>
public sealed class CountingGraphic : Graphic
{
    /// <summary>
    /// Goes up by one per PopulateMesh call, so it shows whether a frame reused the mesh.
    /// </summary>
    public int Builds;

    public override Texture? MainTexture => null;

    protected override void PopulateMesh(Mesh mesh)
    {
        Builds++;
        var r = Node.Rect;
        mesh.Add(Quad.FromRect(r.Min, r.Max, Vector2.Zero, Vector2.One, Color));
    }
}

/// <summary>Colours corners by height: black at the bottom of the mesh, white at its top.</summary>
public sealed class HeightShade : MeshEffect
{
    protected override void ModifyMesh(Mesh mesh, Graphic graphic)
    {
        // The full range must be known before a corner can be shaded, hence two passes over the
        // quads.
        float low = float.MaxValue, high = float.MinValue;
        foreach (ref readonly var q in mesh.Quads)
        {
            // P0 and P2 are opposite corners, so for upright rectangles these two give the lowest
            // and highest points.
            low = MathF.Min(low, MathF.Min(q.P0.Y, q.P2.Y));
            high = MathF.Max(high, MathF.Max(q.P0.Y, q.P2.Y));
        }
        // Iterates by ref so that the colours are written into the mesh itself and not into
        // copies.
        foreach (ref var q in mesh.Quads)
        {
            q.C0 = Shade(q.P0.Y);
            q.C1 = Shade(q.P1.Y);
            q.C2 = Shade(q.P2.Y);
            q.C3 = Shade(q.P3.Y);
        }
        Color Shade(float y)
        {
            // Maps low to 0 and high to 1, which needs a mesh with some height. For the
            // 20-unit-high graphic, the middle gives 10 / 20 = 0.5.
            var g = (y - low) / (high - low);
            return new Color(g, g, g);
        }
    }
}

public sealed class MeshEffectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _ui = Canvas();

    public void Dispose() => _host.Dispose();

    private CountingGraphic Graphic(float x = 100, float y = 100)
    {
        var g = Box(_ui, "g", x, y, 50, 20).AddComponent<CountingGraphic>();
        // Half transparent, so that tests can tell whether an effect took the graphic's alpha into
        // account.
        g.Color = new Color(0, 0, 1, 0.5f);
        return g;
    }

    [Fact]
    public void Quads_are_built_once_and_again_only_after_a_change_to_them()
    {
        var g = Graphic();
        _host.Frames(3);
        Assert.Equal(1, g.Builds);

        g.Node.AnchoredPosition = new Vector2(300, 300);
        // Setting the colour it already has must not count as a change.
        g.Color = g.Color;
        _host.Frames(2);
        Assert.Equal(1, g.Builds);
        // The move shows on the canvas although nothing was rebuilt, so position is applied after
        // the mesh is built.
        Assert.Equal(new Vector2(300, 300), _host.UI.DrawList.Quads[0].P0);

        g.Node.SizeDelta = new Vector2(60, 20);
        _host.Frame();
        g.Color = Color.Red;
        _host.Frame();
        g.Node.AddComponent<Shadow>();
        _host.Frame();
        // The first build plus one each for the size, the colour and the added effect. A frame
        // after each change keeps them from merging into one build.
        Assert.Equal(4, g.Builds);
    }

    [Fact]
    public void A_shadow_is_a_tinted_shifted_copy_drawn_behind()
    {
        var g = Graphic();
        var shadow = g.Node.AddComponent<Shadow>();
        shadow.EffectColor = new Color(1, 0, 0, 0.8f);
        shadow.EffectDistance = new Vector2(3, -4);

        var quads = Draw(_host);
        Assert.Equal(2, quads.Length);
        Assert.Equal(new Vector2(103, 96), quads[0].P0);
        // The effect's alpha is multiplied by the graphic's: 0.8 × 0.5 = 0.4.
        Assert.Equal(new Color(1, 0, 0, 0.4f), Straight(quads[0].C0));
        Assert.Equal(new Vector2(100, 100), quads[1].P0);
        Assert.Equal(new Color(0, 0, 1, 0.5f), Straight(quads[1].C0));

        shadow.UseGraphicAlpha = false;
        // Without the graphic's alpha the shadow keeps its own 0.8.
        Assert.Equal(0.8f, Draw(_host)[0].C0.W);
        shadow.Enabled = false;
        Assert.Single(Draw(_host));
    }

    [Fact]
    public void An_outline_rims_the_graphic_with_four_diagonal_copies()
    {
        var g = Graphic();
        var outline = g.Node.AddComponent<Outline>();
        outline.EffectColor = Color.Black;
        outline.EffectDistance = new Vector2(2, 2);

        var quads = Draw(_host);
        Assert.Equal(5, quads.Length);
        // Gathered in a set because the order of the four copies doesn't matter, only that they
        // lie behind the graphic, which comes last.
        var offsets = quads.Take(4).Select(q => q.P0 - new Vector2(100, 100)).ToHashSet();
        Assert.Equal(new HashSet<Vector2> { new(2, 2), new(2, -2), new(-2, 2), new(-2, -2) }, offsets);
        Assert.All(quads.Take(4), q => Assert.Equal(new Color(0, 0, 0, 0.5f), Straight(q.C1)));
        Assert.Equal(new Vector2(100, 100), quads[4].P0);
    }

    [Fact]
    public void Effects_run_in_component_order_and_may_recolour_each_corner()
    {
        var g = Graphic();
        g.Node.AddComponent<HeightShade>();
        // Added after the shade, and so runs after it. The other way round, the shade would span
        // both quads, from 90 to 120, and the graphic's bottom corners would not be black.
        g.Node.AddComponent<Shadow>().EffectDistance = new Vector2(0, -10);

        var quads = Draw(_host);
        // The shade saw only the graphic's own quad: its bottom corners black, its top ones white
        // (the shade replaces the colour, alpha included); the shadow came after it.
        var own = quads[1];
        Assert.Equal(new Vector4(0, 0, 0, 1), own.C0);
        Assert.Equal(new Vector4(1, 1, 1, 1), own.C1);
        Assert.Equal(new Vector2(100, 90), quads[0].P0);
    }
}
