using System.Reflection;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Platform;

/// <summary>What the application knows about itself (from the build and its settings) and asks of the
/// platform: the frame-rate target and quitting. The values belong to the running flow (see
/// <see cref="FlowServices"/>).</summary>
public static class Application
{
    private static State S => FlowServices.Get<State>();

    public static string ProductName { get => S.ProductName; set => S.ProductName = value; }

    /// <summary>The build's version number, the one the project file sets for every assembly.</summary>
    public static string Version { get => S.Version; set => S.Version = value; }

    public static string BuildVersion =>
        typeof(Application).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion ?? "0.0.0";

    /// <summary>The Android-style package identifier, "com.studio.app".</summary>
    public static string PackageId { get => S.PackageId; set => S.PackageId = value; }

    /// <summary>A stable identifier of this device and user, the same on every run.</summary>
    public static string DeviceUniqueIdentifier { get; } = Convert.ToHexStringLower(
        System.Security.Cryptography.SHA256.HashData(System.Text.Encoding.UTF8.GetBytes(Environment.MachineName + "\n" + Environment.UserName)))[..32];

    /// <summary>Raised when the frame-rate target changes; the window backend follows it.</summary>
    public static event Action<int>? TargetFrameRateChanged
    {
        add => S.TargetFrameRateChanged += value;
        remove => S.TargetFrameRateChanged -= value;
    }

    /// <summary>Frames per second the window aims for; zero or less means as fast as the display allows.</summary>
    public static int TargetFrameRate
    {
        get => S.TargetFrameRate;
        set
        {
            var s = S;
            if (s.TargetFrameRate == value) return;
            s.TargetFrameRate = value;
            s.TargetFrameRateChanged?.Invoke(value);
        }
    }

    /// <summary>Ends the run: the current host saves (pause) and its window closes.</summary>
    public static void Quit() => GameHost.Current?.RaiseQuit();

    private sealed class State
    {
        public int TargetFrameRate = 60;
        public string ProductName = "Game";
        public string Version = BuildVersion;
        public string PackageId = "";

        public Action<int>? TargetFrameRateChanged;
    }
}
