namespace TwentyFour.Game.Game24;

/// <summary>
/// An exact value: the whole number <see cref="num"/> while <see cref="fenzi"/> or
/// <see cref="fenmu"/> is 0, else the fraction fenzi/fenmu (plus num when it is not 0).
/// </summary>
public sealed class FenShu
{
    public int num;
    public int fenzi;
    public int fenmu;

    public static void ReZero(FenShu fs)
    {
        fs.num = 0;
        fs.fenzi = 0;
        fs.fenmu = 0;
    }
}
