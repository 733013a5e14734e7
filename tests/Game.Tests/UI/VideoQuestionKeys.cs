using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Answers the plain question that stands before every rewarded video.</summary>
internal static class VideoQuestionKeys
{
    /// <summary>Checks that a question shows and no video plays yet, then taps yes or no; gives the question.</summary>
    public static string Answer(HeadlessHost host, bool yes)
    {
        host.Advance(0.4);
        var box = Assert.Single(host.FindAll<MessageBox>(includeInactive: false));
        Assert.Null(DemoAdsView.inst?.Shown);
        var question = box.contentTxt!.Text;
        host.Click(HeadlessHost.CenterOf((yes ? box.btn1 : box.btn2)!.Node));
        host.Advance(0.5);
        return question;
    }
}
