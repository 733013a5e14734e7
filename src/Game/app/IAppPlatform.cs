namespace TwentyFour.Game.App;

/// <summary>The platform services the application shell calls: the URL handler, the intent
/// stand-in, the screen sleep setting and the frame-rate target.</summary>
public interface IAppPlatform
{
    void OpenURL(string url);

    void StartActivity(AndroidIntent intent);

    /// <summary>Seconds before the screen sleeps, or <see cref="ScreenSleep.NeverSleep"/> /
    /// <see cref="ScreenSleep.SystemSetting"/>.</summary>
    int SleepTimeout { get; set; }

    int TargetFrameRate { get; set; }
}

public static class ScreenSleep
{
    public const int NeverSleep = -1;
    public const int SystemSetting = -2;
}
