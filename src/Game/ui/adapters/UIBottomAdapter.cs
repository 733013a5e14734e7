namespace TwentyFour.Game.UI;

/// <summary>A bar at the bottom of the screen that grows on tall devices.</summary>
public sealed class UIBottomAdapter : UITopAdapter
{
    protected override float VerticalPivot => 0f;
}
