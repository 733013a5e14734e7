/*
 * Tests the countdown bar by starting it on a fixture's probe node, running simulated seconds and
 * reading its text, fraction, label, slider and end callback. StartCutDown takes the seconds and
 * whether to loop; time then passes only as the fixture runs frames. The last test loads the
 * shipped template instead and measures the picture drawn from it.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Timing;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Widgets;
using TwentyFour.Game.Anim;
using TwentyFour.Game.Tests.Anim.Effects;

namespace TwentyFour.Game.Tests.Anim.Countdown;

public class CutDownTests
{
    /// <summary>
    /// The bar goes on the fixture's shared probe node, so one test can hold several bars. A null
    /// game means that no game can pause it.
    /// </summary>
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
        // Reads the label inside the callback, so the text has to be updated before the change is
        // announced. The first entry comes from StartCutDown itself, as no frame has run yet.
        bar.OnTimeChange = () => shown.Add(bar.txt.Text);
        var ends = 0;
        bar.OnTimeEnd = _ => ends++;
        bar.StartCutDown(120f, false);
        Assert.Equal("121", shown[0]);

        // Half a second is left: 0 whole seconds plus one reads "1".
        f.Run(119.5);
        Assert.Equal("1", bar.txt.Text);
        Assert.Equal(0, ends);
        f.Run(1);
        Assert.Equal(1, ends);
        Assert.True(bar.isStop);
        // Running out does not write a last "0"; the label stays at "1".
        Assert.Equal("1", shown[^1]);
        Assert.DoesNotContain("0", shown);
    }

    /// <summary>
    /// The fraction is dropped before one is added: 119.5 gives 119 + 1 = 120, shown as 02:00, and
    /// 3599.2 gives 3600, which carries over into the hour. A time of 0.3 still reads as one
    /// second.
    /// </summary>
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
        // The looping bar runs out at about 0.5, 1.0 and 1.5 seconds. Stopping at 1.71 keeps well
        // clear of the fourth end at 2.0.
        f.Run(1.71);
        Assert.Equal(1, singleEnds);
        Assert.Equal(3, loopEnds);
        Assert.False(looping.isStop);
        Assert.True(single.isStop);
    }

    /// <summary>
    /// Looping is asked for on purpose: with no length to run, a loop would otherwise end again and
    /// again. The bar stops itself and reports nothing.
    /// </summary>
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

    /// <summary>
    /// Two separate halts are tried, the game's and the bar's own, and time moves only when neither
    /// holds. Continuing the bar does not override a paused game, and continuing the game does not
    /// release a stopped bar.
    /// </summary>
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

    /// <summary>
    /// Setting curSecond alone does not set the bar going; that takes StartCutDown.
    /// </summary>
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

    [Theory]
    [InlineData(10f, 0.0, 1f)]
    [InlineData(10f, 5.0, 0.5f)]
    [InlineData(4f, 1.0, 0.75f)]
    [InlineData(0f, 0.0, 0f)]
    public void The_slider_shows_the_fraction_left(float seconds, double run, float expected)
    {
        using var f = new AnimFixture();
        var bar = NewBar(f);
        bar.bar = new Node("slider", f.Probe).AddComponent<Slider>();
        // A value that no row expects, so a slider the bar never wrote to would fail, also in the
        // row of zero seconds. The upper bound below allows for one fixed step, and its Max keeps
        // that row from dividing by zero.
        bar.bar.Value = 0.3f;
        bar.StartCutDown(seconds, false);
        f.Run(run);
        // The display shows the value from before the last step.
        Assert.InRange(bar.bar.Value, expected, expected + Time.FixedDeltaTime / MathF.Max(seconds, 1f) + 1e-4f);
    }

    [Fact]
    public void The_shipped_bar_empties_its_fill_with_the_time_and_counts_the_seconds()
    {
        using var stage = new EffectStage();
        var node = stage.Show("UI/cutdown");
        var cd = node.GetComponent<CutDownBar>()!;
        var fill = node.Find("fillArea/fill")!;
        Assert.Same(node.GetComponent<Slider>(), cd.bar);
        Assert.Equal(1f, fill.AnchorMax.X);

        cd.StartCutDown(120f, false);
        Assert.Equal("121", cd.txt!.Text);
        // 120 - 90 leaves 30 seconds, so the text reads 31 and the fill is 30 / 120 = 0.25 of its
        // parent's width.
        stage.F.Run(90);
        stage.F.Host.Frame();
        var width = fill.Rect.Width;
        var full = fill.Parent!.Rect.Width;
        var shot = stage.Shot("cutdown-quarter");
        Assert.Equal("31", cd.txt.Text);
        Assert.True(WhiteInk(shot, node), "the seconds are drawn over the bar");
        Assert.InRange(width / full, 0.24f, 0.26f);

        // Brings the total to 121 seconds, one past the end.
        stage.F.Run(31);
        Assert.True(cd.isStop);
        Assert.Equal("1", cd.txt.Text);
        Assert.Empty(stage.F.Errors);
    }

    /// <summary>Whether the middle of a node, as drawn in the picture (rows from the top), holds near-white pixels.</summary>
    private static bool WhiteInk(Texture shot, Node node)
    {
        // Uses the node's position directly as pixels, so one canvas unit has to be one pixel. The
        // block searched is 80 by 32 around the centre and must lie inside the picture.
        var centre = node.TransformPoint(node.Rect.Center);
        for (var y = (int)centre.Y - 16; y < (int)centre.Y + 16; y++)
        for (var x = (int)centre.X - 40; x < (int)centre.X + 40; x++)
        {
            // Node heights count from the bottom and picture rows from the top, so y = 0 is row
            // Height - 1. A pixel takes four values, of which the first three are compared.
            var i = ((shot.Height - 1 - y) * shot.Width + x) * 4;
            if (shot.Pixels[i] > 230 && shot.Pixels[i + 1] > 230 && shot.Pixels[i + 2] > 230) return true;
        }
        return false;
    }
}
