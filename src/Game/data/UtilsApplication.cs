using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Data;

/// <summary>Keeps the screen awake during mini-games and gives the player's setting back afterwards.</summary>
public static class UtilsApplication
{
    private static State S => FlowServices.Get<State>();

    private const int NothingSaved = -10;

    /// <summary>The screen sleep setting from before the first <see cref="ScreenNeverSleep"/>, or -10.</summary>
    public static int currentSleepTime { get => S.CurrentSleepTime; set => S.CurrentSleepTime = value; }

    public static void ScreenNeverSleep()
    {
        if (currentSleepTime == NothingSaved) currentSleepTime = ScreenSleep.Timeout;
        ScreenSleep.Timeout = ScreenSleep.NeverSleep;
    }

    public static void ResetScreenSleep()
    {
        if (currentSleepTime == NothingSaved) return;
        ScreenSleep.Timeout = currentSleepTime;
    }

    /// <summary>The screen-sleep setting saved before the game kept the screen on.</summary>
    private sealed class State
    {
        public int CurrentSleepTime = NothingSaved;
    }
}
