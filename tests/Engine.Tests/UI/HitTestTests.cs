/*
 * Checks which graphics a pointer position hits, and how a canvas group switches interaction off
 * for the nodes below it. The constructor builds one scene whose panels each have their own reason
 * to be hit or missed, and runs a frame before a case asks. The pointer cases look their graphic
 * up by node name, so names in the scene must stay unique.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Engine.UI.Events;
using static TwentyFour.Engine.Tests.UI.UiFixture;

namespace TwentyFour.Engine.Tests.UI;

public sealed class HitTestTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _ui = Canvas();

    public HitTestTests()
    {
        Panel(_ui, "plain", 100, 100, 200, 100, Color.White);
        var turned = Panel(_ui, "turned", 0, 0, 100, 100, Color.White);
        turned.Pivot = new Vector2(0.5f, 0.5f);
        turned.AnchoredPosition = new Vector2(600, 600);
        turned.LocalEulerAngles = new Vector3(0, 0, 45);
        var mask = Panel(_ui, "mask", 100, 500, 100, 100, Color.White);
        mask.AddComponent<Mask>().ShowMaskGraphic = false;
        // Spans 50 to 350 across on the canvas while its mask spans 100 to 200, so a pointer at
        // 250 is over this panel but outside the mask.
        Panel(mask, "masked", -50, 0, 300, 100, Color.White);
        var passThrough = Box(_ui, "pass", 800, 100, 200, 200);
        passThrough.AddComponent<CanvasGroup>().BlocksRaycasts = false;
        Panel(passThrough, "ghost", 0, 0, 100, 100, Color.White);
        Panel(_ui, "deaf", 800, 800, 100, 100, Color.White).GetComponent<RawImage>()!.RaycastTarget = false;
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The edge point (300, 200) still counts as a hit. The point (555, 555) is inside the square's
    /// unturned bounds, but about 63.6 from its centre along a diagonal, where the turned side is
    /// only 50 away.
    /// </summary>
    [Theory]
    [InlineData("plain", 150, 150, true)]
    [InlineData("plain", 300, 200, true)]
    [InlineData("plain", 301, 150, false)]
    // The turned square's corners point along the axes: its centre (600, 600) is 70.7 from each.
    [InlineData("turned", 600, 665, true)]
    [InlineData("turned", 555, 555, false)]
    [InlineData("mask", 150, 550, true)]
    [InlineData("masked", 150, 550, true)]
    [InlineData("masked", 250, 550, false)]
    [InlineData("ghost", 850, 150, false)]
    [InlineData("deaf", 850, 850, false)]
    public void The_pointer_hits_what_is_drawn_where_it_is(string name, float x, float y, bool hit)
    {
        var graphic = _host.FindAll<Graphic>().Single(g => g.Node.Name == name);
        var hits = new List<RaycastResult>();
        _host.Events.RaycastAll(new Vector2(x, y), hits);
        Assert.Equal(hit, hits.Any(h => h.Graphic == graphic));
    }

    [Fact]
    public void A_group_that_is_not_interactable_locks_everything_below_it()
    {
        var locked = Box(_ui, "locked", 0, 0, 10, 10);
        var group = locked.AddComponent<CanvasGroup>();
        var leaf = new Node("leaf", new Node("middle", locked));
        group.Interactable = false;
        Assert.False(CanvasGroup.AllowsInteraction(leaf));
        // A disabled group no longer blocks, although its Interactable is still false.
        group.Enabled = false;
        Assert.True(CanvasGroup.AllowsInteraction(leaf));
    }
}
