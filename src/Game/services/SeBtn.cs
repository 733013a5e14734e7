using TwentyFour.Engine.Core;

namespace TwentyFour.Game.Services;

/// <summary>The sound toggle button.</summary>
public sealed class SeBtn : SwitchButton
{
    /// <summary>Shown while sound is off.</summary>
    public Node? noSe;

    protected override bool Switch
    {
        get => SoundManager.inst.IsOpenSe;
        set => SoundManager.inst.IsOpenSe = value;
    }

    protected override Node? OffMark => noSe;
}
