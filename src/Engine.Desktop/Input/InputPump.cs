using System.Numerics;
using Microsoft.Xna.Framework.Input;
using TwentyFour.Engine.Input;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>
/// Turns MonoGame's polled device states into the engine's input reports once a frame: the mouse
/// is pointer 0, touch points (where a touch screen exists) are pointers 1 and up, Escape and the
/// mouse's back button are the back key.
/// </summary>
internal sealed class InputPump
{
    private readonly InputQueue _queue;
    private readonly bool[] _keysDown = new bool[KeyMap.Keys.Length];
    private MouseState _mouse;
    private bool _pressed;
    private readonly TouchPoller? _touch;

    public InputPump(InputQueue queue)
    {
        _queue = queue;
        _touch = TouchPoller.Open(queue);
    }

    /// <summary>F11 went down this frame (the window toggles fullscreen itself).</summary>
    public bool FullscreenPressed { get; private set; }

    public void Poll(bool windowActive, int width, int height)
    {
        FullscreenPressed = false;
        if (!windowActive)
        {
            ReleaseOnFocusLoss();
            return;
        }
        PollKeys();
        PollMouse(width, height);
        _touch?.Poll(width, height);
    }

    /// <summary>A press or key held while the window loses focus ends there: its release would
    /// otherwise arrive on return, wherever the pointer is then.</summary>
    private void ReleaseOnFocusLoss()
    {
        if (_pressed)
        {
            _pressed = false;
            _queue.Enqueue(new PointerInput(0, PointerAction.Up, new Vector2(_mouse.X, _mouse.Y)));
        }
        var map = KeyMap.Keys;
        for (var i = 0; i < map.Length; i++)
        {
            if (!_keysDown[i]) continue;
            _keysDown[i] = false;
            _queue.Enqueue(new KeyInput(map[i].To, false));
        }
    }

    private void PollKeys()
    {
        var keyboard = Keyboard.GetState();
        var map = KeyMap.Keys;
        for (var i = 0; i < map.Length; i++)
        {
            var down = keyboard.IsKeyDown(map[i].From);
            if (down == _keysDown[i]) continue;
            _keysDown[i] = down;
            if (map[i].To == Key.F11 && down) FullscreenPressed = true;
            _queue.Enqueue(new KeyInput(map[i].To, down));
        }
    }

    private void PollMouse(int width, int height)
    {
        var now = Mouse.GetState();
        var position = new Vector2(now.X, now.Y);
        var inside = now.X >= 0 && now.Y >= 0 && now.X < width && now.Y < height;
        var isDown = now.LeftButton == ButtonState.Pressed;
        // A press counts only when it starts inside the window; once pressed, the pointer keeps
        // reporting outside it until release, so a drag can leave and come back.
        if (isDown && !_pressed && inside && _mouse.LeftButton != ButtonState.Pressed)
        {
            _pressed = true;
            _queue.Enqueue(new PointerInput(0, PointerAction.Down, position));
        }
        else if (!isDown && _pressed)
        {
            _pressed = false;
            _queue.Enqueue(new PointerInput(0, PointerAction.Up, position));
        }
        else if ((now.X != _mouse.X || now.Y != _mouse.Y) && (inside || _pressed))
        {
            _queue.Enqueue(new PointerInput(0, PointerAction.Move, position));
        }
        if (now.XButton1 == ButtonState.Pressed && _mouse.XButton1 != ButtonState.Pressed)
        {
            _queue.Enqueue(new KeyInput(Key.Back, true));
            _queue.Enqueue(new KeyInput(Key.Back, false));
        }
        _mouse = now;
    }
}
