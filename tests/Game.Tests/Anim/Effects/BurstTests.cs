using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.Anim;

namespace TwentyFour.Game.Tests.Anim.Effects;

/// <summary>The confetti burst and the explosion, built by hand and from their shipped templates.</summary>
public class BurstTests
{
    /// <summary>
    /// The node is switched off while the emitter is filled in, because activation is what makes it
    /// build its particles. Switching it on any earlier would build them from an empty template
    /// list.
    /// </summary>
    private static LanchPartical Emitter(AnimFixture f, int templates, int count, float lanchTime)
    {
        f.Probe.SetActive(false);
        var emitter = f.Probe.AddComponent<LanchPartical>();
        for (var i = 0; i < templates; i++)
        {
            var p = new Node("p" + i, f.Probe);
            p.AddComponent<RawImage>();
            emitter.effs.Add(p);
        }
        emitter.effCount = count;
        emitter.lanchTime = lanchTime;
        // No rotation, no radius and the same speed at both ends of the range take the chance out
        // of the flight, so a test can compute it.
        emitter.rotations = Vector2.Zero;
        emitter.speeds = new Vector2(10, 10);
        emitter.radius = Vector2.Zero;
        f.Probe.SetActive(true);
        return emitter;
    }

    [Fact]
    public void Confetti_makes_its_particles_from_the_templates_and_waits_hidden()
    {
        using var f = new AnimFixture();
        var emitter = Emitter(f, 2, 5, 0.1f);
        // Two templates make five particles and the node has five children, so no template is left
        // over beside them. Launch times are the index times 0.1.
        Assert.Equal(5, emitter.tfs.Count);
        Assert.Equal(5, f.Probe.ChildCount);
        Assert.Equal([0f, 0.1f, 0.2f, 0.3f, 0.4f], emitter.tfs.Select(t => MathF.Round(t.lanchTime, 3)));
        // The templates carry only a RawImage; the colour tween is added by the emitter.
        Assert.All(emitter.tfs, t => Assert.NotNull(t.tf.GetComponent<QelTweenColor>()));
        Assert.False(f.Probe.ActiveSelf);
    }

    [Fact]
    public void Confetti_launches_in_turn_rises_against_gravity_and_ends_once()
    {
        using var f = new AnimFixture();
        var emitter = Emitter(f, 1, 3, 0.05f);
        var ends = 0;
        emitter.OnPlayEnd = () => ends++;
        emitter.RePlayEff(new Vector3(500, 500, 0));
        Assert.True(f.Probe.ActiveSelf);
        Assert.Equal(new Vector3(500, 500, 0), f.Probe.Position);

        // Launch times are 0, 0.05 and 0.1 seconds. After one frame of 1/60 second only the first
        // particle is out; after seven frames, about 0.117 seconds, all three are.
        f.Host.Frame();
        var first = emitter.tfs[0];
        Assert.True(first.tf.ActiveSelf);
        Assert.False(emitter.tfs[2].tf.ActiveSelf);
        // One frame of flight: the speed minus one frame of gravity, per frame and not scaled by time.
        Assert.Equal(10f - 9.8f / 60f, first.tf.LocalPosition.Y, 3);
        f.Host.Frames(6);
        Assert.All(emitter.tfs, t => Assert.True(t.tf.ActiveSelf));

        f.Run(2);
        Assert.Equal(1, ends);
        Assert.False(f.Probe.ActiveSelf);
    }

    [Fact]
    public void An_explosion_makes_its_copies_with_three_tweens_each_and_ends_once_per_play()
    {
        using var f = new AnimFixture();
        // Inactive during set-up for the same reason as in Emitter: the copies are made on
        // activation and need eff and effCount by then.
        f.Probe.SetActive(false);
        var spark = new Node("spark", f.Probe);
        spark.AddComponent<RawImage>();
        var bown = f.Probe.AddComponent<SimpleBownEffect>();
        bown.eff = spark;
        bown.effCount = 4;
        var ends = 0;
        bown.OnPlayEnd = () => ends++;
        f.Probe.SetActive(true);

        // The spark itself takes part: with its 4 copies there are 5 nodes, and 5 times 3 tweens
        // make 15.
        Assert.Equal(5, f.Probe.ChildCount);
        Assert.Equal(15, bown.effs.Count);
        Assert.False(f.Probe.ActiveSelf);
        // The second round shows that a play starts afresh from the shrunken, transparent state
        // the first one left, and again ends just once.
        for (var play = 1; play <= 2; play++)
        {
            bown.PlayEff(new Vector3(300, 300, 0));
            Assert.True(f.Probe.ActiveSelf);
            f.Run(0.6);
            Assert.Equal(play, ends);
            Assert.All(f.Probe.Children, c => Assert.Equal(0.3f, c.LocalScale.X, 3));
            Assert.All(f.Probe.Children, c => Assert.Equal(0f, c.GetComponent<RawImage>()!.Color.A, 3));
        }
    }

    [Fact]
    public void The_confetti_template_bursts_outwards_and_is_gone_at_the_end()
    {
        using var stage = new EffectStage();
        var confetti = stage.Show("effects/confetti").GetComponent<LanchPartical>()!;
        stage.F.Host.Frame();
        // Nothing but background is drawn while the emitter waits hidden.
        Assert.Null(EffectStage.Painted(stage.Shot("confetti-0-idle")));

        confetti.RePlayEff(new Vector3(540, 700, 0));
        stage.F.Host.Frames(3);
        var early = EffectStage.Painted(stage.Shot("confetti-1-launch"))!.Value;
        stage.F.Host.Frames(30);
        var spread = EffectStage.Painted(stage.Shot("confetti-2-spread"))!.Value;
        stage.F.Host.Frames(40);
        // Not measured; it only adds a falling stage to the pictures that are kept.
        stage.Shot("confetti-3-falling");
        // Rows count from the top of the picture: the burst grows wider and higher.
        Assert.True(spread.MaxX - spread.MinX > 2 * (early.MaxX - early.MinX));
        Assert.True(spread.MinY < early.MinY);
        stage.F.Run(1.5);
        Assert.Null(EffectStage.Painted(stage.Shot("confetti-4-done")));
        Assert.Empty(stage.F.Errors);
    }

    [Fact]
    public void The_pooled_explosion_spreads_fades_and_comes_back_from_the_pool()
    {
        using var stage = new EffectStage();
        // The manager outlives a single test, so it must be pointed at this stage's canvas before
        // anything is taken from it.
        BownManager.inst.Init(stage.Canvas, 0);
        var bown = BownManager.inst.GetBown(1, new Vector3(0, 0, 0), isLocal: true)!;
        Assert.Equal(1, bown.id);
        Assert.Same(stage.Canvas, bown.Node.Parent);
        // The effect hides its own node until it is played, so a search among active nodes alone
        // would miss it.
        var burst = bown.Node.GetComponentInChildren<SimpleBownEffect>(includeInactive: true)!;
        burst.PlayEff(new Vector3(540, 960, 0));
        stage.F.Host.Frames(2);
        var early = EffectStage.Painted(stage.Shot("bown-1-start"))!.Value;
        stage.F.Host.Frames(18);
        var wide = EffectStage.Painted(stage.Shot("bown-2-spread"))!.Value;
        stage.F.Host.Frames(12);
        var late = EffectStage.Painted(stage.Shot("bown-3-fading"));
        Assert.True(wide.MaxX - wide.MinX > early.MaxX - early.MinX + 150);
        // By now the burst may have faded completely, in which case there is no box to compare.
        Assert.True(late is null || late.Value.Count < wide.Count);

        BownManager.inst.ReturnPool(bown);
        Assert.False(bown.Node.ActiveSelf);
        // Getting the very same object back proves that it was reused and not built anew.
        // ReturnEffectsToPool then takes it back without being told which one is out.
        Assert.Same(bown, BownManager.inst.GetBown(1, Vector3.Zero, isLocal: true));
        BownManager.inst.ReturnEffectsToPool();
        Assert.False(bown.Node.ActiveSelf);
        Assert.Empty(stage.F.Errors);
    }

    [Fact]
    public void An_unknown_explosion_is_refused_with_an_error()
    {
        using var stage = new EffectStage();
        Assert.Null(BownManager.inst.GetBown(99, Vector3.Zero, isLocal: false));
        Assert.Contains("There is no burst effect 99.", stage.F.Errors);
    }
}
