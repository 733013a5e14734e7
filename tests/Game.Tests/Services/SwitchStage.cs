using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Services;

/// <summary>A headless host with one full-window canvas, the repository's assets, the silent audio
/// device, a fresh store under the product name "Demo", sound and vibration started as the game
/// starts them, and a count of the vibrations asked for.</summary>
public sealed class SwitchStage : IDisposable
{
    public SwitchStage()
    {
        Services = new ServicesScope();
        Application.ProductName = "Demo";
        AudioOutput.Device = Device;
        Vibration.Vibrated += OnVibrated;
        Host = new HeadlessHost();
        Host.UI.SetWindowSize(1080, 1920);
        SoundManager.inst.Init(false);
        SoundManager.inst.IsOneToggle = true;
        ShakeManager.inst.Init();
        Canvas = new Node("ui");
        Canvas.AddComponent<Canvas>();
        Canvas.AddComponent<CanvasScaler>();
        Host.Frame();
    }

    public ServicesScope Services { get; }

    public HeadlessHost Host { get; }

    public ShippedAssets Assets { get; } = new();

    public SilentAudioDevice Device { get; } = new();

    public LogRecorder Log { get; } = new();

    public Node Canvas { get; }

    public int Vibrations { get; private set; }

    public List<string> Played => Device.Played.Select(p => p.Name).ToList();

    /// <summary>A copy of a shipped template at a point of the canvas.</summary>
    public Node Show(string template, float x, float y, Node? parent = null)
    {
        var prototype = Resources.Load<Node>(template);
        Assert.True(prototype is not null, $"no template '{template}': {string.Join("; ", Log.Problems)}");
        var node = Node.Instantiate(prototype, parent ?? Canvas);
        node.Position = new Vector3(x, y, 0);
        return node;
    }

    /// <summary>Clicks the middle of a node through the pointer, then lets the click cool-down pass.</summary>
    public void Click(Node node)
    {
        Host.Click(HeadlessHost.CenterOf(node));
        Host.Advance(0.3);
    }

    private void OnVibrated() => Vibrations++;

    public void Dispose()
    {
        Vibration.Vibrated -= OnVibrated;
        Log.Dispose();
        Host.Dispose();
        Assets.Dispose();
        Services.Dispose();
    }
}
