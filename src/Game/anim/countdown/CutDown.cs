using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Anim;

/// <summary>
/// A countdown by physics steps that moves only while its game plays (or always without a game)
/// and play time is not held (the window away, an ad over the game).
/// Stopped from creation until <see cref="StartCutDown"/>.
/// </summary>
public class CutDown : GameElement
{
    public Action<CutDown>? OnTimeEnd;
    public float second;
    public float curSecond;
    public bool isLoop;

    /// <summary>The countdown's own pause; its game's pause is <see cref="GameElement.isStop"/>.</summary>
    public new bool isStop = true;

    public void StartCutDown(float _second, bool _isLoop)
    {
        second = _second;
        curSecond = _second;
        isStop = false;
        isLoop = _isLoop;
        DoTimeChange();
    }

    public void Stop() => isStop = true;

    public void Continue() => isStop = false;

    /// <summary>Called before each step with the time left then.</summary>
    protected virtual void DoTimeChange()
    {
    }

    protected override void DoFixedUpdate()
    {
        if (isStop || Time.IsPlayHeld) return;
        if (curSecond <= 0f)
        {
            isStop = true;
            return;
        }
        DoTimeChange();
        curSecond -= Time.FixedDeltaTime;
        if (curSecond > 0f) return;
        if (isLoop) curSecond = second;
        else isStop = true;
        OnTimeEnd?.Invoke(this);
    }
}
