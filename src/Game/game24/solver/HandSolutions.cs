namespace TwentyFour.Game.Game24;

/// <summary>Every distinct solution of a hand and the difficulty read from them.</summary>
public sealed class HandSolutions(IReadOnlyList<Solution24> solutions)
{
    public static readonly HandSolutions None = new([]);

    public IReadOnlyList<Solution24> Solutions { get; } = solutions;

    public int Count => Solutions.Count;

    public bool Solvable => Solutions.Count > 0;

    /// <summary>True when the hand can be made but only through a fraction on the way.</summary>
    public bool EveryNeedsFraction
    {
        get
        {
            if (Solutions.Count == 0) return false;
            foreach (var s in Solutions)
                if (!s.NeedsFraction) return false;
            return true;
        }
    }

    /// <summary>1 to 3 marks (0 for a hand that cannot be made): a fraction on every way, or a
    /// single way, is the hardest; two or three ways are harder than many.</summary>
    public int Marks => Solutions.Count switch
    {
        0 => 0,
        _ when EveryNeedsFraction => 3,
        1 => 3,
        <= 3 => 2,
        _ => 1,
    };

    /// <summary>The solution with this flattened form, or null.</summary>
    public Solution24? Find(string key)
    {
        foreach (var s in Solutions)
            if (s.Key == key) return s;
        return null;
    }
}
