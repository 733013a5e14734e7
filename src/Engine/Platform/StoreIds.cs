using System.Text.RegularExpressions;

namespace TwentyFour.Engine.Platform;

/// <summary>What an app id in a store link may be, by the store's own rules: Android stores take
/// a package name (dot-separated names of letters, digits and underscores, each starting with a
/// letter, at least two, at most 255 characters), TapTap a positive whole number.</summary>
public static partial class StoreIds
{
    public const int MaxPackageLength = 255;

    /// <summary>Why <paramref name="id"/> is not an id for the store whose links start with
    /// <paramref name="prefix"/>, or null when it is one.</summary>
    public static string? Problem(string prefix, string id)
    {
        if (prefix.StartsWith("taptap:", StringComparison.OrdinalIgnoreCase))
            return IsTapTapId(id) ? null : $"'{Short(id)}' is not a TapTap app id (a whole number from 1)";
        return IsPackage(id) ? null : $"'{Short(id)}' is not an app package name";
    }

    public static bool IsPackage(string? id) => id is { Length: > 0 and <= MaxPackageLength } && PackagePattern().IsMatch(id);

    public static bool IsTapTapId(string? id) =>
        id is { Length: > 0 and <= 10 } && id.All(char.IsAsciiDigit) && long.Parse(id, System.Globalization.CultureInfo.InvariantCulture) is > 0 and <= int.MaxValue;

    private static string Short(string id) => id.Length > 60 ? id[..60] + "…" : id;

    [GeneratedRegex(@"^[A-Za-z][A-Za-z0-9_]*(\.[A-Za-z][A-Za-z0-9_]*)+$")]
    private static partial Regex PackagePattern();
}
