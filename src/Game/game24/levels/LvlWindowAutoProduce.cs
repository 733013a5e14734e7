/*
 * Finds the level list's backdrop, return button, tile list and optional add-on by path. LvlWindow
 * calls this DoInit before it wires the clicks.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Game24;

/// <summary>Child bindings of <see cref="LvlWindow"/>.</summary>
public abstract class LvlWindowAutoProduce : Window
{
    public ImageChanger? bg;
    public QelClickComponent? btnCloseR;
    public Node? smallCpUI;
    public QelListView? smallList;
    public LvlCustomComponent? custom;

    protected override void DoInit()
    {
        bg = Bind<ImageChanger>("bg/bg", nameof(bg));
        btnCloseR = Bind<QelClickComponent>("top/topPar/top/btnCloseR", nameof(btnCloseR));
        smallCpUI = BindNode("smallCpUI", nameof(smallCpUI));
        smallList = Bind<QelListView>("smallCpUI/smallList", nameof(smallList));
        // May be null: LvlWindow reaches it only through null-conditional calls, so a list without
        // an add-on still works.
        custom = Bind<LvlCustomComponent>("custom", nameof(custom));
    }
}
