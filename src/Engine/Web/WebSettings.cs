using TwentyFour.Engine.Resources;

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

    /// <summary>A local folder served as a site: an absolute "file:" address ending in a slash.
    /// Addresses below it read its files; every other "file:" address is refused. Only the
    /// settings name it, so downloaded data can never point a request at another file.</summary>
    public string? FileSite { get; init; }

    /// <summary>What the downloaded pictures may hold in memory together.</summary>
    public PictureBudget Pictures { get; init; } = new(PictureBudget.DefaultBytes);
}
