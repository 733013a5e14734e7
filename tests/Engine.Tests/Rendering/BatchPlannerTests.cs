using TwentyFour.Engine.Core;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.Tests.Rendering;

public sealed class BatchPlannerTests
{
    private static readonly object Picture = new(), Label = new(), Other = new();
    private static readonly Rect Screen = new(0, 0, 1000, 1000);

    private static List<List<int>> Plan(BatchPlanner planner, params (object Key, Rect Extent)[] quads)
    {
        planner.Clear();
        for (var i = 0; i < quads.Length; i++) planner.Add(i, quads[i].Key, 0, Screen, quads[i].Extent);
        var batches = new List<List<int>>();
        for (var b = 0; b < planner.Count; b++)
        {
            var batch = new List<int>();
            for (var q = planner.First(b); q >= 0; q = planner.Next(q)) batch.Add(q);
            batches.Add(batch);
        }
        return batches;
    }

    private static Rect Tile(int i) => new(i * 100, 0, 90, 90);

    [Fact]
    public void Tiles_side_by_side_draw_all_their_pictures_in_one_call_and_all_their_labels_in_another()
    {
        var batches = Plan(new BatchPlanner(100), (Picture, Tile(0)), (Label, Tile(0)), (Picture, Tile(1)), (Label, Tile(1)), (Picture, Tile(2)), (Label, Tile(2)));

        Assert.Equal([[0, 2, 4], [1, 3, 5]], batches);
    }

    [Fact]
    public void A_quad_never_moves_in_front_of_one_drawn_over_it()
    {
        // The second picture lies under the label of the first: it must wait for that label.
        var under = new Rect(50, 0, 90, 90);
        var batches = Plan(new BatchPlanner(100), (Picture, Tile(0)), (Label, Tile(0)), (Picture, under));

        Assert.Equal([[0], [1], [2]], batches);
    }

    [Fact]
    public void Other_clips_states_and_full_batches_start_new_calls()
    {
        var planner = new BatchPlanner(2);
        planner.Add(0, Other, 1, Screen, Tile(5));
        planner.Add(1, Picture, 0, Screen, Tile(0));
        planner.Add(2, Picture, 0, new Rect(0, 0, 500, 500), Tile(1));
        planner.Add(3, Picture, 0, Screen, Tile(2));
        planner.Add(4, Picture, 0, Screen, Tile(3));
        planner.Add(5, Other, 0, Screen, Tile(6));

        Assert.Equal(5, planner.Count);
        Assert.Equal(new Rect(0, 0, 500, 500), planner.Clip(2));
        Assert.Same(Other, planner.Key(4));
        Assert.Equal((1, 0), (planner.State(0), planner.State(4)));
    }

    [Fact]
    public void Edges_that_only_touch_do_not_keep_quads_apart()
    {
        var batches = Plan(new BatchPlanner(100), (Picture, new Rect(0, 0, 100, 100)), (Label, new Rect(100, 0, 100, 100)), (Picture, new Rect(200, 0, 100, 100)));

        Assert.Equal([[0, 2], [1]], batches);
    }
}
