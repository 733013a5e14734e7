using System.Globalization;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;
using TwentyFour.Game.Progress;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// What the 24 game adds to the level list: it opens scrolled to the level to play next, a slider
/// under the title jumps to any open level, and a tap on a locked tile is answered with a shake,
/// a sound, a tip naming the level that opens it and, for the very next level, the offer of a
/// video that opens it.
/// </summary>
public sealed class LevelListExtras : LvlCustomComponent
{
    public const string LockedTipKey = "lvl_locked_tip";
    public const string VideoAskKey = "lvl_locked_video";
    public const float TipSeconds = 2f;

    public LvlWindow? window;
    public Slider? jump;
    public Label? jumpText;

    private int _shownJump = -1;
    private bool _skipAsked;

    /// <summary>The level to play next: the highest open one, within the list.</summary>
    public static int CurrentLevel =>
        Math.Clamp(BaseLvlMgr.inst.unlockMaxLvls.GetValueOrDefault(TwentyFourLvlMgr.gameKey, 1), 1, Math.Max(1, TwentyFourLvlMgr.inst.lvls.Count));

    public override void DoInit()
    {
        jump?.OnValueChanged.AddListener(OnJump);
        AdsWrap.OnLookVideo += LookedVideo;
    }

    protected override void OnDestroy() => AdsWrap.OnLookVideo -= LookedVideo;

    public override void SetData(List<LvlData> _lvls, int ind)
    {
        ProgressRecords.inst.Preload(_lvls.Count);
        FreshJump();
        ScrollTo(CurrentLevel);
    }

    public override void DoTop() => FreshJump();

    /// <summary>Scrolls the list so that <paramref name="lvl"/>'s line is in the middle of the view.</summary>
    public void ScrollTo(int lvl)
    {
        if (window?.smallList is QelRecycleGridView grid) grid.ScrollToIndex(lvl - 1);
    }

    /// <summary>Answers a tap on locked level <paramref name="lvl"/>.</summary>
    public void AnswerLocked(LvlData lvl)
    {
        if (window?.smallList != null)
            foreach (var item in window.smallList.items)
                if (item is SmallCpListItem tile && tile.sd == lvl) tile.getCustom<LevelTile>()?.Shake();
        ShakeManager.inst.Shake();
        SoundManager.inst.PlaySe(SoundClassify.SeType.Error);
        var opener = (lvl.lvl - 1).ToString(CultureInfo.InvariantCulture);
        if (lvl.lvl == CurrentLevel + 1 && NetParamsExtends.inst.data?.isShowVideo == 1 && AdsWrap.IsReadyVideo())
        {
            MessageBoxManager.inst.ShowMessageBox(Format(VideoAskKey, lvl.lvl, opener), null, () =>
            {
                _skipAsked = true;
                AdsWrap.ShowVideo(TwentyFourWindow.SkipVideoType);
            }, null, null);
            return;
        }
        MessageBoxManager.inst.ShowMessageTip(Format(LockedTipKey, lvl.lvl, opener), TipSeconds);
    }

    private static string Format(string key, int lvl, string opener) =>
        LanguageManager.GetTxt(key).Replace("{0}", lvl.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            .Replace("{1}", opener, StringComparison.Ordinal);

    private void FreshJump()
    {
        if (jump == null) return;
        // Arabic reads from the right: the first level is at the right end.
        jump.Direction = RtlMirror.IsRightToLeft(LanguageManager.languageType) ? SliderDirection.RightToLeft : SliderDirection.LeftToRight;
        jump.MinValue = 1;
        jump.MaxValue = Math.Max(1, CurrentLevel);
        jump.WholeNumbers = true;
        jump.SetValueWithoutNotify(CurrentLevel);
        ShowJump(CurrentLevel);
    }

    private void OnJump(float value)
    {
        var lvl = (int)MathF.Round(value);
        ShowJump(lvl);
        ScrollTo(lvl);
    }

    // The label is written only when the level changes, not each frame of a drag.
    private void ShowJump(int lvl)
    {
        if (lvl == _shownJump) return;
        _shownJump = lvl;
        UtilsUI.SetText(jumpText, LanguageManager.GetTxt(LvlData.LvlLanguange) + lvl.ToString(CultureInfo.InvariantCulture));
    }

    // The video offered for the next locked level opens it, as the game window's next button does.
    private void LookedVideo(int type)
    {
        if (!_skipAsked || type != TwentyFourWindow.SkipVideoType) return;
        _skipAsked = false;
        if (window == null || !window.isShowing || TwentyFourWindow.inst.isShowing) return;
        if (BaseLvlMgr.inst.PassLvl(CurrentLevel, TwentyFourLvlMgr.gameKey)) TwentyFourLvlMgr.inst.FreshLvlData();
        window.FreshLvlList();
        FreshJump();
    }
}
