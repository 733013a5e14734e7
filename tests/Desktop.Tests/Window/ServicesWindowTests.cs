using System.Text;
using TwentyFour.Desktop.Tests.Support;
using Xunit.Abstractions;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The services scene in the real window with every network ad failing, so the house
/// ads fill in: portrait, then landscape, in a Latin, a CJK and a right-to-left language.</summary>
public sealed class ServicesWindowTests(ITestOutputHelper output) : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-services-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private static readonly string[] Shots = ["home", "interstitial", "settings", "settings-landscape", "home-landscape"];

    private static bool IsPaper((byte R, byte G, byte B) c) => c is { R: > 225, G: > 220, B: > 195 };

    /// <summary>The share of paper-coloured pixels (the cards' inside) in a band of rows.</summary>
    private static double PaperShare(Engine.Graphics.Texture shot, int top, int bottom)
    {
        int paper = 0, all = 0;
        for (var y = top; y < bottom; y += 2)
            for (var x = 0; x < shot.Width; x += 2, all++)
                if (IsPaper(Pictures.At(shot, x, y))) paper++;
        return paper / (double)all;
    }

    [WindowFact]
    public void House_banner_promotion_panel_interstitial_and_settings_draw_in_english_chinese_and_arabic()
    {
        foreach (var lang in new[] { "EN", "CN", "ALB" })
        {
            var shot = Play(lang);

            // The house banner stands along the bottom edge where the network banner failed.
            var banner = PaperShare(shot["home"], 960 - 80, 960 - 20);
            Assert.True(banner > 0.4, $"{lang}: no house banner at the bottom ({banner:P0} paper)");
            // The house interstitial: a paper card over a dimmed screen.
            var card = PaperShare(shot["interstitial"], 560, 700);
            Assert.True(card > 0.4, $"{lang}: no interstitial card ({card:P0} paper)");
            Assert.True(Pictures.At(shot["interstitial"], 20, 20).R < 120, $"{lang}: the screen behind the interstitial is not dimmed");
            Assert.True(Pictures.ColourCount(shot["settings"]) > 40, $"{lang}: the settings panel is nearly blank");
            Assert.Equal((1200, 675), (shot["home-landscape"].Width, shot["home-landscape"].Height));
        }
    }

    private Dictionary<string, Engine.Graphics.Texture> Play(string lang)
    {
        string Path(string name) => System.IO.Path.Combine(_dir, $"services-{lang}-{name}.png");
        var script = new StringBuilder()
            .Append($"150 screenshot {Path("home")}\n")
            .Append("155 key I\n")
            .Append($"190 screenshot {Path("interstitial")}\n")
            // The house interstitial closes only by its close button.
            .Append("195 down 970 1580\n196 up 970 1580\n")
            .Append("205 key S\n")
            .Append($"240 screenshot {Path("settings")}\n")
            .Append("245 resize 1200 675\n")
            .Append($"275 screenshot {Path("settings-landscape")}\n")
            .Append("280 key Back\n")
            .Append($"310 screenshot {Path("home-landscape")}\n")
            .Append("315 quit\n");
        var scriptPath = System.IO.Path.Combine(_dir, $"script-{lang}.txt");
        File.WriteAllText(scriptPath, script.ToString());
        var result = GameProcess.Run(System.IO.Path.Combine(_dir, "data-" + lang),
            "--scene", "services", "--size", "540x960", "--ads-fill", "0", "--lang", lang, "--script", scriptPath);
        output.WriteLine($"{lang}: exit {result.ExitCode} after {result.Elapsed.TotalSeconds:0.00} s");
        Assert.True(result.ExitCode == 0, result.Output);
        Assert.DoesNotContain("Template '", result.Output);
        return Shots.ToDictionary(n => n, n => Pictures.Keep(Path(n), $"services-{lang}-{n}"));
    }
}
