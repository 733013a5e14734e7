using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>The URL handler: http, https and mailto addresses are opened, anything else (file:,
/// javascript:, custom schemes, relative or malformed text) is logged and refused.</summary>
public static class UrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    public static IUrlLauncher Launcher { get; set; } = new OsUrlLauncher();

    public static bool IsAllowed(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && AllowedSchemes.Contains(uri.Scheme)
        && (uri.Scheme == Uri.UriSchemeMailto || uri.Host.Length > 0);

    /// <summary>Opens the address; false (with a log line) when it is refused or could not be opened.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        return Launcher.Launch(url!);
    }
}
