using System.Net;
using System.Net.Sockets;
using System.Text;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>
/// A server in this process on a free loopback port with its own data folder and a clock the test moves, and a
/// client for it that can send anything, from any loopback address (127.0.0.x), with any headers.
/// </summary>
internal sealed class RunningServer : IAsyncDisposable
{
    public const string Board = "DADARCL_A_BEST_ROUND";

    private RunningServer(GolfServer server, ServerOptions options)
    {
        Server = server;
        Options = options;
    }

    public GolfServer Server { get; private set; }

    public ServerOptions Options { get; }

    public ManualClock Clock => (ManualClock)Options.Clock;

    public string Folder => Options.DataDir;

    public string DatabasePath => Path.Combine(Folder, GolfServer.LeaderboardFile);

    public static async Task<RunningServer> Start(Func<ServerOptions, ServerOptions>? adjust = null, string? folder = null)
    {
        var options = new ServerOptions { Port = 0, RoomPort = 0, DataDir = folder ?? Directory.CreateTempSubdirectory("golf-server-").FullName, Clock = new ManualClock() };
        options = adjust?.Invoke(options) ?? options;
        return new RunningServer(await GolfServer.Start(options), options);
    }

    /// <summary>A secret of the right form made from seed, so that a test can name one player's secret.</summary>
    public static string Secret(char seed) => new(seed, PlayerSecret.Length);

    /// <summary>Stops the server and starts it again on the same folder and clock.</summary>
    public async Task Restart()
    {
        await Server.DisposeAsync();
        Server = await GolfServer.Start(Options);
    }

    public async ValueTask DisposeAsync()
    {
        await Server.DisposeAsync();
        Directory.Delete(Folder, recursive: true);
    }

    public Task<(HttpStatusCode Status, string Body)> Post(string handle, long score, string secret, string board = Board, string from = "127.0.0.1") =>
        Send("POST", LeaderboardProtocol.EntriesPath(board), Encoding.UTF8.GetString(LeaderboardProtocol.WriteBody(handle, score, secret)), from: from);

    public Task<(HttpStatusCode Status, string Body)> Get(string path, string from = "127.0.0.1") => Send("GET", path, from: from);

    public async Task<(HttpStatusCode Status, string Body)> Send(
        string method, string path, string? body = null, string contentType = "application/json", string from = "127.0.0.1", params (string Name, string Value)[] headers)
    {
        using var http = Client(from);
        using var request = new HttpRequestMessage(new HttpMethod(method), path);
        if (body is not null) request.Content = new ByteArrayContent(Encoding.UTF8.GetBytes(body)) { Headers = { { "Content-Type", contentType } } };
        foreach ((string name, string value) in headers) request.Headers.TryAddWithoutValidation(name, value);
        using HttpResponseMessage response = await http.SendAsync(request);
        return (response.StatusCode, await response.Content.ReadAsStringAsync());
    }

    /// <summary>A client whose connections come from the loopback address from.</summary>
    public HttpClient Client(string from = "127.0.0.1") =>
        new(new SocketsHttpHandler
        {
            ConnectCallback = async (context, token) =>
            {
                var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
                socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
                await socket.ConnectAsync(context.DnsEndPoint.Host, context.DnsEndPoint.Port, token);
                return new NetworkStream(socket, ownsSocket: true);
            },
        })
        { BaseAddress = Server.Address };

    /// <summary>A raw connection to the server from the loopback address from.</summary>
    public async Task<Socket> Connect(string from = "127.0.0.1")
    {
        var socket = new Socket(AddressFamily.InterNetwork, SocketType.Stream, ProtocolType.Tcp);
        try
        {
            socket.Bind(new IPEndPoint(IPAddress.Parse(from), 0));
            await socket.ConnectAsync(IPAddress.Loopback, Server.Address.Port);
            return socket;
        }
        catch
        {
            socket.Dispose();
            throw;
        }
    }
}
