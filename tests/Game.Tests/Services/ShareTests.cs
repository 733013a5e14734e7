using TwentyFour.Engine.Platform;
using TwentyFour.Game.Services;
using TwentyFour.Game.Tests.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.Services;

public sealed class ShareTests : IDisposable
{
    private readonly UIFixture _ui = new(culture: "ja-JP");

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Sharing_sends_title_content_and_url_on_three_lines_through_the_chooser_and_tips_that_it_was_copied()
    {
        ShareHelper.inst.Share("T", "C", "U", "ignored.png");
        Assert.Empty(Intents.Recorded);
        GateKeys.Answer(_ui.Host);

        var intent = Assert.Single(Intents.Recorded);
        Assert.Equal((Intent.ActionSend, "T\nC\nU", "share to:"), (intent.Action, intent.Text, intent.Chooser));
        Assert.Equal("T\nC\nU", Clipboard.Text);
        var tip = Assert.Single(_ui.Host.FindAll<MessageTip>(includeInactive: false));
        Assert.Equal("クリップボードにコピーしました", tip.txt!.Text);
    }

    [Fact]
    public void The_helper_is_found_in_the_scene_or_made_once_on_an_object_named_after_it()
    {
        var helper = ShareHelper.inst;
        Assert.Equal("ShareHelper", helper.Node.Name);
        Assert.Same(helper, ShareHelper.inst);
    }
}
