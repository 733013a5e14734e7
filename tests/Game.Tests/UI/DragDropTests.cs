/*
 * Checks how dragged cards find their slots and what becomes of dragged copies. Slot and Card
 * build nodes on the pointer stage and register them with one shared manager, and DragCard moves
 * the pointer in even steps. Callbacks write to _events, so a test can read both the outcome and
 * the order: a fill comes before the end of the drag. Slots must be created in the intended order,
 * because the manager prefers the earliest one registered.
 */
using System.Numerics;
using TwentyFour.Engine.Core;
using TwentyFour.Game.Tests.App;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>Cards dragged onto slots by pointer through the real event system.</summary>
public sealed class DragDropTests : IDisposable
{
    /// <summary>
    /// Not readonly, because one test replaces it with a stage of another size; Dispose then cleans
    /// up the current one.
    /// </summary>
    private PointerStage _stage = new();
    private readonly DragDropManager _manager = new();
    private readonly List<string> _events = new();

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Group -1 accepts cards of every group. SetManager registers the slot, so the order of calls
    /// decides which slot is asked first.
    /// </summary>
    private QelDropComponent Slot(string name, float x, float y, int group = -1)
    {
        var drop = _stage.Box(name, x, y, 120, 160).AddComponent<QelDropComponent>();
        drop.FillGroup = group;
        drop.OnFill = d => _events.Add($"fill {name}");
        drop.SetManager(_manager);
        return drop;
    }

    private T Card<T>(float x, float y, int group = 0) where T : QelDragComponent, new()
    {
        var drag = _stage.Box("card", x, y, 120, 160).AddComponent<T>();
        drag.FillGroup = group;
        drag.SetManager(_manager);
        drag.OnDragEndEvent = (p, filled) => _events.Add($"end {filled}");
        return drag;
    }

    private void DragCard(Vector2 from, Vector2 to, int steps = 5) => _stage.Host.Drag(from, to, steps);

    [Theory]
    [InlineData(100f, true)]
    [InlineData(100.5f, false)]
    public void A_drop_at_the_check_distance_is_taken_and_just_past_it_is_not(float distance, bool filled)
    {
        Slot("slot", 800, 1400);
        var card = Card<QelDragComponent>(200, 400);

        DragCard(new Vector2(200, 400), new Vector2(800 - distance, 1400));

        Assert.Equal(filled ? new[] { "fill slot", "end True" } : new[] { "end False" }, _events);
        // A filled card stays where it was let go and is not moved onto the slot.
        Assert.Equal(new Vector3(800 - distance, 1400, 0), card.Node.Position);
    }

    [Fact]
    public void The_first_registered_target_of_the_group_in_reach_wins_over_a_nearer_one()
    {
        Slot("otherGroup", 800, 1400, group: 2);
        // At the drop point the other group's slot is 0 units away, this one 80 and the nearest
        // fitting one 5. This one wins because it accepts every group and was registered before
        // the nearer one.
        Slot("first", 880, 1400, group: -1);
        Slot("nearest", 805, 1400, group: 1);
        Card<QelDragComponent>(200, 400, group: 1);

        DragCard(new Vector2(200, 400), new Vector2(800, 1400));

        Assert.Equal(new[] { "fill first", "end True" }, _events);
    }

    [Theory]
    [InlineData(2, 1, false)]
    [InlineData(-1, 1, true)]
    [InlineData(1, 1, true)]
    public void A_target_takes_its_own_group_or_every_group_at_minus_one(int slotGroup, int cardGroup, bool filled)
    {
        Slot("slot", 800, 1400, slotGroup);
        Card<QelDragComponent>(200, 400, cardGroup);

        DragCard(new Vector2(200, 400), new Vector2(800, 1400));

        Assert.Equal(filled, _events.Contains("fill slot"));
    }

    [Fact]
    public void Closed_and_destroyed_targets_are_passed_over_until_the_status_is_cleaned()
    {
        var closed = Slot("closed", 800, 1400);
        var gone = Slot("gone", 800, 1400);
        Slot("open", 820, 1400);
        closed.CanFill = false;
        EngineObject.Destroy(gone.Node);
        Card<QelDragComponent>(200, 400);

        DragCard(new Vector2(200, 400), new Vector2(800, 1400));
        // Cleaning the status opens the closed slot again. It was registered first, so it takes
        // the second drop although the open slot is in reach too.
        _manager.CleanStatus();
        DragCard(new Vector2(800, 1400), new Vector2(800, 1350));

        Assert.Equal(new[] { "fill open", "end True", "fill closed", "end True" }, _events);
    }

    [Fact]
    public void A_fill_leaves_the_target_open_until_its_owner_closes_it()
    {
        var slot = Slot("slot", 800, 1400);
        // Replaces the callback set by Slot; the slot is closed by its owner here, since the
        // manager leaves it open after a fill.
        slot.OnFill = d => { _events.Add("fill"); slot.CanFill = false; };
        Card<QelDragComponent>(200, 400);
        Card<QelDragComponent>(200, 800);

        DragCard(new Vector2(200, 400), new Vector2(800, 1400));
        DragCard(new Vector2(200, 800), new Vector2(800, 1400));

        Assert.Equal(new[] { "fill", "end True", "end False" }, _events);
    }

    [Fact]
    public void With_dragging_check_the_drag_ends_on_contact_and_the_card_stops_there()
    {
        var slot = Slot("slot", 600, 400);
        var card = Card<QelDragComponent>(200, 400);
        // The slot is now checked on every step of the drag and not just at the release.
        card.IsDragingCheck = true;
        var moves = 0;
        card.OnDragEvent = p => moves++;

        // Eight steps over 800 units are 100 each. The card passes 300 and 400 and is exactly 100
        // from the slot at 500, where the drag ends.
        DragCard(new Vector2(200, 400), new Vector2(1000, 400), steps: 8);

        Assert.Equal(new[] { "fill slot", "end True" }, _events);
        Assert.False(card.CanDrag);
        Assert.Equal(500f, card.Node.Position.X);
        // The steps to 300 and 400 raise the drag event; the step that touches the slot ends the
        // drag instead.
        Assert.Equal(2, moves);
        Assert.True(slot.CanFill);
    }

    [Fact]
    public void Drags_are_ignored_while_a_guide_holds_the_pointer_for_another_object()
    {
        var card = Card<QelDragComponent>(200, 400);
        UIManager.inst.TargetMutually = _stage.Box("guided", 900, 100);

        DragCard(new Vector2(200, 400), new Vector2(600, 900));

        Assert.Equal(new Vector3(200, 400, 0), card.Node.Position);
        // The card does not move, yet the end of the drag is still reported, as not filled.
        Assert.Equal(new[] { "end False" }, _events);
    }

    [Fact]
    public void A_dragged_copy_follows_the_pointer_in_canvas_units_and_its_source_stays()
    {
        _stage.Dispose();
        // The new stage must be in place before any node is made, because Slot, Card and DragCard
        // work on whatever stage the field holds.
        _stage = new PointerStage(540, 960);
        Slot("slot", 700, 1500);
        var layer = _stage.Box("layer", 540, 960, 10, 10);
        var card = Card<QelDragCloneComponent>(200, 400);
        card.SetClonerParent(layer);
        var copyAt = new List<Vector3>();
        card.OnDragEvent = p => copyAt.Add(card.cloner!.Position);

        DragCard(new Vector2(200, 400), new Vector2(700, 1500), steps: 5);

        var copy = card.cloner!;
        Assert.Same(layer, copy.Parent);
        // By default the copy loses its drag component, so it cannot be dragged in turn.
        Assert.Null(copy.GetComponent<QelDragCloneComponent>());
        // The first of five steps covers a fifth of the way: 200 + 500/5 = 300 and 400 + 1100/5 =
        // 620.
        Assert.Equal(new Vector3(300, 620, 0), copyAt[0]);
        Assert.Equal(new Vector3(700, 1500, 0), copy.Position);
        Assert.Equal(new Vector3(200, 400, 0), card.Node.Position);
        Assert.Equal(new[] { "fill slot", "end True" }, _events);
    }

    [Fact]
    public void A_copy_that_keeps_the_component_knows_its_source_and_a_new_drag_replaces_the_old_copy()
    {
        var card = Card<QelDragCloneComponent>(200, 400);
        card.clonerNoDragCom = false;
        using var log = new LogRecorder();

        DragCard(new Vector2(200, 400), new Vector2(500, 500));
        var first = card.cloner!;
        // The source never moved, so the second drag starts at the same point; it must destroy the
        // first copy or copies would pile up.
        DragCard(new Vector2(200, 400), new Vector2(600, 600));

        Assert.True(first.IsDestroyed);
        Assert.Same(card, card.cloner!.GetComponent<QelDragCloneComponent>()!.cloneSrc);
        // With no parent set for copies, the copy goes to the canvas and a message is logged.
        Assert.Same(_stage.Canvas, card.cloner.Parent);
        Assert.Contains("clonerParent == null", log.Problems);
    }

    [Fact]
    public void The_copy_glides_back_to_its_source_then_goes()
    {
        var card = Card<QelDragCloneComponent>(100, 100);
        card.SetClonerParent(_stage.Canvas);
        var calls = 0;
        DragCard(new Vector2(100, 100), new Vector2(400, 300));
        var copy = card.cloner!;

        card.ClonerBackAni(0.3f, () => calls++);
        // Half of the 0.3 s has passed, so the copy should be midway between 400 and 100, at 250
        // give or take 5.
        _stage.Host.Advance(0.15);
        var halfway = copy.Position;
        _stage.Host.Advance(0.3);

        Assert.Equal(250f, halfway.X, 5f);
        // The callback runs once, and by then the copy is destroyed and the reference to it
        // cleared.
        Assert.Equal(1, calls);
        Assert.True(copy.IsDestroyed);
        Assert.Null(card.cloner);
    }

    [Fact]
    public void Gliding_back_without_a_copy_does_nothing()
    {
        var card = Card<QelDragCloneComponent>(100, 100);
        var calls = 0;

        card.ClonerBackAni(0.3f, () => calls++);
        _stage.Host.Advance(0.5);

        // With no copy to bring back, the callback is not run either, so a caller must not wait
        // for it.
        Assert.Equal(0, calls);
    }

    [Fact]
    public void The_current_dropper_ignores_groups_and_fills_nothing()
    {
        var slot = Slot("slot", 500, 500, group: 7);
        var near = Card<QelDragComponent>(510, 500, group: 1);
        var far = Card<QelDragComponent>(900, 900);

        // The near card is 10 units from the slot and is matched although the groups are 1 and 7.
        // The far one is about 566 units away and gets null.
        Assert.Same(slot, _manager.CheckCurrentDropper(near));
        Assert.Null(_manager.CheckCurrentDropper(far));
        Assert.Empty(_events);
    }

    [Fact]
    public void Adding_targets_skips_absent_ones_and_duplicates()
    {
        var slot = Slot("slot", 0, 0);
        // Slot has already registered this target, so the list adds nothing: null is skipped and
        // both repeats are duplicates.
        _manager.AddDropper(new List<QelDropComponent?> { slot, null, slot });

        Assert.Single(_manager.droppers);
        _manager.CleanAllDrops();
        // The card lies exactly on the slot, so the refusal comes from the emptied list and not
        // from distance.
        Assert.False(_manager.CheckDropMulti(Card<QelDragComponent>(0, 0)));
    }
}
