/*
 * Replaces the random source with known draws, so that a test can steer code that asks for random
 * numbers. Whole numbers and reals wait in separate queues, so the order between the two kinds is
 * not checked.
 */
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Hands out the given whole numbers and reals in order, each checked against the range
/// asked for; once either runs out, a seeded source answers.</summary>
public sealed class ScriptedRandom(int[] ints, float[]? reals = null) : IRandomSource
{
    private readonly Queue<int> _ints = new(ints);
    private readonly Queue<float> _reals = new(reals ?? []);
    private readonly SeededRandom _rest = new(1);

    public ScriptedRandom(params int[] ints)
        : this(ints, null)
    {
    }

    public int Range(int minInclusive, int maxExclusive)
    {
        // Each queue falls back on its own: the seeded source can already answer here while
        // scripted reals are still waiting.
        if (_ints.Count == 0) return _rest.Range(minInclusive, maxExclusive);
        var value = _ints.Dequeue();
        if (value < minInclusive || value >= maxExclusive)
            throw new InvalidOperationException($"scripted draw {value} is outside [{minInclusive}, {maxExclusive})");
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (_reals.Count == 0) return _rest.Range(minInclusive, maxInclusive);
        var value = _reals.Dequeue();
        // Unlike the whole-number overload, the upper end itself is allowed here.
        if (value < minInclusive || value > maxInclusive)
            throw new InvalidOperationException($"scripted draw {value} is outside [{minInclusive}, {maxInclusive}]");
        return value;
    }

    /// <summary>
    /// Zero means that all scripted draws were used.
    /// </summary>
    public int Left => _ints.Count + _reals.Count;
}
