/*
 * Pins down the easing function QelTweenBase.GetValueByProgress, which turns a progress from 0 to
 * 1 into an eased value. A table fixes single points, a second test checks both ends of the shaped
 * eases, and a third covers the curve supplied by the caller.
 */
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim;

public class EaseTests
{
    /// <summary>
    /// Reversing feeds 1 - p into the same ease: EaseIn squares its input, so a reversed 0.25 gives
    /// 0.75 * 0.75 = 0.5625. EaseInBounce mirrors EaseOutBounce, 1 - 0.765625 = 0.234375 at the
    /// middle. The Back eases leave the range 0 to 1 on purpose. A custom curve that is null and an
    /// unknown ease both give 0 instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(EaseType.Line, 0.25f, false, 0.25f)]
    [InlineData(EaseType.Line, 0.25f, true, 0.75f)]
    [InlineData(EaseType.EaseIn, 0.5f, false, 0.25f)]
    [InlineData(EaseType.EaseIn, 0.25f, true, 0.5625f)]
    [InlineData(EaseType.EaseOut, 0.5f, false, 0.75f)]
    [InlineData(EaseType.EaseInOut, 0.25f, false, 0.125f)]
    [InlineData(EaseType.EaseInOut, 0.75f, false, 0.875f)]
    [InlineData(EaseType.EaseInOut, 0.25f, true, 0.875f)]
    [InlineData(EaseType.EaseInSine, 0.5f, false, 0.29289323f)]
    [InlineData(EaseType.EaseOutSine, 0.5f, false, 0.70710677f)]
    [InlineData(EaseType.EaseInOutSine, 0.25f, false, 0.14644662f)]
    [InlineData(EaseType.EaseOutBounce, 0.2f, false, 0.3025f)]
    [InlineData(EaseType.EaseOutBounce, 0.5f, false, 0.765625f)]
    [InlineData(EaseType.EaseOutBounce, 0.8f, false, 0.94f)]
    [InlineData(EaseType.EaseOutBounce, 1f, false, 1f)]
    [InlineData(EaseType.EaseOutBounce, 0f, true, 1f)]
    [InlineData(EaseType.EaseInBounce, 0.5f, false, 0.234375f)]
    [InlineData(EaseType.EaseInOutBounce, 0.25f, false, 0.1171875f)]
    [InlineData(EaseType.EaseInOutBounce, 0.75f, false, 0.8828125f)]
    [InlineData(EaseType.BackIn, 0.5f, false, -0.0876975f)]
    [InlineData(EaseType.BackIn, 0.5f, true, -0.0876975f)]
    [InlineData(EaseType.BackIn, 0.25f, true, 0.18259031f)]
    [InlineData(EaseType.BackOut, 0.5f, false, 1.0876975f)]
    [InlineData(EaseType.BackInOut, 0.25f, false, -0.09968184f)]
    [InlineData(EaseType.BackInOut, 0.75f, false, 1.0996819f)]
    [InlineData(EaseType.CustomCurve, 0.7f, false, 0f)]
    [InlineData((EaseType)99, 0.7f, false, 0f)]
    public void Ease_gives_the_tabled_value(EaseType ease, float p, bool rever, float expected)
    {
        Assert.Equal(expected, QelTweenBase.GetValueByProgress(p, ease, null, rever), 5);
    }

    public static TheoryData<EaseType> ShapedEases()
    {
        var data = new TheoryData<EaseType>();
        // Relies on the order of the enum: Line first and CustomCurve after the shaped eases. An
        // ease added between them is tested without further work here.
        for (var e = EaseType.Line; e < EaseType.CustomCurve; e++) data.Add(e);
        return data;
    }

    [Theory]
    [MemberData(nameof(ShapedEases))]
    public void Every_shaped_ease_runs_from_0_to_1_and_backwards_when_reversed(EaseType ease)
    {
        Assert.Equal(0f, QelTweenBase.GetValueByProgress(0f, ease, null, false), 5);
        Assert.Equal(1f, QelTweenBase.GetValueByProgress(1f, ease, null, false), 5);
        Assert.Equal(1f, QelTweenBase.GetValueByProgress(0f, ease, null, true), 5);
        Assert.Equal(0f, QelTweenBase.GetValueByProgress(1f, ease, null, true), 5);
    }

    [Fact]
    public void Custom_curve_is_evaluated_at_the_possibly_reversed_progress()
    {
        // The peak of 2 shows that a curve's value is passed on without being cut to 1.
        var curve = new AnimationCurve(new Keyframe(0f, 0f), new Keyframe(0.5f, 2f), new Keyframe(1f, 0f));
        Assert.Equal(2f, QelTweenBase.GetValueByProgress(0.5f, EaseType.CustomCurve, curve, false), 5);
        // A reversed 0.7 reads the curve at 1 - 0.7 = 0.3, so both calls must agree.
        Assert.Equal(QelTweenBase.GetValueByProgress(0.3f, EaseType.CustomCurve, curve, false),
            QelTweenBase.GetValueByProgress(0.7f, EaseType.CustomCurve, curve, true), 5);
        var line = AnimationCurve.Linear(0f, 0f, 1f, 1f);
        Assert.Equal(0.3f, QelTweenBase.GetValueByProgress(0.3f, EaseType.CustomCurve, line, false), 5);
    }
}
