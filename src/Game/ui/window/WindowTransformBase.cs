namespace TwentyFour.Game.UI;

/// <summary>A transition between windows. The object is shared by every slide of its kind and keeps
/// the end callback of its latest <see cref="Play"/>.</summary>
public class WindowTransformBase
{
    public Action? OnEnd;

    public void Play(Window? win, Action? _OnEnd)
    {
        if (win == null) return;
        OnEnd = _OnEnd;
        DoPlay(win);
    }

    protected virtual void DoPlay(Window win) { }
}
