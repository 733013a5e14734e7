namespace TwentyFour.Engine.Text;

/// <summary>The files of one family by style; a missing style is imitated from the nearest file.</summary>
internal sealed class FontFamily
{
    private readonly FontFace?[] _faces = new FontFace?[4];

    public FontFamily(string name) => Name = name;

    public string Name { get; }

    public bool IsEmpty => Array.TrueForAll(_faces, f => f is null);

    public void Set(FontStyle style, FontFace face) => _faces[(int)style] = face;

    public StyledFace? Resolve(FontStyle style)
    {
        var bold = style is FontStyle.Bold or FontStyle.BoldAndItalic;
        var italic = style is FontStyle.Italic or FontStyle.BoldAndItalic;
        if (_faces[(int)style] is { } exact) return new StyledFace(exact, false, false);
        // Prefer keeping real weight and imitating the slant: fake bold looks worse than fake italic.
        if (italic && _faces[(int)(bold ? FontStyle.Bold : FontStyle.Normal)] is { } upright)
            return new StyledFace(upright, false, true);
        if (bold && _faces[(int)(italic ? FontStyle.Italic : FontStyle.Normal)] is { } light)
            return new StyledFace(light, true, false);
        if (_faces[(int)FontStyle.Normal] is { } regular) return new StyledFace(regular, bold, italic);
        foreach (var face in _faces)
            if (face is not null) return new StyledFace(face, bold, italic);
        return null;
    }
}
