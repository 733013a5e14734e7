namespace TwentyFour.Engine.Text;

/// <summary>The box a text takes in canvas units: the widest line and the stacked line heights.</summary>
public readonly record struct TextSize(float Width, float Height, int LineCount);
