using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>An in and an out tween for a panel, with an input blocker shown while either plays.
/// Both tweens wait disabled until asked for.</summary>
public class TweenInOutComponent : Component
{
    public Action? OnTweenInEvent;
    public Action? OnTweenOutEvent;
    public QelTweenBase? tw_in;
    public QelTweenBase? tw_out;
    public Node? maskGo;

    protected override void Awake()
    {
        if (tw_in != null)
        {
            tw_in.Enabled = false;
            tw_in.OnEnd = _ =>
            {
                HideMask();
                OnTweenInEvent?.Invoke();
            };
        }
        if (tw_out != null)
        {
            tw_out.Enabled = false;
            tw_out.OnEnd = _ =>
            {
                HideMask();
                OnTweenOutEvent?.Invoke();
            };
        }
    }

    public void PlayTweenIn() => PlayTween(tw_in);

    public void PlayTweenOut() => PlayTween(tw_out);

    private void PlayTween(QelTweenBase? tw)
    {
        UtilsTween.Replay(tw);
        if (maskGo != null) maskGo.SetActive(true);
    }

    private void HideMask()
    {
        if (maskGo != null) maskGo.SetActive(false);
    }
}
