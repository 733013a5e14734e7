using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>Lights a graphic up (<see cref="open"/>) or dims it (<see cref="close"/>), at once or
/// by a colour tween.</summary>
public sealed class LightComponent : Component
{
    public Action? OnClose;
    public Action? OnOpen;
    public Color close = new(0.5f, 0.5f, 0.5f);
    public Color open = Color.White;
    public Graphic? graphic;
    public bool isTween;
    public float tweenDuration = 0.5f;
    public QelTweenColor? tc;
    public bool isOpen;

    protected override void Awake()
    {
        if (graphic == null) graphic = GetComponent<Graphic>() ?? GetComponentInChildren<Graphic>(includeInactive: true);
    }

    public void Open()
    {
        if (graphic == null) return;
        isOpen = true;
        Show(graphic, open, OnOpen);
    }

    public void Open(Color _open)
    {
        open = _open;
        Open();
    }

    /// <summary>Shows <paramref name="_close"/> at once, then lights up to <paramref name="_open"/>.</summary>
    public void Open(Color _close, Color _open)
    {
        close = _close;
        if (graphic == null) return;
        graphic.Color = _close;
        open = _open;
        Open();
    }

    public void Close()
    {
        if (graphic == null) return;
        isOpen = false;
        Show(graphic, close, OnClose);
    }

    // At once, or by the colour tween made on first use.
    private void Show(Graphic g, Color target, Action? done)
    {
        if (!isTween)
        {
            g.Color = target;
            UtilsEvent.Excute(done);
            return;
        }
        if (tc == null)
        {
            tc = Node.AddComponent<QelTweenColor>();
            tc.g = g;
        }
        tc.from = g.Color;
        tc.to = target;
        tc.Play(tweenDuration, _ => UtilsEvent.Excute(done));
    }
}
