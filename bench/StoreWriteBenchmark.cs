using BenchmarkDotNet.Attributes;
using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Storage;

namespace TwentyFour.Bench;

/// <summary>What one write costs the frame that makes it: on a free file (a committed, synced
/// transaction), and while another connection holds the write lock (one attempt that gives up
/// after the frame wait and keeps the value pending).</summary>
public class StoreWriteBenchmark
{
    private string _dir = "";
    private KeyValueStore _store = null!;
    private SqliteConnection? _holder;
    private int _value;

    [Params(false, true)]
    public bool Locked;

    [GlobalSetup]
    public void Setup()
    {
        _dir = Directory.CreateTempSubdirectory("tf-bench-store-").FullName;
        var file = Path.Combine(_dir, "store.db");
        _store = KeyValueStore.Open(file);
        _store.SetInt("twentyFour_Lvls", 1);
        if (!Locked) return;
        _holder = new SqliteConnection($"Data Source={file};Pooling=False");
        _holder.Open();
        using var cmd = _holder.CreateCommand();
        cmd.CommandText = "BEGIN IMMEDIATE";
        cmd.ExecuteNonQuery();
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        _holder?.Dispose();
        _store.Dispose();
        Directory.Delete(_dir, recursive: true);
    }

    [Benchmark]
    public bool Write_and_flush_once()
    {
        _store.SetInt("twentyFour_Lvls", ++_value);
        return _store.Flush(KeyValueStore.FrameWaitMs);
    }
}
