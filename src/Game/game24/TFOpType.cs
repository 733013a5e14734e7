namespace TwentyFour.Game.Game24;

/// <summary>The four operators a player can put in a row of the board.</summary>
public enum TFOpType
{
    Add = 0,
    Sub = 1,
    Mul = 2,
    Div = 3,
}
