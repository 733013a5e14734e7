namespace TwentyFour.Engine.UI;

/// <summary>Whether lines wrap at the rectangle's width or run past it.</summary>
public enum HorizontalWrapMode
{
    Wrap,
    Overflow,
}

/// <summary>Whether lines below the rectangle are left out or drawn past it.</summary>
public enum VerticalWrapMode
{
    Truncate,
    Overflow,
}
