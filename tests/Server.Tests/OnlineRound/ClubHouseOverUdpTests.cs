using System.Net;
using System.Net.Sockets;
using Golf.Game.Multiplayer;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>The clubhouse goes online through golf-server over loopback: told only the server's address it asks the server's HTTP side for the room port; with no room service at the port, it says the server cannot be reached.</summary>
public sealed class ClubHouseOverUdpTests
{
    private static NetworkManager3 Hub(GameContext game) => game.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;

    // Read from the hub's own line: on a loaded machine the clubhouse can still be asking for the club hand, with its menu hidden.
    private static string Status(GameContext game) => Hub(game).OnlineStatus!.GetComponent<TextPanel>()!.Text;

    [Fact]
    public async Task Told_only_the_servers_address_the_clubhouse_learns_the_room_port_and_reaches_the_lobby()
    {
        await using RunningServer server = await RunningServer.Start();
        using RoomGames net = RoomGames.Udp(server.Server.RoomPort);
        var rooms = new ServerRoomNetwork("127.0.0.1", port: null, TimeSpan.FromSeconds(5));
        GameContext ann = net.AddGolfer("Ann", room: null, network: rooms, server: server.Server.Address);
        Hub(ann).ConnectToServer();
        net.Until(() => Hub(ann).HasJoinedLobby == 2, "Ann in the lobby");
        Assert.Equal(server.Server.RoomPort, rooms.Port);
        Assert.Equal("Online: in the lobby.", Status(ann));
        Assert.Equal(1, Golf.Game.StoredKeys.OnlineMultiPlayer.Get(ann.Prefs));
    }

    [Fact]
    public void With_no_room_service_at_the_port_the_clubhouse_says_the_server_cannot_be_reached()
    {
        // A socket that holds the port and never answers, so that no other test's server can take it meanwhile.
        using var silent = new UdpClient(new IPEndPoint(IPAddress.Loopback, 0));
        int nothing = ((IPEndPoint)silent.Client.LocalEndPoint!).Port;
        using RoomGames net = RoomGames.Udp(nothing);
        GameContext ann = net.AddGolfer("Ann", room: null, network: new UdpRoomNetwork("127.0.0.1", nothing, TimeSpan.FromSeconds(1)));
        Hub(ann).ConnectToServer();
        net.Until(() => Hub(ann).HasFailedLobby == 2, "the connection failed");
        Assert.Equal("The online server cannot be reached: online play is off, offline play goes on.", Status(ann));
        Assert.Equal(0, Golf.Game.StoredKeys.OnlineMultiPlayer.Get(ann.Prefs));
    }

    [Theory]
    [InlineData("7778", 7778)]
    [InlineData(" 40000\n", 40000)]
    [InlineData("0", null)]
    [InlineData("65536", null)]
    [InlineData("-5", null)]
    [InlineData("port 7778", null)]
    [InlineData("", null)]
    public void Only_a_port_number_is_taken_from_the_servers_answer(string answer, int? port)
    {
        var rooms = new ServerRoomNetwork("127.0.0.1", port: null, TimeSpan.FromSeconds(1));
        Assert.Equal(port is not null, rooms.LearnPort(answer));
        Assert.Equal(port, rooms.Port);
    }
}
