using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The house interstitial: a full-screen promotion of one app, opened when an
/// interstitial is due and the network has none. Only its close button closes it.</summary>
public sealed class InterNewInterAdWindow : Window
{
    public static string UIPath => "UI/interAdWindow";

    public static InterNewInterAdWindow inst => WindowInstance<InterNewInterAdWindow>.Get(UIPath, w => w.Init());

    public Action<string>? ClickCustomAction;
    public Action? OnLoadedImg;
    public Label? title;
    public Label? des;
    public RawImage? icon;
    public RawImage? bigPic;
    public QelButton? btnInstall;
    public QelButton? btnClose;
    public Node? state1;
    public Node? state2;
    public Node? adIcon;

    /// <summary>The card that pops in.</summary>
    public QelTweenScale? tw;

    public bool random = true;
    public InterpolateNew? data;
    public int pos;
    public List<InterpolateNew>? ads;
    public int prevInd = -1;

    private Action<LanguageType>? _retitle;

    public void Init()
    {
        if (btnClose != null) btnClose.OnClick = _ => Close();
        if (btnInstall != null) btnInstall.OnClick = node =>
        {
            ClickPop.Play(node);
            InterpolateNewComponent.Install(data, ClickCustomAction);
        };
        _retitle = _ => InterpolateNewFace.WriteTexts(data, title, des);
        LanguageManager.inst.Language.Bind(this, _retitle, now: false);
        Node.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_retitle != null) LanguageManager.inst.Language.Unbind(_retitle);
    }

    protected override void DoShow()
    {
        // Like the network's interstitial, this one covers the game: the round beneath holds still.
        GameHost.Current?.Clock.HoldPlay(this);
        var record = InterpolateNewPick.Next(ref ads, pos, random, ref prevInd);
        if (record is null)
        {
            Hide();
            return;
        }
        data = record;
        InterpolateNewFace.WriteTexts(record, title, des);
        InterpolateNewFace.ShowMarks(record, state1, state2, adIcon);
        InterpolateNewFace.LoadPictures(record, icon, bigPic, OnLoadedImg);
        PopupFade.In(Node);
        if (tw != null)
        {
            tw.OnEnd = null;
            tw.isRever = false;
            tw.Play();
        }
        InterpolateNewFace.Pulse(btnInstall);
    }

    /// <summary>Scales the card out, then hides the window.</summary>
    public void Close()
    {
        if (!isShowing) Hide();
        else PopupFade.Close(this, tw);
    }

    protected override void DoHide() => GameHost.Current?.Clock.ReleasePlay(this);

    /// <summary>The back key does nothing: the player closes the ad with its button.</summary>
    public override void DoPauseKey() { }
}
