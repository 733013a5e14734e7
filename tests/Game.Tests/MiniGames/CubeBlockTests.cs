using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

public sealed class CubeBlockTests : IDisposable
{
    private static readonly V4Int VeryEasy = new(1, 3, 1, 3);
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    public static TheoryData<int[], V4Int, (int, int), int[][], int> Draws => new()
    {
        // The worked example: target 4; row 1, 1, 1 (3 cubes); then 1, 1 and a 0 in the last column ends the block.
        { [4, 1, 1, 1, 1, 1, 0], VeryEasy, (2, 6), [[1, 1, 1], [1, 1, 0]], 5 },
        // A 0 in the middle of the first row shortens every later row; the next row starts at the
        // first row's first height.
        { [12, 4, 0, 2, 2, 2], new V4Int(3, 5, 2, 4), (12, 25), [[4], [2], [2], [2]], 10 },
        // A 0 at the first column is drawn again; a 0 at the last column before the lowest count is
        // reached becomes the highest allowed; stacks follow the lower of left and behind.
        { [14, 3, 2, 2, 0, 0, 2, 2, 2, 1], new V4Int(2, 4, 1, 4), (12, 20), [[3, 2, 2, 2], [2, 2, 2, 1]], 16 },
    };

    [Theory]
    [MemberData(nameof(Draws))]
    public void Fixed_draws_build_the_expected_block(int[] draws, V4Int lr, (int, int) cZone, int[][] rows, int total)
    {
        var script = new DrawScript([.. draws.Cast<object>()]);
        _host.Random = script;

        var block = CubeBlock.Build(lr, cZone, out var count);

        Assert.Equal(rows, block.Select(r => r.ToArray()));
        Assert.Equal(total, count);
        Assert.True(script.Used);
    }

    public static TheoryData<V4Int, int, int> Grades => new()
    {
        { new V4Int(1, 3, 1, 3), 2, 6 },
        { new V4Int(2, 4, 1, 4), 6, 15 },
        { new V4Int(3, 5, 2, 4), 12, 25 },
        { new V4Int(4, 6, 2, 5), 20, 36 },
    };

    [Theory]
    [MemberData(nameof(Grades))]
    public void Every_block_stands_on_what_is_left_of_and_behind_each_stack(V4Int lr, int low, int high)
    {
        for (var seed = 0; seed < 2000; seed++)
        {
            _host.Random = new SeededRandom(seed);
            var block = CubeBlock.Build(lr, (low, high), out var total);
            var text = $"seed {seed}: " + string.Join(" / ", block.Select(r => string.Join(",", r)));

            Assert.Equal(block.Sum(r => r.Sum()), total);
            Assert.InRange(block.Count, 1, lr.w);
            Assert.InRange(block[0][0], lr.x, lr.y);
            for (var i = 0; i < block.Count; i++)
            {
                var row = block[i];
                Assert.True(row.Count <= (i == 0 ? lr.y : block[i - 1].Count), text);
                for (var j = 0; j < row.Count; j++)
                {
                    var h = row[j];
                    var last = i == block.Count - 1 && j == row.Count - 1;
                    Assert.True(h >= 1 || (h == 0 && last), text); // a 0 only ends the block
                    var left = j > 0 ? row[j - 1] : int.MaxValue;
                    var behind = i > 0 ? block[i - 1][j] : int.MaxValue;
                    Assert.True(h <= left && h <= behind, text);
                    if (h > 0 && (i > 0 || j > 0)) Assert.True(h >= Math.Min(left, behind) - 4, text);
                }
            }
        }
    }
}
