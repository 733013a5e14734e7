/*
 * Rejects an unusable target path before anything is started, then brings up a windowless host,
 * the language and the levels, and writes the report from today's records. The checks and the
 * write share one absolute path, and each handled failure ends as one line on the error writer and
 * exit code 2.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Progress;

namespace TwentyFour.Game.Game24;

/// <summary>Writes the progress report of the data folder's store without opening a window, for
/// the command line.</summary>
public static class ReportCommand
{
    /// <summary>0 when the report was written; 2, with the reason on <paramref name="error"/>,
    /// when <paramref name="path"/> cannot be written.</summary>
    public static int Run(string path, LanguageType? language, TextWriter output, TextWriter error)
    {
        string full;
        try
        {
            full = Path.GetFullPath(path);
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            error.WriteLine($"Flag '--report': '{path}' is not a usable file name ({e.Message}).");
            return 2;
        }
        var folder = Path.GetDirectoryName(full);
        // A root such as "/" has no parent, so GetDirectoryName gives null and the run stops here;
        // missing folders are not created.
        if (string.IsNullOrEmpty(folder) || !Directory.Exists(folder))
        {
            error.WriteLine($"Flag '--report': the folder '{folder}' does not exist.");
            return 2;
        }
        if (Directory.Exists(full))
        {
            error.WriteLine($"Flag '--report': '{full}' is a folder, not a file.");
            return 2;
        }
        using var host = new HeadlessHost(now: DateTime.Now);
        // A null language leaves the checker's current delegate in place; a given one is set
        // before the language manager initialises.
        if (language is { } chosen) LanguageChecker.inst.GetLanguageType = () => chosen;
        LanguageManager.inst.Init();
        TwentyFourLvlMgr.inst.Init();
        // The path checks cannot foresee a locked or read-only file, so the write can still fail;
        // other exception types pass to the caller after the host is disposed.
        try
        {
            var pages = new ProgressReport(new RecordsSummary(ProgressRecords.Today)).Write(full);
            output.WriteLine($"Report of {pages} page(s) written to '{full}'.");
            return 0;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            error.WriteLine($"Flag '--report': '{full}' cannot be written: {e.Message}");
            return 2;
        }
    }
}
