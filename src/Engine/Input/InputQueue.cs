using System.Numerics;

namespace TwentyFour.Engine.Input;

public enum PointerAction
{
    Down,
    Move,
    Up,

    /// <summary>A wheel or touchpad scroll at the pointer, by <see cref="PointerInput.Scroll"/>.</summary>
    Scroll,
}

/// <summary>A pointer report in window pixels, origin top-left as window systems give it. A scroll
/// carries its amount in wheel notches, x to the right and y away from the user.</summary>
public readonly record struct PointerInput(int PointerId, PointerAction Action, Vector2 WindowPosition, Vector2 Scroll = default);

/// <summary>A key going down or up; <paramref name="Key"/> is the engine's key code.</summary>
public readonly record struct KeyInput(Key Key, bool Down);

public enum Key
{
    None,
    Back,
    Enter,
    Space,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Left, Right, Up, Down,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    Tab,

    /// <summary>Either shift key; held with Tab it walks the focus backwards.</summary>
    Shift,

    /// <summary>Backspace: the back key, except where a screen takes it for its own use.</summary>
    Backspace,

    /// <summary>The arithmetic keys, on the main block or the numeric keypad ("=" counts as plus,
    /// being the plus key unshifted).</summary>
    Plus,
    Minus,
    Multiply,
    Divide,
}

/// <summary>The buttons of a game pad as the window library's controller layout names them; a stick
/// pushed past half way arrives as the d-pad direction it points.</summary>
public enum PadButton
{
    A,
    B,
    X,
    Y,
    Back,
    Guide,
    Start,
    LeftStick,
    RightStick,
    LeftShoulder,
    RightShoulder,
    DPadUp,
    DPadDown,
    DPadLeft,
    DPadRight,

    /// <summary>Not a button: the pad of <see cref="PadInput.Seat"/> was plugged in (down) or pulled out (up).</summary>
    Connection,
}

/// <summary>A pad button going down or up. <paramref name="Seat"/> is the pad's place in the order
/// pads were plugged in, from 0: the first pad plays red, the second blue.</summary>
public readonly record struct PadInput(int Seat, PadButton Button, bool Down);

/// <summary>Raw input gathered between frames by a window or a test, read once at the start of
/// the next frame by the input systems.</summary>
public sealed class InputQueue
{
    private readonly object _gate = new();
    private List<PointerInput> _pointers = new();
    private List<KeyInput> _keys = new();
    private List<PadInput> _pads = new();
    private List<PointerInput> _pointerFrame = new();
    private List<KeyInput> _keyFrame = new();
    private List<PadInput> _padFrame = new();

    public void Enqueue(PointerInput input)
    {
        lock (_gate) _pointers.Add(input);
    }

    public void Enqueue(KeyInput input)
    {
        lock (_gate) _keys.Add(input);
    }

    public void Enqueue(PadInput input)
    {
        lock (_gate) _pads.Add(input);
    }

    /// <summary>The pointer reports of the frame in progress, in arrival order.</summary>
    public IReadOnlyList<PointerInput> PointerFrame => _pointerFrame;

    /// <summary>The key reports of the frame in progress, in arrival order.</summary>
    public IReadOnlyList<KeyInput> KeyFrame => _keyFrame;

    /// <summary>The pad reports of the frame in progress, in arrival order.</summary>
    public IReadOnlyList<PadInput> PadFrame => _padFrame;

    /// <summary>True when that button of any pad (seat -1) or of one seat went down during the frame in progress.</summary>
    public bool WentDown(PadButton button, int seat = -1)
    {
        for (var i = 0; i < _padFrame.Count; i++)
        {
            var pad = _padFrame[i];
            if (pad.Button == button && pad.Down && (seat < 0 || pad.Seat == seat)) return true;
        }
        return false;
    }

    /// <summary>True when the key went down during the frame in progress.</summary>
    public bool WentDown(Key key)
    {
        for (var i = 0; i < _keyFrame.Count; i++)
            if (_keyFrame[i].Key == key && _keyFrame[i].Down) return true;
        return false;
    }

    internal void BeginFrame()
    {
        _pointerFrame.Clear();
        _keyFrame.Clear();
        _padFrame.Clear();
        lock (_gate)
        {
            (_pointerFrame, _pointers) = (_pointers, _pointerFrame);
            (_keyFrame, _keys) = (_keys, _keyFrame);
            (_padFrame, _pads) = (_pads, _padFrame);
        }
    }
}
