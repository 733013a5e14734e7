namespace TwentyFour.Engine.Platform;

public enum DesktopOs
{
    Linux,
    Windows,
    MacOS,
}

/// <summary>The per-user folder the player's data lives in when no flag or setting moves it, by the
/// rule of each operating system: "$XDG_DATA_HOME/TwentyFour" (or "~/.local/share/TwentyFour") on
/// Linux, "%LOCALAPPDATA%\TwentyFour" on Windows, "~/Library/Application Support/TwentyFour" on
/// macOS. It never lies under the program's own folder, so installing a new version over the old
/// one keeps it.</summary>
public static class UserDataFolder
{
    public const string Name = "TwentyFour";

    public static DesktopOs CurrentOs =>
        OperatingSystem.IsWindows() ? DesktopOs.Windows : OperatingSystem.IsMacOS() ? DesktopOs.MacOS : DesktopOs.Linux;

    /// <summary>The folder on this machine for this user.</summary>
    public static string Current => For(CurrentOs, Environment.GetEnvironmentVariable,
        Environment.GetFolderPath(Environment.SpecialFolder.UserProfile));

    /// <summary>The folder on <paramref name="os"/> with the environment <paramref name="environment"/>
    /// reads; <paramref name="profile"/> is the user's home as the system's user table has it, for
    /// when the environment names none.</summary>
    public static string For(DesktopOs os, Func<string, string?> environment, string profile)
    {
        // Variables that hold a relative path are ignored, as the XDG rule says: a folder that moved
        // with the working directory would lose the player's progress between two starts.
        string? Absolute(string variable) => environment(variable) is { Length: > 0 } v && Rooted(os, v) ? v.TrimEnd(Separator(os)) : null;
        var home = (os == DesktopOs.Windows ? Absolute("USERPROFILE") : Absolute("HOME")) ?? profile.TrimEnd(Separator(os));
        return os switch
        {
            DesktopOs.Windows => Join(os, Absolute("LOCALAPPDATA") ?? Join(os, home, "AppData", "Local"), Name),
            DesktopOs.MacOS => Join(os, home, "Library", "Application Support", Name),
            _ => Join(os, Absolute("XDG_DATA_HOME") ?? Join(os, home, ".local", "share"), Name),
        };
    }

    private static char Separator(DesktopOs os) => os == DesktopOs.Windows ? '\\' : '/';

    private static bool Rooted(DesktopOs os, string path) => os == DesktopOs.Windows
        ? path.Length >= 3 && char.IsAsciiLetter(path[0]) && path[1] == ':' && path[2] is '\\' or '/' || path.StartsWith(@"\\", StringComparison.Ordinal)
        : path[0] == '/';

    private static string Join(DesktopOs os, params string[] parts) => string.Join(Separator(os), parts);
}
