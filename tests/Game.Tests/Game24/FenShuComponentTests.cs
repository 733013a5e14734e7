/*
 * Checks how FenShuComponent switches between its two displays, a plain number or text and a
 * stacked fraction. The constructor builds a small node tree by hand and wires it into the view's
 * fields, and each test then calls a setter and reads node activity and label text. The nodes need
 * the headless host, which is created first and disposed after each test.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

public sealed class FenShuComponentTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly FenShuComponent _view;

    public FenShuComponentTests()
    {
        var card = new Node("card");
        _view = card.AddComponent<FenShuComponent>();
        _view.goNum = new Node("num", card);
        _view.txtZhengShu = _view.goNum.AddComponent<Label>();
        // The mark sits under the number node, but ActiveSelf reports a node's own flag, so the
        // tests check the mark separately from its parent.
        _view.line69 = new Node("line69", _view.goNum);
        _view.goFenShu = new Node("frac", card);
        _view.txtZhengShuF = new Node("whole", _view.goFenShu).AddComponent<Label>();
        _view.txtFenZi = new Node("fenzi", _view.goFenShu).AddComponent<Label>();
        _view.txtFenMu = new Node("fenmu", _view.goFenShu).AddComponent<Label>();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The marked values consist solely of the digits 6 and 9, so 19 and 16 stay unmarked, and so
    /// does -6. Negative numbers are expected with the Unicode minus sign U+2212, not a hyphen.
    /// </summary>
    [Theory]
    [InlineData(9, "9", true)]
    [InlineData(6, "6", true)]
    [InlineData(66, "66", true)]
    [InlineData(69, "69", true)]
    [InlineData(96, "96", true)]
    [InlineData(99, "99", true)]
    [InlineData(19, "19", false)]
    [InlineData(16, "16", false)]
    [InlineData(-6, "\u22126", false)]
    [InlineData(0, "0", false)]
    [InlineData(24, "24", false)]
    public void Whole_numbers_show_alone_and_only_the_turnable_ones_are_underlined(int value, string text, bool mark)
    {
        _view.SetFenShu(value, 0, 0);

        Assert.True(_view.goNum!.ActiveSelf);
        Assert.False(_view.goFenShu!.ActiveSelf);
        Assert.Equal(text, _view.txtZhengShu!.Text);
        Assert.Equal(mark, _view.line69!.ActiveSelf);
    }

    [Theory]
    [InlineData(0, 3, 4, "", "3", "4")]
    [InlineData(0, -3, 2, "", "\u22123", "2")]
    [InlineData(2, 1, 3, "2", "1", "3")]
    public void Fractions_stack_the_numerator_over_the_denominator(int num, int fenzi, int fenmu, string whole, string top, string bottom)
    {
        // Showing 9 first turns the number and its mark on, so the checks below prove that the
        // fraction switches both off.
        _view.SetFenShu(9, 0, 0);
        _view.SetFenShu(num, fenzi, fenmu);

        Assert.False(_view.goNum!.ActiveSelf);
        Assert.False(_view.line69!.ActiveSelf);
        Assert.True(_view.goFenShu!.ActiveSelf);
        Assert.Equal((whole, top, bottom), (_view.txtZhengShuF!.Text, _view.txtFenZi!.Text, _view.txtFenMu!.Text));
    }

    [Fact]
    public void A_free_text_replaces_a_fraction_and_drops_the_mark()
    {
        _view.SetFenShu(0, 3, 4);
        _view.SetText("?");
        Assert.True(_view.goNum!.ActiveSelf);
        Assert.False(_view.goFenShu!.ActiveSelf);
        Assert.Equal("?", _view.txtZhengShu!.Text);

        // Starts again from 9, a marked number, because a fraction beforehand would not show that
        // SetText clears the mark.
        _view.SetNumber(9);
        _view.SetText("?");
        Assert.False(_view.line69!.ActiveSelf);
    }

    /// <summary>
    /// Negative zero is listed because .NET would otherwise format it as "-0".
    /// </summary>
    [Theory]
    [InlineData(0.5f, "0.5")]
    [InlineData(-4f, "\u22124")]
    [InlineData(1000f, "1000")]
    [InlineData(-0f, "0")]
    public void Numbers_are_written_without_needless_decimals(float value, string text) =>
        Assert.Equal(text, FenShuComponent.Format(value));

    [Fact]
    public void A_view_without_a_whole_part_text_still_shows_the_fraction()
    {
        // The whole part 1 then has no label to go to, so the test asks just that the other two
        // labels are still filled.
        _view.txtZhengShuF = null;
        _view.SetFenShu(1, 1, 2);
        Assert.Equal(("1", "2"), (_view.txtFenZi!.Text, _view.txtFenMu!.Text));
    }
}
