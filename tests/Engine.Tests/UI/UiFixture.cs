using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;

namespace TwentyFour.Engine.Tests.UI;

/// <summary>Small UI trees for tests: a root canvas of the host's window size and boxes placed by
/// their bottom-left corner in canvas units.</summary>
internal static class UiFixture
{
    public static Node Canvas(string name = "ui", int sortOrder = 0)
    {
        var node = new Node(name);
        node.AddComponent<Canvas>().SortOrder = sortOrder;
        node.AddComponent<CanvasScaler>();
        return node;
    }

    public static Node Box(Node parent, string name, float x, float y, float width, float height)
    {
        return new Node(name, parent)
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero,
            SizeDelta = new Vector2(width, height), AnchoredPosition = new Vector2(x, y),
        };
    }

    /// <summary>A plain colour panel.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float width, float height, Color color)
    {
        var node = Box(parent, name, x, y, width, height);
        node.AddComponent<RawImage>().Color = color;
        return node;
    }

    public static Texture SolidTexture(int width, int height, Color color)
    {
        var pixels = new byte[width * height * 4];
        var p = DrawQuad.Premultiply(color, 1f);
        for (var i = 0; i < pixels.Length; i += 4)
        {
            pixels[i] = (byte)(p.X * 255);
            pixels[i + 1] = (byte)(p.Y * 255);
            pixels[i + 2] = (byte)(p.Z * 255);
            pixels[i + 3] = (byte)(p.W * 255);
        }
        return new Texture("solid", width, height, pixels);
    }

    /// <summary>A frame with its own one-pixel-per-unit texture: a dark border of
    /// <paramref name="border"/> pixels round a light middle, sliced at the border.</summary>
    public static Sprite FrameSprite(int size, int border, Color edge, Color middle)
    {
        var pixels = new byte[size * size * 4];
        for (var y = 0; y < size; y++)
        for (var x = 0; x < size; x++)
        {
            var inside = x >= border && y >= border && x < size - border && y < size - border;
            var c = DrawQuad.Premultiply(inside ? middle : edge, 1f);
            var i = (y * size + x) * 4;
            pixels[i] = (byte)(c.X * 255);
            pixels[i + 1] = (byte)(c.Y * 255);
            pixels[i + 2] = (byte)(c.Z * 255);
            pixels[i + 3] = (byte)(c.W * 255);
        }
        var texture = new Texture("frame", size, size, pixels);
        return new Sprite("frame", texture, new RectangleRegion(0, 0, size, size), new Vector4(border, border, border, border));
    }

    /// <summary>The straight colour of a draw-list corner, for comparing with what was set.</summary>
    public static Color Straight(Vector4 premultiplied) =>
        premultiplied.W <= 0f ? Color.Clear : new Color(premultiplied.X / premultiplied.W, premultiplied.Y / premultiplied.W, premultiplied.Z / premultiplied.W, premultiplied.W);

    public static DrawQuad[] Draw(HeadlessHost host)
    {
        host.Frame();
        return host.UI.DrawList.Quads.ToArray();
    }
}
