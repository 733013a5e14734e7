using System.Text;
using TwentyFour.Engine.Hosting;
using TwentyFour.Engine.Tests.Resources;
using TwentyFour.Engine.Web;

namespace TwentyFour.Engine.Tests.Web;

public sealed class WebRequestsTests : IDisposable
{
    /// <summary>
    /// One byte more than the limit set in the constructor: 65536 against 65535. A body of this
    /// size is therefore the smallest that must be refused.
    /// </summary>
    private const int BigBytes = 64 * 1024;
    /// <summary>
    /// Width and height differ, so a decoder that swapped them would be noticed.
    /// </summary>
    private static readonly byte[] Png = TempAssets.PngBytes(5, 3);

    private readonly HeadlessHost _host = new();
    private readonly TestHttpServer _server = new(Answer);
    private readonly int _mainThread = Environment.CurrentManagedThreadId;

    /// <summary>
    /// The one-second limit keeps the "/slow" case short, as that route never answers.
    /// </summary>
    public WebRequestsTests() =>
        WebRequests.Settings = new WebSettings { TimeoutSeconds = 1, MaxResponseBytes = BigBytes - 1 };

    /// <summary>The routes, by path: "/slow" never answers, "/big" is larger than a response may
    /// be (and "/big-chunked" the same without a length), "/redirect-file" points at a local file.</summary>
    private static TestHttpServer.Reply Answer(TestHttpServer.Request request) => request.Path switch
    {
        "/ok" => new(200, "hello 你好"u8.ToArray()),
        "/echo" => new(200, Encoding.UTF8.GetBytes(request.Body)),
        "/png" => new(200, Png),
        "/big" => new(200, new byte[BigBytes]),
        "/big-chunked" => new(200, new byte[BigBytes], WithLength: false),
        "/redirect-ok" => new(302, Location: "/ok"),
        "/redirect-file" => new(302, Location: "file:///etc/passwd"),
        "/redirect-port" => new(302, Location: "http://127.0.0.1:22/"),
        "/redirect-v6" => new(307, Location: "http://[::1]/admin"),
        "/redirect-private" => new(301, Location: "http://192.168.1.1/"),
        "/redirect-user" => new(302, Location: "http://user:secret@example.com/"),
        "/redirect-loop" => new(302, Location: "/redirect-loop"),
        "/slow" => new(200, Silent: true),
        _ => new(404, "no such page"u8.ToArray()),
    };

    public void Dispose()
    {
        _server.Dispose();
        _host.Dispose();
    }

    /// <summary>Runs frames until the callback ran; records the thread and frame it ran in.</summary>
    private (WebResponse Response, int Thread, int Frame, int StartFrame) Run(Func<Action<WebResponse>, WebRequest> start)
    {
        WebResponse? response = null;
        int thread = 0, frame = 0, calls = 0;
        var startFrame = _host.Clock.FrameCount;
        var request = start(r =>
        {
            response = r;
            thread = Environment.CurrentManagedThreadId;
            frame = _host.Clock.FrameCount;
            calls++;
        });
        // Nothing may be finished when the starting call returns, not even for an address that is
        // refused outright. Callers can thus store the request before their callback runs.
        Assert.False(request.IsDone);
        _host.FramesUntil(() => response is not null, "the response");
        Assert.Same(response, request.Response);
        // Three more frames give a wrongly repeated callback the chance to show up in the count.
        _host.Frames(3);
        Assert.Equal(1, calls);
        return (response!, thread, frame, startFrame);
    }

    public static TheoryData<string, bool, int, string?> Outcomes => new()
    {
        { "ok", true, 200, null },
        { "missing", false, 404, "HTTP 404" },
        { "slow", false, 0, "timed out" },
        { "big", false, 200, "larger than" },
        { "big-chunked", false, 200, "larger than" },
        { "redirect-ok", true, 200, null },
        { "redirect-file", false, 302, "redirected to 'file:///etc/passwd', which is not an http or https address; not followed" },
        { "redirect-port", false, 302, "redirected to another server, 'http://127.0.0.1:22/', where it names port 22" },
        { "redirect-v6", false, 307, "redirected to another server, 'http://[::1]/admin', where its host [::1] is not a public address" },
        { "redirect-private", false, 301, "where its host 192.168.1.1 is not a public address; not followed" },
        { "redirect-user", false, 302, "where it carries a user name or password; not followed" },
        { "redirect-loop", false, 302, "redirected more than 5 times; not followed" },
    };

    [Theory]
    [MemberData(nameof(Outcomes))]
    public void Each_outcome_is_reported_once_on_the_main_thread_in_a_later_frame(string path, bool success, int status, string? error)
    {
        var (response, thread, frame, startFrame) = Run(done => WebRequests.Get(_server.Base + path, done));

        Assert.Equal((success, status), (response.Success, response.StatusCode));
        if (error is null) Assert.Null(response.Error);
        else Assert.Contains(error, response.Error);
        Assert.Equal(_mainThread, thread);
        Assert.True(frame > startFrame, $"reported in frame {frame}, started in {startFrame}");
        // The followed redirect ends with the text of "/ok", and its row expects 200 rather than
        // 302.
        if (path is "ok" or "redirect-ok") Assert.Equal("hello 你好", response.Text);
        if (path == "redirect-file") Assert.Equal("", response.Text);
        if (path == "missing") Assert.Equal("no such page", response.Text);
    }

    /// <summary>
    /// With no server behind the address there is no status to report, so the code stays 0 and only
    /// the error tells what happened.
    /// </summary>
    [Fact]
    public void A_refused_connection_is_an_error()
    {
        var (response, thread, _, _) = Run(done => WebRequests.Get(TestHttpServer.ClosedBase(), done));

        Assert.False(response.Success);
        Assert.False(string.IsNullOrEmpty(response.Error));
        Assert.Equal(0, response.StatusCode);
        Assert.Equal(_mainThread, thread);
    }

    /// <summary>
    /// A bad address is reported through the callback like any other failure, not thrown at the
    /// caller.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("not a url")]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://127.0.0.1/x")]
    public void An_address_that_is_not_http_fails_in_a_later_frame_without_sending(string url)
    {
        var (response, _, frame, startFrame) = Run(done => WebRequests.Get(url, done));

        Assert.False(response.Success);
        Assert.Contains("not an http or https address", response.Error);
        Assert.True(frame > startFrame);
        Assert.Empty(_server.Requests);
    }

    /// <summary>
    /// The "/echo" route returns the request body, so the response text is exactly what was sent.
    /// In the form, "红" becomes its three UTF-8 bytes %E7%BA%A2, a space becomes "+", and the
    /// "&amp;" inside the value becomes %26 so that it does not start a new field.
    /// </summary>
    [Fact]
    public void Posts_send_a_text_or_named_fields_as_a_form()
    {
        var text = Run(done => WebRequests.Post(_server.Base + "echo", "a=1&b=two", done)).Response;
        var fields = Run(done => WebRequests.PostForm(_server.Base + "echo", [new("name", "红 & blue"), new("n", "3")], done)).Response;

        Assert.Equal("a=1&b=two", text.Text);
        Assert.Equal("name=%E7%BA%A2+%26+blue&n=3", fields.Text);
        Assert.All(_server.Requests, r => Assert.Equal("POST", r.Method));
        // Only the start is compared, which leaves room for a charset after the media type.
        Assert.All(_server.Requests, r => Assert.StartsWith("application/x-www-form-urlencoded", r.Headers["content-type"]));
    }

    [Fact]
    public void The_prepare_hook_sees_the_request_before_it_is_sent()
    {
        var response = Run(done => WebRequests.Get(_server.Base + "echo", done, r => r.Headers.Add("X-Probe", "1"))).Response;

        Assert.True(response.Success);
        Assert.Equal("1", Assert.Single(_server.Requests).Headers["x-probe"]);
    }

    [Fact]
    public void A_texture_download_decodes_the_picture_and_a_non_picture_fails()
    {
        var picture = Run(done => WebRequests.GetTexture(_server.Base + "png", done)).Response;
        // Capturing starts after the good download, so what is found in the log belongs to the
        // failed one.
        using var log = new LogCapture();
        var text = Run(done => WebRequests.GetTexture(_server.Base + "ok", done)).Response;

        Assert.Equal((true, 5, 3), (picture.Success, picture.Texture!.Width, picture.Texture.Height));
        Assert.Equal((false, null), (text.Success, text.Texture));
        Assert.Contains("not a PNG or JPEG", text.Error);
        Assert.True(log.Has("/ok"));
    }

    /// <summary>
    /// 1e7 seconds are 1e10 milliseconds, more than a 32-bit count holds (about 2.1e9), and 1e300
    /// seconds do not even fit a TimeSpan. Such values must act as a very long wait, not as an
    /// exception or an instant time-out.
    /// </summary>
    [Theory]
    [InlineData(1e7)]
    [InlineData(1e300)]
    public void A_time_out_longer_than_the_timer_can_count_still_lets_the_request_finish(double seconds)
    {
        // Copies the settings with one value changed, so the size limit from the constructor stays
        // in force.
        WebRequests.Settings = WebRequests.Settings with { TimeoutSeconds = seconds };

        var response = Run(done => WebRequests.Get(_server.Base + "ok", done)).Response;

        Assert.True(response.Success, response.Error);
    }

    [Fact]
    public void A_throwing_callback_is_logged_and_the_frame_goes_on()
    {
        using var log = new LogCapture();

        Run(done => WebRequests.Get(_server.Base + "ok", r =>
        {
            // The response is handed to Run before the throw, otherwise Run would wait for it in
            // vain. The three frames Run adds afterwards show that the loop survives the exception
            // and does not call back again.
            done(r);
            throw new InvalidOperationException("boom");
        }));

        Assert.True(log.Has("boom"));
    }
}
