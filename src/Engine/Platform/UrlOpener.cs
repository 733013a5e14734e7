using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>The URL handler: http, https and mailto addresses are opened, anything else (file:,
/// javascript:, custom schemes, relative or malformed text) is logged and refused.</summary>
public static class UrlOpener
{
    private static readonly string[] AllowedSchemes = [Uri.UriSchemeHttp, Uri.UriSchemeHttps, Uri.UriSchemeMailto];

    /// <summary>What opens an allowed address: the OS opener unless the flow installs another.</summary>
    public static IUrlLauncher Launcher { get => FlowServices.Get<State>().Launcher; set => FlowServices.Get<State>().Launcher = value; }

    public static bool IsAllowed(string? url) =>
        !string.IsNullOrWhiteSpace(url)
        && !url.Any(char.IsControl)
        && Uri.TryCreate(url, UriKind.Absolute, out var uri)
        && AllowedSchemes.Contains(uri.Scheme)
        && (uri.Scheme == Uri.UriSchemeMailto || uri.Host.Length > 0);

    /// <summary>Opens the address; false (with a log line) when it is refused.</summary>
    public static bool Open(string? url)
    {
        if (!IsAllowed(url))
        {
            Log.Error($"Refused to open '{url}': only http, https and mailto addresses are opened.");
            return false;
        }
        Launcher.Launch(url!);
        return true;
    }

    private sealed class State
    {
        public IUrlLauncher Launcher = new OsUrlLauncher();
    }
}
