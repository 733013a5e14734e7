using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// Mirrors its object for a right-to-left language: the horizontal place about the parent's
/// centre (and, on a label, left and right alignment) swap while the current language is Arabic,
/// and come back for every other language. Follows each change of language.
/// </summary>
public sealed class RtlMirror : Component
{
    private Vector3 _place;
    private TextAnchor _alignment;
    private Label? _label;
    private bool _mirrored;
    private Action<object?>? _onChange;

    public static bool IsRightToLeft(LanguageType language) => language == LanguageType.ALB;

    protected override void Awake()
    {
        _place = Node.LocalPosition;
        _label = GetComponent<Label>();
        if (_label != null) _alignment = _label.Alignment;
        Agree();
        _onChange = _ => Agree();
        EventBroader.inst.AddEvent(LanguageManager.OnLanguageChangeKey, _onChange);
    }

    protected override void OnDestroy() => EventBroader.inst.RemoveEvent(LanguageManager.OnLanguageChangeKey, _onChange);

    private void Agree()
    {
        LanguageManager.inst.Init();
        var mirror = IsRightToLeft(LanguageManager.languageType);
        if (mirror == _mirrored) return;
        _mirrored = mirror;
        Node.LocalPosition = mirror ? _place with { X = -_place.X } : _place;
        if (_label != null) _label.Alignment = mirror ? Swap(_alignment) : _alignment;
    }

    private static TextAnchor Swap(TextAnchor anchor) => ((int)anchor % 3) switch
    {
        0 => anchor + 2,
        2 => anchor - 2,
        _ => anchor,
    };
}
