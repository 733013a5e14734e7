namespace TwentyFour.Game.Game24;

/// <summary>One level as the level-select screen sees it.</summary>
public sealed class LvlData
{
    /// <summary>Language key of the title prefix of a level tile.</summary>
    public const string LvlLanguange = "level-";

    public int lvl;
    public bool IsUnLock;

    // Per-level results of games that record them; the 24 game leaves them empty.
    public Func<float>? GetStarRate;
    public Func<int>? GetStar;
    public Func<float>? GetBestTime;
    public Func<float>? GetTime;
}
