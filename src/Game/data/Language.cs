namespace TwentyFour.Game.Data;

/// <summary>One row of the language table: a lookup key and its text in each language.</summary>
public sealed class Language
{
    public string key = "";
    public string en = "";
    public string HANT = "";
    public string cn = "";
    public string JPN = "";
    public string KOR = "";
    public string HL = "";
    public string RUS = "";
    public string ALB = "";
    public string FLB = "";
    public string YN = "";
    public string PTY = "";
    public string YD = "";
}
