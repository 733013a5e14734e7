/*
 * Converts JSON by the declared type of the member that receives it. ApplyComponent finds each
 * named member of a component, converts its value with Read, limits it with Bound and sets it;
 * ReadPlain converts node properties the same way, with no root or owner. Read picks a converter
 * by type, and ReadArray, ReadList and ReadData call it again for nested values. Resolve follows
 * reference paths on the finished tree, so nodes and components must exist before ApplyComponent
 * runs. A value of the wrong form throws a TemplateError naming its place, while a missing
 * resource is logged and an out-of-range number clamped.
 */
using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Templates;

/// <summary>
/// Turns JSON values into field and property values of a template's components: numbers, texts,
/// enums, vectors, colours, lists, data classes, resources by path, and nodes or components of the
/// same template by a path relative to the component's node.
/// </summary>
internal sealed class TemplateValues(string templateName, Node? root)
{
    /// <summary>
    /// The member's own value is level 0 and each array, list or data object adds one, so level 16
    /// is read and level 17 is refused.
    /// </summary>
    private const int MaxDepth = 16;

    /// <summary>The widest a number of a field without <see cref="BoundedAttribute"/> may be:
    /// far past any position, size or time a screen uses, short of what breaks arithmetic.</summary>
    public const double DefaultLimit = 1_000_000;

    /// <summary>
    /// Members not named in the JSON keep the value they had. A member named twice is set twice,
    /// and the last value stays.
    /// </summary>
    public void ApplyComponent(Component component, JsonElement json, string nodePath)
    {
        var type = component.GetType();
        foreach (var member in json.EnumerateObject())
        {
            if (member.Name == "type") continue;
            var where = $"node '{nodePath}', component '{type.Name}', field '{member.Name}'";
            var target = MemberOf(type, member.Name) ?? throw new TemplateError($"{where}: {type.Name} has no such field");
            var value = Bound(Read(member.Value, target.Type, component.Node, where, 0), target.Bounds, where);
            try
            {
                target.Set(component, value);
            }
            catch (TargetInvocationException e) when (e.InnerException is not null)
            {
                // Reflection wraps an exception thrown by a property setter; unwrapping it puts
                // the setter's own message in the log and makes it a template fault that the
                // reader catches.
                throw new TemplateError($"{where}: the value was refused: {e.InnerException.Message}");
            }
        }
    }

    /// <summary>A value that cannot refer to other nodes (node fields, rect fields).</summary>
    public static object? ReadPlain(string templateName, JsonElement json, Type type, string where)
    {
        var values = new TemplateValues(templateName, null);
        return values.Bound(values.Read(json, type, null, where, 0), null, where);
    }

    private readonly record struct Member(Type Type, Action<object, object?> Set, BoundedAttribute? Bounds);

    /// <summary>A public settable property of that exact name, else a saved field.</summary>
    private static Member? MemberOf([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicProperties | Cloner.Fields)] Type type, string name)
    {
        var property = type.GetProperty(name, BindingFlags.Instance | BindingFlags.Public);
        // An indexer is passed over because setting it takes index arguments, which the JSON
        // cannot give. A property without a public setter also falls through to the fields.
        if (property is { CanWrite: true, SetMethod.IsPublic: true } && property.GetIndexParameters().Length == 0)
            return new Member(property.PropertyType, property.SetValue, property.GetCustomAttribute<BoundedAttribute>());
        foreach (var f in Cloner.SavedFields(type))
            if (f.Name == name) return new Member(f.FieldType, f.SetValue, f.GetCustomAttribute<BoundedAttribute>());
        return null;
    }

    /// <summary>A number inside the field's range (or the default one), clamped and logged when not.</summary>
    private object? Bound(object? value, BoundedAttribute? bounds, string where)
    {
        // A nullable number arrives boxed as its plain type and is matched too. Null, texts,
        // vectors and other values give null here and are returned as they came.
        double? number = value switch
        {
            int i => i,
            long l => l,
            short h => h,
            float f => f,
            double d => d,
            _ => null,
        };
        if (number is not { } n) return value;
        var (min, max) = bounds is null ? (-DefaultLimit, DefaultLimit) : (bounds.Min, bounds.Max);
        // Returning the value as it came keeps it exact, with no trip through double. NaN fails
        // both comparisons and goes on to the clamp.
        if (n >= min && n <= max) return value;
        // Math.Clamp would hand NaN back, so NaN takes the minimum. Infinity clamps as usual: 1e39
        // overflows a float to infinity and, without an attribute, ends as 1000000.
        var clamped = double.IsNaN(n) ? min : Math.Clamp(n, min, max);
        Log.Warning($"Template '{templateName}', {where}: {n.ToString(CultureInfo.InvariantCulture)} is outside {min.ToString(CultureInfo.InvariantCulture)} to {max.ToString(CultureInfo.InvariantCulture)}; clamped to {clamped.ToString(CultureInfo.InvariantCulture)}.");
        // The result must be boxed in the type it came in, as reflection does not narrow a double
        // to an int or a float. The cast to object on the first arm keeps the switch from
        // converting its arms to double, their common type.
        return value switch
        {
            int => (object)(int)clamped,
            long => (long)clamped,
            short => (short)clamped,
            float => (float)clamped,
            _ => clamped,
        };
    }

    // A field's type is read off the field, which the trimming analysis cannot follow: the types a
    // template can fill are ours (kept whole in the published build) and List<T>, kept whole for
    // every T by Reflected.rd.xml.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Data classes in templates are ours, kept whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2067", Justification = "Data classes in templates are ours and List<T> is kept whole.")]
    private object? Read(JsonElement json, Type type, Node? owner, string where, int depth)
    {
        if (depth > MaxDepth) throw new TemplateError($"{where}: values nest deeper than {MaxDepth} levels");
        var nullable = Nullable.GetUnderlyingType(type);
        if (json.ValueKind == JsonValueKind.Null)
        {
            // Checked before the nullable type is unwrapped: null suits an int? or a class, but
            // not an int.
            if (!type.IsValueType || nullable is not null) return null;
            throw new TemplateError($"{where}: null is not a {type.Name}");
        }
        type = nullable ?? type;

        if (type == typeof(string)) return json.ValueKind == JsonValueKind.String ? json.GetString() : throw Expected(where, "a text");
        if (type == typeof(bool)) return json.ValueKind is JsonValueKind.True or JsonValueKind.False ? json.GetBoolean() : throw Expected(where, "true or false");
        if (type.IsEnum) return ReadEnum(json, type, where);
        if (type == typeof(float)) return (float)Number(json, where);
        if (type == typeof(double)) return Number(json, where);
        // Bool, float and double are primitive types as well, so they have to be dealt with above
        // this line; the rest are read as whole numbers.
        if (type.IsPrimitive) return ReadInteger(json, type, where);
        if (type == typeof(Vector2)) return ToVector2(Floats(json, 2, 2, where));
        if (type == typeof(Vector3)) return ToVector3(Floats(json, 2, 3, where));
        if (type == typeof(Vector4)) return ToVector4(Floats(json, 4, 4, where));
        if (type == typeof(Color)) return ReadColor(json, where);
        if (type == typeof(Sprite) || type == typeof(Texture) || type == typeof(AudioClip) || type == typeof(TextAsset))
            return ReadResource(json, type, where);
        if (type == typeof(Node)) return ReadNode(json, owner, where);
        if (typeof(Component).IsAssignableFrom(type)) return ReadComponent(json, type, owner, where);
        if (type.IsArray) return ReadArray(json, type, owner, where, depth);
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>)) return ReadList(json, type, owner, where, depth);
        // A class needs the attribute and a public parameterless constructor for ReadData to
        // create it; a struct can be created without declaring one.
        if (type.IsDefined(typeof(SerializableAttribute), false) && (type.IsValueType || type.GetConstructor(Type.EmptyTypes) is not null))
            return ReadData(json, type, owner, where, depth);
        throw new TemplateError($"{where}: a {type.Name} cannot be written in a template");
    }

    private static TemplateError Expected(string where, string what) => new($"{where}: expected {what}");

    private static double Number(JsonElement json, string where) =>
        json.ValueKind == JsonValueKind.Number ? json.GetDouble() : throw Expected(where, "a number");

    private static object ReadInteger(JsonElement json, Type type, string where)
    {
        // TryGetInt64 takes plain whole digits, so 1.5, 2.0 and 1e3 are refused.
        if (json.ValueKind != JsonValueKind.Number || !json.TryGetInt64(out var v))
            throw Expected(where, "a whole number");
        try
        {
            return Convert.ChangeType(v, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw new TemplateError($"{where}: {v} does not fit a {type.Name}");
        }
    }

    private static object ReadEnum(JsonElement json, Type type, string where)
    {
        if (json.ValueKind == JsonValueKind.Number && json.TryGetInt64(out var n)) return Enum.ToObject(type, n);
        if (json.ValueKind == JsonValueKind.String)
        {
            var text = json.GetString()!;
            var names = text.Split(',', StringSplitOptions.TrimEntries);
            // Names are checked first because Enum.TryParse would also accept a number in quotes.
            // Parts must match in exact case, and several names joined by commas are combined into
            // one value, as flags are.
            if (names.All(name => Enum.GetNames(type).Contains(name)) && Enum.TryParse(type, text, out var value)) return value!;
            throw new TemplateError($"{where}: '{text}' is not one of {type.Name} ({string.Join(", ", Enum.GetNames(type))})");
        }
        throw Expected(where, $"a {type.Name} name");
    }

    /// <summary>
    /// The result has max items whatever the JSON holds, with zero for those left out, so the
    /// vector makers can index it without a check: [5, 7] read for a Vector3 gives 5, 7, 0.
    /// </summary>
    private static float[] Floats(JsonElement json, int min, int max, string where)
    {
        var what = min == max ? $"a list of {min} numbers" : $"a list of {min} to {max} numbers";
        if (json.ValueKind != JsonValueKind.Array) throw Expected(where, what);
        var count = json.GetArrayLength();
        if (count < min || count > max) throw Expected(where, what);
        var result = new float[max];
        var i = 0;
        foreach (var item in json.EnumerateArray())
            result[i++] = item.ValueKind == JsonValueKind.Number ? item.GetSingle() : throw Expected(where, what);
        return result;
    }

    private static Vector2 ToVector2(float[] v) => new(v[0], v[1]);

    private static Vector3 ToVector3(float[] v) => new(v[0], v[1], v[2]);

    private static Vector4 ToVector4(float[] v) => new(v[0], v[1], v[2], v[3]);

    private static Color ReadColor(JsonElement json, string where)
    {
        const string what = "a colour as \"#RRGGBB\", \"#RRGGBBAA\" or [r, g, b, a] from 0 to 1";
        if (json.ValueKind == JsonValueKind.String)
            return Color.TryParseHex(json.GetString()!, out var c) && json.GetString()!.StartsWith('#') ? c : throw Expected(where, what);
        if (json.ValueKind != JsonValueKind.Array || json.GetArrayLength() is not (3 or 4)) throw Expected(where, what);
        var v = Floats(json, 3, 4, where);
        // The array has four items even for three numbers, so the JSON length decides: [1, 0, 0]
        // gets alpha 1, not the zero that fills the gap.
        return new Color(v[0], v[1], v[2], json.GetArrayLength() == 4 ? v[3] : 1f);
    }

    /// <summary>A missing resource is logged and left empty: a screen without one picture still works.</summary>
    private object? ReadResource(JsonElement json, Type type, string where)
    {
        if (json.ValueKind != JsonValueKind.String) throw Expected(where, $"the resource path of a {type.Name}");
        var path = json.GetString()!;
        // Null goes back to the caller and is set on the field, so the build goes on. A missing
        // template in ReadNode stops it instead.
        var value = Resources.Resources.Load(path, type);
        if (value is null) Log.Error($"Template '{templateName}', {where}: no {type.Name} resource '{path}'; left empty.");
        return value;
    }

    /// <summary>A node of this template by relative path, or another template's prototype
    /// written as {"template": "path"}.</summary>
    private Node? ReadNode(JsonElement json, Node? owner, string where)
    {
        if (json.ValueKind == JsonValueKind.Object)
        {
            if (!json.TryGetProperty("template", out var t) || t.ValueKind != JsonValueKind.String || json.EnumerateObject().Count() != 1)
                throw Expected(where, "a node path or {\"template\": path}");
            var path = t.GetString()!;
            var prototype = Resources.Resources.Load<Node>(path);
            if (prototype is null) throw new TemplateError($"{where}: no template '{path}'");
            return prototype;
        }
        if (json.ValueKind != JsonValueKind.String) throw Expected(where, "a node path");
        return Resolve(json.GetString()!, owner, where);
    }

    private Component ReadComponent(JsonElement json, Type type, Node? owner, string where)
    {
        if (json.ValueKind != JsonValueKind.String) throw Expected(where, "a node path");
        var path = json.GetString()!;
        var node = Resolve(path, owner, where);
        // The field's type picks the component, so the JSON names just the node. An empty path
        // means a component on the owner's own node.
        return node.GetComponent(type) ?? throw new TemplateError($"{where}: node '{path}' has no {type.Name}");
    }

    /// <summary>Walks a path from <paramref name="owner"/>: names go down, ".." goes up, "" and "."
    /// stay. The path may not leave the template.</summary>
    private Node Resolve(string path, Node? owner, string where)
    {
        if (owner is null) throw new TemplateError($"{where}: node references are not allowed here");
        var node = owner;
        foreach (var segment in path.Split('/'))
        {
            // A leading or doubled '/' therefore has no effect: "/a//b" means "a/b" and still
            // starts at the owner, not at the root.
            if (segment is "" or ".") continue;
            if (segment == "..")
            {
                // Stops at the root even if that has a parent. From 'menu/ok' with root 'menu',
                // the path '../title' reaches 'menu/title', while '../../x' fails here.
                if (ReferenceEquals(node, root) || node.Parent is null)
                    throw new TemplateError($"{where}: path '{path}' leaves the template");
                node = node.Parent;
                continue;
            }
            node = Child(node, segment) ?? throw new TemplateError($"{where}: no node at path '{path}'");
        }
        return node;
    }

    /// <summary>
    /// Compares names exactly and takes the first match in child order, so of two siblings with the
    /// same name a path reaches the first.
    /// </summary>
    private static Node? Child(Node node, string name)
    {
        for (var i = 0; i < node.ChildCount; i++)
            if (node.GetChild(i).Name == name) return node.GetChild(i);
        return null;
    }

    private Array ReadArray(JsonElement json, Type arrayType, Node? owner, string where, int depth)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Expected(where, "a list");
        var element = arrayType.GetElementType()!;
        var array = Array.CreateInstanceFromArrayType(arrayType, json.GetArrayLength());
        var i = 0;
        foreach (var item in json.EnumerateArray())
        {
            array.SetValue(Read(item, element, owner, $"{where}[{i}]", depth + 1), i);
            i++;
        }
        return array;
    }

    private IList ReadList(JsonElement json, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicConstructors)] Type type, Node? owner, string where, int depth)
    {
        if (json.ValueKind != JsonValueKind.Array) throw Expected(where, "a list");
        var element = type.GetGenericArguments()[0];
        // The length is the capacity, not the count: the list starts empty and grows by Add. IList
        // is used because the element type is known only at run time.
        var list = (IList)Activator.CreateInstance(type, json.GetArrayLength())!;
        var i = 0;
        foreach (var item in json.EnumerateArray())
            list.Add(Read(item, element, owner, $"{where}[{i++}]", depth + 1));
        return list;
    }

    private object ReadData(JsonElement json, [DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor | Cloner.Fields)] Type type, Node? owner, string where, int depth)
    {
        if (json.ValueKind != JsonValueKind.Object) throw Expected(where, $"an object of {type.Name}");
        // For a struct this is a box, and the fields are set inside that box; unboxing it first
        // would write to a copy.
        var value = Activator.CreateInstance(type)!;
        foreach (var member in json.EnumerateObject())
        {
            // Looks at saved fields alone, not at properties as MemberOf does. Fields the JSON
            // leaves out keep what the constructor gave them.
            var field = Array.Find(Cloner.SavedFields(type), f => f.Name == member.Name)
                ?? throw new TemplateError($"{where}.{member.Name}: {type.Name} has no such field");
            field.SetValue(value, Read(member.Value, field.FieldType, owner, $"{where}.{member.Name}", depth + 1));
        }
        return value;
    }
}
