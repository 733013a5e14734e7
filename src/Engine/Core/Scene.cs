using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Routines;

namespace TwentyFour.Engine.Core;

/// <summary>
/// The live tree of one host: its root nodes, the components that get per-frame calls and the
/// structural changes deferred to the end of the frame.
/// Update order is the order in which components were enabled. A component enabled during a pass
/// waits for the next frame: it is started then, before its first update.
/// </summary>
public sealed class Scene
{
    private const int MaxStartRounds = 16;

    private readonly List<Node> _roots = new();
    private readonly ComponentSlots _updates = new(c => c.UpdateSlot, (c, s) => c.UpdateSlot = s);
    private readonly ComponentSlots _fixedUpdates = new(c => c.FixedSlot, (c, s) => c.FixedSlot = s);
    private readonly ComponentSlots _lateUpdates = new(c => c.LateSlot, (c, s) => c.LateSlot = s);
    private List<Component> _pendingStart = new();
    private List<Component> _startBatch = new();
    private readonly List<EngineObject> _destroyQueue = new();
    private readonly List<EngineObject> _destroyBatch = new();

    /// <summary>The scene of the current host; new root nodes join it.</summary>
    public static Scene? Current => Hosting.GameHost.Current?.Scene;

    public IReadOnlyList<Node> Roots => _roots;

    internal List<Node> RootList => _roots;

    internal RoutineRunner Routines { get; } = new();

    internal UI.Layout.LayoutControllers LayoutControllers { get; } = new();

    internal void AddRoot(Node node) => _roots.Add(node);

    internal void RemoveRoot(Node node) => _roots.Remove(node);

    /// <summary>Finds a node by path from the roots: the first name picks a root.</summary>
    public Node? Find(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var cut = path.IndexOf('/');
        var rootName = cut < 0 ? path : path[..cut];
        for (var i = 0; i < _roots.Count; i++)
        {
            var root = _roots[i];
            if (root.IsDestroyed || root.Name != rootName) continue;
            if (cut < 0) return root;
            var found = root.Find(path[(cut + 1)..]);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Creates (once) and enables a component whose node is active in this scene.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Created)
        {
            c.Created = true;
            Invoke(c, Step.Awake);
            if (c.IsDestroyed || !c.Node.ActiveInHierarchy) return;
        }
        if (!c.Enabled || c.Active) return;
        c.Active = true;
        var info = ComponentTypeInfo.Of(c.GetType());
        if (info.HasUpdate) _updates.Add(c);
        if (info.HasFixedUpdate) _fixedUpdates.Add(c);
        if (info.HasLateUpdate) _lateUpdates.Add(c);
        if (!c.Started) _pendingStart.Add(c);
        Invoke(c, Step.OnEnable);
    }

    internal void Deactivate(Component c)
    {
        if (!c.Active) return;
        c.Active = false;
        _updates.Remove(c);
        _fixedUpdates.Remove(c);
        _lateUpdates.Remove(c);
        c.StopAllRoutines();
        Invoke(c, Step.OnDisable);
    }

    /// <summary>The end of a component: disabled if it was on, then destroyed if it was created.</summary>
    internal void Finish(Component c)
    {
        Deactivate(c);
        if (c.Created) Invoke(c, Step.OnDestroy);
    }

    internal void QueueDestroy(EngineObject o) => _destroyQueue.Add(o);

    /// <summary>Starts every component waiting for its first frame, including ones enabled by those starts.</summary>
    internal void RunStarts()
    {
        for (var round = 0; round < MaxStartRounds && _pendingStart.Count > 0; round++)
        {
            (_startBatch, _pendingStart) = (_pendingStart, _startBatch);
            for (var i = 0; i < _startBatch.Count; i++)
            {
                var c = _startBatch[i];
                if (c.Started || !c.Active) continue;
                c.Started = true;
                Invoke(c, Step.Start);
            }
            _startBatch.Clear();
        }
    }

    internal void RunFixedUpdates() => RunPass(_fixedUpdates, Step.FixedUpdate);

    internal void RunUpdates() => RunPass(_updates, Step.Update);

    internal void RunLateUpdates() => RunPass(_lateUpdates, Step.LateUpdate);

    private void RunPass(ComponentSlots slots, Step step)
    {
        var count = slots.Count;
        for (var i = 0; i < count; i++)
        {
            var c = slots[i];
            if (c is null || !c.Started) continue;
            Invoke(c, step);
        }
        slots.Compact();
    }

    /// <summary>Tears down everything destroyed during the frame, including objects destroyed by
    /// the teardown callbacks themselves.</summary>
    internal void FlushDestroys()
    {
        while (_destroyQueue.Count > 0)
        {
            _destroyBatch.AddRange(_destroyQueue);
            _destroyQueue.Clear();
            for (var i = 0; i < _destroyBatch.Count; i++)
            {
                switch (_destroyBatch[i])
                {
                    case Node n:
                        n.TearDown();
                        break;
                    case Component c when !c.IsDestroyed:
                        Finish(c);
                        c.IsDestroyed = true;
                        c.IsDestroyPending = false;
                        c.Node.RemoveComponent(c);
                        break;
                }
            }
            _destroyBatch.Clear();
        }
    }

    /// <summary>Tears down every root: the end of a host.</summary>
    internal void DestroyAll()
    {
        for (var i = _roots.Count - 1; i >= 0; i--) _roots[i].TearDown();
        _destroyQueue.Clear();
        FlushDestroys();
    }

    internal void Broadcast(Step step, bool flag = false)
    {
        for (var i = 0; i < _roots.Count; i++) BroadcastTo(_roots[i], step, flag);
    }

    private void BroadcastTo(Node node, Step step, bool flag)
    {
        if (!node.ActiveInHierarchy) return;
        var comps = node.Components;
        for (var i = 0; i < comps.Count; i++)
            if (comps[i].Active) Invoke(comps[i], step, flag);
        for (var i = 0; i < node.ChildCount; i++) BroadcastTo(node.GetChild(i), step, flag);
    }

    internal enum Step
    {
        Awake, OnEnable, Start, FixedUpdate, Update, LateUpdate, OnDisable, OnDestroy,
        Focus, Pause, Quit,
    }

    /// <summary>Calls one life-cycle method; an exception is logged with the node's path and the
    /// frame goes on.</summary>
    private static void Invoke(Component c, Step step, bool flag = false)
    {
        try
        {
            c.Dispatch(step, flag);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{c.GetType().Name}.{step} on '{c.Node.Path}'");
        }
    }
}
