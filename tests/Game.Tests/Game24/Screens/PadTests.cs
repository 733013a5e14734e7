/*
 * Feeds pad events into the host's input queue and follows them from the focus on the level list
 * to the pause panel of a running level. The pad has to be connected before its buttons are used,
 * and the same connection event with down set to false pulls it out again.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.Game24;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>A game pad on the 24 game's screens: plugged in, it moves the focus ring and presses;
/// pulled out during a level, it pauses the level.</summary>
public sealed class PadTests : IDisposable
{
    private readonly Game24Stage _stage = new(width: 540, height: 960);

    public void Dispose() => _stage.Dispose();

    private void Pad(PadButton button, bool down = true, int seat = 0)
    {
        _stage.Host.Input.Enqueue(new PadInput(seat, button, down));
        _stage.Host.Frame();
        // Buttons are released after one frame; a connection is not, because its release would
        // unplug the pad.
        if (button != PadButton.Connection) _stage.Host.Input.Enqueue(new PadInput(seat, button, false));
        _stage.Host.Advance(0.3);
    }

    [Fact]
    public void The_pad_walks_the_level_list_presses_level_1_and_pulling_it_out_pauses_a_level()
    {
        var entered = new List<LvlData>();
        Pad(PadButton.Connection);
        LvlWindow.inst.OnEnterLvl = entered.Add;
        LvlWindow.inst.SetDataAndShow(TwentyFourLvlMgr.inst.lvlBaseDatas, 0);
        _stage.Host.Advance(Game24Stage.Settle);
        var focus = UIManager.inst.root!.GetComponent<KeyFocus>()!;

        Pad(PadButton.DPadDown);
        Pad(PadButton.DPadDown);
        // The path shows that two steps down have moved the focus into the grid of tiles.
        Assert.Contains("/smallList/", focus.Focused?.Path);
        Pad(PadButton.A);
        Assert.Equal([1], entered.Select(l => l.lvl));

        // The enter hook above only collects levels, so the level is opened here by hand.
        TwentyFourWindow.inst.SetDataAndShow(TFGameType.Level, 1);
        _stage.Host.Advance(Game24Stage.Settle);

        Pad(PadButton.Connection, down: false);
        _stage.Host.Advance(Game24Stage.Settle);
        Assert.Same(StopPanel.inst, _stage.Top);
        Assert.Empty(_stage.UI.Log.Problems);
    }
}
