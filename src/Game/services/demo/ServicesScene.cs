using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>
/// A scene that shows the services before the main menu exists: the house banner and promotion
/// panel, the house interstitial, the more-games window, the settings panel, the rating prompt
/// and sharing. Keys: S settings, M more games, I interstitial, B banner, R rating, H share;
/// Escape goes back.
/// </summary>
public sealed class ServicesScene : Component
{
    public const string TemplatePath = "UI/demo/services";

    /// <summary>Makes the scene under the current host.</summary>
    public static ServicesScene? Open() => AssetsManager.inst.Load<ServicesScene>(TemplatePath, true);

    // The entry on the same object has started the UI, sound, vibration and language, and routes the back key.
    protected override void Awake()
    {
        MoreGameSettingMgr.inst.Init();
        ServicesHomeWindow.inst.Show();
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        if (input is null) return;
        if (input.WentDown(Key.S)) SettingPanel.inst.Show();
        if (input.WentDown(Key.M)) MoreGameWindow.inst.Show();
        if (input.WentDown(Key.I)) InterNewInterAdWindow.inst.Show();
        if (input.WentDown(Key.R)) StarUI.inst.Show();
        if (input.WentDown(Key.H)) ServicesHomeWindow.Share();
    }
}
