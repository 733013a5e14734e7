namespace TwentyFour.Game.Game24;

/// <summary>
/// The hand of a calendar day: chosen from the date alone, so every player gets the same one on
/// the same day, always solvable, and harder as the week goes on (one mark on Monday and Tuesday,
/// two from Wednesday to Friday, three at the weekend).
/// </summary>
public static class DailyHand
{
    private const int Tries = 2000;

    public static int MarksOn(DateOnly day) => day.DayOfWeek switch
    {
        DayOfWeek.Monday or DayOfWeek.Tuesday => 1,
        DayOfWeek.Saturday or DayOfWeek.Sunday => 3,
        _ => 2,
    };

    public static TwentyFourData For(DateOnly day)
    {
        var wanted = MarksOn(day);
        int[]? firstSolvable = null;
        for (var attempt = 0; attempt < Tries; attempt++)
        {
            var nums = Deal(day, attempt);
            if (!Solvable(nums)) continue;
            firstSolvable ??= nums;
            var marks = HandDifficulty.Marks(nums);
            if (marks == wanted || marks == 0) return new TwentyFourData { nums = [.. nums] };
        }
        // Some solvable hand always turns up long before; the fixed one stands in all the same.
        return new TwentyFourData { nums = [.. firstSolvable ?? [3, 3, 8, 8]] };
    }

    /// <summary>True when the numbers make 24 in some order with whole steps, as the board plays.</summary>
    internal static bool Solvable(int[] n)
    {
        for (var a = 0; a < 4; a++)
        for (var b = 0; b < 4; b++)
        for (var c = 0; c < 4; c++)
        {
            if (a == b || a == c || b == c) continue;
            var d = 6 - a - b - c;
            if (TwentyFourSearch.FindFirst(n[a], n[b], n[c], n[d]) >= 0) return true;
        }
        return false;
    }

    // Four numbers from 1 to 10 from a hash of the day and the attempt (SplitMix64), so the
    // choice depends on nothing but the date.
    private static int[] Deal(DateOnly day, int attempt)
    {
        var state = (ulong)day.DayNumber * 0x9E3779B97F4A7C15UL + (ulong)attempt * 0xD1B54A32D192ED03UL;
        var nums = new int[4];
        for (var i = 0; i < nums.Length; i++)
        {
            state += 0x9E3779B97F4A7C15UL;
            var z = state;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            z ^= z >> 31;
            nums[i] = (int)(z % 10) + 1;
        }
        return nums;
    }
}
