using System.Net;
using Golf.Platform.Services;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Hosting;
using Microsoft.AspNetCore.Hosting.Server;
using Microsoft.AspNetCore.Hosting.Server.Features;
using Microsoft.Extensions.DependencyInjection;
using Microsoft.Extensions.Hosting;
using Microsoft.Extensions.Logging;

namespace Golf.Server;

/// <summary>
/// The game's server: leaderboards over HTTP in a SQLite file of its data folder (the schema the game keeps
/// locally), and the notice-board text and the pin setting from files beside it. It listens on 127.0.0.1 only.
/// </summary>
public sealed class GolfServer : IAsyncDisposable
{
    /// <summary>The name of the leaderboard file in the data folder.</summary>
    public const string LeaderboardFile = "leaderboards.db";

    private readonly WebApplication _app;
    private readonly SqliteLeaderboardStore _store;

    private GolfServer(WebApplication app, SqliteLeaderboardStore store, Uri address)
    {
        _app = app;
        _store = store;
        Address = address;
    }

    /// <summary>Where the server listens, such as http://127.0.0.1:7777/.</summary>
    public Uri Address { get; }

    /// <summary>Starts serving on 127.0.0.1 at port (0 picks a free one) with its files in dataDir; throws IOException when the port cannot be had.</summary>
    public static async Task<GolfServer> Start(int port, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var store = new SqliteLeaderboardStore(Path.Combine(dataDir, LeaderboardFile));
        WebApplicationBuilder builder = WebApplication.CreateSlimBuilder(new WebApplicationOptions { Args = [], ContentRootPath = dataDir });
        builder.Logging.SetMinimumLevel(LogLevel.Warning);
        builder.WebHost.UseKestrel(kestrel =>
        {
            kestrel.Listen(IPAddress.Loopback, port);
            kestrel.AddServerHeader = false;
            kestrel.Limits.MaxRequestBodySize = LeaderboardProtocol.MaxWriteBytes;
        });
        WebApplication app = builder.Build();
        LeaderboardEndpoints.Map(app, store);
        TextFileEndpoint.MapAll(app, dataDir);
        try
        {
            await app.StartAsync();
        }
        catch
        {
            await app.DisposeAsync();
            store.Dispose();
            throw;
        }
        string bound = app.Services.GetRequiredService<IServer>().Features.Get<IServerAddressesFeature>()!.Addresses.First();
        return new GolfServer(app, store, new Uri(bound.TrimEnd('/') + "/"));
    }

    /// <summary>Completes when the process is asked to stop (Ctrl+C or a termination signal).</summary>
    public Task WaitForShutdown() => _app.WaitForShutdownAsync();

    /// <summary>Stops serving and closes the leaderboard file.</summary>
    public async ValueTask DisposeAsync()
    {
        await _app.StopAsync();
        await _app.DisposeAsync();
        _store.Dispose();
    }
}
