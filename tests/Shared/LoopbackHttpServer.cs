using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Golf.Tests;

/// <summary>
/// A tiny HTTP server on 127.0.0.1 for tests: it records each request line and answers with whatever the test's
/// responder returns for the path; a null answer never replies (for time-outs). It stops when disposed.
/// </summary>
internal sealed class LoopbackHttpServer : IDisposable
{
    private readonly TcpListener _listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource _stop = new();
    private readonly Func<string, (int Status, byte[] Body)?> _respond;
    private readonly string _headers;
    private readonly Task _accepting;

    /// <summary>A server answering with respond's status and body, and with headers (lines ending in CR LF) added to every answer.</summary>
    public LoopbackHttpServer(Func<string, (int Status, byte[] Body)?> respond, string headers = "")
    {
        _respond = respond;
        _headers = headers;
        _listener.Start();
        _accepting = Accept();
    }

    public LoopbackHttpServer(int status, string body) : this(_ => (status, Encoding.UTF8.GetBytes(body)))
    {
    }

    public Uri Address => new($"http://127.0.0.1:{((IPEndPoint)_listener.LocalEndpoint).Port}/");

    /// <summary>The request lines received, such as "GET /notice?t=5 HTTP/1.1".</summary>
    public ConcurrentQueue<string> Requests { get; } = new();

    public void Dispose()
    {
        _stop.Cancel();
        _listener.Stop();
        _accepting.Wait(TimeSpan.FromSeconds(5));
        _stop.Dispose();
    }

    private async Task Accept()
    {
        var connections = new List<Task>();
        try
        {
            while (!_stop.IsCancellationRequested) connections.Add(Serve(await _listener.AcceptTcpClientAsync(_stop.Token)));
        }
        catch (Exception error) when (error is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
        await Task.WhenAll(connections);
    }

    private async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                NetworkStream stream = client.GetStream();
                string head = await ReadHead(stream);
                string requestLine = head.Split("\r\n")[0];
                string[] parts = requestLine.Split(' ');
                // A client that closed before it finished asking gets no answer.
                if (parts.Length < 3) return;
                Requests.Enqueue(requestLine);
                (int Status, byte[] Body)? answer = _respond(parts[1]);
                if (answer is null)
                {
                    await Task.Delay(Timeout.Infinite, _stop.Token);
                    return;
                }
                byte[] header = Encoding.ASCII.GetBytes($"HTTP/1.1 {answer.Value.Status} Test\r\nContent-Length: {answer.Value.Body.Length}\r\n{_headers}Connection: close\r\n\r\n");
                await stream.WriteAsync(header, _stop.Token);
                await stream.WriteAsync(answer.Value.Body, _stop.Token);
            }
            catch (Exception error) when (error is OperationCanceledException or IOException or SocketException)
            {
            }
        }
    }

    private async Task<string> ReadHead(NetworkStream stream)
    {
        var head = new StringBuilder();
        byte[] one = new byte[1];
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && await stream.ReadAsync(one, _stop.Token) == 1) head.Append((char)one[0]);
        return head.ToString();
    }
}
