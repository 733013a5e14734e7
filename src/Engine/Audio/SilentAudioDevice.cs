using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Audio;

/// <summary>
/// A device that plays nothing but keeps time: a voice is playing until its clip's length has
/// passed on the current host's unscaled clock (looping voices until stopped). Every start is
/// recorded, so tests can ask what was played.
/// </summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<int, Voice> _voices = new();
    private int _next;

    /// <summary>Every clip started, in order.</summary>
    public List<PlayedClip> Played { get; } = new();

    public int Play(AudioClip clip, float volume, bool loop)
    {
        var voice = ++_next;
        _voices[voice] = new Voice(clip, Now() + clip.Length, loop);
        Played.Add(new PlayedClip(clip.Name, volume, loop));
        return voice;
    }

    public void Stop(int voice) => _voices.Remove(voice);

    public bool IsPlaying(int voice)
    {
        if (!_voices.TryGetValue(voice, out var v)) return false;
        if (v.Loop || Now() < v.EndsAt) return true;
        _voices.Remove(voice);
        return false;
    }

    public void SetVolume(int voice, float volume)
    {
    }

    /// <summary>Names of the clips playing now.</summary>
    public List<string> Playing()
    {
        var names = new List<string>();
        foreach (var voice in _voices.Keys.ToList())
            if (IsPlaying(voice)) names.Add(_voices[voice].Clip.Name);
        return names;
    }

    private static double Now() => GameHost.Current?.Clock.UnscaledTime ?? 0;

    private readonly record struct Voice(AudioClip Clip, double EndsAt, bool Loop);
}

/// <summary>One start of a clip on the silent device.</summary>
public readonly record struct PlayedClip(string Name, float Volume, bool Loop);
