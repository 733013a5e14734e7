using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.UI;

/// <summary>A line of text that goes back to its pool when its countdown ends.</summary>
public sealed class MessageTip : Component
{
    public CutDown? cutDown;
    public Label? txt;

    protected override void Awake()
    {
        if (cutDown != null) cutDown.OnTimeEnd = _ => SceneObjectPoolManager.inst.ReturnSceneObjectPool(Node, MessageBoxManager.TipPoolKey);
    }

    public void ShowMessageTip(string? content, float second)
    {
        UtilsUI.SetText(txt, content);
        if (cutDown != null) cutDown.StartCutDown(second, false);
    }
}
