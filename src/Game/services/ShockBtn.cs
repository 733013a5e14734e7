using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The vibration toggle button.</summary>
public sealed class ShockBtn : SwitchButton
{
    /// <summary>Shown while vibration is off.</summary>
    public Node? noShake;

    /// <summary>The button whose click flips the switch.</summary>
    public QelClickComponent? btnShake;

    protected override bool Switch
    {
        get => ShakeManager.inst.IsOpenShake;
        set => ShakeManager.inst.IsOpenShake = value;
    }

    protected override ObservableValue<bool> Follows => ShakeManager.inst.ShakeOn;

    protected override Node? OffMark => noShake;

    protected override QelClickComponent? Button => btnShake;
}
