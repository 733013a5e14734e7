namespace TwentyFour.Game.UI;

/// <summary>A window that slides in from the right and back out to the left.</summary>
public sealed class FrameworkPageWindow : FrameworkPageWindowAutoProduce
{
    public static string UIPath => "UI/demo/frameworkpage";

    public static FrameworkPageWindow inst => WindowInstance<FrameworkPageWindow>.Get(UIPath);

    public int page;

    protected override void DoInit()
    {
        base.DoInit();
        SetOnClick(btnBack, _ => DoPauseKey());
    }

    protected override void DoShow()
    {
        page++;
        SetText(title, "Page " + page);
        SetText(body, "Slid in from the right.\nBack slides it out.");
    }

    public override void DoPauseKey() => HideByTransform(null, TransformType.LeftToRight);
}
