using TwentyFour.Engine.Core;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// The sound-effect and vibration switches of a settings panel: each button flips its stored
/// switch and the "off" marker shows exactly while the switch is off.
/// </summary>
public sealed class SettingElement : Component
{
    public Node? noSe;
    public Node? noShock;
    public QelButton? btnSe;
    public QelButton? btnShock;

    protected override void Awake()
    {
        if (btnSe != null) btnSe.OnClick = _ => FlipSe();
        if (btnShock != null) btnShock.OnClick = _ => FlipShock();
        Fresh();
    }

    private void FlipSe()
    {
        SoundManager.inst.IsOpenSe = !SoundManager.inst.IsOpenSe;
        Fresh();
    }

    private void FlipShock()
    {
        ShakeManager.inst.IsOpenShake = !ShakeManager.inst.IsOpenShake;
        Fresh();
    }

    private void Fresh()
    {
        if (noSe != null) noSe.SetActive(!SoundManager.inst.IsOpenSe);
        if (noShock != null) noShock.SetActive(!ShakeManager.inst.IsOpenShake);
    }
}
