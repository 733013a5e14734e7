/*
 * Tests the two steps of laying out mixed-direction text: Bidi.Resolve gives each UTF-16 unit an
 * embedding level, and Bidi.Reorder turns levels into display order. Even levels run left to right
 * and odd ones right to left.
 */
using TwentyFour.Engine.Text;

namespace TwentyFour.Engine.Tests.Text;

public class BidiTests
{
    // Levels as digits, one per UTF-16 unit.
    [Theory]
    [InlineData("abc", "000")]
    [InlineData("هل", "11")]
    [InlineData("ab هل", "00011")]
    [InlineData("هل ab", "11122")]
    [InlineData("هل 12", "11122")]
    [InlineData("هل 1.5%", "1112221")]
    [InlineData("ab 1.5% هل", "0000000011")]
    [InlineData("x 1 y", "00000")]
    [InlineData("ok هل؟", "000111")]
    [InlineData("هل (ok)", "1111221")]
    [InlineData("هل /a/", "111121")] // a path's slashes side with the Arabic around them...
    [InlineData("هل \u200E/a/\u200E", "11122222")] // ...unless marks pin the path left to right
    [InlineData("", "")]
    public void Resolves_levels(string text, string expected)
    {
        var levels = new byte[text.Length];
        // The base level comes from the text itself: Latin after leading Arabic gets 2, while the
        // same letters at the start get 0.
        Bidi.Resolve(text, Bidi.ParagraphLevel(text), levels);
        Assert.Equal(expected, string.Concat(levels.Select(l => (char)('0' + l))));
    }

    /// <summary>
    /// Higher levels are reversed first. For 1,2,2,1 the middle pair swaps to 0,2,1,3, then the
    /// whole line reverses to 3,1,2,0.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 0, 0, 0 }, new[] { 0, 1, 2 })]
    [InlineData(new byte[] { 1, 1, 1 }, new[] { 2, 1, 0 })]
    [InlineData(new byte[] { 0, 1, 1, 0 }, new[] { 0, 2, 1, 3 })]
    [InlineData(new byte[] { 1, 2, 2, 1 }, new[] { 3, 1, 2, 0 })]
    [InlineData(new byte[] { 0, 2, 1 }, new[] { 0, 2, 1 })]
    public void Reorders_runs_for_display(byte[] levels, int[] expected)
    {
        var order = new int[levels.Length];
        Bidi.Reorder(levels, order);
        Assert.Equal(expected, order);
    }
}
