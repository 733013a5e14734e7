using TwentyFour.Engine.Audio;

namespace TwentyFour.Engine.Desktop.Audio;

/// <summary>
/// The sound card while it is still being opened on a worker thread (probing for a device takes
/// a twentieth of a second, which the first frame need not wait for): a sound asked for before
/// then waits for the device instead of being lost.
/// </summary>
internal sealed class OpeningAudioDevice(Task<IAudioDevice> opening) : IAudioDevice
{
    /// <summary>The opened device, waiting for it if need be.</summary>
    public IAudioDevice Opened => opening.Result;

    public bool IsOpen => opening.IsCompleted;

    public int Play(AudioClip clip, float volume, bool loop) => Opened.Play(clip, volume, loop);

    public void Stop(int voice) => Opened.Stop(voice);

    public bool IsPlaying(int voice) => Opened.IsPlaying(voice);

    public void SetVolume(int voice, float volume) => Opened.SetVolume(voice, volume);
}
