/*
 * Enters four cards of the player's own choice, by keypad taps or typed keys, and checks the hand,
 * the verdict and whether play is allowed. The panel has to be shown and settled before input is
 * sent. One test goes on through the play button to the board and compares the numbers dealt
 * there.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.Game24;

namespace TwentyFour.Game.Tests.Game24.Screens;

public sealed class OwnHandTests : IDisposable
{
    private readonly Game24Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    private static OwnHandPanel Panel => OwnHandPanel.inst;

    private void OpenPanel()
    {
        Panel.Show();
        _stage.Host.Advance(Game24Stage.Settle);
    }

    private void Keys(params Key[] keys)
    {
        foreach (var key in keys)
        {
            _stage.Host.PressKey(key);
            // Short enough that a 1 and the digit after it are still joined into one card.
            _stage.Host.Advance(0.1);
        }
    }

    [Fact]
    public void Four_cards_tapped_on_the_keypad_say_how_many_ways_and_play_on_the_board()
    {
        OpenPanel();
        // Keys count from 0, so the card 3 is at index 2.
        foreach (var face in new[] { 3, 3, 8, 8 }) _stage.Tap(Panel.keys[face - 1]);

        Assert.Equal([3, 3, 8, 8], Panel.Hand);
        // The way is 8 / (3 - 8 / 3): the bracket is 1/3, and 8 divided by it is 24, so fractions
        // on the way must be allowed.
        Assert.Equal("1 way to make 24", Panel.verdict!.Text);
        Assert.True(Panel.btn_play!.Interactable);

        _stage.Tap(Panel.btn_play);
        _stage.Host.Advance(Game24Stage.Settle);
        var game = TwentyFourWindow.inst;
        Assert.Same(game, _stage.Top);
        Assert.Equal(TFGameType.Endless, game.gameType);
        Assert.Equal([3, 3, 8, 8], game.gameComponents!.fenshus.Select(f => f.num));
        Assert.False(game.gameComponents.FindHint().Blocked);
    }

    [Theory]
    // 1 then 0..3 soon after is 10..13; faces by their letters; Backspace empties the last place.
    [InlineData(new[] { Key.D1, Key.D0, Key.J, Key.Q, Key.K }, new[] { 10, 11, 12, 13 }, "1 way to make 24")]
    [InlineData(new[] { Key.A, Key.A, Key.A, Key.D9, Key.Backspace, Key.A }, new[] { 1, 1, 1, 1 }, "These four numbers can't make 24.")]
    public void Typed_cards_fill_the_places_in_turn(Key[] keys, int[] hand, string verdict)
    {
        OpenPanel();
        Keys(keys);
        // In the second row the 9 fills the fourth place, Backspace clears it and the last A puts
        // a 1 there.
        Assert.Equal(hand, Panel.Hand);
        Assert.Equal(verdict, Panel.verdict!.Text);
        // The hand of four ones is the row without a solution, so play must be disabled there and
        // enabled for the other.
        Assert.Equal(hand.All(n => n == 1), !Panel.btn_play!.Interactable);
    }
}
