using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Events;

/// <summary>One graphic under the pointer.</summary>
public readonly record struct RaycastResult(Node Node, Graphic Graphic)
{
    public bool IsValid => Node is not null;
}
