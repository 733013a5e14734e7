using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

public enum FitMode
{
    Unconstrained,
    MinSize,
    PreferredSize,
}

/// <summary>Sizes its own node to what the node's layout elements (a layout group, a label) ask
/// for, per axis. It runs before a layout group on the same node, which then fills the new size.</summary>
public sealed class ContentSizeFitter : Component, ILayoutController
{
    [SerializeField] private FitMode _horizontalFit;
    [SerializeField] private FitMode _verticalFit;

    public FitMode HorizontalFit { get => _horizontalFit; set => _horizontalFit = value; }
    public FitMode VerticalFit { get => _verticalFit; set => _verticalFit = value; }

    protected override void OnEnable() => Node.Scene?.LayoutControllers.Add(this);

    protected override void OnDisable() => Node.Scene?.LayoutControllers.Remove(this);

    public void SetLayout(int axis)
    {
        var fit = axis == 0 ? _horizontalFit : _verticalFit;
        if (fit == FitMode.Unconstrained) return;
        var size = fit == FitMode.MinSize ? LayoutUtility.GetMinSize(Node, axis) : LayoutUtility.GetPreferredSize(Node, axis);
        if (axis == 0) Node.SetWidth(size);
        else Node.SetHeight(size);
    }
}
