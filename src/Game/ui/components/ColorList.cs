using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Game.UI;

/// <summary>A palette set in a template.</summary>
public sealed class ColorList : Component
{
    public List<Color> colors = new();

    /// <summary>The colour at <paramref name="index"/>, or transparent black out of range.</summary>
    public Color GetColor(int index) => index >= 0 && index < colors.Count ? colors[index] : new Color(0f, 0f, 0f, 0f);
}
