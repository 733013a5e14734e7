/*
 * Gathers the strings found in C# sources under src and in .node.json templates under assets into
 * one set, then prints the table rows whose key is not in it. Matching is exact and
 * case-sensitive, so a key joined from pieces at run time is listed unless its whole text also
 * appears somewhere. Unused keys still exit with 0; only a missing repository root gives 2.
 */
using System.Text.Json;
using TwentyFour.Game.Tests.Localisation;

// Lists the keys of assets/table/Language.json that no source file or template mentions: keys
// of screens still to be built wait there, so this is a report, not a check. Run it from
// anywhere inside the repository: dotnet run --project tools/LangKeys

var root = FindRoot(Directory.GetCurrentDirectory());
if (root is null)
{
    Console.Error.WriteLine("Run this inside the repository (no TwentyFour.slnx above the current folder).");
    return 2;
}
var literals = new HashSet<string>(StringComparer.Ordinal);
foreach (var file in FilesUnder(root, "src", ".cs"))
    literals.UnionWith(LanguageKeyScanner.StringLiterals(File.ReadAllText(file)));
foreach (var file in FilesUnder(root, "assets", ".node.json"))
    literals.UnionWith(TemplateStrings(file));
using var table = JsonDocument.Parse(File.ReadAllBytes(Path.Combine(root, "assets", "table", "Language.json")));
// Keeps table order, and a key that occurs in two rows is listed twice.
var unused = table.RootElement.GetProperty("list").EnumerateArray()
    .Select(row => row.GetProperty("key").GetString() ?? "")
    .Where(key => !literals.Contains(key))
    .ToList();
Console.WriteLine(unused.Count == 0 ? "Every table key is used." : $"{unused.Count} table keys nothing uses yet:\n" + string.Join("\n", unused));
return 0;

static string? FindRoot(string from)
{
    for (var dir = new DirectoryInfo(from); dir != null; dir = dir.Parent)
        if (File.Exists(Path.Combine(dir.FullName, "TwentyFour.slnx"))) return dir.FullName;
    return null;
}

static IEnumerable<string> FilesUnder(string root, string folder, string suffix)
{
    // The bin and obj test below looks at the path relative to root, so a repository that itself
    // sits under a folder named bin is still scanned.
    var path = Path.Combine(root, folder);
    // EnumerateFiles would throw on a missing folder; here it just adds no strings.
    if (!Directory.Exists(path)) return [];
    return Directory.EnumerateFiles(path, "*" + suffix, SearchOption.AllDirectories)
        .Where(f => !Path.GetRelativePath(root, f).Split(Path.DirectorySeparatorChar).Any(p => p is "bin" or "obj"));
}

static List<string> TemplateStrings(string file)
{
    using var doc = JsonDocument.Parse(File.ReadAllBytes(file));
    var found = new List<string>();
    Collect(doc.RootElement, found);
    return found;

    static void Collect(JsonElement e, List<string> found)
    {
        // Only values count, not property names: {"text":"ok","items":["a",3]} yields "ok" and
        // "a". Numbers, booleans and nulls match no case and are skipped.
        switch (e.ValueKind)
        {
            case JsonValueKind.String: found.Add(e.GetString()!); break;
            case JsonValueKind.Array: foreach (var item in e.EnumerateArray()) Collect(item, found); break;
            case JsonValueKind.Object: foreach (var m in e.EnumerateObject()) Collect(m.Value, found); break;
        }
    }
}
