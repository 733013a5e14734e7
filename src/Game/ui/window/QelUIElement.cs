using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Names, on a child of a window template, the component type and field a binding base
/// declares for it. Documentation for whoever writes the binding; it does nothing at run time.</summary>
public sealed class QelUIElement : Component
{
    public string ComponentClassName = "";
    public string ComponentName = "";
}
