using System.Reflection;
using System.Runtime.InteropServices;

namespace TwentyFour.Engine.Desktop.Native;

/// <summary>The few SDL2 calls MonoGame does not expose: the event stream, window state, the
/// screensaver switch and the clipboard. SDL itself ships with MonoGame's native package.</summary>
internal static partial class Sdl
{
    private const string Library = "SDL2";

    public const uint WindowHidden = 0x00000008;
    public const uint WindowMinimized = 0x00000040;

    static Sdl()
    {
        NativeLibrary.SetDllImportResolver(typeof(Sdl).Assembly, Resolve);
    }

    private static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? path)
    {
        if (name != Library) return IntPtr.Zero;
        string[] candidates = OperatingSystem.IsWindows() ? ["SDL2.dll"]
            : OperatingSystem.IsMacOS() ? ["libSDL2-2.0.0.dylib", "libSDL2.dylib"]
            : ["libSDL2-2.0.so.0", "libSDL2.so"];
        foreach (var candidate in candidates)
            if (NativeLibrary.TryLoad(candidate, assembly, path, out var handle)) return handle;
        return IntPtr.Zero;
    }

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

    public static IntPtr CreateRgbaSurfaceFrom(IntPtr pixels, int width, int height, int pitch) =>
        CreateSurfaceWithFormatFrom(pixels, width, height, 32, pitch, BitConverter.IsLittleEndian ? 0x16762004u : 0x16462004u);

    [LibraryImport(Library, EntryPoint = "SDL_SetWindowIcon")]
    public static partial void SetWindowIcon(IntPtr window, IntPtr surface);

    [LibraryImport(Library, EntryPoint = "SDL_FreeSurface")]
    public static partial void FreeSurface(IntPtr surface);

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
            Free(raw);
        }
    }

    [LibraryImport(Library, EntryPoint = "SDL_SetClipboardText", StringMarshalling = StringMarshalling.Utf8)]
    public static partial int SetClipboardText(string text);
}
