using System.Runtime.InteropServices;

namespace TwentyFour.Engine.Desktop.Native;

/// <summary>
/// The parts of SDL2's event union the input reader needs, at their offsets in SDL_Event
/// (56 bytes). Fields of different event kinds overlap as they do in the union.
/// </summary>
[StructLayout(LayoutKind.Explicit, Size = 56)]
internal struct SdlEvent
{
    public const uint WindowEventType = 0x200;
    public const uint KeyDown = 0x300;
    public const uint KeyUp = 0x301;
    public const uint MouseMotion = 0x400;
    public const uint MouseButtonDown = 0x401;
    public const uint MouseButtonUp = 0x402;
    public const uint MouseWheel = 0x403;
    public const uint FingerDown = 0x700;
    public const uint FingerUp = 0x701;
    public const uint FingerMotion = 0x702;
    public const uint ControllerAxisMotion = 0x650;
    public const uint ControllerButtonDown = 0x651;
    public const uint ControllerButtonUp = 0x652;
    public const uint ControllerDeviceAdded = 0x653;
    public const uint ControllerDeviceRemoved = 0x654;

    /// <summary>The mouse "device" SDL uses for mouse events it makes up from touches.</summary>
    public const uint TouchMouseId = 0xFFFFFFFF;

    /// <summary>Window events after which the window's picture must be drawn again: shown,
    /// exposed, resized, size changed, maximised, restored.</summary>
    public static bool LosesPicture(byte windowEvent) => windowEvent is 1 or 3 or 5 or 6 or 8 or 9;

    public const byte WindowFocusGained = 12;
    public const byte WindowFocusLost = 13;

    public const byte ButtonLeft = 1;
    public const byte ButtonBack = 4;

    [FieldOffset(0)] public uint Type;

    // SDL_WindowEvent
    [FieldOffset(12)] public byte WindowEvent;

    // SDL_KeyboardEvent: state, repeat, then the key symbol's scancode and key code.
    [FieldOffset(13)] public byte KeyRepeat;
    [FieldOffset(20)] public int KeyCode;

    // SDL_MouseMotionEvent and SDL_MouseButtonEvent share "which" and the position.
    [FieldOffset(12)] public uint MouseWhich;
    [FieldOffset(16)] public byte Button;
    [FieldOffset(20)] public int MouseX;
    [FieldOffset(24)] public int MouseY;

    // SDL_MouseWheelEvent (precise amounts since 2.0.18, pointer position since 2.26).
    [FieldOffset(16)] public int WheelX;
    [FieldOffset(20)] public int WheelY;
    [FieldOffset(24)] public uint WheelDirection;
    [FieldOffset(28)] public float WheelPreciseX;
    [FieldOffset(32)] public float WheelPreciseY;
    [FieldOffset(36)] public int WheelMouseX;
    [FieldOffset(40)] public int WheelMouseY;

    // SDL_TouchFingerEvent: positions normalised to the window.
    [FieldOffset(16)] public long FingerId;
    [FieldOffset(24)] public float FingerX;
    [FieldOffset(28)] public float FingerY;

    // SDL_ControllerAxisEvent, SDL_ControllerButtonEvent and SDL_ControllerDeviceEvent share
    // "which": the joystick's instance id, or the device index for a device just added.
    [FieldOffset(8)] public int PadWhich;
    [FieldOffset(12)] public byte PadControl;
    [FieldOffset(16)] public short PadAxisValue;

    public static SdlEvent Pad(uint type, int which, byte control, short value = 0) =>
        new() { Type = type, PadWhich = which, PadControl = control, PadAxisValue = value };

    public static SdlEvent Mouse(uint type, int x, int y, byte button = ButtonLeft) =>
        new() { Type = type, MouseX = x, MouseY = y, Button = button };

    public static SdlEvent Key(bool down, int keyCode) => new() { Type = down ? KeyDown : KeyUp, KeyCode = keyCode };
}
