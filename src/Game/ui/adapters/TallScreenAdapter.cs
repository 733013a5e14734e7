using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>
/// Adapts a rectangle to tall screens once, in the frame after each enabling. With
/// <see cref="isOnlyIos"/> set every device counts as normal: the desktop is not an iOS device.
/// </summary>
public abstract class TallScreenAdapter : Component
{
    public bool isOnlyIos = true;

    /// <summary>The rectangle to adapt; the object's own when unset.</summary>
    public Node? target;

    public bool isSeted;

    protected override void OnEnable() => isSeted = false;

    protected override void Update()
    {
        if (isSeted) return;
        isSeted = true;
        target ??= Node;
        Adapt(target, !isOnlyIos && ScreenShape.IsTallNow);
    }

    protected abstract void Adapt(Node rect, bool tall);
}
