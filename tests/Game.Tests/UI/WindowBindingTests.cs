/*
 * Checks how a window class gets its single instance and how its fields are tied to child nodes of
 * its template. Reading inst builds the window on first use and returns the same one until its
 * node is destroyed or another host takes over. Two private window classes below provoke the
 * failures: a child that cannot be bound and a template that does not exist.
 */
using TwentyFour.Engine.Core;
using TwentyFour.Engine.UI;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

public sealed class WindowBindingTests : IDisposable
{
    private readonly UIFixture _ui = new();

    public void Dispose() => _ui.Dispose();

    [Fact]
    public void Inst_makes_one_window_from_its_template_under_the_windows_layer_and_binds_it()
    {
        var page = FrameworkPageWindow.inst;

        Assert.Same(page, FrameworkPageWindow.inst);
        Assert.Same(_ui.Windows, page.Node.Parent);
        Assert.Equal("frameworkpage", page.Node.Name);
        Assert.NotNull(page.contentPanel);
        Assert.Same(page.Node.Find("panel/title")!.GetComponent<Label>(), page.title);
        Assert.Same(page.Node.Find("panel/btnBack"), page.btnBack);
        // Building the window does not open it: it stays out of the stack until Show is called.
        Assert.False(page.isShowing);
        Assert.Empty(WindowManager.inst.windows);
        Assert.Empty(_ui.Log.Problems);
    }

    [Fact]
    public void A_destroyed_window_is_made_again_on_the_next_access()
    {
        var first = FrameworkPageWindow.inst;
        first.Show();
        EngineObject.Destroy(first.Node);
        _ui.Host.Frame();

        var second = FrameworkPageWindow.inst;

        Assert.NotSame(first, second);
        Assert.True(second != null);
        // Destroyed nodes are filtered out, so the old window's node does not count if it is still
        // listed as a child.
        Assert.Single(_ui.Windows.Children, c => !c.IsDestroyed && c.Name == "frameworkpage");
    }

    [Fact]
    public void Each_host_gets_its_own_instance()
    {
        var first = FrameworkPageWindow.inst;
        // This second fixture is disposed when the method ends, before _ui, so the language
        // override that each one saved is restored in reverse order.
        using var other = new UIFixture();

        var second = FrameworkPageWindow.inst;

        Assert.NotSame(first, second);
        Assert.Same(other.Windows, second.Node.Parent);
    }

    [Theory]
    [InlineData("", "no node at path 'panel/title'")]
    [InlineData("panel/title", "wants a Label on 'panel/title', which has none")]
    public void A_template_that_lacks_a_bound_child_fails_naming_window_field_and_path(string present, string problem)
    {
        var node = new Node("broken", _ui.Windows);
        // With an empty argument the path itself is missing. Otherwise the node exists but carries
        // no Label, which gives the other message.
        if (present.Length > 0) new Node("title", new Node("panel", node));

        // Adding the component runs DoInit, and the failed binding shows up as a logged error, not
        // as an exception here.
        node.AddComponent<BrokenWindow>();

        var error = Assert.Single(_ui.Log.Errors);
        Assert.Contains("BrokenWindow", error);
        Assert.Contains("field 'title'", error);
        Assert.Contains(problem, error);
    }

    [Fact]
    public void A_missing_template_logs_and_gives_an_empty_window_instead_of_failing()
    {
        var win = MissingTemplateWindow.inst;
        win.Show();

        Assert.Contains(_ui.Log.Errors, e => e.Contains("MissingTemplateWindow") && e.Contains("UI/nowhere"));
        Assert.True(win.isTop);
    }

    private sealed class BrokenWindow : Window
    {
        public Label? title;

        protected override void DoInit() => title = Bind<Label>("panel/title", nameof(title));
    }

    private sealed class MissingTemplateWindow : Window
    {
        public static MissingTemplateWindow inst => WindowInstance<MissingTemplateWindow>.Get("UI/nowhere");
    }
}
