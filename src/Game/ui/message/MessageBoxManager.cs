using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Question boxes and self-dismissing tips on the "message" layer, above every window,
/// recycled through the scene-object pool.</summary>
public sealed class MessageBoxManager : SingerObject<MessageBoxManager>
{
    public const string BoxPath = "UI/messageBox";
    public const string TipPath = "UI/messageTip";
    public const string BoxPoolKey = "messageBox";
    public const string TipPoolKey = "messageTip";

    public Node? parent;
    public Node? boxSource;
    public Node? boxNoBtnSource;

    /// <summary>
    /// Searched anew on each read, so no flag needs keeping in step; false while parent is null.
    /// </summary>
    public bool isShowingMsgBox => parent != null && parent.GetComponentInChildren<MessageBox>() != null;

    /// <summary>The back key while a question waits: the newest box that is still unanswered gets it.</summary>
    public void CancelTop()
    {
        if (parent == null) return;
        for (var i = parent.ChildCount - 1; i >= 0; i--)
        {
            var child = parent.GetChild(i);
            if (!child.ActiveInHierarchy || child.GetComponent<MessageBox>() is not { IsAnswered: false } box) continue;
            box.Cancel();
            return;
        }
    }

    public void Init(Node? _parent)
    {
        parent = _parent;
        boxSource = AssetsManager.inst.Load<Node>(BoxPath, false);
        boxNoBtnSource = AssetsManager.inst.Load<Node>(TipPath, false);
        // Must stay last: Watch shows a tip at once when the store is already not saving, which
        // needs parent and the tip template.
        SaveTroubleTip.Watch();
    }

    /// <summary>A box with an empty title; an absent caption shows the localised "是" or "否".</summary>
    public void ShowMessageBox(string? content, string? leftTxt, Action? _leftFunc, string? rightTxt, Action? _rightFuc)
    {
        var go = SceneObjectPoolManager.inst.GetSceneObjectFromPool(boxSource, BoxPoolKey, parent);
        var box = go != null ? go.GetComponent<MessageBox>() : null;
        // Null captions pass through; Show fills them in.
        if (box != null) box.Show("", content, _leftFunc, _rightFuc, leftTxt, rightTxt);
    }

    public void ShowMessageTip(string? content, float second)
    {
        var go = SceneObjectPoolManager.inst.GetSceneObjectFromPool(boxNoBtnSource, TipPoolKey, parent);
        var tip = go != null ? go.GetComponent<MessageTip>() : null;
        if (tip != null) tip.ShowMessageTip(content, second);
    }
}
