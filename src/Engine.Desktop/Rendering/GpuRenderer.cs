using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Engine.Rendering;
using EngineRect = TwentyFour.Engine.Core.Rect;

namespace TwentyFour.Engine.Desktop.Rendering;

/// <summary>
/// Draws the frame's draw list on the GPU: consecutive quads that share a texture and a clip
/// rectangle go out in one call; a change of either flushes. Vertex colours and textures are
/// both premultiplied, so blending is premultiplied throughout.
/// </summary>
internal sealed class GpuRenderer : IDisposable
{
    private const int MaxQuadsPerBatch = 2048;

    private readonly GraphicsDevice _device;
    private readonly GpuTextures _textures;
    private readonly BasicEffect _effect;
    private readonly VertexPositionColorTexture[] _vertices = new VertexPositionColorTexture[MaxQuadsPerBatch * 4];
    private readonly short[] _indices = new short[MaxQuadsPerBatch * 6];
    private readonly RasterizerState _scissored = new() { CullMode = CullMode.None, ScissorTestEnable = true };
    private int _quads;
    private Texture2D? _batchTexture;

    public GpuRenderer(GraphicsDevice device)
    {
        _device = device;
        _textures = new GpuTextures(device);
        _effect = new BasicEffect(device) { VertexColorEnabled = true, TextureEnabled = true, LightingEnabled = false };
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
    public void Draw(DrawList list, Color clearColor, System.Numerics.Vector2 shake)
    {
        DrawCalls = 0;
        // The whole back buffer, always: after the window takes its final size the device may
        // still hold the viewport of the size it was made at, and that frame came out cut.
        var parameters = _device.PresentationParameters;
        var viewport = new Viewport(0, 0, parameters.BackBufferWidth, parameters.BackBufferHeight);
        _device.Viewport = viewport;
        _device.Clear(clearColor);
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

        var quads = list.Quads;
        var currentClip = new Rectangle(int.MinValue, 0, 0, 0);
        for (var i = 0; i < quads.Length; i++)
        {
            ref readonly var item = ref quads[i];
            var clip = item.HasClip ? ToScissor(item.Clip, scale, viewport) : viewport.Bounds;
            if (clip.Width <= 0 || clip.Height <= 0) continue;
            var texture = item.Texture is null ? _textures.White : _textures.Get(item.Texture);
            if (clip != currentClip || texture != _batchTexture || _quads == MaxQuadsPerBatch)
            {
                Flush();
                currentClip = clip;
                _device.ScissorRectangle = clip;
                _batchTexture = texture;
            }
            Append(item);
        }
        Flush();
        _textures.EndFrame();
    }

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
        var left = (int)MathF.Floor(clip.XMin * scale);
        var right = (int)MathF.Ceiling(clip.XMax * scale);
        var top = (int)MathF.Floor(viewport.Height - clip.YMax * scale);
        var bottom = (int)MathF.Ceiling(viewport.Height - clip.YMin * scale);
        left = Math.Max(left, 0);
        top = Math.Max(top, 0);
        right = Math.Min(right, viewport.Width);
        bottom = Math.Min(bottom, viewport.Height);
        return new Rectangle(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    public void Dispose()
    {
        _effect.Dispose();
        _scissored.Dispose();
        _textures.Dispose();
    }
}
