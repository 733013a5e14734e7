namespace TwentyFour.Game.Services;

/// <summary>Why a load or a show failed: a code and a message, as an ads SDK reports them.</summary>
public sealed record AdError(int Code, string Message)
{
    public const int Internal = 0;
    public const int InvalidRequest = 1;
    public const int NetworkError = 2;
    public const int NoFill = 3;
    public const int NotReady = 4;
}
