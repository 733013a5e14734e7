/*
 * Holds the operator dropped into a row: the board's fill handler calls SetData, which closes the
 * slot until ResetStatus at the next deal.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The operator slot of a row; shows the operator dropped into it.</summary>
public sealed class TFOpDrogComponent : QelDropComponent
{
    public Label? txt;
    public Node? draggerGo;
    public TFOpType operation = TwentyFourQuesData.NoOp;

    public void SetData(TFOpType op)
    {
        CanFill = false;
        draggerGo?.SetActive(true);
        operation = op;
        if (txt != null) txt.Text = TwentyFourMgr.inst.GetOpText(op);
    }

    /// <summary>
    /// Opens the slot whichever row it serves, so the board disables row 3 after this call.
    /// </summary>
    public void ResetStatus()
    {
        CanFill = true;
        draggerGo?.SetActive(false);
        operation = TwentyFourQuesData.NoOp;
    }
}
