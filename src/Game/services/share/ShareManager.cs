using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Logging;
using TwentyFour.Game.Data;

namespace TwentyFour.Game.Services;

/// <summary>The native share of a picture with a text; this platform has none, so a share only
/// logs, and the results raise the bound callbacks.</summary>
public sealed class ShareManager : SingerMonoObject<ShareManager>
{
    public Action<string>? onShareSuccess;
    public Action<string>? onShareCancel;

    public void NativeShare(string text, Texture picture) => Log.Info("NativeShare");

    public void OnNativeShareSuccess(string result) => UtilsEvent.Excute(onShareSuccess, result);

    public void OnNativeShareCancel(string result) => UtilsEvent.Excute(onShareCancel, result);
}
