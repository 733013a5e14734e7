namespace TwentyFour.Game.Game24;

/// <summary>One 24 puzzle: four numbers in the order they are dealt.</summary>
public sealed class TwentyFourData
{
    public List<int> nums = new();
}
