using System.Net;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Logging;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Engine.Web;

/// <summary>
/// HTTP requests that run off the main thread and report on it, through the current host's
/// main-thread queue, never in the frame that started them. HTTP error statuses, time-outs,
/// refused connections, bodies over <see cref="WebSettings.MaxResponseBytes"/> and pictures that
/// do not decode all end as failures with an error text. Addresses below
/// <see cref="WebSettings.FileSite"/> are read from that folder with the same limits.
/// </summary>
public static class WebRequests
{
    private static readonly HttpClient Client = new(new SocketsHttpHandler
    {
        AutomaticDecompression = DecompressionMethods.All,
        AllowAutoRedirect = false,
        PooledConnectionLifetime = TimeSpan.FromMinutes(2),
    })
    {
        Timeout = Timeout.InfiniteTimeSpan,
    };

    /// <summary>The flow's limits and folder site.</summary>
    public static WebSettings Settings { get => FlowServices.Get<State>().Settings; set => FlowServices.Get<State>().Settings = value; }

    public static WebRequest Get(string url, Action<WebResponse>? done, Action<HttpRequestMessage>? prepare = null) =>
        Send(url, HttpMethod.Get, null, done, prepare, pictureSide: 0);

    /// <summary>POST with <paramref name="form"/> sent as it stands as a form-encoded body.</summary>
    public static WebRequest Post(string url, string form, Action<WebResponse>? done, Action<HttpRequestMessage>? prepare = null) =>
        Send(url, HttpMethod.Post, () => new StringContent(form, System.Text.Encoding.UTF8, "application/x-www-form-urlencoded"), done, prepare, 0);

    /// <summary>POST of named fields, form-encoded.</summary>
    public static WebRequest PostForm(string url, IEnumerable<KeyValuePair<string, string>> fields, Action<WebResponse>? done,
        Action<HttpRequestMessage>? prepare = null)
    {
        var copy = fields.ToList();
        return Send(url, HttpMethod.Post, () => new FormUrlEncodedContent(copy), done, prepare, 0);
    }

    /// <summary>GET of a PNG or JPEG, decoded off the main thread into <see cref="WebResponse.Texture"/>,
    /// at most <paramref name="maxSide"/> wide or high (see <see cref="ImageDecoder"/>) and within
    /// the pictures' budget of <see cref="WebSettings.Pictures"/>.</summary>
    public static WebRequest GetTexture(string url, Action<WebResponse>? done, Action<HttpRequestMessage>? prepare = null, int maxSide = ImageDecoder.PictureSide) =>
        Send(url, HttpMethod.Get, null, done, prepare, pictureSide: maxSide);

    // A picture side of 0 asks for the bytes only.
    private static WebRequest Send(string url, HttpMethod method, Func<HttpContent>? body, Action<WebResponse>? done,
        Action<HttpRequestMessage>? prepare, int pictureSide)
    {
        var request = new WebRequest(url);
        var host = GameHost.Current;
        if (host is null)
        {
            Log.Error($"Web request to '{url}' made without a running host; it fails at once.");
            Complete(request, WebResponse.Failed("no host to report on"), done);
            return request;
        }
        var settings = Settings;
        var startFrame = host.Clock.FrameCount;
        Task<WebResponse> work;
        if (settings.FileSite is { } site && url.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            work = method == HttpMethod.Get
                ? Task.Run(() => LocalSite.Read(site, url, settings, pictureSide))
                : Task.FromResult(WebResponse.Failed($"only GET reads a local file: '{url}'"));
        }
        else if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            work = Task.FromResult(WebResponse.Failed($"not an http or https address: '{url}'"));
        }
        else
        {
            var message = new HttpRequestMessage(method, uri) { Content = body?.Invoke() };
            try
            {
                prepare?.Invoke(message);
                work = Task.Run(() => Run(message, settings, pictureSide));
            }
            catch (Exception e)
            {
                Log.Exception(e, $"preparing the web request to '{url}'");
                work = Task.FromResult(WebResponse.Failed($"request preparation failed: {e.Message}"));
            }
        }
        work.ContinueWith(t => host.MainThread.Post(() => Deliver(host, startFrame, request, t.Result, done)), TaskScheduler.Default);
        return request;
    }

    /// <summary>Runs on the main thread; a result that arrives in the starting frame waits one more.</summary>
    private static void Deliver(GameHost host, int startFrame, WebRequest request, WebResponse response, Action<WebResponse>? done)
    {
        if (host.Clock.FrameCount == startFrame)
        {
            host.MainThread.Post(() => Deliver(host, startFrame, request, response, done));
            return;
        }
        Complete(request, response, done);
    }

    private static void Complete(WebRequest request, WebResponse response, Action<WebResponse>? done)
    {
        request.Response = response;
        if (done is null) return;
        try
        {
            done(response);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"callback of the web request to '{request.Url}'");
        }
    }

    private static async Task<WebResponse> Run(HttpRequestMessage message, WebSettings settings, int pictureSide)
    {
        using var _ = message;
        using var timeout = TimeoutSource(settings.TimeoutSeconds);
        try
        {
            var sent = await Redirects.Send(Client, message, timeout.Token).ConfigureAwait(false);
            using var response = sent.Response;
            var status = (int)response.StatusCode;
            if (sent.Refused is { } refused) return WebResponse.Failed(refused, status);
            if (response.Content.Headers.ContentLength > settings.MaxResponseBytes)
                return WebResponse.Failed(TooLarge(settings), status);
            var bytes = await ReadCapped(response.Content, settings.MaxResponseBytes, timeout.Token).ConfigureAwait(false);
            if (bytes is null) return WebResponse.Failed(TooLarge(settings), status);
            if (!response.IsSuccessStatusCode)
                return WebResponse.Failed($"HTTP {status} {response.ReasonPhrase}".TrimEnd(), status, bytes);
            if (pictureSide <= 0) return new WebResponse(true, null, status, bytes, null);
            return Picture(message.RequestUri!, bytes, status, pictureSide, settings.Pictures);
        }
        catch (OperationCanceledException)
        {
            return WebResponse.Failed($"timed out after {settings.TimeoutSeconds:0.###} s");
        }
        catch (Exception e)
        {
            return WebResponse.Failed($"{e.GetType().Name}: {e.Message}");
        }
    }

    internal static WebResponse Picture(Uri uri, byte[] bytes, int status, int maxSide, PictureBudget budget)
    {
        var texture = ImageDecoder.Decode(Path.GetFileName(uri.AbsolutePath), bytes, uri.ToString(), maxSide, budget);
        return texture is null
            ? WebResponse.Failed("the response is not a PNG or JPEG picture", status, bytes)
            : new WebResponse(true, null, status, bytes, texture);
    }

    internal static string TooLarge(long cap) => $"response larger than {cap} bytes";

    /// <summary>A timer for the time-out; one longer than a timer can count (about 24 days), or not
    /// a length at all, means none, rather than a request that never reports.</summary>
    private static CancellationTokenSource TimeoutSource(double seconds) =>
        seconds >= 0 && seconds * 1000 < int.MaxValue ? new CancellationTokenSource(TimeSpan.FromSeconds(seconds)) : new CancellationTokenSource();

    private static string TooLarge(WebSettings settings) => TooLarge(settings.MaxResponseBytes);

    /// <summary>The body, or null once it grows past <paramref name="cap"/>.</summary>
    private static async Task<byte[]?> ReadCapped(HttpContent content, long cap, CancellationToken token)
    {
        await using var stream = await content.ReadAsStreamAsync(token).ConfigureAwait(false);
        using var buffer = new MemoryStream();
        var chunk = new byte[16 * 1024];
        int read;
        while ((read = await stream.ReadAsync(chunk, token).ConfigureAwait(false)) > 0)
        {
            if (buffer.Length + read > cap) return null;
            buffer.Write(chunk, 0, read);
        }
        return buffer.ToArray();
    }

    private sealed class State
    {
        public WebSettings Settings = new();
    }
}
