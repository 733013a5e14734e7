/*
 * Plays the sounds the game asks for from the shipped assets and compares the names that reach a
 * silent device. A missing clip would show up as a logged problem or a gap in the list.
 */
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.Tests.Data;

namespace TwentyFour.Game.Tests.Services;

public sealed class ShippedSoundsTests
{
    private static readonly string[] EffectPaths =
        ["se/right", "se/error", "se/win", "se/0", "se/1", "se/2", "se/3", "se/4", "se/5", "se/6", "se/7"];

    [Fact]
    public void Every_effect_and_music_the_game_asks_for_plays_through_the_engine_audio()
    {
        var previousDevice = AudioOutput.Device;
        var device = new SilentAudioDevice();
        using var assets = new ShippedAssets();
        try
        {
            using var services = new ServicesScope();
            using var host = new HeadlessHost();
            using var log = new LogRecorder();
            AudioOutput.Device = device;
            var sound = SoundManager.inst;
            sound.Init(true);

            foreach (var se in Enum.GetValues<SoundClassify.SeType>()) sound.PlaySe(se);
            foreach (var path in EffectPaths) sound.PlaySe(path);
            foreach (var bgm in Enum.GetValues<SoundClassify.BGMType>()) sound.PlayBgm((int)bgm);

            Assert.Empty(log.Problems);
            // Names come in the order of the three loops, without folders: "se/right"[3..] gives
            // "right". "0" to "4" appear twice, once from the enum and once from the se/ paths.
            Assert.Equal(
                ["0", "1", "2", "3", "4", .. EffectPaths.Select(p => p[3..]), "bgm0", "bgm1"],
                device.Played.Select(p => p.Name));
            Assert.All(device.Played, p => Assert.Equal(p.Name.StartsWith("bgm", StringComparison.Ordinal), p.Loop));
        }
        finally
        {
            // The device is static and would leak into other tests; the host and services are
            // already disposed when this runs.
            AudioOutput.Device = previousDevice;
        }
    }
}
