/*
 * Subscribes to the log event on construction and keeps each message in arrival order until
 * Dispose unsubscribes.
 */
using TwentyFour.Engine.Logging;

namespace TwentyFour.Game.Tests.App;

/// <summary>Collects the log lines raised while it is alive.</summary>
public sealed class LogRecorder : IDisposable
{
    private readonly List<LogMessage> _messages = new();

    public LogRecorder() => Log.MessageReceived += OnMessage;

    /// <summary>
    /// This is the live list, not a copy; read it once the logging threads have finished.
    /// </summary>
    public IReadOnlyList<LogMessage> Messages => _messages;

    public IEnumerable<string> Errors => _messages.Where(m => m.Level >= LogLevel.Error).Select(m => m.Message);

    public IEnumerable<string> Problems => _messages.Where(m => m.Level >= LogLevel.Warning).Select(m => m.Message);

    private void OnMessage(LogMessage m)
    {
        // The event can be raised on several threads at once.
        lock (_messages) _messages.Add(m);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
