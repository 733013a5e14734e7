using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.MiniGames;

/// <summary>
/// Where a part of the two-player screen goes in the side-by-side layout (red left, blue right,
/// both upright); the face-to-face layout is the template's own. Side by side the node is placed by
/// the side fields, turned upright, and, when <see cref="fitArea"/> is set, scaled so that its
/// <see cref="sideSize"/> fits that share of its parent (less <see cref="fitMargin"/>), which keeps
/// a half laid out for a tall screen whole on any window. Anything else that moves the node (the
/// mirroring of a language change) is undone while side by side.
/// </summary>
public sealed class DuelPlace : Component
{
    public Vector2 sideAnchorMin = new(0.5f, 0.5f);
    public Vector2 sideAnchorMax = new(0.5f, 0.5f);
    public Vector2 sidePosition;
    public Vector2 sideSize;

    /// <summary>Share of the parent's width and height the node is fitted into; zero keeps scale 1.</summary>
    public Vector2 fitArea;

    /// <summary>Canvas units taken off that share, for what sits beside the node.</summary>
    public Vector2 fitMargin;

    public float maxScale = 1f;

    private bool _side;
    private bool _captured;
    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _sizeDelta;
    private Vector2 _position;
    private Vector3 _euler;
    private Vector3 _scale;
    private Vector2 _parentSize;

    public void Apply(bool sideBySide)
    {
        if (!_captured)
        {
            _captured = true;
            (_anchorMin, _anchorMax, _sizeDelta, _position, _euler, _scale) =
                (Node.AnchorMin, Node.AnchorMax, Node.SizeDelta, Node.AnchoredPosition, Node.LocalEulerAngles, Node.LocalScale);
        }
        _side = sideBySide;
        if (_side)
        {
            Place();
            return;
        }
        Node.AnchorMin = _anchorMin;
        Node.AnchorMax = _anchorMax;
        Node.SizeDelta = _sizeDelta;
        Node.AnchoredPosition = _position;
        Node.LocalEulerAngles = _euler;
        Node.LocalScale = _scale;
        // The mirroring for the language in use now, not the one the node had when first captured.
        GetComponent<RtlMirror>()?.Refresh();
    }

    protected override void LateUpdate()
    {
        if (!_side) return;
        var parent = Node.Parent?.Rect.Size ?? Vector2.Zero;
        if (parent != _parentSize || Node.AnchorMin != sideAnchorMin || Node.AnchorMax != sideAnchorMax
            || Node.AnchoredPosition != sidePosition || Node.SizeDelta != sideSize) Place();
    }

    private void Place()
    {
        _parentSize = Node.Parent?.Rect.Size ?? Vector2.Zero;
        Node.AnchorMin = sideAnchorMin;
        Node.AnchorMax = sideAnchorMax;
        Node.SizeDelta = sideSize;
        Node.AnchoredPosition = sidePosition;
        Node.LocalEulerAngles = Vector3.Zero;
        Node.LocalScale = new Vector3(FitScale(), FitScale(), 1f);
    }

    private float FitScale()
    {
        if (fitArea == Vector2.Zero || sideSize.X <= 0f || sideSize.Y <= 0f) return 1f;
        var room = _parentSize * fitArea - fitMargin;
        var scale = MathF.Min(room.X / sideSize.X, room.Y / sideSize.Y);
        return Math.Clamp(scale, 0.1f, maxScale);
    }
}
