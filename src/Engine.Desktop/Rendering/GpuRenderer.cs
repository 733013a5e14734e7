using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Engine.Rendering;
using EngineRect = TwentyFour.Engine.Core.Rect;

namespace TwentyFour.Engine.Desktop.Rendering;

/// <summary>
/// Draws the frame's draw list on the GPU: consecutive quads that share a texture and a clip
/// rectangle go out in one call; a change of either flushes. Vertex colours and textures are
/// both premultiplied, so blending is premultiplied throughout. The picture is kept in a target of
/// its own between frames, so a frame where only some quads changed draws again only the regions
/// that hold them (every quad that touches a region, in order, over the clear colour) and then
/// copies the whole picture to the window in one opaque pass.
/// </summary>
internal sealed class GpuRenderer : IDisposable
{
    private const int MaxQuadsPerBatch = 2048;
    private const int Blended = 0, Opaque = 1;

    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuadsPerBatch * 4];
    private readonly short[] _indices = new short[MaxQuadsPerBatch * 6];
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _quads;
    private Texture2D? _batchTexture;
    private RenderTarget2D? _picture;
    private readonly BatchPlanner _plan = new(MaxQuadsPerBatch);
    private bool[] _hidden = [];

    public GpuRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new GpuTextures(device);
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
        // The indices never change, so they are built once. Each quad becomes two triangles
        // sharing the P0-P2 diagonal: quad 0 gives 0,1,2 and 0,2,3, quad 1 gives 4,5,6 and 4,6,7.
        for (int q = 0, v = 0, i = 0; q < MaxQuadsPerBatch; q++, v += 4, i += 6)
        {
            _indices[i] = (short)v;
            _indices[i + 1] = (short)(v + 1);
            _indices[i + 2] = (short)(v + 2);
            _indices[i + 3] = (short)v;
            _indices[i + 4] = (short)(v + 2);
            _indices[i + 5] = (short)(v + 3);
        }
    }

    public int DrawCalls { get; private set; }

    /// <param name="shake">Offset of the whole picture in canvas units (the vibration stand-in).</param>
    /// <param name="regions">Where the list differs from the one drawn last, in canvas units;
    /// <paramref name="whole"/> draws everything instead.</param>
    public void Draw(DrawList list, Color clearColor, System.Numerics.Vector2 shake, ReadOnlySpan<EngineRect> regions, bool whole)
    {
        DrawCalls = 0;
        var parameters = _device.PresentationParameters;
        var viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        if (_picture is null || _picture.Width != viewport.Width || _picture.Height != viewport.Height)
        {
            _picture?.Dispose();
            _picture = new RenderTarget2D(_device, viewport.Width, viewport.Height, false, SurfaceFormat.Color, DepthFormat.None, 0,
                RenderTargetUsage.PreserveContents);
            whole = true;
        }
        _device.SetRenderTarget(_picture);
        _device.Viewport = viewport;
        var scale = list.Mapping.Scale > 0f ? list.Mapping.Scale : 1f;
        // Canvas units with y up onto the back buffer; the canvas may be narrower or shorter
        // than the window only by rounding, so one projection covers both.
        var width = viewport.Width / scale;
        var height = viewport.Height / scale;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(-shake.X, width - shake.X, -shake.Y, height - shake.Y, 0, 1);
        _effect.View = Matrix.Identity;
        _effect.World = Matrix.Identity;
        _device.BlendState = BlendState.AlphaBlend;
        _device.DepthStencilState = DepthStencilState.None;
        _device.RasterizerState = _scissored;
        _device.SamplerStates[0] = SamplerState.LinearClamp;
        if (whole || shake != default)
        {
            _device.Clear(clearColor);
            DrawQuads(list, scale, viewport, viewport.Bounds);
        }
        else
        {
            foreach (var region in regions)
            {
                // A texel's worth round the region for the linear filter's reach.
                var damage = ToScissor(new EngineRect(region.X - 1 / scale, region.Y - 1 / scale, region.Width + 2 / scale, region.Height + 2 / scale),
                    scale, viewport);
                if (damage.Width <= 0 || damage.Height <= 0) continue;
                Fill(damage, clearColor, scale, viewport);
                DrawQuads(list, scale, viewport, damage);
            }
        }
        _textures.EndFrame();
        Present(viewport);
    }

    private void DrawQuads(DrawList list, float scale, Viewport viewport, Rectangle damage)
    {
        var quads = list.Quads;
        if (_hidden.Length < quads.Length) _hidden = new bool[Math.Max(quads.Length, _hidden.Length * 2)];
        Occlusion.Mark(quads, _hidden);
        _plan.Clear();
        for (var i = 0; i < quads.Length; i++)
        {
            if (_hidden[i]) continue;
            ref readonly var item = ref quads[i];
            var clip = Rectangle.Intersect(item.HasClip ? ToScissor(item.Clip, scale, viewport) : viewport.Bounds, damage);
            var extent = Rectangle.Intersect(ToScissor(item.Bounds, scale, viewport), clip);
            if (extent.Width <= 0 || extent.Height <= 0) continue;
            var texture = item.Texture is null ? _textures.White : _textures.Get(item.Texture);
            // What covers its pixels fully is drawn without reading them back (blending is most of a fill's cost).
            var opaque = (item.Texture is null || item.Texture.IsOpaque) && item.C0.W >= 1f && item.C1.W >= 1f && item.C2.W >= 1f && item.C3.W >= 1f;
            _plan.Add(i, texture, opaque ? Opaque : Blended, new EngineRect(clip.X, clip.Y, clip.Width, clip.Height), new EngineRect(extent.X, extent.Y, extent.Width, extent.Height));
        }
        for (var b = 0; b < _plan.Count; b++)
        {
            var clip = _plan.Clip(b);
            _device.ScissorRectangle = new Rectangle((int)clip.X, (int)clip.Y, (int)clip.Width, (int)clip.Height);
            _batchTexture = (Texture2D)_plan.Key(b);
            _device.BlendState = _plan.State(b) == Opaque ? BlendState.Opaque : BlendState.AlphaBlend;
            for (var q = _plan.First(b); q >= 0; q = _plan.Next(q)) Append(quads[q]);
            Flush();
        }
    }

    /// <summary>Covers a damaged region with the clear colour, as the clear does for a whole frame.</summary>
    private void Fill(Rectangle damage, Color colour, float scale, Viewport viewport)
    {
        var (left, right) = (damage.Left / scale, damage.Right / scale);
        var (bottom, top) = ((viewport.Height - damage.Bottom) / scale, (viewport.Height - damage.Top) / scale);
        var c = new System.Numerics.Vector4(colour.R, colour.G, colour.B, colour.A) / 255f;
        var quad = new DrawQuad
        {
            P0 = new(left, bottom), P1 = new(right, bottom), P2 = new(right, top), P3 = new(left, top),
            C0 = c, C1 = c, C2 = c, C3 = c,
        };
        _device.ScissorRectangle = damage;
        _batchTexture = _textures.White;
        Append(quad);
        _device.BlendState = BlendState.Opaque;
        Flush();
        _device.BlendState = BlendState.AlphaBlend;
    }

    /// <summary>Copies the kept picture to the window: one opaque quad over the whole back buffer.</summary>
    private void Present(Viewport viewport)
    {
        _device.SetRenderTarget(null);
        _device.Viewport = viewport;
        _effect.Projection = Matrix.CreateOrthographicOffCenter(0, 1, 0, 1, 0, 1);
        _device.BlendState = BlendState.Opaque;
        _device.SamplerStates[0] = SamplerState.PointClamp;
        _device.ScissorRectangle = viewport.Bounds;
        var white = System.Numerics.Vector4.One;
        Append(new DrawQuad
        {
            P0 = new(0, 0), P1 = new(1, 0), P2 = new(1, 1), P3 = new(0, 1),
            Uv0 = new(0, 1), Uv1 = new(1, 1), Uv2 = new(1, 0), Uv3 = new(0, 0),
            C0 = white, C1 = white, C2 = white, C3 = white,
        });
        _batchTexture = _picture;
        Flush();
    }

    /// <summary>
    /// Needs a free place in the array; Draw flushes a full batch before calling this.
    /// </summary>
    private void Append(in DrawQuad quad)
    {
        var v = _quads * 4;
        _vertices[v] = Vertex(quad.P0, quad.Uv0, quad.C0);
        _vertices[v + 1] = Vertex(quad.P1, quad.Uv1, quad.C1);
        _vertices[v + 2] = Vertex(quad.P2, quad.Uv2, quad.C2);
        _vertices[v + 3] = Vertex(quad.P3, quad.Uv3, quad.C3);
        _quads++;
    }

    private static VertexPositionColorTexture Vertex(System.Numerics.Vector2 p, System.Numerics.Vector2 uv, System.Numerics.Vector4 c) =>
        new(new Vector3(p.X, p.Y, 0f), new Color(c.X, c.Y, c.Z, c.W), new Vector2(uv.X, uv.Y));

    private void Flush()
    {
        // On the first flush of a frame there is nothing gathered yet, so no draw call is made or
        // counted.
        if (_quads == 0 || _batchTexture is null)
        {
            _quads = 0;
            return;
        }
        _effect.Texture = _batchTexture;
        _effect.CurrentTechnique.Passes[0].Apply();
        _device.DrawUserIndexedPrimitives(PrimitiveType.TriangleList, _vertices, 0, _quads * 4, _indices, 0, _quads * 2);
        DrawCalls++;
        _quads = 0;
    }

    /// <summary>The clip rectangle in back-buffer pixels (y down), cut to the viewport.</summary>
    internal static Rectangle ToScissor(in EngineRect clip, float scale, Viewport viewport)
    {
        // Edges round outwards so partly covered pixels stay visible, and y is flipped. With scale
        // 2 and a viewport 600 high, a clip from y 10 to 50.25 gives top floor(499.5) = 499 and
        // bottom 580, a height of 81.
        var left = (int)MathF.Floor(clip.XMin * scale);
        var right = (int)MathF.Ceiling(clip.XMax * scale);
        var top = (int)MathF.Floor(viewport.Height - clip.YMax * scale);
        var bottom = (int)MathF.Ceiling(viewport.Height - clip.YMin * scale);
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        right = Math.Min(right, viewport.Width);
        bottom = Math.Min(bottom, viewport.Height);
        // A clip wholly outside the viewport would give a negative size; it becomes 0, which Draw
        // skips.
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Dispose()
    {
        _picture?.Dispose();
        _effect.Dispose();
        _scissored.Dispose();
        _textures.Dispose();
    }
}
