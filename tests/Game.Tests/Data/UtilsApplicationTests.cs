/*
 * Checks that keeping the screen awake can be undone: the first ScreenNeverSleep remembers the
 * timeout in force, and ResetScreenSleep restores it or, with nothing remembered, changes nothing.
 */
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsApplicationTests : IDisposable
{
    private readonly ServicesScope _services = new();

    public void Dispose()
    {
        _services.Dispose();
    }

    [Fact]
    public void Resetting_before_keeping_awake_leaves_the_setting_alone()
    {
        ScreenSleep.Timeout = 45;
        UtilsApplication.ResetScreenSleep();
        Assert.Equal(45, ScreenSleep.Timeout);
    }

    [Fact]
    public void The_setting_from_before_the_first_keep_awake_comes_back()
    {
        ScreenSleep.Timeout = 45;
        UtilsApplication.ScreenNeverSleep();
        Assert.Equal(ScreenSleep.NeverSleep, ScreenSleep.Timeout);
        // The second call finds NeverSleep already set and must not remember that in place of 45.
        UtilsApplication.ScreenNeverSleep();
        UtilsApplication.ResetScreenSleep();
        Assert.Equal(45, ScreenSleep.Timeout);
    }
}
