using TwentyFour.Engine.Core;

namespace TwentyFour.Game.UI;

/// <summary>Marks the object a window animates; every window template carries one on its root.</summary>
public sealed class QelPanel : Component;
