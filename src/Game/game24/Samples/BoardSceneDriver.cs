using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Deals the board scene's puzzle, shows how a deal ended and deals again on Space or
/// Enter (other keys, such as F11 for fullscreen or Escape, leave the board as it is).</summary>
public sealed class BoardSceneDriver : Component
{
    public const string WinText = "win";
    public const string LoseText = "lose";

    public TwentyFourComponents? board;
    public Label? status;

    /// <summary>The puzzle dealt every time; null deals a new random solvable one each time.</summary>
    public TwentyFourData? puzzle;

    /// <summary>Shows the end of each deal of <paramref name="target"/> in <paramref name="text"/>.</summary>
    public void Attach(TwentyFourComponents target, Label text)
    {
        board = target;
        status = text;
        board.OnWin = () => Show(WinText);
        board.OnLose = () => Show(LoseText);
    }

    public void Deal()
    {
        if (board == null) return;
        Show(string.Empty);
        board.ResetStatus(puzzle ?? TwentyFourMgr.inst.GetNewRandomLvl());
    }

    protected override void Update()
    {
        var keys = GameHost.Current?.Input.KeyFrame;
        if (keys is null) return;
        for (var i = 0; i < keys.Count; i++)
        {
            if (!keys[i].Down || keys[i].Key is not (Key.Space or Key.Enter)) continue;
            Deal();
            return;
        }
    }

    private void Show(string text)
    {
        if (status != null) status.Text = text;
    }
}
