using TwentyFour.Engine.Core;
using TwentyFour.Game.App;
using TwentyFour.Game.UI;

namespace TwentyFour.TextFit;

/// <summary>Templates whose labels are filled by the code that opens them: each opens the way the
/// game opens it, with the longest texts it shows there.</summary>
public static class TextFitOpeners
{
    public static readonly Dictionary<string, Func<Node?>> All = new(StringComparer.Ordinal)
    {
        [MessageBoxManager.BoxPath] = () =>
        {
            ExitLogic.Exit();
            return MessageBoxManager.inst.parent;
        },
    };
}
