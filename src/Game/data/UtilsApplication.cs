using TwentyFour.Engine.Platform;

namespace TwentyFour.Game.Data;

/// <summary>Keeps the screen awake during mini-games and gives the player's setting back afterwards.</summary>
public static class UtilsApplication
{
    private const int NothingSaved = -10;

    /// <summary>The screen sleep setting from before the first <see cref="ScreenNeverSleep"/>, or -10.</summary>
    public static int currentSleepTime = NothingSaved;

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
}
