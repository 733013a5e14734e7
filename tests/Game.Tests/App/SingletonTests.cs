/*
 * Tests the lifetime of the two singleton bases, the plain one and the one that lives on a scene
 * node. Both hand out one instance for as long as a host lasts, and the scene one is also rebuilt
 * after its node is destroyed. Each test therefore opens its own headless host, and two of them
 * open a second to see that nothing carries over.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.App;

using TwentyFour.Game.Core;

namespace TwentyFour.Game.Tests.App;

public sealed class PlainProbe : SingerObject<PlainProbe>
{
    public int Value;
}

public sealed class SceneProbe : SingerMonoObject<SceneProbe>;

public sealed class SingletonTests
{
    [Fact]
    public void Plain_instance_is_shared_within_a_host_and_fresh_for_the_next_host()
    {
        PlainProbe first;
        using (new HeadlessHost())
        {
            first = PlainProbe.inst;
            // Marks this instance, so that the 0 read under the next host proves its state is new
            // as well.
            first.Value = 5;
            Assert.Same(first, PlainProbe.inst);
        }
        using (new HeadlessHost())
        {
            Assert.NotSame(first, PlainProbe.inst);
            Assert.Equal(0, PlainProbe.inst.Value);
        }
    }

    [Fact]
    public void Scene_instance_lives_on_a_node_named_after_the_full_type_name()
    {
        using var host = new HeadlessHost();
        var probe = SceneProbe.inst;
        Assert.Same(probe, SceneProbe.inst);
        Assert.Equal("TwentyFour.Game.Tests.App.SceneProbe", probe.Node.Name);
        Assert.Same(probe.Node, host.Find("TwentyFour.Game.Tests.App.SceneProbe"));
        Assert.True(probe.IsActiveAndEnabled);
    }

    [Fact]
    public void Destroying_the_scene_instance_makes_the_next_read_build_a_new_one()
    {
        using var host = new HeadlessHost();
        var old = SceneProbe.inst;
        EngineObject.Destroy(old.Node);
        host.Frame();

        var fresh = SceneProbe.inst;
        Assert.NotSame(old, fresh);
        Assert.NotSame(old.Node, fresh.Node);
        Assert.Equal(typeof(SceneProbe).FullName, fresh.Node.Name);
        // The C# reference still points to an object; it is the engine's own == that reports a
        // destroyed one as null.
        Assert.True(old == null);
    }

    [Fact]
    public void A_new_host_sees_the_previous_scene_instance_as_gone()
    {
        SceneProbe old;
        using (new HeadlessHost()) old = SceneProbe.inst;
        using var host = new HeadlessHost();
        var fresh = SceneProbe.inst;
        Assert.True(old == null);
        Assert.Same(host.Scene, fresh.Node.Scene);
    }
}
