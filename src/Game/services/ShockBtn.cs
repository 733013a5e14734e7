using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Services;

/// <summary>The vibration toggle button.</summary>
public sealed class ShockBtn : SwitchButton
{
    /// <summary>Shown while vibration is off.</summary>
    public Node? noShake;

    protected override bool Switch
    {
        get => ShakeManager.inst.IsOpenShake;
        set => ShakeManager.inst.IsOpenShake = value;
    }

    protected override Node? OffMark => noShake;
}
