/*
 * Wraps a texture's pixels in a temporary SDL surface to set the window icon; an empty texture or
 * a failed surface leaves the icon as it was.
 */
using System.Runtime.InteropServices;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>Gives the window its icon from an engine texture.</summary>
internal static class WindowIcon
{
    public static void Set(IntPtr window, Texture icon)
    {
        if (icon.Width <= 0 || icon.Height <= 0) return;
        // Pinning keeps the garbage collector from moving the array while SDL works from its raw
        // address.
        var handle = GCHandle.Alloc(icon.Pixels, GCHandleType.Pinned);
        try
        {
            var surface = Sdl.CreateRgbaSurfaceFrom(handle.AddrOfPinnedObject(), icon.Width, icon.Height, icon.Width * 4);
            if (surface == IntPtr.Zero) return;
            Sdl.SetWindowIcon(window, surface);
            Sdl.FreeSurface(surface);
        }
        finally
        {
            handle.Free();
        }
    }
}
