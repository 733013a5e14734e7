using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Matching of dragged objects with targets, driven through the drag handlers' own entry
/// points on a bare scene (world units are canvas units).</summary>
public sealed class DragDropTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly DragDropManager _manager = new();
    private readonly Node _root;
    private readonly List<string> _events = new();

    public DragDropTests()
    {
        _root = new Node("board");
        _host.Frame();
    }

    public void Dispose() => _host.Dispose();

    private QelDropComponent Target(string name, float x, float y, int group = -1)
    {
        var node = new Node(name, _root) { Position = new Vector3(x, y, 0) };
        var drop = node.AddComponent<QelDropComponent>();
        drop.FillGroup = group;
        drop.OnFill = d => _events.Add($"fill {name}");
        drop.SetManager(_manager);
        return drop;
    }

    private T Dragger<T>(float x, float y, int group = 0) where T : QelDragComponent, new()
    {
        var node = new Node("card", _root) { Position = new Vector3(x, y, 0) };
        var drag = node.AddComponent<T>();
        drag.FillGroup = group;
        drag.SetManager(_manager);
        drag.OnDragEndEvent = (p, filled) => _events.Add($"end {filled}");
        return drag;
    }

    private static void DragTo(QelDragComponent drag, Vector2 to)
    {
        drag.BeginDrag(to);
        drag.Drag(to);
        drag.EndDrag(to);
    }

    [Theory]
    [InlineData(100f, true)]
    [InlineData(100.5f, false)]
    [InlineData(0f, true)]
    public void A_target_is_hit_up_to_the_check_distance_inclusive(float distance, bool filled)
    {
        Target("slot", 500, 500);
        var card = Dragger<QelDragComponent>(0, 0);

        DragTo(card, new Vector2(500 + distance, 500));

        Assert.Equal(filled ? new[] { "fill slot", "end True" } : new[] { "end False" }, _events);
    }

    [Fact]
    public void The_first_registered_target_in_reach_wins_over_a_nearer_one()
    {
        Target("far", 590, 500);
        Target("near", 505, 500);
        var card = Dragger<QelDragComponent>(0, 0);

        DragTo(card, new Vector2(500, 500));

        Assert.Equal(new[] { "fill far", "end True" }, _events);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(-1, 1, true)]
    [InlineData(1, 1, true)]
    [InlineData(0, 0, true)]
    public void Targets_accept_their_own_group_or_every_group_at_minus_one(int targetGroup, int draggerGroup, bool filled)
    {
        Target("slot", 500, 500, targetGroup);
        var card = Dragger<QelDragComponent>(0, 0, draggerGroup);

        DragTo(card, new Vector2(500, 500));

        Assert.Equal(filled, _events.Contains("fill slot"));
    }

    [Fact]
    public void Closed_and_destroyed_targets_are_passed_over_until_the_status_is_cleaned()
    {
        var closed = Target("closed", 500, 500);
        var gone = Target("gone", 500, 500);
        Target("open", 520, 500);
        closed.CanFill = false;
        Engine.Core.EngineObject.Destroy(gone.Node);
        _host.Frame();
        var card = Dragger<QelDragComponent>(0, 0);

        DragTo(card, new Vector2(500, 500));
        _manager.CleanStatus();
        DragTo(card, new Vector2(500, 500));

        Assert.Equal(new[] { "fill open", "end True", "fill closed", "end True" }, _events);
    }

    [Fact]
    public void A_fill_leaves_the_target_open_for_the_owner_to_close()
    {
        var slot = Target("slot", 500, 500);
        slot.OnFill = d => { _events.Add("fill slot"); slot.CanFill = false; };
        var a = Dragger<QelDragComponent>(0, 0);
        var b = Dragger<QelDragComponent>(0, 0);

        DragTo(a, new Vector2(500, 500));
        DragTo(b, new Vector2(500, 500));

        Assert.Equal(new[] { "fill slot", "end True", "end False" }, _events);
    }

    [Fact]
    public void Current_dropper_ignores_groups_and_fills_nothing()
    {
        var slot = Target("slot", 500, 500, group: 7);
        var card = Dragger<QelDragComponent>(510, 500, group: 1);

        Assert.Same(slot, _manager.CheckCurrentDropper(card));
        Assert.Null(_manager.CheckCurrentDropper(Dragger<QelDragComponent>(0, 0)));
        Assert.Empty(_events);
    }

    [Fact]
    public void Adding_targets_skips_absent_ones_and_duplicates()
    {
        var slot = Target("slot", 0, 0);
        _manager.AddDropper(new List<QelDropComponent?> { slot, null, slot });

        Assert.Single(_manager.droppers);
        _manager.CleanAllDrops();
        Assert.False(_manager.CheckDropMulti(Dragger<QelDragComponent>(0, 0)));
    }

    [Fact]
    public void With_dragging_check_touching_a_target_ends_the_drag_at_once()
    {
        Target("slot", 500, 500);
        var card = Dragger<QelDragComponent>(0, 0);
        card.IsDragingCheck = true;
        card.OnDragEvent = p => _events.Add($"drag {p.X}");

        card.BeginDrag(new Vector2(0, 0));
        card.Drag(new Vector2(200, 500));
        card.Drag(new Vector2(450, 500));
        card.Drag(new Vector2(700, 500));
        card.EndDrag(new Vector2(700, 500));

        Assert.Equal(new[] { "drag 200", "fill slot", "end True" }, _events);
        Assert.False(card.CanDrag);
        Assert.Equal(new Vector3(450, 500, 0), card.Node.Position);
    }

    [Fact]
    public void The_dragged_object_stays_where_the_pointer_left_it()
    {
        var card = Dragger<QelDragComponent>(10, 20);

        DragTo(card, new Vector2(300, 400));

        Assert.Equal(new Vector3(300, 400, 0), card.Node.Position);
        Assert.Equal(new[] { "end False" }, _events);
    }

    [Fact]
    public void Drag_events_are_ignored_while_a_guide_holds_the_pointer_for_another_object()
    {
        var card = Dragger<QelDragComponent>(10, 20);
        card.OnDragStartEvent = p => _events.Add("start");
        UIManager.inst.TargetMutually = new Node("guided", _root);

        card.BeginDrag(new Vector2(300, 400));
        card.Drag(new Vector2(300, 400));

        Assert.Empty(_events);
        Assert.Equal(new Vector3(10, 20, 0), card.Node.Position);
    }

    [Fact]
    public void A_clone_dragger_drags_a_copy_without_the_component_and_keeps_its_source_still()
    {
        Target("slot", 500, 500);
        var layer = new Node("dragLayer", _root);
        var card = Dragger<QelDragCloneComponent>(10, 20);
        card.SetClonerParent(layer);

        card.BeginDrag(new Vector2(10, 20));
        var copy = card.cloner!;
        card.Drag(new Vector2(505, 500));
        _host.Frame();
        card.EndDrag(new Vector2(505, 500));

        Assert.Same(layer, copy.Parent);
        Assert.Null(copy.GetComponent<QelDragCloneComponent>());
        Assert.Equal(new Vector3(505, 500, 0), copy.Position);
        Assert.Equal(new Vector3(10, 20, 0), card.Node.Position);
        Assert.Equal(new[] { "fill slot", "end True" }, _events);
    }

    [Fact]
    public void A_copy_that_keeps_the_component_knows_its_source_and_a_new_drag_replaces_the_old_copy()
    {
        var card = Dragger<QelDragCloneComponent>(10, 20);
        card.clonerNoDragCom = false;
        using var log = new LogRecorder();

        card.BeginDrag(Vector2.Zero);
        var first = card.cloner!;
        card.BeginDrag(Vector2.Zero);
        _host.Frame();

        Assert.Same(card, card.cloner!.GetComponent<QelDragCloneComponent>()!.cloneSrc);
        Assert.Same(_root, card.cloner.Parent);
        Assert.True(first.IsDestroyed);
        Assert.Contains("clonerParent == null", log.Problems);
    }

    [Fact]
    public void The_copy_glides_back_to_its_source_then_goes()
    {
        var card = Dragger<QelDragCloneComponent>(100, 100);
        card.SetClonerParent(_root);
        var calls = 0;
        card.BeginDrag(Vector2.Zero);
        card.Drag(new Vector2(400, 300));
        var copy = card.cloner!;

        card.ClonerBackAni(0.3f, () => calls++);
        _host.Advance(0.15);
        var halfway = copy.Position;
        _host.Advance(0.3);

        Assert.Equal(250f, halfway.X, 1f);
        Assert.Equal(1, calls);
        Assert.True(copy.IsDestroyed);
        Assert.Null(card.cloner);
    }

    [Fact]
    public void Gliding_back_without_a_copy_does_nothing()
    {
        var card = Dragger<QelDragCloneComponent>(100, 100);
        var calls = 0;

        card.ClonerBackAni(0.3f, () => calls++);
        _host.Advance(0.5);

        Assert.Equal(0, calls);
    }
}
