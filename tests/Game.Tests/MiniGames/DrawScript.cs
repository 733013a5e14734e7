using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>A random source that gives the listed draws first, in order (an int for a whole-number
/// draw, a float for a real one), then carries on from a seeded source. A draw of the wrong kind
/// or outside the asked range fails the test.</summary>
internal sealed class DrawScript(params object[] draws) : IRandomSource
{
    private readonly Queue<object> _draws = new(draws);
    private readonly SeededRandom _rest = new(7);

    public bool Used => _draws.Count == 0;

    public int Range(int minInclusive, int maxExclusive)
    {
        if (_draws.Count == 0) return _rest.Range(minInclusive, maxExclusive);
        var next = _draws.Dequeue();
        var value = Assert.IsType<int>(next);
        Assert.InRange(value, minInclusive, Math.Max(minInclusive, maxExclusive - 1));
        return value;
    }

    public float Range(float minInclusive, float maxInclusive)
    {
        if (_draws.Count == 0) return _rest.Range(minInclusive, maxInclusive);
        var value = Assert.IsType<float>(_draws.Dequeue());
        Assert.InRange(value, minInclusive, maxInclusive);
        return value;
    }
}
