using System.Collections;
using System.Diagnostics.CodeAnalysis;
using TwentyFour.Engine.Routines;

namespace TwentyFour.Engine.Core;

/// <summary>
/// Behaviour attached to a node. Life cycle: <see cref="Awake"/> when first active (created),
/// <see cref="OnEnable"/>, <see cref="Start"/> once before the first update, then each frame
/// <see cref="FixedUpdate"/> per fixed step, <see cref="Update"/> and <see cref="LateUpdate"/>;
/// <see cref="OnDisable"/> when it or an ancestor is switched off, <see cref="OnDestroy"/> at the
/// end of the frame it was destroyed in. Only overridden per-frame methods cost anything.
/// </summary>
[DynamicallyAccessedMembers(Members)]
public abstract class Component : EngineObject
{
    /// <summary>What templates, copies and the frame loop read of every component type by
    /// reflection: the trimmer keeps these on each class that derives from this one.</summary>
    internal const DynamicallyAccessedMemberTypes Members = DynamicallyAccessedMemberTypes.PublicParameterlessConstructor
        | DynamicallyAccessedMemberTypes.PublicFields | DynamicallyAccessedMemberTypes.NonPublicFields
        | DynamicallyAccessedMemberTypes.PublicProperties
        | DynamicallyAccessedMemberTypes.PublicMethods | DynamicallyAccessedMemberTypes.NonPublicMethods;

    private bool _enabled = true;

    public Node Node { get; internal set; } = null!;

    internal bool Created;
    internal bool Active;
    internal bool Started;
    internal int UpdateSlot = -1;
    internal int FixedSlot = -1;
    internal int LateSlot = -1;
    internal List<Routine>? Routines;

    /// <summary>Switches the component on or off; off components get no per-frame calls.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsDestroyed || !Created || !Node.ActiveInHierarchy || Node.Scene is null) return;
            if (value) Node.Scene.Activate(this);
            else Node.Scene.Deactivate(this);
        }
    }

    /// <summary>True while the component is enabled on a node active in its scene.</summary>
    public bool IsActiveAndEnabled => Active;

    public T? GetComponent<T>() where T : class => Node.GetComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        Node.GetComponentInParent<T>(includeInactive);

    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationFocus(bool focused) { }

    protected virtual void OnApplicationPause(bool paused) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs one life-cycle method for the scene.</summary>
    internal void Dispatch(Scene.Step step, bool flag)
    {
        switch (step)
        {
            case Scene.Step.Awake: Awake(); break;
            case Scene.Step.OnEnable: OnEnable(); break;
            case Scene.Step.Start: Start(); break;
            case Scene.Step.FixedUpdate: FixedUpdate(); break;
            case Scene.Step.Update: Update(); break;
            case Scene.Step.LateUpdate: LateUpdate(); break;
            case Scene.Step.OnDisable: OnDisable(); break;
            case Scene.Step.OnDestroy: OnDestroy(); break;
            case Scene.Step.Focus: OnApplicationFocus(flag); break;
            case Scene.Step.Pause: OnApplicationPause(flag); break;
            case Scene.Step.Quit: OnApplicationQuit(); break;
        }
    }

    /// <summary>Starts a routine hosted by this component: it runs at once up to its first wait and
    /// stops when the component is disabled or destroyed.</summary>
    public Routine StartRoutine(IEnumerator body)
    {
        var routine = new Routine(this, body);
        var scene = Node.Scene;
        if (!Active || scene is null)
        {
            Logging.Log.Warning($"StartRoutine on inactive component {GetType().Name} of '{Node.Path}' ignored.");
            routine.Stop();
            return routine;
        }
        (Routines ??= new List<Routine>()).Add(routine);
        scene.Routines.Start(routine);
        return routine;
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines()
    {
        if (Routines is null) return;
        for (var i = Routines.Count - 1; i >= 0; i--) Routines[i].Stop();
        Routines.Clear();
    }

    internal override void RequestDestroy()
    {
        var scene = Node?.Scene;
        if (scene is null)
        {
            IsDestroyed = true;
            Node?.RemoveComponent(this);
            return;
        }
        IsDestroyPending = true;
        scene.QueueDestroy(this);
    }

    internal override string Describe() => $"{GetType().Name} on '{Node?.Path}'";
}
