using System.Numerics;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Tests.Rendering;

public sealed class OcclusionTests
{
    private static readonly Texture Solid = new("solid", 1, 1, [255, 255, 255, 255]);
    private static readonly Texture SeeThrough = new("see-through", 2, 1, [255, 255, 255, 255, 0, 0, 0, 0]);

    private static DrawQuad Box(float x, float y, float w, float h, Texture? texture = null, float alpha = 1f)
    {
        var c = new Vector4(alpha);
        return new DrawQuad
        {
            P0 = new(x, y), P1 = new(x, y + h), P2 = new(x + w, y + h), P3 = new(x + w, y),
            C0 = c, C1 = c, C2 = c, C3 = c, Texture = texture ?? Solid,
        };
    }

    private static bool[] Hidden(params DrawQuad[] quads)
    {
        var hidden = new bool[quads.Length];
        Occlusion.Mark(quads, hidden);
        return hidden;
    }

    public static TheoryData<string, DrawQuad, bool> Covers => new()
    {
        { "an opaque window over it", Box(0, 0, 1080, 1920), true },
        { "a window not quite over it", Box(0, 0, 1080, 150), false },
        { "a faded window", Box(0, 0, 1080, 1920, alpha: 0.99f), false },
        { "a window with see-through texels", Box(0, 0, 1080, 1920, SeeThrough), false },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Only_what_is_opaque_all_over_and_wholly_over_a_quad_hides_it(string what, DrawQuad over, bool hides)
    {
        var hidden = Hidden(Box(100, 100, 100, 100), over);

        Assert.True(hidden.SequenceEqual([hides, false]), what);
    }

    [Fact]
    public void A_turned_quad_hides_nothing_and_what_comes_later_is_never_hidden_by_what_came_before()
    {
        var turned = Box(0, 0, 1080, 1920);
        (turned.P1, turned.P3) = (turned.P1 + new Vector2(5, 0), turned.P3 - new Vector2(0, 5));

        Assert.Equal([false, false], Hidden(Box(100, 100, 100, 100), turned));
        Assert.Equal([false, false], Hidden(Box(0, 0, 1080, 1920), Box(100, 100, 100, 100)));
    }

    [Fact]
    public void A_quad_moving_under_a_full_window_marks_no_region_to_draw_again()
    {
        DrawList Frame(float x)
        {
            var list = new DrawList { Mapping = new CanvasMapping(540, 960, 0.5f, new Vector2(1080, 1920)) };
            list.Add() = Box(x, 100, 50, 50, SeeThrough);
            list.Add() = Box(0, 0, 1080, 1920);
            list.Add() = Box(500, 500, 10, 10, SeeThrough);
            return list;
        }
        var history = new DrawListHistory();
        history.Changed(Frame(100));

        Assert.False(history.Changed(Frame(140)));
        Assert.True(history.Regions.IsEmpty);
        // What lies over the window still counts.
        var moved = Frame(140);
        var top = moved.Quads[2];
        moved.RemoveLast();
        top.P0.X += 1;
        moved.Add() = top;
        Assert.True(history.Changed(moved));
    }
}
