using System.Numerics;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Writes texts, pictures and tween settings of UI elements; every operation skips an
/// absent element and reports nothing.</summary>
public static partial class UtilsUI
{
    /// <summary>A size in UI design units as screen pixels, per axis.</summary>
    public static Vector2 UISizeToScreen(Vector2 ui)
    {
        var m = UIManager.inst;
        if (m.ScreenWidth <= 0 || m.ScreenHeight <= 0) return ui;
        return new Vector2(ui.X * ScreenPixels.Width / m.ScreenWidth, ui.Y * ScreenPixels.Height / m.ScreenHeight);
    }

    /// <summary>A size in screen pixels as UI design units, per axis.</summary>
    public static Vector2 ScreenSizeToUI(Vector2 screen)
    {
        var m = UIManager.inst;
        if (ScreenPixels.Width <= 0 || ScreenPixels.Height <= 0) return screen;
        return new Vector2(screen.X * m.ScreenWidth / ScreenPixels.Width, screen.Y * m.ScreenHeight / ScreenPixels.Height);
    }

    public static void SetText(Label? lab, string? txt)
    {
        if (lab != null) lab.Text = txt ?? "";
    }

    public static void SetText(Label? lab, int txt) => SetText(lab, txt.ToString(System.Globalization.CultureInfo.InvariantCulture));

    public static void SetSprite(Image? _img, Sprite? _sp)
    {
        if (_img != null && _sp is not null) _img.Sprite = _sp;
    }

    /// <summary>Loads the sprite at a resource path first; a missing sprite changes nothing.</summary>
    public static void SetSprite(Image? _img, string? path)
    {
        if (_img == null || string.IsNullOrEmpty(path)) return;
        SetSprite(_img, AssetsManager.inst.Load<Sprite>(path, false));
    }

    public static void SetTexture(RawImage? _rawImg, Texture? tex)
    {
        if (_rawImg != null && tex is not null) _rawImg.Texture = tex;
    }

    /// <summary>Switches the tween on and plays it again from its beginning.</summary>
    public static void PlayTween(QelTweenBase? tw, bool isBack = false) => UtilsTween.Replay(tw);

    /// <summary>Switches the tween component on, despite the name.</summary>
    public static void DisableTween(QelTweenBase? tw)
    {
        if (tw != null) tw.Enabled = true;
    }

    public static void DisableTweens(IReadOnlyList<QelTweenBase?>? tws)
    {
        if (tws is null) return;
        for (var i = 0; i < tws.Count; i++) DisableTween(tws[i]);
    }

    /// <summary>Switches the tween component off.</summary>
    public static void UnDisableTween(QelTweenBase? tw)
    {
        if (tw != null) tw.Enabled = false;
    }

    public static void UnDisableTweens(IReadOnlyList<QelTweenBase?>? tws)
    {
        if (tws is null) return;
        for (var i = 0; i < tws.Count; i++) UnDisableTween(tws[i]);
    }

    public static void AddTweenFinishEvent(QelTweenBase? tw, Action<QelTweenBase>? finish) => UtilsTween.AddTweenFinishEvent(tw, finish);

    public static void SetTweenFinishEvent(QelTweenBase? tw, Action<QelTweenBase>? finish) => UtilsTween.SetTweenFinishEvent(tw, finish);

    public static void SetTweenFinishNull(QelTweenBase? tw) => UtilsTween.SetTweenFinishEvent(tw, null);
}
