using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>A bar at the top of the screen that grows on tall devices.</summary>
public class UITopAdapter : TallScreenAdapter
{
    public int normalHeight;
    public int adpateHeight = 80;

    protected virtual float VerticalPivot => 1f;

    protected override void Adapt(Node rect, bool tall) => rect.SetHeight(tall ? adpateHeight : normalHeight);

    /// <summary>Set-up help: a black bar pinned by its top (bottom for the bottom bar).</summary>
    public void AutoSet()
    {
        var t = target ?? Node;
        if (t.GetComponent<Graphic>() == null) t.AddComponent<Image>().Color = Color.Black;
        t.Pivot = new System.Numerics.Vector2(t.Pivot.X, VerticalPivot);
    }
}
