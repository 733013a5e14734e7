using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Writes one text to every active label of the object and its children (collected on
/// first use).</summary>
public sealed class QelText : Component
{
    public List<Label> txts = new();

    public void SetTxt(string? str)
    {
        if (txts.Count == 0) Node.GetComponentsInChildren(txts);
        for (var i = 0; i < txts.Count; i++) UtilsUI.SetText(txts[i], str);
    }
}
