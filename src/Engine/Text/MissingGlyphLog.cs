using System.Text;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Text;

/// <summary>Warns once per character that no bundled font can draw.</summary>
internal sealed class MissingGlyphLog
{
    private readonly HashSet<int> _reported = [];

    public void Report(Rune rune)
    {
        if (!_reported.Add(rune.Value)) return;
        Log.Warning($"Text: no bundled font has U+{rune.Value:X4} '{rune}'; it is drawn as the fallback glyph.");
    }
}
