namespace TwentyFour.SoundGen.Synth;

/// <summary>A small seeded generator (SplitMix32) so the tunes come out the same on every run.</summary>
public sealed class Dice(uint seed)
{
    private uint _state = seed;

    public int Pick(int count)
    {
        _state += 0x9E3779B9u;
        var z = _state;
        z = (z ^ (z >> 16)) * 0x85EBCA6Bu;
        z = (z ^ (z >> 13)) * 0xC2B2AE35u;
        return (int)((z ^ (z >> 16)) % (uint)count);
    }
}
