namespace TwentyFour.Game.Services;

/// <summary>How the demo network answers requests of one ad format.</summary>
public sealed record DemoAdFormatSettings
{
    /// <summary>Seconds from a load request to its report.</summary>
    public double LatencySeconds { get; init; } = 0.5;

    /// <summary>Share of the requests that come back with an ad, 0 to 1.</summary>
    public double FillRate { get; init; } = 1;

    /// <summary>Share of the requests that fail with a network error before any fill is decided, 0 to 1.</summary>
    public double FailureRate { get; init; }
}

/// <summary>The demo network's behaviour per format, its pacing of the full-screen ads and the
/// seed that makes its answers repeatable (none: a fresh sequence every run).</summary>
public sealed record DemoAdSettings
{
    public DemoAdFormatSettings Banner { get; init; } = new();

    public DemoAdFormatSettings Interstitial { get; init; } = new();

    public DemoAdFormatSettings Rewarded { get; init; } = new();

    public int? Seed { get; init; }

    /// <summary>An interstitial's close button appears after this many seconds.</summary>
    public double InterstitialCloseDelaySeconds { get; init; } = 2;

    /// <summary>A rewarded video earns its reward when it has played this long.</summary>
    public double RewardedSeconds { get; init; } = 5;

    public DemoAdFormatSettings For(DemoAdFormat format) => format switch
    {
        DemoAdFormat.Banner => Banner,
        DemoAdFormat.Interstitial => Interstitial,
        _ => Rewarded,
    };
}

public enum DemoAdFormat
{
    Banner,
    Interstitial,
    Rewarded,
}
