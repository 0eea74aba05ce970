using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.AspNetCore.Server.Kestrel.Core;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;
using Golf.Server.Rooms;

namespace Golf.Server;

/// <summary>
/// The game's server: leaderboards over HTTP in a SQLite file of its data folder, the notice-board text and the
/// pin setting from files beside it, a status page, and the online rooms over UDP on a port of their own. It listens on 127.0.0.1 unless told otherwise, and holds its clients to
/// limits: connections in all and per address, time to send a request or read a reply, posts per address.
/// </summary>
public sealed class GolfServer : IAsyncDisposable
{
    /// <summary>The name of the leaderboard file in the data folder.</summary>
    public const string LeaderboardFile = "leaderboards.db";

    private readonly WebApplication _app;
    private readonly LeaderboardDatabase _file;
    private readonly RoomService _rooms;

    private GolfServer(WebApplication app, LeaderboardDatabase file, RoomService rooms, Uri address)
    {
        _app = app;
        _file = file;
        _rooms = rooms;
        Address = address;
    }

    /// <summary>Where the server listens, such as http://127.0.0.1:7777/.</summary>
    public Uri Address { get; }

    /// <summary>The UDP port of the room service, on the same address.</summary>
    public int RoomPort => _rooms.Port;

    /// <summary>The room service's figures now.</summary>
    public RoomStatus RoomStatus => _rooms.Status();

    /// <summary>
    /// Starts serving as options say. Throws IOException when the port cannot be had, and SqliteException or
    /// IOException when the data folder cannot hold the leaderboard file.
    /// </summary>
    public static async Task<GolfServer> Start(ServerOptions options)
    {
        Directory.CreateDirectory(options.DataDir);
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = options.DataDir });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        var connections = new ConnectionLimit(options.MaxConnectionsPerAddress);
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.Listen(options.Listen, options.Port, listen =>
            {
                listen.Protocols = HttpProtocols.Http1;
                listen.Use(connections.Guard);
            });
            kestrel.AddServerHeader = false;
            KestrelServerLimits limits = kestrel.Limits;
            limits.MaxConcurrentConnections = options.MaxConnections;
            // A backstop only: the leaderboard post holds its body to MaxWriteBytes itself, and a body sent in
            // chunks counts its chunks' framing against this limit (up to five bytes a byte in one-byte chunks).
            limits.MaxRequestBodySize = 8 * Golf.Platform.Services.LeaderboardProtocol.MaxWriteBytes;
            limits.MaxRequestLineSize = 4 * 1024;
            limits.MaxRequestHeadersTotalSize = 16 * 1024;
            limits.MaxRequestHeaderCount = 32;
            limits.RequestHeadersTimeout = options.SlowClientTimeout;
            limits.KeepAliveTimeout = options.SlowClientTimeout;
            limits.MinResponseDataRate = new MinDataRate(bytesPerSecond: 1024, gracePeriod: options.SlowClientTimeout);
            limits.MinRequestBodyDataRate = new MinDataRate(bytesPerSecond: 240, gracePeriod: options.SlowClientTimeout);
        });
        WebApplication app = builder.Build();
        var file = new LeaderboardDatabase(Path.Combine(options.DataDir, LeaderboardFile), options.Clock, app.Logger);
        RoomService? rooms = null;
        try
        {
            rooms = new RoomService(options.Listen, options.RoomPort, options.RoomTimeout, options.Rooms with { Clock = options.Clock },
                app.Services.GetRequiredService<ILoggerFactory>().CreateLogger("Rooms"));
            file.Prepare();
            RequestGuards.Use(app);
            LeaderboardEndpoints.Map(app, new ServerBoards(file, options.Clock), new PostRateLimit(options.Clock, options.PostBurst, options.PostRefill));
            TextFileEndpoint.MapAll(app, options.DataDir);
            StatusEndpoint.Map(app, file, rooms);
            RoomPortEndpoint.Map(app, rooms);
            await app.StartAsync();
        }
        catch
        {
            rooms?.Dispose();
            await app.DisposeAsync();
            file.Dispose();
            throw;
        }
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GolfServer(app, file, rooms, new Uri(bound.TrimEnd('/') + "/"));
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C or a termination signal).</summary>
    public Task WaitForShutdown() => _app.WaitForShutdownAsync();

    /// <summary>Tells the room clients the server is stopping, stops serving and closes the leaderboard file.</summary>
    public async ValueTask DisposeAsync()
    {
        _rooms.Dispose();
        await _app.StopAsync();
        await _app.DisposeAsync();
        _file.Dispose();
    }
}
