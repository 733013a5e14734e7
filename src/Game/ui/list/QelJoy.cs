using System.Numerics;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>An on-screen joystick: a scroll view whose knob (the content) stays within a circle
/// and reports its direction while dragged.</summary>
public class QelJoy : ScrollView
{
    /// <summary>Gets the knob's unit direction from the centre.</summary>
    public Action<Vector2>? onDrag;

    public float _mRadius;

    /// <summary>How far, in canvas units, the knob may go past its own edge.</summary>
    public int overSize = 20;

    protected override void Start()
    {
        base.Start();
        if (Content != null) _mRadius = Content.Rect.Width * 0.5f + overSize;
    }

    public override void OnDrag(PointerEventData data)
    {
        base.OnDrag(data);
        if (Content == null) return;
        var offset = Content.AnchoredPosition;
        var length = offset.Length();
        if (length > _mRadius && length > 0f)
        {
            offset *= _mRadius / length;
            Content.AnchoredPosition = offset;
        }
        UtilsEvent.Excute(onDrag, length > 0f ? Vector2.Normalize(offset) : Vector2.Zero);
    }
}
