using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// A click target with a click sound, a per-component cool-down and a shrink while pressed.
/// Clicks inside the cool-down are dropped whole: no sound, no callback.
/// </summary>
public class QelClickComponent : Component, IPointerClickHandler, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
    private const float ScaleSeconds = 0.12f;

    public bool hasClickSe = true;

    /// <summary>The click sound; when absent the effect <see cref="seType"/> plays.</summary>
    public AudioClip? ac;

    public SoundClassify.SeType seType = SoundClassify.SeType.Click1;

    public Action<Node>? OnClick;

    public Action<Node>? OnDown;

    /// <summary>Raised on release and when the pointer leaves.</summary>
    public Action<Node>? OnUp;

    /// <summary>Least milliseconds between two accepted clicks; 0 or less turns the cool-down off.</summary>
    public int cd = 200;

    public bool hasDownScale = true;

    public float downScale = 0.9f;

    /// <summary>Local clock time, in milliseconds, of the last accepted click.</summary>
    public long pct;

    public object? data;

    public void OnPointerClick(PointerEventData eventData)
    {
        if (cd > 0)
        {
            var now = UtilsTime.GetNowMilSecond();
            if (now < pct + cd) return;
            pct = now;
        }
        ClickSound.Play(hasClickSe, ac, seType);
        UtilsEvent.Excute(OnClick, Node);
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (hasDownScale) QelTweenScale.Scale(Node, new Vector3(downScale, downScale, downScale), ScaleSeconds);
        UtilsEvent.Excute(OnDown, Node);
    }

    public void OnPointerUp(PointerEventData eventData) => Release();

    public void OnPointerExit(PointerEventData eventData) => Release();

    private void Release()
    {
        if (hasDownScale) QelTweenScale.Scale(Node, Vector3.One, ScaleSeconds);
        UtilsEvent.Excute(OnUp, Node);
    }
}
