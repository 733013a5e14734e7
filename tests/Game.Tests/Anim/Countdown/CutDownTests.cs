using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Countdown;

public class CutDownTests
{
    private static CutDownBar NewBar(AnimFixture f, QelGame? game = null)
    {
        var bar = f.Probe.AddComponent<CutDownBar>();
        bar.game = game;
        return bar;
    }

    [Fact]
    public void A_120_second_bar_first_reads_121_and_reads_1_in_its_last_second()
    {
        using var f = new AnimFixture();
        var bar = NewBar(f);
        bar.txt = new Node("text", f.Probe).AddComponent<Label>();
        var shown = new List<string>();
        bar.OnTimeChange = () => shown.Add(bar.txt.Text);
        var ends = 0;
        bar.OnTimeEnd = _ => ends++;
        bar.StartCutDown(120f, false);
        Assert.Equal("121", shown[0]);

        f.Run(119.5);
        Assert.Equal("1", bar.txt.Text);
        Assert.Equal(0, ends);
        f.Run(1);
        Assert.Equal(1, ends);
        Assert.True(bar.isStop);
        Assert.Equal("1", shown[^1]);
        Assert.DoesNotContain("0", shown);
    }

    [Theory]
    [InlineData(CutDownType.Second, 59, "60")]
    [InlineData(CutDownType.MMSS, 59, "01:00")]
    [InlineData(CutDownType.MMSS, 119.5f, "02:00")]
    [InlineData(CutDownType.HHMMSS, 3599.2f, "01:00:00")]
    [InlineData(CutDownType.HHMMSS, 0.3f, "00:00:01")]
    public void The_text_forms_show_the_whole_seconds_plus_one(CutDownType type, float left, string expected)
    {
        using var f = new AnimFixture();
        var bar = NewBar(f);
        bar.cutDownType = type;
        bar.StartCutDown(left, false);
        Assert.Equal(expected, bar.ShownText);
        Assert.Equal(1f, bar.ShownFraction);
    }

    [Fact]
    public void A_single_countdown_ends_once_and_a_looping_one_each_time_it_runs_out()
    {
        using var f = new AnimFixture();
        var single = NewBar(f);
        var looping = NewBar(f);
        var singleEnds = 0;
        var loopEnds = 0;
        single.OnTimeEnd = _ => singleEnds++;
        looping.OnTimeEnd = c =>
        {
            Assert.Same(looping, c);
            loopEnds++;
        };
        single.StartCutDown(0.5f, false);
        looping.StartCutDown(0.5f, true);
        f.Run(1.71);
        Assert.Equal(1, singleEnds);
        Assert.Equal(3, loopEnds);
        Assert.False(looping.isStop);
        Assert.True(single.isStop);
    }

    [Fact]
    public void A_countdown_started_at_zero_stops_without_an_end()
    {
        using var f = new AnimFixture();
        var bar = NewBar(f);
        var ends = 0;
        bar.OnTimeEnd = _ => ends++;
        bar.StartCutDown(0f, true);
        f.Run(0.1);
        Assert.Equal(0, ends);
        Assert.True(bar.isStop);
    }

    [Fact]
    public void A_countdown_does_not_move_while_its_game_is_paused_even_when_continued()
    {
        using var f = new AnimFixture();
        var game = new Node("game").AddComponent<QelGame>();
        game.StartGame();
        var bar = NewBar(f, game);
        bar.StartCutDown(10f, false);
        f.Run(1);
        var left = bar.curSecond;
        Assert.InRange(left, 8.9f, 9.1f);

        game.Stop();
        bar.Continue();
        f.Run(1);
        Assert.Equal(left, bar.curSecond);

        game.Continue();
        bar.Stop();
        f.Run(1);
        Assert.Equal(left, bar.curSecond);
        bar.Continue();
        f.Run(1);
        Assert.InRange(bar.curSecond, left - 1.1f, left - 0.9f);
    }

    [Fact]
    public void A_fresh_countdown_waits_stopped()
    {
        using var f = new AnimFixture();
        var bar = NewBar(f);
        bar.curSecond = 5f;
        f.Run(1);
        Assert.Equal(5f, bar.curSecond);
        Assert.Equal(0f, bar.ShownFraction);
    }
}
