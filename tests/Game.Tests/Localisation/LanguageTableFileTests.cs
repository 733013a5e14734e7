/*
 * Reads the language table and the project's own sources straight from disk, so no game code or
 * host runs here. Rows parses the table afresh for each test that asks for it, and Keys reduces it
 * to the key column. The last test joins that list with UsedKeys, which gathers the keys that the
 * sources and node templates refer to. Faults are collected before a test asserts, so one failing
 * run lists them together.
 */
using System.Text.Json;

namespace TwentyFour.Game.Tests.Localisation;

/// <summary>Checks the shipped language table as data: its shape, its order and which keys the
/// code and templates ask for.</summary>
public sealed class LanguageTableFileTests
{
    private const string TablePath = "assets/table/Language.json";

    private static readonly string[] Columns = ["en", "HANT", "cn", "JPN", "KOR", "HL", "RUS", "ALB", "FLB", "YN", "PTY", "YD"];

    private static List<JsonElement> Rows()
    {
        using var doc = JsonDocument.Parse(File.ReadAllBytes(RepoFiles.PathOf(TablePath)));
        // The clone matters: the elements belong to the document, which is disposed on return, and
        // reading an uncloned one afterwards would throw.
        return doc.RootElement.GetProperty("list").EnumerateArray().Select(r => r.Clone()).ToList();
    }

    private static List<string> Keys() => Rows().Select(r => r.GetProperty("key").GetString()!).ToList();

    [Fact]
    public void Every_row_has_a_key_and_a_text_in_all_twelve_languages_and_nothing_else()
    {
        var faults = new List<string>();
        foreach (var row in Rows())
        {
            var key = row.TryGetProperty("key", out var k) ? k.GetString() : null;
            // Without a key the later messages could not say which row is meant, so the row is
            // reported whole and its columns are skipped.
            if (string.IsNullOrEmpty(key)) { faults.Add("a row without a key: " + row); continue; }
            foreach (var column in Columns)
            {
                if (!row.TryGetProperty(column, out var text) || text.ValueKind != JsonValueKind.String || string.IsNullOrWhiteSpace(text.GetString()))
                    faults.Add($"'{key}' has no {column} text");
            }
            foreach (var member in row.EnumerateObject())
            {
                if (member.Name != "key" && !Columns.Contains(member.Name))
                    faults.Add($"'{key}' has an unknown column '{member.Name}'");
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Keys_are_unique_and_sorted_so_the_table_diffs_well()
    {
        var keys = Keys();
        Assert.Equal(keys.Distinct().Count(), keys.Count);
        // Ordinal order compares UTF-16 code units, not a culture's alphabet, so "Z" comes before
        // "a" and the result is the same on every machine.
        Assert.Equal(keys.Order(StringComparer.Ordinal), keys);
    }

    [Fact]
    public void Chinese_column_is_never_a_placeholder_for_keys_that_are_not_the_text_itself()
    {
        // Keys such as "分享标题" name a text rather than being it; their cn column must hold the text.
        var rows = Rows().ToDictionary(r => r.GetProperty("key").GetString()!);
        foreach (var named in new[] { "分享标题", "分享内容" })
            Assert.NotEqual(named, rows[named].GetProperty("cn").GetString());
    }

    [Fact]
    public void Every_key_the_code_or_a_template_asks_for_is_in_the_table()
    {
        var table = Keys().ToHashSet(StringComparer.Ordinal);
        var missing = UsedKeys()
            .Where(u => !table.Contains(u.Key))
            .Select(u => $"'{u.Key}' ({u.Where})")
            .ToList();
        Assert.True(missing.Count == 0, "keys missing from " + TablePath + ":\n" + string.Join("\n", missing));
    }

    /// <summary>
    /// A key used in two files comes out once for each, so a missing key is reported with both
    /// places.
    /// </summary>
    private static IEnumerable<(string Key, string Where)> UsedKeys()
    {
        foreach (var file in RepoFiles.FilesUnder("src", ".cs"))
        {
            foreach (var key in LanguageKeyScanner.GetTxtLiterals(File.ReadAllText(file)))
                yield return (key, RepoFiles.Relative(file));
        }
        foreach (var file in RepoFiles.FilesUnder("assets", ".node.json"))
        {
            using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
            // Empty keys are dropped here, so a template label with no key does not count as
            // missing.
            foreach (var key in LanguageKeyScanner.TemplateLabelKeys(doc.RootElement).Where(k => k.Length > 0))
                yield return (key, RepoFiles.Relative(file));
        }
    }
}
