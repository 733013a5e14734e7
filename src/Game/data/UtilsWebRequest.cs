using System.Collections;
using TwentyFour.Engine.Routines;
using TwentyFour.Engine.Web;

namespace TwentyFour.Game.Data;

/// <summary>
/// The game's HTTP layer. Each request runs as a routine on <see cref="ThreadAsynManager"/> and
/// reports once, on the main thread, through one callback: success, the error text (null on
/// success) and the response, whose text or bytes hold the body.
/// </summary>
public static class UtilsWebRequest
{
    public const string NoUrl = "url == null";

    public static void Get(string? url, Action<bool, string?, WebResponse?>? callBack, Action<HttpRequestMessage>? requestFrontCall = null) =>
        Send(url, callBack, u => WebRequests.Get(u, null, requestFrontCall));

    /// <summary>POST with <paramref name="form"/> as the form-encoded body.</summary>
    public static void Post(string? url, string form, Action<bool, string?, WebResponse?>? callBack, Action<HttpRequestMessage>? requestFrontCall = null) =>
        Send(url, callBack, u => WebRequests.Post(u, form, null, requestFrontCall));

    /// <summary>POST of named fields.</summary>
    public static void PostForm(string? url, IEnumerable<KeyValuePair<string, string>> form, Action<bool, string?, WebResponse?>? callBack,
        Action<HttpRequestMessage>? requestFrontCall = null) =>
        Send(url, callBack, u => WebRequests.PostForm(u, form, null, requestFrontCall));

    private static void Send(string? url, Action<bool, string?, WebResponse?>? callBack, Func<string, WebRequest> start)
    {
        if (string.IsNullOrEmpty(url))
        {
            UtilsEvent.Excute(callBack, false, NoUrl, null);
            return;
        }
        ThreadAsynManager.inst.StartRoutine(Run(start(url), callBack));
    }

    private static IEnumerator Run(WebRequest request, Action<bool, string?, WebResponse?>? callBack)
    {
        yield return new WaitUntil(() => request.IsDone);
        var response = request.Response!;
        if (response.Error is { } error) UtilsEvent.Excute(callBack, false, error, response);
        else UtilsEvent.Excute(callBack, true, null, response);
    }
}
