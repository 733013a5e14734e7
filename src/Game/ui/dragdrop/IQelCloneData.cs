namespace TwentyFour.Game.UI;

/// <summary>A payload that can hand out a copy of itself.</summary>
public interface IQelCloneData
{
    object Clone();
}
