using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>
/// Game pads from SDL's controller events: a pad plugged in takes the lowest free seat (the first
/// plays red, the second blue) and keeps it until pulled out; its buttons arrive as pad reports of
/// that seat, and the left stick pushed past half way as the d-pad direction it points. Pads are
/// opened on the main thread, between frames, never inside SDL's event callback.
/// </summary>
internal sealed class SdlPads
{
    public const int MaxSeats = 4;

    // Past this a stick counts as pushed; it must come back under the lower mark to count as let go.
    private const short PushedAt = 16000;
    private const short ReleasedAt = 8000;

    private readonly InputQueue _queue;
    private readonly object _gate = new();
    private readonly List<int> _added = new();
    private readonly Seat[] _seats = new Seat[MaxSeats];

    public SdlPads(InputQueue queue) => _queue = queue;

    /// <summary>Takes a controller event; anything else is ignored.</summary>
    public void Read(in SdlEvent e)
    {
        lock (_gate)
        {
            switch (e.Type)
            {
                case SdlEvent.ControllerDeviceAdded:
                    _added.Add(e.PadWhich);
                    break;
                case SdlEvent.ControllerDeviceRemoved:
                    Removed(e.PadWhich);
                    break;
                case SdlEvent.ControllerButtonDown or SdlEvent.ControllerButtonUp:
                    Button(e.PadWhich, e.PadControl, e.Type == SdlEvent.ControllerButtonDown);
                    break;
                case SdlEvent.ControllerAxisMotion:
                    Axis(e.PadWhich, e.PadControl, e.PadAxisValue);
                    break;
            }
        }
    }

    /// <summary>Opens the pads plugged in since the last call and seats them; main thread only.</summary>
    public void OpenAdded()
    {
        lock (_gate)
        {
            foreach (var index in _added) Open(index);
            _added.Clear();
        }
    }

    /// <summary>The seat of a pad by SDL's instance id, or -1.</summary>
    public int SeatOf(int instanceId)
    {
        lock (_gate) return Find(instanceId);
    }

    private void Open(int deviceIndex)
    {
        var instance = Sdl.JoystickGetDeviceInstanceId(deviceIndex);
        if (instance < 0 || Find(instance) >= 0) return;
        var seat = Array.FindIndex(_seats, s => s.Handle == IntPtr.Zero);
        if (seat < 0)
        {
            Log.Warning($"A game pad was plugged in, but {MaxSeats} pads already play; it is not used.");
            return;
        }
        var handle = Sdl.GameControllerOpen(deviceIndex);
        if (handle == IntPtr.Zero)
        {
            Log.Warning($"A game pad was plugged in but could not be opened: {Sdl.GetError()}");
            return;
        }
        _seats[seat] = new Seat { Handle = handle, Instance = instance };
        Log.Info($"Game pad {seat + 1} plugged in.");
        _queue.Enqueue(new PadInput(seat, PadButton.Connection, true));
    }

    private void Removed(int instance)
    {
        var seat = Find(instance);
        if (seat < 0) return;
        ref var s = ref _seats[seat];
        // What was held comes up, so nothing stays pressed for a pad that is gone.
        for (var b = 0; b < 32; b++)
            if ((s.Held & (1u << b)) != 0) _queue.Enqueue(new PadInput(seat, (PadButton)b, false));
        Sdl.GameControllerClose(s.Handle);
        s = default;
        Log.Info($"Game pad {seat + 1} pulled out.");
        _queue.Enqueue(new PadInput(seat, PadButton.Connection, false));
    }

    private void Button(int instance, byte button, bool down)
    {
        var seat = Find(instance);
        if (seat < 0 || button > (byte)PadButton.DPadRight) return;
        Set(seat, (PadButton)button, down);
    }

    private void Axis(int instance, byte axis, short value)
    {
        var seat = Find(instance);
        if (seat < 0 || axis > 1) return;
        // SDL's y axis grows downwards.
        var (negative, positive) = axis == 0 ? (PadButton.DPadLeft, PadButton.DPadRight) : (PadButton.DPadUp, PadButton.DPadDown);
        Stick(seat, negative, -value);
        Stick(seat, positive, value);
    }

    private void Stick(int seat, PadButton direction, int push)
    {
        var held = (_seats[seat].StickHeld & Bit(direction)) != 0;
        if (!held && push >= PushedAt) Set(seat, direction, true, stick: true);
        else if (held && push < ReleasedAt) Set(seat, direction, false, stick: true);
    }

    private void Set(int seat, PadButton button, bool down, bool stick = false)
    {
        ref var s = ref _seats[seat];
        var bit = Bit(button);
        if (stick) s.StickHeld = down ? s.StickHeld | bit : s.StickHeld & ~bit;
        var wasHeld = (s.Held & bit) != 0;
        if (wasHeld == down) return;
        s.Held = down ? s.Held | bit : s.Held & ~bit;
        _queue.Enqueue(new PadInput(seat, button, down));
    }

    private static uint Bit(PadButton button) => 1u << (int)button;

    private int Find(int instance)
    {
        for (var i = 0; i < _seats.Length; i++)
            if (_seats[i].Handle != IntPtr.Zero && _seats[i].Instance == instance) return i;
        return -1;
    }

    private struct Seat
    {
        public IntPtr Handle;
        public int Instance;
        public uint Held;
        public uint StickHeld;
    }
}
