using TwentyFour.Game.UI;

namespace TwentyFour.Game.Tests.UI;

/// <summary>An ordered record of hooks and callbacks, as "A.DoTop", "A.OnTop", ...</summary>
internal sealed class EventLog
{
    public List<string> Lines { get; } = new();

    public void Clear() => Lines.Clear();
}

/// <summary>A window that writes each hook and callback into its event log under its node's name.</summary>
internal class ProbeWindow : Window
{
    private EventLog? _events;

    public EventLog? Events
    {
        get => _events;
        set
        {
            _events = value;
            OnShow = () => Write("OnShow");
            OnHide = () => Write("OnHide");
            OnTop = () => Write("OnTop");
        }
    }

    public int Shows { get; private set; }

    protected override void DoShow()
    {
        Shows++;
        Write("DoShow");
    }

    protected override void DoHide() => Write("DoHide");

    protected override void DoTop() => Write("DoTop");

    private void Write(string what) => _events?.Lines.Add(Node.Name + "." + what);
}

internal sealed class OtherProbeWindow : ProbeWindow;

internal sealed class DerivedProbeWindow : ProbeWindow;
