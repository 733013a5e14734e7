using System.Globalization;
using System.Text;
using HarfBuzzSharp;
using Buffer = HarfBuzzSharp.Buffer;

namespace TwentyFour.Engine.Text;

/// <summary>
/// Turns a text into shaped paragraphs: each character gets the first face of the chain that has
/// it (spaces, punctuation and marks stay with the face before them when it has them, so a run
/// of Arabic or Devanagari is not cut at its spaces), runs split where the face or the
/// bidirectional level changes, and HarfBuzz shapes each run with its neighbours as context.
/// </summary>
internal sealed class TextShaper
{
    private readonly MissingGlyphLog _missing;
    private readonly Buffer _buffer = new();

    public TextShaper(MissingGlyphLog missing) => _missing = missing;

    public ShapedText Shape(string text, FontChain chain)
    {
        var ascent = chain.IsEmpty ? 0.8f : chain.Faces[0].Face.Ascent;
        var descent = chain.IsEmpty ? 0.2f : chain.Faces[0].Face.Descent;
        var sources = WithoutControls(text).Split('\n');
        var paragraphs = new ShapedParagraph[sources.Length];
        for (var i = 0; i < sources.Length; i++) paragraphs[i] = ShapeParagraph(sources[i], chain);
        return new ShapedText(paragraphs, ascent, descent);
    }

    /// <summary>Tabs become spaces; other control characters except line feeds have nothing to
    /// show (and fonts have no glyphs for them), so they are dropped.</summary>
    private static string WithoutControls(string text)
    {
        var clean = true;
        foreach (var c in text)
            if (char.IsControl(c) && c != '\n') clean = false;
        if (clean) return text;
        var builder = new StringBuilder(text.Length);
        foreach (var c in text)
        {
            if (c == '\t') builder.Append(' ');
            else if (c == '\n' || !char.IsControl(c)) builder.Append(c);
        }
        return builder.ToString();
    }

    private ShapedParagraph ShapeParagraph(string text, FontChain chain)
    {
        var n = text.Length;
        var levels = new byte[n];
        Bidi.Resolve(text, Bidi.ParagraphLevel(text), levels);
        var faces = AssignFaces(text, chain);
        var advances = new float[n];
        var clusterStarts = new bool[n];
        var breakBefore = new bool[n];
        LineBreaks.Find(text, breakBefore);
        var runs = new List<ShapedRun>();
        if (!chain.IsEmpty)
        {
            var language = LanguageOf(text);
            for (var start = 0; start < n;)
            {
                var end = start + 1;
                while (end < n && faces[end] == faces[start] && levels[end] == levels[start]) end++;
                runs.Add(ShapeRun(text, start, end, chain.Faces[faces[start]], levels[start], language, advances, clusterStarts));
                start = end;
            }
        }
        return new ShapedParagraph
        {
            Text = text, Runs = [.. runs], Advances = advances, ClusterStarts = clusterStarts, BreakBefore = breakBefore,
        };
    }

    private int[] AssignFaces(string text, FontChain chain)
    {
        var faces = new int[text.Length];
        var current = -1;
        for (var i = 0; i < text.Length;)
        {
            Rune.DecodeFromUtf16(text.AsSpan(i), out var rune, out var length);
            var chosen = chain.IsEmpty ? 0 : Choose(rune, current, chain);
            current = chosen;
            for (var k = 0; k < length; k++) faces[i + k] = chosen;
            i += length;
        }
        return faces;
    }

    private int Choose(Rune rune, int current, FontChain chain)
    {
        var category = Rune.GetUnicodeCategory(rune);
        // Joiners and variation selectors need no glyph of their own; they must stay in their run.
        if (category is UnicodeCategory.Format or UnicodeCategory.Control) return Math.Max(current, 0);
        var letter = category is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter
            or UnicodeCategory.TitlecaseLetter or UnicodeCategory.OtherLetter or UnicodeCategory.ModifierLetter;
        if (!letter && current >= 0 && chain.Faces[current].Face.HasGlyph(rune.Value)) return current;
        var found = chain.Find(rune.Value);
        if (found >= 0) return found;
        _missing.Report(rune);
        return Math.Max(current, 0);
    }

    private ShapedRun ShapeRun(string text, int start, int end, StyledFace face, byte level, Language? language,
        float[] advances, bool[] clusterStarts)
    {
        var buffer = _buffer;
        buffer.ClearContents();
        buffer.AddUtf16(text, start, end - start);
        buffer.Direction = level % 2 == 1 ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.GuessSegmentProperties();
        buffer.Language = LanguageFor(buffer.Script, language);
        face.Face.Shaper.Shape(buffer);
        var infos = buffer.GlyphInfos;
        var positions = buffer.GlyphPositions;
        var count = infos.Length;
        var scale = 1f / face.Face.UnitsPerEm;
        var run = new ShapedRun
        {
            Face = face, Level = level, Start = start, End = end,
            Glyphs = new ushort[count], Advances = new float[count], OffsetsX = new float[count], OffsetsY = new float[count],
            Clusters = new int[count],
        };
        for (var g = 0; g < count; g++)
        {
            var cluster = (int)infos[g].Cluster;
            run.Glyphs[g] = (ushort)infos[g].Codepoint;
            run.Advances[g] = positions[g].XAdvance * scale;
            run.OffsetsX[g] = positions[g].XOffset * scale;
            run.OffsetsY[g] = positions[g].YOffset * scale;
            run.Clusters[g] = cluster;
            advances[cluster] += run.Advances[g];
            clusterStarts[cluster] = true;
        }
        return run;
    }

    private static readonly Language Japanese = new("ja");
    private static readonly Language Korean = new("ko");
    private static readonly Language ChineseSimplified = new("zh-Hans");
    private static readonly Language Vietnamese = new("vi");
    private static readonly Language English = new("en");
    private static readonly Language Arabic = new("ar");
    private static readonly Language Hindi = new("hi");
    private static readonly Language Russian = new("ru");

    /// <summary>A language the text shows by its letters, where the script alone does not tell
    /// (kana for Japanese, Hangul for Korean, Vietnamese letters); fonts use it for local forms.</summary>
    private static Language? LanguageOf(string text)
    {
        foreach (var c in text)
        {
            if (c is >= '\u3040' and <= '\u30FF') return Japanese;
            if (c is >= '\uAC00' and <= '\uD7AF' or >= '\u1100' and <= '\u11FF') return Korean;
            if (c is >= '\u1EA0' and <= '\u1EF9' or '\u01A1' or '\u01B0' or '\u0111') return Vietnamese;
        }
        return null;
    }

    // Setting the language rather than letting HarfBuzz take the process locale keeps shaping the
    // same on every machine.
    private static Language LanguageFor(Script script, Language? fromText)
    {
        if (script == Script.Arabic) return Arabic;
        if (script == Script.Devanagari) return Hindi;
        if (script == Script.Cyrillic) return Russian;
        if (script == Script.Hangul) return Korean;
        if (script == Script.Han || script == Script.Hiragana || script == Script.Katakana)
            return fromText == Japanese || fromText == Korean ? fromText : ChineseSimplified;
        if (script == Script.Latin && fromText == Vietnamese) return Vietnamese;
        return English;
    }
}
