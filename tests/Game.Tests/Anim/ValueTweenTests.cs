/*
 * Checks the colour, number and alpha tweens on the probe node of an AnimFixture, which each test
 * makes for itself. A test starts a tween through a static starter, the component's own To or the
 * millisecond wrapper, lets the host run for part or all of the duration, then reads the tween's
 * fields and the graphic, label or canvas group it drives. Starters that take no start value have
 * to find one: the graphic's colour, the number a label shows, or the tween's own last value.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim;

/// <summary>The colour, number and alpha kinds: what they write and where their starts come from.</summary>
public class ValueTweenTests
{
    [Fact]
    public void Colour_tween_tints_the_graphic_from_its_present_colour()
    {
        using var f = new AnimFixture();
        var image = f.Probe.AddComponent<RawImage>();
        image.Color = new Color(1, 0, 0, 1);
        var tw = QelTweenColor.To(f.Probe, new Color(0, 0, 1, 0), 1f)!;
        Assert.Same(image, tw.g);
        Assert.Equal(new Color(1, 0, 0, 1), tw.from);
        f.Run(0.5);
        // Halfway between (1, 0, 0, 1) and (0, 0, 1, 0) red and alpha are both 0.5. Comparing one
        // decimal leaves room for the exact time of the last frame.
        Assert.Equal(0.5f, image.Color.R, 1);
        Assert.Equal(0.5f, image.Color.A, 1);
        Assert.Equal(image.Color, tw.curColor);
    }

    [Fact]
    public void A_graphic_shows_the_tweened_colour_clamped_so_an_alpha_above_one_holds_opaque()
    {
        using var f = new AnimFixture();
        var image = f.Probe.AddComponent<RawImage>();
        var tw = QelTweenColor.To(f.Probe, new Color(2, 0.5f, -1, 6), new Color(0.5f, 0.5f, 0.5f, 0), 1f)!;
        f.Run(0.5);
        // The tween's own value is not clamped: alpha runs from 6 to 0, so it is 3 halfway. Only
        // the image is held between 0 and 1: red 1.25 becomes 1, blue -0.25 becomes 0, and green
        // stays 0.5.
        Assert.Equal(3f, tw.curColor.A, 1);
        Assert.Equal(new Color(1, 0.5f, 0, 1), image.Color);
    }

    [Fact]
    public void Colour_display_logic_replaces_the_graphic()
    {
        using var f = new AnimFixture();
        var image = f.Probe.AddComponent<RawImage>();
        var shown = new List<Color>();
        var tw = f.Probe.AddComponent<QelTweenColor>();
        tw.DisplayLogic = (_, c) => shown.Add(c);
        tw.from = Color.Black;
        tw.to = Color.White;
        tw.SetToTarget();
        Assert.Equal([Color.White], shown);
        Assert.Equal(Color.White, image.Color);
        // The image was white and so was the target, so the check above cannot tell whether the
        // tween wrote to it. Going back to black can: the image stays white because only the
        // callback receives the colour.
        tw.ResetToFrom();
        Assert.Equal(Color.White, image.Color);
    }

    [Fact]
    public void Colour_starter_without_a_graphic_logs_and_starts_from_the_last_colour()
    {
        using var f = new AnimFixture();
        var tw = QelTweenColor.To(f.Probe, Color.White, 1f)!;
        Assert.Contains(f.Errors, e => e.Contains("no UI graphic"));
        // The missing graphic is logged but the tween is still returned, and its start is the
        // colour it already held.
        Assert.Equal(tw.curColor, tw.from);
    }

    [Fact]
    public void Number_tween_hands_each_value_to_its_display_and_formats_truncated_or_short()
    {
        using var f = new AnimFixture();
        var tw = f.Probe.AddComponent<QelTweenNumber>();
        // Despite its name the suffix goes in front of the number, so 0 shows as x0.
        tw.forwardSuffix = "x";
        var shown = new List<string>();
        tw.DisplayLogic = (t, n) => shown.Add(t.FormatNumber(n));
        tw.To(0f, 10f, 1f);
        f.Run(1.1);
        Assert.Equal("x0", shown[0]);
        Assert.Equal("x10", shown[^1]);
        // Distinct keeps the order of first appearance, so each whole number from 0 to 10 must
        // turn up, in rising order, with none skipped between frames.
        Assert.Equal(Enumerable.Range(0, 11).Select(i => "x" + i), shown.Distinct());
        Assert.Equal("x9", tw.FormatNumber(9.99f));
        // Truncation goes towards zero: -2.7 gives -2, where rounding down would give -3.
        Assert.Equal("x-2", tw.FormatNumber(-2.7f));
        tw.isDefaultIntShow = false;
        Assert.Equal("x2.5", tw.FormatNumber(2.5f));
    }

    [Fact]
    public void Number_tween_writes_its_label_as_truncated_whole_numbers_or_as_floats()
    {
        using var f = new AnimFixture();
        var label = f.Probe.AddComponent<Label>();
        var tw = f.Probe.AddComponent<QelTweenNumber>();
        tw.forwardSuffix = "No.";
        // The starter uses the tween already on the label's node, which is why the prefix set on
        // it shows up in the label.
        QelTweenNumber.To(label, 0f, 10f, 1f);
        // The text is read before any frame runs, so the start value has to be on the label at
        // once.
        var shown = new List<string> { label.Text };
        for (var i = 0; i < 65; i++)
        {
            f.Host.Frame();
            shown.Add(label.Text);
        }
        Assert.Equal(Enumerable.Range(0, 11).Select(n => "No." + n), shown.Distinct());

        tw.isDefaultIntShow = false;
        tw.To(0f, 10f, 1f);
        // An eighth of a second is exact in binary, so 10 * 0.125 prints as 1.25 with no rounding
        // tail, and the next step as 2.5.
        f.Host.Frame(0.125);
        Assert.Equal("No.1.25", label.Text);
        f.Host.Frame(0.125);
        Assert.Equal("No.2.5", label.Text);
    }

    [Fact]
    public void Number_tween_back_in_whole_numbers_rewrites_a_label_left_showing_a_float()
    {
        using var f = new AnimFixture();
        var label = f.Probe.AddComponent<Label>();
        var tw = QelTweenNumber.To(label, 10f, 10f, 1f)!;
        Assert.Equal("10", label.Text);
        tw.isDefaultIntShow = false;
        tw.To(10.5f, 10.5f, 1f);
        Assert.Equal("10.5", label.Text);

        tw.isDefaultIntShow = true;
        // 10.25 truncates to 10, the whole number this label showed before the float. A tween that
        // skipped the write because its whole number had not changed would leave 10.5 standing.
        // Start and end are equal, so no frame is needed.
        tw.To(10.25f, 10.25f, 1f);

        Assert.Equal("10", label.Text);
    }

    /// <summary>
    /// The prefix is taken off before the number is read, so No.42 gives 42. Without a prefix 7.5
    /// is read as it stands, fraction included, and a text that holds no number gives 0.
    /// </summary>
    [Theory]
    [InlineData("No.", "No.42", 42f)]
    [InlineData("", "7.5", 7.5f)]
    [InlineData("x", "many", 0f)]
    public void Label_starter_without_a_start_reads_the_number_the_label_shows(string prefix, string shown, float start)
    {
        using var f = new AnimFixture();
        var label = f.Probe.AddComponent<Label>();
        label.Text = shown;
        var tw = f.Probe.AddComponent<QelTweenNumber>();
        tw.forwardSuffix = prefix;
        Assert.Same(tw, QelTweenNumber.To(label, 100f, 1f));
        Assert.Equal(start, tw.from);
        Assert.Same(label, tw.text);
    }

    [Fact]
    public void Alpha_tween_refuses_labels()
    {
        using var f = new AnimFixture();
        var label = f.Probe.AddComponent<Label>();
        Assert.Null(QelTweenAlpha.To(label, 0f, 1f, 1f));
        Assert.Null(QelTweenAlpha.To(label, 1f, 1f));
        // Both overloads, with and without a start, refuse the label, and each logs the message
        // once.
        Assert.Equal(2, f.Errors.Count(e => e == "An alpha tween cannot fade a label; nothing changed."));
        Assert.Null(f.Probe.GetComponent<QelTweenNumber>());
    }

    [Fact]
    public void Number_starter_without_a_start_goes_on_from_the_present_number()
    {
        using var f = new AnimFixture();
        QelTweenNumber.To(f.Probe, 0f, 10f, 0.1f);
        f.Run(0.2);
        // The first tween lasted 0.1 seconds and is over after 0.2, so the present number is its
        // end, 10. The new start is applied before another frame runs.
        var tw = QelTweenNumber.To(f.Probe, 20f, 1f)!;
        Assert.Equal(10f, tw.from);
        Assert.Equal(10f, tw.curNumber);
    }

    [Fact]
    public void Alpha_tween_adds_a_canvas_group_and_starts_from_its_own_number_not_the_groups()
    {
        using var f = new AnimFixture();
        var tw = QelTweenAlpha.To(f.Probe, 1f, 1f)!;
        var group = f.Probe.GetComponent<CanvasGroup>();
        Assert.NotNull(group);
        Assert.Same(group, tw.cc);
        // The start is the tween's own number, 0 on a new component, and it is written to the
        // group straight away.
        Assert.Equal(0f, tw.from);
        Assert.Equal(0f, group.Alpha);
        f.Run(0.5);
        Assert.Equal(0.5f, group.Alpha, 1);
    }

    [Fact]
    public void Number_and_alpha_tweens_on_one_node_are_separate_components()
    {
        using var f = new AnimFixture();
        var alpha = QelTweenAlpha.To(f.Probe, 0f, 1f, 1f);
        var number = QelTweenNumber.To(f.Probe, 0f, 50f, 1f);
        Assert.NotSame(alpha, number);
        f.Run(1.1);
        Assert.Equal(1f, f.Probe.GetComponent<CanvasGroup>()!.Alpha);
        Assert.Equal(50f, number!.curNumber);
    }

    [Fact]
    public void Millisecond_number_wrappers_roll_from_the_present_number()
    {
        using var f = new AnimFixture();
        var ended = 0;
        var tw = Laya.Tween.to(f.Probe, 5f, 100f, 300, Laya.Ease.line, () => ended++)!;
        Assert.Equal(0.3f, tw.duration);
        f.Run(0.4);
        // 300 milliseconds became 0.3 seconds, so the first tween has ended by now. This call
        // restarts the same component from 100, and the callback count stays at 1 because starting
        // anew does not call the earlier callback again.
        Laya.Tween.to(f.Probe, 200f, 100);
        Assert.Equal(100f, tw.from);
        Assert.Equal(1, ended);
    }
}
