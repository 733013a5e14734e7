using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Timing;

/// <summary>A source of random numbers: whole numbers in [min, max), reals in [min, max].</summary>
public interface IRandomSource
{
    int Range(int minInclusive, int maxExclusive);

    float Range(float minInclusive, float maxInclusive);
}

/// <summary>A repeatable source: the same seed gives the same sequence.</summary>
public sealed class SeededRandom(int seed) : IRandomSource
{
    private const int FloatSteps = 1 << 24;
    private readonly Random _random = new(seed);

    public int Range(int minInclusive, int maxExclusive) =>
        maxExclusive <= minInclusive ? minInclusive : _random.Next(minInclusive, maxExclusive);

    /// <summary>Both ends can come up: the unit value is k / 2^24 for k in 0..2^24.</summary>
    public float Range(float minInclusive, float maxInclusive)
    {
        var unit = _random.Next(0, FloatSteps + 1) / (float)FloatSteps;
        return minInclusive + (maxInclusive - minInclusive) * unit;
    }
}

/// <summary>The current host's random source.</summary>
public static class Rng
{
    private static readonly SeededRandom Fallback = new(Environment.TickCount);

    private static IRandomSource Source => GameHost.Current?.Random ?? Fallback;

    public static int Range(int minInclusive, int maxExclusive) => Source.Range(minInclusive, maxExclusive);

    public static float Range(float minInclusive, float maxInclusive) => Source.Range(minInclusive, maxInclusive);

    /// <summary>A real in [0, 1].</summary>
    public static float Value => Source.Range(0f, 1f);
}
