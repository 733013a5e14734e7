namespace TwentyFour.Game.UI;

/// <summary>The first window of the UI framework scene; it reports the stack each time it is on top.</summary>
public sealed class FrameworkHomeWindow : FrameworkHomeWindowAutoProduce
{
    public static string UIPath => "UI/demo/frameworkhome";

    public static FrameworkHomeWindow inst => WindowInstance<FrameworkHomeWindow>.Get(UIPath);

    protected override void DoInit()
    {
        base.DoInit();
        SetText(title, "UI framework");
        SetText(hint, "1  page slide\n2  message box\n3  tip\nEsc  back");
    }

    protected override void DoTop() => SetText(status, "windows open: " + WindowManager.inst.WindowCount);

    /// <summary>The home window stays: the back key does not close the last screen.</summary>
    public override void DoPauseKey() { }
}
