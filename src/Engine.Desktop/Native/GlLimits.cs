namespace TwentyFour.Engine.Desktop.Native;

/// <summary>The largest drawing surface the current OpenGL context allows: past it the driver
/// fails or crashes instead of drawing.</summary>
internal static class GlLimits
{
    private const uint MaxTextureSize = 0x0D33;
    private const uint MaxViewportDims = 0x0D3A;
    private const uint MaxRenderbufferSize = 0x84E8;

    /// <summary>X11 keeps window sides in 16 bits.</summary>
    private const int WindowSystemMax = 32767;

    /// <summary>Width and height a window's client area may have with the current context.</summary>
    public static unsafe (int Width, int Height) MaxSurface()
    {
        var getIntegerv = (delegate* unmanaged[Cdecl]<uint, int*, void>)Sdl.GlGetProcAddress("glGetIntegerv");
        if (getIntegerv == null) return (WindowSystemMax, WindowSystemMax);
        int* viewport = stackalloc int[2];
        int texture = 0, renderbuffer = 0;
        getIntegerv(MaxViewportDims, viewport);
        getIntegerv(MaxTextureSize, &texture);
        getIntegerv(MaxRenderbufferSize, &renderbuffer);
        return (Smallest(viewport[0], texture, renderbuffer), Smallest(viewport[1], texture, renderbuffer));
    }

    private static int Smallest(int a, int b, int c)
    {
        var limit = WindowSystemMax;
        foreach (var v in (ReadOnlySpan<int>)[a, b, c])
            if (v > 0) limit = Math.Min(limit, v);
        return limit;
    }
}
