using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Anim;

/// <summary>Shows its node, flies it in world space from <see cref="start"/> to <see cref="target"/>
/// while its scale tween plays, then hides it and raises <see cref="OnEnd"/>.</summary>
public class MoveToTargetEff : Component
{
    public Action? OnEnd;
    public QelTweenScale? ts;
    public QelTweenPos? tp;
    public Node? target;
    public Node? start;
    private Action<QelTweenBase>? _arrived;

    public void Play()
    {
        Node.SetActive(true);
        UtilsTween.PlayTween(ts);
        if (tp == null || start == null || target == null)
        {
            Log.Warning($"MoveToTargetEff on '{Node.Path}' lacks its position tween, start or target; it does not move.");
            return;
        }
        tp.spaceType = SpaceType.World;
        tp.To(start.Position, target.Position, tp.duration, _arrived ??= Arrived, tp.delay);
    }

    private void Arrived(QelTweenBase _)
    {
        Node.SetActive(false);
        OnEnd?.Invoke();
    }
}
