using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Services;

/// <summary>A headless host, a fresh store, the silent audio device and a small sound set:
/// effects sound/0..4 and se/right of 0.5 s, music sound/bgm0 and sound/bgm1 of 3 s.</summary>
public sealed class SoundFixture : IDisposable
{
    public const double EffectLength = 0.5;

    public SoundFixture(Action<ServicesScope>? beforeStart = null)
    {
        Services = new ServicesScope();
        Application.ProductName = "Demo";
        // Runs once the store and product name exist but before a test can start SoundManager, so
        // switches stored here are found by its Init.
        beforeStart?.Invoke(Services);
        Host = new HeadlessHost();
        for (var i = 0; i <= 4; i++) Wav("sound/" + i, EffectLength);
        Wav("se/right", EffectLength);
        Wav("sound/bgm0", 3);
        Wav("sound/bgm1", 3);
        AudioOutput.Device = Device;
    }

    public ServicesScope Services { get; }

    public HeadlessHost Host { get; }

    public AssetFolders Assets { get; } = new();

    public SilentAudioDevice Device { get; } = new();

    public List<string> Played => Device.Played.Select(p => p.Name).ToList();

    private void Wav(string path, double seconds) => WavFile.Write(Path.Combine(Assets.Packed, path + ".wav"), seconds);

    public void Dispose()
    {
        Host.Dispose();
        Assets.Dispose();
        Services.Dispose();
    }
}
