namespace TwentyFour.ArtGen.Drawing;

/// <summary>A small seeded generator (SplitMix32) so scattered decorations land in the same place on every run.</summary>
public sealed class Dice(uint seed)
{
    private uint _state = seed;

    public uint Next()
    {
        _state += 0x9E3779B9u;
        var z = _state;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return z ^ (z >> 16);
    }

    /// <summary>A float in [min, max).</summary>
    public float Range(float min, float max) => min + (max - min) * (Next() >> 8) / 16777216f;
}
