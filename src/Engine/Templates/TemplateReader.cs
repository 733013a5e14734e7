/*
 * Turns template bytes into a node tree in two passes and reports a TemplateError as one logged
 * line and a null result. Read checks the encoding, parses the JSON and hands the root element to
 * Build. In the first pass BuildNode recurses through the children, sets the node properties and
 * creates the components, queuing each component with its JSON in a shared pending list. In the
 * second pass one TemplateValues fills the queued components, by which time the nodes they refer
 * to exist. The JSON document must stay open until both passes end.
 */
using System.Collections.Frozen;
using System.Reflection;
using System.Text.Json;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Templates;

/// <summary>
/// Builds a template's prototype node tree from its JSON (the format is described in
/// docs/templates.md). Nodes and components are created first and field values set afterwards,
/// so references may point anywhere in the template. Any fault logs the template, the node path
/// and the field, and the template loads as none.
/// </summary>
internal static class TemplateReader
{
    public const string Extension = ".node.json";

    /// <summary>
    /// Keys BuildNode handles by name, so its placement loop skips them; a key found neither here
    /// nor in PlacementKeys fails the template.
    /// </summary>
    private static readonly FrozenSet<string> StructureKeys = new[] { "name", "active", "components", "children", "rect" }.ToFrozenSet();

    /// <summary>Placement keys of a node and the node properties they set.</summary>
    private static readonly (string Key, string Property)[] PlacementKeys =
    [
        ("layer", "Layer"), ("position", "LocalPosition"), ("scale", "LocalScale"), ("rotation", "LocalEulerAngles"),
    ];

    /// <summary>Keys of "rect", applied in this order: the anchored position is measured from the
    /// anchors and pivot, so it comes last.</summary>
    private static readonly (string Key, string Property)[] RectKeys =
    [
        ("anchorMin", "AnchorMin"), ("anchorMax", "AnchorMax"), ("pivot", "Pivot"), ("sizeDelta", "SizeDelta"),
        ("anchoredPosition", "AnchoredPosition"),
    ];

    /// <summary>
    /// Gives null after one logged error for bad UTF-8, bad JSON or a TemplateError; other
    /// exceptions pass to the caller. The source serves only the log text.
    /// </summary>
    public static Node? Read(string templateName, byte[] json, string source)
    {
        if (Utf8Text.FirstBadByte(json) is { } bad)
        {
            Log.Error($"Template '{templateName}' ({source}) is not UTF-8 text (a bad byte at {bad}); it loads as none.");
            return null;
        }
        JsonDocument doc;
        try
        {
            // Comments are allowed, trailing commas are not. The parser's default limit of 64
            // levels also bounds how deep BuildNode can recurse.
            doc = JsonDocument.Parse(json, new JsonDocumentOptions { CommentHandling = JsonCommentHandling.Skip });
        }
        catch (JsonException e)
        {
            Log.Error($"Template '{templateName}' ({source}) is not valid JSON at line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}: {e.Message}");
            return null;
        }
        // The elements queued by Build are views into this document and cannot be read after it is
        // disposed, so Build has to finish inside the block.
        using (doc)
        {
            try
            {
                return Build(templateName, doc.RootElement);
            }
            catch (TemplateError e)
            {
                // A hostile file can name a field with megabytes; the line stays readable.
                var message = e.Message.Length <= 600 ? e.Message : $"{e.Message[..600]}… ({e.Message.Length} characters)";
                Log.Error($"Template '{templateName}' ({source}): {message}");
                return null;
            }
        }
    }

    private static Node Build(string templateName, JsonElement rootJson)
    {
        var pending = new List<(Component Component, JsonElement Json, string Path)>();
        var defaultName = SafePath.LastSegment(templateName);
        var root = BuildNode(templateName, rootJson, null, defaultName, "", pending);
        var values = new TemplateValues(templateName, root);
        // Starts after the whole tree stands, so a component of the first child can refer to one
        // in the last. Values are applied in the order the components were queued: a node's own
        // before its children's.
        foreach (var (component, json, path) in pending) values.ApplyComponent(component, json, path);
        return root;
    }

    private static Node BuildNode(string templateName, JsonElement json, Node? parent, string defaultName, string parentPath,
        List<(Component, JsonElement, string)> pending)
    {
        if (json.ValueKind != JsonValueKind.Object)
            throw new TemplateError($"node under '{parentPath}' must be a JSON object");
        var name = defaultName;
        if (json.TryGetProperty("name", out var nameJson))
        {
            // A '/' in a name would make the node unreachable, since TemplateValues splits
            // reference paths there. An empty name would clash with the empty path segment, which
            // means staying on the node.
            if (nameJson.ValueKind != JsonValueKind.String || string.IsNullOrEmpty(nameJson.GetString()) || nameJson.GetString()!.Contains('/'))
                throw new TemplateError($"node under '{parentPath}', field 'name': a node name is a non-empty text without '/'");
            name = nameJson.GetString()!;
        }
        var path = parentPath.Length == 0 ? name : parentPath + "/" + name;
        var node = parent is null ? Node.CreatePrototype(name) : new Node(name, parent);

        foreach (var member in json.EnumerateObject())
        {
            if (StructureKeys.Contains(member.Name)) continue;
            // Array.Find gives a default tuple with a null Property when no key matches, and that
            // null triggers the error.
            var property = Array.Find(PlacementKeys, k => k.Key == member.Name).Property
                ?? throw new TemplateError($"node '{path}': unknown field '{member.Name}'");
            SetProperty(templateName, node, property, member.Value, $"node '{path}', field '{member.Name}'");
        }
        // Read after the loop, so the rect is applied on top of position, scale and rotation
        // wherever it stands in the JSON.
        if (json.TryGetProperty("rect", out var rect)) ApplyRect(templateName, node, rect, path);
        if (json.TryGetProperty("active", out var active))
        {
            if (active.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
                throw new TemplateError($"node '{path}', field 'active': expected true or false");
            node.SetActive(active.GetBoolean());
        }
        if (json.TryGetProperty("components", out var components))
        {
            if (components.ValueKind != JsonValueKind.Array) throw new TemplateError($"node '{path}', field 'components': expected a list");
            foreach (var c in components.EnumerateArray()) pending.Add((CreateComponent(node, c, path), c, path));
        }
        if (json.TryGetProperty("children", out var children))
        {
            if (children.ValueKind != JsonValueKind.Array) throw new TemplateError($"node '{path}', field 'children': expected a list");
            // Children without a name are called "Node"; a reference by that name finds the first
            // of them.
            foreach (var child in children.EnumerateArray()) BuildNode(templateName, child, node, "Node", path, pending);
        }
        return node;
    }

    private static void ApplyRect(string templateName, Node node, JsonElement rect, string path)
    {
        if (rect.ValueKind != JsonValueKind.Object) throw new TemplateError($"node '{path}', field 'rect': expected an object");
        // Unknown keys are refused in a separate pass, because the loop below asks just for the
        // keys it knows and would pass over a misspelt one.
        foreach (var member in rect.EnumerateObject())
            if (!Array.Exists(RectKeys, k => k.Key == member.Name))
                throw new TemplateError($"node '{path}': unknown field 'rect.{member.Name}'");
        foreach (var (key, property) in RectKeys)
            if (rect.TryGetProperty(key, out var value))
                SetProperty(templateName, node, property, value, $"node '{path}', field 'rect.{key}'");
    }

    private static void SetProperty(string templateName, Node node, string name, JsonElement json, string where)
    {
        var property = typeof(Node).GetProperty(name, BindingFlags.Public | BindingFlags.Instance)
            ?? throw new TemplateError($"{where}: nodes of this engine have no {name}");
        property.SetValue(node, TemplateValues.ReadPlain(templateName, json, property.PropertyType, where));
    }

    private static Component CreateComponent(Node node, JsonElement json, string path)
    {
        if (json.ValueKind != JsonValueKind.Object || !json.TryGetProperty("type", out var typeJson) || typeJson.ValueKind != JsonValueKind.String)
            throw new TemplateError($"node '{path}', field 'components': each component is an object with a 'type' text");
        var type = ComponentTypes.Find(typeJson.GetString()!, out var problem)
            ?? throw new TemplateError($"node '{path}', field 'type': {problem}");
        return node.AddComponent(type);
    }
}
