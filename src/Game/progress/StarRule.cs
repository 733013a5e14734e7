namespace TwentyFour.Game.Progress;

/// <summary>
/// How many stars a solved hand earns: three for no hint within the time that fits the hand's
/// difficulty, two for no hint but slower or for the first hint alone, one once the ladder went
/// further (down to the whole solution).
/// </summary>
public static class StarRule
{
    public const int MaxStars = 3;

    /// <summary>Seconds for three stars by difficulty marks 1 to 3 (0: not known, as for 2).</summary>
    public static int ParSeconds(int marks) => marks switch
    {
        1 => 45,
        3 => 150,
        _ => 90,
    };

    public static int Stars(int seconds, int hints, int marks)
    {
        if (hints >= 2) return 1;
        if (hints == 1) return 2;
        return seconds <= ParSeconds(marks) ? 3 : 2;
    }
}
