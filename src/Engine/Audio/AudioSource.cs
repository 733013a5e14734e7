using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Audio;

/// <summary>A player on a node: one clip at a time, optionally looping, through
/// <see cref="AudioOutput.Device"/>. Disabling or destroying it stops the sound.</summary>
public sealed class AudioSource : Component
{
    private int _voice;

    public AudioClip? Clip;

    public bool Loop;

    [SerializeField] private float _volume = 1f;

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = Math.Clamp(value, 0f, 1f);
            if (_voice != 0) AudioOutput.Device.SetVolume(_voice, _volume);
        }
    }

    public bool IsPlaying => _voice != 0 && AudioOutput.Device.IsPlaying(_voice);

    /// <summary>Plays <see cref="Clip"/> from its beginning; without a clip it only stops.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsActiveAndEnabled) return;
        _voice = AudioOutput.Device.Play(Clip, _volume, Loop);
    }

    public void Stop()
    {
        if (_voice == 0) return;
        AudioOutput.Device.Stop(_voice);
        _voice = 0;
    }

    protected override void OnDisable() => Stop();
}
