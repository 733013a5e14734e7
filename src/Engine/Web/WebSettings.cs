namespace TwentyFour.Engine.Web;

/// <summary>Limits every web request obeys.</summary>
public sealed record WebSettings
{
    public const long DefaultMaxResponseBytes = 4L * 1024 * 1024;
    public const double DefaultTimeoutSeconds = 15;

    /// <summary>A longer body fails the request instead of filling memory.</summary>
    public long MaxResponseBytes { get; init; } = DefaultMaxResponseBytes;

    /// <summary>From sending to the last byte of the body.</summary>
    public double TimeoutSeconds { get; init; } = DefaultTimeoutSeconds;
}
