/*
 * Starts the whole game on a store file that has been spoiled beforehand and reads the message
 * tips the player sees. Each test passes GameFixture a callback that prepares the file and puts
 * the opened store in Store.Current, so the trouble exists before the game looks at it. The three
 * cases are a file that is not a database, a symbolic link, and a file locked by another
 * connection. The last one also follows the recovery, from the lock's release to the merged
 * progress.
 */
using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>What the player is told about the store's file, on the game as it starts.</summary>
public sealed class StoreNoticeTests
{
    /// <summary>
    /// Reads the active tips afresh at each call, so a tip that has gone is no longer listed.
    /// </summary>
    private static string[] Tips(GameFixture game) =>
        game.Host.FindAll<MessageTip>(includeInactive: false).Select(t => t.txt!.Text).ToArray();

    [Fact]
    public void A_damaged_store_is_told_on_screen_with_where_the_copy_is_and_what_was_carried_over()
    {
        // Filled inside the callback, which runs while the fixture is being built, so it is set by
        // the time the assertions use it.
        string? aside = null;
        using var game = new GameFixture(before: ui =>
        {
            var file = Path.Combine(ui.Services.DataDir, "damaged", "store.db");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllText(file, "definitely not sqlite, just text");
            Store.Current = KeyValueStore.Open(file);
            // Opening a damaged file does not throw here: the store reports the damage and the
            // path where the old file was put.
            aside = Store.Current.Damage!.Aside;
        });

        // The text is rebuilt from the same language entry, with the path and then the number of
        // values carried over, which is 0 as plain text holds none.
        var tip = Assert.Single(Tips(game), t => t.Contains(aside!, StringComparison.Ordinal));
        // The path is held left to right by directional marks, for right-to-left languages.
        Assert.Equal(string.Format(LanguageManager.GetTxt(SaveTroubleTip.DamagedKey), "\u200E" + aside + "\u200E", 0), tip);
        Assert.DoesNotContain(Tips(game), t => t == LanguageManager.GetTxt(SaveTroubleTip.TextKey));
    }

    [Fact]
    public void A_store_file_that_is_a_link_is_told_on_screen()
    {
        string? link = null;
        using var game = new GameFixture(before: ui =>
        {
            var file = Path.Combine(ui.Services.DataDir, "linked", "store.db");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // The target does not exist, so a store that followed the link would create
            // nowhere.db, and the last assertion would find it.
            File.CreateSymbolicLink(file, Path.Combine(ui.Services.DataDir, "nowhere.db"));
            Store.Current = KeyValueStore.Open(file);
            link = file;
        });

        Assert.Single(Tips(game), t => t.Contains(link!, StringComparison.Ordinal));
        Assert.False(File.Exists(Path.Combine(game.UI.Services.DataDir, "nowhere.db")));
    }

    [Fact]
    public void A_store_locked_at_start_is_merged_once_free_the_tip_goes_and_the_stored_levels_open()
    {
        SqliteConnection? holder = null;
        using var game = new GameFixture(before: ui =>
        {
            var file = Path.Combine(ui.Services.DataDir, "locked", "store.db");
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            // Stores level progress 5 and closes the file again before the lock is taken.
            using (var seed = KeyValueStore.Open(file)) seed.SetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName, 5);
            // Without pooling, disposing the connection really closes it and gives up the lock; a
            // pooled one could stay open.
            holder = new SqliteConnection($"Data Source={file};Pooling=False");
            holder.Open();
            using var cmd = holder.CreateCommand();
            // The exclusive transaction shuts out readers as well as writers, so the store opened
            // below cannot see the 5.
            cmd.CommandText = "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_master;";
            cmd.ExecuteNonQuery();
            Store.Current = KeyValueStore.Open(file);
        });
        var saveLater = LanguageManager.GetTxt(SaveTroubleTip.TextKey);
        Assert.Contains(saveLater, Tips(game));
        // Level 2 is closed although 5 is stored, which proves that the game began without the
        // stored progress.
        Assert.False(BaseLvlMgr.inst.IsUnlock(2, TwentyFourLvlMgr.gameKey));

        // A pass while the lock is held, then the other program lets go.
        BaseLvlMgr.inst.PassLvl(1, TwentyFourLvlMgr.gameKey);
        holder!.Dispose();
        var waited = System.Diagnostics.Stopwatch.StartNew();
        // The retry is waited for in real time, with a frame run at each turn so that the game can
        // act; after ten seconds the loop gives up and the next assertion fails.
        while (!Store.IsSaving && waited.ElapsedMilliseconds < 10_000)
        {
            Thread.Sleep(20);
            game.Host.Frames(1);
        }

        Assert.True(Store.IsSaving);
        game.Host.Frames(2);
        Assert.DoesNotContain(saveLater, Tips(game));
        // The merge keeps the higher progress: passing level 1 during the lock does not overwrite
        // the stored 5, so level 5 is open, 6 is not, and the value reads 5.
        Assert.True(BaseLvlMgr.inst.IsUnlock(5, TwentyFourLvlMgr.gameKey));
        Assert.False(BaseLvlMgr.inst.IsUnlock(6, TwentyFourLvlMgr.gameKey));
        Assert.Equal(5, Store.Current.GetInt(TwentyFourLvlMgr.gameKey + BaseLvlMgr.ExtendFileName));
    }
}
