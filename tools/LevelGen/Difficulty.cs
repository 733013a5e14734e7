using TwentyFour.Game.Game24;

namespace TwentyFour.LevelGen;

/// <summary>
/// How hard a set is, from the same whole-number search the game uses (see README.md):
/// the cost of its easiest solution first, then how many distinct solutions it has.
/// </summary>
public readonly record struct Difficulty(int EasiestCost, int Solutions) : IComparable<Difficulty>
{
    /// <summary>Easier first: a cheaper easiest solution, then more solutions.</summary>
    public int CompareTo(Difficulty other) =>
        EasiestCost != other.EasiestCost ? EasiestCost.CompareTo(other.EasiestCost) : other.Solutions.CompareTo(Solutions);

    public static Difficulty Of(IReadOnlyList<int> nums)
    {
        ReadOnlySpan<int> n = [nums[0], nums[1], nums[2], nums[3]];
        var texts = new HashSet<string>();
        var easiest = int.MaxValue;
        for (var i = 0; i < 4; i++)
        for (var j = 0; j < 4; j++)
        for (var k = 0; k < 4; k++)
        {
            if (i == j || j == k || i == k) continue;
            float a = n[i], b = n[j], c = n[k], d = n[6 - i - j - k];
            for (var combination = 0; combination < TwentyFourSearch.Combinations; combination++)
            {
                int op1 = combination / 36, op2 = combination % 36 / 6, op3 = combination % 6;
                for (var shape = 0; shape < TwentyFourSearch.Shapes; shape++)
                {
                    var cost = Cost(a, b, c, d, shape, op1, op2, op3);
                    if (cost < 0) continue;
                    easiest = Math.Min(easiest, cost);
                    texts.Add(TwentyFourExpression.Write(a, b, c, d, shape, op1, op2, op3));
                }
            }
        }
        return new Difficulty(easiest, texts.Count);
    }

    /// <summary>The cost of one combination when it makes 24 with whole steps, else -1.</summary>
    private static int Cost(float a, float b, float c, float d, int shape, int op1, int op2, int op3)
    {
        float v1, v2, last; // the two inner results, then the last step
        switch (shape)
        {
            case 0: // ((a op1 b) op2 c) op3 d
                v1 = Step(a, b, op1);
                v2 = Step(v1, c, op2);
                last = Step(v2, d, op3);
                break;
            case 1: // (a op1 b) op2 (c op3 d)
                v1 = Step(a, b, op1);
                v2 = Step(c, d, op3);
                last = Step(v1, v2, op2);
                break;
            case 2: // (a op1 (b op2 c)) op3 d
                v1 = Step(b, c, op2);
                v2 = Step(a, v1, op1);
                last = Step(v2, d, op3);
                break;
            case 3: // a op1 ((b op2 c) op3 d)
                v1 = Step(b, c, op2);
                v2 = Step(v1, d, op3);
                last = Step(a, v2, op1);
                break;
            default: // a op1 (b op2 (c op3 d))
                v1 = Step(c, d, op3);
                v2 = Step(b, v1, op2);
                last = Step(a, v2, op1);
                break;
        }
        if (last != 24f) return -1;
        // Every operator is used in exactly one step, whatever the shape.
        return MethodCost(op1) + MethodCost(op2) + MethodCost(op3) + ValueCost(v1) + ValueCost(v2);
    }

    private static float Step(float x, float y, int method) => TwentyFourSearch.Step(x, y, method);

    /// <summary>Adding and multiplying are easiest, then subtracting, then dividing.</summary>
    public static int MethodCost(int method) => method switch { 0 or 3 => 1, 1 or 2 => 2, _ => 3 };

    /// <summary>An intermediate value that is negative or large has to be held in mind.</summary>
    public static int ValueCost(float value) => value switch { < 0f => 3, >= 100f => 3, >= 50f => 2, _ => 0 };
}
