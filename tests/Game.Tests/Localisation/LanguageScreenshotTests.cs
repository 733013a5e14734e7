/*
 * Draws the same sentence once per LanguageType, one row each, and saves the result as a picture.
 * Assets, services and host come first, and the log recorder is in place before any node exists,
 * so problems from layout, lookup or drawing are all seen. The label textures are inspected only
 * after the frame that follows the last row.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class LanguageScreenshotTests
{
    /// <summary>A text of the shipped table with punctuation and a question in every language.</summary>
    private const string Key = "喜欢这个游戏吗？给我们五星好评吧！";

    [Fact]
    public void One_label_per_language_draws_ink_with_no_missing_glyphs()
    {
        using var assets = new ShippedAssets();
        using var services = new ServicesScope();
        using var host = new HeadlessHost();
        using var log = new LogRecorder();
        host.UI.SetWindowSize(540, 960);

        var canvas = new Node("ui");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        host.Frame();
        new Node("bg", canvas) { AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, SizeDelta = Vector2.Zero }
            .AddComponent<RawImage>().Color = new Color(0.97f, 0.95f, 0.9f);
        var languages = Enum.GetValues<LanguageType>();
        // Shares 1920 layout units equally among the languages, so a new enum value makes the rows
        // thinner instead of running off the bottom.
        var rowHeight = 1920f / languages.Length;
        var labels = new List<Label>();
        foreach (var language in languages)
        {
            // labels.Count serves as the row index, because a label is added only at the end of
            // each pass: the first row sits at 0, the third at twice the row height down.
            var row = new Node(language.ToString(), canvas)
            {
                AnchorMax = new Vector2(1, 1), AnchorMin = new Vector2(0, 1), Pivot = new Vector2(0.5f, 1),
                SizeDelta = new Vector2(-40, rowHeight), AnchoredPosition = new Vector2(0, -rowHeight * labels.Count),
            };
            var code = new Node("code", row)
            {
                AnchorMin = Vector2.Zero, AnchorMax = new Vector2(0, 1), Pivot = Vector2.Zero, SizeDelta = new Vector2(110, 0),
            }.AddComponent<Label>();
            code.FontSize = 30;
            code.Color = new Color(0.6f, 0.35f, 0.1f);
            code.Alignment = TextAnchor.MiddleLeft;
            code.Text = language.ToString();
            var label = new Node("text", row)
            {
                AnchorMin = Vector2.Zero, AnchorMax = Vector2.One, OffsetMin = new Vector2(120, 0), OffsetMax = Vector2.Zero,
            }.AddComponent<Label>();
            label.FontSize = 44;
            label.Color = new Color(0.15f, 0.2f, 0.35f);
            label.Alignment = TextAnchor.MiddleCenter;
            // Passes the language explicitly, so the current language stays as it is and no change
            // is announced.
            label.Text = LanguageManager.GetTxt(Key, language);
            labels.Add(label);
        }
        host.Frame();

        var file = Path.Combine(AppContext.BaseDirectory, "screenshots", "languages.png");
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        host.Screenshot(file);

        // The ink check alone would not reveal a missing glyph, since a placeholder shape or the
        // other characters can leave ink too; that part rests on the log being empty.
        Assert.Empty(log.Problems);
        Assert.All(labels, l => Assert.True(l.MainTexture is { } t && HasInk(t), l.Text));
    }

    /// <summary>
    /// Reads the fourth byte of each four-byte pixel as opacity and needs one value above 128, so
    /// faint traces do not count and a texture without pixels fails.
    /// </summary>
    private static bool HasInk(Texture texture)
    {
        for (var i = 3; i < texture.Pixels.Length; i += 4)
            if (texture.Pixels[i] > 128) return true;
        return false;
    }
}
