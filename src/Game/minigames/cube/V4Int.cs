namespace TwentyFour.Game.MiniGames;

/// <summary>Four whole numbers; the cube game keeps a grade's block limits in one.</summary>
[Serializable]
public struct V4Int(int x, int y, int z, int w)
{
    public int x = x;
    public int y = y;
    public int z = z;
    public int w = w;
}
