/*
 * Supplies components that make engine callbacks visible to tests. Probe writes its callbacks to
 * an optional recorder and counts updates even without one, while FixedProbe counts fixed steps
 * and keeps the delta time seen in the latest.
 */
using TwentyFour.Engine.Core;

namespace TwentyFour.Engine.Tests.Core;

/// <summary>Records life-cycle calls of probe components in one shared list, "name:step".</summary>
public sealed class EventRecorder
{
    public List<string> Events { get; } = new();

    public void Clear() => Events.Clear();
}

public class Probe : Component
{
    public EventRecorder? Recorder;
    public string Tag = "";
    public Action<Probe>? OnUpdate;
    public int Updates;

    private void Note(string step) => Recorder?.Events.Add($"{Tag}:{step}");

    protected override void Awake() => Note("awake");
    protected override void OnEnable() => Note("enable");
    protected override void Start() => Note("start");
    protected override void Update()
    {
        // Counted and noted before the callback, so an update whose callback throws is still
        // included.
        Updates++;
        Note("update");
        OnUpdate?.Invoke(this);
    }
    protected override void OnDisable() => Note("disable");
    protected override void OnDestroy() => Note("destroy");
}

public sealed class FixedProbe : Component
{
    public int Steps;
    public float SeenDelta;

    protected override void FixedUpdate()
    {
        Steps++;
        SeenDelta = TwentyFour.Engine.Timing.Time.DeltaTime;
    }
}
