using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Templates;

namespace TwentyFour.Engine.Resources;

/// <summary>
/// Loads and caches the resources of one source by path without extension. What a path means
/// depends on the type asked for: a template "p.node.json", a texture or sprite "p.png" or
/// "p.jpg" (a sprite with an optional "p.sprite.json" sidecar), a clip "p.wav" or "p.ogg", text
/// "p.txt" or "p.json". Misses are cached too. After <see cref="ReleaseUnused"/> the cache holds
/// its values weakly, so what nobody references any more can be collected. Any thread may load:
/// one load runs at a time, so a resource asked for while a worker makes it is waited for, not
/// made twice.
/// </summary>
internal sealed class ResourceSet(IResourceSource source)
{
    private static readonly string[] ImageExtensions = [".png", ".jpg", ".jpeg"];
    private static readonly string[] AudioExtensions = [".wav", ".ogg"];
    private static readonly string[] TextExtensions = [".txt", ".json"];

    /// <summary>How many resources may be loading one inside another (a template naming a template
    /// naming a template...): far more than any screen needs, far less than the stack holds.</summary>
    public const int MaxNesting = 32;

    private readonly Dictionary<(string Path, Type Type), Entry> _cache = new();
    private readonly HashSet<(string Path, Type Type)> _loading = new();
    private readonly Lock _gate = new();

    public IResourceSource Source { get; } = source;

    public object? Load(string path, Type type)
    {
        lock (_gate) return LoadLocked(path, type);
    }

    private object? LoadLocked(string path, Type type)
    {
        var key = (path, type);
        if (_cache.TryGetValue(key, out var entry) && entry.TryGet(out var cached)) return cached;
        // A template naming itself, directly or through others, would otherwise recurse without end.
        if (!_loading.Add(key))
        {
            Log.Error($"Resource '{path}' is needed while it is still being loaded: it refers to itself.");
            return null;
        }
        if (_loading.Count > MaxNesting)
        {
            _loading.Remove(key);
            Log.Error($"Resource '{path}' would load inside {_loading.Count} others, more than {MaxNesting} deep; it loads as none.");
            return null;
        }
        try
        {
            var value = LoadUncached(path, type);
            _cache[key] = new Entry(value);
            return value;
        }
        finally
        {
            _loading.Remove(key);
        }
    }

    public void ReleaseUnused()
    {
        lock (_gate) ReleaseUnusedLocked();
    }

    private void ReleaseUnusedLocked()
    {
        foreach (var key in _cache.Keys.ToList())
        {
            var entry = _cache[key];
            if (!entry.TryGet(out var value) || value is null) _cache.Remove(key);
            else entry.MakeWeak();
        }
    }

    private object? LoadUncached(string path, Type type)
    {
        if (type == typeof(Node)) return LoadTemplate(path);
        if (typeof(Component).IsAssignableFrom(type))
            return Load(path, typeof(Node)) is Node root ? root.GetComponent(type) : null;
        if (type == typeof(Texture)) return LoadTexture(path);
        if (type == typeof(Sprite)) return LoadSprite(path);
        if (type == typeof(AudioClip)) return LoadClip(path);
        if (type == typeof(TextAsset)) return LoadText(path);
        Log.Error($"Resources cannot load '{path}' as {type.Name}: that type is not a resource.");
        return null;
    }

    private (string File, byte[] Bytes)? Find(string path, string[] extensions)
    {
        foreach (var ext in extensions)
        {
            var bytes = Source.Read(path + ext);
            if (bytes is not null) return (path + ext, bytes);
        }
        return null;
    }

    private Node? LoadTemplate(string path)
    {
        var file = path + TemplateReader.Extension;
        var bytes = Source.Read(file);
        return bytes is null ? null : TemplateReader.Read(path, bytes, Source.Describe(file));
    }

    private Texture? LoadTexture(string path) =>
        Find(path, ImageExtensions) is { } f ? ImageDecoder.Decode(SafePath.LastSegment(path), f.Bytes, Source.Describe(f.File)) : null;

    private Sprite? LoadSprite(string path)
    {
        if (Load(path, typeof(Texture)) is not Texture texture) return null;
        var sidecar = path + SpriteSidecar.Extension;
        var bytes = Source.Read(sidecar);
        var border = bytes is null ? default : SpriteSidecar.ReadBorder(bytes, texture, Source.Describe(sidecar));
        return new Sprite(SafePath.LastSegment(path), texture, new RectangleRegion(0, 0, texture.Width, texture.Height), border);
    }

    private AudioClip? LoadClip(string path)
    {
        if (Find(path, AudioExtensions) is not { } f) return null;
        var name = SafePath.LastSegment(path);
        return f.File.EndsWith(".ogg", StringComparison.Ordinal)
            ? OggDecoder.Decode(name, f.Bytes, Source.Describe(f.File))
            : WavDecoder.Decode(name, f.Bytes, Source.Describe(f.File));
    }

    private TextAsset? LoadText(string path) =>
        Find(path, TextExtensions) is { } f ? new TextAsset(SafePath.LastSegment(path), f.Bytes) : null;

    private sealed class Entry(object? value)
    {
        private object? _strong = value;
        private WeakReference? _weak;

        public bool TryGet(out object? value)
        {
            value = _strong ?? _weak?.Target;
            return _strong is not null || _weak is null || value is not null;
        }

        public void MakeWeak()
        {
            if (_strong is null) return;
            _weak = new WeakReference(_strong);
            _strong = null;
        }
    }
}
