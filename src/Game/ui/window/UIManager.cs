using TwentyFour.Engine.Core;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.UI;
using TwentyFour.Game.App;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.UI;

/// <summary>
/// The UI root and its layers: an instance of "UI/UIEngine" whose children "windows", "guide",
/// "message" and "top" hold the windows, guide overlays, message boxes and the transition blocker.
/// </summary>
public sealed class UIManager : SingerObject<UIManager>
{
    public const string RootPath = "UI/UIEngine";

    public Node? root;
    public int ScreenWidth;
    public int ScreenHeight;
    public CanvasScaler? scaler;
    public Canvas? canvas;
    public float w;
    public float h;
    public Node? guideParent;

    /// <summary>While either is set, only these two objects accept pointer input.</summary>
    public Node? TargetMutually;
    public Node? TargetMutually2;

    /// <summary>Builds the UI root once; later calls do nothing.</summary>
    public void Init()
    {
        if (root != null) return;
        StartLog.Record(nameof(UIManager));
        root = AssetsManager.inst.Load<Node>(RootPath, true);
        if (root == null)
        {
            Log.Error($"UIManager.Init: the UI root template '{RootPath}' is missing; no windows can be shown.");
            return;
        }
        canvas = root.GetComponent<Canvas>();
        scaler = root.GetComponent<CanvasScaler>();
        WindowManager.inst.parent = Layer("windows");
        if (scaler != null)
        {
            w = scaler.ReferenceResolution.X;
            h = scaler.ReferenceResolution.Y;
        }
        ScreenWidth = GetScreenWidth();
        ScreenHeight = GetScreenHeight();
        WindowTransformManager.inst.Init(root);
        guideParent = Layer("guide");
        MessageBoxManager.inst.Init(Layer("message"));
        // Text grows with the player's chosen size on every screen at once.
        if (GameHost.Current is { } host)
            ComfortSettings.inst.Load().TextScalePercent.Bind(null, percent => host.UI.TextScale = percent / 100f);
    }

    /// <summary>The canvas width in reference units, as the scaler lays the canvas out: the
    /// reference width on screens narrower than the reference, else the screen's width at the
    /// reference height.</summary>
    public int GetScreenWidth() => scaler == null ? ScreenPixels.Width : scaler.ScreenWidth(ScreenPixels.Width, ScreenPixels.Height);

    /// <summary>The canvas height in reference units, the other way round.</summary>
    public int GetScreenHeight() => scaler == null ? ScreenPixels.Height : scaler.ScreenHeight(ScreenPixels.Width, ScreenPixels.Height);

    public bool IsGuiding() => TargetMutually != null || TargetMutually2 != null;

    /// <summary>Whether <paramref name="go"/> may take pointer input while a guide restricts it.</summary>
    public bool CanMutually(Node? go) =>
        !IsGuiding() || (go != null && (go == TargetMutually || go == TargetMutually2));

    private Node? Layer(string name)
    {
        var node = root!.Find(name);
        if (node == null) Log.Error($"UI root '{RootPath}' has no child '{name}'.");
        return node;
    }
}
