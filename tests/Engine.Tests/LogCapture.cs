using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests;

/// <summary>Collects log lines raised while it is alive, from any thread.</summary>
public sealed class LogCapture : IDisposable
{
    private readonly List<LogMessage> _messages = new();

    public LogCapture() => Log.MessageReceived += OnMessage;

    public List<LogMessage> Messages
    {
        get
        {
            lock (_messages) return _messages.ToList();
        }
    }

    /// <summary>The warning-or-worse lines, oldest first.</summary>
    public List<string> Problems => Messages.Where(m => m.Level > LogLevel.Info).Select(m => m.Message).ToList();

    /// <summary>The one warning-or-worse line, failing when there is none or several.</summary>
    public string SingleProblem() => Assert.Single(Messages, m => m.Level > LogLevel.Info).Message;

    public bool Has(string fragment) => Messages.Any(m => m.Message.Contains(fragment, StringComparison.Ordinal));

    private void OnMessage(LogMessage m)
    {
        lock (_messages) _messages.Add(m);
    }

    public void Dispose() => Log.MessageReceived -= OnMessage;
}
