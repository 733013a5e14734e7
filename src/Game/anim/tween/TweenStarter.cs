using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Anim;

/// <summary>Finds the one tween of an exact kind on a node, or adds it: every starter call reuses
/// the same component. The kind must match exactly, so a number tween is never mistaken for the
/// alpha tween that derives from it.</summary>
internal static class TweenStarter
{
    public static T? Get<T>(Node? go) where T : QelTweenBase, new()
    {
        if (go == null) return null;
        var components = go.Components;
        for (var i = 0; i < components.Count; i++)
            if (components[i].GetType() == typeof(T) && !components[i].IsDestroyed && !components[i].IsDestroyPending)
                return (T)components[i];
        return go.AddComponent<T>();
    }
}
