using System.Diagnostics;
using System.Runtime.CompilerServices;
using Serilog;
using Serilog.Events;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Logging;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

/// <summary>One log line as the message hook sees it.</summary>
public readonly record struct LogMessage(string Message, string StackTrace, LogLevel Level);

/// <summary>
/// The engine's log: console and file sinks (set up by the executable) and a message hook that
/// may be raised on any thread. Warnings and above carry a stack trace when someone listens.
/// The sinks are the executable's (one log per process); the hook belongs to the flow that logs
/// (see <see cref="FlowServices"/>), so a test hears its own lines only.
/// </summary>
public static class Log
{
    private static readonly EarlySink Early = new();
    private static ILogger _logger = new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(Early).CreateLogger();

    [ThreadStatic]
    private static bool _raising;

    /// <summary>Raised on the thread that logged, for every message of this flow.</summary>
    public static event Action<LogMessage>? MessageReceived
    {
        add => FlowServices.Get<Hook>().Handlers += value;
        remove => FlowServices.Get<Hook>().Handlers -= value;
    }

    /// <summary>Routes messages to the console and, when <paramref name="filePath"/> is given, to a
    /// file that rolls over at <paramref name="fileSizeLimit"/> bytes keeping a few old files. A
    /// log file that cannot be made leaves the console alone, with a warning saying why; false then.
    /// The first call writes <paramref name="firstLine"/> (which build runs where), then what was
    /// logged before it.</summary>
    public static bool Configure(bool console, string? filePath, long fileSizeLimit = 2 * 1024 * 1024, int retainedFiles = 3, string? firstLine = null)
    {
        const string template = "{Timestamp:HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}";
        LoggerConfiguration Console()
        {
            var c = new LoggerConfiguration().MinimumLevel.Verbose();
            return console ? c.WriteTo.Console(outputTemplate: template, standardErrorFromLevel: LogEventLevel.Warning) : c;
        }

        string? problem = null;
        var config = Console();
        if (filePath is not null)
        {
            try
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(filePath))!);
                config = config.WriteTo.File(filePath, outputTemplate: "{Timestamp:yyyy-MM-dd HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}",
                    fileSizeLimitBytes: fileSizeLimit, rollOnFileSizeLimit: true, retainedFileCountLimit: retainedFiles, shared: false);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                problem = e is PathTooLongException ? "its name is too long" : e.Message.TrimEnd('.');
                config = Console();
            }
        }
        var old = _logger;
        var made = config.CreateLogger();
        Early.HandOver(made, firstLine);
        _logger = made;
        CloseQuietly(old);
        if (problem is not null) Warning($"The log file '{filePath}' cannot be written ({problem}); logging to the console only.");
        return problem is null;
    }

    /// <summary>Makes and drops a console logger like the one <see cref="Configure"/> makes, on a
    /// worker thread at start-up: the logging library's first set-up takes longer than anything
    /// the start does before it, so the real one then comes at once.</summary>
    public static void Prepare()
    {
        using var warm = new LoggerConfiguration().MinimumLevel.Verbose()
            .WriteTo.Console(outputTemplate: "{Timestamp:HH:mm:ss.fff} [{Level:u3}] {Message:lj}{NewLine}{Exception}", standardErrorFromLevel: LogEventLevel.Warning)
            .CreateLogger();
    }

    /// <summary>Flushes and closes the sinks (at quit); a disk that cannot take the last lines is
    /// said on the console, not thrown.</summary>
    public static void Close()
    {
        var old = _logger;
        _logger = new LoggerConfiguration().CreateLogger();
        CloseQuietly(old);
    }

    private static void CloseQuietly(ILogger logger)
    {
        try
        {
            (logger as IDisposable)?.Dispose();
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            System.Console.Error.WriteLine($"The log file could not be completed: {e.Message}");
        }
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Info(string message)
    {
        _logger.Information("{Text:l}", message);
        Raise(message, LogLevel.Info, null);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Warning(string message)
    {
        _logger.Warning("{Text:l}", message);
        Raise(message, LogLevel.Warning, null);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Error(string message)
    {
        _logger.Error("{Text:l}", message);
        Raise(message, LogLevel.Error, null);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    public static void Exception(Exception e, string? context = null)
    {
        var message = context is null ? e.Message : $"{context}: {e.Message}";
        _logger.Error(e, "{Text:l}", message);
        Raise(message, LogLevel.Exception, e.StackTrace ?? string.Empty);
    }

    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void Raise(string message, LogLevel level, string? stackTrace)
    {
        var hook = FlowServices.Get<Hook>().Handlers;
        // A hook that logs (say, its own store write failing) would otherwise call itself until the
        // stack overflows; its messages still reach the sinks.
        if (hook is null || _raising) return;
        // Two frames: this one and the public call, neither inlined, so the trace starts at the caller.
        stackTrace ??= level == LogLevel.Info ? string.Empty : new StackTrace(2, false).ToString();
        _raising = true;
        try
        {
            hook(new LogMessage(message, stackTrace, level));
        }
        catch (System.Exception e)
        {
            _logger.Error(e, "log hook failed");
        }
        finally
        {
            _raising = false;
        }
    }

    private sealed class Hook
    {
        public Action<LogMessage>? Handlers;
    }
}
