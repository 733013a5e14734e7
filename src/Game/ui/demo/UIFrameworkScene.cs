using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;
using TwentyFour.Game.Services;

namespace TwentyFour.Game.UI;

/// <summary>
/// A scene that exercises the UI framework: a home window whose buttons slide in a page and a
/// page of lists, tabs, a pager and drag and drop, ask a question and show a tip. Keys do the
/// same: 1 page, 2 question, 3 tip, 4 lists; the back key goes back (ignored while a box is open).
/// </summary>
public sealed class UIFrameworkScene : Component
{
    public const string TemplatePath = "UI/demo/uiframework";

    /// <summary>Makes the scene under the current host.</summary>
    public static UIFrameworkScene? Open() => AssetsManager.inst.Load<UIFrameworkScene>(TemplatePath, true);

    protected override void Awake()
    {
        // The switches the buttons and the setting row read, set up as the game's start-up does.
        SoundManager.inst.Init(false);
        ShakeManager.inst.Init();
        UIManager.inst.Init();
        FrameworkHomeWindow.inst.Show();
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        if (input is null) return;
        var home = FrameworkHomeWindow.inst;
        if (input.WentDown(Key.D1)) home.OpenPage();
        if (input.WentDown(Key.D2)) home.Ask();
        if (input.WentDown(Key.D3)) home.Tip();
        if (input.WentDown(Key.D4)) home.OpenWidgets();
        if (input.WentDown(Key.Back)) WindowManager.inst.OnBackKey();
    }
}
