namespace TwentyFour.Game.Game24;

/// <summary>How hard a hand is, in the solver's marks of 1 to 3; 0 for anything but a hand of four
/// numbers that can be made.</summary>
public static class HandDifficulty
{
    public static int Marks(IReadOnlyList<int> nums) =>
        nums.Count == 4 ? TwentyFourSolver.Solve(nums[0], nums[1], nums[2], nums[3]).Marks : 0;
}
