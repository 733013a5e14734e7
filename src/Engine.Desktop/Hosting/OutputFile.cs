namespace TwentyFour.Engine.Desktop.Hosting;

/// <summary>A file the run will write at its end (a screenshot), checked at start-up so that a
/// name that cannot be written stops the run before it is played rather than after.</summary>
internal static class OutputFile
{
    /// <summary>The full path; a <see cref="WindowArgumentError"/> naming <paramref name="flag"/>
    /// when nothing could be written there.</summary>
    public static string Check(string flag, string path, string accepted)
    {
        string Fail(string problem) => throw new WindowArgumentError($"Flag '{flag}' needs {accepted}; '{path}': {problem}.");

        if (string.IsNullOrWhiteSpace(path) || path.Any(char.IsControl)) return Fail("that is not a file name");
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return Fail($"that is not a file name ({e.Message})");
        }
        if (Directory.Exists(full)) return Fail("it is a folder");
        var folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder)) return Fail("its folder does not exist");
        var existed = File.Exists(full);
        try
        {
            // Opening for writing is the only true test: permissions, read-only mounts and /proc
            // all answer here. A file made only for the test is removed again.
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write, FileShare.ReadWrite)) { }
            if (!existed) File.Delete(full);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return Fail($"it cannot be written ({e.Message})");
        }
        return full;
    }
}
