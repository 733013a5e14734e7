/*
 * Drives the quit question from ExitLogic through the message box to the host's pause and quit
 * events. The texts are compared with the language table, and the buttons are clicked at their
 * centres as a player would.
 */
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.App;

public sealed class ExitLogicTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);

    public void Dispose() => _ui.Dispose();

    /// <summary>
    /// Single also fails when two boxes are open, so it checks that one call asks once.
    /// </summary>
    private MessageBox OpenBox() => Assert.Single(_ui.Host.FindAll<MessageBox>(includeInactive: false));

    [Theory]
    [InlineData(LanguageType.JPN, "ゲームを終了しますか？", "はい")]
    [InlineData(LanguageType.ALB, "هل تريد إنهاء اللعبة؟", null)]
    [InlineData(LanguageType.EN, "Do you want to quit the game?", "Yes")]
    [InlineData((LanguageType)42, "Do you want to quit the game?", null)]
    public void The_question_is_asked_in_the_players_language_with_yes_and_no(LanguageType language, string question, string? yes)
    {
        LanguageManager.languageType = language;
        ExitLogic.Exit();
        var box = OpenBox();
        Assert.Equal(question, box.contentTxt!.Text);
        Assert.Equal((LanguageManager.GetTxt("是"), LanguageManager.GetTxt("否")), (box.txt1!.Text, box.txt2!.Text));
        if (yes != null) Assert.Equal(yes, box.txt1.Text);
    }

    [Fact]
    public void Yes_quits_after_a_pause_and_no_only_closes_the_box()
    {
        var events = new List<string>();
        _ui.Host.PauseChanged += p => events.Add("pause " + p);
        _ui.Host.QuitRequested += () => events.Add("quit");

        ExitLogic.Exit();
        // The box gets time to open before the click and, after it, time to close before its state
        // is read.
        _ui.Host.Advance(0.3);
        _ui.Host.Click(HeadlessHost.CenterOf(OpenBox().btn2!.Node));
        _ui.Host.Advance(0.3);
        Assert.False(MessageBoxManager.inst.isShowingMsgBox);
        Assert.Empty(events);

        ExitLogic.Exit();
        _ui.Host.Advance(0.3);
        _ui.Host.Click(HeadlessHost.CenterOf(OpenBox().btn1!.Node));
        // Pause comes before quit, so handlers that save on pause still run.
        Assert.Equal(["pause True", "quit"], events);
    }
}
