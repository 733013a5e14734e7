using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Input;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// A scene that exercises the window system: a home window, a page that slides in and out, a
/// question box and a tip. Keys stand in for the buttons: 1 slides the page in, 2 asks, 3 shows a
/// tip, the back key goes back (ignored while a box is open).
/// </summary>
public sealed class UIFrameworkScene : Component
{
    public const string TemplatePath = "UI/demo/uiframework";

    public int answers;

    /// <summary>Makes the scene under the current host.</summary>
    public static UIFrameworkScene? Open() => AssetsManager.inst.Load<UIFrameworkScene>(TemplatePath, true);

    protected override void Awake()
    {
        UIManager.inst.Init();
        FrameworkHomeWindow.inst.Show();
    }

    protected override void Update()
    {
        var input = GameHost.Current?.Input;
        if (input is null) return;
        if (input.WentDown(Key.D1)) OpenPage();
        if (input.WentDown(Key.D2)) Ask();
        if (input.WentDown(Key.D3)) Tip();
        if (input.WentDown(Key.Back)) WindowManager.inst.OnBackKey();
    }

    public void OpenPage() => FrameworkPageWindow.inst.ShowByTransform(null, TransformType.RightToLeft);

    public void Ask() => MessageBoxManager.inst.ShowMessageBox("Close the message box?", null, () => answers++, null, null);

    public void Tip() => MessageBoxManager.inst.ShowMessageTip("A tip that goes away by itself", 1.5f);
}
