/*
 * Checks the static helpers shared by the mini-games: the stored best scores, the title labels,
 * and the choice of game template by game and mode. Scores, labels and templates need a running
 * UI, so those tests open a UIFixture first, and its disposal ends the test. The template-name
 * theory goes without one, because it only turns two numbers into a name or null.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Storage;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Data;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>Best scores, titles and game templates of the mini-games.</summary>
public sealed class CalGameExtTests
{
    [Fact]
    public void The_best_score_is_kept_per_game_mode_and_grade_and_never_goes_down()
    {
        using var ui = new UIFixture();
        Assert.Equal("Cal_OG_4_1_2", CalGameExt.getBestKey(4, 1, 2));
        Assert.Equal(0, CalGameExt.GetBestScore(4, 1, 2));

        // 7 sets the record, 3 lies below it and must not replace it, and the second 7 is a tie.
        // The last write swaps mode and grade: a key that lost their order would read 7 for both
        // games instead of 7 and 5.
        CalGameExt.SetBestScore(4, 1, 2, 7);
        CalGameExt.SetBestScore(4, 1, 2, 3);
        CalGameExt.SetBestScore(4, 1, 2, 7);
        CalGameExt.SetBestScore(4, 2, 1, 5);

        Assert.Equal(7, Store.Current.GetInt("Cal_OG_4_1_2"));
        // Game 1 was never written, so its 0 shows that the game number is part of the key and
        // that a missing score reads as 0.
        Assert.Equal((7, 5, 0), (CalGameExt.GetBestScore(4, 1, 2), CalGameExt.GetBestScore(4, 2, 1), CalGameExt.GetBestScore(1, 1, 2)));
        CalGameExt.SetBestScore(4, 1, 2, 8);
        Assert.Equal(8, CalGameExt.GetBestScore(4, 1, 2));
    }

    [Theory]
    [InlineData(CalGameModeType.Timer, "Timed", "Primary")]
    [InlineData(CalGameModeType.Endless, "Endless", "Primary")]
    [InlineData(CalGameModeType.Extrain, "Practice", "Primary")]
    [InlineData(CalGameModeType.Double, "", "Primary")]
    public void The_mode_title_names_the_mode_except_for_two_players_and_the_grade_title_the_grade(CalGameModeType mode, string title, string grade)
    {
        using var ui = new UIFixture(culture: "en-US");
        // The expected words are English, so the culture is fixed to en-US and the language table
        // is loaded before any title is set.
        LanguageManager.inst.Init();
        var a = new Node("a").AddComponent<Label>();
        var b = new Node("b").AddComponent<Label>();
        CalGameExt.SetModeTitle(1, (int)mode, (int)CalGameHardType.Easy, a, b);
        Assert.StartsWith(title, a.Text);
        Assert.StartsWith(grade, b.Text);
        Assert.Equal("", CalGameExt.GetHardName((int)CalGameHardType.Master));
    }

    /// <summary>
    /// The rows with 5 and -1 expect null rather than an exception, so callers have to handle a
    /// game that has no template.
    /// </summary>
    [Theory]
    [InlineData(OperationGameType.MulCal, CalGameModeType.Timer, "gameMulNums")]
    [InlineData(OperationGameType.MulCal, CalGameModeType.Double, "gameMulNums2")]
    [InlineData(OperationGameType.Find, CalGameModeType.Endless, "gameFind")]
    [InlineData(OperationGameType.Find, CalGameModeType.Double, "gameFind2")]
    [InlineData(OperationGameType.CalCube, CalGameModeType.Double, "gameCube2")]
    [InlineData(OperationGameType.Weigth, CalGameModeType.Extrain, "gameWeight")]
    [InlineData(OperationGameType.Sort, CalGameModeType.Timer, "gameSort")]
    [InlineData((OperationGameType)5, CalGameModeType.Timer, null)]
    [InlineData((OperationGameType)(-1), CalGameModeType.Timer, null)]
    public void Template_names_follow_the_game_with_2_for_two_players(OperationGameType game, CalGameModeType mode, string? name)
    {
        Assert.Equal(name, CalGameExt.GetGameSrcName((int)game, (int)mode));
    }

    [Theory]
    [InlineData(OperationGameType.MulCal)]
    [InlineData(OperationGameType.Find)]
    public void The_shipped_templates_carry_their_boards_with_the_red_side_as_player_1(OperationGameType game)
    {
        using var ui = new UIFixture();
        var single = CalGameExt.GetGameSrc((int)game, (int)CalGameModeType.Timer)!.GetComponent<CalGameWrap>()!;
        var two = CalGameExt.GetGameSrc((int)game, (int)CalGameModeType.Double)!.GetComponent<CalGameWrap>()!;
        Assert.NotNull(single.gameUI1);
        Assert.Equal((1, 2), (two.gameUI1!.playerId, two.gameUI2!.playerId));
        // The turn sits on the parent of each board, not on the board itself: player 1's side is
        // rotated by 180 degrees and player 2's by none, so the two sides face opposite ways.
        Assert.Equal(180f, two.gameUI1.Node.Parent!.LocalEulerAngles.Z);
        Assert.Equal(0f, two.gameUI2.Node.Parent!.LocalEulerAngles.Z);
        Assert.Empty(ui.Log.Problems);
    }
}
