using TwentyFour.Engine.Core;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;
using TwentyFour.Game.UI;

namespace TwentyFour.Game.Services;

/// <summary>Shares the app as a text: title, content and link on three lines.</summary>
public sealed class ShareHelper : Component
{
    public const string ChooserTitle = "share to:";

    public Action<string>? onShareSuccess;
    public Action<string>? onShareCancel;

    /// <summary>The helper of the current scene, made on a new object named after the class when there is none.</summary>
    public static ShareHelper inst => UtilsSceneObject.FindInScene<ShareHelper>() ?? new Node(nameof(ShareHelper)).AddComponent<ShareHelper>();

    /// <summary>Shares the text once the parental gate has let the player through;
    /// <paramref name="imgPath"/> is not used.</summary>
    public void Share(string? title, string? content, string? url, string? imgPath)
    {
        var text = title + "\n" + content + "\n" + url;
        ParentalGate.Ask(() => ShareAndroidTool.ShareText(text, ChooserTitle));
    }

    public void ShareImgIOS() => Log.Warning("Sharing a picture is an iOS call; this build shares text only.");
}
