using System.Globalization;

namespace TwentyFour.Game.Data;

public static class UtilsNumber
{
    /// <summary>Above 1000 the whole thousands with "K" (1001 gives 1K); otherwise the number itself.</summary>
    public static string GetFormatNumber(int number) =>
        number > 1000
            ? (number / 1000).ToString(CultureInfo.InvariantCulture) + "K"
            : number.ToString(CultureInfo.InvariantCulture);
}
