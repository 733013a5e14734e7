namespace TwentyFour.Engine.Storage;

/// <summary>Why the store's file could not be read or written. <see cref="Damaged"/> is true only
/// for real damage (not a database, a failed integrity check, a foreign schema); every other
/// error (locked, full, read-only, cannot open) leaves the file as it is.</summary>
internal sealed class StoreFileError : Exception
{
    // SQLite result codes that say the file itself is broken.
    private const int Corrupt = 11;
    private const int NotADatabase = 26;

    /// <summary>An error with SQLite's result code; corruption codes count as damage.</summary>
    public StoreFileError(int code, string message)
        : this(code, message, (code & 0xFF) is Corrupt or NotADatabase)
    {
    }

    public StoreFileError(int code, string message, bool damaged)
        : base(message)
    {
        Code = code;
        Damaged = damaged;
    }

    /// <summary>The SQLite result code (primary code in the low byte).</summary>
    public int Code { get; }

    public bool Damaged { get; }
}
