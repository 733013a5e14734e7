using System.Collections;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Routines;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// Shows a window and slides its content panel from <see cref="from"/> to <see cref="to"/> over the
/// window that was on top. For the first frame the old window stays on top so the new one does not
/// flash at its rest position; the "top" blocker swallows input until the slide ends.
/// </summary>
public sealed class WindowTf_Move : WindowTransformBase
{
    public Vector3 from;
    public Vector3 to;
    public float duration = 0.3f;
    public Routine? ienum;

    protected override void DoPlay(Window win)
    {
        var manager = WindowManager.inst;
        var prev = manager.topWindow;
        win.Show();
        if (prev == null || prev == win)
        {
            UtilsEvent.Excute(OnEnd);
            return;
        }
        manager.SetTopUnExcuteShowTop(prev);
        SetBlocker(true);
        ienum = ThreadAsynManager.inst.StartRoutine(Slide(win));
    }

    private IEnumerator Slide(Window win)
    {
        yield return null;
        if (win == null)
        {
            SetBlocker(false);
            yield break;
        }
        WindowManager.inst.SetTopUnExcuteShowTop(win);
        Node moved;
        if (win.contentPanel != null) moved = win.contentPanel.Node;
        else
        {
            Log.Warning($"Window {win.GetType().Name} has no QelPanel; its whole object slides.");
            moved = win.Node;
        }
        Action<QelTweenBase> arrived = _ =>
        {
            SetBlocker(false);
            UtilsEvent.Excute(OnEnd);
        };
        // Less motion: the window fades in where it rests instead of flying in.
        var reduced = Motion.Reduced;
        moved.LocalPosition = reduced ? to : from;
        QelTweenBase tween = reduced ? QelTweenAlpha.To(moved, 0f, 1f, duration, arrived)! : QelTweenPos.To(moved, from, to, duration, arrived)!;
        // A window closed mid-slide would freeze its tween, and the blocker with it: finish the
        // slide at once instead.
        while (tween.isPlaying)
        {
            if (win == null)
            {
                SetBlocker(false);
                yield break;
            }
            if (!win.isShowing)
            {
                tween.StopAndEnd(true);
                yield break;
            }
            yield return null;
        }
    }

    private static void SetBlocker(bool active)
    {
        var blocker = WindowTransformManager.inst.topGo;
        if (blocker != null) blocker.SetActive(active);
    }
}
