using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsApplicationTests : IDisposable
{
    private readonly ServicesScope _services = new();

    public UtilsApplicationTests() => UtilsApplication.currentSleepTime = -10;

    public void Dispose()
    {
        UtilsApplication.currentSleepTime = -10;
        _services.Dispose();
    }

    [Fact]
    public void Resetting_before_keeping_awake_leaves_the_setting_alone()
    {
        _services.Platform.SleepTimeout = 45;
        UtilsApplication.ResetScreenSleep();
        Assert.Equal(45, _services.Platform.SleepTimeout);
    }

    [Fact]
    public void The_setting_from_before_the_first_keep_awake_comes_back()
    {
        _services.Platform.SleepTimeout = 45;
        UtilsApplication.ScreenNeverSleep();
        Assert.Equal(ScreenSleep.NeverSleep, _services.Platform.SleepTimeout);
        UtilsApplication.ScreenNeverSleep();
        UtilsApplication.ResetScreenSleep();
        Assert.Equal(45, _services.Platform.SleepTimeout);
    }
}
