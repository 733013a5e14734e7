using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// The level list: one tile per level with its number and a lock while it is locked. It slides in
/// and out from the left, and is filled again each time it is on top again, so levels passed in the
/// meantime lose their lock.
/// </summary>
public class LvlWindow : LvlWindowAutoProduce
{
    public static string UIPath => "UI/lvlwindow";

    public static LvlWindow inst => WindowInstance<LvlWindow>.Get(UIPath);

    /// <summary>Receives the tapped tile's level, locked or not: the caller decides what may start.</summary>
    public Action<LvlData>? OnEnterLvl;

    public List<LvlData> cpList = new();
    public LvlData? cp;
    public int bigCpIndex;

    protected override void DoInit()
    {
        base.DoInit();
        SetOnClick(btnCloseR, Close);
        if (smallList != null) smallList.OnItemClick = OnTile;
        custom?.DoInit();
    }

    private void OnTile(QelListItem item)
    {
        if (item.index < 0 || item.index >= cpList.Count) return;
        cp = cpList[item.index];
        UtilsEvent.Excute(OnEnterLvl, cp);
    }

    /// <summary>Fills the list with <paramref name="_lvls"/> over the backdrop of chapter
    /// <paramref name="bigInd"/> and slides it in.</summary>
    public void SetDataAndShow(List<LvlData> _lvls, int bigInd)
    {
        bigCpIndex = bigInd;
        if (bg != null && bg.path != "none") bg.SetImageType(bigInd);
        EntrySmallCpSelected(_lvls);
        custom?.SetData(_lvls, bigInd);
        DoSetDataAndShow();
    }

    public void EntrySmallCpSelected(List<LvlData> _lvls)
    {
        cpList = _lvls;
        if (smallList != null) smallList.SetData(cpList, true);
    }

    /// <summary>Fills the tiles again from <see cref="cpList"/>, keeping the scroll position.</summary>
    public void FreshLvlList()
    {
        if (smallList != null) smallList.SetData(cpList, false);
    }

    public virtual void DoSetDataAndShow() => ShowByTransform(null, TransformType.LeftToRight);

    public virtual void Close() => HideByTransform(null, TransformType.LeftToRight);

    protected override void DoShow() => custom?.DoShow();

    protected override void DoHide() => custom?.DoHide();

    protected override void DoTop()
    {
        FreshLvlList();
        custom?.DoTop();
    }

    public override void DoPauseKey()
    {
        Close();
        custom?.DoPauseKey();
    }
}
