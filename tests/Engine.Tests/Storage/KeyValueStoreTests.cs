/*
 * Checks that the key-value store keeps its data through reopening, type mismatches, damaged
 * files, locks, full or read-only disks and a killed process. Most tests prepare a file, open a
 * store on it under some trouble, and then open it again to see what really reached the disk. Seed
 * and Damage prepare files, StoreProbeProcess acts as a second process, and TinyFileSystem
 * supplies a small disk. A store must be closed before its file is altered from outside.
 */
using TwentyFour.Engine.Storage;

namespace TwentyFour.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-store-").FullName;

    /// <summary>
    /// Hides the System.IO.File class inside this type, which is why file calls here are written
    /// with their full name.
    /// </summary>
    private string File => Path.Combine(_dir, "store.db");

    public void Dispose() => Directory.Delete(_dir, recursive: true);

    [Fact]
    public void Values_survive_reopening_and_deletes_stick()
    {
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
            // An empty string is a stored value, so the default is not used; only a missing key
            // gives the default.
            Assert.Equal(("1,250|", ""), (store.GetString("TwentyFour_Moneys"), store.GetString("empty", "default")));
            Assert.True(store.HasKey("empty"));
            Assert.False(store.HasKey("gone"));
            Assert.Equal(-1, store.GetInt("gone", -1));
            store.DeleteAll();
        }
        using (var store = KeyValueStore.Open(File))
            Assert.Equal(0, store.Count);
    }

    /// <summary>
    /// Reading with the wrong type is not a conversion: the text "5" does not become 5. Each of the
    /// two mismatched reads logs one message and leaves the value alone, while a later write may
    /// change the key's type.
    /// </summary>
    [Fact]
    public void A_key_read_as_another_type_gives_the_default_and_keeps_its_value()
    {
        using var store = KeyValueStore.Open(File);
        store.SetString("k", "5");
        using var log = new LogCapture();

        Assert.Equal((-1, 2f), (store.GetInt("k", -1), store.GetFloat("k", 2f)));
        Assert.True(store.HasKey("k"));
        Assert.Equal("5", store.GetString("k"));
        Assert.Equal(2, log.Messages.Count);

        store.SetInt("k", 7);
        Assert.Equal(("none", 7), (store.GetString("k", "none"), store.GetInt("k")));
    }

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
        // SQLite's -wal and -shm companions may be moved along with the database, so they are left
        // out of the count.
        Assert.Single(Directory.GetFiles(_dir, "store.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        // Shows that the store opened after the damage writes to a real new file and not just to
        // memory.
        using (var reopened = KeyValueStore.Open(File))
            Assert.Equal(1, reopened.GetInt("fresh"));
    }

    /// <summary>
    /// Two damaged files are set aside in quick succession, so their new names must differ even if
    /// the clock has not moved on. Contents are compared as sorted hex, since it does not matter
    /// which name holds which copy.
    /// </summary>
    [Fact]
    public void Damage_found_twice_in_one_second_keeps_both_copies()
    {
        var copies = new List<byte[]>();
        for (var i = 0; i < 2; i++)
        {
            System.IO.File.WriteAllText(File, $"not a database, copy {i}");
            copies.Add(System.IO.File.ReadAllBytes(File));
            KeyValueStore.Open(File).Dispose();
        }

        var aside = Directory.GetFiles(_dir, "store.db.damaged-*").Order(StringComparer.Ordinal).ToList();
        Assert.Equal(2, aside.Count);
        Assert.Equal(copies.Select(Convert.ToHexString).Order(), aside.Select(f => Convert.ToHexString(System.IO.File.ReadAllBytes(f))).Order());
    }

    [Fact]
    public void A_write_lock_held_by_another_process_keeps_the_data_and_queues_writes_until_it_is_released()
    {
        Seed();
        using var holder = StoreProbeProcess.Hold(File, "write");
        using var log = new LogCapture();
        using var store = KeyValueStore.Open(File);
        var stops = 0;
        // Subscribed after opening, so the count covers the writes below: several of them meet the
        // lock, but the event is raised once.
        store.SavingStopped += () => stops++;

        Assert.Equal((12, "1,250|"), (store.GetInt("twentyFour_Lvls"), store.GetString("TwentyFour_Moneys")));
        store.SetInt("twentyFour_Lvls", 13);
        store.SetInt("twentyFour_Lvls", 14);
        store.SetString("Cal_OG_1_0_0", "best");
        store.DeleteKey("TwentyFour_Moneys");
        Assert.False(store.Flush(waitMs: 1));

        // Four changes leave three pending, because the two writes to twentyFour_Lvls share one
        // place and only 14 is kept. The delete waits in the queue like a write.
        Assert.Equal((false, 3, 1), (store.IsSaving, store.PendingCount, stops));
        Assert.Contains("cannot be saved right now", log.SingleProblem());
        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));

        holder.Release();
        Assert.True(store.Flush());
        Assert.True(store.IsSaving);
        Assert.True(log.Has("saving works again; 3 changes written"));
        // Opened while the first store is still open, so the values come from the file and not
        // from a save made at closing.
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal((14, "best", false), (reopened.GetInt("twentyFour_Lvls"), reopened.GetString("Cal_OG_1_0_0"), reopened.HasKey("TwentyFour_Moneys")));
    }

    [Fact]
    public void A_file_locked_even_for_reading_is_left_untouched_and_the_run_keeps_its_values_in_memory()
    {
        Seed();
        using (var holder = StoreProbeProcess.Hold(File, "read"))
        {
            using var log = new LogCapture();
            using (var store = KeyValueStore.Open(File))
            {
                // The file holds 12, but it cannot be read, so the caller's default of 1 comes
                // back.
                Assert.Equal(1, store.GetInt("twentyFour_Lvls", 1));
                store.SetInt("twentyFour_Lvls", 2);
                Assert.Equal((2, false), (store.GetInt("twentyFour_Lvls"), store.IsSaving));
                // Released while the store is still open, so closing it could reach the file. The
                // 12 read at the end proves that the in-memory 2 is not written over data the
                // store never managed to read.
                holder.Release();
            }
            Assert.Contains("leaves the file untouched", log.SingleProblem());
        }

        Assert.Empty(Directory.GetFiles(_dir, "*.damaged-*"));
        using var reopened = KeyValueStore.Open(File);
        Assert.Equal(12, reopened.GetInt("twentyFour_Lvls"));
    }

    /// <summary>
    /// Calls no Flush: the lock is released first, and Dispose alone has to write the pending
    /// change. The holder and the store are closed by hand because that order is the point of the
    /// test.
    /// </summary>
    [Fact]
    public void Pending_writes_are_saved_when_the_store_closes()
    {
        Seed();
        var holder = StoreProbeProcess.Hold(File, "write");
        var store = KeyValueStore.Open(File);
        store.SetInt("twentyFour_Lvls", 30);
        Assert.Equal(1, store.PendingCount);
        holder.Release();
        holder.Dispose();

        store.Dispose();

        using var reopened = KeyValueStore.Open(File);
        Assert.Equal(30, reopened.GetInt("twentyFour_Lvls"));
    }

    [MountFact]
    public void A_full_disk_keeps_the_data_at_open_and_saves_once_there_is_room()
    {
        // Declared first and so disposed last, after the stores and files that live on this disk
        // are closed.
        using var disk = new TinyFileSystem(kilobytes: 512);
        var file = Path.Combine(disk.Root, "store.db");
        using (var store = KeyValueStore.Open(file))
            store.SetInt("twentyFour_Lvls", 12);
        // Filled only after a first store has saved 12, so the next open finds good data but no
        // free space.
        var filler = disk.Fill();
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            Assert.Equal(12, store.GetInt("twentyFour_Lvls"));
            // Needs far more room than the full disk has. The small write after it has to wait
            // too, but its value can already be read from memory.
            store.SetString("big", new string('x', 200_000));
            store.SetInt("twentyFour_Lvls", 13);
            Assert.False(store.IsSaving);
            Assert.Equal(13, store.GetInt("twentyFour_Lvls"));

            System.IO.File.Delete(filler);
            Assert.True(store.Flush());
        }

        Assert.Empty(Directory.GetFiles(disk.Root, "*.damaged-*"));
        // One problem is logged for the whole outage, not one for each write.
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
        // Switched after the first store has closed, so the file is intact and only writing to it
        // is impossible.
        disk.SetReadOnly(true);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            Assert.Equal(12, store.GetInt("twentyFour_Lvls"));
            store.SetInt("twentyFour_Lvls", 13);
            Assert.Equal((false, 1), (store.IsSaving, store.PendingCount));

            disk.SetReadOnly(false);
            Assert.True(store.Flush());
        }

        Assert.Empty(Directory.GetFiles(disk.Root, "*.damaged-*"));
        Assert.Contains("cannot be saved right now", log.SingleProblem());
        using var reopened = KeyValueStore.Open(file);
        Assert.Equal(13, reopened.GetInt("twentyFour_Lvls"));
    }

    /// <summary>
    /// Joins two troubles: the content is not a database, and the read-only disk prevents setting
    /// it aside. The store then works from memory, and the log must not claim a move that did not
    /// happen.
    /// </summary>
    [MountFact]
    public void A_damaged_file_that_cannot_be_moved_is_left_as_it_is_and_never_said_to_be_moved()
    {
        using var disk = new TinyFileSystem(kilobytes: 256);
        var file = Path.Combine(disk.Root, "store.db");
        System.IO.File.WriteAllText(file, "definitely not sqlite, just text");
        disk.SetReadOnly(true);
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(file))
        {
            store.SetInt("twentyFour_Lvls", 2);
            Assert.Equal((2, false), (store.GetInt("twentyFour_Lvls"), store.IsSaving));
        }

        var problem = log.SingleProblem();
        Assert.Contains("could not be moved aside", problem);
        Assert.DoesNotContain("moved to", problem);
        Assert.Equal("definitely not sqlite, just text", System.IO.File.ReadAllText(file));
    }

    [Fact]
    public void A_write_survives_the_process_being_killed_right_after_it_returns()
    {
        using (var child = StoreProbeProcess.Write(File, "twentyFour_Lvls", 42))
        {
            child.Kill();
            // A nonzero exit code shows that the child was killed and did not end normally, where
            // a clean close could have done the saving.
            Assert.NotEqual(0, child.ExitCode);
        }

        using var store = KeyValueStore.Open(File);
        Assert.Equal(42, store.GetInt("twentyFour_Lvls"));
    }

    /// <summary>
    /// Closes its store before returning, so the locks and opens that follow meet a finished file
    /// holding 12 and "1,250|".
    /// </summary>
    private void Seed()
    {
        using var store = KeyValueStore.Open(File);
        store.SetInt("twentyFour_Lvls", 12);
        store.SetString("TwentyFour_Moneys", "1,250|");
    }

    /// <summary>
    /// Starts from a valid store of 200 keys with 100 characters each, so that cutting it to a
    /// third loses real content. The test then looks for key0 to tell whether old data is still
    /// served.
    /// </summary>
    private void Damage(string damage)
    {
        using (var store = KeyValueStore.Open(File))
            for (var i = 0; i < 200; i++) store.SetString($"key{i}", new string('x', 100));
        var bytes = System.IO.File.ReadAllBytes(File);
        switch (damage)
        {
            case "truncated":
                System.IO.File.WriteAllBytes(File, bytes[..(bytes.Length / 3)]);
                break;
            case "garbage":
                System.IO.File.WriteAllBytes(File, "definitely not sqlite, just text"u8.ToArray());
                break;
            default:
                System.IO.File.Delete(File);
                // Both remaining cases are valid SQLite files with the wrong tables. Without
                // pooling, the connection lets go of the file when it closes, so that the store
                // can move it.
                using (var other = new Microsoft.Data.Sqlite.SqliteConnection($"Data Source={File};Pooling=False"))
                {
                    other.Open();
                    using var cmd = other.CreateCommand();
                    // Only the "another program's database" label starts with "another"; any other
                    // label reaching this branch gets the kv table with columns k and v.
                    cmd.CommandText = damage.StartsWith("another") ? "CREATE TABLE notes (id INTEGER, body TEXT)" : "CREATE TABLE kv (k TEXT, v TEXT)";
                    cmd.ExecuteNonQuery();
                }
                break;
        }
    }
}
