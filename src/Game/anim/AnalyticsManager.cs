
namespace TwentyFour.Game.Anim;

/// <summary>The one place an analytics back end would be attached. None is: reports go nowhere.</summary>
public sealed class AnalyticsManager : SingerObject<AnalyticsManager>
{
    public enum AnalyticsType
    {
        Install = 0,
        EnterApp = 1,
        ClickBanner = 2,
        ClickVideo = 3,
        Score = 4,
        GameTime = 5,
        GameTimes = 6,
        StopTimes = 7,
    }

    public void SendAnalytics(AnalyticsType type, int value)
    {
    }
}
