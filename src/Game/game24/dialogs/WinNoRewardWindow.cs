using TwentyFour.Game.Progress;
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

    /// <summary>The star row, set in the template.</summary>
    public WinStars? winStars;

    protected override void DoInit()
    {
        base.DoInit();
        // The lambda reads closeAc at the press, so one wiring serves every later SetDataAndShow.
        if (btn_close != null) btn_close.OnClick = _ => toClose(closeAc);
        if (btn_restart != null) btn_restart.OnClick = _ => toClose(replayAc);
        if (btn_next != null) btn_next.OnClick = _ => toClose(nextAc);
    }

    /// <summary>Stores the actions and pops up with <paramref name="stars"/> of the three lit.</summary>
    public void SetDataAndShow(Action? _nextAc, Action? _closeAc, Action? _replayAc, int stars = StarRule.MaxStars)
    {
        winStars?.Show(stars);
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
