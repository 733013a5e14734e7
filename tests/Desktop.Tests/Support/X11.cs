using System.Runtime.InteropServices;

namespace TwentyFour.Desktop.Tests.Support;

/// <summary>What a window manager does to a window, done straight through Xlib: ask it to close
/// (the close button's WM_DELETE_WINDOW message) and take the keyboard focus away.</summary>
internal static partial class X11
{
    private const string Lib = "libX11.so.6";
    private const int ClientMessage = 33;

    [StructLayout(LayoutKind.Sequential)]
    private struct ClientMessageEvent
    {
        public int Type;
        public nuint Serial;
        public int SendEvent;
        public nint Display;
        public nuint Window;
        public nuint MessageType;
        public int Format;
        public nint Data0, Data1, Data2, Data3, Data4;
        // XEvent is 24 longs; the rest of the union.
        public nint Pad0, Pad1, Pad2, Pad3, Pad4, Pad5, Pad6, Pad7, Pad8, Pad9, Pad10, Pad11;
    }

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nint XOpenDisplay(string name);

    [LibraryImport(Lib)]
    private static partial int XCloseDisplay(nint display);

    [LibraryImport(Lib, StringMarshalling = StringMarshalling.Utf8)]
    private static partial nuint XInternAtom(nint display, string name, int onlyIfExists);

    [LibraryImport(Lib)]
    private static partial int XSendEvent(nint display, nuint window, int propagate, nint mask, ref ClientMessageEvent e);

    [LibraryImport(Lib)]
    private static partial int XSetInputFocus(nint display, nuint focus, int revertTo, nuint time);

    [LibraryImport(Lib)]
    private static partial int XFlush(nint display);

    /// <summary>The window's close button, as a window manager sends it.</summary>
    public static void RequestClose(string display, ulong window) => With(display, d =>
    {
        var e = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = (nuint)window,
            MessageType = XInternAtom(d, "WM_PROTOCOLS", 0),
            Format = 32,
            Data0 = (nint)XInternAtom(d, "WM_DELETE_WINDOW", 0),
        };
        XSendEvent(d, (nuint)window, 0, 0, ref e);
    });

    /// <summary>Gives the keyboard focus to nobody, as when the player clicks another program.</summary>
    public static void FocusNothing(string display) => With(display, d => XSetInputFocus(d, 0, 0, 0));

    private static void With(string display, Action<nint> act)
    {
        var d = XOpenDisplay(display);
        if (d == 0) throw new InvalidOperationException($"Cannot open X display {display}.");
        try
        {
            act(d);
            XFlush(d);
        }
        finally
        {
            XCloseDisplay(d);
        }
    }
}
