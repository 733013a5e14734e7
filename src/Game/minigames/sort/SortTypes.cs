namespace TwentyFour.Game.MiniGames;

// The kinds of number a grade of the sorting game deals; Max is the count.

public enum EasySortType
{
    ZhengShu = 0,
    Max = 1,
}

public enum NormalSortType
{
    ZhengShu = 0,
    FuShu = 1,
    Max = 2,
}

public enum HardSortType
{
    ZhengShu = 0,
    FuShu = 1,
    FenShu = 2,
    Max = 3,
}
