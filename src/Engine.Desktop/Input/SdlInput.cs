using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>
/// Turns the window's input events, in the order SDL reports them, into the engine's input
/// reports: the mouse is pointer 0, fingers are pointers 1 and up, Escape, Backspace and the
/// mouse's back button are the back key. Reading events rather than device states keeps a press
/// and release between two frames (a click) and every motion of a held button.
/// </summary>
internal sealed class SdlInput : IDisposable
{
    private const int MaxFingers = 10;

    private readonly InputQueue _queue;
    private readonly object _gate = new();
    private readonly List<Key> _keysDown = new();
    private readonly long[] _fingers = new long[MaxFingers];
    private readonly bool[] _fingerUsed = new bool[MaxFingers];
    private readonly Vector2[] _fingerAt = new Vector2[MaxFingers];
    private GCHandle _self;
    private IntPtr _watch;
    private bool _pressed;
    private Vector2 _mouse;
    private int _width = 1;
    private int _height = 1;
    private int _fullscreenPresses;
    private bool _pictureLost;

    public SdlInput(InputQueue queue)
    {
        _queue = queue;
        Pads = new SdlPads(queue);
    }

    /// <summary>The game pads, read from the same event stream.</summary>
    public SdlPads Pads { get; }

    /// <summary>Starts reading SDL's events as they are queued (SDL must be initialised).</summary>
    public unsafe void Watch()
    {
        _self = GCHandle.Alloc(this);
        _watch = (IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, SdlEvent*, int>)&OnEvent;
        Sdl.AddEventWatch(_watch, GCHandle.ToIntPtr(_self));
    }

    public void Dispose()
    {
        if (_watch == IntPtr.Zero) return;
        Sdl.DelEventWatch(_watch, GCHandle.ToIntPtr(_self));
        _self.Free();
        _watch = IntPtr.Zero;
    }

    /// <summary>The window's client size, to place fingers (SDL gives them as fractions of it).</summary>
    public void SetWindowSize(int width, int height)
    {
        lock (_gate)
        {
            _width = Math.Max(width, 1);
            _height = Math.Max(height, 1);
        }
    }

    /// <summary>True once for each time F11 went down (the window toggles fullscreen itself).</summary>
    /// <summary>Whether the window was shown, uncovered, restored or resized since the last call:
    /// what it showed may be gone, so the next frame must be drawn even if nothing changed.</summary>
    public bool TakePictureLost()
    {
        lock (_gate)
        {
            var lost = _pictureLost;
            _pictureLost = false;
            return lost;
        }
    }

    public bool TakeFullscreenPress()
    {
        lock (_gate)
        {
            if (_fullscreenPresses == 0) return false;
            _fullscreenPresses--;
            return true;
        }
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe int OnEvent(IntPtr self, SdlEvent* e)
    {
        try
        {
            if (GCHandle.FromIntPtr(self).Target is SdlInput input) input.Read(*e);
        }
        catch (Exception ex)
        {
            // Nothing may unwind into SDL's C frames.
            Log.Exception(ex, "input event");
        }
        return 0;
    }

    public void Read(in SdlEvent e)
    {
        lock (_gate)
        {
            switch (e.Type)
            {
                case SdlEvent.MouseMotion when e.MouseWhich != SdlEvent.TouchMouseId:
                    _mouse = new Vector2(e.MouseX, e.MouseY);
                    if (_pressed || Inside(e.MouseX, e.MouseY)) Pointer(0, PointerAction.Move, _mouse);
                    break;
                case SdlEvent.MouseButtonDown when e.MouseWhich != SdlEvent.TouchMouseId:
                    MouseButton(e, down: true);
                    break;
                case SdlEvent.MouseButtonUp when e.MouseWhich != SdlEvent.TouchMouseId:
                    MouseButton(e, down: false);
                    break;
                case SdlEvent.MouseWheel when e.MouseWhich != SdlEvent.TouchMouseId:
                    Wheel(e);
                    break;
                case SdlEvent.KeyDown or SdlEvent.KeyUp:
                    KeyEvent(e);
                    break;
                case SdlEvent.FingerDown or SdlEvent.FingerMotion or SdlEvent.FingerUp:
                    Finger(e);
                    break;
                case >= SdlEvent.ControllerAxisMotion and <= SdlEvent.ControllerDeviceRemoved:
                    Pads.Read(e);
                    break;
                case SdlEvent.WindowEventType when e.WindowEvent == SdlEvent.WindowFocusLost:
                    ReleaseAll();
                    break;
                case SdlEvent.WindowEventType when SdlEvent.LosesPicture(e.WindowEvent):
                    _pictureLost = true;
                    break;
            }
        }
    }

    private bool Inside(int x, int y) => x >= 0 && y >= 0 && x < _width && y < _height;

    private void MouseButton(in SdlEvent e, bool down)
    {
        var at = new Vector2(e.MouseX, e.MouseY);
        _mouse = at;
        if (e.Button == SdlEvent.ButtonBack)
        {
            if (!down) return;
            _queue.Enqueue(new KeyInput(Key.Back, true));
            _queue.Enqueue(new KeyInput(Key.Back, false));
            return;
        }
        if (e.Button != SdlEvent.ButtonLeft || down == _pressed) return;
        _pressed = down;
        Pointer(0, down ? PointerAction.Down : PointerAction.Up, at);
    }

    private void Wheel(in SdlEvent e)
    {
        var amount = e.WheelPreciseX != 0 || e.WheelPreciseY != 0
            ? new Vector2(e.WheelPreciseX, e.WheelPreciseY)
            : new Vector2(e.WheelX, e.WheelY);
        if (e.WheelDirection == 1) amount = -amount;
        if (amount == Vector2.Zero) return;
        // The wheel event carries the pointer position only in newer SDL builds.
        var at = e.WheelMouseX != 0 || e.WheelMouseY != 0 ? new Vector2(e.WheelMouseX, e.WheelMouseY) : _mouse;
        _queue.Enqueue(new PointerInput(0, PointerAction.Scroll, at, amount));
    }

    private void KeyEvent(in SdlEvent e)
    {
        if (e.KeyRepeat != 0) return;
        var key = KeyMap.FromSdl(e.KeyCode);
        if (key == Key.None) return;
        var down = e.Type == SdlEvent.KeyDown;
        if (down == _keysDown.Contains(key)) return;
        if (down) _keysDown.Add(key);
        else _keysDown.Remove(key);
        if (down && key == Key.F11) _fullscreenPresses++;
        _queue.Enqueue(new KeyInput(key, down));
    }

    private void Finger(in SdlEvent e)
    {
        var at = new Vector2(e.FingerX * _width, e.FingerY * _height);
        var slot = -1;
        for (var i = 0; i < MaxFingers && slot < 0; i++)
            if (_fingerUsed[i] && _fingers[i] == e.FingerId) slot = i;
        if (slot >= 0) _fingerAt[slot] = at;
        switch (e.Type)
        {
            case SdlEvent.FingerDown when slot < 0:
                slot = Array.IndexOf(_fingerUsed, false);
                if (slot < 0) return;
                _fingers[slot] = e.FingerId;
                _fingerUsed[slot] = true;
                _fingerAt[slot] = at;
                Pointer(slot + 1, PointerAction.Down, at);
                break;
            case SdlEvent.FingerMotion when slot >= 0:
                Pointer(slot + 1, PointerAction.Move, at);
                break;
            case SdlEvent.FingerUp when slot >= 0:
                _fingerUsed[slot] = false;
                Pointer(slot + 1, PointerAction.Up, at);
                break;
        }
    }

    /// <summary>A press, touch or key held while the window loses focus ends there: its release
    /// would otherwise arrive on return, wherever the pointer is then.</summary>
    private void ReleaseAll()
    {
        if (_pressed)
        {
            _pressed = false;
            Pointer(0, PointerAction.Up, _mouse);
        }
        for (var slot = 0; slot < MaxFingers; slot++)
        {
            if (!_fingerUsed[slot]) continue;
            _fingerUsed[slot] = false;
            Pointer(slot + 1, PointerAction.Up, _fingerAt[slot]);
        }
        foreach (var key in _keysDown) _queue.Enqueue(new KeyInput(key, false));
        _keysDown.Clear();
    }

    private void Pointer(int id, PointerAction action, Vector2 at) => _queue.Enqueue(new PointerInput(id, action, at));
}
