/*
 * Turns a sprite's optional border file into the Vector4 that ResourceSet.LoadSprite passes to the
 * new Sprite. The bytes pass a UTF-8 check, parsing, a shape check and a fit check against the
 * image. The first to fail logs an error and gives a zero border, so a bad sidecar costs the
 * slicing but not the sprite.
 */
using System.Numerics;
using System.Text.Json;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Resources;

/// <summary>The optional "name.sprite.json" next to a sprite's image:
/// <c>{"border":[left,bottom,right,top]}</c> in pixels, for nine-slice drawing.</summary>
internal static class SpriteSidecar
{
    public const string Extension = ".sprite.json";

    public static Vector4 ReadBorder(byte[] json, Texture texture, string source)
    {
        // Must come before parsing: the reader checks text only when it is read, and that failure
        // is not the JsonException caught below.
        if (Utf8Text.FirstBadByte(json) is { } bad)
        {
            Log.Error($"Sprite sidecar '{source}' is not UTF-8 text (a bad byte at {bad}); the sprite is not sliced.");
            return default;
        }
        try
        {
            using var doc = JsonDocument.Parse(json);
            // Enumerating or searching anything but an object throws, so a bare [1,2,3,4] has to
            // stop here.
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Error($"Sprite sidecar '{source}' is not a JSON object; the sprite is not sliced.");
                return default;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
                if (member.Name != "border") Log.Warning($"Sprite sidecar '{source}': unknown key '{member.Name}' ignored.");
            if (!doc.RootElement.TryGetProperty("border", out var b)) return default;
            if (b.ValueKind != JsonValueKind.Array || b.GetArrayLength() != 4 || b.EnumerateArray().Any(e => e.ValueKind != JsonValueKind.Number))
            {
                Log.Error($"Sprite sidecar '{source}': 'border' must be four numbers [left, bottom, right, top]; the sprite is not sliced.");
                return default;
            }
            var v = new Vector4(b[0].GetSingle(), b[1].GetSingle(), b[2].GetSingle(), b[3].GetSingle());
            // Opposite borders may meet but not overlap: in a 48-pixel-wide image left 24 with
            // right 24 passes, 25 with 24 does not.
            if (v.X < 0 || v.Y < 0 || v.Z < 0 || v.W < 0 || v.X + v.Z > texture.Width || v.Y + v.W > texture.Height)
            {
                Log.Error($"Sprite sidecar '{source}': border {v} does not fit the {texture.Width}x{texture.Height} image; the sprite is not sliced.");
                return default;
            }
            return v;
        }
        catch (JsonException e)
        {
            Log.Error($"Sprite sidecar '{source}' is not valid JSON (line {e.LineNumber + 1}, position {e.BytePositionInLine + 1}): {e.Message}");
            return default;
        }
    }
}
