namespace TwentyFour.Game.Data;

/// <summary>A list of ints that a house-ads row stores as a JSON text inside a text member.</summary>
public sealed class InterpolateNewTemp
{
    public List<int> listInt = new();
}
