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

    /// <summary>True while the tip is out showing <paramref name="content"/>.</summary>
    public bool Shows(string content) => Node.ActiveInHierarchy && txt != null && txt.Text == content;

    /// <summary>Goes back to the pool before its countdown ends.</summary>
    public void Close() => SceneObjectPoolManager.inst.ReturnSceneObjectPool(Node, MessageBoxManager.TipPoolKey);

    public void ShowMessageTip(string? content, float second)
    {
        UtilsUI.SetText(txt, content);
        if (cutDown != null) cutDown.StartCutDown(second, false);
    }
}
