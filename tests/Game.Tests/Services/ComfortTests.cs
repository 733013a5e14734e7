/*
 * Works the comfort panel with real clicks on a headless host and checks that a choice reaches the
 * running game, the store and the panel's own display. Open goes through the settings panel, and
 * Click lets time pass after each press, so the steps must run in that order. The second test goes
 * the other way: it puts raw values in the store, starts another host and checks what
 * ComfortSettings.Load makes of them.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

/// <summary>The comfort panel on the shipped template, from the settings, and what its choices change.</summary>
public sealed class ComfortTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);

    /// <summary>
    /// Sound and shake are started before any test body runs. The volume test later reads the music
    /// channel, SoundManager.inst.bgm, without a null check.
    /// </summary>
    public ComfortTests()
    {
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
    }

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Accepts null so that a button missing from the template fails here with a clear assertion.
    /// The 0.4 seconds afterwards let the interface react before the next step.
    /// </summary>
    private void Click(Component? target)
    {
        Assert.NotNull(target);
        _ui.Host.Click(HeadlessHost.CenterOf(target.Node));
        _ui.Host.Advance(0.4);
    }

    private ComfortPanel Open()
    {
        SettingPanel.inst.Show();
        _ui.Host.Advance(0.4);
        Click(SettingPanel.inst.btnComfort);
        Assert.True(ComfortPanel.inst.isShowing);
        return ComfortPanel.inst;
    }

    [Fact]
    public void Each_choice_takes_effect_at_once_and_is_stored()
    {
        var panel = Open();
        var store = _ui.Services.Store;

        // The third size is 150 percent: the host gets the factor 1.5 while the store keeps the
        // whole number 150.
        Click(panel.sizeButtons[2]);
        Assert.Equal(1.5f, _ui.Host.UI.TextScale);
        Assert.Equal(150, store.GetInt(ComfortSettings.TextScaleKey));

        Click(panel.btnMotion);
        Assert.True(Motion.Reduced);
        Assert.True(UIManager.inst.root!.GetComponent<KeyFocus>()!.ReduceMotion);
        Click(panel.btnMarks);
        // The fallback of 1 matters: reading 0 proves that the key marks choice was written and is
        // not just absent.
        Assert.Equal((1, 0), (store.GetInt(ComfortSettings.ReduceMotionKey), store.GetInt(ComfortSettings.KeyMarksKey, 1)));

        // Twelve presses are enough to bring the music down to 0, where it must stay and not go
        // negative. The effects go down once and up twice, and must end at 100.
        for (var i = 0; i < 12; i++) Click(panel.musicDown);
        Click(panel.effectsDown);
        Click(panel.effectsUp);
        Click(panel.effectsUp);
        Assert.Equal((0, 100), (store.GetInt(ComfortSettings.MusicVolumeKey), store.GetInt(ComfortSettings.EffectVolumeKey)));
        Assert.Equal(0f, SoundManager.inst.bgm!.Volume);
        Assert.Equal("0", panel.musicValue!.Text);
        Assert.Equal(0f, panel.musicFill!.FillAmount);
        Assert.Empty(_ui.Log.Problems);
    }

    /// <summary>
    /// 130 is not an accepted text size, 101 and -5 lie outside the volume range, and 7 is neither
    /// on nor off, so these fall back. The stored 40 is valid and must be kept.
    /// </summary>
    [Theory]
    [InlineData(ComfortSettings.TextScaleKey, 130, 100)]
    [InlineData(ComfortSettings.MusicVolumeKey, 101, 100)]
    [InlineData(ComfortSettings.MusicVolumeKey, -5, 100)]
    [InlineData(ComfortSettings.MusicVolumeKey, 40, 40)]
    [InlineData(ComfortSettings.ReduceMotionKey, 7, 0)]
    public void A_stored_choice_is_read_at_start_and_one_it_cannot_be_falls_back_with_a_warning(string key, int stored, int read)
    {
        // Written straight to the store, past the panel, and before the new host starts, as a
        // value left by an earlier run would be.
        _ui.Services.Store.SetInt(key, stored);
        using var next = new HeadlessHost();
        var comfort = ComfortSettings.inst.Load();
        var value = key switch
        {
            ComfortSettings.TextScaleKey => comfort.TextScalePercent.Value,
            ComfortSettings.MusicVolumeKey => comfort.MusicVolume.Value,
            _ => comfort.ReduceMotion.Value ? 1 : 0,
        };
        Assert.Equal(read, value);
        // A warning naming the key must appear exactly when the value was replaced, so the valid
        // 40 must load without one.
        Assert.Equal(stored != read, _ui.Log.Problems.Any(p => p.Contains(key)));
    }
}
