/*
 * Checks the UtilsUI helpers that write to labels, images and tweens and that convert sizes. The
 * components under test hang below the fixture's "windows" layer. The test framework makes a new
 * instance of the class for each test, so the fixture field gives each one a fresh host, and
 * Dispose tears it down afterwards.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class UtilsUITests : IDisposable
{
    private readonly UIFixture _ui = new(540, 1170);

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Texts_write_absent_as_empty_and_numbers_in_decimal()
    {
        var label = new Node("l", _ui.Windows).AddComponent<Label>();

        UtilsUI.SetText(label, 42);
        Assert.Equal("42", label.Text);
        UtilsUI.SetText(label, (string?)null);
        Assert.Equal("", label.Text);
        // Nothing is asserted after this call: the test passes if a null label raises no
        // exception.
        UtilsUI.SetText(null, "ignored");
    }

    [Fact]
    public void Sprites_and_textures_change_only_when_both_sides_are_present()
    {
        var image = new Node("i", _ui.Windows).AddComponent<Image>();
        var raw = new Node("r", _ui.Windows).AddComponent<RawImage>();
        var sprite = Resources.Load<Sprite>("sprites/button/check")!;

        UtilsUI.SetSprite(image, sprite);
        // This call and the two after it must change nothing: a null sprite, a path that loads no
        // sprite, and a null image. The sprite set first is therefore still there.
        UtilsUI.SetSprite(image, (Sprite?)null);
        UtilsUI.SetSprite(image, "sprites/none/such");
        UtilsUI.SetSprite(null, sprite);
        Assert.Same(sprite, image.Sprite);

        UtilsUI.SetSprite(image, "sprites/button/round_blue");
        Assert.Equal("round_blue", image.Sprite?.Name);

        UtilsUI.SetTexture(raw, sprite.Texture);
        UtilsUI.SetTexture(raw, null);
        Assert.Same(sprite.Texture, raw.Texture);
    }

    [Fact]
    public void Tween_switches_keep_their_odd_names_and_play_restarts_from_the_beginning()
    {
        var node = new Node("t", _ui.Windows);
        var tween = node.AddComponent<QelTweenPos>();
        tween.to = new Vector3(100, 0, 0);
        tween.duration = 1f;

        // The names read backwards: UnDisableTween switches the tween off, and DisableTweens
        // switches it on, skipping null entries in the list.
        UtilsUI.UnDisableTween(tween);
        Assert.False(tween.Enabled);
        UtilsUI.DisableTweens([tween, null]);
        Assert.True(tween.Enabled);

        UtilsUI.PlayTween(tween, isBack: true);
        // Half of the one-second duration over a distance of 100 puts the node near 50; the range
        // allows 10 either way. The next PlayTween must reset position and time at once, with no
        // frame in between.
        _ui.Host.Advance(0.5);
        Assert.InRange(node.LocalPosition.X, 40f, 60f);
        UtilsUI.PlayTween(tween);
        Assert.Equal(0f, node.LocalPosition.X);
        Assert.Equal(0f, tween.curTime);
    }

    [Fact]
    public void Finish_events_add_replace_and_clear()
    {
        var tween = new Node("t", _ui.Windows).AddComponent<QelTweenScale>();
        var calls = new List<string>();

        UtilsUI.SetTweenFinishEvent(tween, _ => calls.Add("set"));
        UtilsUI.AddTweenFinishEvent(tween, _ => calls.Add("added"));
        tween.StopAndEnd(true);
        // The first StopAndEnd ran both callbacks in the order they were attached. After clearing,
        // the second one must add nothing, so the list stays at two entries.
        UtilsUI.SetTweenFinishNull(tween);
        tween.StopAndEnd(true);

        Assert.Equal(["set", "added"], calls);
    }

    [Fact]
    public void Sizes_convert_between_design_units_and_screen_pixels_per_axis()
    {
        // A 540 x 1170 window matched by width: the design is 1080 x 2340, half a pixel per unit.
        Assert.Equal(new Vector2(50, 100), UtilsUI.UISizeToScreen(new Vector2(100, 200)));
        Assert.Equal(new Vector2(100, 200), UtilsUI.ScreenSizeToUI(new Vector2(50, 100)));
    }
}
