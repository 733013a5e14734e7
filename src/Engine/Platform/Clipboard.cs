using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Platform;

/// <summary>The system clipboard's text. Kept in memory (per flow) until a window backend
/// installs <see cref="Backend"/>.</summary>
public static class Clipboard
{
    private static State S => FlowServices.Get<State>();

    /// <summary>Reads and writes the system clipboard; null keeps the text in memory.</summary>
    public static (Func<string> Get, Action<string> Set)? Backend { get => S.Backend; set => S.Backend = value; }

    public static string Text
    {
        get => S.Backend?.Get() ?? S.Memory;
        set
        {
            var s = S;
            s.Memory = value;
            s.Backend?.Set(value);
        }
    }

    private sealed class State
    {
        public string Memory = "";
        public (Func<string> Get, Action<string> Set)? Backend;
    }
}
