using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>
/// The 24 game's screens on the shipped assets with a fresh store: the managers they rely on
/// started as the game starts them, the progress of <paramref name="unlocked"/> levels, and
/// pointer helpers that press the real buttons.
/// </summary>
internal sealed class Game24Stage : IDisposable
{
    /// <summary>Long enough for a pop-up or slide to finish and the cards to settle.</summary>
    public const double Settle = 1.0;

    private readonly IAudioDevice _previousDevice = AudioOutput.Device;

    public Game24Stage(int unlocked = 1, int width = 1080, int height = 1920, string culture = "en-US")
    {
        AudioOutput.Device = Audio;
        UI = new UIFixture(width, height, culture);
        if (unlocked > 1) UI.Services.Store.SetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, unlocked);
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        TwentyFourLvlMgr.inst.Init();
        UI.Host.Frame();
    }

    public UIFixture UI { get; }

    public SilentAudioDevice Audio { get; } = new();

    /// <summary>The names of the clips played so far, in order.</summary>
    public List<string> Played => Audio.Played.Select(p => p.Name).ToList();

    public HeadlessHost Host => UI.Host;

    public int StoredLevel => UI.Services.Store.GetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, 1);

    /// <summary>Clicks the centre of a node and lets what it started finish.</summary>
    public void Tap(Component? target) => Tap(target?.Node);

    public void Tap(Node? target)
    {
        Assert.NotNull(target);
        Assert.True(target!.ActiveInHierarchy, $"'{target.Path}' is not shown");
        Host.Click(HeadlessHost.CenterOf(target));
        Host.Advance(Settle);
    }

    /// <summary>A swipe across the middle of a node, by the pointer.</summary>
    public void Swipe(Node target, Vector2 by)
    {
        var centre = HeadlessHost.CenterOf(target);
        Host.Drag(centre - by / 2, centre + by / 2);
        Host.Advance(Settle);
    }

    public void PressBack()
    {
        UI.PressKeyRouted(Engine.Input.Key.Back);
        Host.Advance(Settle);
    }

    public Window? Top => WindowManager.inst.topWindow;

    public void Dispose()
    {
        UI.Dispose();
        AudioOutput.Device = _previousDevice;
    }
}
