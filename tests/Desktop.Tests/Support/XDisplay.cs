using System.Diagnostics;
using System.Globalization;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>
/// An X server (Xvfb) of one test's own, so window tests run side by side without sharing a
/// screen, a pointer or the keyboard focus. The number is picked at random and the next one tried
/// while the server finds it taken; the server says on its output when it accepts clients.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private readonly Process _server;

    private XDisplay(Process server, string name)
    {
        _server = server;
        Name = name;
    }

    /// <summary>The display's name for DISPLAY, ":N".</summary>
    public string Name { get; }

    public static string? Server => GameProcess.Which("Xvfb");

    public static XDisplay Start(string screen)
    {
        var first = 600 + Random.Shared.Next(3000);
        for (var number = first; number < first + 200; number++)
        {
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var start = new ProcessStartInfo(Server ?? throw new InvalidOperationException("no Xvfb"))
            {
                RedirectStandardOutput = true,
                RedirectStandardError = true,
            };
            foreach (var a in new[] { $":{number}", "-displayfd", "1", "-nolisten", "tcp", "-screen", "0", screen }) start.ArgumentList.Add(a);
            var server = Process.Start(start)!;
            server.ErrorDataReceived += (_, _) => { };
            server.BeginErrorReadLine();
            var ready = server.StandardOutput.ReadLineAsync();
            if (ready.Wait(TimeSpan.FromSeconds(20)) && ready.Result is { } said
                && int.TryParse(said, NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown) && shown == number)
                return new XDisplay(server, $":{number}");
            Stop(server);
        }
        throw new InvalidOperationException($"no free X display from :{first} on");
    }

    public void Dispose() => Stop(_server);

    private static void Stop(Process server)
    {
        try
        {
            if (!server.HasExited) server.Kill();
            server.WaitForExit(5000);
        }
        catch (InvalidOperationException)
        {
        }
        server.Dispose();
    }
}
