/*
 * Checks the rules of SoundManager: which switch governs music and effects, how music is
 * remembered, how effect players are reused and how switches are stored. Each test first builds a
 * SoundFixture, then initialises the manager, usually through Start, and reads the outcome from
 * the silent device. With the single switch on, the effects switch governs music as well.
 */
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Services;

public sealed class SoundManagerTests
{
    /// <summary>Start-up as the game does it: two switches, then the single switch.</summary>
    private static SoundManager Start()
    {
        var sound = SoundManager.inst;
        sound.Init(false);
        sound.IsOneToggle = true;
        return sound;
    }

    [Fact]
    public void First_start_plays_no_music_until_sound_is_switched_off_and_on()
    {
        using var f = new SoundFixture();
        var sound = Start();
        Assert.True(sound.IsOpenSe);
        Assert.True(sound.IsOpenBGM);
        f.Host.Frames(3);
        // Both switches read on, yet nothing starts music by itself; it takes a change from off to
        // on.
        Assert.Empty(f.Played);

        sound.IsOpenSe = false;
        sound.IsOpenSe = true;

        Assert.Equal(["bgm0"], f.Played);
        Assert.True(f.Device.Played[0].Loop);
        // Ten seconds is well past the 3 s clip, so the music can still be playing just because it
        // loops.
        f.Host.Advance(10);
        Assert.Equal(["bgm0"], f.Device.Playing());
    }

    [Fact]
    public void Single_switch_off_silences_music_and_effects_and_on_restarts_the_remembered_music()
    {
        using var f = new SoundFixture();
        var sound = Start();
        sound.PlayBgm(1);
        Assert.Equal(["bgm1"], f.Played);

        sound.IsOpenSe = false;
        Assert.Empty(f.Device.Playing());
        sound.PlaySe(SoundClassify.SeType.Win);
        // Asking for music while sound is off plays nothing but is remembered, which is why
        // switching on brings bgm0 and not bgm1.
        sound.PlayBgm(0);
        Assert.Equal(["bgm1"], f.Played);

        sound.IsOpenSe = true;
        Assert.Equal(["bgm1", "bgm0"], f.Played);
        Assert.Equal(0, sound.type);
    }

    [Fact]
    public void Separate_music_switch_only_counts_without_the_single_switch()
    {
        using var f = new SoundFixture();
        var sound = SoundManager.inst;
        sound.Init(false);
        sound.IsOpenBGM = false;
        Assert.True(sound.IsOpenSe);
        sound.PlaySe("se/right");
        sound.PlayBgm(1);
        Assert.Equal(["right"], f.Played);
        Assert.Equal(0, f.Services.Store.GetInt("Demo_IsOpenBGM", -1));

        sound.IsOneToggle = true;
        // The stored music switch is still 0, but with the single switch on this property answers
        // for the effects switch.
        Assert.True(sound.IsOpenBGM);
        // Writing the music switch now lands on the effects switch and its key.
        sound.IsOpenBGM = false;
        Assert.False(sound.IsOpenSe);
        Assert.Equal(0, f.Services.Store.GetInt("Demo_IsOpenSe", -1));
    }

    [Fact]
    public void Three_effects_in_one_frame_take_three_players_and_a_later_one_reuses_the_first()
    {
        using var f = new SoundFixture();
        var sound = Start();
        sound.PlaySe(SoundClassify.SeType.Click1);
        sound.PlaySe(SoundClassify.SeType.Click2);
        sound.PlaySe(SoundClassify.SeType.Success);
        Assert.Equal(3, sound.ses.Count);
        // The clip names show the mapping: Click1 is 0, Click2 is 1 and Success is 3.
        Assert.Equal(["0", "1", "3"], f.Device.Playing());
        var first = sound.ses[0];

        // Just past the 0.5 s clip length all three players are idle, so the next effect takes the
        // first instead of adding a fourth.
        f.Host.Advance(SoundFixture.EffectLength + 0.1);
        sound.PlaySe(SoundClassify.SeType.Error);

        Assert.Equal(3, sound.ses.Count);
        Assert.Same(first, sound.ses[0]);
        Assert.Equal("4", first.Clip?.Name);
        Assert.Equal(["4"], f.Device.Playing());
    }

    [Fact]
    public void Effect_players_are_never_the_music_player()
    {
        using var f = new SoundFixture();
        var sound = Start();
        sound.IsOpenSe = false;
        sound.IsOpenSe = true;
        sound.PlaySe("se/right");
        // If music shared a player with the effects, the next effect could cut it off.
        Assert.DoesNotContain(sound.bgm, sound.ses);
        Assert.Equal(["bgm0", "right"], f.Device.Playing());
    }

    [Fact]
    public void A_missing_clip_takes_a_player_plays_nothing_and_is_logged_once_per_path()
    {
        using var f = new SoundFixture();
        using var log = new LogRecorder();
        var sound = Start();
        sound.PlaySe("se/right");
        sound.PlaySe("se/7");
        sound.PlaySe("se/7");
        sound.PlaySe("se/nope");

        // The silent player is free again at once, so the missing clips share one.
        Assert.Equal(2, sound.ses.Count);
        Assert.Null(sound.ses[1].Clip);
        Assert.Equal(["right"], f.Played);
        var lines = log.Problems.ToList();
        // Four requests give two lines: "right" is found, the two for se/7 log once and se/nope
        // once.
        Assert.Equal(2, lines.Count);
        Assert.Contains("se/7", lines[0]);
        Assert.Contains("se/nope", lines[1]);
    }

    /// <summary>
    /// Null means the key was not written, which counts as on. Of the stored values, 1 is on, while
    /// 0 and 2 are off.
    /// </summary>
    public static TheoryData<int?, int?, bool, bool> StoredSwitches => new()
    {
        { null, null, true, true },
        { 1, 1, true, true },
        { 0, 1, false, true },
        { 1, 0, true, false },
        { 2, 0, false, false },
    };

    [Theory]
    [MemberData(nameof(StoredSwitches))]
    public void Switches_are_read_from_the_product_keys(int? se, int? bgm, bool seOn, bool bgmOn)
    {
        using var f = new SoundFixture(s =>
        {
            if (se is { } a) s.Store.SetInt("Demo_IsOpenSe", a);
            if (bgm is { } b) s.Store.SetInt("Demo_IsOpenBGM", b);
        });
        var sound = SoundManager.inst;
        sound.Init(false);
        Assert.Equal((seOn, bgmOn), (sound.isOpenSe, sound.isOpenBGM));
    }

    [Fact]
    public void A_switch_written_by_the_player_survives_a_restart()
    {
        using var f = new SoundFixture();
        Start().IsOpenSe = false;
        Assert.Equal(0, Store.Current.GetInt("Demo_IsOpenSe", -1));

        // The second host stands for the restart while the fixture's store stays, so Init finds
        // the stored 0 again.
        using (new TwentyFour.Engine.Hosting.HeadlessHost())
            Assert.False(Start().IsOpenSe);
    }
}
