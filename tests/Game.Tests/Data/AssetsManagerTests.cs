/*
 * Tests where AssetsManager finds a resource, first in the packed folder and then in a zip bundle
 * of the same path, and whether it hands out a shared prototype or a copy. Each test writes its
 * files through AssetFolders, then loads through AssetsManager.inst, while a HeadlessHost supplies
 * the scene that copies without a parent land in.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Resources;
using TwentyFour.Game.Data;
using TwentyFour.Game.Tests.App;

namespace TwentyFour.Game.Tests.Data;

/// <summary>
/// The Panel JSON names this class in "type" and its field in "value", so renaming either one here
/// breaks the match.
/// </summary>
public sealed class AssetProbe : Component
{
    public int value;
}

public sealed class AssetsManagerTests : IDisposable
{
    private const string Panel = """{"name":"Panel","components":[{"type":"AssetProbe","value":4}],"children":[{"name":"Title"}]}""";

    private readonly AssetFolders _assets = new();
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        _host.Dispose();
        _assets.Dispose();
    }

    private static AssetsManager Assets => AssetsManager.inst;

    [Fact]
    public void Packed_resources_come_first_then_the_bundle_and_a_miss_is_silent()
    {
        // table/a exists in both places with different texts, so the text returned shows which
        // place won; table/b exists only as a bundle.
        _assets.AddPacked("table/a.txt", "packed");
        _assets.AddBundle("table/a", ("a.txt", "from bundle"));
        _assets.AddBundle("table/b", ("b.txt", "only in bundle"));
        using var log = new LogRecorder();

        Assert.Equal("packed", Assets.Load<TextAsset>("table/a", false)!.Text);
        Assert.Equal("only in bundle", Assets.Load<TextAsset>("table/b", false)!.Text);
        Assert.Equal("only in bundle", Assets.LoadAb<TextAsset>("table/b")!.Text);
        Assert.Null(Assets.Load<TextAsset>("table/none", false));
        Assert.Equal("fallback", Assets.LoadText("table/none", "fallback"));
        Assert.Equal("only in bundle", Assets.LoadText("table/b", "fallback"));
        Assert.Empty(log.Problems);
    }

    [Fact]
    public void A_bundle_file_that_is_not_a_bundle_gives_none()
    {
        _assets.AddRawBundleFile("table/c", "not a zip");
        Assert.Null(Assets.LoadAb<TextAsset>("table/c"));
        Assert.Null(Assets.Load<TextAsset>("table/c", false));
    }

    [Fact]
    public void Without_the_clone_flag_the_shared_prototype_is_given_with_it_a_distinct_copy_each_time()
    {
        _assets.AddPacked("UI/panel.node.json", Panel);

        // Without the flag both loads return one object that belongs to no scene, so a change made
        // to it would show in the next such load.
        var shared = Assets.Load<Node>("UI/panel", false);
        Assert.Same(shared, Assets.Load<Node>("UI/panel", false));
        Assert.Null(shared!.Scene);

        var a = Assets.Load<Node>("UI/panel", true)!;
        var b = Assets.Load<Node>("UI/panel", true)!;
        Assert.NotSame(a, b);
        Assert.Same(_host.Scene, a.Scene);
        Assert.Null(a.Parent);
        Assert.NotNull(a.Find("Title"));
    }

    [Fact]
    public void A_copy_asked_for_by_component_comes_under_the_parent_with_its_own_component()
    {
        _assets.AddPacked("UI/panel.node.json", Panel);
        var parent = new Node("Root");

        // Asking for a component copies the whole panel and returns the component on the copy,
        // which is why probe.Node is what hangs under the parent.
        var probe = Assets.Load<AssetProbe>("UI/panel", true, parent)!;
        var shared = Assets.Load<AssetProbe>("UI/panel", false)!;

        Assert.NotSame(shared, probe);
        Assert.Same(parent, probe.Node.Parent);
        Assert.Equal(4, probe.value);
        // A null parent passed explicitly puts the copy in the host's scene, as the form without a
        // parent does.
        Assert.Same(_host.Scene, Assets.Load<Node>("UI/panel", true, null)!.Scene);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("")]
    public void The_parent_form_gives_none_at_once_for_an_empty_path(string? path) =>
        Assert.Null(Assets.Load<Node>(path, true, new Node("Root")));
}
