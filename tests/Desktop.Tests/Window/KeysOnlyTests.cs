using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;

namespace TwentyFour.Desktop.Tests.Window;

/// <summary>The game played with the keyboard alone in a real window: X key events through
/// xdotool, and not one pointer event.</summary>
public sealed class KeysOnlyTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(10);

    private readonly string _dir = Directory.CreateTempSubdirectory("tf-keys-").FullName;

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    private KeyValueStore StoreAfter(RealPointer game)
    {
        game.CloseWindow();
        Assert.Equal(0, game.WaitForExit(Patience));
        Assert.DoesNotContain("[ERR]", game.Output);
        return KeyValueStore.Open(Path.Combine(_dir, "data", Store.FileName));
    }

    /// <summary>A picture of the window, kept with the test run's screenshots for a person to look at.</summary>
    private void Shot(RealPointer game, string name)
    {
        game.Shot(name);
        Pictures.Keep(Path.Combine(_dir, name + ".png"), name);
    }

    private static void Keys(RealPointer game, double pause, params string[] keys)
    {
        foreach (var key in keys)
        {
            game.Key(key);
            Thread.Sleep(TimeSpan.FromSeconds(pause));
        }
    }

    [RealPointerFact]
    public void Level_1_is_opened_won_and_left_by_keys_and_the_pass_is_stored()
    {
        using var game = new RealPointer(_dir, "--size", "540x960", "--no-ads");
        Thread.Sleep(1500);
        // The ring starts on the first button in reading order (settings), then goes down to Levels.
        Keys(game, 0.4, "Down", "Down", "Return");
        Thread.Sleep(1200);
        // The back button first, then down to the first tile.
        Keys(game, 0.4, "Down", "Down", "Return");
        Thread.Sleep(1500);
        Shot(game, "keys-level-1");
        // 4 3 2 1: 4 × 2, 3 × 1, 8 × 3.
        Keys(game, 0.35, "1", "KP_Multiply", "2", "1", "x", "1", "1", "x", "1");
        Thread.Sleep(2500);
        Shot(game, "keys-won");
        // The first Enter shows the ring on the dialog's first button, the second presses it.
        Keys(game, 0.5, "Return", "Return");
        Thread.Sleep(1500);
        Keys(game, 0.8, "Escape");
        Shot(game, "keys-level-2-paused");

        using var store = StoreAfter(game);
        Assert.True(store.GetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, 1) >= 2, "the pass was not stored");
    }

    [RealPointerFact]
    public void On_the_board_Backspace_takes_back_rather_than_pausing_and_three_hints_win_level_1()
    {
        using var game = new RealPointer(_dir, "--size", "540x960", "--no-ads");
        Thread.Sleep(1500);
        Keys(game, 0.4, "Down", "Down", "Return");
        Thread.Sleep(1200);
        Keys(game, 0.4, "Down", "Down", "Return");
        Thread.Sleep(1500);
        // Two placements and two take-backs leave the board as dealt, with no pause menu over it.
        Keys(game, 0.4, "1", "KP_Add", "BackSpace", "BackSpace");
        Shot(game, "keys-taken-back");
        // The ladder: the row glows, is placed, then every row left is played to 24.
        Keys(game, 0.6, "h", "h");
        Thread.Sleep(2000);
        Keys(game, 0.6, "h");
        Thread.Sleep(5000);
        Shot(game, "keys-hinted-win");
        Keys(game, 0.5, "Return", "Return");
        Thread.Sleep(1500);

        using var store = StoreAfter(game);
        Assert.True(store.GetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, 1) >= 2, "the hinted win was not stored");
    }

    [RealPointerFact]
    public void The_settings_comfort_and_more_games_answer_keys_alone()
    {
        using var game = new RealPointer(_dir, "--size", "540x960", "--no-ads");
        Thread.Sleep(1500);
        // Settings, its comfort panel, then back out; the sound and vibration switches by Tab and Space.
        Keys(game, 0.4, "Tab", "Return");
        Thread.Sleep(800);
        Keys(game, 0.4, "Tab", "Tab", "Tab", "space", "Tab", "space");
        Shot(game, "keys-settings");
        Keys(game, 0.4, "Tab", "Tab", "Tab", "Tab", "Tab", "Tab", "Tab", "Tab");
        Keys(game, 0.8, "Escape");
        Keys(game, 0.4, "Tab", "Return");
        Thread.Sleep(800);
        Keys(game, 0.4, "Tab", "Return");
        Thread.Sleep(800);
        // Close, the three text sizes, then less motion.
        Keys(game, 0.4, "Tab", "Tab", "Tab", "Tab", "Tab", "Return");
        Shot(game, "keys-comfort");
        Keys(game, 0.8, "Escape", "Escape");
        // More games: the last of the round buttons on the top row.
        Keys(game, 0.4, "Tab", "Tab", "Tab", "Tab", "Return");
        Thread.Sleep(1000);
        Shot(game, "keys-more-games");
        Keys(game, 0.8, "Escape");

        using var store = StoreAfter(game);
        // The keys carry the product's name, which the settings give the game and not this test.
        Assert.Equal(0, store.GetInt("TwentyFour" + SoundManager.SeKey, 1));
        Assert.Equal(0, store.GetInt("TwentyFour" + ShakeManager.ShakeKey, 1));
        Assert.Equal(1, store.GetInt(ComfortSettings.ReduceMotionKey));
    }

    /// <summary>The menu's sky is blue over green; the mini-games' backdrop is teal, greener than blue.</summary>
    private static bool OnMiniGame((byte R, byte G, byte B) c) => c.G > c.B && c.G > c.R;

    [RealPointerFact]
    public void Each_mini_game_is_chosen_with_its_mode_and_grade_and_answered_by_keys()
    {
        for (var game = 0; game < 5; game++)
        {
            using var player = new RealPointer(Path.Combine(_dir, "game" + game), "--size", "540x960", "--no-ads", "--time", "3");
            Thread.Sleep(1500);
            // On each page Tab puts the ring on the first round button at the top, and Down walks
            // the page's list from its first entry: Maths Games, the game, its timed mode, the first grade.
            foreach (var entry in new[] { 3, 1 + game, 1, 1 })
            {
                Keys(player, 0.25, ["Tab", .. Enumerable.Repeat("Down", entry), "Return"]);
                Thread.Sleep(900);
            }
            Thread.Sleep(600);
            Keys(player, 0.5, "KP_1", "2");
            var name = $"keys-mini-game-{game}";
            player.Shot(name);
            var shot = Pictures.Keep(Path.Combine(_dir, "game" + game, name + ".png"), name);
            Assert.True(OnMiniGame(Pictures.At(shot, 20, 250)), $"mini-game {game} was not opened by keys");
            player.CloseWindow();
            Assert.Equal(0, player.WaitForExit(Patience));
            Assert.DoesNotContain("[ERR]", player.Output);
        }
    }
}
