using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Platform;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Shares a text through the system's send intent wrapped in an app chooser. On the
/// desktop the intent copies the text to the clipboard, and a tip tells the player so.</summary>
public static class ShareAndroidTool
{
    public const float CopiedTipSeconds = 2f;

    public static void ShareText(string content, string selecteAppContent)
    {
        Intents.SharedToClipboard += ShowCopiedTip;
        try
        {
            Intents.StartSend(content, chooser: selecteAppContent);
        }
        catch (Exception e)
        {
            Log.Error("ShareText failed: " + e.Message);
        }
        finally
        {
            Intents.SharedToClipboard -= ShowCopiedTip;
        }
    }

    private static void ShowCopiedTip(string _) =>
        MessageBoxManager.inst.ShowMessageTip(LanguageManager.GetTxt("已复制到剪贴板"), CopiedTipSeconds);
}
