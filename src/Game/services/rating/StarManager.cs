using TwentyFour.Engine.Storage;
using TwentyFour.Engine.Timing;

namespace TwentyFour.Game.Services;

/// <summary>
/// The rating prompt's gate: it opens now and then when an interstitial occasion passes without an
/// ad, at most once a run, and never again once dismissed (remembered across starts with
/// <see cref="hasShare"/>).
/// </summary>
public sealed class StarManager : SingerObject<StarManager>
{
    public const string cacheKeyIsNoShowed = "isNoShowedStar";

    public bool hasShare = true;
    public float showRate = 0.3f;
    public StarUI? starUI;
    public bool IsNeedShowStar;
    public bool isNoShow;
    public bool isShowed;

    public void Init(bool _hasShare, StarUI? _startUI, float _showRate)
    {
        hasShare = _hasShare;
        starUI = _startUI;
        showRate = _showRate;
        if (Store.Current.GetInt(cacheKeyIsNoShowed, 0) == 1) isNoShow = isShowed = true;
    }

    public void ShowStarPanel()
    {
        if (!IsNeedShowStar) return;
        if (Rng.Value > showRate || isShowed) return;
        (starUI ?? StarUI.inst).Show();
    }

    public void SetNoShowAny()
    {
        isNoShow = isShowed = true;
        if (hasShare) Store.Current.SetInt(cacheKeyIsNoShowed, 1);
    }

    public void ResetStar()
    {
        Store.Current.SetInt(cacheKeyIsNoShowed, 0);
        isNoShow = isShowed = false;
    }
}
