/*
 * Checks that Laya.MathUtil.lerp clamps its step to 0..1, and that LayaSample.glEvent passes an
 * event only to handlers subscribed under its name, with Laya.Init run before the hub is used.
 */
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Sequencing;

public class FacadeTests
{
    [Theory]
    [InlineData(0.25f, 12.5f)]
    [InlineData(-1f, 10f)]
    [InlineData(3f, 20f)]
    public void Lerp_clamps_its_step(float step, float expected) =>
        Assert.Equal(expected, Laya.MathUtil.lerp(10f, 20f, step));

    [Fact]
    public void The_global_event_hub_subscribes_broadcasts_and_unsubscribes_by_name()
    {
        using var f = new AnimFixture();
        Laya.Init();
        var got = new List<object?>();
        Action<object?> handler = got.Add;
        var hub = LayaSample.glEvent;
        hub.on!("score", this, handler);
        hub.events!("score", 5);
        hub.events!("other", 6);
        // The caller is null here although on was given this; the handler must still be removed,
        // or 7 would follow 5.
        hub.off!("score", null, handler);
        hub.events!("score", 7);
        Assert.Equal([5], got);
        Assert.NotNull(f.Host.Find(LayaTimer.HostName));
        Assert.Equal(0, LayaSample.commonData.newScore);
    }
}
