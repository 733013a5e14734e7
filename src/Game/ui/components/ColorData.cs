using TwentyFour.Engine.Graphics;

namespace TwentyFour.Game.UI;

/// <summary>A gradient stop: a colour from a height (0 bottom, 1 top of the text) upward.</summary>
[Serializable]
public sealed class ColorData
{
    public Color color = Color.White;
    public float height;
}
