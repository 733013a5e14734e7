using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Tests.Logging;

public sealed class LogHookTests
{
    [Fact]
    public void A_hook_that_logs_does_not_hear_its_own_messages_and_cannot_recurse()
    {
        var heard = new List<string>();
        var depth = 0;
        void Hook(LogMessage m)
        {
            heard.Add(m.Message);
            // Bounded here so that a missing guard fails the test instead of overflowing the stack.
            if (++depth < 5) Log.Error("while handling " + m.Message);
        }
        Log.MessageReceived += Hook;
        try
        {
            Log.Error("first");
            Log.Warning("second");
        }
        finally
        {
            Log.MessageReceived -= Hook;
        }
        Assert.Equal(new[] { "first", "second" }, heard);
    }
}
