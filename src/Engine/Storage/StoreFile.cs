using SQLitePCL;

namespace TwentyFour.Engine.Storage;

/// <summary>
/// The store's SQLite file, driven through the native API so that a lock held by another process
/// costs at most the given wait (the ADO.NET layer retries a busy file for whole seconds).
/// Every method throws <see cref="StoreFileError"/>; nothing here changes the file except
/// <see cref="Write"/>.
/// </summary>
internal sealed class StoreFile : IDisposable
{
    private const string CreateTable = "CREATE TABLE IF NOT EXISTS kv (key TEXT PRIMARY KEY NOT NULL, type INTEGER NOT NULL, value) WITHOUT ROWID";
    private static readonly string[] Columns = { "key", "type", "value" };

    private readonly sqlite3 _db;
    private sqlite3_stmt? _upsert;
    private sqlite3_stmt? _upsertHigher;
    private sqlite3_stmt? _delete;
    private bool _tableReady;

    static StoreFile() => Batteries_V2.Init();

    private StoreFile(sqlite3 db) => _db = db;

    /// <summary>True when SQLite opened the file without write access.</summary>
    public bool IsReadOnly => raw.sqlite3_db_readonly(_db, "main") == 1;

    /// <summary>Opens the file for reading and writing (creating it when absent), checks it and
    /// reads every value into <paramref name="values"/>.</summary>
    public static StoreFile Load(string path, Dictionary<string, StoredValue> values, int waitMs, Action<string> unreadableKey)
    {
        var file = new StoreFile(OpenHandle(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE));
        try
        {
            raw.sqlite3_busy_timeout(file._db, waitMs);
            file.Prepare(writable: true);
            file.ReadAll(values, unreadableKey);
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Reads a file that cannot be opened for writing: through SQLite's read-only mode,
    /// and on a read-only medium (where the journal's index cannot be made) as an unchangeable
    /// file. The handle is closed again; writes reopen the file.</summary>
    public static void LoadReadOnly(string path, Dictionary<string, StoredValue> values, int waitMs, Action<string> unreadableKey)
    {
        try
        {
            ReadOnce(Uri(path, "mode=ro"), values, waitMs, unreadableKey);
        }
        catch (StoreFileError e) when (!e.Damaged && (e.Code & 0xFF) is not (raw.SQLITE_BUSY or raw.SQLITE_LOCKED))
        {
            // An unchangeable file is read without locks, so a writer elsewhere could tear what is
            // read: what looks like damage here is never taken for it.
            try
            {
                ReadOnce(Uri(path, "immutable=1"), values, waitMs, unreadableKey);
            }
            catch (StoreFileError again)
            {
                throw new StoreFileError(again.Code, again.Message);
            }
        }
    }

    /// <summary>Reads what rows of a damaged file can still be read into <paramref name="values"/>
    /// (row by row, up to the first that fails); nothing when not even its table can be found.</summary>
    public static void Salvage(string path, Dictionary<string, StoredValue> values)
    {
        try
        {
            using var file = new StoreFile(OpenHandle(Uri(path, "immutable=1"), raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI));
            using var read = file.Statement("SELECT key, type, value FROM kv");
            while (file.Step(read)) ReadRow(read, values, _ => { });
        }
        catch (StoreFileError)
        {
            // What was read before the damage is kept.
        }
    }

    private static void ReadOnce(string uri, Dictionary<string, StoredValue> values, int waitMs, Action<string> unreadableKey)
    {
        using var file = new StoreFile(OpenHandle(uri, raw.SQLITE_OPEN_READONLY | raw.SQLITE_OPEN_URI));
        raw.sqlite3_busy_timeout(file._db, waitMs);
        file.Prepare(writable: false);
        values.Clear();
        file.ReadAll(values, unreadableKey);
    }

    /// <summary>Opens an already checked file for writing, without reading it.</summary>
    public static StoreFile OpenForWrite(string path)
    {
        var file = new StoreFile(OpenHandle(path, raw.SQLITE_OPEN_READWRITE | raw.SQLITE_OPEN_CREATE));
        try
        {
            file.Prepare(writable: true);
            if (file.IsReadOnly) throw new StoreFileError(raw.SQLITE_READONLY, "the file is read-only");
            return file;
        }
        catch
        {
            file.Dispose();
            throw;
        }
    }

    /// <summary>Writes the changes in order in one transaction, waiting at most
    /// <paramref name="waitMs"/> for another process's lock, then copies the journal into the
    /// database file itself (so a copy of that file alone holds them); on failure the file is
    /// unchanged. A higher-wins write whose key holds more in the file leaves it and reports the
    /// stored number through <paramref name="storedHigher"/>. False when the changes are committed
    /// but still only in the journal (see <see cref="Checkpoint"/>).</summary>
    public bool Write(IReadOnlyList<PendingWrite> writes, int waitMs, Action<string, long> storedHigher)
    {
        raw.sqlite3_busy_timeout(_db, waitMs);
        Run("BEGIN IMMEDIATE");
        var higher = new List<(string, long)>();
        try
        {
            if (!_tableReady) Run(CreateTable);
            _upsert ??= Statement("INSERT INTO kv (key, type, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET type = excluded.type, value = excluded.value");
            // Decided inside the write: another process's higher number is never put back.
            _upsertHigher ??= Statement("""
                INSERT INTO kv (key, type, value) VALUES (?1, ?2, ?3) ON CONFLICT(key) DO UPDATE SET
                  value = CASE WHEN kv.type = excluded.type AND typeof(kv.value) = 'integer' AND kv.value > excluded.value THEN kv.value ELSE excluded.value END,
                  type = excluded.type
                RETURNING value
                """);
            _delete ??= Statement("DELETE FROM kv WHERE key = ?1");
            foreach (var write in writes)
            {
                if (write.Key is null) Run("DELETE FROM kv");
                else if (write.Value is not { } value) Step(_delete, write.Key, null);
                else if (write.KeepHigher && StepReturning(_upsertHigher, write.Key, value) is { } stored && stored > value.Integer) higher.Add((write.Key, stored));
                else if (!write.KeepHigher) Step(_upsert, write.Key, value);
            }
            Run("COMMIT");
            _tableReady = true;
        }
        catch (StoreFileError)
        {
            raw.sqlite3_exec(_db, "ROLLBACK");
            if (!_tableReady) DisposeStatements();
            throw;
        }
        foreach (var (key, stored) in higher) storedHigher(key, stored);
        return Checkpoint();
    }

    /// <summary>True when the file is in write-ahead mode (a journal file beside it while open).</summary>
    public bool InWalMode
    {
        get
        {
            using var mode = Statement("PRAGMA journal_mode");
            return Step(mode) && Text(mode, 0).Equals("wal", StringComparison.OrdinalIgnoreCase);
        }
    }

    /// <summary>Moves what the journal holds into the database file and empties the journal;
    /// false when a reader elsewhere held it up (what is committed stays in the journal until the
    /// next try).</summary>
    public bool Checkpoint()
    {
        using var checkpoint = Statement("PRAGMA wal_checkpoint(TRUNCATE)");
        try
        {
            // The first column is 1 when the checkpoint could not finish.
            return !Step(checkpoint) || raw.sqlite3_column_int(checkpoint, 0) == 0;
        }
        catch (StoreFileError e) when (!e.Damaged)
        {
            return false;
        }
    }

    public void Dispose()
    {
        DisposeStatements();
        _db.Dispose();
    }

    /// <summary>SQLite refuses a database file that is a symbolic link (never followed out of the folder).</summary>
    private const int NoFollow = 0x01000000;

    private static sqlite3 OpenHandle(string name, int flags)
    {
        var rc = raw.sqlite3_open_v2(name, out var db, flags | NoFollow, null);
        if (rc == raw.SQLITE_OK) return db;
        var message = db is null ? raw.sqlite3_errstr(rc).utf8_to_string() : raw.sqlite3_errmsg(db).utf8_to_string();
        db?.Dispose();
        throw new StoreFileError(rc, message);
    }

    /// <summary>A file URI for <paramref name="path"/>: '%', '?' and '#' are escaped, as SQLite asks.</summary>
    private static string Uri(string path, string query)
    {
        var p = path.Replace('\\', '/').Replace("%", "%25").Replace("?", "%3f").Replace("#", "%23");
        return $"file:{(p.StartsWith('/') ? "" : "/")}{p}?{query}";
    }

    /// <summary>Journal mode and sync level, the integrity check and the schema check.</summary>
    private void Prepare(bool writable)
    {
        if (writable)
        {
            // Switching to WAL needs the file for a moment; a busy or read-only file keeps its
            // journal mode, which only matters for speed. Real damage shows here first, though.
            try
            {
                Run("PRAGMA journal_mode=WAL");
            }
            catch (StoreFileError e) when (!e.Damaged)
            {
            }
        }
        Run("PRAGMA synchronous=FULL");
        using (var check = Statement("PRAGMA quick_check"))
        {
            var result = Step(check) ? Text(check, 0) : "";
            if (result != "ok") throw new StoreFileError(raw.SQLITE_CORRUPT, $"integrity check failed: {result}", damaged: true);
        }
        var tables = new List<string>();
        using (var schema = Statement("SELECT name FROM sqlite_master"))
            while (Step(schema)) tables.Add(Text(schema, 0));
        var foreign = tables.Where(t => t != "kv").ToList();
        if (foreign.Count > 0) throw new StoreFileError(raw.SQLITE_CORRUPT, $"holds a foreign schema (tables {string.Join(", ", foreign)})", damaged: true);
        _tableReady = tables.Count == 1;
        if (!_tableReady) return;
        var columns = new List<string>();
        using (var info = Statement("SELECT name FROM pragma_table_info('kv')"))
            while (Step(info)) columns.Add(Text(info, 0));
        if (!columns.SequenceEqual(Columns)) throw new StoreFileError(raw.SQLITE_CORRUPT, $"holds a foreign schema (kv columns {string.Join(", ", columns)})", damaged: true);
    }

    private void ReadAll(Dictionary<string, StoredValue> values, Action<string> unreadableKey)
    {
        if (!_tableReady) return;
        using var read = Statement("SELECT key, type, value FROM kv");
        while (Step(read)) ReadRow(read, values, unreadableKey);
    }

    private static void ReadRow(sqlite3_stmt read, Dictionary<string, StoredValue> values, Action<string> unreadableKey)
    {
        var key = Text(read, 0);
        var column = raw.sqlite3_column_type(read, 2);
        StoredValue? value = (StoredKind)raw.sqlite3_column_int(read, 1) switch
        {
            StoredKind.Int when column == raw.SQLITE_INTEGER => new StoredValue(StoredKind.Int, raw.sqlite3_column_int64(read, 2), 0, null),
            StoredKind.Float when column is raw.SQLITE_FLOAT or raw.SQLITE_INTEGER => new StoredValue(StoredKind.Float, 0, (float)raw.sqlite3_column_double(read, 2), null),
            StoredKind.String when column != raw.SQLITE_NULL => new StoredValue(StoredKind.String, 0, 0, Text(read, 2)),
            _ => null,
        };
        if (value is null) unreadableKey(key);
        else values[key] = value.Value;
    }

    private sqlite3_stmt Statement(string sql)
    {
        var rc = raw.sqlite3_prepare_v2(_db, sql, out var stmt);
        if (rc == raw.SQLITE_OK) return stmt;
        stmt?.Dispose();
        throw Error(rc);
    }

    private void Run(string sql)
    {
        using var stmt = Statement(sql);
        while (Step(stmt))
        {
        }
    }

    /// <summary>Steps once: true for a row, false when done.</summary>
    private bool Step(sqlite3_stmt stmt)
    {
        var rc = raw.sqlite3_step(stmt);
        if (rc == raw.SQLITE_ROW) return true;
        if (rc == raw.SQLITE_DONE) return false;
        throw Error(rc);
    }

    /// <summary>Runs a statement that returns one whole number; that number.</summary>
    private long? StepReturning(sqlite3_stmt stmt, string key, StoredValue value)
    {
        Bind(stmt, key, value);
        try
        {
            return Step(stmt) ? raw.sqlite3_column_int64(stmt, 0) : null;
        }
        finally
        {
            raw.sqlite3_reset(stmt);
        }
    }

    private void Step(sqlite3_stmt stmt, string key, StoredValue? value)
    {
        Bind(stmt, key, value);
        try
        {
            Step(stmt);
        }
        finally
        {
            raw.sqlite3_reset(stmt);
        }
    }

    private static void Bind(sqlite3_stmt stmt, string key, StoredValue? value)
    {
        raw.sqlite3_reset(stmt);
        raw.sqlite3_clear_bindings(stmt);
        raw.sqlite3_bind_text(stmt, 1, key);
        if (value is { } v)
        {
            raw.sqlite3_bind_int(stmt, 2, (int)v.Type);
            _ = v.Type switch
            {
                StoredKind.Int => raw.sqlite3_bind_int64(stmt, 3, v.Integer),
                StoredKind.Float => raw.sqlite3_bind_double(stmt, 3, v.Real),
                _ => raw.sqlite3_bind_text(stmt, 3, v.Text ?? ""),
            };
        }
    }

    private static string Text(sqlite3_stmt stmt, int column) => raw.sqlite3_column_text(stmt, column).utf8_to_string() ?? "";

    private StoreFileError Error(int rc) => new(rc, raw.sqlite3_errmsg(_db).utf8_to_string());

    private void DisposeStatements()
    {
        _upsert?.Dispose();
        _upsertHigher?.Dispose();
        _delete?.Dispose();
        _upsert = _upsertHigher = _delete = null;
    }
}
