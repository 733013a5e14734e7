using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Game24;

/// <summary>The result place of row 1 or 2: prints the row's result and holds the card that
/// carries it into the tray.</summary>
public sealed class TFAnwComponent : Component
{
    public const string Unknown = "?";

    public Vector3 posAnw;
    public TFNumberDragComponent? drager;
    public FenShuComponent? txt;

    public void SetData(FenShu n)
    {
        drager?.SetData(n);
        txt?.SetFenShu(n);
        SetToCard();
    }

    /// <summary>The row has no value (it divided by zero): the place and its card say so, and
    /// the card stays where it is.</summary>
    public void SetNoValue()
    {
        txt?.SetNoValue();
        if (drager == null) return;
        drager.txt?.SetNoValue();
        drager.CanDrag = false;
    }

    public void ResetToAnw()
    {
        txt?.SetText(Unknown);
        if (drager == null) return;
        drager.txt?.SetText(Unknown);
        drager.twPos?.Stop();
        var card = drager.Node;
        card.SetParent(drager.parent ?? Node);
        card.LocalPosition = posAnw;
        drager.SetStartPosition(card.Position);
        drager.isDraging = false;
        drager.CanDrag = false;
    }

    public void SetToCard()
    {
        if (drager != null) drager.CanDrag = true;
    }
}
