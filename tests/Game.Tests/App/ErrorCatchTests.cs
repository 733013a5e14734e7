/*
 * Follows a logged error from capture to the log file. ErrorCatch first puts each error into a
 * mirror entry of the key-value store, and the next frame appends the mirror to the file and
 * empties it. The mirror is what survives when the process ends between those two steps. Init has
 * to run before the errors are logged, and the tests drive frames by hand to look at both sides of
 * the write. LogRecorder listens alongside and supplies the expected messages and traces.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

public sealed class ErrorCatchTests : IDisposable
{
    private readonly ServicesScope _services = new();
    private readonly LogRecorder _log = new();
    private HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _log.Dispose();
        _services.Dispose();
    }

    private string LogFile => Path.Combine(_services.DataDir, "log.txt");

    /// <summary>
    /// The fallback text tells an entry that was never written from one that was written and then
    /// emptied.
    /// </summary>
    private static string Mirror => Store.Current.GetString(Application.ProductName + "_cache", "<absent>");

    /// <summary>What the file must hold for the recorded errors: each message, a line break and its trace.</summary>
    private string Entries(params string[] messages) => string.Concat(messages.Select(text =>
    {
        // Single throws if two recorded messages share a text, so each test logs distinct ones.
        var m = _log.Messages.Single(m => m.Message == text);
        return m.Message + "\n" + m.StackTrace;
    }));

    [Fact]
    public void A_first_run_creates_an_empty_file_and_an_error_reaches_it_at_the_next_frame_with_its_trace()
    {
        Assert.False(File.Exists(LogFile));
        ErrorCatch.inst.Init();
        Assert.Equal("", File.ReadAllText(LogFile));

        Log.Error("first failure");
        Assert.Equal("", File.ReadAllText(LogFile));
        Assert.Equal(Entries("first failure"), Mirror);
        Assert.Contains(nameof(A_first_run_creates_an_empty_file_and_an_error_reaches_it_at_the_next_frame_with_its_trace), Mirror);

        _host.Frame();
        Assert.Equal(Entries("first failure"), File.ReadAllText(LogFile));
        Assert.Equal("", Mirror);
    }

    [Fact]
    public void Errors_and_exceptions_of_one_frame_are_written_together_in_order_and_lower_levels_never()
    {
        ErrorCatch.inst.Init();
        Log.Error("one");
        Log.Warning("a warning");
        Log.Info("some progress");
        Log.Exception(new InvalidOperationException("two"), "while testing");
        Log.Error("three");

        _host.Frame();
        // The second frame would repeat the entries if the first had not emptied the mirror.
        _host.Frame();

        Assert.Equal(Entries("one", "while testing: two", "three"), File.ReadAllText(LogFile));
    }

    [Fact]
    public void What_was_captured_when_the_process_died_is_written_in_the_first_frame_of_the_next_run()
    {
        // Earlier content must be kept, so the write has to append.
        File.WriteAllText(LogFile, "earlier run\n");
        ErrorCatch.inst.Init();
        Log.Error("last words");
        var expected = "earlier run\n" + Entries("last words");

        // The process ends before a frame runs; the next run opens the same store file again.
        _host.Dispose();
        var file = Store.Current.File;
        // Opening the file anew drops whatever lived only in memory, so the mirror must have
        // reached the disk when the error was logged.
        Store.Current = KeyValueStore.Open(file);
        _host = new HeadlessHost();
        ErrorCatch.inst.Init();
        // Init alone leaves the file as it was; the leftover entry waits for the first frame.
        Assert.Equal("earlier run\n", File.ReadAllText(LogFile));

        _host.Frame();
        Assert.Equal(expected, File.ReadAllText(LogFile));
    }

    [Fact]
    public void Errors_logged_on_other_threads_all_arrive_whole_and_in_each_threads_order()
    {
        ErrorCatch.inst.Init();
        const int threads = 4, each = 50;
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            for (var i = 0; i < each; i++) Log.Error($"thread {t} error {i:000}");
        })).ToList();
        workers.ForEach(w => w.Start());
        // Joining first means all 200 errors are recorded before the frame that writes them, and
        // nothing is added while the text is checked.
        workers.ForEach(w => w.Join());

        _host.Frame();
        var text = File.ReadAllText(LogFile);

        for (var t = 0; t < threads; t++)
        {
            // Searching for message, line break and trace as one string fails with -1 if another
            // thread's entry cut into it. Rising positions then prove the order within the thread.
            var at = Enumerable.Range(0, each).Select(i => text.IndexOf(Entries($"thread {t} error {i:000}"), StringComparison.Ordinal)).ToList();
            Assert.DoesNotContain(-1, at);
            Assert.Equal(at.Order(), at);
        }
        // Equal total length rules out lost, doubled or stray text; each entry counts its message,
        // one line break and its trace.
        Assert.Equal(_log.Messages.Where(m => m.Level >= LogLevel.Error).Sum(m => m.Message.Length + 1 + m.StackTrace.Length), text.Length);
        _host.Frame();
        Assert.Equal("", Mirror);
    }
}
