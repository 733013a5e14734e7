using System.Numerics;
using System.Runtime.InteropServices;
using SkiaSharp;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Engine.Rendering;

/// <summary>
/// Draws a <see cref="DrawList"/> into a texture of the window's size with SkiaSharp on the CPU:
/// the same picture the GPU renderer shows, for screenshots without a display. Textures are
/// sampled bilinearly with their edge texels repeated beyond them. Copies of textures a picture
/// no longer uses are dropped after it, so label textures let go by the text cache do not pile up.
/// </summary>
public sealed class SoftwareRenderer : IDisposable
{
    private static readonly ushort[] Indices = [0, 1, 2, 0, 2, 3];
    private static readonly SKSamplingOptions Sampling = new(SKFilterMode.Linear, SKMipmapMode.None);

    // Each texture keeps its own paint with its shader set once: swapping shaders on one shared
    // paint and then disposing the old ones left the paint's reference count to chance.
    private readonly Dictionary<Texture, (int Version, SKImage Image, SKShader Shader, SKPaint Paint, int Picture)> _shaders = new(ReferenceEqualityComparer.Instance);
    private readonly List<Texture> _unused = [];
    private int _picture;
    private readonly SKPoint[] _positions = new SKPoint[4];
    private readonly SKPoint[] _texels = new SKPoint[4];
    private readonly SKColor[] _colors = new SKColor[4];
    // Vertex colours are blended with the shader, or with the paint colour when there is none.
    private readonly SKPaint _solid = NewPaint();

    /// <summary>Textures held for drawing, those of the last picture only.</summary>
    internal int CachedTextureCount => _shaders.Count;

    /// <summary>The list drawn over <paramref name="background"/>, premultiplied RGBA, rows top to bottom.</summary>
    public Texture Render(DrawList list, Color background)
    {
        _picture++;
        var mapping = list.Mapping;
        var width = Math.Max(1, mapping.WindowWidth);
        var height = Math.Max(1, mapping.WindowHeight);
        var pixels = new byte[width * height * 4];
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var handle = GCHandle.Alloc(pixels, GCHandleType.Pinned);
        try
        {
            using var surface = SKSurface.Create(info, handle.AddrOfPinnedObject(), info.RowBytes);
            var canvas = surface.Canvas;
            canvas.Clear(ToSkColor(Rendering.DrawQuad.Premultiply(background, 1f)));
            foreach (ref readonly var quad in list.Quads) Draw(canvas, quad, mapping);
            canvas.Flush();
        }
        finally
        {
            handle.Free();
        }
        DropUnused();
        return new Texture("screenshot", width, height, pixels);
    }

    private void Draw(SKCanvas canvas, in DrawQuad quad, UI.CanvasMapping mapping)
    {
        _positions[0] = ToPixel(quad.P0, mapping);
        _positions[1] = ToPixel(quad.P1, mapping);
        _positions[2] = ToPixel(quad.P2, mapping);
        _positions[3] = ToPixel(quad.P3, mapping);
        _colors[0] = ToSkColor(quad.C0);
        _colors[1] = ToSkColor(quad.C1);
        _colors[2] = ToSkColor(quad.C2);
        _colors[3] = ToSkColor(quad.C3);
        var texture = quad.Texture;
        SKPoint[]? texels = null;
        var paint = _solid;
        if (texture is not null && texture.Width > 0 && texture.Height > 0)
        {
            paint = PaintOf(texture);
            _texels[0] = new SKPoint(quad.Uv0.X * texture.Width, quad.Uv0.Y * texture.Height);
            _texels[1] = new SKPoint(quad.Uv1.X * texture.Width, quad.Uv1.Y * texture.Height);
            _texels[2] = new SKPoint(quad.Uv2.X * texture.Width, quad.Uv2.Y * texture.Height);
            _texels[3] = new SKPoint(quad.Uv3.X * texture.Width, quad.Uv3.Y * texture.Height);
            texels = _texels;
        }
        canvas.Save();
        if (quad.HasClip)
        {
            var min = mapping.CanvasToWindow(new Vector2(quad.Clip.XMin, quad.Clip.YMax));
            var max = mapping.CanvasToWindow(new Vector2(quad.Clip.XMax, quad.Clip.YMin));
            canvas.ClipRect(new SKRect(min.X, min.Y, max.X, max.Y));
        }
        canvas.DrawVertices(SKVertexMode.Triangles, _positions, texels, _colors, SKBlendMode.Modulate, Indices, paint);
        canvas.Restore();
    }

    private static SKPaint NewPaint() => new() { IsAntialias = false, Color = SKColors.White };

    private SKPaint PaintOf(Texture texture)
    {
        if (_shaders.TryGetValue(texture, out var entry))
        {
            if (entry.Version == texture.Version)
            {
                _shaders[texture] = entry with { Picture = _picture };
                return entry.Paint;
            }
            Release(entry);
        }
        var info = new SKImageInfo(texture.Width, texture.Height, SKColorType.Rgba8888, SKAlphaType.Premul);
        var image = SKImage.FromPixelCopy(info, texture.Pixels);
        var shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, Sampling);
        var paint = NewPaint();
        paint.Shader = shader;
        _shaders[texture] = (texture.Version, image, shader, paint, _picture);
        return paint;
    }

    /// <summary>The paint goes first, so nothing holds the shader or the image when they go.</summary>
    private static void Release((int Version, SKImage Image, SKShader Shader, SKPaint Paint, int Picture) entry)
    {
        entry.Paint.Dispose();
        entry.Shader.Dispose();
        entry.Image.Dispose();
    }

    private void DropUnused()
    {
        foreach (var (texture, entry) in _shaders)
            if (entry.Picture != _picture) _unused.Add(texture);
        foreach (var texture in _unused)
        {
            _shaders.Remove(texture, out var entry);
            Release(entry);
        }
        _unused.Clear();
    }

    private static SKPoint ToPixel(Vector2 canvas, UI.CanvasMapping mapping)
    {
        var p = mapping.CanvasToWindow(canvas);
        return new SKPoint(p.X, p.Y);
    }

    /// <summary>Skia takes vertex colours with straight alpha.</summary>
    private static SKColor ToSkColor(Vector4 premultiplied)
    {
        var a = Math.Clamp(premultiplied.W, 0f, 1f);
        if (a <= 0f) return SKColors.Transparent;
        return new SKColor(ToByte(premultiplied.X / a), ToByte(premultiplied.Y / a), ToByte(premultiplied.Z / a), ToByte(a));
    }

    private static byte ToByte(float v) => (byte)MathF.Round(Math.Clamp(v, 0f, 1f) * 255f);

    public void Dispose()
    {
        foreach (var (_, entry) in _shaders) Release(entry);
        _shaders.Clear();
        _solid.Dispose();
    }
}
