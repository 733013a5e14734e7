using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Widgets;

namespace TwentyFour.Engine.UI.Events;

/// <summary>
/// What a keyboard or gamepad player can press, and which of it lies next in a direction or in
/// reading order. A target is a click handler that a tap at its centre would reach right now:
/// interactable, shown, and not covered by anything above it, so a dialog's backdrop keeps the
/// focus inside the dialog without any window knowing about keys. Work happens only when a key
/// asks for it, never per frame.
/// </summary>
public sealed class KeyNavigation
{
    private readonly GameHost _host;
    private readonly List<Node> _targets = new();
    private readonly List<RaycastResult> _hits = new();
    private readonly List<Component> _components = new();

    public KeyNavigation(GameHost host) => _host = host;

    /// <summary>The targets found by the last <see cref="Collect"/>, in tree order.</summary>
    public IReadOnlyList<Node> Targets => _targets;

    /// <summary>Finds every target on the host's canvases.</summary>
    public void Collect()
    {
        _targets.Clear();
        var canvases = _host.UI.Canvases;
        for (var i = 0; i < canvases.Count; i++)
            if (canvases[i].IsActiveAndEnabled) Walk(canvases[i].Node);
    }

    /// <summary>True when a tap at the centre of <paramref name="node"/> would reach its click handler.</summary>
    public bool IsReachable(Node node)
    {
        if (!node.ActiveInHierarchy || !IsPressable(node)) return false;
        var rect = node.WorldRect;
        if (rect.Width <= 0 || rect.Height <= 0) return false;
        _host.Events.RaycastAll(rect.Center, _hits);
        return _hits.Count > 0 && ExecuteEvents.GetEventHandler<IPointerClickHandler>(_hits[0].Node) == node;
    }

    /// <summary>The target nearest to <paramref name="from"/> in <paramref name="direction"/> (a unit
    /// vector, y up), favouring targets in line with it; null when there is none that way. A target
    /// counts as that way when it overlaps the beam of <paramref name="from"/> in that direction or
    /// lies within 45 degrees of it, so Right from the last button of a column goes nowhere rather
    /// than to a button far above.</summary>
    public Node? InDirection(Node from, Vector2 direction)
    {
        var origin = from.WorldRect.Center;
        Node? best = null;
        var bestScore = float.MaxValue;
        for (var i = 0; i < _targets.Count; i++)
        {
            var target = _targets[i];
            if (target == from) continue;
            var offset = target.WorldRect.Center - origin;
            var along = Vector2.Dot(offset, direction);
            if (along <= 1f) continue;
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (across > along && !InBeam(from.WorldRect, target.WorldRect, direction)) continue;
            var score = along + across * 2f;
            if (score >= bestScore) continue;
            bestScore = score;
            best = target;
        }
        return best;
    }

    /// <summary>The target whose middle is nearest to <paramref name="point"/>, or null when there is none.</summary>
    public Node? Nearest(Vector2 point)
    {
        Node? best = null;
        var bestDistance = float.MaxValue;
        for (var i = 0; i < _targets.Count; i++)
        {
            var distance = Vector2.DistanceSquared(_targets[i].WorldRect.Center, point);
            if (distance >= bestDistance) continue;
            bestDistance = distance;
            best = _targets[i];
        }
        return best;
    }

    /// <summary>The target <paramref name="step"/> places after <paramref name="from"/> in reading
    /// order (rows top to bottom, each row left to right, or right to left), wrapping round; the
    /// first target when <paramref name="from"/> is not one.</summary>
    public Node? InReadingOrder(Node? from, int step, bool rightToLeft)
    {
        if (_targets.Count == 0) return null;
        _targets.Sort((a, b) => CompareReading(a, b, rightToLeft));
        var at = from is null ? -1 : _targets.IndexOf(from);
        if (at < 0) return _targets[0];
        var count = _targets.Count;
        return _targets[((at + step) % count + count) % count];
    }

    private static bool InBeam(Rect from, Rect to, Vector2 direction) =>
        MathF.Abs(direction.X) > MathF.Abs(direction.Y)
            ? to.YMin < from.YMax && to.YMax > from.YMin
            : to.XMin < from.XMax && to.XMax > from.XMin;

    private static int CompareReading(Node a, Node b, bool rightToLeft)
    {
        Rect ra = a.WorldRect, rb = b.WorldRect;
        // Targets whose middles lie within the smaller one's half height share a row.
        var tolerance = MathF.Min(ra.Height, rb.Height) * 0.5f;
        var dy = ra.Center.Y - rb.Center.Y;
        if (MathF.Abs(dy) > tolerance) return dy > 0 ? -1 : 1;
        var dx = ra.Center.X.CompareTo(rb.Center.X);
        return rightToLeft ? -dx : dx;
    }

    private void Walk(Node node)
    {
        if (!node.ActiveInHierarchy) return;
        if (IsReachable(node)) _targets.Add(node);
        var children = node.Children;
        for (var i = 0; i < children.Count; i++) Walk(children[i]);
    }

    private bool IsPressable(Node node)
    {
        _components.Clear();
        node.GetComponents(_components);
        for (var i = 0; i < _components.Count; i++)
        {
            var c = _components[i];
            if (c is not IPointerClickHandler || !c.IsActiveAndEnabled) continue;
            if (c is Selectable s && !s.IsInteractable) continue;
            return CanvasGroup.AllowsInteraction(node);
        }
        return false;
    }
}
