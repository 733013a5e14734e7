/*
 * Puts chosen puzzles on the weight board and checks its pans, tilt, pictures and answer buttons.
 * Stage parses a notation in which letters stand for item ids from a = 0, then replays the board
 * with that puzzle in all the levels. Loading may mirror a puzzle, swapping its pans in the loaded
 * data itself, so tests take sides from the board or its data and not from the notation. Pan reads
 * back the sprites shown on one side of a balance.
 */
using System.Numerics;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.UI;
using TwentyFour.Game.MiniGames;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>The weight board on the shipped templates, with puzzles of the test's choosing.</summary>
public sealed class WeightBoardTests
{
    private static BoardStage Stage(string puzzle, CalGameHardType grade = CalGameHardType.Normal)
    {
        var s = new BoardStage(OperationGameType.Weigth, CalGameModeType.Timer, grade);
        var only = WeightNotation.Parse(puzzle);
        // All seven big levels hold the same puzzle, so it comes up whichever level the board
        // picks. The stage has already loaded a question by now, hence the clear and replay; 1.5 s
        // then lets the new one settle.
        WeightLvlMgr.inst.lvls = [.. Enumerable.Range(0, 7).Select(_ => new WeightLvlData { balances = [only] })];
        s.Board.ClearDatas();
        s.Board.Replay();
        s.UI.Host.Advance(1.5);
        return s;
    }

    private static WeightGameUI Board(BoardStage s) => (WeightGameUI)s.Board;

    private static List<Sprite?> Pan(BalanceWrap wrap, bool left)
    {
        // Single demands exactly one active holder on the side. Its icons are read in order,
        // skipping absent or hidden ones, so the result can be compared with the pan's ids one by
        // one.
        var holder = (left ? wrap.thing1s : wrap.thing2s).Single(h => h.Node.ActiveSelf);
        return new[] { holder.icon, holder.icon2, holder.icon3 }.Where(i => i != null && i.Node.ActiveSelf).Select(i => i!.Sprite).ToList();
    }

    [Fact]
    public void Three_against_seven_offers_two_buttons_and_stays_three_however_it_is_mirrored()
    {
        var seen = new HashSet<bool>();
        for (var round = 0; round < 12; round++)
        {
            using var s = Stage("d>h ? d"); // ids 3 and 7
            // Stage has already drawn its puzzle, so the seeded source only counts after another
            // clear and replay. A different seed each round lets both orientations turn up.
            s.UI.Host.Random = new TwentyFour.Engine.Timing.SeededRandom(round);
            s.Board.ClearDatas();
            s.Board.Replay();
            s.UI.Host.Advance(1.5);
            var board = Board(s);
            var wrap = Assert.Single(board.wraps);
            var icons = board.icons;
            // The notation puts 3 on the left, so finding 7 there means the pans were swapped.
            var mirrored = Pan(wrap, left: true)[0] == icons[7];
            seen.Add(mirrored);

            // Mirroring turns the loaded puzzle itself, so the option order follows its pans now.
            Assert.Equal(["3", "7"], s.Question.answers.Order());
            Assert.Equal("3", s.Question.answers[s.Question.rightIndex]);
            Assert.Equal([true, true, false, false], s.Board.anses.Select(b => b.Node.ActiveSelf));
            Assert.Equal(icons[mirrored ? 3 : 7], Pan(wrap, left: false)[0]);
            // A heavier left pan turns the beam to +12 degrees and a heavier right pan to -12.
            // Item 3 outweighs 7, so the sign follows the side 3 is on.
            Assert.Equal(mirrored ? -12f : 12f, wrap.balance!.ganTw!.Node.LocalEulerAngles.Z, 3);
            Assert.Equal(icons[3], ((AskBtnIcon)s.Board.anses[s.Question.rightIndex]).icon!.Sprite);

            s.Answer(right: true);
            Assert.Equal(1, s.Board.rightCount);
        }
        // Both orientations must have come up in the twelve rounds, or one branch of the checks
        // above went untested.
        Assert.Equal(2, seen.Count);
    }

    [Fact]
    public void Three_balances_stand_at_the_three_places_at_the_three_balance_scale()
    {
        using var s = Stage("a+b=c, c>d+d, a<b ? c");
        var board = Board(s);

        Assert.Equal(3, board.wraps.Count);
        for (var i = 0; i < 3; i++)
        {
            Assert.Equal(board.posThree[i], board.wraps[i].Node.LocalPosition);
            // Scales are indexed by the number of balances less one, so three balances use index
            // 2.
            Assert.Equal(new Vector3(board.scales[2]), board.wraps[i].Node.LocalScale);
        }
        Assert.Equal(4, s.Board.anses.Count(b => b.Node.ActiveSelf));
    }

    [Fact]
    public void An_item_has_one_picture_on_its_balances_and_its_button_and_new_pictures_next_puzzle()
    {
        using var s = Stage("a+b>c, c+c=a+d, b<c ? a");
        var pictures = new List<string>();
        for (var q = 0; q < 4; q++)
        {
            var board = Board(s);
            // Read anew for each question, because mirroring may have swapped the pans since the
            // last one.
            var data = (List<BalanceData>)s.Question.ext!;
            for (var i = 0; i < data.Count; i++)
            {
                Assert.Equal(data[i].left.Select(id => board.icons[id]), Pan(board.wraps[i], left: true));
                Assert.Equal(data[i].right.Select(id => board.icons[id]), Pan(board.wraps[i], left: false));
            }
            for (var b = 0; b < s.Question.answers.Count; b++)
                Assert.Equal(board.icons[int.Parse(s.Question.answers[b])], ((AskBtnIcon)s.Board.anses[b]).icon!.Sprite);
            // Every question uses the same four ids, so a different list of names means the board
            // gave the items new pictures.
            pictures.Add(string.Join(",", Enumerable.Range(0, 4).Select(id => board.icons[id]!.Name)));
            s.Answer(right: true);
            s.UI.Host.Advance(1.5);
        }
        // Asks for at least two different picture lists in four puzzles, not four, since a random
        // choice may repeat.
        Assert.True(pictures.Distinct().Count() > 1, "the pictures never changed");
    }

    [Fact]
    public void Pans_and_items_hang_upright_while_the_beam_tilts()
    {
        using var s = Stage("a>b ? a");
        var wrap = Board(s).wraps[0];
        // Taken from the loaded data after any mirroring, so it matches the pans on show.
        var leftHeavier = Board(s).data[0].weight == WeightType.Left;
        var (pan1, pan2) = (wrap.balance!.tuo1Par!.GetChild(0), wrap.balance.tuo2Par!.GetChild(0));

        Assert.Equal(leftHeavier ? 12f : -12f, wrap.balance.ganTw!.Node.LocalEulerAngles.Z, 3);
        // World angles of 0 under a beam turned by 12 degrees mean the pans are turned back
        // against it. The heavier pan must also hang lower.
        Assert.Equal((0f, 0f), (pan1.EulerAngles.Z, pan2.EulerAngles.Z));
        Assert.Equal(leftHeavier, pan1.Position.Y < pan2.Position.Y);
    }
}
