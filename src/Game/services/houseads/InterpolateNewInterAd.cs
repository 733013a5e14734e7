/*
 * Shows one promoted app in a panel that its owner creates under a node and drives with Show and
 * Hide. Each Show asks InterpolateNewPick for a record, so repeated calls can change the app; with
 * no record for the place the panel hides. The chosen record stays in data, which the install
 * button and the language callback read later.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>A promotion panel inside another screen: the big picture, icon, title and description
/// of one app of place <see cref="pos"/>, with its install button.</summary>
public sealed class InterpolateNewInterAd : Component
{
    public const string TemplatePath = "UI/houseads/interad";

    public Action<string>? ClickCustomAction;
    public Action? OnLoadedImg;
    public Label? title;
    public Label? des;
    public RawImage? icon;
    public RawImage? banner;
    public QelButton? btnInstall;
    public Node? state1;
    public Node? state2;
    public Node? adIcon;
    public bool random = true;
    public InterpolateNew? data;
    public int pos = 9;
    public List<InterpolateNew>? ads;
    /// <summary>
    /// Used only when random is off; -1 means no pick yet. With three records and a random start of
    /// 2, the panel shows index 0 first, then 1, 2 and 0 again.
    /// </summary>
    public int prevInd = -1;

    private Action<LanguageType>? _retitle;

    /// <summary>A panel from its template under <paramref name="parent"/>, hidden until shown.</summary>
    public static InterpolateNewInterAd? Create(Node parent) => AssetsManager.inst.Load<InterpolateNewInterAd>(TemplatePath, true, parent);

    protected override void Awake()
    {
        _retitle = _ => InterpolateNewFace.WriteTexts(data, title, des);
        LanguageManager.inst.Language.Bind(this, _retitle, now: false);
        if (btnInstall != null) btnInstall.OnClick = node =>
        {
            ClickPop.Play(node);
            InterpolateNewComponent.Install(data, ClickCustomAction);
        };
    }

    protected override void OnDestroy()
    {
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
        data = record;
        Node.SetActive(true);
        InterpolateNewFace.WriteTexts(record, title, des);
        InterpolateNewFace.ShowMarks(record, state1, state2, adIcon);
        InterpolateNewFace.LoadPictures(record, icon, banner, OnLoadedImg);
        InterpolateNewFace.Pop(Node);
        // Pop scales this node and Pulse the button's parent, so the button needs a holder of its
        // own between them.
        InterpolateNewFace.Pulse(btnInstall);
    }

    public void Hide() => Node.SetActive(false);
}
