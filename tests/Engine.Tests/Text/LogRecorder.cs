/*
 * Subscribes to the static log event when built and unsubscribes in Dispose, so it must be
 * disposed to stop collecting.
 */
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests.Text;

/// <summary>Collects the warnings and errors logged while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<string> _messages = [];

    public LogRecorder() => Log.MessageReceived += OnMessage;

    public IReadOnlyList<string> Messages
    {
        get
        {
            // Copies under the lock, so the returned list stays fixed while other threads log.
            lock (_messages) return [.. _messages];
        }
    }

    private void OnMessage(LogMessage message)
    {
        if (message.Level == LogLevel.Info) return;
        lock (_messages) _messages.Add(message.Message);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
