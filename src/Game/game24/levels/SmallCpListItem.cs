using System.Globalization;
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>
/// One level tile: its title, a lock while the level is locked, and either the best time with
/// its stars or the time. A tile answers a press by shrinking and a tap by its click sound.
/// </summary>
public sealed class SmallCpListItem : QelListItem, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float PressSeconds = 0.1f;
    private static readonly Vector3 Pressed = new(0.92f, 0.92f, 1f);

    public Label? time;
    public Label? txtName;
    public Image? icon;
    public Image? lockSp;
    public GameStarList? stars;
    public Func<LvlData, Image?>? GetIconImg;
    public LvlData? sd;
    public SmallCpListItemCusCom? custom;

    public T? getCustom<T>() where T : class => custom as T;

    protected override void DoInit() => custom?.DoInit();

    public override void SetData(object? _data)
    {
        base.SetData(_data);
        sd = _data as LvlData;
        if (sd == null) return;
        if (GetIconImg != null) icon = GetIconImg(sd);
        UtilsUI.SetText(txtName, LanguageManager.GetTxt(LvlData.LvlLanguange) + sd.lvl.ToString(CultureInfo.InvariantCulture));
        Show(lockSp, !sd.IsUnLock);
        Show(stars, sd.IsUnLock);
        var best = sd.GetBestTime != null ? sd.GetBestTime() : -1f;
        var played = sd.GetTime != null ? sd.GetTime() : 0f;
        var shown = played;
        if (best > 0f)
        {
            Show(stars, true);
            if (stars != null)
            {
                stars.SetTimes(1);
                stars.Fresh(sd.GetStarRate != null ? sd.GetStarRate() : 0f);
            }
            shown = best;
        }
        else Show(stars, false);
        UtilsUI.SetText(time, UtilsTime.SecondToTimeFomat1((int)shown));
        // Last, so that a game's own look of the tile has the final word.
        custom?.SetData(sd);
        // A recycled tile may have been let go mid-press.
        Node.LocalScale = Vector3.One;
    }

    public override void OnPointerClick(PointerEventData eventData)
    {
        SoundManager.inst.PlaySe(SoundClassify.SeType.Click1);
        base.OnPointerClick(eventData);
    }

    public void OnPointerDown(PointerEventData eventData) => QelTweenScale.Scale(Node, Pressed, PressSeconds);

    public void OnPointerUp(PointerEventData eventData) => QelTweenScale.Scale(Node, Vector3.One, PressSeconds);

    /// <summary>
    /// Restores the size when the pointer slides off the tile while still pressed.
    /// </summary>
    public void OnPointerExit(PointerEventData eventData) => QelTweenScale.Scale(Node, Vector3.One, PressSeconds);

    private static void Show(Component? component, bool shown)
    {
        if (component != null) component.Node.SetActive(shown);
    }
}
