/*
 * Starts the whole game on a store filled beforehand, presses the menu's level button and reads
 * the list back from its tiles. OpenList must run first in each test, since the helpers look at
 * the list window it opens. Tile finds the visible tile of a level, and both InView and Look build
 * on it. Taps and drags go through the host's pointer, and frames are run afterwards so the list
 * can catch up before it is checked.
 */
using System.Numerics;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>The level list opened from the main menu tells the story of the records: passed tiles,
/// the next level, where it opens, the jump slider and the answer to a locked tile.</summary>
public sealed class LevelListProgressTests : IDisposable
{
    /// <summary>
    /// The output device is static and outlives a test; it is remembered here before OpenList
    /// replaces it, so Dispose can put it back.
    /// </summary>
    private readonly IAudioDevice _previousDevice = AudioOutput.Device;
    private readonly SilentAudioDevice _audio = new();
    private GameFixture? _game;

    public void Dispose()
    {
        // The game goes first, while the silent device is still in place; it is null if a test
        // fails before the game is built.
        _game?.Dispose();
        AudioOutput.Device = _previousDevice;
    }

    private static LvlWindow List => LvlWindow.inst;

    private static LevelListExtras Extras => (LevelListExtras)List.custom!;

    private static QelRecycleGridView Grid => (QelRecycleGridView)List.smallList!;

    // The game started on a store with <paramref name="unlocked"/> levels open and these records,
    // then the level button pressed.
    private void OpenList(int unlocked, params (int Level, string Record)[] records)
    {
        // Set before the game is built, so that sounds from its start onwards land in the silent
        // device.
        AudioOutput.Device = _audio;
        _game = new GameFixture(1080, 1920, before: ui =>
        {
            // Both the open level count and the records are written in the hook that runs before
            // the game starts, so the list is built from them.
            ui.Services.Store.SetInt("twentyFour_Lvls", unlocked);
            foreach (var (level, record) in records) ui.Services.Store.SetString("rec_lvl_" + level, record);
        });
        _game.Click(GameFixture.Menu.btnLvl);
    }

    /// <summary>
    /// Tiles are recycled, so a level has one only while it is near the view. Single makes a
    /// missing tile or two tiles for one level fail the test at once.
    /// </summary>
    private static SmallCpListItem Tile(int level) =>
        Grid.items.Cast<SmallCpListItem>().Single(t => t.Node.ActiveInHierarchy && t.sd!.lvl == level);

    private static bool InView(int level)
    {
        var view = Grid.sr!.Node;
        var centre = HeadlessHost.CenterOf(Tile(level).Node).Y;
        // The tile's centre must lie strictly between the view's lower and upper edge; a tile cut
        // by an edge still counts while its centre is inside.
        return centre < HeadlessHost.CenterOf(view).Y + view.Rect.Height / 2 && centre > HeadlessHost.CenterOf(view).Y - view.Rect.Height / 2;
    }

    private static (bool Done, int Stars, string Time, bool Next, bool Locked) Look(int level)
    {
        var tile = Tile(level);
        var look = tile.getCustom<LevelTile>()!;
        // Stars are counted only while their holder is shown, so 0 stands for a hidden holder as
        // well as for none lit.
        var lit = tile.stars!.Node.ActiveSelf ? tile.stars.stars.Count(s => s.isOpen) : 0;
        return (look.done!.ActiveSelf, lit, tile.time!.Text, look.next!.ActiveSelf, tile.lockSp!.Node.ActiveSelf);
    }

    [Fact]
    public void Passed_tiles_show_a_tick_their_stars_and_best_time_and_the_next_level_stands_out()
    {
        // In a record the second field is the time in seconds and the last the stars: 75 and 2
        // read back as "01:15" and two stars. Level 4 has no record and level 5 has a time that is
        // not a number. With six levels open, 6 is the next one and 7 the first locked.
        OpenList(6, (1, "2026-01-01;12;0;3"), (2, "2026-01-01;75;1;2"), (3, "2026-01-01;130;3;1"), (5, "2026-01-01;x;0;3"));

        Assert.Equal((true, 3, "00:12", false, false), Look(1));
        Assert.Equal((true, 2, "01:15", false, false), Look(2));
        Assert.Equal((true, 1, "02:10", false, false), Look(3));
        // Skipped by video, or its record damaged: open, but not passed.
        Assert.Equal((false, 0, "", false, false), Look(4));
        Assert.Equal((false, 0, "", false, false), Look(5));
        Assert.Equal((false, 0, "", true, false), Look(6));
        Assert.Equal((false, 0, "", false, true), Look(7));
        Assert.Equal("tile_done", Tile(1).getCustom<LevelTile>()!.face!.Sprite!.Name);
        // Open tiles carry the solver's one to three marks; locked ones none.
        Assert.InRange(Tile(6).getCustom<LevelTile>()!.marks.Count(m => m.ActiveSelf), 1, 3);
        Assert.Equal(0, Tile(7).getCustom<LevelTile>()!.marks.Count(m => m.ActiveSelf));
    }

    [Fact]
    public void The_list_opens_at_the_level_to_play_and_the_slider_jumps_to_any_open_level()
    {
        OpenList(300);

        Assert.True(InView(300));
        var jump = Extras.jump!;
        Assert.Equal((1f, 300f, 300f), (jump.MinValue, jump.MaxValue, jump.Value));

        // Dragging the handle to the far left end goes to the first level, and back to the middle.
        var track = jump.Node;
        // A full track width left of the centre lies half a width beyond the track's end, so the
        // value has to stop at its minimum of 1.
        var left = HeadlessHost.CenterOf(track) - new Vector2(track.Rect.Width, 0);
        _game!.Host.Drag(HeadlessHost.CenterOf(jump.HandleRect!), left);
        _game.Host.Frames(2);
        Assert.Equal(1f, jump.Value);
        Assert.True(InView(1));
        Assert.Equal("Level-1", Extras.jumpText!.Text);

        jump.Value = 150;
        _game.Host.Frames(2);
        Assert.True(InView(150));
        Assert.Equal("Level-150", Extras.jumpText!.Text);
        Assert.Empty(_game.Problems);
    }

    [Fact]
    public void A_tap_on_a_locked_tile_shakes_it_sounds_and_says_which_level_opens_it()
    {
        OpenList(7);
        var tile = Tile(12);

        _game!.Host.Click(HeadlessHost.CenterOf(tile.Node));
        // Only a few frames, to catch the tile while it is still tilted; after two more seconds it
        // must be back at 0.
        _game.Host.Frames(5);

        Assert.NotEqual(0f, tile.Node.LocalEulerAngles.Z);
        Assert.Contains(_audio.Played, p => p.Name == "4");
        var tips = _game.Host.FindAll<MessageTip>(includeInactive: false).Select(t => t.txt!.Text);
        Assert.Contains("Level 12 opens when you pass level 11.", tips);
        _game.Host.Advance(2);
        Assert.Equal(0f, tile.Node.LocalEulerAngles.Z, 3);
        Assert.False(TwentyFourWindow.inst.isShowing);
    }
}
