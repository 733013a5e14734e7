using TwentyFour.Engine.Core;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.Tests.Services;

public sealed class ShakeAndSwitchButtonTests : IDisposable
{
    private readonly SoundFixture _f = new();
    private int _vibrations;

    public ShakeAndSwitchButtonTests()
    {
        Vibration.Vibrated += OnVibrated;
        SoundManager.inst.Init(false);
        SoundManager.inst.IsOneToggle = true;
        ShakeManager.inst.Init();
    }

    public void Dispose()
    {
        Vibration.Vibrated -= OnVibrated;
        _f.Dispose();
    }

    private void OnVibrated() => _vibrations++;

    [Fact]
    public void Vibrates_only_while_the_switch_is_on_and_the_switch_is_stored()
    {
        var shake = ShakeManager.inst;
        Assert.True(shake.IsOpenShake);
        shake.Shake();
        shake.IsOpenShake = false;
        shake.Shake();
        Assert.Equal(1, _vibrations);
        Assert.Equal(0, _f.Services.Store.GetInt("Demo_IsOpenShake", -1));

        shake.isOpenShake = true;
        shake.Init();
        Assert.False(shake.IsOpenShake);
    }

    private (T Button, Node Mark) Button<T>(string name, Node? parent = null) where T : SwitchButton, new()
    {
        var node = new Node(name, parent);
        var mark = new Node("off", node);
        var button = node.AddComponent<T>();
        switch (button)
        {
            case SeBtn se: se.noSe = mark; break;
            case ShockBtn shock: shock.noShake = mark; break;
        }
        node.SetActive(false);
        node.SetActive(true);
        return (button, mark);
    }

    [Fact]
    public void A_click_flips_the_switch_and_shows_the_mark_exactly_while_it_is_off()
    {
        var (sound, soundMark) = Button<SeBtn>("sound");
        var (shake, shakeMark) = Button<ShockBtn>("shake");
        Assert.False(soundMark.ActiveSelf);
        Assert.False(shakeMark.ActiveSelf);

        sound.OnClick();
        shake.OnClick();
        Assert.True(soundMark.ActiveSelf);
        Assert.False(SoundManager.inst.IsOpenSe);
        Assert.True(shakeMark.ActiveSelf);
        Assert.False(ShakeManager.inst.IsOpenShake);

        sound.OnClick();
        Assert.False(soundMark.ActiveSelf);
        Assert.True(SoundManager.inst.IsOpenSe);
    }

    [Fact]
    public void A_second_button_follows_within_the_check_interval_and_at_once_when_shown()
    {
        var (here, _) = Button<SeBtn>("here");
        var (there, thereMark) = Button<SeBtn>("there");
        _f.Host.Frame();

        here.OnClick();
        _f.Host.Advance(1.9);
        Assert.False(thereMark.ActiveSelf);
        _f.Host.Advance(0.2);
        Assert.True(thereMark.ActiveSelf);

        there.Node.SetActive(false);
        here.OnClick();
        there.Node.SetActive(true);
        Assert.False(thereMark.ActiveSelf);
    }
}
