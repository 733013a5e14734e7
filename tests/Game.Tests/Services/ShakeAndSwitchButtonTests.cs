using TwentyFour.Engine.Core;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The vibration switch and the sound and vibration toggle buttons, clicked through the pointer.</summary>
public sealed class ShakeAndSwitchButtonTests : IDisposable
{
    private readonly SwitchStage _s = new();

    public void Dispose() => _s.Dispose();

    [Fact]
    public void Vibrates_only_while_the_switch_is_on_and_the_switch_is_stored()
    {
        var shake = ShakeManager.inst;
        Assert.True(shake.IsOpenShake);
        shake.Shake();
        shake.IsOpenShake = false;
        shake.Shake();
        Assert.Equal(1, _s.Vibrations);
        // The default of -1 tells a stored 0 from a key that was never written.
        Assert.Equal(0, _s.Services.Store.GetInt("Demo_IsOpenShake", -1));

        // This sets the backing field and so leaves the stored 0 alone; Init then reads the store
        // again and turns the switch back off.
        shake.isOpenShake = true;
        shake.Init();
        Assert.False(shake.IsOpenShake);
    }

    /// <summary>
    /// Any template other than the sound button is answered with the vibration switch.
    /// </summary>
    private static bool SwitchOf(string template) =>
        template == "UI/btn_se" ? SoundManager.inst.IsOpenSe : ShakeManager.inst.IsOpenShake;

    [Theory]
    [InlineData("UI/btn_se", "Demo_IsOpenSe")]
    [InlineData("UI/btn_shake", "Demo_IsOpenShake")]
    public void A_click_flips_the_stored_switch_and_shows_the_mark_exactly_while_it_is_off(string template, string key)
    {
        var button = _s.Show(template, 540, 960);
        var mark = button.Find("off")!;
        _s.Host.Frame();
        Assert.False(mark.ActiveSelf);

        _s.Click(button);
        Assert.False(SwitchOf(template));
        Assert.True(mark.ActiveSelf);
        Assert.Equal(0, _s.Services.Store.GetInt(key, -1));

        _s.Click(button);
        Assert.True(SwitchOf(template));
        Assert.False(mark.ActiveSelf);
        Assert.Equal(1, _s.Services.Store.GetInt(key, -1));
        Assert.Empty(_s.Log.Problems);
    }

    [Fact]
    public void Sound_off_and_on_by_the_button_clicks_once_and_then_starts_the_music()
    {
        var button = _s.Show("UI/btn_se", 540, 960);
        _s.Click(button);
        _s.Click(button);

        // The first click sounds before sound goes off; the second is silent and brings the music.
        Assert.Equal(["0", "bgm0"], _s.Played);
        Assert.True(_s.Device.Played[1].Loop);
    }

    [Fact]
    public void The_vibration_button_gates_the_vibration_of_a_wrong_answer()
    {
        var button = _s.Show("UI/btn_shake", 540, 960);
        _s.Click(button);
        ShakeManager.inst.Shake();
        Assert.Equal(0, _s.Vibrations);

        _s.Click(button);
        ShakeManager.inst.Shake();
        Assert.Equal(1, _s.Vibrations);
    }

    [Fact]
    public void A_second_button_follows_at_once_shown_or_hidden_and_a_destroyed_one_lets_go()
    {
        var here = _s.Show("UI/btn_se", 300, 960);
        var screen = new Node("other screen", _s.Canvas);
        var there = _s.Show("UI/btn_se", 780, 960, screen);
        var thereMark = there.Find("off")!;
        _s.Host.Frame();

        _s.Host.Click(Engine.Hosting.HeadlessHost.CenterOf(here));
        Assert.False(SoundManager.inst.IsOpenSe);
        Assert.True(thereMark.ActiveSelf);
        _s.Host.Advance(1);

        screen.SetActive(false);
        _s.Click(here);
        Assert.False(thereMark.ActiveSelf);
        screen.SetActive(true);
        Assert.False(thereMark.ActiveSelf);

        var bound = SoundManager.inst.SeOn.BindingCount;
        Engine.Core.EngineObject.Destroy(there);
        _s.Host.Frame();
        Assert.Equal(bound - 1, SoundManager.inst.SeOn.BindingCount);
    }

    [Fact]
    public void A_toggle_without_its_button_says_so_and_stays_put()
    {
        var node = new Node("bare", _s.Canvas);
        node.AddComponent<SeBtn>();
        node.AddComponent<ShockBtn>();
        _s.Host.Frame();

        // Two toggles sit on the bare node, and one message from each makes two.
        Assert.Equal(2, _s.Log.Problems.Count(p => p.Contains("has no button")));
        Assert.True(SoundManager.inst.IsOpenSe);
    }
}
