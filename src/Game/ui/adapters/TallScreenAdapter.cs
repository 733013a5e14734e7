using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>
/// Adapts a rectangle to tall screens once, in the frame after each enabling. With
/// <see cref="isOnlyIos"/> set every device counts as normal: the desktop is not an iOS device.
/// </summary>
public abstract class TallScreenAdapter : Component
{
    public bool isOnlyIos = true;

    protected abstract Node? Target { get; set; }

    protected abstract bool IsSet { get; set; }

    protected override void OnEnable() => IsSet = false;

    protected override void Update()
    {
        if (IsSet) return;
        IsSet = true;
        Target ??= Node;
        Adapt(Target, !isOnlyIos && ScreenShape.IsTallNow);
    }

    protected abstract void Adapt(Node target, bool tall);
}
