/*
 * Reflects over a component type to learn which of the three per-frame methods it overrides, and
 * keeps the answer in a static cache keyed by type.
 */
using System.Collections.Concurrent;
using System.Diagnostics.CodeAnalysis;
using System.Reflection;

namespace TwentyFour.Engine.Core;

/// <summary>Which per-frame methods a component type overrides, found once per type so that
/// components without them cost nothing each frame.</summary>
internal sealed class ComponentTypeInfo
{
    private static readonly ConcurrentDictionary<Type, ComponentTypeInfo> Cache = new();

    public bool HasUpdate { get; private init; }
    public bool HasFixedUpdate { get; private init; }
    public bool HasLateUpdate { get; private init; }

    public static ComponentTypeInfo Of([DynamicallyAccessedMembers(Methods)] Type type)
    {
        if (Cache.TryGetValue(type, out var known)) return known;
        // Threads racing on a new type may each build an entry, but GetOrAdd stores one and
        // returns it to all.
        return Cache.GetOrAdd(type, new ComponentTypeInfo
        {
            HasUpdate = Overrides(type, "Update"),
            HasFixedUpdate = Overrides(type, "FixedUpdate"),
            HasLateUpdate = Overrides(type, "LateUpdate"),
        });
    }

    private const DynamicallyAccessedMemberTypes Methods = DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private static bool Overrides([DynamicallyAccessedMembers(Methods)] Type t, string name)
    {
        // The empty parameter list skips overloads such as Update(int).
        var m = t.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        // Inherited overrides count: if A overrides Update and B extends A, B's lookup reports A,
        // not Component.
        return m is not null && m.DeclaringType != typeof(Component);
    }
}
