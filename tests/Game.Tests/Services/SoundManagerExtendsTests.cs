using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Services;

public sealed class SoundManagerExtendsTests
{
    private const string NotFound = "No sound named ";

    [Fact]
    public void A_loaded_sound_plays_through_the_plugin_and_loads_only_once()
    {
        using var f = new SoundFixture();
        var extends = SoundManagerExtends.inst;
        extends.ReloadSound("right");
        var id = extends.dic["right"];
        // Loading the same name again must keep the first id, or the id already handed out would
        // no longer match.
        extends.ReloadSound("right");
        Assert.Equal(id, extends.dic["right"]);

        extends.PlaySound("right", 0.5f);
        Assert.Equal([new("right", 0.5f, false)], f.Device.Played);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_sound_the_plugin_cannot_find_or_that_was_never_loaded_is_only_logged(bool reloadFirst)
    {
        using var f = new SoundFixture();
        using var log = new LogRecorder();
        var extends = SoundManagerExtends.inst;
        if (reloadFirst) extends.ReloadSound("bell");
        extends.PlaySound("bell", 1f);

        Assert.Empty(f.Device.Played);
        Assert.DoesNotContain("bell", extends.dic.Keys);
        Assert.All(log.Errors, e => Assert.Equal(NotFound + "bell", e));
        // With the reload, the failed load and the failed play log one error each; without it,
        // just the play does.
        Assert.Equal(reloadFirst ? 2 : 1, log.Errors.Count());
    }

    [Fact]
    public void The_plugin_answers_minus_one_for_a_missing_sound_and_caps_its_streams()
    {
        using var f = new SoundFixture();
        var plugin = new AndroidSoundPlugin(2, null);
        Assert.Equal(-1, plugin.Call("loadSound", "bell.mp3"));
        var id = plugin.Call("loadSound", "right.mp3");
        // Three plays against a limit of two leave two streams sounding.
        for (var i = 0; i < 3; i++) plugin.Call("playSound", id, 1f);
        Assert.Equal(2, f.Device.Playing().Count);

        plugin.Call("unloadSound", id);
        // One second outlasts the 0.5 s clips, so silence afterwards proves that the unloaded id
        // started nothing.
        f.Host.Advance(1);
        plugin.Call("playSound", id, 1f);
        Assert.Empty(f.Device.Playing());
    }
}
