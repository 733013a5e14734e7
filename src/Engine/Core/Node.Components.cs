using System.Diagnostics.CodeAnalysis;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Core;

/// <summary>Components of a node: adding, looking up on self, children and parents, and the
/// activation passes that run their life cycle.</summary>
public sealed partial class Node
{
    private readonly List<Component> _components = new();

    public IReadOnlyList<Component> Components => _components;

    public T AddComponent<T>() where T : Component, new() => (T)Attach(new T());

    public Component AddComponent([DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicParameterlessConstructor)] Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.FullName} is not a concrete component type.", nameof(type));
        return Attach((Component)Activator.CreateInstance(type)!);
    }

    /// <summary>Adds an already constructed component (cloning and templates build them first).
    /// On a destroyed node the component comes back already destroyed, so it compares as absent.</summary>
    internal Component Attach(Component component)
    {
        component.Node = this;
        if (IsDestroyed || IsDestroyPending)
        {
            Log.Warning($"AddComponent<{component.GetType().Name}> on destroyed node '{Name}' ignored.");
            component.IsDestroyed = true;
            return component;
        }
        _components.Add(component);
        if (_activeInHierarchy) Scene!.Activate(component);
        return component;
    }

    internal void RemoveComponent(Component component) => _components.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) return t;
        return null;
    }

    public Component? GetComponent(Type type)
    {
        for (var i = 0; i < _components.Count; i++)
            if (type.IsInstanceOfType(_components[i]) && !_components[i].IsDestroyed) return _components[i];
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    /// <summary>Adds this node's components of type T to <paramref name="results"/> (not cleared).</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        for (var i = 0; i < _components.Count; i++)
            if (_components[i] is T t && !_components[i].IsDestroyed) results.Add(t);
    }

    public T[] GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list.ToArray();
    }

    /// <summary>The first T on this node or below, depth first in sibling order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return null;
        var own = GetComponent<T>();
        if (own is not null) return own;
        for (var i = 0; i < _children.Count; i++)
        {
            var found = _children[i].GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Adds every T on this node and below, in tree order, to <paramref name="results"/>.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !_activeInHierarchy && Scene is not null) return;
        GetComponents(results);
        for (var i = 0; i < _children.Count; i++) _children[i].GetComponentsInChildren(results, includeInactive);
    }

    public T[] GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        GetComponentsInChildren(list, includeInactive);
        return list.ToArray();
    }

    /// <summary>The first T on this node or one of its ancestors, nearest first.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var n = this; n is not null; n = n._parent)
        {
            if (!includeInactive && !n._activeInHierarchy && n.Scene is not null) continue;
            var c = n.GetComponent<T>();
            if (c is not null) return c;
        }
        return null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    private void ActivateComponents()
    {
        var scene = Scene!;
        for (var i = 0; i < _components.Count; i++)
        {
            if (!_activeInHierarchy) return;
            scene.Activate(_components[i]);
        }
    }

    private void DeactivateComponents()
    {
        var scene = Scene;
        if (scene is null) return;
        for (var i = 0; i < _components.Count; i++) scene.Deactivate(_components[i]);
    }

    private void DestroyOwnComponents()
    {
        for (var i = _components.Count - 1; i >= 0; i--)
        {
            var c = _components[i];
            if (c.IsDestroyed) continue;
            Scene?.Finish(c);
            c.IsDestroyed = true;
        }
    }

    /// <summary>Creates a deep copy of <paramref name="original"/> under <paramref name="parent"/>
    /// (null: the scene root). References inside the copied subtree point into the copy.</summary>
    public static Node Instantiate(Node original, Node? parent = null, bool worldPositionStays = false) =>
        Cloner.Clone(original, parent, worldPositionStays);
}
