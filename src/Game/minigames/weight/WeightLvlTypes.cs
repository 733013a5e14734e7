namespace TwentyFour.Game.MiniGames;

// The big levels each grade draws from; a value is the index of the big level.

public enum VeryEasyWeightType
{
    One = 0,
    Two = 1,
    Max = 2,
}

public enum EasyWeightType
{
    One = 0,
    Two = 1,
    Three = 2,
    Max = 3,
}

public enum NormalWeightType
{
    One = 3,
    Two = 4,
    Three = 5,
    Max = 6,
}

public enum HardWeightType
{
    One = 4,
    Two = 5,
    Max = 6,
}
