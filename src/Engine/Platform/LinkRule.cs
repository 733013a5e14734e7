using System.Net;
using System.Net.Sockets;

namespace TwentyFour.Engine.Platform;

/// <summary>
/// The one rule for every link that leaves the game (catalogue, remote tables, store pages,
/// settings): a public http or https address on its scheme's usual port, without user
/// information, at most <see cref="MaxLength"/> characters, whose host is a name with a dot or a
/// public IP address: loopback, private, link-local, shared, multicast and reserved addresses and
/// names such as "localhost" or "printer.local" are refused, so a server cannot point the
/// player's browser at the player's own machine or network.
/// </summary>
public static class LinkRule
{
    /// <summary>Longest link opened; browsers and stores use far less.</summary>
    public const int MaxLength = 2048;

    private static readonly string[] LocalSuffixes = [".localhost", ".local", ".localdomain", ".internal", ".intranet", ".lan", ".home", ".home.arpa", ".corp", ".arpa"];

    /// <summary>True when <paramref name="url"/> may be opened.</summary>
    public static bool IsAllowed(string? url) => Problem(url) is null;

    /// <summary>Why <paramref name="url"/> may not be opened, for the log; null when it may.</summary>
    public static string? Problem(string? url)
    {
        if (string.IsNullOrWhiteSpace(url)) return "it is empty";
        if (url.Length > MaxLength) return $"it is {url.Length} characters long, more than {MaxLength}";
        if (url.Any(c => char.IsControl(c) || char.IsWhiteSpace(c))) return "it holds a space or a control character";
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri)) return "it is not an absolute address";
        if (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps) return $"its scheme '{uri.Scheme}' is not http or https";
        if (uri.UserInfo.Length > 0 || Authority(url).Contains('@')) return "it carries a user name or password";
        if (!uri.IsDefaultPort) return $"it names port {uri.Port} instead of the usual one for {uri.Scheme}";
        return HostProblem(uri);
    }

    /// <summary>The text between "//" and the path, as written (before any parser's reading).</summary>
    private static ReadOnlySpan<char> Authority(string url)
    {
        var start = url.IndexOf("//", StringComparison.Ordinal);
        if (start < 0) return default;
        var rest = url.AsSpan(start + 2);
        var end = rest.IndexOfAny("/?#\\");
        return end < 0 ? rest : rest[..end];
    }

    private static string? HostProblem(Uri uri)
    {
        var host = uri.IdnHost.TrimEnd('.').ToLowerInvariant();
        if (host.Length == 0) return "it names no host";
        if (uri.HostNameType is UriHostNameType.IPv4 or UriHostNameType.IPv6)
        {
            var text = host.Trim('[', ']');
            var scope = text.IndexOf('%');
            if (scope >= 0) return "its host is a link-local address";
            return IPAddress.TryParse(text, out var ip) && IsPublic(ip) ? null : $"its host {uri.Host} is not a public address";
        }
        if (uri.HostNameType != UriHostNameType.Dns) return $"its host '{host}' is not a name or an address";
        if (!host.Contains('.')) return $"its host '{host}' is a local name";
        if (host == "localhost" || LocalSuffixes.Any(s => host.EndsWith(s, StringComparison.Ordinal))) return $"its host '{host}' is a local name";
        // A name of digits and dots only is an address some resolvers read in odd forms (0x7f.1).
        if (host.All(c => char.IsAsciiDigit(c) || c == '.' || c == 'x')) return $"its host '{host}' reads as an address";
        return null;
    }

    /// <summary>True for an address reachable on the public internet.</summary>
    public static bool IsPublic(IPAddress ip)
    {
        if (ip.IsIPv4MappedToIPv6) ip = ip.MapToIPv4();
        if (ip.AddressFamily == AddressFamily.InterNetwork)
        {
            var b = ip.GetAddressBytes();
            return !(b[0] is 0 or 10 or 127 || b[0] >= 224
                || (b[0] == 100 && b[1] >= 64 && b[1] <= 127)
                || (b[0] == 169 && b[1] == 254)
                || (b[0] == 172 && b[1] >= 16 && b[1] <= 31)
                || (b[0] == 192 && b[1] == 168)
                || (b[0] == 192 && b[1] == 0 && b[2] is 0 or 2)
                || (b[0] == 198 && b[1] is 18 or 19)
                || (b[0] == 198 && b[1] == 51 && b[2] == 100)
                || (b[0] == 203 && b[1] == 0 && b[2] == 113));
        }
        if (ip.AddressFamily != AddressFamily.InterNetworkV6) return false;
        if (IPAddress.IsLoopback(ip) || ip.Equals(IPAddress.IPv6None) || ip.IsIPv6LinkLocal || ip.IsIPv6SiteLocal || ip.IsIPv6Multicast || ip.IsIPv6UniqueLocal)
            return false;
        var v6 = ip.GetAddressBytes();
        // Only global unicast (2000::/3) is public; 2001:db8::/32 is for documentation, and
        // 64:ff9b::/96 and 2002::/16 embed IPv4 addresses that would need checking in turn.
        if ((v6[0] & 0xE0) != 0x20) return false;
        if (v6[0] == 0x20 && v6[1] == 0x01 && v6[2] == 0x0d && v6[3] == 0xb8) return false;
        return !(v6[0] == 0x20 && v6[1] == 0x02);
    }
}
