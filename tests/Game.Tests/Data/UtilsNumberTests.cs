/*
 * Pins UtilsNumber.GetFormatNumber: from 1001 up, thousands are cut rather than rounded, so 25999
 * gives 25K, while 1000 and -3000 print whole.
 */
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Data;

public sealed class UtilsNumberTests
{
    [Theory]
    [InlineData(1000, "1000")]
    [InlineData(1001, "1K")]
    [InlineData(1500, "1K")]
    [InlineData(25999, "25K")]
    [InlineData(0, "0")]
    [InlineData(-3000, "-3000")]
    public void Thousands_above_1000_show_as_K(int number, string text) => Assert.Equal(text, UtilsNumber.GetFormatNumber(number));
}
