/*
 * Checks that a clip with an empty sample array yields a voice that is not playing.
 */
using TwentyFour.Desktop.Tests.Support;
using TwentyFour.Engine.Audio;
using TwentyFour.Engine.Desktop.Audio;

namespace TwentyFour.Desktop.Tests.Audio;

[Collection(InProcessTests.Name)]
public class SoundCardDeviceTests
{
    [Fact]
    public void A_clip_without_samples_plays_nothing_instead_of_throwing()
    {
        var device = SoundCardDevice.OpenOrSilent();
        // The device is released even if an assertion fails; the cast covers device types that are
        // not disposable.
        try
        {
            var voice = device.Play(new AudioClip("empty", [], 2, 44100), 1f, loop: false);
            Assert.False(device.IsPlaying(voice));
        }
        finally
        {
            (device as IDisposable)?.Dispose();
        }
    }
}
