using System.Diagnostics;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Engine.Tests.Storage;

public sealed class KeyValueStoreTests : IDisposable
{
    private readonly string _dir = Directory.CreateTempSubdirectory("tf-store-").FullName;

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

        Assert.Equal((-1, 2f), (store.GetInt("k", -1), store.GetFloat("k", 2f)));
        Assert.True(store.HasKey("k"));
        Assert.Equal("5", store.GetString("k"));
        Assert.Equal(2, log.Messages.Count);

        store.SetInt("k", 7);
        Assert.Equal(("none", 7), (store.GetString("k", "none"), store.GetInt("k")));
    }

    [Theory]
    [InlineData("truncated")]
    [InlineData("garbage")]
    public void A_damaged_file_is_moved_aside_and_the_store_starts_empty(string damage)
    {
        using (var store = KeyValueStore.Open(File))
            for (var i = 0; i < 200; i++) store.SetString($"key{i}", new string('x', 100));
        var bytes = System.IO.File.ReadAllBytes(File);
        System.IO.File.WriteAllBytes(File, damage == "truncated" ? bytes[..(bytes.Length / 3)] : "definitely not sqlite, just text"u8.ToArray());
        using var log = new LogCapture();

        using (var store = KeyValueStore.Open(File))
        {
            Assert.False(store.HasKey("key0"));
            store.SetInt("fresh", 1);
        }

        Assert.Contains("moved to", log.SingleProblem());
        Assert.Single(Directory.GetFiles(_dir, "store.db.damaged-*"), f => !f.EndsWith("-wal") && !f.EndsWith("-shm"));
        using (var reopened = KeyValueStore.Open(File))
            Assert.Equal(1, reopened.GetInt("fresh"));
    }

    [Fact]
    public void A_write_survives_the_process_being_killed_right_after_it_returns()
    {
        var probe = Path.Combine(AppContext.BaseDirectory, "TwentyFour.StoreProbe.dll");
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        foreach (var a in new[] { probe, File, "twentyFour_Lvls", "42" }) start.ArgumentList.Add(a);
        using var child = Process.Start(start)!;
        try
        {
            Assert.Equal("written", child.StandardOutput.ReadLine());
        }
        finally
        {
            child.Kill();
            child.WaitForExit();
        }

        Assert.NotEqual(0, child.ExitCode);
        using var store = KeyValueStore.Open(File);
        Assert.Equal(42, store.GetInt("twentyFour_Lvls"));
    }
}
