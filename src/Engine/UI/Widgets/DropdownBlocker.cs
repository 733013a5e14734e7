using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

/// <summary>Covers the canvas under an open drop-down list, so a click anywhere else closes it.</summary>
internal sealed class DropdownBlocker : Component, IPointerClickHandler
{
    public Dropdown? Owner;

    public void OnPointerClick(PointerEventData data)
    {
        if (Owner is not null) Owner.Hide();
    }
}
