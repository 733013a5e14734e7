/*
 * Plays hands to a win or a loss in the 24 window, then compares what ProgressRecords holds with
 * what the win dialog shows. Open deals a hand and lets the stage settle, BoardPlayer finishes it,
 * and the assertions read the singletons of the window, the records and the dialogs. Those belong
 * to the running stage, so Dispose ends it after the test.
 */
using TwentyFour.Engine.UI;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Progress;

namespace TwentyFour.Game.Tests.Game24.Screens;

/// <summary>What playing the 24 window leaves in the records and shows in the win dialog: the
/// time and hints of a won level, its stars, endless runs and the daily hand.</summary>
public sealed class PlayRecordsTests : IDisposable
{
    private readonly Game24Stage _stage = new(unlocked: 3);

    public void Dispose() => _stage.Dispose();

    private static TwentyFourWindow Game => TwentyFourWindow.inst;

    private BoardPlayer Board => new(_stage.Host, Game.gameComponents!);

    /// <summary>
    /// A star counts as lit when its sprite is the very object held in lit, so this reads what the
    /// dialog displays and not the stored record.
    /// </summary>
    private static int LitStars() =>
        WinNoRewardWindow.inst.winStars!.stars.Count(s => s.Sprite == WinNoRewardWindow.inst.winStars.lit);

    private void Open(TFGameType type, int level)
    {
        Game.SetDataAndShow(type, level);
        _stage.Host.Advance(Game24Stage.Settle);
    }

    [Theory]
    [InlineData(0, 0, 3)]
    [InlineData(0, 200, 2)]
    [InlineData(1, 0, 2)]
    [InlineData(3, 0, 1)]
    public void A_won_level_is_recorded_with_its_time_and_hints_and_the_dialog_lights_its_stars(int hints, double thinking, int stars)
    {
        Open(TFGameType.Level, 2);
        // The clock runs on before the win, so the thinking time becomes part of the level's time.
        // With no hints, 0 seconds gives three stars and 200 gives two.
        _stage.Host.Advance(thinking);
        // Set directly, so the star rule is tested without playing the hints on the board.
        Game.HintsUsed = hints;

        Board.Win();

        var record = ProgressRecords.inst.Level(2);
        Assert.Equal(stars, record.Stars);
        Assert.Equal(hints, record.Hints);
        // The ten seconds of slack cover the settling and the moves of the win itself, which also
        // take stage time.
        Assert.InRange(record.BestSeconds, (int)thinking, (int)thinking + 10);
        Assert.Equal(ProgressRecords.Today, record.FirstPass);
        Assert.Equal(stars, LitStars());
        // Full scale, to three decimals, means that the stars have finished growing by the time
        // the win returns.
        Assert.All(WinNoRewardWindow.inst.winStars!.stars, s => Assert.Equal(1f, s.Node.LocalScale.X, 3));
    }

    [Fact]
    public void A_slower_replay_keeps_the_best_time_and_the_most_stars_but_its_dialog_shows_its_own()
    {
        Open(TFGameType.Level, 1);
        Board.Win();
        var best = ProgressRecords.inst.Level(1);
        _stage.Tap(WinNoRewardWindow.inst.btn_restart);
        // Two hints make this replay worth one star, while the first win had none and earned
        // three. The dialog must show 1 and the record must keep 3.
        Game.HintsUsed = 2;
        Board.Win();

        Assert.Equal(1, LitStars());
        var kept = ProgressRecords.inst.Level(1);
        Assert.Equal((best.FirstPass, 0, 3), (kept.FirstPass, kept.Hints, kept.Stars));
        Assert.InRange(kept.BestSeconds, 0, best.BestSeconds);
    }

    [Fact]
    public void Endless_hands_count_made_and_dealt_and_a_loss_ends_the_run()
    {
        Open(TFGameType.Endless, 0);
        Board.Win();
        // Lets the next hand arrive before the board is played again, since an endless win deals
        // without a dialog.
        _stage.Host.Advance(Game24Stage.Settle);
        Board.Win();
        _stage.Host.Advance(Game24Stage.Settle);
        Board.Lose();
        _stage.Tap(LoseWindow.inst.btn_restart);
        Board.Win();

        // Two wins, a loss and one more win: three hands made, but the best run stays 2 because
        // the loss ends it.
        var records = ProgressRecords.inst;
        // Five dealt: the first, one after each of the three wins and one after the loss.
        Assert.Equal((3, 2, 5), (records.EndlessMade, records.EndlessBestRun, records.EndlessDealt));
        // The day's count matches the three wins; neither the lost hand nor the one still on the
        // board is in it.
        Assert.Equal(3, records.HandsOn(ProgressRecords.Today));
    }

    [Fact]
    public void The_daily_hand_deals_the_days_hand_and_a_win_marks_the_day_done_and_counts_in_the_streak()
    {
        Open(TFGameType.Daily, 0);
        // The hand comes from the date alone, so the test can work it out again and compare it
        // with the cards on the board.
        Assert.Equal(DailyHand.For(ProgressRecords.Today).nums, Board.Dealt);
        Assert.False(Game.btnNext!.Node.ActiveSelf);
        Assert.False(Game.btnChange!.Node.ActiveSelf);

        Board.Win();

        Assert.Same(WinNoRewardWindow.inst, _stage.Top);
        Assert.True(ProgressRecords.inst.DailyDone(ProgressRecords.Today));
        Assert.Equal((1, 1), (ProgressRecords.inst.DailyCount, ProgressRecords.inst.CurrentStreak));
        // Its next button leaves, as there is no next daily hand today.
        _stage.Tap(WinNoRewardWindow.inst.btn_next);
        Assert.False(Game.isShowing);
    }
}
