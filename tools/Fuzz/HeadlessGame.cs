using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.App;

namespace TwentyFour.Fuzz;

/// <summary>The game as the executable starts it (the entry, every manager, the main menu) on a
/// headless host, over a given assets folder and data folder, silent.</summary>
public sealed class HeadlessGame : IDisposable
{
    public HeadlessGame(string assets, string data, int seed = 24)
    {
        AudioOutput.Device = new SilentAudioDevice();
        DataPaths.UserDataDir = data;
        Resources.Reset();
        Resources.Root = assets;
        Store.Current = KeyValueStore.Open(Path.Combine(data, Store.FileName));
        Host = new HeadlessHost(seed: seed);
        Host.UI.SetWindowSize(1080, 1920);
    }

    public HeadlessHost Host { get; }

    /// <summary>Starts the game: the entry component and a few frames.</summary>
    public HeadlessGame Start()
    {
        new Node("TwentyFourEntry").AddComponent<TwentyFourEntry>();
        Host.Frames(3);
        return this;
    }

    public void Dispose()
    {
        Host.RaiseQuit();
        Host.Dispose();
        Store.Close();
        Resources.Reset();
    }
}
