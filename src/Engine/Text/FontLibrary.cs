using System.Text.Json;
using System.Text.Json.Serialization;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Text;

/// <summary>The bundled fonts, loaded from a folder described by its "fonts.json". A family that
/// is unknown or failed to load falls back to the default one, with a warning once per name.</summary>
internal sealed class FontLibrary
{
    private readonly Dictionary<string, FontFamily> _families = new(StringComparer.OrdinalIgnoreCase);
    private readonly List<FontFamily> _fallback = [];
    private readonly Dictionary<(string, FontStyle), FontChain> _chains = [];
    private readonly HashSet<string> _unknownNames = new(StringComparer.OrdinalIgnoreCase);
    private FontFamily? _default;

    private FontLibrary()
    {
    }

    /// <summary>The "fonts" folder of the assets next to the executable.</summary>
    public static string DefaultFolder => Path.Combine(AppContext.BaseDirectory, "assets", "fonts");

    public static FontLibrary LoadFolder(string folder)
    {
        var library = new FontLibrary();
        var tablePath = Path.Combine(folder, "fonts.json");
        FontTable? table = null;
        try
        {
            table = JsonSerializer.Deserialize<FontTable>(File.ReadAllText(tablePath), JsonOptions);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            Log.Error($"Fonts: cannot read {tablePath} ({e.Message}); texts will not be drawn.");
        }
        if (table is not null) library.Fill(folder, table);
        return library;
    }

    private static readonly JsonSerializerOptions JsonOptions = new()
    {
        Converters = { new JsonStringEnumConverter() },
        ReadCommentHandling = JsonCommentHandling.Skip,
    };

    private void Fill(string folder, FontTable table)
    {
        foreach (var (name, files) in table.Families)
        {
            var family = new FontFamily(name);
            foreach (var (style, file) in files)
            {
                var path = Path.Combine(folder, file);
                var face = FontFace.Load(path, out var error);
                if (face is null) Log.Error($"Fonts: cannot load {path} ({error}).");
                else family.Set(style, face);
            }
            if (!family.IsEmpty) _families[name] = family;
        }
        foreach (var name in table.Fallback)
        {
            if (_families.TryGetValue(name, out var family)) _fallback.Add(family);
            else Log.Warning($"Fonts: fallback family '{name}' is not loaded.");
        }
        _default = _families.GetValueOrDefault(table.Default) ?? (_fallback.Count > 0 ? _fallback[0] : null);
    }

    /// <summary>The faces to try for a text in <paramref name="family"/> (null or empty: the default).</summary>
    public FontChain Chain(string? family, FontStyle style)
    {
        var key = (family ?? string.Empty, style);
        if (_chains.TryGetValue(key, out var chain)) return chain;
        var first = Family(family);
        var faces = new List<StyledFace>();
        if (first?.Resolve(style) is { } own) faces.Add(own);
        foreach (var fallback in _fallback)
            if (fallback != first && fallback.Resolve(style) is { } face) faces.Add(face);
        chain = new FontChain([.. faces]);
        _chains[key] = chain;
        return chain;
    }

    private FontFamily? Family(string? name)
    {
        if (string.IsNullOrEmpty(name)) return _default;
        if (_families.TryGetValue(name, out var family)) return family;
        if (_unknownNames.Add(name)) Log.Warning($"Fonts: no font family '{name}'; using the default one.");
        return _default;
    }
}
