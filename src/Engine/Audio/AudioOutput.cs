namespace TwentyFour.Engine.Audio;

/// <summary>The device every <see cref="AudioSource"/> plays through: silent until a window
/// backend installs the real one.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device { get; set; } = new SilentAudioDevice();
}
