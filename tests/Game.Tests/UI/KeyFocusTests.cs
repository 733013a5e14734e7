/*
 * Drives the focus ring by keys on the opened UI framework scene and checks which button node
 * KeyFocus reports as focused. Each test starts with a new fixture and scene, so no button has the
 * ring until a first key puts it there. Press sends a key down and up and then waits, so focus and
 * windows have settled before each assertion.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Input;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The focus ring on the UI framework scene's shipped templates, driven by keys alone.</summary>
public sealed class KeyFocusTests : IDisposable
{
    private readonly UIFixture _ui;

    public KeyFocusTests()
    {
        _ui = new UIFixture(540, 960, init: false);
        UIFrameworkScene.Open();
        _ui.Host.Frames(2);
    }

    public void Dispose() => _ui.Dispose();

    private static FrameworkHomeWindow Home => FrameworkHomeWindow.inst;

    /// <summary>
    /// KeyFocus sits on the UI root, so the same component serves the windows and the message
    /// boxes.
    /// </summary>
    private KeyFocus Focus => UIManager.inst.root!.GetComponent<KeyFocus>()!;

    private void Press(Key key)
    {
        _ui.PressKey(key);
        _ui.Host.Advance(0.4);
    }

    [Fact]
    public void Tab_walks_the_home_buttons_in_reading_order_and_enter_presses_the_one_with_the_ring()
    {
        Press(Key.Tab);
        Assert.Same(Home.btnPage!.Node, Focus.Focused);
        var ring = UIManager.inst.root!.Find("focusRing")!;
        Assert.True(ring.ActiveInHierarchy);
        Assert.True(ring.WorldRect.Contains(Home.btnPage.Node.WorldRect.Center));

        Press(Key.Tab);
        Assert.Same(Home.btnAsk!.Node, Focus.Focused);
        Press(Key.Enter);

        // The question's backdrop covers the window: only its two answers can hold the ring.
        var box = Assert.Single(_ui.Host.FindAll<MessageBox>(includeInactive: false));
        // Opening the box leaves the choice of answer open: after this key either button may hold
        // the ring, so the test accepts both.
        Press(Key.Down);
        var first = Focus.Focused;
        Assert.True(first == box.btn1!.Node || first == box.btn2!.Node);
        // Three steps are more than the two answers, so the ring has to wrap round inside the box;
        // a step to a covered home button would fail here.
        for (var i = 0; i < 3; i++)
        {
            Press(Key.Tab);
            Assert.True(Focus.Focused == box.btn1!.Node || Focus.Focused == box.btn2!.Node);
        }
        // With just two stops, one Tab from the second answer reaches the first, the yes that the
        // count below expects.
        if (Focus.Focused != box.btn1!.Node) Press(Key.Tab);
        Press(Key.Space);

        Assert.Equal(1, Home.answers);
        Assert.Empty(_ui.Host.FindAll<MessageBox>(includeInactive: false));
        Assert.Empty(_ui.Log.Problems);
    }

    [Fact]
    public void Arrows_move_to_the_nearest_button_that_way_and_stay_at_the_edge()
    {
        // With no ring showing, the first arrow only places it on the first button; the next one
        // moves it.
        Press(Key.Down);
        Assert.Same(Home.btnPage!.Node, Focus.Focused);
        var below = Focus.Focused!.WorldRect.Center.Y;
        Press(Key.Down);
        // Y grows upwards, so a smaller centre Y means a lower button.
        Assert.True(Focus.Focused!.WorldRect.Center.Y < below);
        Press(Key.Up);
        // The first Up returns to the top button, and this second one has nothing above it and
        // must leave the ring there.
        Press(Key.Up);
        Assert.Same(Home.btnPage.Node, Focus.Focused);
    }

    [Fact]
    public void A_mouse_move_hides_the_ring_and_the_first_enter_after_it_only_shows_it()
    {
        Press(Key.Tab);
        _ui.Host.Input.Enqueue(new PointerInput(0, PointerAction.Move, new Vector2(5, 5)));
        _ui.Host.Frames(2);
        Assert.Null(Focus.Focused);
        Assert.False(UIManager.inst.root!.Find("focusRing")!.ActiveSelf);

        Press(Key.Enter);
        Assert.Same(Home.btnPage!.Node, Focus.Focused);
        // The home window is still on top, so that Enter did not press btnPage, which would have
        // opened the page.
        Assert.True(WindowManager.inst.IsWindowTop<FrameworkHomeWindow>());
    }
}
