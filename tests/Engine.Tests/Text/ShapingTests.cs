/*
 * Checks how text becomes glyph runs: which face a script gets, how letters join, and what is
 * logged when a glyph or family is missing. Shape runs a text through a new TextShaper with a
 * chain from the shared Library, and the tests look at the resulting runs. Glyph 0 is the font's
 * "missing" glyph, so its absence means a real one was found. A second class holds the game's own
 * tables to the same bundled fonts.
 */
using System.Globalization;
using System.Text;
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public class ShapingTests
{
    private static readonly FontLibrary Library = FontLibrary.LoadFolder(Fonts.Folder);

    /// <summary>
    /// Returns the first paragraph only, so it suits texts without line breaks. The MissingGlyphLog
    /// is new on every call, so warnings about missing characters are not held back by earlier
    /// calls.
    /// </summary>
    private static ShapedParagraph Shape(string text, FontStyle style = FontStyle.Normal, string? font = null) =>
        new TextShaper(new MissingGlyphLog()).Shape(text, Library.Chain(font, style)).Paragraphs[0];

    [Theory]
    [MemberData(nameof(SampleTextCases.All), MemberType = typeof(SampleTextCases))]
    public void Every_language_finds_a_real_glyph_for_every_character(string language, string text)
    {
        using var log = new LogCapture();
        var paragraph = Shape(text);
        Assert.All(paragraph.Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs));
        Assert.Empty(log.Problems);
        Assert.True(paragraph.Advances.Sum() > 0, language);
    }

    [Theory]
    [InlineData("Do you want to quit?", "NotoSans-Regular")]
    [InlineData("هل تريد", "NotoSansArabic-Regular")]
    [InlineData("क्या आप", "NotoSansDevanagari-Regular")]
    [InlineData("ゲームを終了", "NotoSansCJK-Regular")]
    [InlineData("게임을 종료", "NotoSansCJK-Regular")]
    public void Spaces_stay_in_the_run_of_their_script(string text, string face)
    {
        // A single run means the spaces did not switch to another face, which would split the text
        // and break shaping at the gaps.
        var run = Assert.Single(Shape(text).Runs);
        Assert.Equal(face, run.Face.Face.Name);
    }

    [Fact]
    public void Arabic_runs_right_to_left_with_joined_letter_forms()
    {
        var word = Shape("لعبة").Runs.Single();
        Assert.Equal(1, word.Level);
        // Visual order: the leftmost glyph is the last letter.
        Assert.Equal(word.Clusters.OrderDescending(), word.Clusters);

        var isolated = Shape("ل").Runs.Single().Glyphs[0];
        // The last glyph is the rightmost and so the word's first letter, lam. Joined to the next
        // letter, it must differ from lam standing alone.
        var initial = word.Glyphs[^1];
        Assert.NotEqual(isolated, initial);
    }

    [Fact]
    public void Devanagari_forms_conjuncts()
    {
        // क + virama + य + aa: the half form of ka joins ya, so fewer glyphs than characters.
        var run = Shape("क्या").Runs.Single();
        Assert.True(run.Glyphs.Length < 4, $"{run.Glyphs.Length} glyphs");
        // The reordered i-matra of "कि" is still one cluster with its consonant.
        Assert.Single(Shape("कि").Runs.Single().Clusters.Distinct());
    }

    [Fact]
    public void Characters_no_font_has_draw_the_fallback_glyph_and_warn_once_each()
    {
        using var log = new LogCapture();
        // Both calls share this shaper and its log, which is what makes "once each" testable:
        // U+0E01 occurs three times and U+0E02 once, yet only two problems are expected.
        var shaper = new TextShaper(new MissingGlyphLog());
        var chain = Library.Chain(null, FontStyle.Normal);
        var paragraph = shaper.Shape("กขก ok", chain).Paragraphs[0];
        shaper.Shape("ก again", chain);

        Assert.Contains((ushort)0, paragraph.Runs.SelectMany(r => r.Glyphs));
        Assert.Equal(2, log.Problems.Count);
        Assert.Contains(log.Problems, m => m.Contains("U+0E01"));
        Assert.Contains(log.Problems, m => m.Contains("U+0E02"));
    }

    /// <summary>
    /// Covers tab, bell, carriage return and the zero-width joiner, which have no shape of their
    /// own to draw.
    /// </summary>
    [Theory]
    [InlineData("a\tb")]
    [InlineData("a\u0007b\r")]
    [InlineData("क\u200D्ष")]
    public void Control_and_format_characters_draw_no_fallback_glyph(string text)
    {
        using var log = new LogCapture();
        Assert.All(Shape(text).Runs, run => Assert.DoesNotContain((ushort)0, run.Glyphs));
        Assert.Equal([], log.Problems);
    }

    /// <summary>
    /// A flag is set only for the part of the style that the chosen face lacks. Arabic in bold
    /// italic gets the real bold face, so FakeBold stays false and only the slant is imitated.
    /// </summary>
    [Theory]
    [InlineData(FontStyle.Bold, "Hi", "NotoSans-Bold", false, false)]
    [InlineData(FontStyle.BoldAndItalic, "Hi", "NotoSans-BoldItalic", false, false)]
    [InlineData(FontStyle.Bold, "游戏", "NotoSansCJK-Bold", false, false)]
    [InlineData(FontStyle.Italic, "游戏", "NotoSansCJK-Regular", false, true)]
    [InlineData(FontStyle.BoldAndItalic, "هل", "NotoSansArabic-Bold", false, true)]
    public void Styles_use_the_real_face_or_imitate_it(FontStyle style, string text, string face, bool fakeBold, bool fakeItalic)
    {
        var run = Shape(text, style).Runs.Single();
        // Anonymous objects with the same property names and types compare by value, so a failure
        // shows all three at once.
        Assert.Equal(new { Name = face, FakeBold = fakeBold, FakeItalic = fakeItalic },
            new { run.Face.Face.Name, run.Face.FakeBold, run.Face.FakeItalic });
    }

    [Fact]
    public void An_unknown_family_warns_once_and_uses_the_default()
    {
        using var log = new LogCapture();
        var a = Shape("abc", font: "Comic Sans");
        var b = Shape("abc", font: "Comic Sans");
        Assert.Equal("NotoSans-Regular", a.Runs[0].Face.Face.Name);
        Assert.Equal(a.Advances, b.Advances);
        // Each Shape call has its own shaper, so the memory of this warning must outlive it.
        // Another test using the same family name through Library could use the warning up first.
        Assert.Single(log.Problems, m => m.Contains("Comic Sans"));
    }

    [Fact]
    public void A_font_folder_without_fonts_logs_and_shapes_nothing()
    {
        using var log = new LogCapture();
        var empty = Directory.CreateTempSubdirectory();
        try
        {
            var cache = TextCache.FromFolder(empty.FullName);
            var layout = cache.Acquire(new TextRequest("abc", null, 20));
            Assert.Equal(0, Ink.Count(layout.Texture));
            Assert.Contains(log.Problems, m => m.Contains("fonts.json"));
        }
        finally
        {
            empty.Delete(true);
        }
    }
}

/// <summary>
/// Looks up the characters of the JSON tables in the default chain and lists the missing ones by
/// file and code point, so a failure says what to add.
/// </summary>
public class FontCoverageTests
{
    [Fact]
    public void Every_character_of_the_game_tables_has_a_bundled_glyph()
    {
        // The tables (the language table above all) as copied next to the tests.
        var folder = Path.Combine(AppContext.BaseDirectory, "assets", "table");
        var files = Directory.Exists(folder) ? Directory.GetFiles(folder, "*.json") : [];
        var chain = FontLibrary.LoadFolder(Fonts.Folder).Chain(null, FontStyle.Normal);
        // Works on runes, so a surrogate pair counts as one character. Spaces, control characters
        // below them and format characters are left out as they need no glyph; a negative Find
        // result means no face has the character.
        var missing = files
            .SelectMany(file => File.ReadAllText(file).EnumerateRunes().Select(r => (File: Path.GetFileName(file), Rune: r)))
            .Where(x => x.Rune.Value > ' ' && Rune.GetUnicodeCategory(x.Rune) != UnicodeCategory.Format && chain.Find(x.Rune.Value) < 0)
            .Select(x => $"{x.File}: U+{x.Rune.Value:X4}")
            .Distinct();
        Assert.Equal([], missing);
    }
}
