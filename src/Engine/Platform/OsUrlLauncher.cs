/*
 * Starts the platform's own opener program as a child process and reports whether that process
 * started, not whether a page appeared.
 */
using System.Diagnostics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Platform;

/// <summary>The operating system's opener, started directly with the address as one argument:
/// no shell ever parses it.</summary>
public sealed class OsUrlLauncher : IUrlLauncher
{
    public bool Launch(string url)
    {
        var (program, args) = OperatingSystem.IsWindows() ? ("rundll32", new[] { "url.dll,FileProtocolHandler", url })
            : OperatingSystem.IsMacOS() ? ("open", new[] { url })
            : ("xdg-open", new[] { url });
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in args) start.ArgumentList.Add(a);
        // A program that is missing, such as xdg-open on a bare Linux, makes Start throw
        // Win32Exception; it ends as a log line and false.
        try
        {
            // Disposing releases the handle only; the opener runs on unwatched.
            using var process = Process.Start(start);
            return process is not null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Error($"Could not open '{url}' with {program}: {e.Message}");
            return false;
        }
    }
}
