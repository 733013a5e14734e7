/*
 * Checks the frame counter, which divides the frames counted by a half-second interval and carries
 * surplus time over: 60 frames give 60 / 0.5 = 120.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.App;

namespace TwentyFour.Game.Tests.App;

public sealed class ShowFPSTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameLength: 0.5 / 60);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Sixty_frames_in_half_a_second_show_120_and_what_passes_an_interval_counts_towards_the_next()
    {
        var fps = ShowFPS.inst;
        _host.Frames(59);
        Assert.Equal("FPS:0", fps.bb!.Text);
        _host.Frame();
        Assert.Equal("FPS:120", fps.bb.Text);

        // Frames of 0.15 s: the fourth passes 0.5 s with 0.1 s over, which counts towards the next.
        _host.FrameLength = 0.15;
        _host.Frames(3);
        Assert.Equal("FPS:120", fps.bb.Text);
        _host.Frame();
        Assert.Equal("FPS:8", fps.bb.Text);
        Assert.Equal(0.1f, fps.curTime, 3);
        _host.Frames(2);
        Assert.Equal("FPS:8", fps.bb.Text);
        // The 0.1 s carried over plus three frames of 0.15 s make 0.55 s, so the interval closes
        // after three frames: 3 / 0.5 = 6.
        _host.Frame();
        Assert.Equal("FPS:6", fps.bb.Text);
    }
}
