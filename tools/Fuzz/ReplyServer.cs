using TwentyFour.Engine.Resources;
using TwentyFour.Engine.Tests.Web;

namespace TwentyFour.Fuzz;

/// <summary>The studio server on 127.0.0.1, serving the working copy of the studio folder; the
/// request for <see cref="FaultPath"/> gets <see cref="Fault"/> instead (a status, a redirect, a
/// declared length that lies, or no answer) with the file's body.</summary>
public sealed class ReplyServer : IDisposable
{
    private readonly TestHttpServer _server;
    private readonly string _root;

    public ReplyServer(string root)
    {
        _root = root;
        _server = new TestHttpServer(Answer);
    }

    public string Base => _server.Base;

    /// <summary>The path below the studio folder whose request gets <see cref="Fault"/>.</summary>
    public string? FaultPath { get; set; }

    public TestHttpServer.Reply Fault { get; set; } = new(200);

    /// <summary>Answers in place of the studio folder where it gives a body (a hostile server).</summary>
    public Func<string, byte[]?>? Override { get; set; }

    private TestHttpServer.Reply Answer(TestHttpServer.Request request)
    {
        var path = Uri.UnescapeDataString(request.Path.TrimStart('/'));
        if (Override?.Invoke(path) is { } hostile) return new TestHttpServer.Reply(200, hostile);
        var file = SafePath.Combine(_root, path);
        var body = file is not null && File.Exists(file) ? File.ReadAllBytes(file) : null;
        var reply = path == FaultPath ? Fault : new TestHttpServer.Reply(body is null ? 404 : 200);
        return reply with { Body = body ?? "no such file"u8.ToArray() };
    }

    public void Dispose() => _server.Dispose();
}
