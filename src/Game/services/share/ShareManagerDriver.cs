/*
 * Draws the UI's current draw list into a picture and passes it to ShareManager with the default
 * text. ShareWithNative only starts the routine, so the picture is made later, at the end of a
 * frame.
 */
using System.Collections;
using TwentyFour.Engine.Graphics;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Rendering;
using TwentyFour.Engine.Routines;

namespace TwentyFour.Game.Services;

/// <summary>Shares a picture of the whole screen with <see cref="shareDefaultText"/>; nothing in
/// the game uses it.</summary>
public sealed class ShareManagerDriver : SingerObject<ShareManagerDriver>
{
    public bool blnInitNativeShare;
    public string shareDefaultText = "";

    public void Init()
    {
        blnInitNativeShare = true;
        // Assignment replaces callbacks set earlier on ShareManager instead of adding to them.
        ShareManager.inst.onShareSuccess = OnShareSuccess;
        ShareManager.inst.onShareCancel = OnShareCancel;
    }

    public void ShareWithNative() => ThreadAsynManager.inst.StartRoutine(CaptureAndShare());

    private IEnumerator CaptureAndShare()
    {
        yield return WaitEndOfFrame.Instance;
        var host = GameHost.Current;
        // Without a running host there is no draw list, so the routine ends with nothing shared.
        if (host is null) yield break;
        using var renderer = new SoftwareRenderer();
        ShareManager.inst.NativeShare(shareDefaultText, renderer.Render(host.UI.DrawList, Color.Black));
    }

    private static void OnShareSuccess(string result) { }

    private static void OnShareCancel(string result) { }
}
