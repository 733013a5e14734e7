using System.Text;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Tests.Web;
using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.Web;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Desktop.Settings;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Fuzz;

/// <summary>A kind of file the game loads: the files of that kind (below the working folder),
/// whether they are JSON, and what the game does with one once it was mutated in place.</summary>
public sealed record Target(string Name, IReadOnlyList<string> Files, bool Json, Action<TryContext, string> Exercise);

/// <summary>What one try works with: the working folder ("assets" and "studio"), a data folder,
/// the studio server and the try's random source.</summary>
public sealed record TryContext(string Work, string Data, ReplyServer Server, Random Random)
{
    public string Assets => Path.Combine(Work, "assets");
}

public static class Targets
{
    /// <summary>Every kind of file, listed from the working folder <paramref name="work"/>.</summary>
    public static List<Target> All(string work)
    {
        List<string> Find(string folder, params string[] patterns) =>
            patterns.SelectMany(p => Directory.Exists(Path.Combine(work, folder))
                    ? Directory.EnumerateFiles(Path.Combine(work, folder), p, SearchOption.AllDirectories)
                    : [])
                .Select(f => Path.GetRelativePath(work, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .ToList();

        return
        [
            new("levels", ["assets/TwentyFourLvl.json"], true, (c, _) => Play(c, () =>
                LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0))),
            new("language table", ["assets/table/Language.json"], true, (c, _) => Play(c, () =>
            {
                foreach (var language in Enum.GetValues<LanguageType>()) LanguageManager.languageType = language;
                SettingPanel.inst.Show();
            })),
            new("templates", Find("assets/UI", "*.node.json").Concat(Find("assets/Bowns", "*.node.json")).Concat(Find("assets/effects", "*.node.json")).ToList(), true,
                (c, file) => Play(c, () =>
                {
                    if (Resources.Load<Node>(Resource(file, ".node.json")) is { } prototype) Node.Instantiate(prototype, WindowManager.inst.parent);
                })),
            new("fonts table", ["assets/fonts/fonts.json"], true, (c, _) =>
            {
                var cache = TextCache.FromFolder(Path.Combine(c.Assets, "fonts"));
                foreach (var text in new[] { "Level 24", "المرحلة", "स्तर", "关卡 ステージ 스테이지" })
                    cache.Release(cache.Acquire(new TextRequest(text, null, 40)));
            }),
            new("sounds", Find("assets/se", "*.wav", "*.ogg").Concat(Find("assets/sound", "*.wav", "*.ogg")).ToList(), false, (c, file) => Play(c, () =>
            {
                var source = new Node("probe").AddComponent<AudioSource>();
                source.Clip = Resources.Load<AudioClip>(Resource(file, Path.GetExtension(file)));
                source.Play();
            })),
            new("pictures", Find("assets/sprites", "*.png", "*.sprite.json"), false, (c, file) => Play(c, () =>
            {
                var image = new Node("probe", WindowManager.inst.parent).AddComponent<Image>();
                image.Sprite = Resources.Load<Sprite>(Resource(file, file.EndsWith(".sprite.json", StringComparison.Ordinal) ? ".sprite.json" : Path.GetExtension(file)));
            })),
            new("weight puzzles", ["assets/lvls_Weight.json"], true, (c, _) => Play(c, () =>
                OtherGamePanel.inst.SetDataAndShow((int)OperationGameType.Weigth, (int)CalGameModeType.Endless, 0))),
            new("settings", ["assets/settings.json"], true, (c, file) =>
            {
                try
                {
                    var settings = SettingsFile.Load(Path.Combine(c.Work, file));
                    if (DataFolder.Problem(settings) is null) EngineSettings.Apply(settings);
                }
                catch (SettingsError)
                {
                    // Refused with a message: what a bad settings file should do.
                }
            }),
            new("server replies", Find("studio/table/Android/Google", "*.txt").Concat(Find("studio/InterpolateIcon", "1.jpg")).ToList(), false, Reply),
            new("hostile pictures", Find("studio/InterpolateIcon", "1.jpg"), false, HostilePictures.Exercise),
        ];
    }

    /// <summary>Runs frames in real time until <paramref name="done"/> or the time is up.</summary>
    internal static void Wait(HeadlessGame game, Func<bool> done, double seconds = 3)
    {
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (!done() && watch.Elapsed.TotalSeconds < seconds)
        {
            game.Host.Frame();
            Thread.Sleep(5);
        }
    }

    /// <summary>The resource path of an assets file.</summary>
    private static string Resource(string file, string extension) => file["assets/".Length..^extension.Length];

    /// <summary>Starts the game over the working copy, does <paramref name="action"/> and plays a
    /// second of frames.</summary>
    private static void Play(TryContext c, Action action)
    {
        using var game = new HeadlessGame(c.Assets, c.Data).Start();
        action();
        game.Host.Advance(1);
    }

    /// <summary>The game fetches the remote parameters and the house-ads catalogue with its
    /// pictures from the studio server; the mutated file's request may also get a wrong status, a
    /// redirect, a lying length or no answer.</summary>
    private static void Reply(TryContext c, string file)
    {
        var rng = c.Random;
        c.Server.FaultPath = file["studio/".Length..];
        c.Server.Fault = rng.Next(8) switch
        {
            0 => new TestHttpServer.Reply(new[] { 204, 301, 404, 500, 503 }[rng.Next(5)]),
            1 => new TestHttpServer.Reply(302, Location: new[] { "file:///etc/passwd", "ftp://127.0.0.1/x", "/" + c.Server.FaultPath, "http://[::1" }[rng.Next(4)]),
            2 => new TestHttpServer.Reply(200, ExtraLength: rng.Next(1, 100_000)),
            3 => new TestHttpServer.Reply(200, ExtraLength: long.MaxValue / 2),
            4 => new TestHttpServer.Reply(200, Silent: true),
            _ => new TestHttpServer.Reply(200),
        };
        var old = (WebRequests.Settings, AppSettings.Current);
        WebRequests.Settings = old.Settings with { TimeoutSeconds = 1 };
        var settings = SettingsFile.Load(Path.Combine(c.Assets, "settings.json"));
        settings.ServerUrl = c.Server.Base;
        AppSettings.Current = settings;
        try
        {
            using var game = new HeadlessGame(c.Assets, c.Data).Start();
            bool parameters = false, catalogue = false;
            var net = NetParamsExtends.inst;
            net.maxLoadTimes = 1;
            net.OnGetWebBack = _ => parameters = true;
            net.Init(settings.AppId, NetParamsExtends.AndroidPlatform.Google);
            var ads = InterpolateNewMgr.inst;
            ads.maxLoadTimes = 1;
            ads.Init(settings.AppId, () => catalogue = true, settings.ServerUrl, InterpolateNewMgr.AndroidPlatform.Google, true);
            Wait(game, () => parameters && catalogue);
            // The house-ads window shows the catalogue with its pictures, fetched in turn.
            InterNewInterAdWindow.inst.Show();
            Wait(game, () => false, seconds: 0.3);
            game.Host.Advance(1);
        }
        finally
        {
            (WebRequests.Settings, AppSettings.Current) = old;
        }
    }
}
