/*
 * Checks KeyValueStore, a typed key-value store in an SQLite file, through normal use and through
 * damage, locks, links, full or read-only disks and killed processes. A typical test fills the
 * file with Seed or Damage, opens the store under the bad condition, and then opens it again to
 * see what really reached the file. Locks and rival writers run in child processes started by
 * StoreProbeProcess. Writes that cannot be saved stay readable in memory and are queued, and
 * Retry, Flush or Dispose brings them to the file later. The log is captured before the step under
 * test, since several tests require exactly one problem line.
 */
using TwentyFour.Engine.Storage;

namespace TwentyFour.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-store-").FullName;

    /// <summary>
    /// This name hides System.IO.File inside the class, which is why file calls here are written
    /// out in full.
    /// </summary>
    private string File => Path.Combine(_dir, "store.db");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_reopening_and_deletes_stick()
    {
        // Each block closes the store before the next opens it, so the values read later can come
        // only from the file.
        using (var store = KeyValueStore.Open(File))
        {
            store.SetInt("twentyFour_Lvls", 12);
            store.SetInt("neg", int.MinValue);
            store.SetFloat("volume", 0.1f);
            store.SetString("TwentyFour_Moneys", "1,250|");
            store.SetString("empty", "");
            store.SetString("gone", "x");
            store.DeleteKey("gone");
        }
        using (var store = KeyValueStore.Open(File))
        {
            Assert.Equal((12, int.MinValue, 0.1f), (store.GetInt("twentyFour_Lvls"), store.GetInt("neg"), store.GetFloat("volume")));
            // An empty string is a stored value: the read gives "" and not the default.
            Assert.Equal(("1,250|", ""), (store.GetString("TwentyFour_Moneys"), store.GetString("empty", "default")));
            Assert.True(store.HasKey("empty"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(-1, store.GetInt("gone", -1));
            store.DeleteAll();
        }
        using (var store = KeyValueStore.Open(File))
            Assert.Equal(0, store.Count);
    }

    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_keeps_its_value()
    {
        using var store = KeyValueStore.Open(File);
        store.SetString("k", "5");
        using var log = new LogCapture();

        // Each read of the wrong type gives the caller's default and logs one message, which makes
        // two. The stored "5" is untouched.
        Assert.Equal((-1, 2f), (store.GetInt("k", -1), store.GetFloat("k", 2f)));
        Assert.True(store.HasKey("k"));
        Assert.Equal("5", store.GetString("k"));
        Assert.Equal(2, log.Messages.Count);

        // Writing does change the type: afterwards the string read falls back to its default.
        store.SetInt("k", 7);
        Assert.Equal(("none", 7), (store.GetString("k", "none"), store.GetInt("k")));
    }

    /// <summary>
    /// The last two are sound SQLite databases whose tables are not the store's, so a check that
    /// the file opens is not enough.
    /// </summary>
    public static TheoryData<string> Damages => new() { "truncated", "garbage", "another program's database", "a kv table of other columns" };

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        Damage(damage);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(File))
        {
            Assert.False(store.HasKey("key0"));
            store.SetInt("fresh", 1);
        }

        Assert.Contains("moved to", log.SingleProblem());
        // Journal companions may be moved along with the database, so the filter counts only the
        // main file.
        Assert.Single(Directory.GetFiles(_dir, "store.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        using (var reopened = KeyValueStore.Open(File))
            Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void Damage_found_twice_in_one_second_keeps_both_copies()
    {
        var copies = new List<byte[]>();
        for (var i = 0; i < 2; i++)
        {
            System.IO.File.WriteAllText(File, $"not a database, copy {i}");
            // The bytes are read before opening, because Open moves the damaged file away.
            copies.Add(System.IO.File.ReadAllBytes(File));
            KeyValueStore.Open(File).Dispose();
        }

        var aside = Directory.GetFiles(_dir, "store.db.damaged-*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(2, aside.Count);
        // Contents are compared as sorted hex, so the test does not depend on which copy got which
        // name. Had one copy overwritten the other, a text would be missing.
        Assert.Equal(copies.Select(Convert.ToHexString).Order(), aside.Select(f => Convert.ToHexString(System.IO.File.ReadAllBytes(f))).Order());
    }

    [Fact]
    public void A_write_lock_held_by_another_process_keeps_the_data_and_queues_writes_until_it_is_released()
    {
        Seed();
        // The other process blocks writing but not reading, so the store still opens with the
        // seeded values.
        using var holder = StoreProbeProcess.Hold(File, "write");
        using var log = new LogCapture();
        using var store = KeyValueStore.Open(File);
        var stops = 0;
        store.SavingStopped += () => stops++;

        Assert.Equal((12, "1,250|"), (store.GetInt("twentyFour_Lvls"), store.GetString("TwentyFour_Moneys")));
        store.SetInt("twentyFour_Lvls", 13);
        store.SetInt("twentyFour_Lvls", 14);
        store.SetString("Cal_OG_1_0_0", "best");
        store.DeleteKey("TwentyFour_Moneys");
        // The 1 ms wait makes Flush give up quickly while the lock is held.
        Assert.False(store.Flush(waitMs: 1));

        // Four calls leave three pending changes, because the 14 replaces the 13 queued for the
        // same key. SavingStopped is raised once, not once for each failed write.
        Assert.Equal((false, 3, 1), (store.IsSaving, store.PendingCount, stops));
        Assert.Contains("cannot be saved right now", log.SingleProblem());
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));

        holder.Release();
        Assert.True(store.Flush());
        Assert.True(store.IsSaving);
        Assert.True(log.Has("saving works again; 3 changes written"));
        // Opened while the first store is still open, so it shows what Flush wrote and not what
        // closing might add.
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal((14, "best", false), (reopened.GetInt("twentyFour_Lvls"), reopened.GetString("Cal_OG_1_0_0"), reopened.HasKey("TwentyFour_Moneys")));
    }

    [Fact]
    public void A_file_locked_even_for_reading_at_start_is_left_untouched_then_read_and_merged_once_the_lock_goes()
    {
        Seed();
        using var log = new LogCapture();
        using var holder = StoreProbeProcess.Hold(File, "read");
        using var store = KeyValueStore.Open(File);
        var resumed = 0;
        store.SavingResumed += () => resumed++;

        // The run starts from defaults and plays on: a pass from level 1, a setting changed.
        Assert.Equal((1, false), (store.GetInt("twentyFour_Lvls", 1), store.IsSaving));
        store.SetIntMax("twentyFour_Lvls", 3);
        store.SetInt("sound", 0);
        Assert.Contains("leaves the file untouched until it can be read", log.SingleProblem());

        // Three seconds of the other program's exclusive lock, the game retrying all along.
        var watch = System.Diagnostics.Stopwatch.StartNew();
        while (watch.ElapsedMilliseconds < 3000)
        {
            store.Retry();
            Thread.Sleep(50);
        }
        // Retries against a held lock must neither resume saving nor raise SavingResumed.
        Assert.Equal((false, 0), (store.IsSaving, resumed));
        holder.Release();
        // The same watch is still running, so about 12 of the 15 seconds remain for the store to
        // notice the release.
        while (!store.IsSaving && watch.ElapsedMilliseconds < 15_000)
        {
            store.Retry();
            Thread.Sleep(50);
        }

        Assert.Equal((true, 1), (store.IsSaving, resumed));
        // The merge goes by how each value was written: the SetIntMax of 3 loses to the file's 12,
        // the plain SetInt of 0 for "sound" is kept, and the untouched string comes from the file.
        Assert.Equal((12, "1,250|", 0), (store.GetInt("twentyFour_Lvls"), store.GetString("TwentyFour_Moneys"), store.GetInt("sound", 1)));
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal((12, "1,250|", 0), (reopened.GetInt("twentyFour_Lvls"), reopened.GetString("TwentyFour_Moneys"), reopened.GetInt("sound", 1)));
    }

    [Fact]
    public void Two_copies_on_one_file_never_put_progress_back_whatever_the_order_of_their_writes()
    {
        Seed();
        // B opens with level 12 open and idles; A passes three levels and quits.
        using var copyB = StoreProbeProcess.OpenStale(File, "twentyFour_Lvls", 13);
        using (var copyA = KeyValueStore.Open(File))
        {
            copyA.SetIntMax("twentyFour_Lvls", 13);
            copyA.SetIntMax("twentyFour_Lvls", 14);
            copyA.SetIntMax("twentyFour_Lvls", 15);
        }

        // B passes its level 12 and writes 13: the file keeps 15, and B learns it.
        Assert.Equal("15", copyB.Answer());
        using (var store = KeyValueStore.Open(File))
        {
            Assert.Equal(15, store.GetInt("twentyFour_Lvls"));
            // The other way round: this copy is the stale one.
            using var copyC = StoreProbeProcess.OpenStale(File, "twentyFour_Lvls", 20);
            Assert.Equal("20", copyC.Answer());
            // The 16 is above the 15 this copy last read but below the 20 now in the file.
            // SetIntMax must therefore compare with the file, and this copy then takes over the
            // 20.
            store.SetIntMax("twentyFour_Lvls", 16);
            Assert.Equal(20, store.GetInt("twentyFour_Lvls"));
        }
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal(20, reopened.GetInt("twentyFour_Lvls"));
    }

    [Fact]
    public void Each_write_reaches_the_database_file_itself_and_a_journal_removed_mid_run_is_written_again()
    {
        using var log = new LogCapture();
        using var store = KeyValueStore.Open(File);
        store.SetString("TwentyFour_Moneys", "1,250|");
        store.SetIntMax("twentyFour_Lvls", 7);
        // The journal is not part of the copy, so this passes only if the write has already been
        // moved into the main file.
        Assert.Equal((7, "1,250|"), FileAlone());

        // A cleaner removes the journal while the game runs; the next write notices.
        System.IO.File.Delete(File + "-wal");
        store.SetIntMax("twentyFour_Lvls", 8);

        Assert.Contains("was removed while the game ran", log.SingleProblem());
        Assert.Equal((8, "1,250|"), FileAlone());
        Assert.True(System.IO.File.Exists(File + "-wal"));

        // Removed while nothing is written: the check once a second notices it as well.
        System.IO.File.Delete(File + "-wal");
        // Retry looks for the journal only once per interval, so the test waits a little longer
        // than that.
        Thread.Sleep(KeyValueStore.RetryIntervalMs + 50);
        store.Retry();
        Assert.True(System.IO.File.Exists(File + "-wal"));
        Assert.Equal((8, "1,250|"), FileAlone());
    }

    [Fact]
    public void A_write_a_reader_keeps_in_the_journal_is_not_called_saved_until_it_is_in_the_file()
    {
        Seed();
        using var store = KeyValueStore.Open(File);
        // A reader holding an old snapshot stops SQLite from moving newer journal pages into the
        // main file.
        using (var reader = StoreProbeProcess.Hold(File, "snapshot"))
        {
            store.SetIntMax("twentyFour_Lvls", 20);
            // The write is committed to the journal, so nothing is pending, yet the main file does
            // not have it and IsInFile must say so.
            Assert.Equal((0, false), (store.PendingCount, store.IsInFile));
            reader.Release();
        }
        // With the reader gone, the next periodic check can finish moving the journal into the
        // file.
        Thread.Sleep(KeyValueStore.RetryIntervalMs + 50);
        store.Retry();

        Assert.True(store.IsInFile);
        Assert.Equal((20, "1,250|"), FileAlone());
    }

    /// <summary>What a copy of the database file alone (as a backup or a sync takes it) holds.</summary>
    private (int Level, string Moneys) FileAlone()
    {
        var copy = Path.Combine(_dir, "copy", "store.db");
        Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
        // Clears the previous copy together with any journal left beside it, which SQLite could
        // otherwise apply to the new copy. File.Copy would also throw if the old copy were still
        // there.
        foreach (var f in Directory.GetFiles(Path.GetDirectoryName(copy)!)) System.IO.File.Delete(f);
        System.IO.File.Copy(File, copy);
        using var alone = KeyValueStore.Open(copy);
        return (alone.GetInt("twentyFour_Lvls"), alone.GetString("TwentyFour_Moneys"));
    }

    [Fact]
    public void A_damaged_file_with_readable_rows_carries_them_over_and_says_where_the_copy_is()
    {
        // 400 values of 100 characters take at least 40,000 bytes, so overwriting the last 4,096
        // loses some rows and leaves others readable.
        var original = new Dictionary<string, string>();
        using (var store = KeyValueStore.Open(File))
            for (var i = 0; i < 400; i++)
            {
                original[$"key{i:000}"] = new string((char)('a' + i % 26), 100);
                store.SetString($"key{i:000}", original[$"key{i:000}"]);
            }
        var bytes = System.IO.File.ReadAllBytes(File);
        // The last page is overwritten: the rows before it can still be read.
        Array.Fill(bytes, (byte)0xA5, bytes.Length - 4096, 4096);
        System.IO.File.WriteAllBytes(File, bytes);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(File))
        {
            var damage = Assert.IsType<StoreDamage>(store.Damage);
            // Both ends matter: 0 would mean that nothing was rescued, and 400 that the damage hit
            // no row.
            Assert.True(damage.Carried is > 0 and < 400, $"{damage.Carried} carried");
            Assert.True(System.IO.File.Exists(damage.Aside));
            Assert.Contains($"moved to '{damage.Aside}'; {damage.Carried} values that could still be read carried over", log.SingleProblem());
            Assert.Equal(damage.Carried, store.Count);
        }
        using var reopened = KeyValueStore.Open(File);
        // Damage describes the opening that found it. The replacement file is sound, so the next
        // opening reports none.
        Assert.Null(reopened.Damage);
        Assert.True(reopened.Count > 0);
        // Lost keys are skipped, but a key that was carried over must have its exact value.
        foreach (var (key, value) in original)
            if (reopened.HasKey(key)) Assert.Equal(value, reopened.GetString(key));
    }

    [Fact]
    public void A_store_emptied_to_0_bytes_is_said_in_the_log()
    {
        Seed();
        // SQLite takes a file of 0 bytes for a new, empty database, so without this log line the
        // loss would go unnoticed.
        System.IO.File.WriteAllBytes(File, []);
        using var log = new LogCapture();

        using var store = KeyValueStore.Open(File);

        Assert.Equal(0, store.Count);
        Assert.Contains("is empty (0 bytes)", log.SingleProblem());
    }

    /// <summary>
    /// The empty suffix is the database itself and the others are its journal companions. A
    /// dangling link matters because opening through it could create the target.
    /// </summary>
    [Theory]
    [InlineData("", true)]
    [InlineData("", false)]
    [InlineData("-wal", true)]
    [InlineData("-shm", false)]
    [InlineData("-journal", false)]
    public void A_store_file_that_is_a_symbolic_link_is_refused_and_never_followed(string suffix, bool dangling)
    {
        var outside = Path.Combine(_dir, "outside");
        Directory.CreateDirectory(outside);
        var target = Path.Combine(outside, "elsewhere" + suffix);
        if (!dangling) System.IO.File.WriteAllText(target, "not ours");
        var folder = Path.Combine(_dir, "data");
        Directory.CreateDirectory(folder);
        var file = Path.Combine(folder, "store.db");
        System.IO.File.CreateSymbolicLink(file + suffix, target);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            store.SetIntMax("twentyFour_Lvls", 4);
            // The store still works from memory: the 4 can be read back although nothing is saved.
            Assert.Equal((file + suffix, false, 4), (store.RefusedLink, store.IsSaving, store.GetInt("twentyFour_Lvls")));
        }

        Assert.Contains("is a symbolic link, which the store never follows", log.SingleProblem());
        // With a dangling link the folder must stay empty, which shows that no file was created
        // through it. Otherwise it holds only the file put there, with its text unchanged.
        Assert.Equal(dangling ? [] : ["elsewhere" + suffix], Directory.GetFiles(outside).Select(Path.GetFileName));
        if (!dangling) Assert.Equal("not ours", System.IO.File.ReadAllText(target));
    }

    [Fact]
    public void Pending_writes_are_saved_when_the_store_closes()
    {
        Seed();
        var holder = StoreProbeProcess.Hold(File, "write");
        var store = KeyValueStore.Open(File);
        store.SetInt("twentyFour_Lvls", 30);
        Assert.Equal(1, store.PendingCount);
        // The lock has to go before the store closes, since Dispose makes the last attempt to
        // write. That order is why neither object is in a using declaration.
        holder.Release();
        holder.Dispose();

        store.Dispose();

        using var reopened = KeyValueStore.Open(File);
        Assert.Equal(30, reopened.GetInt("twentyFour_Lvls"));
    }

    [MountFact]
    public void A_full_disk_keeps_the_data_at_open_and_saves_once_there_is_room()
    {
        using var disk = new TinyFileSystem(kilobytes: 512);
        var file = Path.Combine(disk.Root, "store.db");
        // The value is saved before the disk is filled, so the later opening has data that it must
        // not lose.
        using (var store = KeyValueStore.Open(file))
            store.SetInt("twentyFour_Lvls", 12);
        var filler = disk.Fill();
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            Assert.Equal(12, store.GetInt("twentyFour_Lvls"));
            // 200,000 characters cannot fit on the filled disk, so this write and the next stay in
            // memory until the filler is deleted.
            store.SetString("big", new string('x', 200_000));
            store.SetInt("twentyFour_Lvls", 13);
            Assert.False(store.IsSaving);
            Assert.Equal(13, store.GetInt("twentyFour_Lvls"));

            System.IO.File.Delete(filler);
            Assert.True(store.Flush());
        }

        Assert.Empty(Directory.GetFiles(disk.Root, "*.damaged-*"));
        // Both failed writes belong to one outage and give one problem line.
        Assert.Single(log.Problems);
        using var reopened = KeyValueStore.Open(file);
        Assert.Equal((13, 200_000), (reopened.GetInt("twentyFour_Lvls"), reopened.GetString("big").Length));
    }

    [MountFact]
    public void A_read_only_medium_keeps_the_data_and_saves_once_it_is_writable_again()
    {
        using var disk = new TinyFileSystem(kilobytes: 1024);
        var file = Path.Combine(disk.Root, "store.db");
        using (var store = KeyValueStore.Open(file))
            store.SetInt("twentyFour_Lvls", 12);
        disk.SetReadOnly(true);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            Assert.Equal(12, store.GetInt("twentyFour_Lvls"));
            store.SetInt("twentyFour_Lvls", 13);
            // The medium refuses the write, so it is queued. Flush can save it as soon as the
            // medium is writable again.
            Assert.Equal((false, 1), (store.IsSaving, store.PendingCount));

            disk.SetReadOnly(false);
            Assert.True(store.Flush());
        }

        Assert.Empty(Directory.GetFiles(disk.Root, "*.damaged-*"));
        Assert.Contains("cannot be saved right now", log.SingleProblem());
        using var reopened = KeyValueStore.Open(file);
        Assert.Equal(13, reopened.GetInt("twentyFour_Lvls"));
    }

    [MountFact]
    public void A_damaged_file_that_cannot_be_moved_is_left_as_it_is_and_never_said_to_be_moved()
    {
        using var disk = new TinyFileSystem(kilobytes: 256);
        var file = Path.Combine(disk.Root, "store.db");
        System.IO.File.WriteAllText(file, "definitely not sqlite, just text");
        // Moving a file changes its folder, which a read-only medium refuses, so the damaged file
        // has to stay in place.
        disk.SetReadOnly(true);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            store.SetInt("twentyFour_Lvls", 2);
            Assert.Equal((2, false), (store.GetInt("twentyFour_Lvls"), store.IsSaving));
        }

        var problem = log.SingleProblem();
        Assert.Contains("could not be moved aside", problem);
        // The log must not send the player to a copy that does not exist.
        Assert.DoesNotContain("moved to", problem);
        Assert.Equal("definitely not sqlite, just text", System.IO.File.ReadAllText(file));
    }

    [Fact]
    public void A_write_survives_the_process_being_killed_right_after_it_returns()
    {
        using (var child = StoreProbeProcess.Write(File, "twentyFour_Lvls", 42))
        {
            // Killed before it can close its store, so the value has to be on disk already when
            // the write returns. The exit code confirms that the child did not end normally.
            child.Kill();
            Assert.NotEqual(0, child.ExitCode);
        }

        using var store = KeyValueStore.Open(File);
        Assert.Equal(42, store.GetInt("twentyFour_Lvls"));
    }

    /// <summary>
    /// Gives the starting values that many tests expect, 12 and "1,250|". The store is closed on
    /// return, so no connection from here interferes with the locks taken next.
    /// </summary>
    private void Seed()
    {
        using var store = KeyValueStore.Open(File);
        store.SetInt("twentyFour_Lvls", 12);
        store.SetString("TwentyFour_Moneys", "1,250|");
    }

    /// <summary>
    /// Starts from a valid store of 200 rows and then damages it in the named way. The store is
    /// closed before its bytes are read, so the file is complete and no longer in use.
    /// </summary>
    private void Damage(string damage)
    {
        using (var store = KeyValueStore.Open(File))
            for (var i = 0; i < 200; i++) store.SetString($"key{i}", new string('x', 100));
        var bytes = System.IO.File.ReadAllBytes(File);
        switch (damage)
        {
            case "truncated":
                // Keeps the first third, so the file still begins like a database but lacks most
                // of its pages.
                System.IO.File.WriteAllBytes(File, bytes[..(bytes.Length / 3)]);
                break;
            case "garbage":
                System.IO.File.WriteAllBytes(File, "definitely not sqlite, just text"u8.ToArray());
                break;
            default:
                System.IO.File.Delete(File);
                // Without pooling, disposing the connection really closes the file. A pooled one
                // could keep it open while the store tries to move it.
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False"))
                {
                    other.Open();
                    using var cmd = other.CreateCommand();
                    // Either an unrelated table, or one named "kv" whose columns are not the ones
                    // the store expects.
                    cmd.CommandText = damage.StartsWith("another") ? "CREATE TABLE notes (id INTEGER, body TEXT)" : "CREATE TABLE kv (k TEXT, v TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }
}
