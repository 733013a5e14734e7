using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>
/// A headless host on the repository's own assets, with a fresh store, a chosen window size and
/// the UI root built; the errors logged meanwhile are kept.
/// </summary>
internal sealed class UIFixture : IDisposable
{
    private readonly ShippedAssets _assets = new();

    public UIFixture(int width = 1080, int height = 1920, string culture = "en-US", bool init = true)
    {
        SystemLanguages.Override = culture;
        Host = new HeadlessHost();
        Host.UI.SetWindowSize(width, height);
        if (init) UIManager.inst.Init();
    }

    public ServicesScope Services { get; } = new();

    public LogRecorder Log { get; } = new();

    public HeadlessHost Host { get; }

    public Node Windows => WindowManager.inst.parent!;

    public Node Blocker => WindowTransformManager.inst.topGo!;

    /// <summary>A probe window made directly under the "windows" layer, closed.</summary>
    public T Window<T>(string name, EventLog events) where T : ProbeWindow, new()
    {
        var node = new Node(name, Windows);
        node.SetActive(false);
        var win = node.AddComponent<T>();
        win.Events = events;
        return win;
    }

    /// <summary>Presses and releases a key over one frame.</summary>
    public void PressKey(Key key)
    {
        Host.Input.Enqueue(new KeyInput(key, true));
        Host.Frame();
        Host.Input.Enqueue(new KeyInput(key, false));
        Host.Frame();
    }

    /// <summary>Presses a key with the back key routed to the window stack, as the start-up
    /// component does each frame.</summary>
    public void PressKeyRouted(Key key)
    {
        if (_router == null) _router = new Node("back key").AddComponent<BackKeyRouter>();
        PressKey(key);
    }

    private BackKeyRouter? _router;

    private sealed class BackKeyRouter : Component
    {
        protected override void Update()
        {
            if (GameHost.Current!.Input.WentDown(Key.Back)) WindowManager.inst.OnBackKey();
        }
    }

    public void Dispose()
    {
        Host.Dispose();
        Log.Dispose();
        Services.Dispose();
        _assets.Dispose();
    }
}
