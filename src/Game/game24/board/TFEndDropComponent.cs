using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>A slot of the third row, closed and greyed until rows 1 and 2 are complete.</summary>
public sealed class TFEndDropComponent : TwentyFour.Engine.Core.Component
{
    public Color enableColor = Color.White;
    public Color unEnableColor = new(0.55f, 0.57f, 0.64f, 0.6f);
    public Image? img;
    public QelDropComponent? drop;
    public Outline? outline;

    public void SetEnable(bool flag)
    {
        var color = flag ? enableColor : unEnableColor;
        if (img != null) img.Color = color;
        if (outline != null) outline.EffectColor = color;
        if (drop != null) drop.CanFill = flag;
    }
}
