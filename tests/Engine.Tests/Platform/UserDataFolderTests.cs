using TwentyFour.Engine.Platform;

namespace TwentyFour.Engine.Tests.Platform;

public sealed class UserDataFolderTests
{
    public static TheoryData<DesktopOs, string, string, string> Cases => new()
    {
        // os, environment ("NAME=value;..."), the user table's home, folder
        { DesktopOs.Linux, "HOME=/home/ana", "/home/other", "/home/ana/.local/share/TwentyFour" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=/data/ana", "/home/ana", "/data/ana/TwentyFour" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=/data/ana/", "/home/ana", "/data/ana/TwentyFour" },
        // A relative or empty XDG_DATA_HOME is not a folder the rule accepts.
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=data", "/home/ana", "/home/ana/.local/share/TwentyFour" },
        { DesktopOs.Linux, "HOME=/home/ana;XDG_DATA_HOME=", "/home/ana", "/home/ana/.local/share/TwentyFour" },
        // No HOME (a service, a bare sandbox): the user table's home.
        { DesktopOs.Linux, "", "/home/ana", "/home/ana/.local/share/TwentyFour" },
        { DesktopOs.Linux, "HOME=relative", "/home/ana/", "/home/ana/.local/share/TwentyFour" },
        { DesktopOs.MacOS, "HOME=/Users/ana", "/Users/other", "/Users/ana/Library/Application Support/TwentyFour" },
        // XDG_DATA_HOME is a Linux rule: macOS keeps its own folder.
        { DesktopOs.MacOS, "HOME=/Users/ana;XDG_DATA_HOME=/data", "/Users/ana", "/Users/ana/Library/Application Support/TwentyFour" },
        { DesktopOs.MacOS, "", "/Users/ana", "/Users/ana/Library/Application Support/TwentyFour" },
        { DesktopOs.Windows, @"LOCALAPPDATA=C:\Users\ana\AppData\Local;USERPROFILE=C:\Users\ana", @"C:\Users\ana", @"C:\Users\ana\AppData\Local\TwentyFour" },
        { DesktopOs.Windows, @"LOCALAPPDATA=D:\Profiles\ana\Local\", @"C:\Users\ana", @"D:\Profiles\ana\Local\TwentyFour" },
        { DesktopOs.Windows, @"LOCALAPPDATA=\\server\ana", @"C:\Users\ana", @"\\server\ana\TwentyFour" },
        // Without LOCALAPPDATA, or with a relative one, the folder is made from the profile.
        { DesktopOs.Windows, @"USERPROFILE=C:\Users\ana", @"C:\Users\other", @"C:\Users\ana\AppData\Local\TwentyFour" },
        { DesktopOs.Windows, @"LOCALAPPDATA=Local;USERPROFILE=C:\Users\ana", @"C:\Users\ana", @"C:\Users\ana\AppData\Local\TwentyFour" },
        { DesktopOs.Windows, "", @"C:\Users\ana", @"C:\Users\ana\AppData\Local\TwentyFour" },
        // HOME is not where Windows keeps the profile.
        { DesktopOs.Windows, "HOME=/home/ana", @"C:\Users\ana", @"C:\Users\ana\AppData\Local\TwentyFour" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_folder_follows_each_systems_rule(DesktopOs os, string environment, string profile, string expected)
    {
        var variables = environment.Split(';', StringSplitOptions.RemoveEmptyEntries)
            .Select(pair => pair.Split('=', 2))
            .ToDictionary(pair => pair[0], pair => pair[1]);

        Assert.Equal(expected, UserDataFolder.For(os, name => variables.GetValueOrDefault(name), profile));
    }

    [Fact]
    public void The_folder_on_this_machine_lies_outside_the_programs_folder()
    {
        var folder = Path.GetFullPath(UserDataFolder.Current) + Path.DirectorySeparatorChar;
        Assert.False(Path.GetFullPath(AppContext.BaseDirectory).StartsWith(folder, StringComparison.Ordinal));
        Assert.False(folder.StartsWith(Path.GetFullPath(AppContext.BaseDirectory), StringComparison.Ordinal));
    }
}
