using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Anim.Effects;

/// <summary>
/// A headless host drawing one canvas, with resources read from the repository's assets folder,
/// so shipped effect templates can be shown and photographed. Set TWENTYFOUR_SHOTS to a folder to
/// keep the pictures taken.
/// </summary>
internal sealed class EffectStage : IDisposable
{
    private readonly ShippedAssets _assets = new();

    public EffectStage()
    {
        F = new AnimFixture();
        Canvas = new Node("canvas");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        // Lay the canvas out, so world positions mean canvas units from the first call on.
        F.Host.Frame();
    }

    public AnimFixture F { get; }

    public Node Canvas { get; }

    /// <summary>A copy of the template at the middle of the canvas.</summary>
    public Node Show(string template)
    {
        var prototype = Resources.Load<Node>(template);
        Assert.True(prototype is not null, $"no template '{template}': {string.Join("; ", F.Errors)}");
        return Node.Instantiate(prototype, Canvas);
    }

    /// <summary>The picture of the last frame, also saved when pictures are kept.</summary>
    public Texture Shot(string name)
    {
        var shot = F.Host.Screenshot();
        var folder = Environment.GetEnvironmentVariable("TWENTYFOUR_SHOTS");
        if (!string.IsNullOrEmpty(folder))
        {
            Directory.CreateDirectory(folder);
            PngFile.Save(shot, Path.Combine(folder, name + ".png"));
        }
        return shot;
    }

    /// <summary>The bounding box of the pixels that are not background, or none for an empty picture.</summary>
    public static (int MinX, int MinY, int MaxX, int MaxY, int Count)? Painted(Texture shot)
    {
        int minX = int.MaxValue, minY = int.MaxValue, maxX = -1, maxY = -1, count = 0;
        var px = shot.Pixels;
        for (var y = 0; y < shot.Height; y++)
        for (var x = 0; x < shot.Width; x++)
        {
            var i = (y * shot.Width + x) * 4;
            if (px[i] < 16 && px[i + 1] < 16 && px[i + 2] < 16) continue;
            count++;
            minX = Math.Min(minX, x);
            minY = Math.Min(minY, y);
            maxX = Math.Max(maxX, x);
            maxY = Math.Max(maxY, y);
        }
        return count == 0 ? null : (minX, minY, maxX, maxY, count);
    }

    public void Dispose()
    {
        F.Dispose();
        _assets.Dispose();
    }
}
