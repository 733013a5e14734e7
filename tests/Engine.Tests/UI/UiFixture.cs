using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.UI;
using TwentyFour.Samples;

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

    public static Node Box(Node parent, string name, float x, float y, float width, float height) =>
        WidgetLooks.Box(parent, name, x, y, width, height);

    /// <summary>A plain colour panel.</summary>
    public static Node Panel(Node parent, string name, float x, float y, float width, float height, Color color)
    {
        var node = Box(parent, name, x, y, width, height);
        node.AddComponent<RawImage>().Color = color;
        return node;
    }

    public static Texture SolidTexture(int width, int height, Color color) => Texture.Paint("solid", width, height, (_, _) => color);

    /// <summary>A frame with its own one-pixel-per-unit texture: a dark border of
    /// <paramref name="border"/> pixels round a light middle, sliced at the border.</summary>
    public static Sprite FrameSprite(int size, int border, Color edge, Color middle)
    {
        var texture = Texture.Paint("frame", size, size,
            (x, y) => x >= border && y >= border && x < size - border && y < size - border ? middle : edge);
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
