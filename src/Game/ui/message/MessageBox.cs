using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A modal two-button question. Each button runs its action, then closes the box; the box goes
/// back to its pool when its pop-out animation ends (at once without one). The title band shows
/// only with a title.
/// </summary>
public sealed class MessageBox : Component
{
    public Action? leftFunc;
    public Action? rightFunc;

    public QelButton? btn1;
    public QelButton? btn2;
    public Label? txt1;
    public Label? txt2;
    public Label? contentTxt;
    public Label? titleTxt;
    public TweenInOutComponent? tween;

    protected override void Awake()
    {
        if (btn1 != null) btn1.OnClick = _ => Answer(leftFunc);
        if (btn2 != null) btn2.OnClick = _ => Answer(rightFunc);
        if (tween != null) tween.OnTweenOutEvent = ReturnToPool;
    }

    private bool _answered;

    /// <summary>True from an answer until the box is shown again: it is on its way out.</summary>
    public bool IsAnswered => _answered;

    /// <summary>The back key on a question: the right-hand answer, which is "no" unless the caller
    /// named another, as a tap on it would give.</summary>
    public void Cancel()
    {
        if (btn2 != null && btn2.Node.ActiveInHierarchy) Answer(rightFunc);
        else Answer(leftFunc);
    }

    private void Answer(Action? func)
    {
        // A second tap or key while the box pops out must not answer twice.
        if (_answered) return;
        _answered = true;
        UtilsEvent.Excute(func);
        Hide();
    }

    public void Show(string? title, string? content, Action? _leftFunc, Action? _rightFuc, string? leftTxt, string? rightTxt)
    {
        leftFunc = _leftFunc;
        rightFunc = _rightFuc;
        _answered = false;
        LanguageManager.inst.Init();
        leftTxt ??= LanguageManager.GetTxt("是");
        rightTxt ??= LanguageManager.GetTxt("否");
        UtilsUI.SetText(txt1, leftTxt);
        UtilsUI.SetText(txt2, rightTxt);
        UtilsUI.SetText(contentTxt, content);
        UtilsUI.SetText(titleTxt, title);
        // An untitled box leaves out the title band; the panel's layout closes up around the question.
        if (titleTxt != null) titleTxt.Node.SetActive(!string.IsNullOrEmpty(title));
        Node.SetActive(true);
        if (tween == null) return;
        // A reused box still shows the end of its last pop-out.
        if (tween.tw_out != null) tween.tw_out.ResetToBeginning();
        tween.PlayTweenIn();
    }

    public void Hide()
    {
        if (tween != null) tween.PlayTweenOut();
        else ReturnToPool();
    }

    private void ReturnToPool() => SceneObjectPoolManager.inst.ReturnSceneObjectPool(Node, MessageBoxManager.BoxPoolKey);
}
