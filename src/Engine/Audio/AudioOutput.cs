using TwentyFour.Engine.Hosting;

namespace TwentyFour.Engine.Audio;

/// <summary>The device every <see cref="AudioSource"/> plays through: silent until a window
/// backend installs the real one for its flow.</summary>
public static class AudioOutput
{
    public static IAudioDevice Device { get => FlowServices.Get<State>().Device; set => FlowServices.Get<State>().Device = value; }

    private sealed class State
    {
        public IAudioDevice Device = new SilentAudioDevice();
    }
}
