/*
 * Checks that the engine's own ad network, on a build that does not support it, still exposes its
 * configured game ids but reports every state as false.
 */
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services.Ads;

public sealed class EngineAdsManagerTests : IDisposable
{
    private readonly AdsFixture _ads = new();

    public void Dispose() => _ads.Dispose();

    [Fact]
    public void The_vendor_network_takes_its_ids_from_absSetting_and_answers_not_supported()
    {
        var engine = EngineAdsManager.inst;
        _ads.Host.Frame();

        // Must not throw: the refusal shows only in the log, as a problem and as an error.
        engine.ShowAd(EngineAdsManager.ZONE_REWARD);

        Assert.Equal(("3817024", "3817025"), (engine.iosGameID, engine.androidGameID));
        Assert.False(engine.isSupported || engine.isInitialized || engine.isShowing || engine.IsReady() || engine.IsReady(EngineAdsManager.ZONE_NORMAL));
        Assert.Contains(_ads.Log.Problems, m => m.Contains("not supported"));
        Assert.Contains(_ads.Log.Errors, m => m.Contains("not supported on the current build platform"));
    }
}
