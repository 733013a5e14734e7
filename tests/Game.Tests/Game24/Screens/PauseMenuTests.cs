/*
 * Drives the pause menu through a Game24Stage, with a probe window shown beneath it as the game.
 * The constructor shows that window and then points StopPanel's static hooks at a shared list, so
 * a test reads which hooks ran, and in what order, from the list. Open must come before a tap or a
 * back press: it shows the menu and advances the host by Settle.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The pause menu: its hooks, read at the press and run once it has gone, and its back key.</summary>
public sealed class PauseMenuTests : IDisposable
{
    private readonly Game24Stage _stage = new();
    private readonly ProbeWindow _game;
    private readonly List<string> _hooks = new();

    public PauseMenuTests()
    {
        _game = _stage.UI.Window<ProbeWindow>("game", new EventLog());
        _game.Show();
        StopPanel.DoShowEvent = () => _hooks.Add("show");
        StopPanel.DoContinue = Hook("continue");
        StopPanel.DoReplay = Hook("replay");
        StopPanel.DoBackHome = Hook("home");
    }

    public void Dispose()
    {
        _stage.Dispose();
    }

    /// <summary>
    /// The top window is looked up when the hook runs, not when it is made. A hook called while the
    /// menu still covers the game adds a marked name, which fails the list comparison.
    /// </summary>
    private Action Hook(string name) => () => _hooks.Add(name + (ReferenceEquals(_stage.Top, _game) ? "" : " (menu still on top)"));

    private void Open()
    {
        StopPanel.inst.Show();
        _stage.Host.Advance(Game24Stage.Settle);
    }

    [Fact]
    public void Each_button_runs_the_hook_set_last_after_the_menu_has_gone()
    {
        var menu = StopPanel.inst;
        Open();
        // Swapped while the menu is already open, so the new name reaches the list only if the
        // menu reads DoReplay at the press instead of keeping the one it had when shown.
        StopPanel.DoReplay = Hook("replay of the window shown last");
        _stage.Tap(menu.btneReplay);
        Open();
        _stage.Tap(menu.btneBack);
        Open();
        _stage.Tap(menu.btneContinue);

        Assert.Equal(["show", "replay of the window shown last", "show", "home", "show", "continue"], _hooks);
        Assert.False(menu.btnClose!.Node.ActiveSelf);
        Assert.False(menu.btnClose2!.Node.ActiveSelf);
    }

    [Fact]
    public void More_games_opens_above_the_menu_and_leaves_it_open()
    {
        Open();

        _stage.Tap(StopPanel.inst.btneMoreGame);

        Assert.Same(MoreGameWindow.inst, _stage.Top);
        Assert.True(StopPanel.inst.isShowing);
        // The single entry comes from Open; a second one would mean the button had run a hook or
        // shown the menu again.
        Assert.Equal(["show"], _hooks);
    }

    [Fact]
    public void Settings_open_above_the_menu_a_language_chosen_there_reaches_it_and_back_returns_to_it()
    {
        Open();

        _stage.Tap(StopPanel.inst.btnSettings);
        Assert.Same(SettingPanel.inst, _stage.Top);
        // The language changes while the menu lies under the settings. The label checked below
        // must therefore follow without a new show, which the lone "show" in the list confirms.
        LanguageManager.languageType = LanguageType.JPN;
        _stage.PressBack();

        Assert.Same(StopPanel.inst, _stage.Top);
        Assert.Equal(LanguageManager.GetTxt("继续游戏"), StopPanel.inst.btneContinue!.Node.Find("txt")!.GetComponent<Label>()!.Text);
        Assert.Equal(["show"], _hooks);
    }

    [Fact]
    public void Back_on_the_pause_menu_continues()
    {
        Open();

        _stage.PressBack();

        Assert.Equal(["show", "continue"], _hooks);
        Assert.False(StopPanel.inst.isShowing);
    }
}
