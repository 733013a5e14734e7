using System.Collections.Concurrent;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Threading;

/// <summary>Work posted from any thread, run on the main thread at one fixed point of the frame,
/// in posting order. What is posted while the queue runs waits for the next frame.</summary>
public sealed class MainThreadQueue
{
    private readonly ConcurrentQueue<Action> _queue = new();

    public void Post(Action work) => _queue.Enqueue(work);

    internal void RunPending()
    {
        var count = _queue.Count;
        for (var i = 0; i < count && _queue.TryDequeue(out var work); i++)
        {
            try
            {
                work();
            }
            catch (Exception e)
            {
                Log.Exception(e, "main-thread work");
            }
        }
    }
}
