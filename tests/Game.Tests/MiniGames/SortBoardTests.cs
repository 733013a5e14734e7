/*
 * Plays the balloon sorting board through a BoardStage on a headless host, with time moved by
 * Advance or Frame and balls clicked where they currently are. Balls stand in the ascending order
 * of numFenShus, so a place in balls is also a rank, and popping 0, 1, 2 and so on is the right
 * order. New balls need about half a second to grow in, so tests that pop let at least 0.5 s pass
 * first. The last two tests leave play aside and drive ball motion, walls and collisions by direct
 * calls.
 */
using System.Numerics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Game24;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The sorting board on the shipped templates.</summary>
public sealed class SortBoardTests
{
    private static SortGameUI Board(BoardStage s) => (SortGameUI)s.Board;

    /// <summary>Moves on until the set on show satisfies <paramref name="wanted"/>.</summary>
    private static void NextSetUntil(BoardStage s, Func<List<FenShu>, bool> wanted)
    {
        // The set on show is tested before any move, so one that already fits is kept. The cap of
        // 200 turns a condition that never comes true into a failure instead of an endless loop.
        for (var tries = 0; !wanted(Board(s).numFenShus); tries++)
        {
            Assert.True(tries < 200, "no such set came up");
            s.Board.toNext();
        }
    }

    private static void Pop(BoardStage s, int place)
    {
        var ball = Board(s).balls[place];
        // Balls drift, so the click point is worked out from the ball's own origin at the moment
        // of the click, not from its starting place.
        s.UI.Host.Click(ball.ballTf!.TransformPoint(Vector2.Zero));
        s.UI.Host.Frame();
    }

    [Fact]
    public void A_very_easy_set_of_three_starts_at_three_places_of_one_layout()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.VeryEasy);
        var board = Board(s);
        NextSetUntil(s, set => set.Count == 3);

        // Read before any time passes, because the balls leave these places once they start to
        // fly. Assert.Single then demands that exactly one of the layouts for three to six balls
        // begins with the same three places in the same order.
        var starts = board.ballTfs.Select(b => b.LocalPosition).ToList();
        var layouts = board.poses3.Concat(board.poses4).Concat(board.poses5).Concat(board.poses6);
        var layout = Assert.Single(layouts, l => l.Take(3).SequenceEqual(starts));
        Assert.Equal(3, starts.Distinct().Count());
        Assert.All(board.balls, b => Assert.False(b.isPlaying)); // still growing in
        s.UI.Host.Advance(0.5);
        Assert.All(board.balls, b => Assert.True(b.isPlaying));
    }

    [Fact]
    public void Popping_the_second_smallest_first_costs_a_three_second_pause_and_the_set()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.Easy);
        var board = Board(s);
        s.UI.Host.Advance(0.5);

        // Place 1 is out of order because indexCur is still 0; the checks below show that the
        // wrong pop leaves it there.
        Pop(s, 1);

        Assert.True(board.errGo!.ActiveSelf);
        Assert.Equal(0, board.indexCur);
        Assert.Contains("error", s.Played);
        Assert.True(board.balls[1].ball!.ActiveSelf, "the balloon out of order stays");
        Assert.False(s.Board.isStop);
        // 2.8 s is still inside the three-second pause, so the question has not changed. The next
        // 0.4 s brings the total to 3.2 s, past its end: the board moves to question 1 without a
        // point, and the timed game goes on.
        s.UI.Host.Advance(2.8);
        Assert.Equal(0, s.Board.qIndex);
        s.UI.Host.Advance(0.4);
        Assert.False(board.errGo.ActiveSelf);
        Assert.Equal((1, 0), (s.Board.qIndex, s.Board.rightCount));
        Assert.Empty(s.Overs);
    }

    [Fact]
    public void A_game_replayed_after_its_clock_ran_out_in_an_error_pause_starts_without_the_pause()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.Easy, timeModeTime: 2);
        var board = Board(s);
        // With a two-second clock, the wrong pop comes 1.7 s in and starts a three-second pause.
        // Another 0.5 s passes the clock's end while the error sign is still up.
        s.UI.Host.Advance(1.7);
        Pop(s, 1);
        s.UI.Host.Advance(0.5);
        Assert.Single(s.Overs);
        Assert.True(board.errGo!.ActiveSelf);

        s.Board.ClearDatas();
        s.Board.ReturnMgrPools();
        s.Board.Replay();
        // 3.5 s outlasts a whole pause, so one carried over from the first game would have had
        // time to end and move the question on.
        s.UI.Host.Advance(3.5);

        Assert.False(board.errGo.ActiveSelf);
        Assert.Equal(0, s.Board.qIndex);
    }

    [Fact]
    public void In_endless_a_balloon_out_of_order_ends_the_game_at_once()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Endless, CalGameHardType.Easy);
        s.UI.Host.Advance(0.5);
        Pop(s, 0);
        s.UI.Host.Advance(30); // no time limit per set

        Assert.Empty(s.Overs);
        // Place 0 was popped in order, so 1 is due and 2 is wrong. The game over reports a count
        // of 0, since a point is earned by a finished set and not by a single pop.
        Pop(s, 2);

        Assert.Equal([(1, 0)], s.Overs.Select(o => (o.Player, o.Count)));
        Assert.True(s.Board.isStop);
    }

    [Fact]
    public void A_hard_fraction_set_shows_stacked_fractions_and_pops_in_order_for_a_point()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.Hard);
        var board = Board(s);
        // A denominator other than 0 marks a fraction. Looking at the first number is enough,
        // because a set is either all fractions or has none.
        NextSetUntil(s, set => set[0].fenmu != 0);
        s.UI.Host.Advance(0.5);
        // Skipping sets may have moved the question number, so it is kept for comparison. The
        // numbers are copied for the checks made while this set is on show.
        var question = s.Board.qIndex;
        var set = board.numFenShus.ToList();

        Assert.Equal(5, set.Distinct().Count());
        for (var i = 0; i < 5; i++)
        {
            var shown = board.balls[i].numFenShu!;
            Assert.True(shown.goFenShu!.ActiveSelf && !shown.goNum!.ActiveSelf);
            Assert.Equal((set[i].fenzi.ToString(), set[i].fenmu.ToString()), (shown.txtFenZi!.Text, shown.txtFenMu!.Text));
        }
        // The fifth pop completes the set and moves the board to the next question, so burst state
        // is checked on the first four only.
        for (var i = 0; i < 4; i++)
        {
            Pop(s, i);
            Assert.True(board.balls[i].isDead);
            Assert.True(board.balls[i].bombEff!.Node.ActiveSelf);
        }
        Pop(s, 4);

        Assert.Equal((1, question + 1), (s.Board.rightCount, s.Board.qIndex));
        Assert.Contains("pop", s.Played);
        Assert.DoesNotContain("error", s.Played);
    }

    [Fact]
    public void A_balloon_flies_as_far_in_a_second_at_any_frame_rate()
    {
        // Flies one ball for a second of frames of the given length and returns the distance
        // covered. The board is stopped, so the ball is set playing and updated by hand after each
        // frame.
        float Travel(double frameLength)
        {
            using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.Easy);
            s.Board.Stop(); // the board's own motion and walls stay out of it
            var ball = Board(s).balls[0];
            ball.isPlaying = true;
            ball.speed = new Vector3(2f, 1f, 0f);
            var start = ball.Node.LocalPosition;
            // Frame lengths such as 1/60 do not add up to exactly 1, so the small margin keeps a
            // rounding remainder from adding one frame too many.
            for (var t = 0.0; t < 1.0 - 1e-9; t += frameLength)
            {
                s.UI.Host.Frame(frameLength);
                ball.DoUpdate();
            }
            return Vector3.Distance(start, ball.Node.LocalPosition);
        }

        var at60 = Travel(1.0 / 60);
        // Speed counts units per sixtieth of a second: (2, 1) has length √5, about 2.236, which
        // makes about 134.2 units in a second.
        Assert.Equal(MathF.Sqrt(5f) * 60f, at60, 1);
        Assert.Equal(at60, Travel(1.0 / 144), 1);
        Assert.Equal(at60, Travel(1.0 / 30), 1);
    }

    [Fact]
    public void Walls_turn_a_balloon_back_inside_and_touching_balloons_fly_apart()
    {
        using var s = new BoardStage(OperationGameType.Sort, CalGameModeType.Timer, CalGameHardType.Easy);
        var board = Board(s);
        var (a, b) = (board.balls[0], board.balls[1]);
        // The ball starts 40 beyond both the right and the top wall. It must come back to one
        // radius inside each, with both speed parts reversed: (3, 2) becomes (-3, -2).
        a.Node.LocalPosition = new Vector3(board.right + 40f, board.top + 40f, 0f);
        a.speed = new Vector3(3f, 2f, 0f);

        board.clampZoneAndSetSpeed();

        Assert.Equal(new Vector3(board.right - a.radius, board.top - a.radius, 0f), a.Node.LocalPosition);
        Assert.True(a.speed is { X: -3f, Y: -2f });

        // The centres are one radius apart on a horizontal line, so the balls overlap with b on
        // the left. Each speed is replaced, not reflected: a goes straight right and b straight
        // left, each at its own lineSpeed.
        b.Node.LocalPosition = a.Node.LocalPosition - new Vector3(a.radius, 0f, 0f);
        board.checkCollitionAndSetSpeed();

        Assert.Equal(new Vector3(a.lineSpeed, 0f, 0f), a.speed);
        Assert.Equal(new Vector3(-b.lineSpeed, 0f, 0f), b.speed);
    }
}
