/*
 * Checks small visual and settings components one at a time, each on a new fixture that xUnit
 * creates with the test instance and disposes after it. A test puts the component on a plain box,
 * sets it up, and triggers it by a direct call, a frame, a click or a key. It then reads the
 * visible result, such as vertex colours, sprites, active markers or recorded callbacks. Several
 * tests depend on the order of setup, because components pick up state when they are added or
 * activated.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class SmallComponentTests : IDisposable
{
    private static readonly Color Red = new(1, 0, 0);
    private static readonly Color Green = new(0, 1, 0);
    private static readonly Color Blue = new(0, 0, 1);

    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// The box carries no graphic, so each test decides what is drawn and what can take a pointer
    /// hit.
    /// </summary>
    private Node Box(string name = "box") => new(name, _ui.Windows) { SizeDelta = new Vector2(100, 100) };

    /// <summary>
    /// A corner at height 1 takes the colour of the stop below it when another stop sits at exactly
    /// 1, hence red and not green. With the last stop at 0.5 no band reaches the top and the corner
    /// keeps the image's own colour. The bottom corners keep theirs even when the first stop is at
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 1f, true)]
    [InlineData(0f, 1f, true)]
    [InlineData(0f, 0.5f, false)]
    public void Gradient_corners_take_the_stop_below_them_only_when_a_stop_ends_the_band(float firstStop, float topStopHeight, bool topIsRed)
    {
        var node = Box();
        var image = node.AddComponent<RawImage>();
        image.Color = new Color(1, 1, 1, 0.5f);
        var gradient = node.AddComponent<FontGradientEx>();
        gradient.colors = [new ColorData { color = Red, height = firstStop }, new ColorData { color = Green, height = topStopHeight }];
        // Asks for a rebuild after the stops are set, so that the mesh read next contains them.
        image.SetMeshDirty();

        var q = image.Mesh.Quads[0];

        // Corners 0 and 3 are the bottom, 1 and 2 the top of the rectangle.
        Assert.Equal(new Color(1, 1, 1, 0.5f), q.C0);
        // The stop replaces the colour but keeps the graphic's alpha of 0.5.
        Assert.Equal(topIsRed ? new Color(1, 0, 0, 0.5f) : new Color(1, 1, 1, 0.5f), q.C1);
        Assert.Equal(q.C1, q.C2);
        Assert.Equal(q.C0, q.C3);
    }

    [Fact]
    public void The_default_gradient_leaves_the_text_white_and_can_ignore_the_graphic_alpha()
    {
        var node = Box();
        var image = node.AddComponent<RawImage>();
        image.Color = new Color(1, 1, 1, 0.5f);
        var gradient = node.AddComponent<FontGradientEx>();
        gradient.useGraphicAlpha = false;
        image.SetMeshDirty();

        var q = image.Mesh.Quads[0];

        // The image is half transparent, so full white shows that its alpha was left out.
        Assert.Equal([Color.White, Color.White, Color.White, Color.White], new[] { q.C0, q.C1, q.C2, q.C3 });
    }

    [Fact]
    public void A_flash_without_colours_alternates_red_and_the_first_colour_every_third_frame_then_restores_it()
    {
        var node = Box();
        var image = node.AddComponent<RawImage>();
        image.Color = Blue;
        var flash = node.AddComponent<ZuUIFlashComponentNew>();
        // Set after the component was added, to show that the flash returns to the colour it found
        // then, blue, and not to the one shown when it starts.
        image.Color = Green;
        var events = new List<string>();
        flash.StartFlashEvent = _ => events.Add("start");
        flash.StopFlashEvent = _ => events.Add("stop");

        flash.Flash();
        var seen = new List<Color>();
        var flashing = new List<bool>();
        for (var i = 0; i < 30; i++)
        {
            _ui.Host.Frame();
            seen.Add(image.Color);
            flashing.Add(flash.isFlash);
        }

        Color red = flash.defaultRed;
        // Each colour holds for three frames: red in frames 0 to 2, blue in 3 to 5, then red
        // again.
        Assert.Equal([red, red, red, Blue, Blue, Blue, red], seen.Take(7));
        Assert.Equal(Blue, seen[^1]);
        // The index of the first frame that is no longer flashing; one frame of leeway allows for
        // rounding in the summed time.
        Assert.InRange(flashing.IndexOf(false), 25, 26);
        Assert.Equal(["start", "stop"], events);
        Assert.False(flash.isFlash);
    }

    [Fact]
    public void A_flash_with_one_colour_alternates_it_with_the_first_colour()
    {
        var node = Box();
        var image = node.AddComponent<RawImage>();
        image.Color = Blue;
        var flash = node.AddComponent<ZuUIFlashComponentNew>();

        flash.Flash([Green]);

        // The given colour comes first and the one found when the component was added is appended.
        Assert.Equal([Green, Blue], flash.colors);
    }

    [Fact]
    public void Light_without_a_tween_switches_at_once_and_with_one_after_its_duration()
    {
        var node = Box();
        // The image sits on a child, so the light has to look below its own node.
        var image = new Node("child", node).AddComponent<Image>();
        var light = node.AddComponent<LightComponent>();
        var events = new List<string>();
        light.OnOpen = () => events.Add("open");
        light.OnClose = () => events.Add("close");

        light.Close();
        Assert.Equal(["close"], events);
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), image.Color);

        light.isTween = true;
        light.Open(Red);
        // The switch is still under way after 0.4 s and over by 0.55 s; the open callback must
        // wait for the end.
        _ui.Host.Advance(0.4);
        Assert.Equal(["close"], events);
        _ui.Host.Advance(0.15);

        Assert.Equal(["close", "open"], events);
        Assert.Equal(Red, image.Color);
        Assert.True(light.isOpen);
    }

    [Fact]
    public void Light_without_any_graphic_does_nothing()
    {
        var light = Box().AddComponent<LightComponent>();
        var raised = 0;
        // One counter serves both callbacks, so a call from either would show up.
        light.OnOpen = light.OnClose = () => raised++;

        light.Open();
        light.Close();
        light.Open(Red, Green);

        Assert.Equal(0, raised);
    }

    [Fact]
    public void Colour_list_gives_transparent_black_out_of_range()
    {
        var list = Box().AddComponent<ColorList>();
        list.colors = [Red, Green];

        // Index 2 is one past the end and -1 lies before the start; both give the fallback colour
        // and do not throw.
        Assert.Equal([Red, Green, new Color(0, 0, 0, 0), new Color(0, 0, 0, 0)],
            new[] { 0, 1, 2, -1 }.Select(list.GetColor));
    }

    [Fact]
    public void Text_group_writes_every_active_label_below_it()
    {
        var node = Box();
        var own = node.AddComponent<Label>();
        var child = new Node("child", node).AddComponent<Label>();
        var hidden = new Node("hidden", node);
        var hiddenLabel = hidden.AddComponent<Label>();
        // Switched off before the text is written, so its label must keep the empty text.
        hidden.SetActive(false);

        node.AddComponent<QelText>().SetTxt("24");

        Assert.Equal(("24", "24", ""), (own.Text, child.Text, hiddenLabel.Text));
    }

    [Fact]
    public void Image_changer_loads_the_numbered_sprite_and_keeps_the_old_one_when_missing()
    {
        var node = Box();
        var image = node.AddComponent<Image>();
        var changer = node.AddComponent<ImageChanger>();
        changer.path = "sprites/bg/chapter";

        changer.SetImageType(1);
        var shown = image.Sprite;
        // No sprite exists for this number, so the image must keep the one it shows.
        changer.SetImageType(99);

        // Comparing the name also proves that a sprite was loaded; without it the next check could
        // pass with two nulls.
        Assert.Equal("1", shown?.Name);
        Assert.Same(shown, image.Sprite);
    }

    [Fact]
    public void Lock_keeps_its_offset_from_the_target()
    {
        var target = Box("target");
        var follower = Box("follower");
        var lockObj = follower.AddComponent<LockObj>();
        lockObj.target = target;
        lockObj.distance = new Vector3(10, -5, 0);
        target.LocalPosition = new Vector3(100, 200, 0);

        // The follower moves when a frame runs, to the target plus the distance: 100 + 10 and 200
        // - 5.
        _ui.Host.Frame();

        Assert.Equal(new Vector3(110, 195, 0), follower.LocalPosition);
    }

    [Fact]
    public void Setting_buttons_flip_the_stored_switches_by_click_and_show_the_off_markers()
    {
        // The managers are shared instances, so both switches are set to known and opposite values
        // first.
        SoundManager.inst.IsOpenSe = true;
        ShakeManager.inst.IsOpenShake = false;
        var node = Box();
        // Inactive while the buttons and markers are wired, because the component reads them when
        // it is activated; the markers are right before a frame has run.
        node.SetActive(false);
        var setting = node.AddComponent<SettingElement>();
        setting.btnSe = ClickTarget(node, "btnSe", -200);
        setting.btnShock = ClickTarget(node, "btnShock", 200);
        setting.noSe = new Node("noSe", setting.btnSe.Node);
        setting.noShock = new Node("noShock", setting.btnShock.Node);
        node.SetActive(true);
        Assert.Equal((false, true), (setting.noSe.ActiveSelf, setting.noShock.ActiveSelf));
        _ui.Host.Frame();

        _ui.Host.Click(HeadlessHost.CenterOf(setting.btnSe.Node));
        _ui.Host.Click(HeadlessHost.CenterOf(setting.btnShock.Node));

        Assert.Equal((true, false), (setting.noSe.ActiveSelf, setting.noShock.ActiveSelf));
        Assert.Equal((false, true), (SoundManager.inst.IsOpenSe, ShakeManager.inst.IsOpenShake));
        // The switch is stored as 0 when off. The default of -1 tells a stored 0 from a missing
        // key.
        Assert.Equal(0, _ui.Services.Store.GetInt(SoundManager.StoreKey(SoundManager.SeKey), -1));

        _ui.Host.Click(HeadlessHost.CenterOf(setting.btnSe.Node));
        Assert.Equal((false, true), (setting.noSe.ActiveSelf, SoundManager.inst.IsOpenSe));
    }

    /// <summary>
    /// The image makes the node a target for the pointer. At X -200 and 200 with a width of 150 the
    /// two buttons do not overlap, so a click reaches just one.
    /// </summary>
    private static QelButton ClickTarget(Node parent, string name, float x)
    {
        var node = new Node(name, parent) { SizeDelta = new Vector2(150, 150), LocalPosition = new Vector3(x, 0, 0) };
        node.AddComponent<RawImage>();
        return node.AddComponent<QelButton>();
    }

    /// <summary>
    /// Two of the three boxes take pointer hits and each outline has four lines, which makes 8. The
    /// label has its hits turned off and adds none. Outside a test build the key draws nothing.
    /// </summary>
    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 0)]
    public void Collider_overlay_outlines_pointer_targets_only_in_test_builds(bool testBuild, int lines)
    {
        _ui.Services.Settings.IsTest = testBuild;
        var a = Box("a");
        a.AddComponent<RawImage>();
        var b = Box("b");
        b.AddComponent<Image>();
        var c = Box("c");
        c.AddComponent<Label>().RaycastTarget = false;
        var overlay = _ui.Host.FindComponent<UIColliderShow>()!;
        Assert.Equal(0, overlay.Mesh.Count);

        _ui.PressKey(UIColliderShow.ToggleKey);

        Assert.Equal(lines, overlay.Mesh.Count);
        Assert.False(overlay.RaycastTarget);
    }
}
