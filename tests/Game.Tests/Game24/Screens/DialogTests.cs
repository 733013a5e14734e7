/*
 * Shows the result dialogs directly over a probe window, without selectors or ads, and presses
 * their buttons by the pointer. The recorded actions go into one list together with whether the
 * probe was back on top, so a single comparison checks which action ran, how often and when.
 */
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The result dialogs: their buttons' actions run after they have gone, the back key
/// leaves them alone, and winning sounds.</summary>
public sealed class DialogTests : IDisposable
{
    private readonly Game24Stage _stage = new();
    private readonly ProbeWindow _game;
    private readonly List<string> _actions = new();

    public DialogTests()
    {
        _game = _stage.UI.Window<ProbeWindow>("game", new EventLog());
        _game.Show();
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// The top window is looked up when the action runs, not when it is recorded here. An action
    /// run too early adds "next (game not on top)" and fails the comparison with "next".
    /// </summary>
    private Action Record(string name) => () => _actions.Add(name + (ReferenceEquals(_stage.Top, _game) ? "" : " (game not on top)"));

    [Fact]
    public void Each_button_of_the_win_dialog_runs_its_own_action_once_the_dialog_has_gone()
    {
        var win = WinNoRewardWindow.inst;
        foreach (var button in new[] { win.btn_next, win.btn_restart, win.btn_close })
        {
            // All three actions are supplied in each round, so a button wired to a neighbour's
            // action would put the wrong name in the list.
            win.SetDataAndShow(Record("next"), Record("close"), Record("replay"));
            _stage.Host.Advance(Game24Stage.Settle);
            _stage.Tap(button);
            Assert.False(win.isShowing);
        }

        Assert.Equal(["next", "replay", "close"], _actions);
    }

    [Fact]
    public void Back_on_a_result_dialog_does_nothing()
    {
        LoseWindow.inst.SetDataAndShow(Record("close"), Record("replay"));
        _stage.Host.Advance(Game24Stage.Settle);

        _stage.PressBack();

        Assert.True(LoseWindow.inst.isShowing);
        Assert.Same(LoseWindow.inst, _stage.Top);
        // The single "replay" shows that back ran neither action and left the buttons working.
        _stage.Tap(LoseWindow.inst.btn_restart);
        Assert.Equal(["replay"], _actions);
    }

    [Fact]
    public void The_win_dialog_plays_the_win_sound_and_losing_plays_none()
    {
        LoseWindow.inst.SetDataAndShow(null, null);
        // Played builds a new list on each read, so this snapshot cannot pick up the win sound
        // that follows.
        var afterLose = _stage.Played;
        WinNoRewardWindow.inst.SetDataAndShow(null, null, null);

        Assert.Empty(afterLose);
        Assert.Equal(["win"], _stage.Played);
    }
}
