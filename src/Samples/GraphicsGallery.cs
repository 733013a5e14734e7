/*
 * Builds one fixed node tree by hand: Build lays out the sections from the top of a 1080 × 1920
 * area downwards and hands back the root. The private helpers make a box through WidgetLooks.Box,
 * add one graphic component and return it or its node, so Build can go on to set colours, masks or
 * rotation. Positions are bottom-left corners in the parent's units, with y growing upwards. The
 * frame and disc sprites are painted once per Build and shared by the images that show them.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Text;
using TwentyFour.Engine.UI;

namespace TwentyFour.Samples;

/// <summary>
/// A canvas with every kind of graphic: sliced frames at several sizes, filled bars and dials,
/// nested masks, canvas-group fades, rotated items, a raw image with a UV rect, text effects and
/// the quit question in each language. Its art is made here, so it needs no assets but the fonts.
/// </summary>
public static class GraphicsGallery
{
    /// <summary>
    /// Equal to WidgetGallery.Background but a field of its own, so changing one leaves the other
    /// as it is.
    /// </summary>
    public static readonly Color Background = new(0.12f, 0.14f, 0.2f);

    /// <summary>Builds the gallery as a new root in the current host's scene; returns the root.</summary>
    public static Node Build()
    {
        var ui = new Node("gallery");
        ui.AddComponent<Canvas>();
        ui.AddComponent<CanvasScaler>();
        Panel(ui, "background", 0, 0, 1080, 1920, Background);

        var title = AddLabel(ui, "title", 40, 1820, 1000, 80, "Graphics gallery", 56, TextAnchor.MiddleCenter, FontStyle.Bold);
        title.Node.AddComponent<Outline>().EffectColor = new Color(0.9f, 0.3f, 0.1f);

        // One sprite serves five sizes, so a corner that stretched with its box would stand out
        // beside the others.
        var frame = FrameSprite();
        Sliced(ui, "sliced small", 40, 1660, 60, 60, frame);
        Sliced(ui, "sliced square", 130, 1660, 130, 130, frame);
        Sliced(ui, "sliced wide", 290, 1660, 380, 110, frame);
        Sliced(ui, "sliced tall", 700, 1600, 90, 190, frame);
        Sliced(ui, "sliced large", 820, 1600, 220, 190, frame).Color = new Color(0.5f, 0.9f, 1f);

        var disc = DiscSprite();
        // The number before the amount is the fill origin, and its meaning depends on the fill
        // method. The amount is a fraction of the whole: 0.125 on a full dial is 45 degrees.
        Filled(ui, "fill left", 40, 1520, 300, 50, frame, FillMethod.Horizontal, 0, 0.3f);
        Filled(ui, "fill right", 40, 1450, 300, 50, frame, FillMethod.Horizontal, 1, 0.75f);
        Filled(ui, "fill up", 370, 1420, 60, 150, frame, FillMethod.Vertical, 0, 0.6f);
        Filled(ui, "fill down", 450, 1420, 60, 150, frame, FillMethod.Vertical, 1, 0.35f);
        Filled(ui, "dial eighth", 540, 1420, 150, 150, disc, FillMethod.Radial360, 2, 0.125f);
        Filled(ui, "dial most", 710, 1420, 150, 150, disc, FillMethod.Radial360, 0, 0.7f);
        Filled(ui, "dial back", 880, 1420, 150, 150, disc, FillMethod.Radial360, 3, 0.45f).FillClockwise = false;

        var outer = Panel(ui, "mask outer", 40, 1160, 300, 220, new Color(0.3f, 0.3f, 0.35f));
        outer.AddComponent<Mask>();
        // Reaches from -80 to 180 across and from -60 to 200 up, so the mask has to cut it at the
        // left and bottom edges.
        Image(outer, "masked disc", -80, -60, 260, 260, disc).Color = new Color(1f, 0.8f, 0.2f);
        // Ends at x 350 inside a parent 300 wide, so its last 50 units are for the outer mask to
        // cut.
        var inner = Panel(outer, "mask inner", 150, 40, 200, 140, new Color(0.2f, 0.5f, 0.3f));
        inner.AddComponent<Mask>().ShowMaskGraphic = false;
        var checker = Raw(inner, "masked checker", -50, -50, 400, 400, CheckerTexture());
        // Shows the middle half of the texture each way: 16 of 32 pixels, which is 4 × 4 squares
        // of 100 units each.
        checker.UvRect = new Rect(0.25f, 0.25f, 0.5f, 0.5f);

        for (var i = 0; i < 4; i++)
        {
            var group = WidgetLooks.Box(ui, $"fade {i}", 380 + i * 120, 1160, 100, 220);
            // Alphas run 1, 0.7, 0.4 and 0.1; a fifth step would fall below zero.
            group.AddComponent<CanvasGroup>().Alpha = 1f - i * 0.3f;
            Panel(group, "panel", 0, 0, 100, 220, new Color(0.95f, 0.35f, 0.45f));
            var nested = WidgetLooks.Box(group, "inner fade", 10, 10, 80, 80);
            // A group inside a group: multiplied with the outer alphas, 0.5 gives 0.5, 0.35, 0.2
            // and 0.05.
            nested.AddComponent<CanvasGroup>().Alpha = 0.5f;
            Panel(nested, "panel", 0, 0, 80, 80, Color.White);
        }

        Rotated(Sliced(ui, "turned frame", 880, 1200, 140, 140, frame).Node, 20f);
        // Rotated has centred the pivot, so the scale also works about the middle: 60 × 60 becomes
        // 90 × 42 before the turn.
        Rotated(Image(ui, "turned disc", 900, 1170, 60, 60, disc).Node, 45f).LocalScale = new Vector3(1.5f, 0.7f, 1f);
        var turned = AddLabel(ui, "turned label", 40, 1060, 480, 70, "Rotated 24 →", 40, TextAnchor.MiddleCenter, FontStyle.Italic);
        Rotated(turned.Node, -6f);
        var shadowed = AddLabel(ui, "shadowed label", 540, 1060, 500, 70, "Shadow · Outline", 40, TextAnchor.MiddleCenter, FontStyle.BoldAndItalic);
        var shadow = shadowed.Node.AddComponent<Shadow>();
        shadow.EffectDistance = new Vector2(4, -4);
        shadow.EffectColor = new Color(0f, 0f, 0f, 0.8f);
        shadowed.Color = new Color(1f, 0.9f, 0.3f);

        var languages = SampleTexts.QuitQuestions;
        for (var i = 0; i < languages.Length; i++)
        {
            var (code, question) = languages[i];
            // Rows are 70 high with gaps of 8. The twelfth starts at 960 - 11 * 78 = 102; a
            // fourteenth would start below the screen.
            var y = 960 - i * 78;
            AddLabel(ui, $"code {code}", 40, y, 120, 70, code, 28, TextAnchor.MiddleLeft, FontStyle.Bold).Color = new Color(0.6f, 0.7f, 0.9f);
            AddLabel(ui, $"question {code}", 170, y, 870, 70, question, 44, TextAnchor.MiddleLeft);
        }
        return ui;
    }

    /// <summary>
    /// Turns a node about its centre without shifting it. Moving the pivot alone would displace the
    /// box, so the position moves by half the size too: a 140 × 140 box at (880, 1200) gets its
    /// pivot at (950, 1270). This holds only for nodes whose pivot was the bottom-left corner, as
    /// Box makes them.
    /// </summary>
    private static Node Rotated(Node node, float degrees)
    {
        var rect = node.Rect;
        node.Pivot = new Vector2(0.5f, 0.5f);
        node.AnchoredPosition += rect.Size / 2f;
        node.LocalEulerAngles = new Vector3(0, 0, degrees);
        return node;
    }

    /// <summary>
    /// Uses a RawImage with a colour and no texture. It returns the node, not the image, because
    /// callers add masks and children to it.
    /// </summary>
    private static Node Panel(Node parent, string name, float x, float y, float width, float height, Color color)
    {
        var node = WidgetLooks.Box(parent, name, x, y, width, height);
        node.AddComponent<RawImage>().Color = color;
        return node;
    }

    private static RawImage Raw(Node parent, string name, float x, float y, float width, float height, Texture texture)
    {
        var raw = WidgetLooks.Box(parent, name, x, y, width, height).AddComponent<RawImage>();
        raw.Texture = texture;
        return raw;
    }

    /// <summary>
    /// Shares its name with the component type: in a call the name means this method, in a type
    /// argument the type.
    /// </summary>
    private static Image Image(Node parent, string name, float x, float y, float width, float height, Sprite sprite)
    {
        var image = WidgetLooks.Box(parent, name, x, y, width, height).AddComponent<Image>();
        image.Sprite = sprite;
        return image;
    }

    /// <summary>
    /// Needs a sprite with borders, such as the one from FrameSprite, to have corners to preserve.
    /// </summary>
    private static Image Sliced(Node parent, string name, float x, float y, float width, float height, Sprite sprite)
    {
        var image = Image(parent, name, x, y, width, height, sprite);
        image.Type = ImageType.Sliced;
        return image;
    }

    private static Image Filled(Node parent, string name, float x, float y, float width, float height, Sprite sprite,
        FillMethod method, int origin, float amount)
    {
        var image = Image(parent, name, x, y, width, height, sprite);
        image.Type = ImageType.Filled;
        image.FillMethod = method;
        image.FillOrigin = origin;
        image.FillAmount = amount;
        return image;
    }

    private static Label AddLabel(Node parent, string name, float x, float y, float width, float height, string text, int size,
        TextAnchor alignment, FontStyle style = FontStyle.Normal)
    {
        var label = WidgetLooks.Box(parent, name, x, y, width, height).AddComponent<Label>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = alignment;
        label.FontStyle = style;
        return label;
    }

    /// <summary>A 48-pixel frame: a 12-pixel dark rim with lighter corners round a pale middle.</summary>
    private static Sprite FrameSprite()
    {
        const int size = 48, border = 12;
        var texture = Texture.Paint("gallery art", size, size, (x, y) =>
        {
            // Distance in pixels to the nearest side, 0 on the outermost ring: (5, 20) gives 5 and
            // is rim, (12, 12) gives 12 and is middle.
            var edge = Math.Min(Math.Min(x, y), Math.Min(size - 1 - x, size - 1 - y));
            if (edge >= border) return new Color(0.85f, 0.88f, 0.95f);
            var corner = (x < border || x >= size - border) && (y < border || y >= size - border);
            return corner ? new Color(0.2f, 0.45f, 0.9f) : new Color(0.15f, 0.25f, 0.6f);
        });
        // The slice borders equal the painted rim, so the cuts fall exactly where the colours
        // change.
        return new Sprite("gallery frame", texture, new RectangleRegion(0, 0, size, size), new Vector4(border, border, border, border));
    }

    /// <summary>A 64-pixel disc shaded from the centre, transparent outside.</summary>
    private static Sprite DiscSprite()
    {
        const int size = 64;
        var texture = Texture.Paint("gallery art", size, size, (x, y) =>
        {
            // Distance from the centre in radii, measured at the pixel's middle (hence the 0.5) so
            // that the disc is symmetric.
            var d = Vector2.Distance(new Vector2(x + 0.5f, y + 0.5f), new Vector2(size / 2f)) / (size / 2f);
            // Alpha is full up to d = 0.875 and falls to 0 at the rim, which softens the last 4
            // pixels; d = 0.95 gives 0.4.
            return d > 1f ? Color.Clear : new Color(1f, 1f - 0.5f * d, 0.4f + 0.6f * d, Math.Clamp((1f - d) * 8f, 0f, 1f));
        });
        return new Sprite("gallery disc", texture);
    }

    /// <summary>
    /// Integer division makes squares of 4 pixels: (0, 0) sums to 0 and is dark, (4, 0) sums to 1
    /// and is yellow.
    /// </summary>
    private static Texture CheckerTexture() =>
        Texture.Paint("gallery art", 32, 32, (x, y) => ((x / 4) + (y / 4)) % 2 == 0 ? new Color(0.1f, 0.1f, 0.1f) : new Color(0.9f, 0.9f, 0.2f));
}
