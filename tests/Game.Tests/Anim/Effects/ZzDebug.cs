/*
 * Shows the confetti effect on an EffectStage, replays it at a given position, and reports how its
 * first particle is drawn. The test ends in Assert.Fail by design of its last statement, since the
 * failure message is what carries the values out.
 */
using System.Numerics;
using TwentyFour.Game.Anim;
namespace TwentyFour.Game.Tests.Anim.Effects;
public class ZzDebug
{
    [Fact]
    public void Dbg()
    {
        using var stage = new EffectStage();
        var n = stage.Show("effects/confetti");
        var confetti = n.GetComponent<LanchPartical>()!;
        stage.F.Host.Frame();
        confetti.RePlayEff(new Vector3(540, 700, 0));
        stage.F.Host.Frames(3);
        var dl = stage.F.Host.UI.DrawList;
        var t = confetti.tfs[0].tf;
        // One screenshot is written to disk for viewing; a second supplies the size and the
        // highest pixel byte, where 0 would mean that nothing at all was drawn.
        TwentyFour.Engine.Graphics.PngFile.Save(stage.F.Host.Screenshot(), "/tmp/tw/dbg.png"); var px = stage.F.Host.Screenshot(); Assert.Fail($"w {px.Width} h {px.Height} max {px.Pixels.Max()} count {dl.Count} active {n.ActiveInHierarchy} p0 {t.ActiveInHierarchy} pos {t.Position} scale {t.LossyScale} rect {t.Rect} color {t.GetComponent<TwentyFour.Engine.UI.RawImage>()!.Color} canvas {stage.Canvas.Rect} {stage.F.Host.UI.Mapping} errors {string.Join(";", stage.F.Errors)}");
    }
}
