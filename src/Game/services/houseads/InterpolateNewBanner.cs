using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// The house banner: a strip promoting one app of the catalogue, shown while the network banner
/// cannot be (<see cref="isOpen"/>), told to show a newly picked app or to hide through
/// <see cref="ShowINBannerKey"/> and <see cref="HideINBannerKey"/>.
/// </summary>
public sealed class InterpolateNewBanner : Component
{
    public const string ShowINBannerKey = "ShowINBannerKey";
    public const string HideINBannerKey = "HideINBannerKey";
    public const string TemplatePath = "UI/houseads/banner";

    private const float SlideSeconds = 0.35f;

    private sealed class OpenFlag
    {
        public bool open;
    }

    /// <summary>The house banner should be visible: the network banner failed.</summary>
    public static bool isOpen
    {
        get => HostLocal<OpenFlag>.Get(static () => new OpenFlag()).open;
        set => HostLocal<OpenFlag>.Get(static () => new OpenFlag()).open = value;
    }

    public Action<string>? ClickCustomAction;
    public Action? OnLoadedImg;
    public Label? title;
    public Label? des;
    public RawImage? icon;
    public QelButton? btnInstall;
    public Node? state1;
    public Node? state2;
    public Node? adIcon;

    /// <summary>The strip inside the root that slides and flips.</summary>
    public Node? strip;

    public bool random = true;
    public InterpolateNew? data;
    public int pos;
    public List<InterpolateNew>? ads;
    public int prevInd = -1;

    private Action<object?>? _show;
    private Action<object?>? _hide;
    private Action<LanguageType>? _retitle;
    private bool _shown;
    private Vector3 _rest;

    /// <summary>A banner from its template under <paramref name="parent"/>, along its bottom edge.</summary>
    public static InterpolateNewBanner? Create(Node parent) => AssetsManager.inst.Load<InterpolateNewBanner>(TemplatePath, true, parent);

    protected override void Awake()
    {
        if (strip != null) _rest = strip.LocalPosition;
        _show = _ => Show();
        _hide = _ => Hide();
        _retitle = _ => InterpolateNewFace.WriteTexts(data, title, des);
        var events = EventDispatcher.inst;
        events.AddEvent(ShowINBannerKey, _show);
        events.AddEvent(HideINBannerKey, _hide);
        LanguageManager.inst.Language.Bind(this, _retitle, now: false);
        if (btnInstall != null) btnInstall.OnClick = node =>
        {
            ClickPop.Play(node);
            InterpolateNewComponent.Install(data, ClickCustomAction);
        };
        if (isOpen) Show();
        else Hide();
    }

    protected override void OnDestroy()
    {
        var events = EventDispatcher.inst;
        events.RemoveEvent(ShowINBannerKey, _show);
        events.RemoveEvent(HideINBannerKey, _hide);
        if (_retitle != null) LanguageManager.inst.Language.Unbind(_retitle);
    }

    public void Show()
    {
        var record = InterpolateNewPick.Next(ref ads, pos, random, ref prevInd);
        if (record is null)
        {
            Hide();
            return;
        }
        var wasShown = _shown;
        _shown = true;
        data = record;
        Node.SetActive(true);
        InterpolateNewFace.WriteTexts(record, title, des);
        InterpolateNewFace.ShowMarks(record, state1, state2, adIcon);
        InterpolateNewFace.LoadPictures(record, icon, null, OnLoadedImg);
        Animate(wasShown);
    }

    public void Hide()
    {
        _shown = false;
        Node.SetActive(false);
    }

    private void Animate(bool wasShown)
    {
        if (strip == null) return;
        if (wasShown)
        {
            // The next app flips in where the last one was.
            strip.LocalScale = new Vector3(1f, 0f, 1f);
            QelTweenScale.Scale(strip, new Vector3(1f, 0f, 1f), Vector3.One, SlideSeconds, easeType: EaseType.BackOut);
        }
        else
        {
            var below = _rest - new Vector3(0f, Node.Rect.Height, 0f);
            strip.LocalPosition = below;
            QelTweenPos.To(strip, below, _rest, SlideSeconds, easeType: EaseType.EaseOut);
        }
        InterpolateNewFace.Pulse(btnInstall);
    }
}
