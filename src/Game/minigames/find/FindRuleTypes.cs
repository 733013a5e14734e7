namespace TwentyFour.Game.MiniGames;

/// <summary>The rules of find the pattern at the lowest grade; <c>Max</c> is their count.</summary>
public enum VeryEasyFindType
{
    Add = 0,
    Sub = 1,
    Max = 2,
}

public enum EasyFindType
{
    Add = 0,
    Sub = 1,
    Mul = 2,
    Div = 3,
    AddAdd = 4,
    SubSub = 5,
    Max = 6,
}

public enum NormalFindType
{
    Add = 0,
    Sub = 1,
    Mul = 2,
    Div = 3,
    AddAdd = 4,
    SubSub = 5,
    Pow = 6,
    PowDown = 7,
    Max = 8,
}

public enum HardFindType
{
    Add = 0,
    Sub = 1,
    Mul = 2,
    Div = 3,
    AddAdd = 4,
    SubSub = 5,
    Pow = 6,
    PowDown = 7,
    Max = 8,
}
