/*
 * Checks which update hooks a GameElement runs, depending on the state of the game it is attached
 * to. CountingElement counts the hooks, while a RecordingGame is brought into the wanted state by
 * named operations. After three frames the counts must lie entirely on the playing side or
 * entirely on the stopped side.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Game;

public sealed class CountingElement : GameElement
{
    public int Updates, UpdatesWhenStop, Fixed, FixedWhenStop;

    protected override void DoUpdate() => Updates++;

    protected override void DoUpdateWhenStop() => UpdatesWhenStop++;

    protected override void DoFixedUpdate() => Fixed++;

    protected override void DoFixedUpdateWhenStop() => FixedWhenStop++;
}

public sealed class GameElementTests
{
    /// <summary>
    /// A null setup means no game is assigned, and an empty one means a game that was never
    /// started. A destroyed game counts like no game, so the element plays.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", false)]
    [InlineData("Start", true)]
    [InlineData("Start,Stop", false)]
    [InlineData("Start,Over", false)]
    [InlineData("destroyed", true)]
    public void Chooses_the_playing_hooks_without_a_game_or_while_it_plays(string? setup, bool playing)
    {
        // Frames of 0.02 seconds give one fixed step each, so the fixed counts can be compared
        // with the same 3 as the frame counts.
        using var host = new HeadlessHost(frameLength: 0.02);
        var element = new Node("element").AddComponent<CountingElement>();
        if (setup is not null)
        {
            var game = new Node("game").AddComponent<RecordingGame>();
            element.game = game;
            if (setup == "destroyed")
            {
                EngineObject.Destroy(game.Node);
                host.Frame();
                // The frame that lets the destroy take effect also runs hooks, so the counters
                // start again from zero before the measured frames.
                element.Updates = element.UpdatesWhenStop = element.Fixed = element.FixedWhenStop = 0;
            }
            else foreach (var op in setup.Split(',', StringSplitOptions.RemoveEmptyEntries)) game.Run(op);
        }
        host.Frames(3);

        Assert.Equal(playing, element.isGaming);
        // isStop is true only for a paused game, although the stopped hooks also run before the
        // start and after the end.
        Assert.Equal(setup == "Start,Stop", element.isStop);
        Assert.Equal(playing ? (3, 0) : (0, 3), (element.Updates, element.UpdatesWhenStop));
        Assert.Equal(playing ? (3, 0) : (0, 3), (element.Fixed, element.FixedWhenStop));
    }
}
