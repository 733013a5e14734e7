using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI.Events;

namespace TwentyFour.Engine.UI.Widgets;

public enum MovementType
{
    /// <summary>The content can be moved anywhere.</summary>
    Unrestricted,

    /// <summary>The content can be pulled past its bounds and springs back.</summary>
    Elastic,

    /// <summary>The content stays within its bounds.</summary>
    Clamped,
}

/// <summary>
/// Moves <see cref="Content"/> (a child of <see cref="Viewport"/>, which is usually masked) by
/// dragging, on the axes that are switched on. Bounds compare the content's rectangle with the
/// viewport's; a content smaller than the viewport is kept within it as if it were as large.
/// Released, the content keeps its drag speed and slows down by <see cref="DecelerationRate"/> a
/// second (with inertia), and an elastic view pulls it back inside its bounds in about
/// <see cref="Elasticity"/> seconds. With <see cref="Snap"/> set, a release glides to the position
/// it gives instead. A drag mostly along an axis the view cannot scroll goes to the next drag
/// handler up the tree, so a vertical list inside a horizontal pager lets sideways drags page.
/// A wheel moves the content <see cref="ScrollSensitivity"/> canvas units a notch, within its
/// bounds; a view that scrolls only sideways takes the wheel's turn sideways.
/// Motion runs on unscaled time in the late update.
/// </summary>
public class ScrollView : Component, IInitializePotentialDragHandler, IBeginDragHandler, IDragHandler, IEndDragHandler, IScrollHandler
{
    private const float StopSpeed = 1f;
    private const float SnapRate = 12f;

    [SerializeField] private Node? _content;
    [SerializeField] private Node? _viewport;
    [SerializeField] private bool _horizontal = true;
    [SerializeField] private bool _vertical = true;
    [SerializeField] private MovementType _movementType = MovementType.Elastic;
    [SerializeField] private float _elasticity = 0.1f;
    [SerializeField] private bool _inertia = true;
    [SerializeField] private float _decelerationRate = 0.135f;
    [SerializeField] private float _scrollSensitivity = 100f;

    private Vector2 _velocity;
    private bool _dragging;
    private Node? _forwardTo;
    private Vector2 _pointerStart;
    private Vector2 _contentStart;
    private Vector2 _previousPosition;
    private bool _hasPrevious;
    private bool _snapping;
    private Vector2 _snapTarget;

    /// <summary>Raised with the normalised position whenever the content moved during a frame.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>Where a released content should come to rest, from its anchored position then;
    /// null lets it coast.</summary>
    public Func<Vector2, Vector2>? Snap { get; set; }

    public Node? Content { get => _content; set => _content = value; }

    /// <summary>The visible area; the view's own node when not set.</summary>
    public Node? Viewport { get => _viewport; set => _viewport = value; }

    public bool Horizontal { get => _horizontal; set => _horizontal = value; }
    public bool Vertical { get => _vertical; set => _vertical = value; }
    public MovementType MovementType { get => _movementType; set => _movementType = value; }
    public float Elasticity { get => _elasticity; set => _elasticity = Math.Max(0f, value); }
    public bool Inertia { get => _inertia; set => _inertia = value; }

    /// <summary>The fraction of its speed released content keeps after a second (0: stops at once).</summary>
    public float DecelerationRate { get => _decelerationRate; set => _decelerationRate = Math.Clamp(value, 0f, 1f); }

    /// <summary>Canvas units the content moves for one notch of the wheel.</summary>
    public float ScrollSensitivity { get => _scrollSensitivity; set => _scrollSensitivity = value; }

    /// <summary>Content speed in canvas units a second.</summary>
    public Vector2 Velocity { get => _velocity; set => _velocity = value; }

    public bool IsDragging => _dragging;

    private Node ViewNode => _viewport ?? Node;

    /// <summary>Scroll position per axis from 0 (content's left or bottom edge in view) to 1
    /// (its right or top edge in view).</summary>
    public Vector2 NormalizedPosition
    {
        get => new(GetNormalized(0), GetNormalized(1));
        set
        {
            SetNormalized(value.X, 0);
            SetNormalized(value.Y, 1);
        }
    }

    public float HorizontalNormalizedPosition { get => GetNormalized(0); set => SetNormalized(value, 0); }

    public float VerticalNormalizedPosition { get => GetNormalized(1); set => SetNormalized(value, 1); }

    /// <summary>Stops any coasting or gliding where the content is.</summary>
    public void StopMovement()
    {
        _velocity = Vector2.Zero;
        _snapping = false;
    }

    public virtual void OnInitializePotentialDrag(PointerEventData data) => StopMovement();

    public virtual void OnBeginDrag(PointerEventData data)
    {
        if (!IsActiveAndEnabled || _content is null) return;
        var direction = data.Position - data.PressPosition;
        var sideways = (!_horizontal && MathF.Abs(direction.X) > MathF.Abs(direction.Y)) ||
                       (!_vertical && MathF.Abs(direction.Y) > MathF.Abs(direction.X));
        if (sideways && Node.Parent is { } parent)
        {
            _forwardTo = ExecuteEvents.GetEventHandler<IBeginDragHandler>(parent);
            if (_forwardTo is not null)
            {
                ExecuteEvents.Execute(_forwardTo, data, ExecuteEvents.BeginDrag);
                return;
            }
        }
        StopMovement();
        _pointerStart = ViewLocal(data.Position);
        _contentStart = _content.AnchoredPosition;
        _dragging = true;
    }

    public virtual void OnDrag(PointerEventData data)
    {
        if (_forwardTo is not null)
        {
            ExecuteEvents.Execute(_forwardTo, data, ExecuteEvents.Drag);
            return;
        }
        if (!_dragging || _content is null) return;
        var delta = ViewLocal(data.Position) - _pointerStart;
        var position = _contentStart + delta;
        var offset = Offset(position - _content.AnchoredPosition);
        position += offset;
        if (_movementType == MovementType.Elastic)
        {
            var view = ViewNode.Rect.Size;
            if (offset.X != 0f) position.X -= RubberDelta(offset.X, view.X);
            if (offset.Y != 0f) position.Y -= RubberDelta(offset.Y, view.Y);
        }
        SetContentPosition(position);
    }

    public virtual void OnEndDrag(PointerEventData data)
    {
        if (_forwardTo is not null)
        {
            ExecuteEvents.Execute(_forwardTo, data, ExecuteEvents.EndDrag);
            _forwardTo = null;
            return;
        }
        _dragging = false;
        if (Snap is null || _content is null) return;
        _snapTarget = Snap(_content.AnchoredPosition);
        _snapping = true;
        _velocity = Vector2.Zero;
    }

    public virtual void OnScroll(PointerEventData data)
    {
        if (!IsActiveAndEnabled || _content is null || _dragging) return;
        var turn = data.ScrollDelta;
        if (!_vertical && turn.X == 0f) turn = new Vector2(-turn.Y, 0f);
        // The wheel turned away from the user shows what is above (and tilted right, what is
        // to the right): the content moves the other way.
        var position = _content.AnchoredPosition - turn * _scrollSensitivity;
        if (_movementType != MovementType.Unrestricted) position += Offset(position - _content.AnchoredPosition);
        StopMovement();
        SetContentPosition(position);
    }

    protected override void OnDisable()
    {
        _dragging = false;
        _forwardTo = null;
        StopMovement();
        _hasPrevious = false;
    }

    protected override void LateUpdate()
    {
        if (_content is null) return;
        var dt = Time.UnscaledDeltaTime;
        if (!_dragging && dt > 0f) Coast(dt);
        var now = _content.AnchoredPosition;
        if (_dragging && _inertia && dt > 0f && _hasPrevious)
            _velocity = Vector2.Lerp(_velocity, (now - _previousPosition) / dt, Math.Min(1f, dt * 10f));
        if (_hasPrevious && now != _previousPosition) OnValueChanged.Invoke(NormalizedPosition);
        _previousPosition = now;
        _hasPrevious = true;
    }

    private void Coast(float dt)
    {
        var content = _content!;
        var position = content.AnchoredPosition;
        if (_snapping)
        {
            position = Vector2.Lerp(position, _snapTarget, 1f - MathF.Exp(-SnapRate * dt));
            if (Vector2.Distance(position, _snapTarget) < 0.5f)
            {
                position = _snapTarget;
                _snapping = false;
            }
            SetContentPosition(position);
            return;
        }
        var offset = Offset(Vector2.Zero);
        if (offset == Vector2.Zero && _velocity == Vector2.Zero) return;
        for (var axis = 0; axis < 2; axis++)
        {
            var speed = _velocity[axis];
            var p = position[axis];
            if (_movementType == MovementType.Elastic && offset[axis] != 0f)
            {
                var target = p + offset[axis];
                p = SmoothDamp(p, target, ref speed, _elasticity, dt);
                if (MathF.Abs(target - p) < 0.01f)
                {
                    p = target;
                    speed = 0f;
                }
            }
            else if (_inertia)
            {
                speed *= MathF.Pow(_decelerationRate, dt);
                if (MathF.Abs(speed) < StopSpeed) speed = 0f;
                p += speed * dt;
            }
            else
            {
                speed = 0f;
            }
            if (axis == 0)
            {
                position.X = p;
                _velocity.X = speed;
            }
            else
            {
                position.Y = p;
                _velocity.Y = speed;
            }
        }
        if (_movementType == MovementType.Clamped) position += Offset(position - content.AnchoredPosition);
        SetContentPosition(position);
    }

    private void SetContentPosition(Vector2 position)
    {
        var content = _content!;
        var current = content.AnchoredPosition;
        if (!_horizontal) position.X = current.X;
        if (!_vertical) position.Y = current.Y;
        content.AnchoredPosition = position;
    }

    private Vector2 ViewLocal(Vector2 world) => ViewNode.InverseTransformPoint(world);

    /// <summary>The content's bounds in the viewport's space, grown to the viewport's size around
    /// the content's pivot when smaller.</summary>
    private Rect ContentBounds(Vector2 shift)
    {
        var view = ViewNode;
        var content = _content!;
        Span<Vector2> corners = stackalloc Vector2[4];
        content.GetWorldCorners(corners);
        var toView = view.WorldToLocal;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var i = 0; i < 4; i++)
        {
            var p = Vector2.Transform(corners[i], toView);
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }
        var viewSize = view.Rect.Size;
        var size = max - min;
        var pivot = content.Pivot;
        for (var axis = 0; axis < 2; axis++)
        {
            var excess = viewSize[axis] - size[axis];
            if (excess <= 0f) continue;
            if (axis == 0)
            {
                min.X -= excess * pivot.X;
                max.X += excess * (1f - pivot.X);
            }
            else
            {
                min.Y -= excess * pivot.Y;
                max.Y += excess * (1f - pivot.Y);
            }
        }
        return Rect.FromMinMax(min + shift, max + shift);
    }

    /// <summary>How far the content, moved by <paramref name="delta"/>, must move back to be in bounds.</summary>
    private Vector2 Offset(Vector2 delta)
    {
        if (_movementType == MovementType.Unrestricted) return Vector2.Zero;
        var bounds = ContentBounds(delta);
        var view = ViewNode.Rect;
        var offset = Vector2.Zero;
        if (_horizontal)
        {
            if (bounds.XMin > view.XMin) offset.X = view.XMin - bounds.XMin;
            else if (bounds.XMax < view.XMax) offset.X = view.XMax - bounds.XMax;
        }
        if (_vertical)
        {
            if (bounds.YMin > view.YMin) offset.Y = view.YMin - bounds.YMin;
            else if (bounds.YMax < view.YMax) offset.Y = view.YMax - bounds.YMax;
        }
        return offset;
    }

    private float GetNormalized(int axis)
    {
        if (_content is null) return 0f;
        var bounds = ContentBounds(Vector2.Zero);
        var view = ViewNode.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        if (hidden <= 0f) return view.Min[axis] > bounds.Min[axis] ? 1f : 0f;
        return (view.Min[axis] - bounds.Min[axis]) / hidden;
    }

    private void SetNormalized(float value, int axis)
    {
        if (_content is null || !float.IsFinite(value)) return;
        var bounds = ContentBounds(Vector2.Zero);
        var view = ViewNode.Rect;
        var hidden = bounds.Size[axis] - view.Size[axis];
        var wantedMin = view.Min[axis] - value * hidden;
        var move = wantedMin - bounds.Min[axis];
        if (MathF.Abs(move) < 0.001f) return;
        var p = _content.AnchoredPosition;
        _content.AnchoredPosition = axis == 0 ? p with { X = p.X + move } : p with { Y = p.Y + move };
        _velocity = axis == 0 ? _velocity with { X = 0f } : _velocity with { Y = 0f };
    }

    /// <summary>How far a pull of <paramref name="overStretch"/> past the bounds shows: less and
    /// less the further it goes, never more than the view's size.</summary>
    private static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0f) return 0f;
        return (1f - 1f / (MathF.Abs(overStretch) * 0.55f / viewSize + 1f)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>A critically damped approach to <paramref name="target"/> taking about
    /// <paramref name="smoothTime"/> seconds, carrying its speed from frame to frame.</summary>
    private static float SmoothDamp(float current, float target, ref float speed, float smoothTime, float dt)
    {
        smoothTime = Math.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * dt;
        var decay = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var temp = (speed + omega * change) * dt;
        speed = (speed - omega * temp) * decay;
        var result = target + (change + temp) * decay;
        // Never overshoot the target.
        if ((target - current > 0f) == (result > target))
        {
            result = target;
            speed = 0f;
        }
        return result;
    }
}
