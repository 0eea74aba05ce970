using System.Text.Json;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>Four players and a spectator on one in-process server, over loopback UDP, through every room operation.</summary>
public sealed class RoomServiceOverUdpTests
{
    private static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    [Fact]
    public async Task FourPlayersAndASpectatorGoThroughEveryRoomOperation()
    {
        await using RunningServer server = await RunningServer.Start();
        using RoomHarness net = RoomHarness.Udp(server.Server.RoomPort);
        TestRoomClient ann = net.Add("Ann"), ann2 = net.Add("Ann", "other-ann"), cid = net.Add("Cid"), dee = net.Add("Dee"), spectator = net.Add("Spectator");
        TestRoomClient[] room = [ann, ann2, cid, dee, spectator];

        // Connect and the lobby.
        foreach (TestRoomClient c in room) c.Client.Connect();
        net.Until(() => room.All(c => c.Client.IsConnected), "every client connected");
        foreach (TestRoomClient c in room) c.Client.JoinLobby();
        net.Until(() => room.All(c => c.Client.InLobby), "every client in the lobby");

        // Join-or-create one after another: seats 1 to 4 and 5 for the spectator, nicknames unique, the first one master.
        foreach (TestRoomClient c in room)
        {
            c.Client.JoinOrCreateRoom("Friday golf", Friends);
            net.Until(() => c.Client.InRoom, $"{c.Client.NickName} in the room");
        }
        net.Until(() => room.All(c => c.Client.Room!.PlayerCount == 5), "every player seeing all five");
        foreach (TestRoomClient c in room) Assert.Equal("Ann:1 Ann 2:2 Cid:3 Dee:4 Spectator:5", c.Seats);
        Assert.Equal(["Connected", "Lobby", "Joined", "Entered Ann 2", "Entered Cid", "Entered Dee", "Entered Spectator"], ann.Events);
        Assert.True(ann.Client.IsMaster);
        Assert.All(room.Skip(1), c => Assert.False(c.Client.IsMaster));

        // A sixth is refused: the room is full; a random join finds no other room either.
        TestRoomClient eve = net.Add("Eve");
        eve.Client.Connect();
        net.Until(() => eve.Client.IsConnected, "Eve connected");
        eve.Client.JoinOrCreateRoom("Friday golf", Friends);
        net.Until(() => eve.Last == "JoinFailed GameFull", "Eve refused");
        eve.Client.JoinRandomRoom();
        net.Until(() => eve.Last == "RandomFailed NoRandomMatch", "Eve's random join failing");
        eve.Client.CreateRoom("Friday golf", Friends);
        net.Until(() => eve.Last == "JoinFailed NameTaken", "Eve's create refused");

        // Any player makes itself master; only the master closes the room.
        cid.Client.SetMasterClient(cid.Client.LocalPlayer!);
        net.Until(() => room.All(c => c.Last == "Master Cid"), "everyone seeing Cid as master");
        ann.Client.SetRoomOpen(false);
        net.Settle();
        Assert.True(cid.Client.Room!.IsOpen);
        Assert.Contains(ann.Log.Recent, line => line.Contains("Only the room's master client"));
        cid.Client.SetRoomOpen(false);
        net.Until(() => room.All(c => !c.Client.Room!.IsOpen), "everyone seeing the room closed");

        // Leaving as inactive keeps the place (and the count); a fresh join of the same player is refused while closed.
        ann2.Client.LeaveRoom(becomeInactive: true);
        net.Until(() => ann2.Last == "LeftRoom" && ann.Last == "Left Ann 2 inactive", "Ann 2 gone inactive");
        Assert.Equal("Ann:1 Ann 2:2* Cid:3 Dee:4 Spectator:5", ann.Seats);
        Assert.Equal(5, ann.Client.Room!.PlayerCount);
        ann2.Client.JoinOrCreateRoom("Friday golf", Friends);
        net.Until(() => ann2.Last == "JoinFailed GameClosed", "Ann 2 refused while the room is closed");
        cid.Client.SetRoomOpen(true);
        net.Until(() => ann.Client.Room!.IsOpen, "the room open again");
        // The fresh join ends the stale place: the others hear it left for good, then see the player come in on the same seat.
        ann2.Client.JoinOrCreateRoom("Friday golf", Friends);
        net.Until(() => ann2.Client.InRoom && ann.Last == "Entered Ann 2", "Ann 2 back");
        Assert.Equal(["Left Ann 2 inactive", "Left Ann 2", "Entered Ann 2"], ann.Events[^3..]);
        Assert.Equal("Ann:1 Cid:3 Dee:4 Spectator:5 Ann 2:2", ann.Seats);

        // The master drops: the first active player is master before the others hear of the leave.
        cid.Client.Disconnect();
        net.Until(() => cid.Last == "Disconnected None" && room.Where(c => c != cid).All(c => c.Last == "Left Cid inactive"), "Cid gone inactive");
        Assert.Equal(["Master Ann", "Left Cid inactive"], dee.Events[^2..]);
        Assert.True(ann.Client.IsMaster);
        Assert.Equal(DisconnectCause.None, cid.Client.LastDisconnectCause);

        // The time-to-live ends: the inactive player leaves for good and its seat is free for a random join.
        server.Clock.Advance(TimeSpan.FromSeconds(61));
        net.Until(() => dee.Last == "Left Cid", "Cid removed at the end of its time-to-live");
        Assert.Equal(4, dee.Client.Room!.PlayerCount);
        eve.Client.JoinRandomRoom();
        net.Until(() => eve.Client.InRoom, "Eve in by a random join");
        Assert.Equal("Eve:3", eve.Client.LocalPlayer!.NickName + ":" + eve.Client.LocalPlayer.Seat);
        eve.Client.LeaveRoom(becomeInactive: false);
        net.Until(() => eve.Last == "LeftRoom" && ann.Last == "Left Eve", "Eve gone for good");

        // The status page counts it all.
        var (_, body) = await server.Get("/status");
        JsonElement rooms = JsonDocument.Parse(body).RootElement.GetProperty("rooms");
        Assert.Equal(1, rooms.GetProperty("rooms").GetInt32());
        Assert.Equal(4, rooms.GetProperty("players").GetInt32());
        Assert.Equal(5, rooms.GetProperty("connections").GetInt32());
        Assert.Equal(6, rooms.GetProperty("connectionsTaken").GetInt32());

        // Everyone leaves for good: the room is removed.
        foreach (TestRoomClient c in new[] { ann, ann2, dee, spectator }) c.Client.LeaveRoom(becomeInactive: false);
        net.Until(() => server.Server.RoomStatus.Rooms == 0, "the room removed");

        // The server stops: every client hears why.
        await server.Server.DisposeAsync();
        net.Until(() => room.Where(c => c != cid).All(c => c.Last == "Disconnected ServerClosed"), "everyone told the server stopped");
        Assert.Equal("The server is shutting down.", ann.Client.DisconnectReason);
        await server.Restart();
    }

    [Fact]
    public async Task AGameOfAnotherProtocolVersionIsRefusedWithAReasonToShow()
    {
        await using RunningServer server = await RunningServer.Start();
        using RoomHarness net = RoomHarness.Udp(server.Server.RoomPort);
        var newer = new VersionedNetwork(new UdpRoomNetwork("127.0.0.1", server.Server.RoomPort, TimeSpan.FromSeconds(5)), RoomLimits.ProtocolVersion + 1);
        TestRoomClient client = net.Add("Ann", network: newer);
        client.Client.Connect();
        net.Until(() => client.Last is not null, "an answer");
        Assert.Equal("Disconnected Refused", client.Last);
        Assert.Contains("newer than the server", client.Client.DisconnectReason);
    }

    [Fact]
    public void WithoutAServerGoingOnlineFailsAsUnreachable()
    {
        using var log = new Golf.Platform.Core.GameLog(null, echo: false);
        using var client = new RoomClient(null, log);
        DisconnectCause? cause = null;
        client.AddCallbacks(new Recorder(c => cause = c));
        client.Connect();
        client.Poll();
        Assert.Equal(DisconnectCause.ServerUnreachable, cause);
        Assert.Equal("No online server is set.", client.DisconnectReason);
    }

    private sealed class Recorder(Action<DisconnectCause> disconnected) : IRoomCallbacks
    {
        public void OnDisconnected(DisconnectCause cause) => disconnected(cause);
    }

    /// <summary>A network whose connection requests claim another protocol version.</summary>
    private sealed class VersionedNetwork(IRoomNetwork inner, int version) : IRoomNetwork
    {
        public IRoomClientLink Connect(ReadOnlySpan<byte> hello)
        {
            byte[] patched = hello.ToArray();
            BitConverter.TryWriteBytes(patched.AsSpan(4, 2), (ushort)version);
            return inner.Connect(patched);
        }
    }
}
