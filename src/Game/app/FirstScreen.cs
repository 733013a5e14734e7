using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Storage;
using TwentyFour.Game.Data;
using TwentyFour.Game.Game24;
using TwentyFour.Game.Services;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.App;

/// <summary>What the managers and the main menu need before the first frame, made on worker
/// threads while the window and its OpenGL context open: the store, the language table and the
/// templates with their sprites.</summary>
public static class FirstScreen
{
    /// <summary>The templates the start instances before the main menu shows, in the order it asks.</summary>
    public static readonly string[] Templates =
    [
        UIManager.RootPath, MessageBoxManager.BoxPath, MessageBoxManager.TipPath,
        AdmobAdsHelper.TemplatePath, DemoAdsView.TemplatePath, MainPanel.UIPath,
    ];

    /// <summary>Starts the work; the first use of each piece takes it, or waits for it.</summary>
    public static void Prepare()
    {
        Store.OpenAhead();
        LanguageList.Prepare();
        Resources.Preload(Templates);
    }
}
