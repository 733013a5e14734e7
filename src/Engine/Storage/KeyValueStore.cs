using Microsoft.Data.Sqlite;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Storage;

/// <summary>
/// The persistent key-value store: integers, floats and texts by key in one SQLite file (WAL
/// journal). Every write is committed before the call returns, so a killed process keeps it.
/// Values are mirrored in memory, so reads never touch the file.
/// <para>
/// Type rule: a key holds one value of one type. Reading it as another type gives the caller's
/// default, exactly as if the key were absent for that type (no conversion), and logs a warning;
/// <see cref="HasKey"/> is still true. Writing a key with another type replaces the value and its type.
/// </para>
/// A file that is not a readable database is moved aside (the error log names both files) and the
/// store starts empty. A write that fails is logged and kept in memory for this run.
/// </summary>
public sealed class KeyValueStore : IDisposable
{
    private readonly Dictionary<string, StoredValue> _values = new(StringComparer.Ordinal);
    private SqliteConnection? _connection;
    private SqliteCommand? _upsert;
    private SqliteCommand? _delete;

    private KeyValueStore(string file)
    {
        File = file;
    }

    /// <summary>The database file.</summary>
    public string File { get; }

    /// <summary>Opens (or creates) the store in <paramref name="file"/>.</summary>
    public static KeyValueStore Open(string file)
    {
        var store = new KeyValueStore(Path.GetFullPath(file));
        store.Connect();
        return store;
    }

    public int Count => _values.Count;

    public bool HasKey(string key) => _values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) =>
        TryGet(key, Kind.Int, out var v) ? (int)v.Integer : defaultValue;

    public float GetFloat(string key, float defaultValue = 0f) =>
        TryGet(key, Kind.Float, out var v) ? (float)v.Real : defaultValue;

    public string GetString(string key, string defaultValue = "") =>
        TryGet(key, Kind.String, out var v) ? v.Text! : defaultValue;

    public void SetInt(string key, int value) => Write(key, new StoredValue(Kind.Int, value, 0, null));

    public void SetFloat(string key, float value) => Write(key, new StoredValue(Kind.Float, 0, value, null));

    public void SetString(string key, string? value) => Write(key, new StoredValue(Kind.String, 0, 0, value ?? ""));

    public void DeleteKey(string key)
    {
        if (!_values.Remove(key)) return;
        Run(_delete, cmd => cmd.Parameters["$key"].Value = key, $"delete '{key}'");
    }

    public void DeleteAll()
    {
        _values.Clear();
        if (_connection is null) return;
        using var cmd = _connection.CreateCommand();
        cmd.CommandText = "DELETE FROM kv";
        Run(cmd, _ => { }, "delete every key");
    }

    public void Dispose() => CloseConnection();

    private bool TryGet(string key, Kind type, out StoredValue value)
    {
        if (!_values.TryGetValue(key, out value)) return false;
        if (value.Type == type) return true;
        Log.Warning($"Stored key '{key}' holds a {value.Type} value, read as {type}; the default is used.");
        return false;
    }

    private void Write(string key, StoredValue value)
    {
        if (key is null) throw new ArgumentNullException(nameof(key));
        if (_values.TryGetValue(key, out var old) && old == value) return;
        _values[key] = value;
        Run(_upsert, cmd =>
        {
            cmd.Parameters["$key"].Value = key;
            cmd.Parameters["$type"].Value = (int)value.Type;
            cmd.Parameters["$value"].Value = value.Type switch
            {
                Kind.Int => value.Integer,
                Kind.Float => (double)value.Real,
                _ => value.Text!,
            };
        }, $"write '{key}'");
    }

    private void Run(SqliteCommand? cmd, Action<SqliteCommand> bind, string what)
    {
        if (cmd is null) return;
        try
        {
            bind(cmd);
            cmd.ExecuteNonQuery();
        }
        catch (SqliteException e)
        {
            Log.Error($"Key-value store '{File}': could not {what}: {e.Message}. The value is kept for this run only.");
        }
    }

    private void Connect()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(File)!);
        try
        {
            OpenAndLoad();
        }
        catch (SqliteException e)
        {
            CloseConnection();
            var aside = MoveAside();
            Log.Error($"Key-value store '{File}' is damaged ({e.Message}); moved to '{aside}', starting with defaults.");
            _values.Clear();
            try
            {
                OpenAndLoad();
            }
            catch (SqliteException again)
            {
                CloseConnection();
                Log.Error($"Key-value store '{File}' cannot be created ({again.Message}); values are kept for this run only.");
            }
        }
    }

    private void OpenAndLoad()
    {
        _connection = new SqliteConnection(new SqliteConnectionStringBuilder
        {
            DataSource = File,
            Mode = SqliteOpenMode.ReadWriteCreate,
            Pooling = false,
        }.ToString());
        _connection.Open();
        Exec("PRAGMA journal_mode=WAL");
        Exec("PRAGMA synchronous=FULL");
        using (var check = _connection.CreateCommand())
        {
            check.CommandText = "PRAGMA quick_check";
            var result = check.ExecuteScalar() as string;
            if (result != "ok") throw new SqliteException($"integrity check failed: {result}", 11);
        }
        Exec("CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID");
        using (var read = _connection.CreateCommand())
        {
            read.CommandText = "SELECT key, type, value FROM kv";
            using var reader = read.ExecuteReader();
            while (reader.Read()) Load(reader);
        }
        _upsert = _connection.CreateCommand();
        _upsert.CommandText = "INSERT INTO kv (key, type, value) VALUES ($key, $type, $value) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value";
        _upsert.Parameters.Add("$key", SqliteType.Text);
        _upsert.Parameters.Add("$type", SqliteType.Integer);
        _upsert.Parameters.Add("$value", SqliteType.Blob);
        _upsert.Prepare();
        _delete = _connection.CreateCommand();
        _delete.CommandText = "DELETE FROM kv WHERE key = $key";
        _delete.Parameters.Add("$key", SqliteType.Text);
        _delete.Prepare();
    }

    private void Load(SqliteDataReader reader)
    {
        var key = reader.GetString(0);
        var type = (Kind)reader.GetInt32(1);
        StoredValue? value = type switch
        {
            Kind.Int when reader.GetFieldType(2) == typeof(long) => new StoredValue(type, reader.GetInt64(2), 0, null),
            Kind.Float when !reader.IsDBNull(2) => new StoredValue(type, 0, (float)reader.GetDouble(2), null),
            Kind.String when !reader.IsDBNull(2) => new StoredValue(type, 0, 0, reader.GetString(2)),
            _ => null,
        };
        if (value is null) Log.Error($"Key-value store '{File}': key '{key}' holds an unreadable value and is ignored.");
        else _values[key] = value.Value;
    }

    private void Exec(string sql)
    {
        using var cmd = _connection!.CreateCommand();
        cmd.CommandText = sql;
        cmd.ExecuteNonQuery();
    }

    private void CloseConnection()
    {
        _upsert?.Dispose();
        _delete?.Dispose();
        _upsert = _delete = null;
        _connection?.Dispose();
        _connection = null;
    }

    /// <summary>Renames the damaged file and its journal files; returns the new name.</summary>
    private string MoveAside()
    {
        var aside = $"{File}.damaged-{DateTime.Now:yyyyMMdd-HHmmss}";
        foreach (var suffix in new[] { "", "-wal", "-shm" })
        {
            var from = File + suffix;
            if (!System.IO.File.Exists(from)) continue;
            try
            {
                System.IO.File.Move(from, aside + suffix, overwrite: true);
            }
            catch (IOException e)
            {
                Log.Error($"Could not move '{from}' aside: {e.Message}");
            }
        }
        return aside;
    }

    private enum Kind
    {
        Int = 1,
        Float = 2,
        String = 3,
    }

    private readonly record struct StoredValue(Kind Type, long Integer, float Real, string? Text);
}
