using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.UI.Layout;

/// <summary>
/// Overrides the sizes a node reports to a layout: each value of 0 or more replaces what the
/// node's graphics and groups would say; a negative value (the default) leaves it. With
/// <see cref="IgnoreLayout"/> the parent's layout group leaves the node alone.
/// </summary>
public sealed class LayoutElement : Component
{
    [SerializeField] private bool _ignoreLayout;
    [SerializeField] private float _minWidth = -1f;
    [SerializeField] private float _minHeight = -1f;
    [SerializeField] private float _preferredWidth = -1f;
    [SerializeField] private float _preferredHeight = -1f;
    [SerializeField] private float _flexibleWidth = -1f;
    [SerializeField] private float _flexibleHeight = -1f;

    public bool IgnoreLayout { get => _ignoreLayout; set => _ignoreLayout = value; }
    public float MinWidth { get => _minWidth; set => _minWidth = value; }
    public float MinHeight { get => _minHeight; set => _minHeight = value; }
    public float PreferredWidth { get => _preferredWidth; set => _preferredWidth = value; }
    public float PreferredHeight { get => _preferredHeight; set => _preferredHeight = value; }
    public float FlexibleWidth { get => _flexibleWidth; set => _flexibleWidth = value; }
    public float FlexibleHeight { get => _flexibleHeight; set => _flexibleHeight = value; }

    internal float Get(int axis, LayoutSize kind) => (kind, axis) switch
    {
        (LayoutSize.Min, 0) => _minWidth,
        (LayoutSize.Min, _) => _minHeight,
        (LayoutSize.Preferred, 0) => _preferredWidth,
        (LayoutSize.Preferred, _) => _preferredHeight,
        (_, 0) => _flexibleWidth,
        _ => _flexibleHeight,
    };
}
