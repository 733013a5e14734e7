using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;
using TwentyFour.Game.Tests.Services;

namespace TwentyFour.Game.Tests.UI;

/// <summary>A headless host with one full-window canvas at the reference size, frames of 10 ms,
/// the click sounds as silent clips, and boxes placed by their centre in canvas units that take
/// pointer hits.</summary>
public sealed class PointerStage : IDisposable
{
    public PointerStage(int windowWidth = 1080, int windowHeight = 1920)
    {
        Services = new ServicesScope();
        Host = new HeadlessHost(frameLength: 0.01);
        Host.UI.SetWindowSize(windowWidth, windowHeight);
        for (var i = 0; i <= 4; i++) WavFile.Write(Path.Combine(Assets.Packed, "sound/" + i + ".wav"), 0.05);
        AudioOutput.Device = Device;
        SoundManager.inst.Init(false);
        Canvas = new Node("ui");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        Host.Frame();
    }

    public ServicesScope Services { get; }

    public HeadlessHost Host { get; }

    public AssetFolders Assets { get; } = new();

    public SilentAudioDevice Device { get; } = new();

    public Node Canvas { get; }

    public int Sounds => Device.Played.Count;

    /// <summary>A box of the given size centred at (<paramref name="x"/>, <paramref name="y"/>).</summary>
    public Node Box(string name, float x, float y, float width = 200, float height = 200, Node? parent = null)
    {
        var node = new Node(name, parent ?? Canvas)
        {
            AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = new Vector2(0.5f, 0.5f),
            SizeDelta = new Vector2(width, height),
        };
        node.AddComponent<RawImage>().Color = Color.White;
        node.Position = new Vector3(x, y, 0);
        return node;
    }

    public void Dispose()
    {
        Host.Dispose();
        Assets.Dispose();
        Services.Dispose();
    }
}
