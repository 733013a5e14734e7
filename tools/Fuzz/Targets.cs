using System.Text;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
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

/// <summary>A kind of file the game loads: the files of that kind, whether they are JSON, and what
/// the game does with one (run after it was mutated in the working copy of the assets).</summary>
public sealed record Target(string Name, IReadOnlyList<string> Files, bool Json, Action<TryContext, string> Exercise);

/// <summary>What one try works with: the working copy of the assets, a data folder, the reply server.</summary>
public sealed record TryContext(string Assets, string Data, ReplyServer Server, Random Random);

public static class Targets
{
    /// <summary>Every kind of file, with its files listed from <paramref name="assets"/>.</summary>
    public static List<Target> All(string assets)
    {
        List<string> Find(string folder, params string[] patterns) =>
            patterns.SelectMany(p => Directory.Exists(Path.Combine(assets, folder))
                    ? Directory.EnumerateFiles(Path.Combine(assets, folder), p, SearchOption.AllDirectories)
                    : [])
                .Select(f => Path.GetRelativePath(assets, f).Replace('\\', '/'))
                .Order(StringComparer.Ordinal)
                .ToList();

        return
        [
            new("levels", ["TwentyFourLvl.json"], true, (c, _) => Play(c, () =>
                LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0))),
            new("language table", ["table/Language.json"], true, (c, _) => Play(c, () =>
            {
                foreach (var language in Enum.GetValues<LanguageType>()) LanguageManager.languageType = language;
                SettingPanel.inst.Show();
            })),
            new("templates", Find("UI", "*.node.json").Concat(Find("Bowns", "*.node.json")).Concat(Find("effects", "*.node.json")).ToList(), true,
                (c, file) => Play(c, () =>
                {
                    if (Resources.Load<Node>(file[..^".node.json".Length]) is { } prototype) Node.Instantiate(prototype, WindowManager.inst.parent);
                })),
            new("fonts table", ["fonts/fonts.json"], true, (c, _) =>
            {
                var cache = TextCache.FromFolder(Path.Combine(c.Assets, "fonts"));
                foreach (var text in new[] { "Level 24", "المرحلة", "स्तर", "关卡 ステージ 스테이지" })
                    cache.Release(cache.Acquire(new TextRequest(text, null, 40)));
            }),
            new("sounds", Find("se", "*.wav", "*.ogg").Concat(Find("sound", "*.wav", "*.ogg")).ToList(), false, (c, file) => Play(c, () =>
            {
                var clip = Resources.Load<AudioClip>(Path.ChangeExtension(file, null));
                var source = new Node("probe").AddComponent<AudioSource>();
                source.Clip = clip;
                source.Play();
            })),
            new("pictures", Find("sprites", "*.png", "*.sprite.json").Concat(Find("studio", "*.jpg", "*.png")).ToList(), false, (c, file) => Play(c, () =>
            {
                var path = file.EndsWith(".sprite.json", StringComparison.Ordinal) ? file[..^".sprite.json".Length] : Path.ChangeExtension(file, null);
                var image = new Node("probe", WindowManager.inst.parent).AddComponent<Image>();
                image.Sprite = Resources.Load<Sprite>(path);
            })),
            new("weight puzzles", ["lvls_Weight.json"], true, (c, _) => Play(c, () =>
                OtherGamePanel.inst.SetDataAndShow((int)OperationGameType.Weigth, (int)CalGameModeType.Endless, 0))),
            new("settings", ["settings.json"], true, (c, file) =>
            {
                try
                {
                    var settings = SettingsFile.Load(Path.Combine(c.Assets, file));
                    if (DataFolder.Problem(settings) is null) EngineSettings.Apply(settings);
                }
                catch (SettingsError)
                {
                    // Refused with a message: what a bad settings file should do.
                }
            }),
            new("server replies", Find("studio", "*.jpg").Take(1).Concat(ReplySeeds.Files).ToList(), false, Reply),
        ];
    }

    /// <summary>Starts the game over the working copy, does <paramref name="action"/> and plays a
    /// second of frames.</summary>
    private static void Play(TryContext c, Action action)
    {
        using var game = new HeadlessGame(c.Assets, c.Data).Start();
        action();
        game.Host.Advance(1);
    }

    /// <summary>The game asks the server for a table or a picture and gets the mutated reply
    /// (with a status, a redirect, a lying length or no answer at all).</summary>
    private static void Reply(TryContext c, string file)
    {
        var body = File.ReadAllBytes(ReplySeeds.PathOf(c.Assets, file));
        var rng = c.Random;
        c.Server.Current = rng.Next(8) switch
        {
            0 => new ReplyServer.Reply(new[] { 204, 301, 404, 500, 503 }[rng.Next(5)], body),
            1 => new ReplyServer.Reply(302, [], Location: new[] { "file:///etc/passwd", "ftp://127.0.0.1/x", "/loop", "http://[::1" }[rng.Next(4)]),
            2 => new ReplyServer.Reply(200, body, DeclaredLength: body.Length + rng.Next(1, 100_000)),
            3 => new ReplyServer.Reply(200, body, DeclaredLength: long.MaxValue / 2),
            4 => new ReplyServer.Reply(200, [], Silent: true),
            _ => new ReplyServer.Reply(200, body),
        };
        var old = WebRequests.Settings;
        WebRequests.Settings = old with { TimeoutSeconds = 1 };
        try
        {
            using var game = new HeadlessGame(c.Assets, c.Data).Start();
            var url = c.Server.Base + file;
            var done = 0;
            if (file.EndsWith(".jpg", StringComparison.Ordinal))
            {
                var image = new Node("probe", WindowManager.inst.parent).AddComponent<RawImage>();
                InterpolateNewPictures.Load(url, image, () => done++);
                WebRequests.GetTexture(url, _ => done++);
            }
            else
            {
                WebRequests.Get(url, response =>
                {
                    done++;
                    if (file.Contains("InterpolateNew", StringComparison.Ordinal)) InterpolateNewList.Parse(response.Text, url);
                    else NetParamsList.Parse(response.Text, url);
                });
            }
            for (var i = 0; i < 400 && done == 0; i++)
            {
                game.Host.Frame();
                Thread.Sleep(5);
            }
            game.Host.Frames(2);
        }
        finally
        {
            WebRequests.Settings = old;
        }
    }
}
