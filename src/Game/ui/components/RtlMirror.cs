using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// Mirrors its object for a right-to-left language: its place swaps sides of the parent's centre
/// (anchors and pivot too, so a node held to one edge is held to the other at any window size),
/// a label's left and right alignment swap, a row sorter runs the other way, and with
/// <see cref="flip"/> the picture turns over, for an arrow that points the way of reading. All
/// of it holds while the current language is Arabic and comes back for every other language;
/// follows each change of language.
/// </summary>
public sealed class RtlMirror : Component
{
    public bool flip;

    private Vector2 _anchorMin;
    private Vector2 _anchorMax;
    private Vector2 _pivot;
    private Vector2 _place;
    private Vector3 _scale;
    private TextAnchor _alignment;
    private Label? _label;
    private HorSorter? _sorter;
    private HorSorter.PosType _direction;
    private bool _mirrored;
    private Action<object?>? _onChange;

    public static bool IsRightToLeft(LanguageType language) => language == LanguageType.ALB;

    protected override void Awake()
    {
        _anchorMin = Node.AnchorMin;
        _anchorMax = Node.AnchorMax;
        _pivot = Node.Pivot;
        _place = Node.AnchoredPosition;
        _scale = Node.LocalScale;
        _label = GetComponent<Label>();
        if (_label != null) _alignment = _label.Alignment;
        _sorter = GetComponent<HorSorter>();
        if (_sorter != null) _direction = _sorter.posType;
        Agree();
        _onChange = _ => Agree();
        EventBroader.inst.AddEvent(LanguageManager.OnLanguageChangeKey, _onChange);
    }

    protected override void OnDestroy() => EventBroader.inst.RemoveEvent(LanguageManager.OnLanguageChangeKey, _onChange);

    /// <summary>Places the node for the current language again, over whatever moved it meanwhile.</summary>
    public void Refresh()
    {
        _mirrored = !IsRightToLeft(LanguageManager.languageType);
        Agree();
    }

    private void Agree()
    {
        LanguageManager.inst.Init();
        var mirror = IsRightToLeft(LanguageManager.languageType);
        if (mirror == _mirrored) return;
        _mirrored = mirror;
        Node.AnchorMin = mirror ? new Vector2(1f - _anchorMax.X, _anchorMin.Y) : _anchorMin;
        Node.AnchorMax = mirror ? new Vector2(1f - _anchorMin.X, _anchorMax.Y) : _anchorMax;
        Node.Pivot = mirror ? _pivot with { X = 1f - _pivot.X } : _pivot;
        Node.AnchoredPosition = mirror ? _place with { X = -_place.X } : _place;
        if (flip) Node.LocalScale = mirror ? _scale with { X = -_scale.X } : _scale;
        if (_label != null) _label.Alignment = mirror ? Swap(_alignment) : _alignment;
        if (_sorter != null) _sorter.posType = mirror ? Other(_direction) : _direction;
    }

    private static TextAnchor Swap(TextAnchor anchor) => ((int)anchor % 3) switch
    {
        0 => anchor + 2,
        2 => anchor - 2,
        _ => anchor,
    };

    private static HorSorter.PosType Other(HorSorter.PosType direction) =>
        direction == HorSorter.PosType.LeftToRight ? HorSorter.PosType.RightToLeft : HorSorter.PosType.LeftToRight;
}
