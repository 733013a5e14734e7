/*
 * Checks the components that start bounces or tweens at random intervals: QelRandomBounce,
 * ZuRandomTween and QelRandomTween. Chance is taken out by giving the interval equal ends and by
 * using percentages that settle the draw. Drivers are configured on inactive nodes, then
 * activated, and the fixture runs long enough for a known number of intervals to pass.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Effects;

public class RandomDriverTests
{
    /// <summary>A bouncer over two buttons, created inactive so its fields are set before it wakes.</summary>
    private static (QelRandomBounce Driver, List<BounceEff> Buttons) Bouncer(AnimFixture f, int percent)
    {
        f.Probe.SetActive(false);
        var buttons = new List<BounceEff>();
        for (var i = 0; i < 2; i++) buttons.Add(new Node("b" + i, f.Probe).AddComponent<BounceEff>());
        var driver = f.Probe.AddComponent<QelRandomBounce>();
        driver.tweeners.AddRange(buttons);
        // Equal ends make the random wait exactly 0.1 seconds, so the tests can count on a draw
        // within 0.15.
        driver.tweenCd = new Vector2(0.1f, 0.1f);
        driver.tweenPercent = percent;
        f.Probe.SetActive(true);
        return (driver, buttons);
    }

    /// <summary>
    /// A button counts as bounced once its scaler is set, which still holds after its scale has
    /// come back to rest.
    /// </summary>
    private static int Bounces(List<BounceEff> buttons) => buttons.Count(b => b.scaler is not null);

    /// <summary>
    /// At 100 the draw must succeed and at -1 it must fail, so the outcome does not depend on the
    /// random numbers.
    /// </summary>
    [Theory]
    [InlineData(100, true)]
    [InlineData(-1, false)]
    public void The_draw_decides_whether_a_button_bounces(int percent, bool bounces)
    {
        using var f = new AnimFixture();
        var (_, buttons) = Bouncer(f, percent);
        f.Run(1);
        Assert.Equal(bounces, Bounces(buttons) > 0);
    }

    [Fact]
    public void Stop_resets_every_button_and_stops_drawing()
    {
        using var f = new AnimFixture();
        var (driver, buttons) = Bouncer(f, 100);
        f.Run(0.15);
        // One wait of 0.1 has passed by 0.15 seconds, so a bounce is under way and Stop has
        // something to reset.
        Assert.Contains(buttons, b => b.Node.LocalScale != Vector3.One);
        driver.Stop();
        Assert.All(buttons, b => Assert.Equal(b.origin, b.Node.LocalScale));
        // A full second would hold about ten more draws; the unchanged scales show that none took
        // place.
        f.Run(1);
        Assert.All(buttons, b => Assert.Equal(b.origin, b.Node.LocalScale));
        driver.Play();
        f.Run(0.15);
        Assert.Contains(buttons, b => b.Node.LocalScale != Vector3.One);
    }

    [Fact]
    public void Random_tweens_replay_from_their_start_and_may_begin_at_once()
    {
        using var f = new AnimFixture();
        f.Probe.SetActive(false);
        var tw = f.Probe.AddComponent<QelTweenPos>();
        tw.from = new Vector3(-10, 0, 0);
        tw.to = new Vector3(10, 0, 0);
        tw.duration = 1f;
        // The tween starts disabled, so only the driver can be what enables and plays it.
        tw.Enabled = false;
        var driver = f.Probe.AddComponent<ZuRandomTween>();
        driver.tweener = tw;
        driver.isBegineTween = true;
        driver.tweenCd = new Vector2(5f, 5f);
        f.Probe.SetActive(true);
        Assert.True(tw.Enabled);
        Assert.True(tw.isPlaying);
        Assert.Equal(-10f, f.Probe.LocalPosition.X);
        // The first play came from isBegineTween, and the next is 5 seconds away, so this driver
        // does not disturb the 0.9 second run below.
        Assert.Equal(5f, driver.twTime);

        var host = new Node("many");
        host.SetActive(false);
        var many = host.AddComponent<QelRandomTween>();
        many.tweeners.Add(tw);
        many.tweenCd = new Vector2(0.5f, 0.5f);
        many.tweenPercent = 100;
        host.SetActive(true);
        f.Run(0.9);
        // Without a replay the tween would stand near 0.9. The replay at 0.5 sends it back to its
        // start, leaving 0.9 - 0.5 = 0.4, with some slack for frame steps.
        Assert.InRange(tw.curTime, 0.35f, 0.45f);
    }
}
