/*
 * Checks how a fonts folder is read when its fonts.json holds nulls or names files outside the
 * folder, and that the built-in table matches the shipped one. The constructor makes a folder with
 * one real font, and the tests add their own table before loading it. A bad table or entry must
 * lead to a logged problem and a usable chain, not an exception.
 */
using System.Text.Json;
using System.Text.Json.Serialization;
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

/// <summary>A fonts folder whose table is broken or reaches outside the folder.</summary>
public sealed class FontTableTests : IDisposable
{
    private readonly string _outer = Directory.CreateTempSubdirectory("tf-fonts-").FullName;

    /// <summary>
    /// Sits one level below the temp folder, so a test can put files outside it that Dispose still
    /// removes.
    /// </summary>
    private string Folder => Path.Combine(_outer, "fonts");

    public FontTableTests()
    {
        Directory.CreateDirectory(Folder);
        File.Copy(Path.Combine(Fonts.Folder, "NotoSans-Regular.ttf"), Path.Combine(Folder, "NotoSans-Regular.ttf"));
    }

    public void Dispose() => Directory.Delete(_outer, recursive: true);

    [Fact]
    public void The_built_in_chain_is_the_shipped_table()
    {
        var options = new JsonSerializerOptions { Converters = { new JsonStringEnumConverter() } };
        var shipped = JsonSerializer.Deserialize<FontTable>(File.ReadAllText(Path.Combine(Fonts.Folder, "fonts.json")), options);

        // Compared as JSON text, so that the contents count and not the object references.
        Assert.Equal(JsonSerializer.Serialize(shipped, options), JsonSerializer.Serialize(FontTable.BuiltIn(), options));
    }

    [Theory]
    [InlineData("""{ "default": null }""", "'default' is null")]
    [InlineData("""{ "fallback": ["NotoSans", null] }""", "'fallback[1]' is null")]
    [InlineData("""{ "families": null }""", "'families' is null")]
    [InlineData("""{ "families": { "NotoSans": { "Normal": null } } }""", "'families.NotoSans.Normal' is null")]
    [InlineData("""{ "families": { "NotoSans": null } }""", "'families.NotoSans' is null")]
    [InlineData("null", "'the table' is null")]
    public void A_table_with_a_null_member_is_logged_once_and_texts_still_draw_with_the_built_in_chain(string json, string problem)
    {
        File.WriteAllText(Path.Combine(Folder, "fonts.json"), json);
        using var log = new LogCapture();

        var layout = TextCache.FromFolder(Folder).Acquire(new TextRequest("abc", null, 20));

        Assert.True(Ink.Count(layout.Texture) > 0);
        // Exactly one message may mention the built-in chain; other problems logged on the way are
        // not counted.
        Assert.Contains(problem, Assert.Single(log.Problems, m => m.Contains("built-in font chain")));
    }

    [Fact]
    public void Font_files_outside_the_fonts_folder_are_never_loaded()
    {
        // A real font, so it can only be refused for where it lies. The link's own path is inside
        // the folder and only its target is outside.
        File.Copy(Path.Combine(Fonts.Folder, "NotoSans-Bold.ttf"), Path.Combine(_outer, "outside.ttf"));
        File.CreateSymbolicLink(Path.Combine(Folder, "linked.ttf"), Path.Combine(_outer, "outside.ttf"));
        File.WriteAllText(Path.Combine(Folder, "fonts.json"), """
            { "default": "Main", "fallback": ["Main"],
              "families": { "Main": { "Normal": "NotoSans-Regular.ttf", "Bold": "../outside.ttf", "Italic": "linked.ttf", "BoldAndItalic": "/etc/passwd" } } }
            """);
        using var log = new LogCapture();

        var chain = FontLibrary.LoadFolder(Folder).Chain(null, FontStyle.Bold);

        // The three are the "../" path, the link and the absolute path.
        Assert.Equal(3, log.Problems.Count(m => m.Contains("is outside the fonts folder; skipped")));
        // Bold was asked for, but its file was skipped, so the family's regular face takes its
        // place.
        Assert.Equal("NotoSans-Regular", chain.Faces[0].Face.Name);
    }
}
