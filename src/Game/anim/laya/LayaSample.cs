using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Shared data and a global event hub in the facade's style, over <see cref="EventBroader"/>.</summary>
public static class LayaSample
{
    private static State S => HostLocal<State>.Get(static () => new State());

    public sealed class CommonData
    {
        public int newScore;
    }

    /// <summary>Broadcast, unsubscribe and subscribe by event name; the target argument is not used.</summary>
    public sealed class GlEvent
    {
        public Action<string, object?>? events;
        public Action<string, object?, Action<object?>>? off;
        public Action<string, object?, Action<object?>>? on;
    }

    public static CommonData commonData { get => S.CommonData; private set => S.CommonData = value; }

    public static GlEvent glEvent { get => S.GlEvent; private set => S.GlEvent = value; }

    public static void Init()
    {
        commonData = new CommonData();
        glEvent = new GlEvent
        {
            events = static (name, data) => EventBroader.inst.BroadEvent(name, data),
            off = static (name, _, handler) => EventBroader.inst.RemoveEvent(name, handler),
            on = static (name, _, handler) => EventBroader.inst.AddEvent(name, handler),
        };
    }

    /// <summary>The shared data and event bridge of this host.</summary>
    private sealed class State
    {
        public CommonData CommonData = new();
        public GlEvent GlEvent = new();
    }
}
