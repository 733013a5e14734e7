namespace TwentyFour.Engine.Web;

/// <summary>A request in flight. A routine may wait on it with a WaitUntil on <see cref="IsDone"/>.</summary>
public sealed class WebRequest
{
    internal WebRequest(string url)
    {
        Url = url;
    }

    public string Url { get; }

    /// <summary>True on the main thread from the frame the callback runs in.</summary>
    public bool IsDone => Response is not null;

    public WebResponse? Response { get; internal set; }
}
