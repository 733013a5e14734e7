using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Anim;

/// <summary>Tints its node's UI graphic between two colours, or hands each colour to
/// <see cref="DisplayLogic"/> when that is set.</summary>
public class QelTweenColor : QelTweenBase
{
    public Color from = Color.White;
    public Color to = Color.White;
    public Graphic? g;
    public Action<QelTweenColor, Color>? DisplayLogic;
    public Color curColor;

    protected override void Awake()
    {
        if (g == null) g = Node.GetComponent<Graphic>();
        DisplayLogic ??= static (tw, c) =>
        {
            if (tw.g != null) tw.g.Color = Clamp01(c);
        };
    }

    public override void ResetToFrom() => DoUpdate(0f, 0f);

    public override void SetToTarget() => DoUpdate(1f, 1f);

    public override void DoUpdate(float progress, float value)
    {
        base.DoUpdate(progress, value);
        curColor = Lerp(from, to, value);
        if (DisplayLogic is not null) DisplayLogic(this, curColor);
        else if (g != null) g.Color = Clamp01(curColor);
    }

    public static QelTweenColor? To(Node? caller, Color start, Color target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenColor>(caller);
        if (tw is null) return null;
        tw.easeType = easeType;
        tw.from = start;
        tw.to = target;
        tw.Play(_second, onEnd, _delay);
        return tw;
    }

    /// <summary>From the present colour of the node's graphic; a node without one starts from the
    /// tween's last colour, with an error in the log.</summary>
    public static QelTweenColor? To(Node? caller, Color target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenColor>(caller);
        if (tw is null) return null;
        var graphic = tw.g != null ? tw.g : tw.Node.GetComponent<Graphic>();
        Color start;
        if (graphic != null) start = graphic.Color;
        else
        {
            Log.Error($"QelTweenColor.To on '{tw.Node.Path}': no UI graphic to read a start colour from.");
            start = tw.curColor;
        }
        return To(caller, start, target, _second, onEnd, _delay, easeType);
    }

    /// <summary>What a graphic can show: every channel in [0, 1]. An alpha above 1 in a tween thus
    /// holds a fade at fully opaque for a while, and overshooting eases stop at the ends.</summary>
    internal static Color Clamp01(Color c) =>
        new(Math.Clamp(c.R, 0f, 1f), Math.Clamp(c.G, 0f, 1f), Math.Clamp(c.B, 0f, 1f), Math.Clamp(c.A, 0f, 1f));

    /// <summary>Component-wise, not clamped, so overshooting eases overshoot the colour too.</summary>
    internal static Color Lerp(Color a, Color b, float t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);
}
