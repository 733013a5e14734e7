using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Data;

/// <summary>Scene-object helpers; each does nothing, or answers nothing, for an absent object.</summary>
public static class UtilsSceneObject
{
    /// <summary>A copy under the same parent when <paramref name="sameParent"/> is set and there is one,
    /// else at the scene root.</summary>
    public static Node? Clone(Node? go, bool sameParent)
    {
        if (go == null) return null;
        var parent = sameParent && go.Parent != null ? go.Parent : null;
        return Node.Instantiate(go, parent);
    }

    public static void SetEnabled(Component? wid, bool flag)
    {
        if (wid == null) return;
        wid.Enabled = flag;
    }

    /// <summary>The object's own active flag, regardless of its parents.</summary>
    public static bool IsActive(Node? go) => go != null && go.ActiveSelf;

    public static void SetActive(Node? go, bool isActive)
    {
        if (go == null) return;
        go.SetActive(isActive);
    }

    public static void SetActive(Component? com, bool isActive)
    {
        if (com == null) return;
        com.Node.SetActive(isActive);
    }

    /// <summary>Moves <paramref name="go"/> under <paramref name="parent"/> keeping its local placement;
    /// optionally takes the parent's layer and resets scale to 1 and position and rotation to 0.</summary>
    public static void SetParent(Node? go, Node? parent, bool isSameLayer, bool isResetTf)
    {
        if (go == null) return;
        go.SetParent(parent != null ? parent : null, worldPositionStays: false);
        if (isSameLayer && parent != null) go.Layer = parent.Layer;
        if (!isResetTf) return;
        go.LocalScale = Vector3.One;
        go.LocalPosition = Vector3.Zero;
        go.LocalEulerAngles = Vector3.Zero;
    }

    /// <summary>The names from the root down to the object joined by "/"; empty for an absent object.</summary>
    public static string GetScenePath(Node? go) => go == null ? string.Empty : go.Path;

    public static void SetPosition(Node? go, Vector3 pos, bool isLocal)
    {
        if (go == null) return;
        if (isLocal) go.LocalPosition = pos;
        else go.Position = pos;
    }

    /// <summary>The object's T, adding one when it has none.</summary>
    /// <summary>The first component of type T in the current scene, inactive objects included.</summary>
    public static T? FindInScene<T>() where T : Component
    {
        var scene = Scene.Current;
        if (scene is null) return null;
        foreach (var root in scene.Roots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive: true);
            if (found != null) return found;
        }
        return null;
    }

    public static T? MayComponent<T>(Node? go) where T : Component, new() => go == null ? null : go.GetOrAddComponent<T>();
}
