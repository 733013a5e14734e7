using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Builds a block of cube stacks: rows front to back, each a list of stack heights left to right.
/// No stack is higher than the one to its left or the one behind it, nor more than 4 lower than the
/// lower of those two, so every hidden cube is held up by one that can be seen or inferred.
/// </summary>
public static class CubeBlock
{
    private const int MaxStep = 4;

    /// <summary>A block aiming at a count drawn from <paramref name="cZone"/>: <paramref name="lr"/>.x
    /// to .y is the first stack's height range, .y also the number of columns, .w the most rows.</summary>
    public static List<List<int>> Build(V4Int lr, (int x, int y) cZone, out int total)
    {
        var block = new List<List<int>>();
        var target = R(cZone.x, cZone.y);
        int lo = lr.x, hi = lr.y, columns = lr.y;
        total = 0;
        List<int>? previous = null;
        while (true)
        {
            var row = new List<int>();
            for (var j = 0; j < columns; j++)
            {
                var d = R(lo, hi);
                if (d == 0)
                {
                    if (j + 1 >= columns)
                    {
                        if (total >= cZone.x)
                        {
                            row.Add(0);
                            block.Add(row);
                            return block;
                        }
                        d = hi;
                    }
                    else if (j == 0)
                    {
                        j--;
                        continue;
                    }
                    else
                    {
                        columns = row.Count;
                        break;
                    }
                }
                row.Add(d);
                total += d;
                hi = previous is not null && j + 1 < previous.Count ? Math.Min(d, previous[j + 1]) : d;
                lo = Math.Max(hi - MaxStep, 0);
            }
            block.Add(row);
            hi = row[0];
            lo = Math.Max(hi - MaxStep, 0);
            previous = row;
            if (block.Count >= lr.w || total >= target) return block;
        }
    }

    /// <summary>The most of the rows, the longest row and the highest stack: the block's size class.</summary>
    public static int Extent(List<List<int>> block)
    {
        var extent = block.Count;
        foreach (var row in block)
        {
            extent = Math.Max(extent, row.Count);
            foreach (var h in row) extent = Math.Max(extent, h);
        }
        return extent;
    }

    private static int R(int lo, int hi) => Rng.Range(lo, hi + 1);
}
