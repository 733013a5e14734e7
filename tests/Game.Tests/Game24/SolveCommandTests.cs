/*
 * Runs the solve command in memory and checks its exit code, its output and its errors for hands
 * given as arguments or on standard input. Run passes string readers and writers to SolveCommand
 * and returns all three results together. The last test calls HandText.Parse directly, for the
 * card faces that the command refuses.
 */
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24;

public sealed class SolveCommandTests
{
    private static (int Code, string Out, string Err) Run(string[] args, string input = "")
    {
        // A fixed line ending keeps the expected strings the same on systems whose default is a
        // carriage return and a line feed.
        var output = new StringWriter { NewLine = "\n" };
        var error = new StringWriter { NewLine = "\n" };
        var code = SolveCommand.Run(args, new StringReader(input), output, error);
        return (code, output.ToString(), error.ToString());
    }

    /// <summary>
    /// 3, 3, 8, 8 needs a fraction on the way: 8 ÷ 3 is 2⅔, 3 minus that is ⅓, and 8 ÷ ⅓ is 24. A
    /// solver limited to whole steps would miss it. A readable hand with no way exits with 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { "3", "3", "8", "8" }, 0, "8 ÷ (3 − 8 ÷ 3)\n")]
    [InlineData(new[] { "3,3,8,8" }, 0, "8 ÷ (3 − 8 ÷ 3)\n")]
    [InlineData(new[] { "1", "1", "1", "1" }, 1, "no solution\n")]
    public void A_hand_prints_its_ways_or_no_solution(string[] args, int code, string printed)
    {
        var run = Run(args);
        Assert.Equal(code, run.Code);
        Assert.Equal(printed, run.Out);
        Assert.Equal("", run.Err);
    }

    /// <summary>
    /// The digit from another script and the number too large for an int must be refused with a
    /// message like the rest, neither accepted nor thrown as an exception.
    /// </summary>
    [Theory]
    [InlineData(new string[0], "four numbers, this has 0")]
    [InlineData(new[] { "3", "3", "8" }, "four numbers, this has 3")]
    [InlineData(new[] { "3", "3", "8", "8", "1" }, "four numbers, this has 5")]
    [InlineData(new[] { "0", "3", "8", "8" }, "'0' is not a whole number from 1 to 13")]
    [InlineData(new[] { "14", "3", "8", "8" }, "'14' is not a whole number from 1 to 13")]
    [InlineData(new[] { "-3", "3", "8", "8" }, "'-3' is not")]
    [InlineData(new[] { "2.5", "3", "8", "8" }, "'2.5' is not")]
    [InlineData(new[] { "K", "3", "8", "8" }, "'K' is not")]
    [InlineData(new[] { "٣", "3", "8", "8" }, "'٣' is not")]
    [InlineData(new[] { "99999999999", "3", "8", "8" }, "'99999999999' is not")]
    public void A_hand_it_cannot_read_is_an_error_with_exit_2(string[] args, string reason)
    {
        var run = Run(args);
        Assert.Equal(2, run.Code);
        Assert.Equal("", run.Out);
        Assert.Contains(reason, run.Err);
    }

    [Fact]
    public void Standard_input_gives_each_hand_its_count_and_ways_and_goes_on_past_bad_lines()
    {
        // The blank line prints nothing and the mixed commas and spaces come back as single
        // spaces. Bad hands are reported in the output, in their place among the others, and the
        // exit code stays 0.
        var run = Run(["-"], "3 3 8 8\n\n1,1,1,1\n6 6 6\n 6, 6 ,6, 6 \nx 2 3 4\n");
        Assert.Equal(0, run.Code);
        Assert.Equal(
            "3 3 8 8: 1\n8 ÷ (3 − 8 ÷ 3)\n" +
            "1 1 1 1: 0\n" +
            "6 6 6: error a hand is four numbers, this has 3\n" +
            "6 6 6 6: 2\n6 + 6 + 6 + 6\n6 × 6 − 6 − 6\n" +
            "x 2 3 4: error 'x' is not a whole number from 1 to 13\n",
            run.Out);
    }

    /// <summary>
    /// Ace is 1, jack 11, queen 12 and king 13, in either case, and plain numbers may be mixed in.
    /// Without faces the same text gives null, because one unreadable card rejects the whole hand.
    /// </summary>
    [Theory]
    [InlineData("A 2 3 Q", new[] { 1, 2, 3, 12 })]
    [InlineData("j,k,1,13", new[] { 11, 13, 1, 13 })]
    public void A_deck_s_faces_count_where_faces_are_allowed(string text, int[] hand)
    {
        Assert.Equal(hand, HandText.Parse(text, faces: true, out _));
        Assert.Null(HandText.Parse(text, faces: false, out _));
    }
}
