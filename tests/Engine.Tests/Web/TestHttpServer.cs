using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TwentyFour.Engine.Tests.Web;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 over real sockets. Routes answer by path: "/ok" (text),
/// "/missing" (404), "/slow" (never answers), "/big" (a body of <see cref="BigBytes"/>),
/// "/big-chunked" (the same without a length), "/echo" (the request body), "/png" (a picture),
/// "/redirect-ok" (to "/ok") and "/redirect-file" (to a local file).
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    public const int BigBytes = 64 * 1024;

    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly byte[] _png;

    public TestHttpServer(byte[] png)
    {
        _png = png;
        _listener.Start();
        _ = AcceptLoop();
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Method, headers (names in lower case) and body of each request, in arrival order.</summary>
    public List<(string Method, Dictionary<string, string> Headers, string Body)> Requests { get; } = new();

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var (method, path, headers, body) = await ReadRequest(stream);
            lock (Requests) Requests.Add((method, headers, body));
            switch (path)
            {
                case "/ok": await Respond(stream, 200, "OK", "hello 你好"u8.ToArray()); break;
                case "/echo": await Respond(stream, 200, "OK", Encoding.UTF8.GetBytes(body)); break;
                case "/png": await Respond(stream, 200, "OK", _png); break;
                case "/big": await Respond(stream, 200, "OK", new byte[BigBytes]); break;
                case "/big-chunked": await Respond(stream, 200, "OK", new byte[BigBytes], withLength: false); break;
                case "/redirect-ok": await Respond(stream, 302, "Found", [], location: "/ok"); break;
                case "/redirect-file": await Respond(stream, 302, "Found", [], location: "file:///etc/passwd"); break;
                case "/slow": await Task.Delay(Timeout.Infinite, _stop.Token); break;
                default: await Respond(stream, 404, "Not Found", "no such page"u8.ToArray()); break;
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
        {
        }
    }

    private static async Task<(string, string, Dictionary<string, string>, string)> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var parts = lines[0].Split(' ');
        var headers = lines.Skip(1).Where(l => l.Contains(':'))
            .ToDictionary(l => l[..l.IndexOf(':')].Trim().ToLowerInvariant(), l => l[(l.IndexOf(':') + 1)..].Trim());
        var length = headers.TryGetValue("content-length", out var len) ? int.Parse(len) : 0;
        var body = new byte[length];
        var read = 0;
        while (read < length) read += await stream.ReadAsync(body.AsMemory(read));
        return (parts[0], parts[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private static async Task Respond(NetworkStream stream, int status, string reason, byte[] body, bool withLength = true, string? location = null)
    {
        var head = $"HTTP/1.1 {status} {reason}\r\nConnection: close\r\n" + (withLength ? $"Content-Length: {body.Length}\r\n" : "")
            + (location is null ? "" : $"Location: {location}\r\n") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
