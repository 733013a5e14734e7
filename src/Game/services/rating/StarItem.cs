using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>One star of the rating prompt: its lit picture and its button.</summary>
public sealed class StarItem : Component
{
    public Node? high;
    public QelButton? btn;
    public int index;

    public bool IsLit => high != null && high.ActiveSelf;
}
