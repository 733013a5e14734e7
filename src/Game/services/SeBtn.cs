using TwentyFour.Engine.Core;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>The sound toggle button.</summary>
public sealed class SeBtn : SwitchButton
{
    /// <summary>Shown while sound is off.</summary>
    public Node? noSe;

    /// <summary>The button whose click flips the switch.</summary>
    public QelClickComponent? btnSe;

    protected override bool Switch
    {
        get => SoundManager.inst.IsOpenSe;
        set => SoundManager.inst.IsOpenSe = value;
    }

    protected override ObservableValue<bool> Follows => SoundManager.inst.SeOn;

    protected override Node? OffMark => noSe;

    protected override QelClickComponent? Button => btnSe;
}
