using System.Numerics;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Input;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>
/// Touch points read from SDL's touch state once a frame (the window library does not report
/// fingers on the desktop): a finger that appears goes down, one that moves moves, one that is
/// gone goes up. Fingers are pointers 1 and up; SDL's emulated mouse is switched off so one touch
/// is not reported twice.
/// </summary>
internal sealed class TouchPoller
{
    private const int MaxFingers = 10;
    private const int FirstPointerId = 1;

    private readonly InputQueue _queue;
    private readonly Finger[] _previous = new Finger[MaxFingers];
    private readonly Finger[] _current = new Finger[MaxFingers];
    private int _previousCount;

    private TouchPoller(InputQueue queue) => _queue = queue;

    /// <summary>A poller when the machine has a touch screen; none otherwise.</summary>
    public static TouchPoller? Open(InputQueue queue)
    {
        if (Sdl.GetNumTouchDevices() <= 0) return null;
        Sdl.SetHint("SDL_TOUCH_MOUSE_EVENTS", "0");
        return new TouchPoller(queue);
    }

    public void Poll(int width, int height)
    {
        var count = Read(_current);
        for (var i = 0; i < count; i++)
        {
            var finger = _current[i];
            var at = new Vector2(finger.X * width, finger.Y * height);
            var before = IndexOf(_previous, _previousCount, finger.Id);
            if (before < 0) _queue.Enqueue(new PointerInput(finger.Slot, PointerAction.Down, at));
            else if (_previous[before].X != finger.X || _previous[before].Y != finger.Y)
                _queue.Enqueue(new PointerInput(finger.Slot, PointerAction.Move, at));
        }
        for (var i = 0; i < _previousCount; i++)
        {
            var finger = _previous[i];
            if (IndexOf(_current, count, finger.Id) < 0)
                _queue.Enqueue(new PointerInput(finger.Slot, PointerAction.Up, new Vector2(finger.X * width, finger.Y * height)));
        }
        Array.Copy(_current, _previous, count);
        _previousCount = count;
    }

    private unsafe int Read(Finger[] into)
    {
        var count = 0;
        var devices = Sdl.GetNumTouchDevices();
        for (var d = 0; d < devices; d++)
        {
            var device = Sdl.GetTouchDevice(d);
            var fingers = Sdl.GetNumTouchFingers(device);
            for (var f = 0; f < fingers && count < into.Length; f++)
            {
                var raw = Sdl.GetTouchFinger(device, f);
                if (raw == IntPtr.Zero) continue;
                var finger = *(Sdl.Finger*)raw;
                into[count] = new Finger(finger.Id, finger.X, finger.Y, SlotFor(finger.Id, into, count));
                count++;
            }
        }
        return count;
    }

    /// <summary>Keeps a finger on the pointer id it went down with; a new finger takes the lowest free id.</summary>
    private int SlotFor(long id, Finger[] assigned, int assignedCount)
    {
        var before = IndexOf(_previous, _previousCount, id);
        if (before >= 0) return _previous[before].Slot;
        for (var slot = FirstPointerId; ; slot++)
            if (!HasSlot(_previous, _previousCount, slot) && !HasSlot(assigned, assignedCount, slot)) return slot;
    }

    private static bool HasSlot(Finger[] fingers, int count, int slot)
    {
        for (var i = 0; i < count; i++)
            if (fingers[i].Slot == slot) return true;
        return false;
    }

    private static int IndexOf(Finger[] fingers, int count, long id)
    {
        for (var i = 0; i < count; i++)
            if (fingers[i].Id == id) return i;
        return -1;
    }

    private readonly record struct Finger(long Id, float X, float Y, int Slot);
}
