/*
 * The constructor starts a background loop that accepts connections and hands each to a task of
 * its own. That task reads the head, then as much body as Content-Length announces, records the
 * request and writes the reply set for its path. Tests and tasks share the route table and the
 * request queue, both concurrent collections, so Answer can be called while the server runs. A
 * connection carries one exchange and is then closed.
 */
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Pralinovia.Tests.Game.Services;

/// <summary>
/// A small HTTP/1.1 server on 127.0.0.1 for the network tests: answers by path from a table, records every
/// request, and can cut a body short (announcing the whole length) to look like a dropped download.
/// </summary>
public sealed class LoopbackServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system pick a free port, so the number is known only after Start.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    /// <summary>
    /// The key is the request target as sent, with case and query: "/a?x=1" does not find "/a" and
    /// gets the 404 reply.
    /// </summary>
    private readonly ConcurrentDictionary<string, Reply> _routes = new(StringComparer.Ordinal);
    private readonly ConcurrentQueue<Request> _requests = new();
    private readonly CancellationTokenSource _stop = new();

    public LoopbackServer()
    {
        _listener.Start();
        Port = ((IPEndPoint)_listener.LocalEndpoint).Port;
        _ = Task.Run(AcceptLoop);
    }

    public int Port { get; }

    public string BaseUrl => "http://127.0.0.1:" + Port;

    /// <summary>
    /// A snapshot: requests that arrive later do not appear in a list already taken.
    /// </summary>
    public IReadOnlyList<Request> Requests => _requests.ToArray();

    public int CountOf(string path) => Requests.Count(r => r.Path == path);

    /// <summary>A free port with nothing behind it, for a dead server.</summary>
    public static int DeadPort()
    {
        // Binds a port only to learn its number, then lets it go, so a connection there finds no
        // listener.
        var l = new TcpListener(IPAddress.Loopback, 0);
        l.Start();
        var port = ((IPEndPoint)l.LocalEndpoint).Port;
        l.Stop();
        return port;
    }

    /// <summary>
    /// A second call for the same path replaces the first reply; a null cutAfter sends the whole
    /// body.
    /// </summary>
    public void Answer(string path, int status, byte[] body, int? cutAfter = null)
        => _routes[path] = new Reply(status, body, cutAfter);

    public void Answer(string path, int status, string body) => Answer(path, status, Encoding.UTF8.GetBytes(body));

    private async Task AcceptLoop()
    {
        while (!_stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await _listener.AcceptTcpClientAsync(_stop.Token);
            }
            catch (Exception)
            {
                // Dispose makes the pending accept throw, and that is how the loop ends.
                return;
            }
            // Not awaited, so a slow client does not hold up the next accept.
            _ = Task.Run(() => Serve(client));
        }
    }

    private async Task Serve(TcpClient client)
    {
        using var _ = client;
        try
        {
            var stream = client.GetStream();
            var head = await ReadHead(stream);
            if (head is null)
            {
                return;
            }
            var lines = head.Split("\r\n");
            var parts = lines[0].Split(' ');
            var headers = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            foreach (var line in lines.Skip(1))
            {
                var colon = line.IndexOf(':');
                if (colon > 0)
                {
                    headers[line[..colon].Trim()] = line[(colon + 1)..].Trim();
                }
            }
            var body = Array.Empty<byte>();
            if (headers.TryGetValue("Content-Length", out var lengthText) && int.TryParse(lengthText, out var length))
            {
                body = new byte[length];
                // Throws if the client closes before the announced length has come, and the
                // request is then not recorded.
                await stream.ReadExactlyAsync(body);
            }
            var path = parts[1];
            // Recorded before the reply is written, so a client that has its answer can already be
            // found in Requests.
            _requests.Enqueue(new Request(parts[0], path, headers, Encoding.UTF8.GetString(body)));
            var reply = _routes.TryGetValue(path, out var r) ? r : new Reply(404, "not here"u8.ToArray(), null);
            var status = reply.Status switch { 200 => "OK", 404 => "Not Found", 500 => "Internal Server Error", _ => "Status" };
            var top = "HTTP/1.1 " + reply.Status + " " + status + "\r\nContent-Length: " + reply.Body.Length +
                "\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(top));
            // The header above names the full length. With a body of 100 bytes and CutAfter 40, it
            // announces 100, 40 are sent and the connection closes.
            await stream.WriteAsync(reply.Body.AsMemory(0, Math.Min(reply.Body.Length, reply.CutAfter ?? int.MaxValue)));
            await stream.FlushAsync();
        }
        catch (Exception)
        {
            // A client that went away.
        }
    }

    /// <summary>
    /// Reads one byte at a time so that nothing after the blank line is consumed and the body read
    /// starts at the right place. Gives null if the client closes first or no blank line comes
    /// within 65536 bytes.
    /// </summary>
    private static async Task<string?> ReadHead(NetworkStream stream)
    {
        var bytes = new List<byte>();
        var one = new byte[1];
        while (bytes.Count < 65536)
        {
            if (await stream.ReadAsync(one) == 0)
            {
                return null;
            }
            bytes.Add(one[0]);
            var n = bytes.Count;
            if (n >= 4 && bytes[n - 4] == '\r' && bytes[n - 3] == '\n' && bytes[n - 2] == '\r' && bytes[n - 1] == '\n')
            {
                return Encoding.ASCII.GetString(bytes.ToArray(), 0, n - 4);
            }
        }
        return null;
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
    }

    public sealed record Request(string Method, string Path, Dictionary<string, string> Headers, string Body);

    private sealed record Reply(int Status, byte[] Body, int? CutAfter);
}
