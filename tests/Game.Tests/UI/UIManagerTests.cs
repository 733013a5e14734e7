/*
 * Checks the root node the UI manager builds, the canvas size it reports and the pointer filter it
 * applies during a guide. Each test opens its own UIFixture, whose constructor has already run
 * Init unless the test passes init: false, and then reads the shared UIManager.inst. The window
 * size given to the fixture is the input of the canvas tests.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class UIManagerTests
{
    [Fact]
    public void Init_builds_the_root_with_its_layers_once()
    {
        using var ui = new UIFixture();
        var manager = UIManager.inst;
        var root = manager.root!;

        // The fixture has already run Init, so this is a second call; it must keep the root
        // captured above and add no second "UIEngine" node to the scene.
        manager.Init();

        Assert.Same(root, manager.root);
        Assert.Single(ui.Host.Scene.Roots, r => r.Name == "UIEngine");
        Assert.Same(root.Find("windows"), WindowManager.inst.parent);
        Assert.Same(root.Find("guide"), manager.guideParent);
        Assert.Same(root.Find("message"), MessageBoxManager.inst.parent);
        Assert.Same(root.Find("top"), WindowTransformManager.inst.topGo);
        Assert.False(root.Find("top")!.ActiveSelf);
        Assert.NotNull(manager.canvas);
        Assert.Equal((1080f, 1920f), (manager.w, manager.h));
        Assert.NotNull(MessageBoxManager.inst.boxSource);
        Assert.NotNull(MessageBoxManager.inst.boxNoBtnSource);
        Assert.Empty(ui.Log.Problems);
    }

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920, whatever the match value. For
    /// 1920 x 1080 that is min(1.78, 0.5625), so the width is 1920 / 0.5625 = 3413.3, cut to 3413,
    /// and the height is 1920.
    /// </summary>
    [Theory]
    [InlineData(1080, 2340, 1f, 1080, 2340)]
    [InlineData(1080, 2340, 0f, 1080, 2340)]
    [InlineData(1440, 2560, 1f, 1080, 1920)]
    [InlineData(1920, 1080, 1f, 3413, 1920)]
    [InlineData(1920, 1080, 0f, 3413, 1920)]
    [InlineData(400, 960, 0f, 1080, 2592)]
    public void Canvas_size_keeps_the_whole_reference_and_truncates(int screenW, int screenH, float match, int width, int height)
    {
        using var ui = new UIFixture(screenW, screenH);
        var manager = UIManager.inst;
        manager.scaler!.MatchWidthOrHeight = match;

        Assert.Equal((width, height), (manager.GetScreenWidth(), manager.GetScreenHeight()));
    }

    [Fact]
    public void Without_a_scaler_the_canvas_size_is_the_screen_size()
    {
        using var ui = new UIFixture(1000, 1500, init: false);

        Assert.Equal((1000, 1500), (UIManager.inst.GetScreenWidth(), UIManager.inst.GetScreenHeight()));
    }

    [Fact]
    public void A_guide_lets_only_its_two_targets_take_pointer_input()
    {
        using var ui = new UIFixture();
        var manager = UIManager.inst;
        var first = new Node("first");
        var second = new Node("second");
        var other = new Node("other");

        Assert.False(manager.IsGuiding());
        Assert.True(manager.CanMutually(other));

        // Only the second target is set here, which shows that either one alone starts a guide;
        // from then on a null node is refused too.
        manager.TargetMutually2 = second;
        Assert.True(manager.IsGuiding());
        Assert.True(manager.CanMutually(second));
        Assert.False(manager.CanMutually(first));
        Assert.False(manager.CanMutually(null));

        manager.TargetMutually = first;
        Assert.True(manager.CanMutually(first));
        Assert.False(manager.CanMutually(other));
    }

    [Fact]
    public void Canvas_fills_the_window_in_reference_units()
    {
        using var ui = new UIFixture(540, 1170);
        ui.Host.Frame();

        Assert.Equal(new System.Numerics.Vector2(1080, 2340), UIManager.inst.root!.Rect.Size);
        Assert.Equal(2340, UIManager.inst.ScreenHeight);
        Assert.IsType<Canvas>(UIManager.inst.canvas);
    }
}
