namespace TwentyFour.Game.Game24;

/// <summary>One row of a solution: <see cref="Left"/> <see cref="Op"/> <see cref="Right"/> gives
/// <see cref="Result"/>, in the order a player would place it.</summary>
public readonly record struct SolveStep(Ratio Left, TFOpType Op, Ratio Right, Ratio Result);
