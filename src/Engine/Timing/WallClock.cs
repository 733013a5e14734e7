using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Timing;

/// <summary>Local date and time.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
    public DateTime Now => DateTime.Now;
}

/// <summary>A wall clock that moves only when told to; the headless host advances it with its frames.</summary>
public sealed class ManualWallClock(DateTime start) : IWallClock
{
    public DateTime Now { get; set; } = start;

    public void Advance(double seconds) => Now = Now.AddSeconds(seconds);
}

/// <summary>The current host's wall clock.</summary>
public static class WallClock
{
    private static readonly SystemWallClock Fallback = new();

    public static DateTime Now => (GameHost.Current?.WallClock ?? Fallback).Now;
}
