using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Anim;

/// <summary>Fades its node through a canvas group, added when the node has none.</summary>
public class QelTweenAlpha : QelTweenNumber
{
    public CanvasGroup? cc;

    protected override void Awake()
    {
        if (cc == null) cc = Node.GetComponent<CanvasGroup>();
        if (DisplayLogic is not null) return;
        if (cc == null) cc = Node.AddComponent<CanvasGroup>();
        DisplayLogic = static (tw, n) =>
        {
            var group = ((QelTweenAlpha)tw).cc;
            if (group != null) group.Alpha = n;
        };
    }

    public static new QelTweenAlpha? To(Node? caller, float start, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) =>
        Start(TweenStarter.Get<QelTweenAlpha>(caller), start, target, _second, onEnd, _delay, spaceType, easeType);

    /// <summary>From the tween's present number (0 on a fresh tween, whatever the group shows).</summary>
    public static new QelTweenAlpha? To(Node? caller, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line)
    {
        var tw = TweenStarter.Get<QelTweenAlpha>(caller);
        return tw is null ? null : Start(tw, tw.curNumber, target, _second, onEnd, _delay, spaceType, easeType);
    }

    /// <summary>Not for labels: logs an error and does nothing.</summary>
    public static new QelTweenAlpha? To(Label? txt, float start, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) => RefuseLabel();

    /// <summary>Not for labels: logs an error and does nothing.</summary>
    public static new QelTweenAlpha? To(Label? txt, float target, float _second, Action<QelTweenBase>? onEnd = null,
        float _delay = 0f, SpaceType spaceType = SpaceType.Local, EaseType easeType = EaseType.Line) => RefuseLabel();

    private static QelTweenAlpha? RefuseLabel()
    {
        Log.Error("An alpha tween cannot fade a label; nothing changed.");
        return null;
    }
}
