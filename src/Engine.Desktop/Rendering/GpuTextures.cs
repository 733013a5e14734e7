using Microsoft.Xna.Framework.Graphics;
using TwentyFour.Engine.Logging;
using EngineTexture = TwentyFour.Engine.Graphics.Texture;

namespace TwentyFour.Engine.Desktop.Rendering;

/// <summary>
/// GPU copies of engine textures, keyed by the texture object and uploaded again only when its
/// version changes. Copies of textures nothing drew for a while are released, so label textures
/// dropped by the text cache do not pile up on the GPU.
/// </summary>
internal sealed class GpuTextures : IDisposable
{
    private const int FramesBeforeRelease = 120;

    private readonly GraphicsDevice _device;
    private readonly Dictionary<EngineTexture, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineTexture> _stale = new();
    private int _frame;

    public GpuTextures(GraphicsDevice device)
    {
        _device = device;
        White = new Texture2D(device, 1, 1, false, SurfaceFormat.Color);
        White.SetData(new[] { Microsoft.Xna.Framework.Color.White });
    }

    /// <summary>A 1 × 1 white texture for solid quads, so every quad goes through one shader.</summary>
    public Texture2D White { get; }

    public Texture2D Get(EngineTexture texture)
    {
        if (_entries.TryGetValue(texture, out var entry))
        {
            entry.LastUsed = _frame;
            if (entry.Version != texture.Version) Upload(texture, entry);
            return entry.Gpu;
        }
        entry = new Entry(Create(texture)) { LastUsed = _frame };
        Upload(texture, entry);
        _entries.Add(texture, entry);
        return entry.Gpu;
    }

    private Texture2D Create(EngineTexture texture)
    {
        var width = Math.Max(1, texture.Width);
        var height = Math.Max(1, texture.Height);
        return new Texture2D(_device, width, height, false, SurfaceFormat.Color);
    }

    private void Upload(EngineTexture texture, Entry entry)
    {
        entry.Version = texture.Version;
        // A texture always holds its full size in pixels; only an empty one needs a stand-in.
        if (texture.Pixels.Length == 0)
        {
            Log.Error($"Texture '{texture.Name}' has no pixels ({texture.Width} x {texture.Height}); drawn empty.");
            entry.Gpu.SetData(new byte[4]);
            return;
        }
        entry.Gpu.SetData(texture.Pixels);
    }

    /// <summary>Called once a frame after drawing.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % FramesBeforeRelease != 0) return;
        foreach (var (texture, entry) in _entries)
            if (_frame - entry.LastUsed > FramesBeforeRelease) _stale.Add(texture);
        foreach (var texture in _stale)
        {
            _entries[texture].Gpu.Dispose();
            _entries.Remove(texture);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) entry.Gpu.Dispose();
        _entries.Clear();
        White.Dispose();
    }

    private sealed class Entry(Texture2D gpu)
    {
        public Texture2D Gpu { get; } = gpu;
        public int Version { get; set; } = -1;
        public int LastUsed { get; set; }
    }
}
