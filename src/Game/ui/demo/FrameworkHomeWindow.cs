namespace TwentyFour.Game.UI;

/// <summary>The first window of the UI framework scene: its buttons slide in the two pages, ask a
/// question and show a tip; it reports the stack each time it is on top.</summary>
public sealed class FrameworkHomeWindow : FrameworkHomeWindowAutoProduce
{
    public static string UIPath => "UI/demo/frameworkhome";

    public static FrameworkHomeWindow inst => WindowInstance<FrameworkHomeWindow>.Get(UIPath);

    /// <summary>How often the left button of the question box was chosen.</summary>
    public int answers;

    protected override void DoInit()
    {
        base.DoInit();
        SetText(title, "UI framework");
        SetText(hint, "1  page slide\n2  message box\n3  tip\n4  lists and drag\nEsc  back");
        SetOnClick(btnPage, OpenPage);
        SetOnClick(btnAsk, Ask);
        SetOnClick(btnTip, Tip);
        SetOnClick(btnWidgets, OpenWidgets);
    }

    protected override void DoTop() => SetText(status, "windows open: " + WindowManager.inst.WindowCount);

    /// <summary>The home window stays: the back key does not close the last screen.</summary>
    public override void DoPauseKey() { }

    public void OpenPage() => FrameworkPageWindow.inst.ShowByTransform(null, TransformType.RightToLeft);

    public void OpenWidgets() => FrameworkWidgetsWindow.inst.ShowByTransform(null, TransformType.RightToLeft);

    public void Ask() => MessageBoxManager.inst.ShowMessageBox("Close the message box?", null, () => answers++, null, null);

    public void Tip() => MessageBoxManager.inst.ShowMessageTip("A tip that goes away by itself", 1.5f);
}
