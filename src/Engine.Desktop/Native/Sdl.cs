/*
 * Binds the engine to the native SDL2 library through source-generated imports and a resolver that
 * finds the library under each platform's file name. The static constructor installs that resolver
 * before the first import runs, so callers need no set-up call for loading. Text SDL returns comes
 * back as a raw pointer in a private import, and a public wrapper turns it into a managed string,
 * so only this class deals with who owns the memory. Pads are named in two ways: a device index,
 * which shifts as devices come and go, and an instance id, which stays with a pad while it is
 * connected.
 */
using System.Reflection;
using System.Runtime.InteropServices;

namespace TwentyFour.Engine.Desktop.Native;

/// <summary>The few SDL2 calls MonoGame does not expose: the event stream, window state, the
/// screensaver switch and the clipboard. SDL itself ships with MonoGame's native package.</summary>
internal static partial class Sdl
{
    /// <summary>
    /// A logical name, not a file name: Resolve compares against it, so the imports and the
    /// resolver must share this constant.
    /// </summary>
    private const string Library = "SDL2";

    public const uint WindowHidden = 0x00000008;
    public const uint WindowMinimized = 0x00000040;

    /// <summary>
    /// An explicit static constructor runs before the first static method call, hence before any
    /// import is bound. An assembly accepts only one resolver; registering a second throws.
    /// </summary>
    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        // Zero hands other libraries back to the runtime's default search.
        if (name != Library) return IntPtr.Zero;
        // Versioned names come first, as the plain .so or .dylib name is often just a development
        // link.
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }

    /// <summary>
    /// SDL keeps both pointers and may call the filter on whichever thread queues an event, so they
    /// must stay valid until DelEventWatch is given the same pair.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_AddEventWatch")]
    public static partial void AddEventWatch(IntPtr filter, IntPtr userdata);

    [LibraryImport(Library, EntryPoint = "SDL_DelEventWatch")]
    public static partial void DelEventWatch(IntPtr filter, IntPtr userdata);

    [LibraryImport(Library, EntryPoint = "SDL_GL_GetProcAddress", StringMarshalling = StringMarshalling.Utf8)]
    public static partial IntPtr GlGetProcAddress(string name);

    [LibraryImport(Library, EntryPoint = "SDL_GetCurrentVideoDriver")]
    private static partial IntPtr GetCurrentVideoDriverRaw();

    /// <summary>The name of the video driver SDL runs on ("x11", "wayland", "offscreen", ...), or empty.</summary>
    public static string CurrentVideoDriver() => Marshal.PtrToStringUTF8(GetCurrentVideoDriverRaw()) ?? "";

    [LibraryImport(Library, EntryPoint = "SDL_GetWindowFlags")]
    public static partial uint GetWindowFlags(IntPtr window);

    [LibraryImport(Library, EntryPoint = "SDL_DisableScreenSaver")]
    public static partial void DisableScreenSaver();

    [LibraryImport(Library, EntryPoint = "SDL_EnableScreenSaver")]
    public static partial void EnableScreenSaver();

    // SDL's RGBA32 alias: ABGR8888 on little-endian machines, RGBA8888 on big-endian ones.
    [LibraryImport(Library, EntryPoint = "SDL_CreateRGBSurfaceWithFormatFrom")]
    private static partial IntPtr CreateSurfaceWithFormatFrom(IntPtr pixels, int width, int height, int depth, int pitch, uint format);

    /// <summary>
    /// The pitch is bytes per row, at least width * 4 (a 32-pixel row takes 128). SDL does not copy
    /// the pixels, so they must stay in place until FreeSurface.
    /// </summary>
    public static IntPtr CreateRgbaSurfaceFrom(IntPtr pixels, int width, int height, int pitch) =>
        CreateSurfaceWithFormatFrom(pixels, width, height, 32, pitch, BitConverter.IsLittleEndian ? 0x16762004u : 0x16462004u);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(IntPtr surface);

    /// <summary>
    /// Returned as a pointer because a marshalled string would lose the address that Free needs.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_GetClipboardText")]
    private static partial IntPtr GetClipboardTextRaw();

    [LibraryImport(Library, EntryPoint = "SDL_free")]
    private static partial void Free(IntPtr memory);

    /// <summary>The clipboard's text; SDL hands over a copy that must be freed.</summary>
    public static string GetClipboardText()
    {
        var raw = GetClipboardTextRaw();
        if (raw == IntPtr.Zero) return "";
        try
        {
            return Marshal.PtrToStringUTF8(raw) ?? "";
        }
        finally
        {
            // Runs even if decoding throws; SDL's own allocator made the copy, so SDL must release
            // it.
            Free(raw);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);

    public const uint InitGameController = 0x00002000;

    [LibraryImport(Library, EntryPoint = "SDL_InitSubSystem")]
    public static partial int InitSubSystem(uint flags);

    [LibraryImport(Library, EntryPoint = "SDL_SetHint", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetHint(string name, string value);

    [LibraryImport(Library, EntryPoint = "SDL_IsGameController")]
    public static partial int IsGameController(int deviceIndex);

    [LibraryImport(Library, EntryPoint = "SDL_GameControllerOpen")]
    public static partial IntPtr GameControllerOpen(int deviceIndex);

    [LibraryImport(Library, EntryPoint = "SDL_GameControllerClose")]
    public static partial void GameControllerClose(IntPtr controller);

    /// <summary>
    /// Negative for an invalid index, which SdlPads.Open checks before seating a pad.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_JoystickGetDeviceInstanceID")]
    public static partial int JoystickGetDeviceInstanceId(int deviceIndex);

    // Virtual pads: a pad made in the process that SDL reports like a plugged-in one.
    public const int JoystickTypeGameController = 1;

    [LibraryImport(Library, EntryPoint = "SDL_JoystickAttachVirtual")]
    public static partial int JoystickAttachVirtual(int type, int axes, int buttons, int hats);

    /// <summary>
    /// Takes the current index, so VirtualPads.Detach looks it up by instance id first.
    /// </summary>
    [LibraryImport(Library, EntryPoint = "SDL_JoystickDetachVirtual")]
    public static partial int JoystickDetachVirtual(int deviceIndex);

    [LibraryImport(Library, EntryPoint = "SDL_JoystickOpen")]
    public static partial IntPtr JoystickOpen(int deviceIndex);

    [LibraryImport(Library, EntryPoint = "SDL_JoystickClose")]
    public static partial void JoystickClose(IntPtr joystick);

    [LibraryImport(Library, EntryPoint = "SDL_JoystickInstanceID")]
    public static partial int JoystickInstanceId(IntPtr joystick);

    [LibraryImport(Library, EntryPoint = "SDL_JoystickGetDevicePlayerIndex")]
    public static partial int JoystickGetDevicePlayerIndex(int deviceIndex);

    [LibraryImport(Library, EntryPoint = "SDL_NumJoysticks")]
    public static partial int NumJoysticks();

    [LibraryImport(Library, EntryPoint = "SDL_JoystickSetVirtualButton")]
    public static partial int JoystickSetVirtualButton(IntPtr joystick, int button, byte value);

    [LibraryImport(Library, EntryPoint = "SDL_GetError")]
    private static partial IntPtr GetErrorRaw();

    /// <summary>
    /// SDL owns this text and later errors overwrite it, so read it straight after the failing
    /// call.
    /// </summary>
    public static string GetError() => Marshal.PtrToStringUTF8(GetErrorRaw()) ?? "";
}
