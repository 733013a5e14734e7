using System.Numerics;
using TwentyFour.Game.Anim;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The rating prompt: five stars to tap, a rate button that leads to the store and a
/// close button. Either button dismisses the prompt for good.</summary>
public sealed class StarUI : Window
{
    public static string UIPath => "UI/StarUI";

    public static StarUI inst => WindowInstance<StarUI>.Get(UIPath);

    private const float StarPopSeconds = 0.3f;

    public Action? GoToAppStoreEvent;
    public List<StarItem> stars = new();
    public QelButton? btnClose;
    public QelButton? btnRate;
    public QelTweenScale? tw;

    private bool _closing;

    protected override void DoInit()
    {
        // Without a caller's own way to the store, rating opens this build's store page (behind the gate).
        GoToAppStoreEvent ??= () => ProjectEntry.GetBaseEntry()?.GoToAppStore();
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            if (star == null) continue;
            star.index = i;
            if (star.btn != null) star.btn.OnClick = _ => Light(star.index);
        }
        if (btnClose != null) btnClose.OnClick = node =>
        {
            ClickPop.Play(node);
            Close();
        };
        if (btnRate != null)
            btnRate.OnClick = node =>
            {
                ClickPop.Play(node);
                Close();
                UtilsEvent.Excute(GoToAppStoreEvent);
            };
        Node.SetActive(false);
    }

    protected override void DoShow()
    {
        // From here StarManager.ShowStarPanel returns early until ResetStar, even if the prompt is
        // not dismissed.
        StarManager.inst.isShowed = true;
        _closing = false;
        PopupFade.In(Node);
        if (tw == null) return;
        // An end callback still held by the tween must not run when the opening finishes.
        tw.OnEnd = null;
        tw.isRever = false;
        tw.Scale(Vector3.Zero, Vector3.One, tw.duration);
    }

    public override void DoPauseKey() => Close();

    /// <summary>Lights stars 0 to <paramref name="k"/> and dims the others.</summary>
    public void Light(int k)
    {
        for (var i = 0; i < stars.Count; i++)
        {
            var star = stars[i];
            if (star == null || star.high == null) continue;
            var lit = i <= k;
            // Only dark stars pop: after Light(1), Light(3) animates stars 2 and 3, the latter
            // 0.15 s late.
            if (lit && !star.high.ActiveSelf)
            {
                var small = new Vector3(0.4f, 0.4f, 1f);
                star.high.LocalScale = small;
                QelTweenScale.Scale(star.high, small, Vector3.One, StarPopSeconds, _delay: 0.05f * i, easeType: EaseType.BackOut);
            }
            star.high.SetActive(lit);
        }
    }

    /// <summary>Dismisses the prompt for good, scales it out and hides it.</summary>
    public void Close()
    {
        // A second tap while closing, or a call while hidden, does nothing.
        if (_closing || !isShowing) return;
        _closing = true;
        StarManager.inst.SetNoShowAny();
        PopupFade.Close(this, tw);
    }
}
