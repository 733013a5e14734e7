namespace TwentyFour.Engine.UI.Layout;

/// <summary>Padding inside a layout group's rectangle, in canvas units.</summary>
[Serializable]
public sealed class RectOffset
{
    public int Left;
    public int Right;
    public int Top;
    public int Bottom;

    public RectOffset() { }

    public RectOffset(int left, int right, int top, int bottom)
    {
        Left = left;
        Right = right;
        Top = top;
        Bottom = bottom;
    }

    public int Horizontal => Left + Right;

    public int Vertical => Top + Bottom;

    /// <summary>The padding summed along an axis.</summary>
    public int Along(int axis) => axis == 0 ? Horizontal : Vertical;

    /// <summary>The padding where placement starts on an axis: the left, or the top.</summary>
    public int Start(int axis) => axis == 0 ? Left : Top;
}
