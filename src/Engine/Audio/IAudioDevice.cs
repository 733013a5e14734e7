namespace TwentyFour.Engine.Audio;

/// <summary>Plays decoded clips. The desktop backend plays through the sound card; tests use
/// <see cref="SilentAudioDevice"/>. Voices are numbered by the device; 0 is never a voice.</summary>
public interface IAudioDevice
{
    /// <summary>Starts the clip from its beginning and returns its voice.</summary>
    int Play(AudioClip clip, float volume, bool loop);

    void Stop(int voice);

    bool IsPlaying(int voice);

    void SetVolume(int voice, float volume);
}
