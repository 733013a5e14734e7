namespace TwentyFour.Game.Data;

/// <summary>The broadcast registry, separate from <see cref="EventDispatcher"/> (language changes).</summary>
public sealed class EventBroader : EventRegistry<EventBroader>
{
    public void BroadEvent(string? key, object? param = null) => Announce(key, param);
}
