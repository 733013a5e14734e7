namespace TwentyFour.Game.Services;

/// <summary>Draws the demo network's ads on the main thread: the visible banner (see
/// <see cref="DemoAdNetwork.VisibleBanner"/>) and each full-screen ad from its show until the
/// view calls <see cref="DemoFullScreenAd.Dismiss"/>.</summary>
public interface IDemoAdView
{
    void Present(DemoFullScreenAd ad);
}
