using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>The lose dialog without a video offer: replay or close, each run after the dialog has gone.</summary>
public sealed class LoseWindow : LoseWindowAutoProduce
{
    public static string UIPath => "UI/losewindow";

    public static LoseWindow inst => WindowInstance<LoseWindow>.Get(UIPath);

    public Action? replayAc;

    /// <summary>The close action.</summary>
    public Action? callBackEve;

    protected override void DoInit()
    {
        base.DoInit();
        if (btn_close != null) btn_close.OnClick = _ => toClose(callBackEve);
        if (btn_restart != null) btn_restart.OnClick = _ => toClose(replayAc);
    }

    public void SetDataAndShow(Action? _callBack, Action? _replayAc)
    {
        callBackEve = _callBack;
        replayAc = _replayAc;
        Show();
    }

    public void toClose(Action? ac) => PopupTween.Close(tw, this, ac);

    protected override void DoShow() => PopupTween.Open(tw);

    /// <summary>The player must choose a button.</summary>
    public override void DoPauseKey() { }
}
