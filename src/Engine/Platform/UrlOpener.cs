using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>The URL handler: web addresses open when <see cref="LinkRule"/> allows them, mail
/// addresses when they name one plain address; anything else (file:, javascript:, custom schemes,
/// relative or malformed text) is logged and refused.</summary>
public static class UrlOpener
{
    /// <summary>What opens an allowed address: the OS opener unless the flow installs another.</summary>
    public static IUrlLauncher Launcher { get => FlowServices.Get<State>().Launcher; set => FlowServices.Get<State>().Launcher = value; }

    public static bool IsAllowed(string? url) => Problem(url) is null;

    /// <summary>Opens the address; false (with a log line saying why) when it is refused.</summary>
    public static bool Open(string? url)
    {
        if (Problem(url) is { } problem)
        {
            Log.Error($"Refused to open '{Shorten(url)}': {problem}.");
            return false;
        }
        Launcher.Launch(url!);
        return true;
    }

    private static string? Problem(string? url) =>
        url is not null && url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase) ? MailProblem(url) : LinkRule.Problem(url);

    /// <summary>One address with a name and a domain, an optional subject; no other headers.</summary>
    private static string? MailProblem(string url)
    {
        if (url.Length > LinkRule.MaxLength) return $"it is {url.Length} characters long, more than {LinkRule.MaxLength}";
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return "it holds a space or a control character";
        var rest = url["mailto:".Length..];
        var query = rest.IndexOf('?');
        var address = query < 0 ? rest : rest[..query];
        var at = address.IndexOf('@');
        if (at <= 0 || at != address.LastIndexOf('@') || !address[(at + 1)..].Contains('.') || address.IndexOfAny([',', ';', '%', '<', '>']) >= 0)
            return "it does not name one mail address";
        if (query >= 0 && rest[(query + 1)..].Split('&').Any(p => !p.StartsWith("subject=", StringComparison.OrdinalIgnoreCase)))
            return "it carries more than a subject";
        return null;
    }

    /// <summary>A refused address in a log line: a 100,000-character one is not written out whole.</summary>
    private static string? Shorten(string? url) => url is { Length: > 200 } ? $"{url[..200]}…({url.Length} characters)" : url;

    private sealed class State
    {
        public IUrlLauncher Launcher = new OsUrlLauncher();
    }
}
