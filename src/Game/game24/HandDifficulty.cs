namespace TwentyFour.Game.Game24;

/// <summary>How hard a hand is, in marks of 1 to 3; 0 when not known.</summary>
public static class HandDifficulty
{
    public static int Marks(IReadOnlyList<int> nums) => 0;
}
