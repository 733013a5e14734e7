/*
 * Checks how clickable nodes answer the pointer: cool-down, click sound, press scale and the
 * callbacks a window installs. The constructor puts one QelClickComponent on a pointer stage and
 * records its callbacks in _events, so the tests can compare order and count. Sounds are counted
 * on the stage's device. Pointer steps and time are driven through the stage's host.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Buttons clicked and pressed through the real pointer events.</summary>
public sealed class ClickComponentTests : IDisposable
{
    private readonly PointerStage _stage = new();
    private readonly List<string> _events = new();
    private readonly QelClickComponent _click;
    private readonly Vector2 _at = new(540, 960);

    public ClickComponentTests()
    {
        _click = _stage.Box("btn", _at.X, _at.Y).AddComponent<QelClickComponent>();
        _click.OnClick = _ => _events.Add("click");
        _click.OnDown = _ => _events.Add("down");
        _click.OnUp = _ => _events.Add("up");
    }

    public void Dispose() => _stage.Dispose();

    // A click lands in the frame of the release; the host's wall clock moves 10 ms a frame.
    private void ClickAfter(double secondsSinceLastClick)
    {
        // The click itself takes up two frames of 10 ms, so they are taken off the wait: for 0.15
        // s the host advances 0.13 s and the click lands on time.
        _stage.Host.Advance(secondsSinceLastClick - 0.02);
        _stage.Host.Click(_at);
    }

    [Theory]
    [InlineData(200, new[] { 0.15, 0.25 }, new[] { true, false, true })]
    [InlineData(0, new[] { 0.02, 0.02 }, new[] { true, true, true })]
    [InlineData(-5, new[] { 0.02 }, new[] { true, true })]
    public void The_cool_down_drops_whole_clicks_that_come_too_soon(int cd, double[] gaps, bool[] accepted)
    {
        _click.cd = cd;
        _stage.Host.Click(_at);
        var at = 0.0;
        foreach (var gap in gaps)
        {
            // Gaps are measured from the first click, as the cases in the table read.
            ClickAfter(gap - at);
            at = gap;
        }

        var clicks = _events.Count(e => e == "click");
        Assert.Equal(accepted.Count(a => a), clicks);
        // A dropped click must be silent too, so sounds and callbacks have to match in number.
        Assert.Equal(clicks, _stage.Sounds);
    }

    [Fact]
    public void The_click_sound_is_its_own_clip_or_the_chosen_effect_and_can_be_off()
    {
        // Without a cool-down the second click follows at once and still counts.
        _click.cd = 0;
        _click.seType = Game.Services.SoundClassify.SeType.Win;
        _stage.Host.Click(_at);
        _click.hasClickSe = false;
        _stage.Host.Click(_at);

        // Win is clip "2". The second click adds no sound, though its callback still runs.
        Assert.Equal(new[] { "2" }, _stage.Device.Played.Select(p => p.Name));
        Assert.Equal(2, _events.Count(e => e == "click"));
    }

    [Fact]
    public void Pressing_shrinks_and_leaving_restores_the_scale_before_the_release()
    {
        _stage.Host.PointerMove(_at);
        _stage.Host.PointerDown(_at);
        _stage.Host.Advance(0.2);
        var pressed = _click.Node.LocalScale;
        _stage.Host.PointerMove(new Vector2(100, 100));
        _stage.Host.Advance(0.2);
        var left = _click.Node.LocalScale;
        _stage.Host.PointerUp(new Vector2(100, 100));
        _stage.Host.Frame();

        Assert.Equal(new Vector3(0.9f), pressed);
        Assert.Equal(Vector3.One, left);
        // Leaving the node raises the first "up" and the release outside raises another; no click
        // follows because the pointer was let go elsewhere.
        Assert.Equal(new[] { "down", "up", "up" }, _events);
    }

    [Fact]
    public void Without_down_scale_the_size_never_changes()
    {
        _click.hasDownScale = false;
        _stage.Host.PointerMove(_at);
        _stage.Host.PointerDown(_at);
        _stage.Host.Advance(0.2);

        Assert.Equal(Vector3.One, _click.Node.LocalScale);
    }

    [Fact]
    public void An_engine_button_with_click_sound_plays_it_on_every_click()
    {
        var button = _stage.Box("qel", 200, 200).AddComponent<QelButton>();
        var clicks = 0;
        button.OnClick = _ => clicks++;

        _stage.Host.Click(new Vector2(200, 200));
        // No wait is needed between the two: this button has no cool-down that would drop the
        // second click.
        _stage.Host.Click(new Vector2(200, 200));

        Assert.Equal(2, clicks);
        Assert.Equal(new[] { "0", "0" }, _stage.Device.Played.Select(p => p.Name));
    }

    [Fact]
    public void A_window_sets_the_listener_callback_or_replaces_a_click_components_own_keeping_its_cool_down()
    {
        var win = new Node("win", _stage.Canvas).AddComponent<ProbeWindow>();
        var plain = _stage.Box("plain", 200, 200);
        var calls = new List<string>();
        win.SetOnClick(plain, _ => calls.Add("old"));
        // The target is the same node, reached through its image, so this callback replaces "old"
        // instead of joining it.
        win.SetOnClick(plain.GetComponent<Engine.UI.RawImage>(), go => calls.Add("listener " + go.Name));
        win.SetOnClick(_click, () => calls.Add("click component"));
        // An absent node is accepted and ignored.
        win.SetOnClick((Node?)null, _ => calls.Add("never"));

        _stage.Host.Click(new Vector2(200, 200));
        _stage.Host.Click(_at);
        // Comes at once after the previous click and is dropped, which shows that the component's
        // default cool-down outlives the new callback.
        _stage.Host.Click(_at);

        Assert.Equal(["listener plain", "click component"], calls);
        Assert.DoesNotContain("click", _events);
        // The one sound belongs to the accepted click on the click component; the plain listener
        // makes none.
        Assert.Equal(1, _stage.Sounds);
        // A click component keeps its own event handling, so no second listener may be added that
        // would report the click again.
        Assert.Null(_click.GetComponent<UIEventTriggerListener>());
    }
}
