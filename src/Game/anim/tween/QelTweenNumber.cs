using System.Globalization;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Anim;

/// <summary>
/// Rolls a number between two values and shows it through <see cref="DisplayLogic"/>, or else in
/// the label <see cref="text"/> after <see cref="forwardSuffix"/>: whole (truncated toward zero)
/// when <see cref="isDefaultIntShow"/>, otherwise as a short float.
/// </summary>
public class QelTweenNumber : QelTweenBase
{
    public float from;
    public float to;
    public Label? text;
    public string forwardSuffix = "";
    [SerializeField] private float _curNumber;
    public Action<QelTweenNumber, float>? DisplayLogic;
    public bool isDefaultIntShow = true;
    private int _shownWhole;
    private string? _shownSuffix;
    private string? _shownText;

    public float curNumber => _curNumber;

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        _curNumber = from + (to - from) * value;
        if (DisplayLogic is not null) DisplayLogic(this, _curNumber);
        else if (text != null) Show(text, _curNumber);
    }

    /// <summary><see cref="forwardSuffix"/> and the number, whole (truncated) or as a short float.</summary>
    public string FormatNumber(float number) => isDefaultIntShow
        ? forwardSuffix + ((int)number).ToString(CultureInfo.InvariantCulture)
        : forwardSuffix + number.ToString(CultureInfo.InvariantCulture);

    /// <summary>Writes the label; a whole number it already shows is not formatted again.</summary>
    private void Show(Label label, float number)
    {
        if (isDefaultIntShow)
        {
            var whole = (int)number;
            if (whole == _shownWhole && ReferenceEquals(_shownSuffix, forwardSuffix) && ReferenceEquals(label.Text, _shownText)) return;
            _shownWhole = whole;
            _shownSuffix = forwardSuffix;
        }
        else _shownSuffix = null;
        _shownText = FormatNumber(number);
        label.Text = _shownText;
    }

    /// <summary>The label's number after <see cref="forwardSuffix"/> is taken out; 0 when it is not one.</summary>
    public float ReadLabel(Label label)
    {
        var shown = label.Text;
        if (forwardSuffix.Length > 0) shown = shown.Replace(forwardSuffix, "", StringComparison.Ordinal);
        return float.TryParse(shown, NumberStyles.Float, CultureInfo.InvariantCulture, out var n) ? n : 0f;
    }

    public static QelTweenNumber? To(Node? caller, float start, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start(TweenStarter.Get<QelTweenNumber>(caller), start, target, _second, onEnd, _delay, spaceType, easeType);

    /// <summary>From the tween's present number.</summary>
    public static QelTweenNumber? To(Node? caller, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenNumber>(caller);
        return tw is null ? null : Start(tw, tw.curNumber, target, _second, onEnd, _delay, spaceType, easeType);
    }

    /// <summary>Rolls the label's number, on the label's node.</summary>
    public static QelTweenNumber? To(Label? txt, float start, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        if (txt == null) return null;
        var tw = TweenStarter.Get<QelTweenNumber>(txt.Node)!;
        tw.text = txt;
        return Start(tw, start, target, _second, onEnd, _delay, spaceType, easeType);
    }

    /// <summary>Rolls the label's number from what the label shows now.</summary>
    public static QelTweenNumber? To(Label? txt, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        if (txt == null) return null;
        var tw = TweenStarter.Get<QelTweenNumber>(txt.Node)!;
        tw.text = txt;
        return Start(tw, tw.ReadLabel(txt), target, _second, onEnd, _delay, spaceType, easeType);
    }

    public void To(float start, float target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f)
    {
        from = start;
        to = target;
        Play(_second, onEnd, _delay);
    }

    /// <summary>From the present number, or from what the label shows when there is one.</summary>
    public void To(float target, float _second, Action<QelTweenBase>? onEnd = null, float _delay = 0f) =>
        To(text != null ? ReadLabel(text) : curNumber, target, _second, onEnd, _delay);

    protected static T? Start<T>(T? tw, float start, float target, float _second, Action<QelTweenBase>? onEnd, float _delay,
        SpaceType spaceType, EaseType easeType) where T : QelTweenNumber
    {
        if (tw is null) return null;
        tw.spaceType = spaceType;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }
}
