using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Input;

/// <summary>
/// Pads made inside the process for scripted runs: SDL reports them like pads plugged in, so
/// their presses take the whole path a real pad's do. A press holds the button for a few frames,
/// long enough for SDL to see it go down and up.
/// </summary>
internal sealed class VirtualPads : IDisposable
{
    private const int HoldFrames = 3;

    private readonly List<IntPtr> _pads = new();
    private readonly List<(IntPtr Pad, int Button, int Until)> _held = new();

    /// <summary>Plugs in a new pad; it becomes number <see cref="Count"/> - 1 for <see cref="Press"/>.</summary>
    public void Attach()
    {
        var index = Sdl.JoystickAttachVirtual(Sdl.JoystickTypeGameController, 6, (int)PadButton.DPadRight + 1, 0);
        var pad = index < 0 ? IntPtr.Zero : Sdl.JoystickOpen(index);
        if (pad == IntPtr.Zero)
        {
            Log.Error($"A virtual game pad could not be made: {Sdl.GetError()}");
            return;
        }
        _pads.Add(pad);
    }

    public int Count => _pads.Count;

    /// <summary>Pulls out pad <paramref name="number"/> (in the order attached).</summary>
    public void Detach(int number)
    {
        if (!TryGet(number, out var pad)) return;
        _held.RemoveAll(h => h.Pad == pad);
        var instance = Sdl.JoystickInstanceId(pad);
        Sdl.JoystickClose(pad);
        for (var i = 0; i < Sdl.NumJoysticks(); i++)
            if (Sdl.JoystickGetDeviceInstanceId(i) == instance) Sdl.JoystickDetachVirtual(i);
        _pads[number] = IntPtr.Zero;
    }

    public void Press(int number, PadButton button, int frame)
    {
        if (!TryGet(number, out var pad) || button > PadButton.DPadRight) return;
        Sdl.JoystickSetVirtualButton(pad, (int)button, 1);
        _held.Add((pad, (int)button, frame + HoldFrames));
    }

    /// <summary>Lets go of the buttons whose press has lasted long enough.</summary>
    public void Tick(int frame)
    {
        for (var i = _held.Count - 1; i >= 0; i--)
        {
            if (_held[i].Until > frame) continue;
            Sdl.JoystickSetVirtualButton(_held[i].Pad, _held[i].Button, 0);
            _held.RemoveAt(i);
        }
    }

    public void Dispose()
    {
        for (var i = 0; i < _pads.Count; i++) Detach(i);
    }

    private bool TryGet(int number, out IntPtr pad)
    {
        pad = number >= 0 && number < _pads.Count ? _pads[number] : IntPtr.Zero;
        if (pad != IntPtr.Zero) return true;
        Log.Error($"Script: there is no virtual game pad {number}.");
        return false;
    }
}
