using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;

namespace TwentyFour.Engine.UI;

/// <summary>
/// Lays the canvases on the window and turns them into the frame's <see cref="DrawList"/>.
/// <para>
/// Root nodes with an active <see cref="Canvas"/> are the drawn canvases, in
/// <see cref="Canvas.SortOrder"/> and then root order; the UI system owns their rectangle, which
/// always covers the whole canvas. All of them share one mapping to the window: the one of the
/// scaler on the first of them that has a scaler (none: one canvas unit per window pixel).
/// </para>
/// Within a canvas, nodes draw depth first in sibling order, children after their parent. A
/// node contributes when it is active, its first enabled graphic is drawn, canvas-group alphas
/// multiply down the tree and masks clip their subtree to the intersection of their rectangles.
/// </summary>
public sealed class UISystem : IHostSystem
{
    private readonly Scene _scene;
    private readonly List<Canvas> _canvases = new();

    public UISystem(Scene scene)
    {
        _scene = scene;
        Mapping = CanvasMapping.For(null, WindowWidth, WindowHeight);
    }

    /// <summary>The window's drawable size in pixels; a headless host keeps the reference resolution.</summary>
    public int WindowWidth { get; private set; } = (int)CanvasScaler.DefaultReferenceResolution.X;

    public int WindowHeight { get; private set; } = (int)CanvasScaler.DefaultReferenceResolution.Y;

    /// <summary>How canvas units lie on the window, as of the last layout.</summary>
    public CanvasMapping Mapping { get; private set; }

    /// <summary>The drawn canvases as of the last layout, bottom first.</summary>
    internal IReadOnlyList<Canvas> Canvases => _canvases;

    private float _textScale = 1f;

    /// <summary>How much larger than laid out text is drawn, for players who need bigger text:
    /// each label grows by it as far as its rectangle holds the text, never smaller than laid out.</summary>
    public float TextScale
    {
        get => _textScale;
        set
        {
            value = Math.Clamp(value, 1f, 2f);
            if (value == _textScale) return;
            _textScale = value;
            foreach (var root in _scene.Roots) DirtyLabels(root);
        }
    }

    private static void DirtyLabels(Node node)
    {
        foreach (var component in node.Components)
            if (component is Label label) label.SetMeshDirty();
        foreach (var child in node.Children) DirtyLabels(child);
    }

    /// <summary>The picture of the last frame drawn.</summary>
    public DrawList DrawList { get; } = new();

    /// <summary>The window was resized; the canvases follow at the next layout.</summary>
    public void SetWindowSize(int width, int height)
    {
        WindowWidth = Math.Max(0, width);
        WindowHeight = Math.Max(0, height);
    }

    public void Late() => Layout();

    public void Draw() => BuildDrawList();

    /// <summary>Finds the canvases, works out the mapping and gives each canvas its rectangle.</summary>
    public void Layout()
    {
        CollectCanvases();
        CanvasScaler? scaler = null;
        for (var i = 0; i < _canvases.Count && scaler is null; i++)
            scaler = _canvases[i].Node.GetComponent<CanvasScaler>();
        Mapping = CanvasMapping.For(scaler, WindowWidth, WindowHeight);
        for (var i = 0; i < _canvases.Count; i++) _canvases[i].Fit(Mapping);
    }

    /// <summary>Rebuilds <see cref="DrawList"/> from the canvases found by the last layout.</summary>
    public void BuildDrawList()
    {
        var list = DrawList;
        list.Clear();
        list.Mapping = Mapping;
        for (var i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.IsActiveAndEnabled) Walk(list, canvas.Node, 1f, default, false);
        }
    }

    private static void Walk(DrawList list, Node node, float alpha, Rect clip, bool hasClip)
    {
        Graphic? graphic = null;
        Mask? mask = null;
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
                case CanvasGroup group:
                    alpha *= group.Alpha;
                    break;
                case Mask m:
                    mask = m;
                    break;
            }
        }
        if (alpha <= 0f) return;
        if (mask is not null)
        {
            var rect = node.WorldRect;
            clip = hasClip ? clip.Intersect(rect) : rect;
            hasClip = true;
            if (clip.IsEmpty) return;
        }
        if (graphic is not null && (mask is null || mask.ShowMaskGraphic)) graphic.Emit(list, alpha, clip, hasClip);
        for (var i = 0; i < node.ChildCount; i++)
        {
            var child = node.GetChild(i);
            if (child.ActiveInHierarchy) Walk(list, child, alpha, clip, hasClip);
        }
    }

    private void CollectCanvases()
    {
        _canvases.Clear();
        var roots = _scene.Roots;
        for (var i = 0; i < roots.Count; i++)
        {
            var root = roots[i];
            if (!root.ActiveInHierarchy || root.GetComponent<Canvas>() is not { IsActiveAndEnabled: true } canvas) continue;
            // Stable insertion by sort order keeps root order among equals.
            var at = _canvases.Count;
            while (at > 0 && _canvases[at - 1].SortOrder > canvas.SortOrder) at--;
            _canvases.Insert(at, canvas);
        }
    }
}
