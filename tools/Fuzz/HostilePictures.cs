using System.Diagnostics;
using System.Text.Json;
using TwentyFour.Engine.Tests.Resources;
using TwentyFour.Engine.Web;
using TwentyFour.Game.App;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Fuzz;

/// <summary>
/// A server that answers the house-ads catalogue with 40 records and every icon and big picture
/// with a hostile PNG: 8192 x 8192 (a few hundred kilobytes packed), a long strip, a header that
/// claims far more rows than the file holds, or one side over any picture's. The game opens
/// the house-ads window and the more-games window; the try fails when the process's memory
/// grows past <see cref="MaxGrowthBytes"/>.
/// </summary>
public static class HostilePictures
{
    /// <summary>Forty capped icons and big pictures take a few hundred MB at most.</summary>
    public const long MaxGrowthBytes = 1L << 30;

    private static readonly Lazy<byte[][]> Files = new(() =>
    [
        HugePng.Solid(8192, 8192, 240, 90, 60),
        HugePng.Solid(16384, 300, 60, 200, 90),
        HugePng.Solid(8192, 8192, 90, 60, 240, rowsPresent: 200),
        HugePng.Solid(70_000, 16, 10, 10, 10),
    ]);

    public static void Exercise(TryContext c, string file)
    {
        var rng = c.Random;
        var pictures = Files.Value;
        var catalogue = Catalogue(File.ReadAllText(Path.Combine(c.Work, "studio/table/Android/Google/InterpolateNew.txt")), 40);
        c.Server.Override = path =>
            path.EndsWith("InterpolateNew.txt", StringComparison.Ordinal) ? catalogue
            : path.StartsWith("InterpolateIcon/", StringComparison.Ordinal) || path.StartsWith("InterpolateAdBigPic/", StringComparison.Ordinal) ? pictures[rng.Next(pictures.Length)]
            : null;
        var old = (WebRequests.Settings, AppSettings.Current);
        WebRequests.Settings = old.Settings with { TimeoutSeconds = 5, Pictures = new(Engine.Resources.PictureBudget.DefaultBytes) };
        var settings = SettingsFile.Load(Path.Combine(c.Assets, "settings.json"));
        settings.ServerUrl = c.Server.Base;
        AppSettings.Current = settings;
        using var process = Process.GetCurrentProcess();
        var before = process.WorkingSet64;
        long peak = 0;
        try
        {
            using var game = new HeadlessGame(c.Assets, c.Data).Start();
            var loaded = false;
            var ads = InterpolateNewMgr.inst;
            ads.maxLoadTimes = 1;
            ads.Init(settings.AppId, () => loaded = true, settings.ServerUrl, InterpolateNewMgr.AndroidPlatform.Google, true);
            Targets.Wait(game, () => loaded);
            InterNewInterAdWindow.inst.Show();
            MoreGameWindow.inst.Show();
            var watch = Stopwatch.StartNew();
            while (watch.Elapsed.TotalSeconds < 4)
            {
                game.Host.Frame();
                process.Refresh();
                peak = Math.Max(peak, process.WorkingSet64 - before);
                Thread.Sleep(10);
            }
        }
        finally
        {
            (WebRequests.Settings, AppSettings.Current) = old;
            c.Server.Override = null;
        }
        // The parent keeps the largest for its report.
        Console.WriteLine($"memory {peak}");
        if (peak > MaxGrowthBytes) throw new InvalidOperationException($"hostile pictures took the process {peak / (1024 * 1024)} MB past its start");
    }

    /// <summary>The shipped catalogue stretched to <paramref name="count"/> records, each its own id.</summary>
    private static byte[] Catalogue(string shipped, int count)
    {
        using var doc = JsonDocument.Parse(shipped);
        var records = doc.RootElement.GetProperty("list").EnumerateArray().ToList();
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            w.WriteStartArray("list");
            for (var i = 0; i < count; i++)
            {
                w.WriteStartObject();
                foreach (var member in records[i % records.Count].EnumerateObject())
                {
                    if (member.Name == "id") w.WriteNumber("id", 100 + i);
                    else member.WriteTo(w);
                }
                w.WriteEndObject();
            }
            w.WriteEndArray();
            w.WriteEndObject();
        }
        return stream.ToArray();
    }
}
