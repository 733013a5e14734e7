/*
 * Finds the window's child objects by path in DoInit and keeps them in nullable fields, which are
 * empty until it has run. The field name is passed beside the path, so moving a child in the
 * template means changing only the path here.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;

namespace TwentyFour.Game.UI;

/// <summary>Child bindings of <see cref="FrameworkWidgetsWindow"/>.</summary>
public abstract class FrameworkWidgetsWindowAutoProduce : Window
{
    public Image? btnBack;
    public Label? title;
    public QelTab? tabs;
    public ListView? list;
    public QelGridCenterOnChild? pager;
    public PointBar? dots;
    public QelDragCloneComponent? card;
    public QelDropComponent? slot;
    public Node? slotCard;
    public Node? dragLayer;
    public Label? status;

    protected override void DoInit()
    {
        btnBack = Bind<Image>("btnBack", nameof(btnBack));
        title = Bind<Label>("title", nameof(title));
        tabs = Bind<QelTab>("tabs", nameof(tabs));
        list = Bind<ListView>("list", nameof(list));
        pager = Bind<QelGridCenterOnChild>("pager", nameof(pager));
        dots = Bind<PointBar>("dots", nameof(dots));
        card = Bind<QelDragCloneComponent>("card", nameof(card));
        slot = Bind<QelDropComponent>("slot", nameof(slot));
        // This path reaches one level down, to the child "filled" under "slot", so it differs from
        // the field name.
        slotCard = BindNode("slot/filled", nameof(slotCard));
        dragLayer = BindNode("dragLayer", nameof(dragLayer));
        status = Bind<Label>("status", nameof(status));
    }
}
