/*
 * Checks that a game's room callbacks run inside RunFrame, on the thread that calls it, and that a
 * game given no room network fails to connect in an orderly way. Server and game are stepped by
 * hand, so each test decides when either side sees the other's messages.
 */
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>A game's own room client: made with the game, polled by its frames, on the game's main thread.</summary>
public sealed class GameRoomClientTests
{
    [Fact]
    public void AGameHearsTheRoomServiceOnlyInItsFrames()
    {
        var network = new MemoryRoomNetwork();
        var server = new RoomServer(network.Server, new RoomServerOptions(), NullLogger.Instance);
        using var game = new GameContext(new GameOptions { RoomNetwork = network });
        var heard = new List<(string What, int Thread)>();
        game.Rooms.AddCallbacks(new Listener(heard));
        game.Rooms.NickName = "Ann";
        game.Rooms.Connect();
        server.Poll();
        // The server has already handled the connection, but the game has run no frame, so the
        // listener must have heard nothing.
        Assert.Empty(heard);
        game.RunFrame(1f / 60f);
        Assert.Equal([("Connected", Environment.CurrentManagedThreadId)], heard);
        game.Rooms.JoinOrCreateRoom("Friday", new RoomOptions());
        server.Poll();
        game.RunFrame(1f / 60f);
        Assert.Equal("Joined", heard[^1].What);
        // Ann created the room by joining it, and so is its master.
        Assert.True(game.Rooms.IsMaster);
    }

    [Fact]
    public void AGameWithoutAServerGoesOnlineNowhere()
    {
        using var game = new GameContext(new GameOptions());
        game.Rooms.Connect();
        game.RunFrame(1f / 60f);
        // One frame is enough for the attempt to end, with the cause telling why.
        Assert.Equal((RoomClientState.Disconnected, DisconnectCause.ServerUnreachable), (game.Rooms.State, game.Rooms.LastDisconnectCause));
    }

    private sealed class Listener(List<(string, int)> heard) : IRoomCallbacks
    {
        public void OnConnected() => heard.Add(("Connected", Environment.CurrentManagedThreadId));

        public void OnJoinedRoom() => heard.Add(("Joined", Environment.CurrentManagedThreadId));
    }
}
