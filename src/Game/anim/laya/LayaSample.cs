using TwentyFour.Game.Data;

namespace TwentyFour.Game.Anim;

/// <summary>Shared data and a global event hub in the facade's style, over <see cref="EventBroader"/>.</summary>
public static class LayaSample
{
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

    public static CommonData commonData { get; private set; } = new();

    public static GlEvent glEvent { get; private set; } = new();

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
}
