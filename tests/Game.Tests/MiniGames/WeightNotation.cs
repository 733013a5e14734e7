using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Puzzles written as "a>b, b=c+c ? a": balances with their heavier side, items as
/// letters (a is id 0), the answer after "?".</summary>
public static class WeightNotation
{
    public static WeightLvlUnitData Parse(string text)
    {
        var (balances, answer) = (text.Split('?')[0], text.Split('?')[1].Trim());
        return new WeightLvlUnitData
        {
            weight = Id(answer),
            list = [.. balances.Split(',').Select(Balance)],
        };
    }

    private static BalanceData Balance(string text)
    {
        var op = text.IndexOfAny(['>', '=', '<']);
        return new BalanceData
        {
            left = Pan(text[..op]),
            right = Pan(text[(op + 1)..]),
            weight = text[op] switch { '>' => WeightType.Left, '=' => WeightType.Same, _ => WeightType.Right },
        };
    }

    private static List<int> Pan(string text) => [.. text.Split('+').Select(s => Id(s.Trim()))];

    private static int Id(string letter) => letter[0] - 'a';
}
