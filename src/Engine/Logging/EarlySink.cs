using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace TwentyFour.Engine.Logging;

/// <summary>Keeps what is logged before the log's sinks exist (the start logs from worker threads
/// while the settings that name the log file are still being read) and hands it, in order, to the
/// first real logger. A process that never sets up its log keeps only the first lines.</summary>
internal sealed class EarlySink : ILogEventSink
{
    public const int MaxEvents = 200;

    private readonly Lock _gate = new();
    private readonly List<LogEvent> _events = new();
    private ILogger? _next;
    private int _dropped;

    public void Emit(LogEvent logEvent)
    {
        ILogger? next;
        lock (_gate)
        {
            next = _next;
            if (next is null)
            {
                if (_events.Count < MaxEvents) _events.Add(logEvent);
                else _dropped++;
                return;
            }
        }
        // Logged on another thread while the real logger took over: it goes there.
        next.Write(logEvent);
    }

    /// <summary>Writes <paramref name="firstLine"/> (when given), then what was kept, to
    /// <paramref name="logger"/>, which takes every later line.</summary>
    public void HandOver(ILogger logger, string? firstLine = null)
    {
        lock (_gate)
        {
            if (_next is not null) return;
            if (firstLine is not null) logger.Information("{Text:l}", firstLine);
            foreach (var e in _events) logger.Write(e);
            if (_dropped > 0) logger.Warning("{Text:l}", $"{_dropped} lines logged before the log was set up were dropped.");
            _events.Clear();
            _next = logger;
        }
    }
}
