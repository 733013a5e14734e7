using System.Diagnostics.CodeAnalysis;
using System.Reflection;
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Templates;

/// <summary>Finds concrete component types by name ("Image") or full name
/// ("TwentyFour.Engine.UI.Image") in the engine and every loaded assembly that uses it. Each
/// assembly is looked through once, when it is first seen: assemblies keep loading all through
/// start-up, and looking through all of them again each time cost more than the templates.</summary>
public static class ComponentTypes
{
    private static readonly Lock Gate = new();
    private static readonly Dictionary<string, List<Type>> ByName = new(StringComparer.Ordinal);
    private static readonly HashSet<Assembly> Seen = [];
    private static int _assemblyCount;

    /// <summary>The type, or null with <paramref name="problem"/> saying why (unknown or ambiguous).</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2073", Justification = "Every type in the table derives from Component, whose annotation keeps these members.")]
    [return: DynamicallyAccessedMembers(Component.Members)]
    public static Type? Find(string name, out string? problem)
    {
        lock (Gate)
        {
            var assemblies = AppDomain.CurrentDomain.GetAssemblies();
            if (assemblies.Length != _assemblyCount) AddNew(assemblies);
            problem = null;
            if (!ByName.TryGetValue(name, out var types))
            {
                problem = $"unknown component type '{name}'";
                return null;
            }
            if (types.Count == 1) return types[0];
            problem = $"ambiguous component type '{name}' ({string.Join(", ", types.Select(t => t.FullName))}); write its full name";
            return null;
        }
    }

    /// <summary>Looks through the assemblies loaded now, on a worker thread at start-up, so the
    /// first template finds the table made.</summary>
    public static void Prepare()
    {
        lock (Gate) AddNew(AppDomain.CurrentDomain.GetAssemblies());
    }

    // The types come from looking through assemblies, which the trimming analysis cannot follow.
    // A published build keeps our assemblies whole (TrimmerRootAssembly), and Component's annotation
    // keeps the constructor asked for here on every component class anywhere.
    [UnconditionalSuppressMessage("Trimming", "IL2075", Justification = "Component classes keep their parameterless constructor by Component's annotation.")]
    [UnconditionalSuppressMessage("Trimming", "IL2065", Justification = "Component classes keep their parameterless constructor by Component's annotation.")]
    private static void AddNew(Assembly[] assemblies)
    {
        var engine = typeof(Component).Assembly;
        var engineName = engine.GetName().Name;
        var map = ByName;
        foreach (var asm in assemblies)
        {
            if (asm.IsDynamic || !Seen.Add(asm)) continue;
            if (asm != engine && !Uses(asm, engineName)) continue;
            foreach (var t in TypesOf(asm))
            {
                if (t is null || t.IsAbstract || t.IsGenericTypeDefinition || !typeof(Component).IsAssignableFrom(t)) continue;
                if (t.GetConstructor(Type.EmptyTypes) is null) continue;
                Add(map, t.Name, t);
                if (t.FullName is { } full) Add(map, full, t);
            }
        }
        _assemblyCount = assemblies.Length;
    }

    /// <summary>Whether <paramref name="asm"/> references the engine. A build compiled ahead of
    /// time keeps no reference lists, so there every assembly is looked through.</summary>
    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "Without reference lists every assembly is looked through, as the catch says.")]
    private static bool Uses(Assembly asm, string? engineName)
    {
        try
        {
            return asm.GetReferencedAssemblies().Any(r => r.Name == engineName);
        }
        catch (PlatformNotSupportedException)
        {
            return true;
        }
    }

    private static void Add(Dictionary<string, List<Type>> map, string key, Type t)
    {
        if (!map.TryGetValue(key, out var list)) map[key] = list = new List<Type>(1);
        if (!list.Contains(t)) list.Add(t);
    }

    [UnconditionalSuppressMessage("Trimming", "IL2026", Justification = "The published build keeps our assemblies, where the components are, whole.")]
    private static Type?[] TypesOf(Assembly asm)
    {
        try
        {
            return asm.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types;
        }
    }
}
