using System.Net;
using System.Net.Sockets;
using System.Text;
using Golf.Platform.Services;

namespace Golf.Server.Tests;

/// <summary>Clients that hold connections without finishing a request or reading a reply, and clients that open too many.</summary>
public sealed class SlowClientTests
{
    /// <summary>Waits until the server has closed socket: the read sees the end, or a reset.</summary>
    private static async Task<bool> ClosedByServer(Socket socket)
    {
        byte[] buffer = new byte[64 * 1024];
        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(60));
        try
        {
            while (await socket.ReceiveAsync(buffer, SocketFlags.None, patience.Token) > 0)
            {
            }
            return true;
        }
        catch (SocketException)
        {
            return true;
        }
        catch (OperationCanceledException)
        {
            return false;
        }
    }

    /// <summary>True once a request from the address is answered, which it is as soon as the server has seen a place freed.</summary>
    private static async Task<bool> Served(RunningServer server, string from)
    {
        for (int attempt = 0; attempt < 100; attempt++)
        {
            try
            {
                if ((await server.Get("/status", from)).Status == HttpStatusCode.OK) return true;
            }
            catch (HttpRequestException)
            {
                await Task.Delay(50);
            }
        }
        return false;
    }

    [Fact]
    public async Task A_client_that_never_finishes_its_request_is_dropped_while_others_are_served()
    {
        await using RunningServer server = await RunningServer.Start(o => o with { SlowClientTimeout = TimeSpan.FromSeconds(2) });
        using Socket slow = await server.Connect("127.0.0.5");
        await slow.SendAsync(Encoding.ASCII.GetBytes("GET /status HTTP/1.1\r\nHost: x\r\nX-Slow: "));

        Assert.Equal(HttpStatusCode.OK, (await server.Get("/status")).Status);
        Assert.True(await ClosedByServer(slow));
    }

    [Fact]
    public async Task A_client_that_asks_for_the_largest_reply_and_never_reads_it_is_dropped()
    {
        await using RunningServer server = await RunningServer.Start(o => o with { SlowClientTimeout = TimeSpan.FromSeconds(2) });
        BigBoardTests.Fill(server.DatabasePath, RunningServer.Board, 2000);
        var idle = new List<Socket>();
        for (int i = 0; i < 20; i++)
        {
            Socket socket = await server.Connect($"127.0.1.{i + 1}");
            await socket.SendAsync(Encoding.ASCII.GetBytes($"GET /{LeaderboardProtocol.TopPath(RunningServer.Board, 1_000_000)} HTTP/1.1\r\nHost: x\r\n\r\n"));
            idle.Add(socket);
        }

        Assert.Equal(HttpStatusCode.OK, (await server.Get(LeaderboardProtocol.TopPath(RunningServer.Board, 10))).Status);
        foreach (Socket socket in idle)
        {
            Assert.True(await ClosedByServer(socket));
            socket.Dispose();
        }
    }

    [Fact]
    public async Task Connections_over_the_cap_of_one_address_are_closed_and_other_addresses_are_still_served()
    {
        await using RunningServer server = await RunningServer.Start(o => o with { MaxConnectionsPerAddress = 4, SlowClientTimeout = TimeSpan.FromMinutes(5) });
        var held = new List<Socket>();
        for (int i = 0; i < 4; i++)
        {
            // Each is answered once and then held open, so the server has counted it before the next one comes.
            Socket socket = await server.Connect("127.0.0.7");
            await socket.SendAsync(Encoding.ASCII.GetBytes("GET /status HTTP/1.1\r\nHost: x\r\n\r\n"));
            Assert.True(await socket.ReceiveAsync(new byte[4096]) > 0);
            held.Add(socket);
        }
        Socket? over = null;
        try
        {
            over = await server.Connect("127.0.0.7");
            await over.SendAsync(Encoding.ASCII.GetBytes("GET /status HTTP/1.1\r\nHost: x\r\n\r\n"));
        }
        catch (SocketException)
        {
            // The server may close the connection before the request is sent, or on a busy machine before the
            // connection is even reported made: that is the refusal.
        }

        Assert.True(over is null || await ClosedByServer(over));
        over?.Dispose();
        Assert.Equal(HttpStatusCode.OK, (await server.Get("/status", from: "127.0.0.8")).Status);
        held[0].Dispose();
        Assert.True(await Served(server, "127.0.0.7"));
        held.ForEach(socket => socket.Dispose());
    }
}
