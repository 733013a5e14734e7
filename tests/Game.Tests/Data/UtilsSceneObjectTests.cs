/*
 * Checks the scene helpers of UtilsSceneObject and the type test of UtilsObjectTransform on real
 * nodes. xUnit creates a new instance of the test class for each case, so each starts with its own
 * host and an untouched Root/Box/Item chain, and Dispose ends the host afterwards. The item has an
 * unusual position, scale and rotation so that a kept placement can be told from a reset one.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Tests.Data;

public sealed class SceneProbeComponent : Component
{
    public int value;
}

public sealed class UtilsSceneObjectTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Node _root = new("Root") { Layer = 5 };
    private readonly Node _item;

    public UtilsSceneObjectTests()
    {
        _item = new Node("Item", new Node("Box", _root))
        {
            LocalPosition = new Vector3(3, 4, 0),
            LocalScale = new Vector3(2, 2, 1),
            LocalEulerAngles = new Vector3(0, 0, 30),
        };
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_clone_goes_under_the_same_parent_only_when_asked_and_when_there_is_one()
    {
        Assert.Same(_item.Parent, UtilsSceneObject.Clone(_item, true)!.Parent);
        Assert.Null(UtilsSceneObject.Clone(_item, false)!.Parent);
        // Root has no parent itself, so asking for the same parent still gives a clone without
        // one.
        Assert.Null(UtilsSceneObject.Clone(_root, true)!.Parent);
        Assert.Null(UtilsSceneObject.Clone(null, true));
    }

    [Fact]
    public void Moving_under_a_parent_keeps_the_local_placement_and_can_take_its_layer_or_reset_it()
    {
        var target = new Node("Target") { LocalPosition = new Vector3(100, 0, 0), Layer = 9 };

        // The item's layer stays 0 although Root has 5 and the target 9, so a layer passes down
        // only on request. The local position stays (3, 4, 0) under a target at x = 100, which
        // means the world position changes.
        UtilsSceneObject.SetParent(_item, target, isSameLayer: false, isResetTf: false);
        Assert.Same(target, _item.Parent);
        Assert.Equal((new Vector3(3, 4, 0), new Vector3(2, 2, 1), 0), (_item.LocalPosition, _item.LocalScale, _item.Layer));

        UtilsSceneObject.SetParent(_item, _root, isSameLayer: true, isResetTf: true);
        Assert.Equal((Vector3.Zero, Vector3.One, Vector3.Zero, 5), (_item.LocalPosition, _item.LocalScale, _item.LocalEulerAngles, _item.Layer));
    }

    [Fact]
    public void Paths_activity_and_components()
    {
        Assert.Equal("Root/Box/Item", UtilsSceneObject.GetScenePath(_item));
        Assert.Equal("", UtilsSceneObject.GetScenePath(null));

        UtilsSceneObject.SetActive(_root, false);
        // IsActive reads the item's own flag, which switching Root off leaves alone;
        // ActiveInHierarchy takes the ancestors in as well.
        Assert.True(UtilsSceneObject.IsActive(_item));
        Assert.False(_item.ActiveInHierarchy);

        // The item was built without a probe, so the first call has to add one, and the second
        // must find that same instance.
        var probe = UtilsSceneObject.MayComponent<SceneProbeComponent>(_item)!;
        Assert.Same(probe, UtilsSceneObject.MayComponent<SceneProbeComponent>(_item));
        UtilsSceneObject.SetEnabled(probe, false);
        Assert.False(probe.Enabled);
        // Given a component, SetActive switches the node that carries it.
        UtilsSceneObject.SetActive(probe, false);
        Assert.False(_item.ActiveSelf);
        Assert.Null(UtilsSceneObject.MayComponent<SceneProbeComponent>(null));
    }

    [Fact]
    public void World_or_local_positions_can_be_set()
    {
        _root.LocalPosition = new Vector3(10, 0, 0);
        UtilsSceneObject.SetPosition(_item, new Vector3(1, 1, 0), isLocal: true);
        Assert.Equal(new Vector3(1, 1, 0), _item.LocalPosition);
        // With Root at x = 10 and Box at its origin, world (10, 1, 0) is local (10 - 10, 1, 0).
        UtilsSceneObject.SetPosition(_item, new Vector3(10, 1, 0), isLocal: false);
        Assert.Equal(new Vector3(10, 1, 0), _item.Position);
        Assert.Equal(new Vector3(0, 1, 0), _item.LocalPosition);
    }

    /// <summary>
    /// The 5 comes back as null: the value is neither converted to text nor does the mismatch
    /// throw.
    /// </summary>
    [Fact]
    public void Objects_are_seen_as_a_type_only_when_they_are_one() =>
        Assert.Equal(("x", null, null), (UtilsObjectTransform.TransformObj<string>("x"), UtilsObjectTransform.TransformObj<string>(5), UtilsObjectTransform.TransformObj<string>(null)));
}
