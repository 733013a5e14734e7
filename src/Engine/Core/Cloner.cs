using System.Collections;
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TwentyFour.Engine.Core;

/// <summary>
/// Deep copies of node subtrees. Each component's saved fields (public fields and fields marked
/// <see cref="SerializeFieldAttribute"/>; never delegates, events, readonly or non-serialized
/// fields) are copied; references to nodes or components inside the copied subtree are pointed at
/// the copies, references outside it are kept, lists are copied element by element and
/// [Serializable] data classes are copied by value. Other objects (sprites, clips) are shared.
/// </summary>
internal static class Cloner
{
    /// <summary>
    /// Depth starts at 0 for a component's field and grows by one per array, list or data class.
    /// This also ends cycles: a data object that holds itself is copied at depths 0 to 15, and the
    /// innermost copy points at the original.
    /// </summary>
    private const int MaxDataDepth = 16;
    private static readonly ConcurrentDictionary<Type, FieldInfo[]> FieldCache = new();

    public static Node Clone(Node original, Node? parent, bool worldPositionStays)
    {
        // Keys compare by reference because EngineObject.Equals treats two destroyed objects as
        // equal.
        var nodes = new Dictionary<Node, Node>(ReferenceEqualityComparer.Instance);
        var comps = new Dictionary<Component, Component>(ReferenceEqualityComparer.Instance);
        var copy = CopyTree(original, null, nodes);
        foreach (var (src, dst) in nodes)
        {
            foreach (var c in src.Components)
            {
                if (c.IsDestroyed) continue;
                // Every clone must exist before fields are copied, so that a component can refer
                // to one that comes later in the tree.
                var clone = (Component)Activator.CreateInstance(c.GetType())!;
                comps[c] = clone;
            }
        }
        var remap = new Remap(nodes, comps);
        foreach (var (src, dst) in nodes)
        {
            foreach (var c in src.Components)
            {
                if (!comps.TryGetValue(c, out var clone)) continue;
                CopyFields(c, clone, remap, 0);
                // SavedFields stops short of Component, so this flag is carried over by hand.
                // Before Attach, Created is still false, so the setter only stores the value and
                // never reaches the unset Node.
                clone.Enabled = c.Enabled;
                dst.Attach(clone);
            }
        }
        var worldPos = original.Position;
        var worldRot = original.EulerAngles;
        copy.SetParent(parent, worldPositionStays: false);
        if (worldPositionStays)
        {
            copy.Position = worldPos;
            copy.EulerAngles = worldRot;
        }
        return copy;
    }

    private static Node CopyTree(Node src, Node? dstParent, Dictionary<Node, Node> map)
    {
        var dst = dstParent is null ? Node.CreatePrototype(src.Name) : new Node(src.Name, dstParent);
        dst.CopyPlacementFrom(src);
        map[src] = dst;
        for (var i = 0; i < src.ChildCount; i++)
        {
            var child = src.GetChild(i);
            // A child that is only pending destruction is still copied.
            if (!child.IsDestroyed) CopyTree(child, dst, map);
        }
        return dst;
    }

    private sealed record Remap(Dictionary<Node, Node> Nodes, Dictionary<Component, Component> Components);

    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "A component's fields are kept by Component's annotation; our data classes are kept whole.")]
    private static void CopyFields(object src, object dst, Remap remap, int depth)
    {
        foreach (var f in SavedFields(src.GetType()))
            f.SetValue(dst, CopyValue(f.GetValue(src), remap, depth));
    }

    // Lists and data classes are made from the value's own type. The published build keeps List<T>
    // whole for every T (Reflected.rd.xml), and data classes live in our assemblies, which it keeps
    // whole too (TrimmerRootAssembly).
    [UnconditionalSuppressMessage("Trimming", "IL2072", Justification = "List<T> and our data classes are kept whole in the published build.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Our data classes are kept whole in the published build.")]
    private static object? CopyValue(object? value, Remap remap, int depth)
    {
        switch (value)
        {
            case null:
                return null;
            case string:
                return value;
            case Node n:
                return remap.Nodes.TryGetValue(n, out var nn) ? nn : n;
            case Component c:
                return remap.Components.TryGetValue(c, out var cc) ? cc : c;
            case Delegate:
                return null;
        }
        var type = value.GetType();
        if (type.IsValueType) return value;
        if (depth >= MaxDataDepth) return value;
        if (value is Array array)
        {
            var copy = Array.CreateInstanceFromArrayType(type, array.Length);
            for (var i = 0; i < array.Length; i++) copy.SetValue(CopyValue(array.GetValue(i), remap, depth + 1), i);
            return copy;
        }
        if (value is IList list && type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
        {
            var copy = (IList)Activator.CreateInstance(type, list.Count)!;
            foreach (var item in list) copy.Add(CopyValue(item, remap, depth + 1));
            return copy;
        }
        if (type.IsDefined(typeof(SerializableAttribute), false) && type.GetConstructor(Type.EmptyTypes) is not null && !typeof(EngineObject).IsAssignableFrom(type))
        {
            var copy = Activator.CreateInstance(type)!;
            CopyFields(value, copy, remap, depth + 1);
            return copy;
        }
        return value;
    }

    /// <summary>The fields a component or data class saves, base classes included.</summary>
    internal static FieldInfo[] SavedFields([DynamicallyAccessedMembers(Fields)] Type type) =>
        FieldCache.TryGetValue(type, out var known) ? known : FieldCache.GetOrAdd(type, CollectSavedFields(type));

    internal const DynamicallyAccessedMemberTypes Fields = DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields;

    // A base class's private fields are not part of its subclass's annotation. Every base class of
    // a component derives from Component, whose annotation covers it; a data class's bases are ours,
    // kept whole in the published build.
    [UnconditionalSuppressMessage("Trimming", "IL2070", Justification = "Base classes are components or ours, kept whole.")]
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Base classes are components or ours, kept whole.")]
    private static FieldInfo[] CollectSavedFields([DynamicallyAccessedMembers(Fields)] Type t)
    {
        var result = new List<FieldInfo>();
        for (var cur = t; cur is not null && cur != typeof(Component) && cur != typeof(object); cur = cur.BaseType)
        {
            foreach (var f in cur.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute)) || f.IsDefined(typeof(System.Runtime.CompilerServices.CompilerGeneratedAttribute))) continue;
                if (typeof(Delegate).IsAssignableFrom(f.FieldType)) continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializeFieldAttribute))) continue;
                result.Add(f);
            }
        }
        return result.ToArray();
    }
}
