using TwentyFour.Engine.Core;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// The sound-effect and vibration switches of a settings panel: each button flips its stored
/// switch and the "off" marker shows exactly while the switch is off. The button objects call
/// <see cref="OnSeClick"/> and <see cref="OnShockClick"/>.
/// </summary>
public sealed class SettingElement : Component
{
    public Node? noSe;
    public Node? noShock;
    public Node? btnSe;
    public Node? btnShock;

    protected override void Awake() => Fresh();

    public void OnSeClick()
    {
        SoundManager.inst.IsOpenSe = !SoundManager.inst.IsOpenSe;
        Fresh();
    }

    public void OnShockClick()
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
