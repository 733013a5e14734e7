/*
 * Tests frame-by-frame sprite playback, both from an array of sprites (QelSpriteAnimation) and
 * from numbered image files (QelSpriteAnimationResources). The usual path is to add the component
 * to an inactive probe, set its fields, activate it and run the fixture for a measured time.
 * Results are read from the completion callback, the playing flag and the sprite shown by the
 * probe's Image.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Anim.Effects;

public class SpriteAnimationTests
{
    /// <summary>
    /// The names carry the index, and four bytes are enough for a single RGBA pixel.
    /// </summary>
    private static Sprite[] Sprites(int count) =>
        Enumerable.Range(0, count).Select(i => new Sprite("s" + i, new Texture("t" + i, 1, 1, new byte[4]))).ToArray();

    /// <summary>
    /// Ten frames at 30 per second last 0.333 seconds, so 1.05 seconds holds three loops with a
    /// little slack, while a single play completes once.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 3)]
    public void Ten_frames_at_30_per_second_complete_every_third_of_a_second(bool loop, int completions)
    {
        using var f = new AnimFixture();
        f.Probe.SetActive(false);
        var ani = f.Probe.AddComponent<QelSpriteAnimation>();
        ani.sps = Sprites(10);
        ani.IsLoop = loop;
        var times = new List<float>();
        ani.OnPlayCompeleted = () => times.Add(Engine.Timing.Time.TimeSinceStart);
        f.Probe.SetActive(true);
        f.Run(1.05);

        Assert.Equal(completions, times.Count);
        // Fps is not set here, so this range also pins the component's default rate.
        Assert.InRange(times[0], 0.32f, 0.36f);
        var image = f.Probe.GetComponent<Image>()!;
        // A single play leaves the last frame showing; a loop may be on another frame by now, so
        // it is not checked.
        if (!loop) Assert.Same(ani.sps[9], image.Sprite);
        Assert.Equal(!loop ? false : true, ani.isPlaying);
    }

    /// <summary>
    /// Zero and negative rates must neither advance nor step backwards, and looping must not turn
    /// them into repeated completions.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(-5f, false)]
    [InlineData(-5f, true)]
    public void A_frame_rate_that_is_not_positive_holds_the_first_frame(float fps, bool loop)
    {
        using var f = new AnimFixture();
        f.Probe.SetActive(false);
        var ani = f.Probe.AddComponent<QelSpriteAnimation>();
        ani.sps = Sprites(4);
        ani.Fps = fps;
        ani.IsLoop = loop;
        var done = 0;
        ani.OnPlayCompeleted = () => done++;
        f.Probe.SetActive(true);
        f.Run(0.5);

        Assert.Equal(0, done);
        Assert.Equal(0, ani.curIndex);
        Assert.Same(ani.sps[0], f.Probe.GetComponent<Image>()!.Sprite);
    }

    [Fact]
    public void An_animation_without_sprites_does_nothing()
    {
        using var f = new AnimFixture();
        var ani = f.Probe.AddComponent<QelSpriteAnimation>();
        var done = 0;
        ani.OnPlayCompeleted = () => done++;
        f.Run(1);
        Assert.Equal(0, done);
    }

    /// <summary>
    /// The number is padded with zeros to the given width but never cut: 7 at width 3 becomes 007,
    /// while 100 at width 2 stays 100.
    /// </summary>
    [Theory]
    [InlineData(2, 0, "fx/a00")]
    [InlineData(2, 99, "fx/a99")]
    [InlineData(2, 100, "fx/a100")]
    [InlineData(3, 7, "fx/a007")]
    [InlineData(0, 7, "fx/a7")]
    public void Frame_resources_are_numbered_with_at_least_the_given_digits(int digits, int index, string name)
    {
        using var f = new AnimFixture();
        var ani = f.Probe.AddComponent<QelSpriteAnimationResources>();
        ani.resources_path = "fx/a";
        ani.IntPos = digits;
        Assert.Equal(name, ani.FrameName(index));
    }

    [Theory]
    [InlineData(false, 1, false)]
    [InlineData(true, 3, true)]
    public void A_resource_animation_runs_until_a_frame_is_missing(bool loop, int completions, bool playing)
    {
        using var assets = new AssetFolders();
        // Only a00, a01 and a02 exist, so the failed lookup of a03 is what marks the end of the
        // animation.
        for (var i = 0; i < 3; i++)
            PngFile.Save(new Texture("f", 2, 2, Enumerable.Repeat((byte)(80 * i), 16).ToArray()), Path.Combine(assets.Packed, "fx", $"a0{i}.png"));
        using var f = new AnimFixture();
        f.Probe.SetActive(false);
        var ani = f.Probe.AddComponent<QelSpriteAnimationResources>();
        ani.resources_path = "fx/a";
        ani.Fps = 10;
        ani.IsLoop = loop;
        var done = 0;
        ani.OnPlayCompeleted = () => done++;
        f.Probe.SetActive(true);
        f.Host.Frame();
        var image = f.Probe.GetComponent<Image>()!;
        Assert.Equal("a00", image.Sprite!.Name);
        // At 10 frames per second, 0.22 seconds passes two frame changes and shows the third
        // image.
        f.Run(0.22);
        Assert.Equal("a02", image.Sprite!.Name);
        // The total is now a little over 1.02 seconds. Cycles of 0.3 end at about 0.3, 0.6 and
        // 0.9, which gives the three completions when looping.
        f.Run(0.8);
        Assert.Equal(completions, done);
        Assert.Equal(playing, ani.isPlaying);
        // Reaching the missing file is the normal end, so it must not be reported as an error.
        Assert.Empty(f.Errors);
    }
}
