/*
 * Answers HTTP requests on a loopback port so that download code can be tested against real
 * sockets, including its failures. The constructor starts the listener and a background accept
 * loop; each client gets its own Serve task, which reads the request path, picks the answer by
 * route and closes the connection. One cancellation source, cancelled by Dispose, ends both the
 * loop and the requests that are held open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace TwentyFour.Game.Tests.Services.Ads;

/// <summary>
/// A static web server on 127.0.0.1 over real sockets that serves a folder, as a studio server
/// would. The first path segment picks a fault instead: "/bad/…" answers text that is not JSON,
/// "/error/…" a 503, "/slow/…" never answers, "/huge/…" a 10 MB body; "/site/…" serves the folder.
/// </summary>
public sealed class StudioServer : IDisposable
{
    public const int HugeBytes = 10 * 1024 * 1024;

    /// <summary>
    /// Port 0 lets the system choose a free port; Base reads the real one from the listener once it
    /// has started.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string _folder;

    public StudioServer(string folder)
    {
        _folder = folder;
        _listener.Start();
        _ = AcceptLoop();
    }

    /// <summary>The base address of a route, ending in a slash: Base("site"), Base("bad").</summary>
    public string Base(string route) => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/{route}/";

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                // Dispose ends this wait by cancelling the token or stopping the listener; either
                // way the exception below ends the loop quietly.
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            // Not awaited, so a request stuck on "slow" does not hold up the next client.
            _ = Serve(client);
        }
    }

    private async Task Serve(TcpClient client)
    {
        // Closes the connection on every way out, including a caught exception.
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var path = await ReadPath(stream);
            // The search starts after the leading slash: "/site/a%20b.json" gives route "site" and
            // rest "a b.json", while "/site" gives an empty rest.
            var slash = path.IndexOf('/', 1);
            var route = slash < 0 ? path[1..] : path[1..slash];
            var rest = slash < 0 ? "" : Uri.UnescapeDataString(path[(slash + 1)..]);
            switch (route)
            {
                case "bad": await Respond(stream, 200, "OK", "{ this is not a table"u8.ToArray()); break;
                case "error": await Respond(stream, 503, "Service Unavailable", "down"u8.ToArray()); break;
                // Holds the connection without a byte until Dispose cancels the wait.
                case "slow": await Task.Delay(Timeout.Infinite, _stop.Token); break;
                case "huge": await Respond(stream, 200, "OK", new byte[HugeBytes]); break;
                default:
                    var file = Path.Combine(_folder, rest);
                    // An unknown route, a missing file and a name containing ".." all get the 404.
                    if (route == "site" && !rest.Contains("..") && File.Exists(file)) await Respond(stream, 200, "OK", await File.ReadAllBytesAsync(file));
                    else await Respond(stream, 404, "Not Found", "no such file"u8.ToArray());
                    break;
            }
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException)
        {
        }
    }

    private static async Task<string> ReadPath(NetworkStream stream)
    {
        var buffer = new List<byte>();
        var one = new byte[1];
        // Reads up to the blank line that ends the headers; a client that closes earlier causes an
        // IOException, which Serve swallows. From "GET /site/x HTTP/1.1" the second word is
        // returned.
        while (!(buffer.Count >= 4 && buffer[^4] == '\r' && buffer[^3] == '\n' && buffer[^2] == '\r' && buffer[^1] == '\n'))
        {
            if (await stream.ReadAsync(one) == 0) throw new IOException("closed");
            buffer.Add(one[0]);
        }
        return Encoding.ASCII.GetString(buffer.ToArray()).Split("\r\n")[0].Split(' ')[1];
    }

    private static async Task Respond(NetworkStream stream, int status, string reason, byte[] body)
    {
        // Each connection carries one answer, and Content-Length tells the client how much body to
        // expect.
        var head = $"HTTP/1.1 {status} {reason}\r\nConnection: close\r\nContent-Length: {body.Length}\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(head));
        await stream.WriteAsync(body);
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
