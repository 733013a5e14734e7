using Serilog;
using Serilog.Core;
using Serilog.Events;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests.Logging;

public sealed class EarlySinkTests
{
    private sealed class Collect : ILogEventSink
    {
        public List<string> Lines { get; } = new();

        /// <summary>
        /// Keeps level and text together, so one string comparison covers both.
        /// </summary>
        public void Emit(LogEvent logEvent) => Lines.Add($"{logEvent.Level} {logEvent.RenderMessage()}");
    }

    private static ILogger Through(ILogEventSink sink) => new LoggerConfiguration().MinimumLevel.Verbose().WriteTo.Sink(sink).CreateLogger();

    [Fact]
    public void Lines_logged_before_the_log_exists_reach_it_after_its_first_line_and_in_order()
    {
        var early = new EarlySink();
        var before = Through(early);
        before.Warning("{Text:l}", "no sound card");
        before.Information("{Text:l}", "settings read");
        var file = new Collect();

        early.HandOver(Through(file), firstLine: "TwentyFour 1.0.0 starts");
        before.Error("{Text:l}", "logged while the new log took over");

        Assert.Equal(["Information TwentyFour 1.0.0 starts", "Warning no sound card", "Information settings read", "Error logged while the new log took over"], file.Lines);
    }

    [Fact]
    public void A_log_never_set_up_keeps_only_the_first_lines_and_says_how_many_it_dropped()
    {
        var early = new EarlySink();
        var before = Through(early);
        for (var i = 0; i < EarlySink.MaxEvents + 5; i++) before.Information("{Text:l}", $"line {i}");
        var file = new Collect();

        early.HandOver(Through(file));

        // Five lines more than the limit are logged. The earliest MaxEvents are kept, and one
        // warning with the number dropped follows them, hence the extra one.
        Assert.Equal(EarlySink.MaxEvents + 1, file.Lines.Count);
        Assert.Equal($"Information line {EarlySink.MaxEvents - 1}", file.Lines[^2]);
        Assert.Equal("Warning 5 lines logged before the log was set up were dropped.", file.Lines[^1]);
    }
}
