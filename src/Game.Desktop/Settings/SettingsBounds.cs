using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Desktop.Settings;

/// <summary>Values that parse but would break the game later (a time-out no timer takes, a null
/// entry, a name too long for a title or a key, a path no file system takes), refused at start
/// with the key named.</summary>
internal static class SettingsBounds
{
    public const double MaxWebTimeoutSeconds = 600;
    public const int MaxProductNameLength = 100;

    public static void Check(BuildSettings s, Action<string, string> fail)
    {
        if (!(s.WebTimeoutSeconds > 0 && s.WebTimeoutSeconds <= MaxWebTimeoutSeconds))
            fail("webTimeoutSeconds", $"is {s.WebTimeoutSeconds}, not a number of seconds above 0 and at most {MaxWebTimeoutSeconds}");
        var nullPage = s.StoreWebPages.IndexOf(null!);
        if (nullPage >= 0) fail("storeWebPages", $"holds null at position {nullPage} instead of a page");
        if (s.ProductName.Length > MaxProductNameLength)
            fail("productName", $"is {s.ProductName.Length} characters long, more than {MaxProductNameLength}");
        if (s.DataDir.Any(char.IsControl)) fail("dataDir", "holds a control character (such as NUL), which no folder name may hold");
    }
}
