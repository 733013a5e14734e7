/*
 * Feeds LanguageKeyScanner small pieces of C# source and a JSON template, and checks which keys it
 * extracts.
 */
using System.Text.Json;

namespace TwentyFour.Game.Tests.Localisation;

public sealed class LanguageKeyScannerTests
{
    /// <summary>
    /// A literal counts only if the source just before it ends in GetTxt and an opening
    /// parenthesis, so the path in the last row is left out. A key built by concatenation yields
    /// just its literal part, "level-".
    /// </summary>
    [Theory]
    [InlineData("""LanguageManager.GetTxt("是")""", "是")]
    [InlineData("""LanguageManager.inst.GetTxt( "level-" ) + n""", "level-")]
    [InlineData("""GetTxt("say \"hi\"\n")""", "say \"hi\"\n")]
    [InlineData("""GetTxt(@"a ""b"" c")""", "a \"b\" c")]
    [InlineData("""GetTxt("计时模式", LanguageType.EN)""", "计时模式")]
    [InlineData("""title.Text = $"{LanguageManager.GetTxt("level")}-{lvl}";""", "level")]
    [InlineData("""var p = "C:\\Users"; x = GetTxt("\u662F");""", "是")]
    public void Finds_the_literal_key_of_a_lookup(string source, string key) =>
        Assert.Equal([key], LanguageKeyScanner.GetTxtLiterals(source));

    /// <summary>
    /// In the last row the call is text inside a literal that itself follows Log.Error, so nothing
    /// matches.
    /// </summary>
    [Theory]
    [InlineData("GetTxt(key)")]
    [InlineData("""GetTxtLogic = (k, l) => "x";""")]
    [InlineData("""Log.Error("GetTxt(\"x\")");""")]
    public void Ignores_lookups_without_a_literal_key(string source) =>
        Assert.Empty(LanguageKeyScanner.GetTxtLiterals(source));

    [Fact]
    public void String_literals_skip_comments_chars_raw_and_interpolated_text()
    {
        // Four quotes delimit this sample so that it can hold a three-quote literal. The quote
        // character in c and the escaped quote in d would throw the scan off if either were taken
        // for a real delimiter.
        const string source = """"
            var a = "幼儿园"; var c = '"'; var d = $"x{a}\"{{"; // "not this"
            /* "nor this" */ var e = "精英"; var f = """raw "quoted" text"""; var g = @"C:\dir";
            """";
        Assert.Equal(["幼儿园", "精英", "C:\\dir"], LanguageKeyScanner.StringLiterals(source));
    }

    [Fact]
    public void Template_keys_come_from_label_components_at_any_depth()
    {
        // The Image component has a "key" too, but its type is not the label component, so it must
        // not be reported.
        const string template = """
        {
          "name": "Panel",
          "components": [{ "type": "Image", "key": "not a label" }],
          "children": [
            { "name": "Title", "components": [{ "type": "QelLanguageComponent", "key": "设置" }] },
            { "name": "Ok", "children": [
              { "name": "Text", "components": [{ "type": "TwentyFour.Game.Data.QelLanguageComponent", "key": "是" }] }
            ] }
          ]
        }
        """;
        using var doc = JsonDocument.Parse(template);
        Assert.Equal(["设置", "是"], LanguageKeyScanner.TemplateLabelKeys(doc.RootElement));
    }
}
