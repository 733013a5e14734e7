using System.Net;
using System.Net.Sockets;
using System.Text;
using TwentyFour.Engine.Resources;

namespace TwentyFour.Fuzz;

/// <summary>The studio server on 127.0.0.1, serving the working copy of the studio folder; the
/// request for <see cref="FaultPath"/> gets <see cref="Fault"/> instead (a status, a redirect, a
/// declared length that lies, or no answer).</summary>
public sealed class ReplyServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly string _root;

    public ReplyServer(string root)
    {
        _root = root;
        _listener.Start();
        _ = Accept();
    }

    public sealed record Reply(int Status, string? Location = null, long? ExtraLength = null, bool Silent = false);

    public string Base => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/";

    /// <summary>The path below the studio folder whose request gets <see cref="Fault"/>.</summary>
    public string? FaultPath { get; set; }

    public Reply Fault { get; set; } = new(200);

    private async Task Accept()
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
            var buffer = new byte[8192];
            var seen = new StringBuilder();
            while (!seen.ToString().Contains("\r\n\r\n"))
            {
                var n = await stream.ReadAsync(buffer, _stop.Token);
                if (n == 0) return;
                seen.Append(Encoding.ASCII.GetString(buffer, 0, n));
            }
            var path = Uri.UnescapeDataString(seen.ToString().Split(' ')[1].TrimStart('/'));
            var file = SafePath.Combine(_root, path);
            var body = file is not null && File.Exists(file) ? await File.ReadAllBytesAsync(file, _stop.Token) : null;
            var reply = path == FaultPath ? Fault : new Reply(body is null ? 404 : 200);
            if (reply.Silent)
            {
                await Task.Delay(Timeout.Infinite, _stop.Token);
                return;
            }
            body ??= "no such file"u8.ToArray();
            var head = $"HTTP/1.1 {reply.Status} Fuzz\r\nConnection: close\r\nContent-Length: {body.Length + (reply.ExtraLength ?? 0)}\r\n"
                + (reply.Location is null ? "" : $"Location: {reply.Location}\r\n") + "\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), _stop.Token);
            await stream.WriteAsync(body, _stop.Token);
        }
        catch (Exception e) when (e is IOException or OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }
}
