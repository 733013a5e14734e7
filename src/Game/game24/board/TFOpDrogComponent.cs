using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The operator slot of a row; shows the operator dropped into it.</summary>
public sealed class TFOpDrogComponent : QelDropComponent
{
    public Label? txt;
    public Node? draggerGo;

    /// <summary>The operator shown in the slot, as a tile that can be tapped or dragged out.</summary>
    public TFOpDragComponent? placedTile;
    public TFOpType operation = TwentyFourQuesData.NoOp;

    public void SetData(TFOpType op)
    {
        CanFill = false;
        draggerGo?.SetActive(true);
        operation = op;
        if (placedTile != null) placedTile.type = op;
        if (txt != null) txt.Text = TwentyFourMgr.inst.GetOpText(op);
    }

    /// <summary>Empties the slot; <paramref name="hide"/> false keeps the shown tile, which the
    /// player is dragging out.</summary>
    public void ResetStatus(bool hide = true)
    {
        CanFill = true;
        if (hide) draggerGo?.SetActive(false);
        operation = TwentyFourQuesData.NoOp;
    }
}
