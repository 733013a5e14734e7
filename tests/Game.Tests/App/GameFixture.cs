using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.App;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.App;

/// <summary>The game as it starts: a headless host on the shipped assets with the entry created,
/// so every manager and the main menu are up, and the main menu's first page has played in. The
/// mini-game menu is on, as the remote switch left it at an earlier start, unless told otherwise.</summary>
internal sealed class GameFixture : IDisposable
{
    public GameFixture(int width = 540, int height = 960, string culture = "en-US", Action<UIFixture>? before = null, bool miniGames = true)
    {
        UI = new UIFixture(width, height, culture, init: false);
        if (miniGames) UI.Services.Store.SetInt(MoreGameSettingMgr.MoreGameSettingKey, 1);
        before?.Invoke(UI);
        Entry = new Node("TwentyFourEntry").AddComponent<TwentyFourEntry>();
        Host.Advance(1.5);
    }

    public UIFixture UI { get; }

    public TwentyFourEntry Entry { get; }

    public HeadlessHost Host => UI.Host;

    public static MainPanel Menu => MainPanel.inst;

    /// <summary>Warnings and errors logged so far, less the progress lines every start writes (the
    /// ad network's start and its refusals of loads without an ad unit, which tests set none of, and
    /// the remote parameters and house ads, which tests do not fetch). The refusals come from the
    /// network's thread, so when they arrive depends on the machine's load.</summary>
    public IEnumerable<string> Problems => UI.Log.Problems.Where(m =>
        !m.StartsWith("初始化Admob", StringComparison.Ordinal) && !m.StartsWith("Adapter:", StringComparison.Ordinal)
        && !m.Contains("Invalid request: no ", StringComparison.Ordinal)
        && !m.StartsWith("Remote parameters:", StringComparison.Ordinal) && !m.StartsWith("House ads:", StringComparison.Ordinal));

    public MessageBox? Box => UI.Host.FindAll<MessageBox>(includeInactive: false).SingleOrDefault();

    /// <summary>Clicks a node's middle through the pointer, then lets swaps and cool-downs pass.</summary>
    public void Click(Component? target, double settle = 1.5)
    {
        Assert.NotNull(target);
        Host.Click(HeadlessHost.CenterOf(target.Node));
        Host.Advance(settle);
    }

    /// <summary>Escape, as a player presses it, then time for the page swap.</summary>
    public void Back(double settle = 1.5)
    {
        UI.PressKey(Key.Back);
        Host.Advance(settle);
    }

    public void Dispose() => UI.Dispose();
}
