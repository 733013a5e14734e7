using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;

namespace TwentyFour.Game.UI;

/// <summary>The parts of one tab of a <see cref="QelTab"/>, set in the element template.</summary>
public class QelTabElement : Component
{
    public Image? bg;

    public Image? forward;

    public Label? txt;

    /// <summary>A second label that repeats the title (a shadow or the selected look).</summary>
    public Label? txt2;

    public int index;

    public Toggle? toggle;

    public Image? icon;

    public Image? icon2;

    /// <summary>How far <see cref="offsetObject"/> moves while this tab is selected.</summary>
    public Vector3 selectedPosOffset;

    public Node? offsetObject;

    public bool useColor;

    public Color color = Color.White;

    public Color colorForward = Color.White;
}
