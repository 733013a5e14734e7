using System.Numerics;
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Events;

/// <summary>
/// Finds the graphics under a point, topmost first: later canvases over earlier ones, and within
/// a canvas what draws later over what draws earlier. A node counts when it is active and its
/// first enabled graphic is a raycast target containing the point; masks cut their subtree to
/// their rectangle, and a canvas group that does not block raycasts lets its whole subtree through.
/// </summary>
internal static class Raycaster
{
    public static void RaycastAll(IReadOnlyList<Canvas> canvases, Vector2 point, List<RaycastResult> results)
    {
        results.Clear();
        for (var i = canvases.Count - 1; i >= 0; i--)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled) continue;
            var start = results.Count;
            Walk(canvas.Node, point, results);
            results.Reverse(start, results.Count - start);
        }
    }

    private static void Walk(Node node, Vector2 point, List<RaycastResult> results)
    {
        Graphic? graphic = null;
        var components = node.Components;
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (!c.IsActiveAndEnabled) continue;
            switch (c)
            {
                case Graphic g when graphic is null:
                    graphic = g;
                    break;
                case CanvasGroup { BlocksRaycasts: false }:
                    return;
                case Mask when !node.WorldRect.Contains(point):
                    return;
            }
        }
        if (graphic is not null && graphic.RaycastTarget && node.ContainsWorldPoint(point))
            results.Add(new RaycastResult(node, graphic));
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveInHierarchy) Walk(child, point, results);
        }
    }
}
