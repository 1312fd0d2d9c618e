/*
 * Accepts connections in a background loop that starts in the constructor and ends in Dispose.
 * Connections are handled one after another: read the head, note its first line, then answer and
 * close, or hold the connection open.
 */
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Game.Tests.Config;

/// <summary>
/// An HTTP server on 127.0.0.1 for one test: it answers every request with the given status and body, or, when
/// told to stay silent, accepts the connection and never answers.
/// </summary>
public sealed class TinyHttpServer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port, which BaseUrl reads back.
    /// </summary>
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    /// <summary>
    /// Silent connections stay open here until Dispose, so the caller meets its own time limit and
    /// not a closed connection.
    /// </summary>
    private readonly List<TcpClient> _held = [];
    private readonly int _status;
    private readonly string _body;
    private readonly bool _silent;

    public TinyHttpServer(int status, string body, bool silent = false)
    {
        (_status, _body, _silent) = (status, body, silent);
        // Listening starts before the constructor returns, so BaseUrl already has its real port.
        _listener.Start();
        _ = Task.Run(ServeAsync);
    }

    public string BaseUrl => $"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}";

    /// <summary>The request lines received, such as "GET /common/config/info?... HTTP/1.1".</summary>
    public List<string> Requests { get; } = [];

    private async Task ServeAsync()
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
                // Stopping the server interrupts the pending accept, so these exceptions are the
                // normal way out.
                return;
            }

            var stream = client.GetStream();
            var request = await ReadHeadAsync(stream);
            // Noted before the answer is sent, so a caller holding its reply finds the request
            // listed.
            lock (Requests)
            {
                Requests.Add(request.Split("\r\n")[0]);
            }

            if (_silent)
            {
                _held.Add(client);
                continue;
            }

            var body = Encoding.UTF8.GetBytes(_body);
            // Content-Length counts UTF-8 bytes, not characters.
            var head = Encoding.ASCII.GetBytes($"HTTP/1.1 {_status} X\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n");
            await stream.WriteAsync(head);
            await stream.WriteAsync(body);
            client.Dispose();
        }
    }

    /// <summary>
    /// Reads up to the blank line that ends the headers. The whole text is searched each time, so
    /// an ending split across two reads is still found.
    /// </summary>
    private static async Task<string> ReadHeadAsync(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal))
        {
            var read = await stream.ReadAsync(buffer);
            // Zero bytes means the client closed its side; what has arrived is returned.
            if (read == 0)
            {
                break;
            }

            text.Append(Encoding.ASCII.GetString(buffer, 0, read));
        }

        return text.ToString();
    }

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        foreach (var client in _held)
        {
            client.Dispose();
        }
    }
}
