/*
 * Turns the engine's float samples into 16-bit sound effects and plays them under integer voice
 * numbers. Play sweeps out stopped instances, fetches or builds the clip's buffer, and files a new
 * instance under the next number; the other calls look that number up and do nothing, or answer
 * false, when it is gone. Buffers stay cached until Dispose, while instances go when stopped or
 * swept.
 */
using Microsoft.Xna.Framework.Audio;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Desktop.Native;
using TwentyFour.Engine.Logging;

namespace TwentyFour.Engine.Desktop.Audio;

/// <summary>
/// Plays engine clips through OpenAL: each clip becomes one 16-bit sound buffer the first time it
/// plays, each voice one playing instance. Finished instances are released on the next play.
/// </summary>
internal sealed class SoundCardDevice : IAudioDevice, IDisposable
{
    /// <summary>
    /// Keyed by reference: two clip objects with equal content get a buffer each.
    /// </summary>
    private readonly Dictionary<AudioClip, SoundEffect> _buffers = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<int, SoundEffectInstance> _voices = new();
    /// <summary>
    /// Scratch list for ReleaseFinished, reused between sweeps and empty outside them.
    /// </summary>
    private readonly List<int> _finished = new();
    /// <summary>
    /// Last number handed out. It is raised before use, so the first voice is 1 and 0 is left to
    /// mean that nothing plays.
    /// </summary>
    private int _next;

    /// <summary>The sound card, or the silent device (logged once) when the machine has none.</summary>
    public static IAudioDevice OpenOrSilent()
    {
        AlsaMessages.Silence();
        try
        {
            // Touching the master volume initialises OpenAL and fails fast without a device.
            SoundEffect.MasterVolume = 1f;
            // Four bytes are two 16-bit mono samples, just enough to make a real buffer; it is
            // disposed on return.
            using var probe = new SoundEffect(new byte[4], 22050, AudioChannels.Mono);
            return new SoundCardDevice();
        }
        catch (Exception e) when (e is NoAudioHardwareException or DllNotFoundException or TypeInitializationException or InvalidOperationException)
        {
            var why = e is NoAudioHardwareException ? "OpenAL found no sound device" : e.Message;
            Log.Warning($"No audio device ({why}); the game runs silent.");
            return new SilentAudioDevice();
        }
    }

    public int Play(AudioClip clip, float volume, bool loop)
    {
        ReleaseFinished();
        var buffer = BufferFor(clip);
        if (buffer is null) return 0;
        var instance = buffer.CreateInstance();
        instance.IsLooped = loop;
        instance.Volume = Math.Clamp(volume, 0f, 1f);
        instance.Play();
        var voice = ++_next;
        _voices[voice] = instance;
        return voice;
    }

    public void Stop(int voice)
    {
        // Covers 0 and voices already swept. Removing the entry first means an instance is
        // disposed here only once.
        if (!_voices.Remove(voice, out var instance)) return;
        instance.Stop();
        instance.Dispose();
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var instance) && instance.State == SoundState.Playing;

    public void SetVolume(int voice, float volume)
    {
        if (_voices.TryGetValue(voice, out var instance)) instance.Volume = Math.Clamp(volume, 0f, 1f);
    }

    /// <summary>
    /// Returns null for a clip that cannot be played. That outcome is not cached, so an unsupported
    /// clip logs its error on each play.
    /// </summary>
    private SoundEffect? BufferFor(AudioClip clip)
    {
        if (_buffers.TryGetValue(clip, out var buffer)) return buffer;
        // OpenAL takes no empty buffer; an empty clip simply has nothing to play.
        if (clip.Samples.Length == 0) return null;
        if (clip.Channels is not (1 or 2) || clip.SampleRate is < 8000 or > 48000)
        {
            Log.Error($"Audio clip '{clip.Name}' has {clip.Channels} channels at {clip.SampleRate} Hz; the sound card plays mono or stereo at 8–48 kHz. Skipped.");
            return null;
        }
        var pcm = new byte[clip.Samples.Length * 2];
        for (var i = 0; i < clip.Samples.Length; i++)
        {
            // Clamping comes first because a sample of 1.5 would scale to about 49150, past what a
            // short holds. A sample of 0.5 becomes 16383 (0x3FFF), stored low byte first as FF,
            // 3F.
            var s = (short)(Math.Clamp(clip.Samples[i], -1f, 1f) * short.MaxValue);
            pcm[i * 2] = (byte)s;
            pcm[i * 2 + 1] = (byte)(s >> 8);
        }
        buffer = new SoundEffect(pcm, clip.SampleRate, clip.Channels == 1 ? AudioChannels.Mono : AudioChannels.Stereo);
        // The buffer holds converted samples, so changing the clip's samples after its first play
        // is not heard.
        _buffers[clip] = buffer;
        return buffer;
    }

    private void ReleaseFinished()
    {
        // Paused and looping voices are not in the Stopped state and so survive the sweep.
        foreach (var (voice, instance) in _voices)
            if (instance.State == SoundState.Stopped) _finished.Add(voice);
        foreach (var voice in _finished) Stop(voice);
        _finished.Clear();
    }

    public void Dispose()
    {
        // Instances go before the buffers they play from.
        foreach (var instance in _voices.Values) instance.Dispose();
        foreach (var buffer in _buffers.Values) buffer.Dispose();
        _voices.Clear();
        _buffers.Clear();
    }
}
