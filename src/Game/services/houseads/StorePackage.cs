using System.Text.RegularExpressions;

namespace TwentyFour.Game.Services;

/// <summary>Checks the links a downloaded catalogue record hands to the store.</summary>
public static partial class StorePackage
{
    /// <summary>An Android package id: dot-separated names of letters, digits and underscores,
    /// each starting with a letter, at least two of them.</summary>
    public static bool IsValid(string? id) => id is { Length: > 0 and <= 255 } && PackagePattern().IsMatch(id);

    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var uri) && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps) && uri.Host.Length > 0;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackagePattern();
}
