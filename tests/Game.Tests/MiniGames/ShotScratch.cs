/*
 * Walks the one- and two-player hosts through a short game at several screen sizes and languages
 * and saves screenshots on the way. It makes no assertions, so it fails only when a step throws.
 */
using TwentyFour.Engine.Input;
using TwentyFour.Game.MiniGames;
namespace TwentyFour.Game.Tests.MiniGames;
public sealed class ShotScratch
{
    [Theory]
    [InlineData(540, 960, "en-US")]
    [InlineData(1200, 675, "ar-SA")]
    [InlineData(540, 960, "ja-JP")]
    public void Shot(int w, int h, string culture)
    {
        var tag = $"{w}x{h}-{culture}";
        using var s = new HostStage(20, w, h, culture);
        // Wide screens are scaled by their height instead.
        if (w > h) TwentyFour.Game.UI.UIManager.inst.scaler!.MatchWidthOrHeight = 1f;
        s.UI.Host.Frame();
        var p = OtherGamePanel.inst; p.SetDataAndShow(4, 1, 2); s.UI.Host.Frame();
        s.AnswerByKey(p.gameUI!, true); s.AnswerByKey(p.gameUI!, false); s.UI.Host.Advance(0.8);
        s.UI.Host.Screenshot($"/tmp/i19-s-game-{tag}.png");
        s.UI.Host.Advance(3);
        ContinuePanel.inst.SetDataAndShow(p.gameUI, p, p.doReplay, 5); CalOtherGameOverPanel.inst.Hide(); s.UI.Host.Advance(3);
        s.UI.Host.Screenshot($"/tmp/i19-s-cont-{tag}.png");
        // Together with the 3 s before the last picture this makes 10 s, past the 9 s of the
        // continue bar, so the result panel is up.
        s.UI.Host.Advance(7);
        s.UI.Host.Screenshot($"/tmp/i19-s-result-{tag}.png");
        CalOtherGameOverPanel.inst.Hide(); p.Hide();
        var q = OtherGame2Panel.inst; q.SetDataAndShow(1); s.UI.Host.Frame();
        s.PressKey(Key.D2); s.PressKey(Key.D9);
        s.AnswerByKey(q.gameUI1!, true); s.AnswerByKey(q.gameUI2!, false); s.UI.Host.Advance(0.5);
        s.UI.Host.Screenshot($"/tmp/i19-s-two-{tag}.png");
        // 21 s outlasts the 20 s round set on the stage.
        s.UI.Host.Advance(21);
        s.UI.Host.Screenshot($"/tmp/i19-s-tworesult-{tag}.png");
    }
}
