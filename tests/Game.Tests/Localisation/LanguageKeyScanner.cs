using System.Text.Json;
using System.Text.RegularExpressions;

namespace TwentyFour.Game.Tests.Localisation;

/// <summary>Collects the language keys that source files and templates ask for.</summary>
internal static partial class LanguageKeyScanner
{
    private const string LabelComponent = "QelLanguageComponent";

    /// <summary>The literal first arguments of <c>GetTxt(...)</c> calls in C# source, also inside interpolations.</summary>
    public static IEnumerable<string> GetTxtLiterals(string source) =>
        CSharpStrings.Literals(source).Where(l => GetTxtOpening().IsMatch(source.AsSpan(0, l.Start))).Select(l => l.Text);

    /// <summary>Every plain or verbatim string literal in C# source: keys reach <c>GetTxt</c> through fields and lists too.</summary>
    public static IEnumerable<string> StringLiterals(string source) => CSharpStrings.Literals(source).Select(l => l.Text);

    /// <summary>
    /// The keys of the label components of a template. A component is recognised by its type name
    /// (namespaced or not) as a member value or as the name of the member that holds its fields;
    /// its key is a member "key" of the component or of an object inside it.
    /// </summary>
    public static IEnumerable<string> TemplateLabelKeys(JsonElement element)
    {
        var found = new List<string>();
        Walk(element, found);
        return found;
    }

    private static void Walk(JsonElement element, List<string> found)
    {
        switch (element.ValueKind)
        {
            case JsonValueKind.Array:
                foreach (var item in element.EnumerateArray())
                    Walk(item, found);
                break;
            case JsonValueKind.Object:
                if (NamesLabelComponent(element))
                {
                    var key = FindKey(element);
                    if (key != null)
                        found.Add(key);
                }
                foreach (var member in element.EnumerateObject())
                {
                    if (IsLabelTypeName(member.Name) && member.Value.ValueKind == JsonValueKind.Object)
                    {
                        var key = FindKey(member.Value);
                        if (key != null)
                            found.Add(key);
                        continue;
                    }
                    Walk(member.Value, found);
                }
                break;
        }
    }

    private static bool NamesLabelComponent(JsonElement obj) =>
        obj.EnumerateObject().Any(m => m.Value.ValueKind == JsonValueKind.String && IsLabelTypeName(m.Value.GetString()!));

    private static bool IsLabelTypeName(string name) =>
        name == LabelComponent || name.EndsWith("." + LabelComponent, StringComparison.Ordinal);

    private static string? FindKey(JsonElement component)
    {
        if (component.TryGetProperty("key", out var own) && own.ValueKind == JsonValueKind.String)
            return own.GetString();
        foreach (var member in component.EnumerateObject())
        {
            if (member.Value.ValueKind == JsonValueKind.Object
                && member.Value.TryGetProperty("key", out var inner)
                && inner.ValueKind == JsonValueKind.String)
                return inner.GetString();
        }
        return null;
    }

    [GeneratedRegex("""\bGetTxt\s*\(\s*$""")]
    private static partial Regex GetTxtOpening();
}
