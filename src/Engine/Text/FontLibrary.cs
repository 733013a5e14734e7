using System.Text.Json;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;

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

    /// <summary>A font table is a few lines; anything past this is not one.</summary>
    private const int MaxTableBytes = 64 * 1024;

    /// <summary>The fonts of <paramref name="folder"/> as its "fonts.json" names them; a table that
    /// is missing or broken is logged once and the built-in chain is used.</summary>
    public static FontLibrary LoadFolder(string folder)
    {
        var library = new FontLibrary();
        library.Fill(folder, ReadTable(Path.Combine(folder, "fonts.json")));
        return library;
    }

    private static FontTable ReadTable(string tablePath)
    {
        string problem;
        try
        {
            var table = JsonSerializer.Deserialize(BoundedFile.ReadAllText(tablePath, MaxTableBytes), FontTableJson.Default.FontTable);
            var nullMember = table is null ? "the table" : table.NullMember();
            if (nullMember is null) return table!;
            problem = $"'{nullMember}' is null";
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or JsonException)
        {
            problem = e.Message;
        }
        Log.Error($"Fonts: cannot use {tablePath} ({problem}); using the built-in font chain.");
        return FontTable.BuiltIn();
    }

    private void Fill(string folder, FontTable table)
    {
        foreach (var (name, files) in table.Families)
        {
            var family = new FontFamily(name);
            foreach (var (style, file) in files)
            {
                // The table names files inside its own folder only.
                if (SafePath.Combine(folder, file) is not { } path || (File.Exists(path) && !SafePath.StaysInside(folder, path)))
                {
                    Log.Error($"Fonts: the file '{file}' of family '{name}' is outside the fonts folder; skipped.");
                    continue;
                }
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
