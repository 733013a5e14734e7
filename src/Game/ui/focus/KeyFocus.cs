using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// Plays every screen by keys: arrows and Tab move a ring between what a tap could press on the
/// top of the screen (the navigation finds it), Enter or Space press it as a tap at its middle
/// would, so every button answers with its own sound and motion. A mouse move hides the ring
/// until the next key; the ring glides to its new place and breathes while it rests.
/// </summary>
public sealed class KeyFocus : Component
{
    /// <summary>The pointer the key presses tap with: not the mouse, so moving it never hides the ring.</summary>
    public const int KeyPointerId = 64;

    private const float Padding = 14f;
    private const float GlideRate = 22f;
    private const float ScrollMargin = 40f;
    private const float BreathSeconds = 1.2f;

    /// <summary>The ring's node; its image is the sliced ring sprite.</summary>
    public Node? ring;

    private KeyNavigation? _navigation;
    private Node? _focused;
    private Window? _window;
    private bool _shown;
    private bool _shift;
    private Vector2 _pendingDirection;
    private Rect _ringRect;
    private float _breath;

    /// <summary>What the ring is on, or null.</summary>
    public Node? Focused => _shown ? _focused : null;

    /// <summary>Turns the ring's breathing and glide off for players who asked for less motion.</summary>
    public bool ReduceMotion { get; set; }

    protected override void Start()
    {
        if (ring is not null) ring.SetActive(false);
        ComfortSettings.inst.Load().ReduceMotion.Bind(this, reduced => ReduceMotion = reduced);
    }

    protected override void Update()
    {
        if (GameHost.Current is not { } host) return;
        _navigation ??= new KeyNavigation(host);
        var pointers = host.Input.PointerFrame;
        for (var i = 0; i < pointers.Count; i++)
            if (pointers[i].PointerId != KeyPointerId && pointers[i].Action is PointerAction.Move or PointerAction.Down) Hide();
        if (_pendingDirection != Vector2.Zero)
        {
            // The list scrolled last frame to bring the next row in; take the step now.
            var direction = _pendingDirection;
            _pendingDirection = Vector2.Zero;
            Step(direction, allowScroll: false);
        }
        var seats = PadSeats.inst;
        if (seats.PulledOut) WindowManager.inst.topWindow?.PauseWhenAway();
        if (seats.DuelBoards == 0) ReadPads(host);
        var keys = host.Input.KeyFrame;
        for (var i = 0; i < keys.Count; i++)
        {
            var key = keys[i];
            if (key.Key == Key.Shift) _shift = key.Down;
            if (!key.Down) continue;
            switch (key.Key)
            {
                case Key.Up: Step(Vector2.UnitY, allowScroll: true); break;
                case Key.Down: Step(-Vector2.UnitY, allowScroll: true); break;
                case Key.Left: Step(-Vector2.UnitX, allowScroll: true); break;
                case Key.Right: Step(Vector2.UnitX, allowScroll: true); break;
                case Key.Tab: Tab(_shift ? -1 : 1); break;
                case Key.Enter or Key.Space: Press(host); break;
            }
        }
    }

    protected override void LateUpdate()
    {
        if (ring is null) return;
        // A screen or question that opens over the ring's target hides the ring; the next key
        // finds what is pressable there.
        var live = _shown && EngineObject.IsAlive(_focused) && _navigation is not null && _navigation.IsReachable(_focused!);
        if (ring.ActiveSelf != live) ring.SetActive(live);
        if (!live) return;
        if (ring.SiblingIndex != ring.Parent!.ChildCount - 1) ring.SetAsLastSibling();
        var target = Inflate(_focused!.WorldRect, Padding);
        var dt = GameHost.Current?.Clock.UnscaledDeltaTime ?? 0f;
        var t = 1f - MathF.Exp(-GlideRate * dt);
        _ringRect = ReduceMotion || Close(_ringRect, target) ? target : Glide(_ringRect, target, t);
        var size = _ringRect.Size;
        if (ring.AnchorMin != Vector2.Zero || ring.AnchorMax != Vector2.Zero)
        {
            ring.AnchorMin = ring.AnchorMax = Vector2.Zero;
            ring.Pivot = new Vector2(0.5f, 0.5f);
        }
        if (ring.AnchoredPosition != _ringRect.Center) ring.AnchoredPosition = _ringRect.Center;
        if (ring.SizeDelta != size) ring.SizeDelta = size;
        // The ring breathes for a moment after it moves, then rests, so a still screen stays still.
        _breath = ReduceMotion ? BreathSeconds : Math.Min(_breath + dt, BreathSeconds);
        var swell = 1f + 0.03f * MathF.Sin(_breath / BreathSeconds * MathF.PI * 3f) * (1f - _breath / BreathSeconds);
        var scale = new Vector3(swell, swell, 1f);
        if (ring.LocalScale != scale) ring.LocalScale = scale;
    }

    // Any pad moves the ring and presses; B and Start are the back key, which the entry reads.
    private void ReadPads(GameHost host)
    {
        var pads = host.Input.PadFrame;
        for (var i = 0; i < pads.Count; i++)
        {
            if (!pads[i].Down) continue;
            switch (pads[i].Button)
            {
                case PadButton.DPadUp: Step(Vector2.UnitY, allowScroll: true); break;
                case PadButton.DPadDown: Step(-Vector2.UnitY, allowScroll: true); break;
                case PadButton.DPadLeft: Step(-Vector2.UnitX, allowScroll: true); break;
                case PadButton.DPadRight: Step(Vector2.UnitX, allowScroll: true); break;
                case PadButton.A: Press(host); break;
            }
        }
    }

    /// <summary>Moves the ring one step that way: to the nearest target in that direction, or to
    /// the first in reading order when it is not on anything pressable now.</summary>
    public void Step(Vector2 direction, bool allowScroll)
    {
        var navigation = Navigation();
        if (navigation is null) return;
        navigation.Collect();
        if (!IsCurrent(navigation))
        {
            FocusOn(Restart(navigation));
            return;
        }
        var next = navigation.InDirection(_focused!, direction);
        if (next is null && allowScroll && ScrollToward(_focused!, direction))
        {
            _pendingDirection = direction;
            return;
        }
        FocusOn(next ?? _focused);
    }

    /// <summary>Moves the ring forward (1) or back (-1) in reading order, mirrored in Arabic.</summary>
    public void Tab(int step)
    {
        var navigation = Navigation();
        if (navigation is null) return;
        navigation.Collect();
        FocusOn(navigation.InReadingOrder(IsCurrent(navigation) ? _focused : null, IsCurrent(navigation) ? step : 1, RightToLeft()));
    }

    private void Press(GameHost host)
    {
        var navigation = Navigation();
        if (navigation is null) return;
        if (!_shown || !EngineObject.IsAlive(_focused) || !navigation.IsReachable(_focused!))
        {
            // A first Enter shows where the ring is rather than pressing something unseen.
            navigation.Collect();
            FocusOn(Restart(navigation));
            return;
        }
        var at = host.UI.Mapping.CanvasToWindow(_focused!.WorldRect.Center);
        host.Input.Enqueue(new PointerInput(KeyPointerId, PointerAction.Down, at));
        host.Input.Enqueue(new PointerInput(KeyPointerId, PointerAction.Up, at));
    }

    /// <summary>Where the ring comes back when what it was on has gone: within the same window (a
    /// page of the menu swapped, a question popped up) the target nearest to where it was, so the
    /// player keeps their place; on a new window the first in reading order.</summary>
    private Node? Restart(KeyNavigation navigation) =>
        _focused is null || !ReferenceEquals(_window, WindowManager.inst.topWindow)
            ? navigation.InReadingOrder(null, 1, RightToLeft())
            : navigation.Nearest(_ringRect.Center);

    private KeyNavigation? Navigation() => _navigation ??= GameHost.Current is { } host ? new KeyNavigation(host) : null;

    private bool IsCurrent(KeyNavigation navigation) =>
        _shown && EngineObject.IsAlive(_focused) && navigation.Targets.Contains(_focused!);

    private void FocusOn(Node? node)
    {
        if (node is null) return;
        var moved = node != _focused || !_shown;
        if (!_shown || !EngineObject.IsAlive(_focused)) _ringRect = Inflate(node.WorldRect, Padding * 3f);
        _focused = node;
        _window = WindowManager.inst.topWindow;
        _shown = true;
        if (moved) _breath = 0f;
        ScrollIntoView(node);
        if (moved) SoundManager.inst.PlaySe(SoundClassify.SeType.Click2);
    }

    private void Hide() => _shown = false;

    private static bool RightToLeft() => RtlMirror.IsRightToLeft(LanguageManager.languageType);

    /// <summary>Scrolls the list holding <paramref name="node"/> by one of its rows that way; false
    /// when it is in no list or the list is at its end.</summary>
    private static bool ScrollToward(Node node, Vector2 direction)
    {
        if (FindScroll(node) is not { Content: { } content } scroll) return false;
        var before = content.AnchoredPosition;
        var row = node.WorldRect.Size + new Vector2(ScrollMargin);
        var shift = new Vector2(scroll.Horizontal ? -direction.X * row.X : 0f, scroll.Vertical ? -direction.Y * row.Y : 0f);
        if (shift == Vector2.Zero) return false;
        scroll.StopMovement();
        content.AnchoredPosition = before + shift;
        scroll.NormalizedPosition = Clamp01(scroll.NormalizedPosition);
        return content.AnchoredPosition != before;
    }

    /// <summary>Brings a target inside a list fully into its viewport.</summary>
    private static void ScrollIntoView(Node node)
    {
        if (FindScroll(node) is not { Content: { } content, Viewport: { } viewport } scroll) return;
        Rect view = viewport.WorldRect, item = node.WorldRect;
        var shift = Vector2.Zero;
        if (scroll.Vertical)
        {
            if (item.YMax + ScrollMargin > view.YMax) shift.Y = view.YMax - item.YMax - ScrollMargin;
            else if (item.YMin - ScrollMargin < view.YMin) shift.Y = view.YMin - item.YMin + ScrollMargin;
        }
        if (scroll.Horizontal)
        {
            if (item.XMax + ScrollMargin > view.XMax) shift.X = view.XMax - item.XMax - ScrollMargin;
            else if (item.XMin - ScrollMargin < view.XMin) shift.X = view.XMin - item.XMin + ScrollMargin;
        }
        if (shift == Vector2.Zero) return;
        scroll.StopMovement();
        content.AnchoredPosition += shift;
        scroll.NormalizedPosition = Clamp01(scroll.NormalizedPosition);
    }

    private static ScrollView? FindScroll(Node node)
    {
        for (var n = node.Parent; n is not null; n = n.Parent)
            if (n.GetComponent<ScrollView>() is { } scroll) return scroll;
        return null;
    }

    private static Vector2 Clamp01(Vector2 v) => new(Math.Clamp(v.X, 0f, 1f), Math.Clamp(v.Y, 0f, 1f));

    private static Rect Inflate(Rect r, float by) => new(r.X - by, r.Y - by, r.Width + by * 2f, r.Height + by * 2f);

    private static bool Close(Rect a, Rect b) =>
        MathF.Abs(a.X - b.X) + MathF.Abs(a.Y - b.Y) + MathF.Abs(a.Width - b.Width) + MathF.Abs(a.Height - b.Height) < 0.5f;

    private static Rect Glide(Rect from, Rect to, float t) =>
        new(from.X + (to.X - from.X) * t, from.Y + (to.Y - from.Y) * t, from.Width + (to.Width - from.Width) * t, from.Height + (to.Height - from.Height) * t);
}
