using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Each frame stretches <see cref="matchEle"/> from <see cref="startEle"/> down to the
/// bottom of <see cref="calEle"/>, plus <see cref="makeUpY"/>, measured in the local space of
/// <see cref="empty"/>'s parent.</summary>
public sealed class AutoCalHeight : Component
{
    public Node? matchEle;
    public Node? startEle;
    public Node? calEle;
    public Node? empty;
    public int makeUpY = 20;

    protected override void Update()
    {
        if (calEle == null || startEle == null || matchEle == null || empty == null) return;
        empty.Position = startEle.Position;
        var a = empty.LocalPosition.Y;
        empty.Position = calEle.Position;
        var b = empty.LocalPosition.Y;
        matchEle.SetHeight(a - b + calEle.Rect.Height + makeUpY);
    }
}
