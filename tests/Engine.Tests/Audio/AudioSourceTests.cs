/*
 * Plays clips through AudioSource components on a silent device and moves time by advancing a
 * headless host, so no sound hardware or real waiting is involved. IsPlaying shows the state of a
 * source, and the device's Played list shows which plays reached the output.
 */
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Tests.Audio;

public sealed class AudioSourceTests : IDisposable
{
    private readonly SilentAudioDevice _device = new();
    private readonly HeadlessHost _host = new();

    /// <summary>
    /// Field initialisers run before this body, so the host already exists when the shared
    /// AudioOutput is pointed at this test's device.
    /// </summary>
    public AudioSourceTests() => AudioOutput.Device = _device;

    public void Dispose()
    {
        _host.Dispose();
    }

    /// <summary>
    /// At 100 samples a second on one channel, 0.5 seconds is 50 samples, all zero.
    /// </summary>
    private static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 100)], 1, 100);

    [Fact]
    public void A_clip_plays_for_its_length_and_a_looping_one_until_stopped()
    {
        var node = new Node("sound");
        var effect = node.AddComponent<AudioSource>();
        var music = node.AddComponent<AudioSource>();
        effect.Clip = Clip("se/right", 0.5f);
        music.Clip = Clip("sound/bgm0", 0.5f);
        music.Loop = true;

        effect.Play();
        music.Play();
        // The steps straddle the clip's end: 0.4 s is inside its 0.5 s and 0.6 s is past it.
        _host.Advance(0.4);
        Assert.Equal((true, true), (effect.IsPlaying, music.IsPlaying));
        _host.Advance(0.2);
        Assert.Equal((false, true), (effect.IsPlaying, music.IsPlaying));

        music.Stop();
        Assert.False(music.IsPlaying);
        // The loop has wrapped by now, yet the device lists it once: a repeat is not a new play.
        Assert.Equal(new[] { new PlayedClip("se/right", 1f, false), new PlayedClip("sound/bgm0", 1f, true) }, _device.Played);
    }

    [Fact]
    public void Disabling_the_node_stops_its_sound_and_a_missing_clip_plays_nothing()
    {
        var node = new Node("sound");
        var source = node.AddComponent<AudioSource>();
        source.Clip = Clip("a", 5);
        source.Loop = true;
        source.Play();

        node.SetActive(false);
        Assert.False(source.IsPlaying);

        node.SetActive(true);
        source.Clip = null;
        source.Play();
        Assert.False(source.IsPlaying);
        // The single entry is the first Play; the one without a clip never reached the device.
        Assert.Single(_device.Played);
    }
}
