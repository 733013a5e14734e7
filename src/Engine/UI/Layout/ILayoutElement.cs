namespace TwentyFour.Engine.UI.Layout;

/// <summary>A component that says how large its node would like to be, per axis (0 horizontal,
/// 1 vertical): the least it can take, what it prefers, and its share of any space left over.</summary>
public interface ILayoutElement
{
    float GetMinSize(int axis);

    float GetPreferredSize(int axis);

    float GetFlexibleSize(int axis);
}

/// <summary>A component that sets rectangles (its own or its children's), one axis at a time:
/// every horizontal pass of a tree runs before its vertical pass, parents before children.</summary>
public interface ILayoutController
{
    void SetLayout(int axis);
}
