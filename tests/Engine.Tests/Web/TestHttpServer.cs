/*
 * Serves scripted HTTP replies over loopback sockets so that client code can be tested against
 * real connections. The constructor starts listening and launches AcceptLoop, which hands each
 * connection to its own Serve task. Serve reads one request, records it, asks the caller's
 * function for a reply and sends it, then closes the connection. One cancellation token runs
 * through these steps, and Dispose cancels it to end them.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TwentyFour.Engine.Tests.Web;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 over real sockets that answers each request as the
/// caller's <c>answer</c> says. Also linked into the game tests and the fuzzer.
/// </summary>
public sealed class TestHttpServer : IDisposable
{
    /// <summary>A request: method, path as sent, headers (names in lower case) and body.</summary>
    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    /// <summary>An answer. Without <paramref name="WithLength"/> the body runs to the close;
    /// <paramref name="ExtraLength"/> makes the declared length lie by that much;
    /// <paramref name="Silent"/> never answers at all.</summary>
    public sealed record Reply(int Status, byte[]? Body = null, string? Location = null, bool WithLength = true,
        long ExtraLength = 0, bool Silent = false);

    /// <summary>
    /// Port 0 lets the system pick a free port, so several servers can run side by side; Base reads
    /// the number back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Called from the Serve tasks, possibly for several connections at once, so any state it
    /// shares must allow for that.
    /// </summary>
    private readonly Func<Request, Reply> _answer;

    public TestHttpServer(Func<Request, Reply> answer)
    {
        _answer = answer;
        _listener.Start();
        // Not awaited, as the loop runs until Dispose. The listener has already started, so Base
        // is valid once the constructor returns.
        _ = AcceptLoop();
    }

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>Every request, in arrival order.</summary>
    public List<Request> Requests { get; } = new();

    /// <summary>The base address of a port nothing listens on, for a refused connection.</summary>
    public static string ClosedBase()
    {
        // Binding for a moment finds a free port; stopping the listener then leaves that port
        // closed.
        var closed = new TcpListener(IPAddress.Loopback, 0);
        closed.Start();
        var port = ((IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        return $"http://127.0.0.1:{port}/";
    }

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
                // Cancelling or stopping the listener ends the loop quietly, without a faulted
                // task.
                return;
            }
            // Not awaited, so a slow or silent reply does not keep other connections waiting.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Closes the connection on every way out. For a reply without a length, this close is what
        // marks the end of the body.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var request = await ReadRequest(stream);
            // Serve tasks can overlap, so the list is locked while adding. The request is recorded
            // before the answer is made, so even a silent one is listed.
            lock (Requests) Requests.Add(request);
            var reply = _answer(request);
            // Holds the connection open without a byte until the client's side gives up on its own
            // or Dispose cancels the token.
            if (reply.Silent) await Task.Delay(Timeout.Infinite, _stop.Token);
            else await Respond(stream, reply);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task<Request> ReadRequest(NetworkStream stream)
    {
        var buffer = new List<byte>();
        // Reading one byte at a time stops exactly at the blank line, so no part of the body is
        // swallowed with the headers.
        var one = new byte[1];
        while (!EndsWithBlankLine(buffer))
        {
            // A read of 0 means the client closed before finishing its headers; Serve catches the
            // exception and drops the connection.
            if (await stream.ReadAsync(one, _stop.Token) == 0) throw new IOException("closed");
            buffer.Add(one[0]);
        }
        var lines = Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n");
        var parts = lines[0].Split(' ');
        var headers = lines.Skip(1).Where(l => l.Contains(':'))
            .ToDictionary(l => l[..l.IndexOf(':')].Trim().ToLowerInvariant(), l => l[(l.IndexOf(':') + 1)..].Trim());
        // Without a content-length header the body is taken as empty.
        var length = headers.TryGetValue("content-length", out var len) ? int.Parse(len) : 0;
        var body = new byte[length];
        // A read may return fewer bytes than asked for, so the count moves on until the declared
        // length is reached.
        var read = 0;
        while (read < length) read += await stream.ReadAsync(body.AsMemory(read), _stop.Token);
        return new Request(parts[0], parts[1], headers, Encoding.UTF8.GetString(body));
    }

    private static bool EndsWithBlankLine(List<byte> b) =>
        b.Count >= 4 && b[^4] == '\r' && b[^3] == '\n' && b[^2] == '\r' && b[^1] == '\n';

    private async Task Respond(NetworkStream stream, Reply reply)
    {
        var body = reply.Body ?? [];
        // The declared length is the body's size plus ExtraLength: 5 bytes with an extra 10
        // announce 15, and the client sees the connection close early.
        var head = $"HTTP/1.1 {reply.Status} {ReasonOf(reply.Status)}\r\nConnection: close\r\n"
            + (reply.WithLength ? $"Content-Length: {body.Length + reply.ExtraLength}\r\n" : "")
            + (reply.Location is null ? "" : $"Location: {reply.Location}\r\n") + "\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
        await stream.WriteAsync(body, _stop.Token);
    }

    /// <summary>
    /// Codes not listed still get a reason word, so a test may reply with any number.
    /// </summary>
    private static string ReasonOf(int status) => status switch
    {
        200 => "OK",
        204 => "No Content",
        301 => "Moved Permanently",
        302 => "Found",
        404 => "Not Found",
        500 => "Internal Server Error",
        503 => "Service Unavailable",
        _ => "Status",
    };

    public void Dispose()
    {
        // Cancelling first releases the accept loop, silent replies and pending reads before the
        // listener goes.
        _stop.Cancel();
        _listener.Stop();
    }
}
