/*
 * Holds the three actions a caller passes in and runs the one whose button is pressed.
 * SetDataAndShow stores them, plays the sound and shows the window; a press then goes through
 * toClose to PopupTween, which hides the window before the action runs.
 */
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The win dialog without a bonus: next, replay or close, each run after the dialog has gone.</summary>
public sealed class WinNoRewardWindow : WinNoRewardWindowAutoProduce
{
    public const string WinSe = "se/win";

    public static string UIPath => "UI/winnorewardwindow";

    public static WinNoRewardWindow inst => WindowInstance<WinNoRewardWindow>.Get(UIPath);

    public Action? replayAc;
    public Action? closeAc;
    public Action? nextAc;

    protected override void DoInit()
    {
        base.DoInit();
        // The lambda reads closeAc at the press, so one wiring serves every later SetDataAndShow.
        if (btn_close != null) btn_close.OnClick = _ => toClose(closeAc);
        if (btn_restart != null) btn_restart.OnClick = _ => toClose(replayAc);
        if (btn_next != null) btn_next.OnClick = _ => toClose(nextAc);
    }

    /// <summary>
    /// All three parameters have the same type, so swapped arguments still compile: the order is
    /// next, close, replay.
    /// </summary>
    public void SetDataAndShow(Action? _nextAc, Action? _closeAc, Action? _replayAc)
    {
        nextAc = _nextAc;
        closeAc = _closeAc;
        replayAc = _replayAc;
        playWinSound();
        Show();
    }

    public void toClose(Action? ac) => PopupTween.Close(tw, this, ac);

    public void playWinSound() => SoundManager.inst.PlaySe(WinSe);

    protected override void DoShow() => PopupTween.Open(tw);

    /// <summary>The player must choose a button.</summary>
    public override void DoPauseKey() { }
}
