namespace TwentyFour.Game.Data;

/// <summary>The twelve languages of the game; each reads the column of the same name in the
/// language table (<c>CN</c> reads "cn", <c>EN</c> "en").</summary>
public enum LanguageType
{
    CN = 0,
    EN = 1,
    JPN = 2,
    KOR = 3,
    HL = 4,
    HANT = 5,
    RUS = 6,
    ALB = 7,
    /// <summary>Filipino (Tagalog); never chosen from the device.</summary>
    FLB = 8,
    YN = 9,
    PTY = 10,
    /// <summary>Hindi; never chosen from the device.</summary>
    YD = 11,
}
