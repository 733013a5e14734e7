using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Storage;

// A child process for the store's tests. "FILE KEY VALUE" writes one value, says "written" and
// waits to be killed; "max FILE KEY VALUE" opens the file, says "open", waits for a line on
// stdin (meanwhile others write), then writes the value as progress (higher wins), prints what
// it then holds and exits. "hold write|read|snapshot FILE" takes the file's write lock (readers still
// read), an exclusive lock (nobody reads) or a reader's snapshot, says "locked" and keeps it until a line arrives on stdin.
if (args.Length == 3 && args[0] == "hold")
{
    using var connection = new SqliteConnection(new SqliteConnectionStringBuilder { DataSource = args[2], Pooling = false }.ToString());
    connection.Open();
    using var cmd = connection.CreateCommand();
    cmd.CommandText = args[1] switch
    {
        "read" => "PRAGMA locking_mode=EXCLUSIVE; BEGIN EXCLUSIVE; SELECT count(*) FROM sqlite_master;",
        // A reader in the middle of reading: the journal cannot be emptied behind it.
        "snapshot" => "BEGIN; SELECT count(*) FROM kv;",
        _ => "BEGIN IMMEDIATE;",
    };
    cmd.ExecuteNonQuery();
    Console.WriteLine("locked");
    Console.Out.Flush();
    Console.In.ReadLine();
    return 0;
}
if (args.Length == 4 && args[0] == "max")
{
    using var stale = KeyValueStore.Open(args[1]);
    Console.WriteLine("open");
    Console.Out.Flush();
    Console.In.ReadLine();
    stale.SetIntMax(args[2], int.Parse(args[3], System.Globalization.CultureInfo.InvariantCulture));
    Console.WriteLine(stale.GetInt(args[2]).ToString(System.Globalization.CultureInfo.InvariantCulture));
    return 0;
}
if (args.Length != 3)
{
    Console.Error.WriteLine("usage: StoreProbe FILE KEY VALUE | StoreProbe max FILE KEY VALUE | StoreProbe hold write|read FILE");
    return 2;
}
var store = KeyValueStore.Open(args[0]);
store.SetInt(args[1], int.Parse(args[2], System.Globalization.CultureInfo.InvariantCulture));
Console.WriteLine("written");
Console.Out.Flush();
Thread.Sleep(Timeout.Infinite);
GC.KeepAlive(store);
return 0;
