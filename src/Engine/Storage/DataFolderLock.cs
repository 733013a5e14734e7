using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Storage;

/// <summary>
/// One copy of the game per data folder: the first copy holds "twentyfour.lock" in the folder,
/// open and locked for as long as it runs (the operating system lets go of it when the process
/// ends, however it ends), and a second copy sees that lock and writes nothing. A folder where the
/// lock file cannot be made (read-only) runs without it; a lock file that is a symbolic link is
/// never followed.
/// </summary>
public sealed class DataFolderLock : IDisposable
{
    public const string FileName = "twentyfour.lock";

    private readonly FileStream? _stream;

    private DataFolderLock(FileStream? stream, bool inUse)
    {
        _stream = stream;
        InUse = inUse;
    }

    /// <summary>True when another copy holds the folder: this one must not write to it.</summary>
    public bool InUse { get; }

    /// <summary>Takes the folder's lock, or finds it held by another copy.</summary>
    public static DataFolderLock Take(string folder)
    {
        var path = Path.Combine(folder, FileName);
        try
        {
            if (new FileInfo(path).LinkTarget is not null)
            {
                Log.Error($"The data folder's lock '{path}' is a symbolic link, which is never followed; running without the lock.");
                return new DataFolderLock(null, inUse: false);
            }
            Directory.CreateDirectory(folder);
            var stream = new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None, 1, FileOptions.None);
            return new DataFolderLock(stream, inUse: false);
        }
        catch (IOException e) when (File.Exists(path) && IsSharingViolation(e))
        {
            return new DataFolderLock(null, inUse: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"The data folder's lock '{path}' cannot be made ({e.Message}); running without it, so a second copy on this folder would not be seen.");
            return new DataFolderLock(null, inUse: false);
        }
    }

    public void Dispose() => _stream?.Dispose();

    /// <summary>The lock is held elsewhere (not a missing folder or a full disk).</summary>
    private static bool IsSharingViolation(IOException e) =>
        e is not (FileNotFoundException or DirectoryNotFoundException or PathTooLongException) && (e.HResult & 0xFFFF) is 32 or 33 or 11;
}
