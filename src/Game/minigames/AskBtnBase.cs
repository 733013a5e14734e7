using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// One answer button: a click action, right and wrong markers, and an optional per-question
/// countdown shown as a filled bar. Subclasses show the option itself.
/// </summary>
public class AskBtnBase : Component
{
    private const float PopSeconds = 0.18f;

    public Action? OnClickBtn;

    /// <summary>Run when this button's countdown ends.</summary>
    public Action? OnTimeEnd;

    public Node? right;
    public Node? wrong;
    public QelClickComponent? btn;

    /// <summary>The countdown display; may be absent.</summary>
    public Node? cdGo;

    public Image? cdBar;

    /// <summary>The per-question countdown; may be absent.</summary>
    public CutDown? cd;

    /// <summary>A glow that fades out after a right answer, left running when the next question comes.</summary>
    public Node? flash;

    /// <summary>The small corner mark that names the key for this button; may be absent.</summary>
    public Label? keyMark;

    /// <summary>The wrong-answer wait, a badge in the corner apart from the answer so "12" and
    /// its seconds never read as one expression; may be absent.</summary>
    public Node? waitBadge;

    public Label? waitTime;

    private int _shownWait = int.MinValue;

    public bool isRightAnswer;
    public bool hasCd;

    protected override void Awake()
    {
        if (cd != null) cd.OnTimeEnd = _ => UtilsEvent.Excute(OnTimeEnd);
        if (btn != null) btn.OnClick = _ => UtilsEvent.Excute(OnClickBtn);
        DoAwake();
    }

    protected virtual void DoAwake() { }

    /// <summary>Shows option <paramref name="obj"/> (none hides it where the kind allows), with its
    /// click action, a countdown of <paramref name="_cd"/> seconds (none at 0 or less) and whether it
    /// is the right one. The base ignores the option.</summary>
    public virtual void SetData(object? obj, Action? OnClick, float _cd, bool _isRight) => setData(OnClick, _cd, _isRight);

    protected override void Update()
    {
        if (cdGo != null && cdGo.ActiveInHierarchy && cdBar != null && cd != null)
            cdBar.FillAmount = cd.second > 0f ? cd.curSecond / cd.second : 0f;
        DoUpdate();
    }

    protected virtual void DoUpdate() { }

    public virtual void Stop()
    {
        if (hasCd && cd != null) cd.Stop();
    }

    public virtual void Continue()
    {
        if (hasCd && cd != null) cd.Continue();
    }

    /// <summary>Shows the right marker on the right button, the wrong one on any other.</summary>
    public virtual void OpenLight()
    {
        var marker = isRightAnswer ? right : wrong;
        SetActive(marker, true);
        if (marker != null) QelTweenScale.Scale(marker, new Vector3(0.4f), Vector3.One, PopSeconds, null, 0f, EaseType.BackOut);
        if (isRightAnswer && flash != null)
        {
            flash.SetActive(true);
            QelTweenAlpha.To(flash, 1f, 0f, 0.45f, _ => flash.SetActive(false));
        }
    }

    public virtual void setData(Action? OnClick, float _cd, bool _isRight)
    {
        isRightAnswer = _isRight;
        OnClickBtn = OnClick;
        SetActive(right, false);
        SetActive(wrong, false);
        _shownWait = int.MinValue;
        SetActive(waitBadge, false);
        hasCd = _cd > 0f;
        if (!hasCd)
        {
            SetActive(cdGo, false);
            if (cd != null) cd.Stop();
            return;
        }
        SetActive(cdGo, true);
        if (cd != null) cd.StartCutDown(_cd, false);
    }

    /// <summary>Shows the seconds left of a wrong-answer cool-down on the badge, popping at each new second.</summary>
    public void SetErrorTime(int sec)
    {
        if (waitTime == null || sec == _shownWait) return;
        _shownWait = sec;
        waitTime.Text = sec.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SetActive(waitBadge, true);
        Pop(waitBadge);
    }

    public void SetActive(Node? go, bool flag)
    {
        if (go != null) go.SetActive(flag);
    }

    /// <summary>Names the key that presses this button, or hides the mark for none.</summary>
    public void SetKeyMark(string? key)
    {
        if (keyMark == null) return;
        keyMark.Node.SetActive(!string.IsNullOrEmpty(key));
        keyMark.Text = key ?? "";
    }

    /// <summary>A key press: the same motion, sound and action as a click, when the button shows an option.</summary>
    public void Press()
    {
        if (!Node.ActiveInHierarchy || OnClickBtn == null) return;
        if (btn != null)
        {
            QelTweenScale.Scale(btn.Node, new Vector3(btn.downScale), Vector3.One, PopSeconds, null, 0f, EaseType.EaseOut);
            ClickSound.Play(btn.hasClickSe, btn.ac, btn.seType);
        }
        OnClickBtn();
    }

    /// <summary>A short grow-in of <paramref name="node"/>, for a freshly shown option.</summary>
    protected static void Pop(Node? node)
    {
        if (node != null) QelTweenScale.Scale(node, new Vector3(0.7f), Vector3.One, PopSeconds, null, 0f, EaseType.BackOut);
    }
}
