using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Hands out the given whole numbers in order, each checked against the range asked for;
/// once they run out, and for reals, a seeded source answers.</summary>
public sealed class ScriptedRandom(params int[] ints) : IRandomSource
{
    private readonly Queue<int> _ints = new(ints);
    private readonly SeededRandom _rest = new(1);

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_ints.Count == 0) return _rest.Range(minInclusive, maxExclusive);
        var value = _ints.Dequeue();
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"scripted draw {value} is outside [{minInclusive}, {maxExclusive})");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive) => _rest.Range(minInclusive, maxInclusive);

    public int Left => _ints.Count;
}
