namespace TwentyFour.Game.UI;

/// <summary>The slides between windows, by the direction the incoming window travels.</summary>
public enum TransformType
{
    LeftToRight = 0,
    RightToLeft = 1,
}
