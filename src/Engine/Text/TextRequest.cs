namespace TwentyFour.Engine.Text;

/// <summary>
/// What to shape and rasterise: the text, the font family (null or empty for the default), the
/// size in canvas units, the style, the width at which lines wrap (0 or less, or infinity: no
/// wrapping), the line spacing factor and how lines align against each other. Equal requests
/// share one <see cref="TextLayout"/>.
/// </summary>
public readonly record struct TextRequest(
    string Text,
    string? Font,
    float FontSize,
    FontStyle FontStyle = FontStyle.Normal,
    float MaxWidth = 0f,
    float LineSpacing = 1f,
    HorizontalAlign HorizontalAlign = HorizontalAlign.Left)
{
    /// <summary>The request with out-of-range numbers made safe: NaN or negative sizes and widths
    /// become 0, a negative or NaN line spacing becomes 0.</summary>
    internal TextRequest Sanitized() => this with
    {
        Text = Text ?? string.Empty,
        FontSize = float.IsFinite(FontSize) && FontSize > 0f ? FontSize : 0f,
        MaxWidth = float.IsNaN(MaxWidth) || MaxWidth < 0f ? 0f : MaxWidth,
        LineSpacing = float.IsFinite(LineSpacing) && LineSpacing > 0f ? LineSpacing : 0f,
    };

    internal bool Wraps => MaxWidth > 0f && !float.IsPositiveInfinity(MaxWidth);
}
