/*
 * Tests the parental gate as a window and GateQuestion on its own. The constructor already asks
 * the gate with an action that counts into _passed, so each test begins with a gate open and a
 * question waiting. Tests answer through GateKeys (pointer on the keypad) or TypeOnKeys (digit
 * keys), then compare the count and whether the gate still shows. The last tests use questions
 * directly and leave that open gate alone.
 */
using System.Globalization;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Engine.Platform;
using TwentyFour.Engine.Timing;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>The parental gate on its shipped template, answered through the pointer and the keys.</summary>
public sealed class ParentalGateTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);
    /// <summary>
    /// Counts runs of the action given in the constructor; 0 means the gate held, and more than 1
    /// would mean it fired twice.
    /// </summary>
    private int _passed;

    public ParentalGateTests()
    {
        SoundManager.inst.Init(false);
        ParentalGate.Ask(() => _passed++);
    }

    public void Dispose() => _ui.Dispose();

    private static ParentalGate Gate => ParentalGate.inst;

    private void TypeOnKeys(int answer)
    {
        // Adds the digit's value to Key.D0, so 56 becomes D5 then D6; this relies on the digit
        // keys being consecutive in the enum.
        foreach (var digit in answer.ToString(CultureInfo.InvariantCulture)) _ui.PressKey(Key.D0 + (digit - '0'));
        _ui.Host.Advance(0.5);
    }

    [Theory]
    [InlineData("keypad")]
    [InlineData("digit keys")]
    public void The_product_lets_the_caller_through_once_and_closes_the_gate(string how)
    {
        // Read before answering, because the question belongs to the open gate.
        var answer = Gate.Current!.Answer;
        if (how == "keypad") GateKeys.Answer(_ui.Host);
        else TypeOnKeys(answer);

        Assert.Equal(1, _passed);
        Assert.False(Gate.isShowing);
        Assert.Null(WindowManager.inst.topWindow);
    }

    [Fact]
    public void A_wrong_answer_keeps_the_gate_shut_and_asks_a_different_question()
    {
        var first = Gate.Current!;
        // Types a number next to the right one: 56 becomes 57, while 81 becomes 80.
        GateKeys.Answer(_ui.Host, first.Answer == 81 ? 80 : first.Answer + 1);

        Assert.Equal(0, _passed);
        Assert.True(Gate.isShowing);
        // The answers must differ, not just the factors: 7 × 8 and 8 × 7 would be the same
        // question to someone guessing.
        Assert.NotEqual(first.Answer, Gate.Current!.Answer);
        Assert.Equal("?", Gate.entry!.Text);

        // The first question's answer no longer opens it.
        GateKeys.Answer(_ui.Host, first.Answer);
        Assert.Equal(0, _passed);
        // The stale answer was wrong for the second question, so the helper reads the current
        // question again and types its product.
        GateKeys.Answer(_ui.Host);
        Assert.Equal(1, _passed);
    }

    [Theory]
    [InlineData("back key")]
    [InlineData("close button")]
    public void Turning_back_closes_the_gate_and_drops_the_action_even_when_asked_again(string how)
    {
        _ui.Host.Advance(0.4);
        // The bare fixture has nothing that passes the back key to the window stack, so the routed
        // variant adds a component that does.
        if (how == "back key") _ui.PressKeyRouted(Key.Back);
        else _ui.Host.Click(HeadlessHost.CenterOf(Gate.btnClose!.Node));
        _ui.Host.Advance(0.5);
        Assert.False(Gate.isShowing);

        // A later gate for something else runs only its own action.
        var other = 0;
        ParentalGate.Ask(() => other++);
        GateKeys.Answer(_ui.Host);
        // The first action stays at 0 although a gate was passed later, so turning back discarded
        // it rather than leaving it queued.
        Assert.Equal((0, 1), (_passed, other));
    }

    [Fact]
    public void The_erase_key_takes_back_a_digit_before_the_entry_is_checked()
    {
        var answer = Gate.Current!.Answer.ToString(CultureInfo.InvariantCulture);
        _ui.Host.Advance(0.4);
        // Picks a digit that cannot be the start of the answer: 9, or 1 when the answer begins
        // with 9. For 56 it types 9, and if the erase failed the entry would still begin with that
        // 9.
        _ui.Host.Click(HeadlessHost.CenterOf(Gate.digits[answer[0] == '9' ? 1 : 9].Node));
        _ui.Host.Click(HeadlessHost.CenterOf(Gate.btnErase!.Node));
        Assert.Equal("?", Gate.entry!.Text);

        GateKeys.Answer(_ui.Host);
        Assert.Equal(1, _passed);
    }

    [Fact]
    public void In_every_language_the_question_names_both_numbers_in_words_and_shows_no_digit()
    {
        var question = new GateQuestion(7, 8);
        foreach (var language in Enum.GetValues<LanguageType>())
        {
            // Text() takes no language and follows this shared setting, so it is switched before
            // each reading.
            LanguageManager.languageType = language;
            var text = question.Text();
            Assert.DoesNotContain(text, char.IsAsciiDigit);
            Assert.Contains(LanguageManager.GetTxt("Gate.N7", language), text);
            Assert.Contains(LanguageManager.GetTxt("Gate.N8", language), text);
        }
    }

    /// <summary>
    /// The product is 56. "056" and " 56" are refused although they would parse to 56, so the typed
    /// text must match exactly.
    /// </summary>
    [Theory]
    [InlineData("56", true)]
    [InlineData("056", false)]
    [InlineData("55", false)]
    [InlineData("", false)]
    [InlineData("-56", false)]
    [InlineData(" 56", false)]
    public void Only_the_product_in_plain_digits_is_accepted(string typed, bool accepted) =>
        Assert.Equal(accepted, new GateQuestion(7, 8).Accepts(typed));

    [Fact]
    public void A_new_question_never_repeats_the_last_answer()
    {
        using var host = new HeadlessHost(seed: 3);
        var last = GateQuestion.Draw();
        for (var i = 0; i < 200; i++)
        {
            var next = GateQuestion.Draw(last);
            Assert.InRange(next.A, GateQuestion.Smallest, GateQuestion.Largest);
            // Only neighbouring draws are compared, since each draw is told just the previous
            // answer; an older answer may come back.
            Assert.NotEqual(last.Answer, next.Answer);
            last = next;
        }
    }
}
