namespace TwentyFour.Game.Data;

/// <summary>The game's event registry (money changes, house-ads banner control).</summary>
public sealed class EventDispatcher : EventRegistry<EventDispatcher>
{
    public void DispatchEvent(string? key, object? param = null) => Announce(key, param);
}
