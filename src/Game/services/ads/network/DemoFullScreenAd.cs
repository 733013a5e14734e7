namespace TwentyFour.Game.Services;

/// <summary>
/// An interstitial or a rewarded video. <see cref="Show"/> hands it to the network's view, which
/// calls <see cref="GrantReward"/> when a video has played to its end and <see cref="Dismiss"/>
/// when the player closes it. Each ad shows once; load another for the next show.
/// </summary>
public sealed class DemoFullScreenAd : DemoAd
{
    private int _rewarded;

    public DemoFullScreenAd(DemoAdFormat format, string unitId) : base(format, unitId)
    {
        if (format == DemoAdFormat.Banner) throw new ArgumentException("a banner is not a full-screen ad", nameof(format));
    }

    public bool IsRewarded => Format == DemoAdFormat.Rewarded;

    public event Action? Opened;

    public event Action<AdError>? FailedToShow;

    public event Action? EarnedReward;

    public event Action? Closed;

    /// <summary>Main thread. Fails to show when nothing is loaded or there is no view.</summary>
    public void Show()
    {
        var view = DemoAdNetwork.View;
        if (view is null)
        {
            DemoAdNetwork.Report(() => FailedToShow?.Invoke(new AdError(AdError.Internal, "No view to show the ad in")));
            return;
        }
        if (!BeginShow())
        {
            DemoAdNetwork.Report(() => FailedToShow?.Invoke(new AdError(AdError.NotReady, "The ad is not loaded")));
            return;
        }
        DemoAdNetwork.Report(() => Opened?.Invoke());
        view.Present(this);
    }

    /// <summary>The video played to its end: the reward is earned, once.</summary>
    public void GrantReward()
    {
        if (!IsRewarded || !IsShowing || Interlocked.Exchange(ref _rewarded, 1) == 1) return;
        DemoAdNetwork.Report(() => EarnedReward?.Invoke());
    }

    public bool HasEarnedReward => Volatile.Read(ref _rewarded) == 1;

    /// <summary>The player closed the ad.</summary>
    public void Dismiss()
    {
        if (!EndShow()) return;
        DemoAdNetwork.Report(() => Closed?.Invoke());
    }
}
