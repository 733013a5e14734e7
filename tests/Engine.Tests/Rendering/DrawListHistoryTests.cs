using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Tests.Rendering;

public sealed class DrawListHistoryTests
{
    private static readonly Texture Label = new("label", 1, 1, [255, 255, 255, 255]);
    private static readonly Texture Other = new("other", 1, 1, [255, 255, 255, 255]);

    private static DrawList List(int quads, Action<int, DrawList>? change = null)
    {
        var list = new DrawList { Mapping = new CanvasMapping(540, 960, 0.5f, new Vector2(1080, 1920)) };
        for (var i = 0; i < quads; i++)
        {
            ref var q = ref list.Add();
            (q.P0, q.P1, q.P2, q.P3) = (new(i, 0), new(i + 10, 0), new(i + 10, 10), new(i, 10));
            q.C0 = q.C1 = q.C2 = q.C3 = Vector4.One;
            q.Texture = Label;
        }
        change?.Invoke(quads - 1, list);
        return list;
    }

    private static void Last(DrawList list, Action<DrawQuad[]> edit)
    {
        var copy = list.Quads.ToArray();
        edit(copy);
        list.Clear();
        foreach (var quad in copy) list.Add() = quad;
    }

    public static TheoryData<string, Func<DrawList>> Changes => new()
    {
        { "a corner moved", () => List(3, (_, l) => Last(l, q => q[^1].P2 += new Vector2(0.01f, 0))) },
        { "a colour faded", () => List(3, (_, l) => Last(l, q => q[0].C3 = new Vector4(1, 1, 1, 0.99f))) },
        { "another texture", () => List(3, (_, l) => Last(l, q => q[1].Texture = Other)) },
        { "a clip set", () => List(3, (_, l) => Last(l, q => q[1].HasClip = true)) },
        { "a texture coordinate", () => List(3, (_, l) => Last(l, q => q[2].Uv1 = new Vector2(0.5f, 0))) },
        { "one quad fewer", () => List(2) },
        { "one quad more", () => List(4) },
        { "the window resized", () => { var l = List(3); l.Mapping = l.Mapping with { WindowWidth = 541 }; return l; } },
    };

    [Theory]
    [MemberData(nameof(Changes))]
    public void Any_difference_in_what_would_be_drawn_counts_as_a_change(string what, Func<DrawList> changed)
    {
        var history = new DrawListHistory();
        Assert.True(history.Changed(List(3)), "the first list is always new");
        Assert.False(history.Changed(List(3)), "the same list again");

        Assert.True(history.Changed(changed()), what);
        Assert.False(history.Changed(changed()), what + ", seen twice");
    }

    [Fact]
    public void New_pixels_in_the_same_texture_count_as_a_change()
    {
        var texture = new Texture("caret", 1, 1, [0, 0, 0, 0]);
        DrawList With()
        {
            var list = List(1);
            Last(list, q => q[0].Texture = texture);
            return list;
        }
        var history = new DrawListHistory();
        history.Changed(With());

        texture.MarkChanged();

        Assert.True(history.Changed(With()));
        Assert.False(history.Changed(With()));
    }

    private static DrawList Spread(int quads, Func<int, Vector2> offset, Rect? clip = null)
    {
        var list = new DrawList { Mapping = new CanvasMapping(540, 960, 0.5f, new Vector2(1080, 1920)) };
        for (var i = 0; i < quads; i++)
        {
            ref var q = ref list.Add();
            var at = new Vector2(i * 100, 0) + offset(i);
            (q.P0, q.P1, q.P2, q.P3) = (at, at + new Vector2(10, 0), at + new Vector2(10, 10), at + new Vector2(0, 10));
            q.Texture = Label;
            if (clip is { } c) (q.HasClip, q.Clip) = (true, c);
        }
        return list;
    }

    private static bool Covers(ReadOnlySpan<Rect> regions, Rect r)
    {
        foreach (var region in regions)
            if (region.XMin <= r.XMin && region.YMin <= r.YMin && region.XMax >= r.XMax && region.YMax >= r.YMax) return true;
        return false;
    }

    [Fact]
    public void A_moved_quad_marks_where_it_was_and_where_it_is_and_nothing_else()
    {
        var history = new DrawListHistory();
        history.Changed(Spread(10, _ => Vector2.Zero));

        Assert.True(history.Changed(Spread(10, i => i == 3 ? new Vector2(5, 30) : Vector2.Zero)));

        Assert.False(history.WholeChanged);
        Assert.Equal(2, history.Regions.Length);
        Assert.True(Covers(history.Regions, new Rect(300, 0, 10, 10)));
        Assert.True(Covers(history.Regions, new Rect(305, 30, 10, 10)));
        Assert.False(Covers(history.Regions, new Rect(200, 0, 10, 10)));
    }

    [Fact]
    public void More_changes_than_regions_are_joined_and_all_stay_covered()
    {
        var history = new DrawListHistory();
        history.Changed(Spread(20, _ => Vector2.Zero));

        history.Changed(Spread(20, i => i % 2 == 0 ? new Vector2(0, 50 * i) : Vector2.Zero));

        Assert.InRange(history.Regions.Length, 1, DrawListHistory.MaxRegions);
        for (var i = 2; i < 20; i += 2)
        {
            Assert.True(Covers(history.Regions, new Rect(i * 100, 0, 10, 10)), $"quad {i} as it was");
            Assert.True(Covers(history.Regions, new Rect(i * 100, 50 * i, 10, 10)), $"quad {i} as it is");
        }
    }

    [Fact]
    public void A_clipped_quad_marks_only_what_its_clip_lets_show()
    {
        var clip = new Rect(0, 0, 1000, 5);
        var history = new DrawListHistory();
        history.Changed(Spread(2, _ => Vector2.Zero, clip));

        history.Changed(Spread(2, i => i == 1 ? new Vector2(0, 2) : Vector2.Zero, clip));

        var region = Assert.Single(history.Regions.ToArray());
        Assert.True(region.YMax <= 5, $"the region {region} reaches past the clip");
    }
}
