using System.Numerics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Core;

/// <summary>
/// The rect layout of a node, in its parent's local space (canvas units, y up).
/// <para>
/// Anchors are fractions of the parent's rectangle. Where AnchorMin and AnchorMax differ on an
/// axis the node stretches with the parent: its size on that axis is the anchors' span of the
/// parent plus <see cref="SizeDelta"/>; where they coincide the size is SizeDelta alone.
/// </para>
/// <para>
/// The anchor reference point is the point of the parent's rectangle found by interpolating
/// between the anchors with this node's pivot. <see cref="AnchoredPosition"/> is the offset of the
/// pivot from that point, and <see cref="Node.LocalPosition"/> (x, y) is always the reference
/// point plus the anchored position. Setting either one moves the node; when the parent's
/// rectangle, or this node's anchors or pivot, change, the anchored position is kept and the local
/// position follows, so children anchored to an edge stay on that edge. Moving a node under a new
/// parent keeps its anchored position too, unless the world placement is asked to stay.
/// </para>
/// Rectangles are computed when one of their inputs changes and cached; a change reaches the
/// children only when this node's rectangle really moved or resized.
/// </summary>
public sealed partial class Node
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100f, 100f);
    private Vector2 _anchorReference;
    private Rect _rect = new(-50f, -50f, 100f, 100f);
    private bool _negativeSizeLogged;

    /// <summary>Grows whenever <see cref="Rect"/> changes; caches of geometry compare it.</summary>
    public int RectVersion { get; private set; }

    /// <summary>The node's rectangle in its own local space: the pivot is the origin.</summary>
    public Rect Rect => _rect;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => SetLayoutInput(ref _anchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => SetLayoutInput(ref _anchorMax, value);
    }

    /// <summary>The point of the rectangle the node is placed and rotated by, as fractions of its size.</summary>
    public Vector2 Pivot
    {
        get => _pivot;
        set => SetLayoutInput(ref _pivot, value);
    }

    /// <summary>Size beyond the anchors' span of the parent (the whole size when the anchors coincide).</summary>
    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => SetLayoutInput(ref _sizeDelta, value);
    }

    /// <summary>The pivot's offset from the anchor reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new(_localPosition.X - _anchorReference.X, _localPosition.Y - _anchorReference.Y);
        set => LocalPosition = new Vector3(_anchorReference + value, _localPosition.Z);
    }

    /// <summary>The lower-left corner's offset from the lower-left anchor.</summary>
    public Vector2 OffsetMin
    {
        get => AnchoredPosition - _sizeDelta * _pivot;
        set
        {
            var offset = SanitizeInput(value) - OffsetMin;
            var anchored = AnchoredPosition;
            _sizeDelta -= offset;
            AnchoredPosition = anchored + offset * (Vector2.One - _pivot);
            Relayout(keepAnchored: true);
        }
    }

    /// <summary>The upper-right corner's offset from the upper-right anchor.</summary>
    public Vector2 OffsetMax
    {
        get => AnchoredPosition + _sizeDelta * (Vector2.One - _pivot);
        set
        {
            var offset = SanitizeInput(value) - OffsetMax;
            var anchored = AnchoredPosition;
            _sizeDelta += offset;
            AnchoredPosition = anchored + offset * _pivot;
            Relayout(keepAnchored: true);
        }
    }

    /// <summary>Sets the width, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetWidth(float width) => SizeDelta = new Vector2(width - ParentSize().X * (_anchorMax.X - _anchorMin.X), _sizeDelta.Y);

    /// <summary>Sets the height, keeping the anchors (the size delta absorbs the difference).</summary>
    public void SetHeight(float height) => SizeDelta = new Vector2(_sizeDelta.X, height - ParentSize().Y * (_anchorMax.Y - _anchorMin.Y));

    /// <summary>The rectangle's corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        var m = LocalToWorld;
        corners[0] = Vector2.Transform(new Vector2(_rect.XMin, _rect.YMin), m);
        corners[1] = Vector2.Transform(new Vector2(_rect.XMin, _rect.YMax), m);
        corners[2] = Vector2.Transform(new Vector2(_rect.XMax, _rect.YMax), m);
        corners[3] = Vector2.Transform(new Vector2(_rect.XMax, _rect.YMin), m);
    }

    /// <summary>The axis-aligned bounds of the world corners (the rectangle itself when not rotated).</summary>
    public Rect WorldRect
    {
        get
        {
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            var min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            var max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    /// <summary>True when a world point lies on the rectangle, rotation and scale included.</summary>
    public bool ContainsWorldPoint(Vector2 world)
    {
        if (!Matrix3x2.Invert(LocalToWorld, out var inverse)) return false;
        return _rect.Contains(Vector2.Transform(world, inverse));
    }

    private void SetLayoutInput(ref Vector2 field, Vector2 value)
    {
        var v = SanitizeInput(value);
        if (v == field) return;
        field = v;
        Relayout(keepAnchored: true);
    }

    private Vector2 SanitizeInput(Vector2 value)
    {
        var v = Sanitize(new Vector3(value, 0f));
        return new Vector2(v.X, v.Y);
    }

    private Vector2 ParentSize() => _parent is null ? Vector2.Zero : _parent._rect.Size;

    /// <summary>Recomputes the anchor reference point and the rectangle from the parent's rectangle.
    /// With <paramref name="keepAnchored"/> the local position follows the reference point,
    /// otherwise the local position stays and the anchored position changes.</summary>
    private void Relayout(bool keepAnchored)
    {
        var anchored = AnchoredPosition;
        var parentRect = _parent is null ? default : _parent._rect;
        var parentSize = parentRect.Size;
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        if (size.X < 0f || size.Y < 0f)
        {
            // A stretched axis can pass through a negative size while a parent is still being
            // laid out (or while anchors are set one after the other); only a negative size of
            // its own on an unstretched axis is a fault worth a warning.
            var ownNegative = (size.X < 0f && _anchorMin.X == _anchorMax.X) || (size.Y < 0f && _anchorMin.Y == _anchorMax.Y);
            if (ownNegative && !_negativeSizeLogged)
            {
                _negativeSizeLogged = true;
                Log.Warning($"Negative size {size} of '{Path}' clamped to zero.");
            }
            size = Vector2.Max(size, Vector2.Zero);
        }
        _anchorReference = parentRect.Min + parentSize * Vector2.Lerp(_anchorMin, _anchorMax, _pivot);
        if (keepAnchored) AnchoredPosition = anchored;

        var rect = new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
        if (rect == _rect) return;
        _rect = rect;
        RectVersion++;
        for (var i = 0; i < _children.Count; i++) _children[i].Relayout(keepAnchored: true);
    }

    partial void OnParentChanged(bool worldPositionStays) => Relayout(keepAnchored: !worldPositionStays);

    partial void CopyLayoutFrom(Node source)
    {
        _anchorMin = source._anchorMin;
        _anchorMax = source._anchorMax;
        _pivot = source._pivot;
        _sizeDelta = source._sizeDelta;
        _anchorReference = source._anchorReference;
        _rect = source._rect;
        RectVersion++;
    }
}
