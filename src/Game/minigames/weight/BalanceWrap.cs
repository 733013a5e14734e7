using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;

namespace TwentyFour.Game.MiniGames;

/// <summary>One balance on the board: its beam and, per pan, one holder for each item count.</summary>
public class BalanceWrap : Component
{
    public BalanceComponent? balance;

    /// <summary>Left pan holders; holder k shows k + 1 items.</summary>
    public List<BalanceThing> thing1s = [];

    /// <summary>Right pan holders.</summary>
    public List<BalanceThing> thing2s = [];

    /// <summary>Puts the pictures in their pans and sets which side is heavier.</summary>
    public void SetData(List<Sprite?> t1, List<Sprite?> t2, WeightType wei)
    {
        Fill(thing1s, t1);
        Fill(thing2s, t2);
        if (balance != null) balance.weight = wei;
    }

    private static void Fill(List<BalanceThing> holders, List<Sprite?> pictures)
    {
        foreach (var holder in holders) holder.Node.SetActive(false);
        var at = pictures.Count - 1;
        if (at < 0 || at >= holders.Count) return;
        var shown = holders[at];
        shown.Node.SetActive(true);
        shown.SetData(pictures[0], At(pictures, 1), At(pictures, 2));
    }

    private static Sprite? At(List<Sprite?> pictures, int i) => i < pictures.Count ? pictures[i] : null;
}
