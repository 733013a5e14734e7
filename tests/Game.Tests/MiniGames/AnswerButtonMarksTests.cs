/*
 * Puts shipped answer-button templates under the fixture's window node, feeds them through SetData
 * and SetErrorTime, and reads back which mark nodes are active. xUnit builds the class anew for
 * each case, so no button or fixture is shared between cases.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.MiniGames;
using TwentyFour.Game.Tests.UI;

namespace TwentyFour.Game.Tests.MiniGames;

/// <summary>What every kind of answer button shows besides its option: the wait badge and the 6/9 underline.</summary>
public sealed class AnswerButtonMarksTests : IDisposable
{
    private readonly UIFixture _ui = new(540, 960);

    public void Dispose() => _ui.Dispose();

    private T Button<T>(string template) where T : AskBtnBase
    {
        var node = Node.Instantiate(Resources.Load<Node>("UI/minigames/" + template)!, _ui.Windows);
        _ui.Host.Frame();
        return node.GetComponent<T>()!;
    }

    [Theory]
    [InlineData("askbtn")]
    [InlineData("askbtn_small")]
    [InlineData("askbtn_cube")]
    [InlineData("askbtn_icon")]
    public void The_wait_shows_on_its_own_badge_and_a_new_option_takes_it_away(string template)
    {
        var button = Button<AskBtnBase>(template);
        button.SetData("apple", null, 0f, true);
        Assert.False(button.waitBadge!.ActiveSelf);

        button.SetErrorTime(2);
        Assert.True(button.waitBadge.ActiveInHierarchy);
        Assert.Equal("2", button.waitTime!.Text);
        // Only AskBtnInt buttons have a text answer to compare; for them the badge must leave the
        // option readable.
        if (button is AskBtnInt text) Assert.Equal("apple", text.answer!.Text);

        button.SetData("pear", null, 0f, true);
        Assert.False(button.waitBadge.ActiveSelf);
    }

    /// <summary>
    /// Options made up of 6 and 9 alone get the line, so "69" does. Another character beside them,
    /// as in "16" or "-6", keeps it off, as does an empty option.
    /// </summary>
    [Theory]
    [InlineData("askbtn", "6", true)]
    [InlineData("askbtn_small", "9", true)]
    [InlineData("askbtn_cube", "69", true)]
    [InlineData("askbtn_small", "16", false)]
    [InlineData("askbtn_small", "8", false)]
    [InlineData("askbtn", "-6", false)]
    [InlineData("askbtn", "", false)]
    public void A_number_that_reads_as_another_upside_down_is_underlined(string template, string option, bool underlined)
    {
        var button = Button<AskBtnInt>(template);
        button.SetData(option, null, 0f, false);
        Assert.Equal(underlined, button.line69!.ActiveSelf);
    }
}
