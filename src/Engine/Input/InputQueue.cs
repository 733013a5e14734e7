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
}

/// <summary>Raw input gathered between frames by a window or a test, read once at the start of
/// the next frame by the input systems.</summary>
public sealed class InputQueue
{
    private readonly object _gate = new();
    private List<PointerInput> _pointers = new();
    private List<KeyInput> _keys = new();
    private List<PointerInput> _pointerFrame = new();
    private List<KeyInput> _keyFrame = new();

    public void Enqueue(PointerInput input)
    {
        lock (_gate) _pointers.Add(input);
    }

    public void Enqueue(KeyInput input)
    {
        lock (_gate) _keys.Add(input);
    }

    /// <summary>The pointer reports of the frame in progress, in arrival order.</summary>
    public IReadOnlyList<PointerInput> PointerFrame => _pointerFrame;

    /// <summary>The key reports of the frame in progress, in arrival order.</summary>
    public IReadOnlyList<KeyInput> KeyFrame => _keyFrame;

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
        lock (_gate)
        {
            (_pointerFrame, _pointers) = (_pointers, _pointerFrame);
            (_keyFrame, _keys) = (_keys, _keyFrame);
        }
    }
}
