/*
 * Checks that work posted to the host's main-thread queue runs during a frame, on the thread that
 * steps the frame. One test floods the queue from eight threads, the other posts from inside
 * running work to check order and deferral.
 */
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests.Core;

public sealed class MainThreadQueueTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Work_posted_from_many_threads_runs_once_each_on_the_main_thread()
    {
        const int threads = 8, perThread = 1250;
        var mainThread = Environment.CurrentManagedThreadId;
        var seen = new int[threads * perThread];
        var offMain = 0;
        using var go = new ManualResetEventSlim();
        var workers = Enumerable.Range(0, threads).Select(t => new Thread(() =>
        {
            go.Wait();
            for (var i = 0; i < perThread; i++)
            {
                // A fresh local per pass gives the closure its own slot: thread 2 with i = 3 marks
                // slot 2503.
                var id = t * perThread + i;
                _host.MainThread.Post(() =>
                {
                    // These counters need no lock as long as the queue runs its work on the main
                    // thread, which offMain checks.
                    seen[id]++;
                    if (Environment.CurrentManagedThreadId != mainThread) offMain++;
                });
            }
        })).ToList();
        workers.ForEach(w => w.Start());
        go.Set();
        // Joining first ensures that the posts are all queued before the single frame that must
        // run them.
        workers.ForEach(w => w.Join());
        _host.Frame();
        Assert.All(seen, n => Assert.Equal(1, n));
        Assert.Equal(0, offMain);
    }

    [Fact]
    public void Work_posted_while_the_queue_runs_waits_for_the_next_frame_and_order_holds()
    {
        var order = new List<string>();
        _host.MainThread.Post(() =>
        {
            order.Add("a");
            _host.MainThread.Post(() => order.Add("c"));
        });
        _host.MainThread.Post(() => order.Add("b"));
        _host.Frame();
        Assert.Equal(new[] { "a", "b" }, order);
        _host.Frame();
        Assert.Equal(new[] { "a", "b", "c" }, order);
    }
}
