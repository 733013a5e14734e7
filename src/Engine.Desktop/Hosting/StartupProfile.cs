using System.Runtime;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>
/// The runtime's multi-core JIT: each start records the methods it had to compile (what the
/// ahead-of-time build could not, such as generics over other assemblies' types), and the next
/// start compiles them on a background thread before the main thread needs them. The profile is a
/// cache: a folder that cannot hold it only costs the head start.
/// </summary>
public static class StartupProfile
{
    public const string FileName = "startup.jitprofile";

    public static void Start(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Info($"No start-up profile in '{folder}' ({e.Message.TrimEnd('.')}); the start compiles as it goes.");
            return;
        }
        ProfileOptimization.SetProfileRoot(folder);
        ProfileOptimization.StartProfile(FileName);
    }
}
