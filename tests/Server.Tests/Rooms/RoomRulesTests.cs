/*
 * Checks how the room server seats, keeps, refuses and disconnects its players, with a server,
 * network and clock that live in the test's own process. Ordinary clients go through InRoom and
 * are polled together with the server by the harness's Until and Settle. Raw peers, made by Raw,
 * send messages or bare bytes past the client's own checks; the harness does not know them, so a
 * test or Answer polls them by hand. xUnit builds a new instance for each test, so rooms and
 * counters start empty. Time stands still until a test advances the clock, however many rounds are
 * polled.
 */
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>The room server's rules through the in-memory transport, on a clock the test moves.</summary>
public sealed class RoomRulesTests : IDisposable
{
    /// <summary>
    /// Five places, and 60 seconds for which a player gone inactive keeps its own; the time-to-live
    /// test's 59 s and 1 s steps add up to exactly this.
    /// </summary>
    private static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    private readonly ManualClock _clock = new();
    private readonly MemoryRoomNetwork _network = new();
    private readonly RoomServer _server;
    private readonly RoomHarness _net;

    public RoomRulesTests() : this(new RoomServerOptions()) { }

    /// <summary>
    /// Lets a test choose the server's limits; any clock in the options is replaced by the test's
    /// own.
    /// </summary>
    private RoomRulesTests(RoomServerOptions options)
    {
        _server = new RoomServer(_network.Server, options with { Clock = _clock }, NullLogger.Instance);
        // The harness is not given the clock, so its rounds do not move time: Until gives up by
        // counting rounds (after about a hundred), and the harness's Wait cannot be used here.
        _net = RoomHarness.Memory(_network, _server.Poll);
    }

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Connects before joining, since each step needs the server's answer to the one before. The
    /// first caller for a room name creates the room with its options; a null options means
    /// Friends.
    /// </summary>
    private TestRoomClient InRoom(string nickName, string room = "Friday golf", RoomOptions? options = null)
    {
        TestRoomClient client = _net.Add(nickName);
        client.Client.Connect();
        _net.Until(() => client.Client.IsConnected, $"{nickName} connected");
        client.Client.JoinOrCreateRoom(room, options ?? Friends);
        _net.Until(() => client.Client.InRoom, $"{nickName} in {room}");
        return client;
    }

    /// <summary>
    /// The server greets a new link when it is next polled. The welcome must be the only message,
    /// and is cleared so that whatever arrives later belongs to the test's own packets.
    /// </summary>
    private RawRoomPeer Raw()
    {
        var raw = new RawRoomPeer(_network);
        _server.Poll();
        raw.Poll();
        Assert.IsType<WelcomeMessage>(Assert.Single(raw.Received));
        raw.Received.Clear();
        return raw;
    }

    /// <summary>
    /// One server poll and one peer poll are enough in memory. The newest message counts as the
    /// answer and the rest are dropped; a request that is met with silence makes the index throw.
    /// </summary>
    private RoomMessage Answer(RawRoomPeer raw, RoomMessage request)
    {
        raw.Send(request);
        _server.Poll();
        raw.Poll();
        RoomMessage answer = raw.Received[^1];
        raw.Received.Clear();
        return answer;
    }

    /// <summary>
    /// Six places are needed for F to get in at all. A, B and C hold 1, 2 and 3; B leaves for good,
    /// which frees 2 at once, so D gets 2 and E gets 4. Only the nickname sets the spectator apart.
    /// </summary>
    [Fact]
    public void SeatsAreTheLowestFreeAndTheSpectatorsFive()
    {
        var six = Friends with { MaxPlayers = 6 };
        TestRoomClient a = InRoom("A", options: six), b = InRoom("B", options: six);
        InRoom("C", options: six);
        b.Client.LeaveRoom(becomeInactive: false);
        _net.Until(() => a.Last == "Left B", "B gone");
        foreach (string nick in new[] { "Spectator", "D", "E", "F" }) InRoom(nick, options: six);
        // B's seat goes to the next player; once 1 to 4 are all held a player gets no seat (0), and the game refuses it.
        Assert.Equal("A:1 C:3 Spectator:5 D:2 E:4 F:0", a.Seats);
    }

    /// <summary>
    /// An asterisk marks an inactive player. C gets seat 3 because 1 and 2 are still held, and is
    /// master as the only active player. A and B went inactive at time zero, so at 59 s the room
    /// still stands and at 60 s it is gone.
    /// </summary>
    [Fact]
    public void AnInactivePlayerKeepsItsSeatAndTheRoomLivesUntilItsTimeToLiveEnds()
    {
        TestRoomClient a = InRoom("A"), b = InRoom("B");
        b.Client.Disconnect();
        a.Client.Disconnect();
        _net.Until(() => a.Last == "Disconnected None" && b.Last == "Disconnected None", "both gone");
        _net.Settle();
        Assert.Equal((1, 2, 2), (_server.RoomCount, _server.PlayerCount, _server.InactivePlayerCount));
        TestRoomClient c = InRoom("C");
        Assert.Equal("A:1* B:2* C:3", c.Seats);
        Assert.True(c.Client.IsMaster);
        c.Client.LeaveRoom(becomeInactive: false);
        _clock.Advance(TimeSpan.FromSeconds(59));
        _net.Settle();
        Assert.Equal(1, _server.RoomCount);
        _clock.Advance(TimeSpan.FromSeconds(1));
        _net.Settle();
        Assert.Equal((0, 0), (_server.RoomCount, _server.PlayerCount));
    }

    /// <summary>
    /// The event reads "Left B" without "inactive", and the count falls to 1; an inactive player
    /// would still be counted.
    /// </summary>
    [Fact]
    public void LeavingAsInactiveFromARoomWithoutTimeToLiveIsLeavingForGood()
    {
        TestRoomClient a = InRoom("A", options: new RoomOptions()), b = InRoom("B", options: new RoomOptions());
        b.Client.LeaveRoom(becomeInactive: true);
        _net.Until(() => a.Last == "Left B", "B gone for good");
        Assert.Equal(1, a.Client.Room!.PlayerCount);
    }

    [Fact]
    public void RequestsThatAreNotPossibleNowAreRefusedWithTheReason()
    {
        TestRoomClient a = InRoom("A");
        RawRoomPeer raw = Raw();
        // The order matters, as the peer's state carries over: the first three requests come from
        // outside a room, the fourth joins as the second player, and the rest come from a member
        // who is not master. No player has the id 99.
        var cases = new (RoomMessage Request, string Answer)[]
        {
            (new LeaveRoomMessage(false), "Refused LeaveRoom You are not in a room."),
            (new SetMasterMessage(1), "Refused SetMaster You are not in a room."),
            (new SetRoomOpenMessage(false), "Refused SetRoomOpen Only the room's master client opens or closes it."),
            (new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Friends, "Raw"), "Joined"),
            (new JoinRoomMessage(JoinMode.JoinOrCreate, "Other", Friends, "Raw"), "JoinFailed NotNow You are in a room already."),
            (new JoinLobbyMessage(), "Refused JoinLobby The lobby cannot be joined from inside a room."),
            (new SetMasterMessage(99), "Refused SetMaster That player is not active in the room."),
            (new SetRoomOpenMessage(false), "Refused SetRoomOpen Only the room's master client opens or closes it."),
        };
        foreach (var (request, expected) in cases)
        {
            string answer = Answer(raw, request) switch
            {
                RefusedMessage r => $"Refused {r.Request} {r.Reason}",
                JoinFailedMessage f => $"JoinFailed {f.Failure} {f.Reason}",
                JoinedRoomMessage => "Joined",
                var other => other.Kind.ToString(),
            };
            Assert.Equal(expected, answer);
        }
        Assert.True(a.Client.IsMaster);
        Assert.True(a.Client.Room!.IsOpen);
    }

    [Fact]
    public void NamesAndOptionsOutsideTheLimitsAreRefusedByTheClientAndTheServer()
    {
        TestRoomClient a = _net.Add("A");
        a.Client.Connect();
        _net.Until(() => a.Client.IsConnected, "connected");
        var cases = new (string Name, RoomOptions Options, string Nick)[]
        {
            (new string('x', RoomLimits.MaxRoomNameChars + 1), Friends, "A"),
            ("Friday", Friends with { MaxPlayers = RoomLimits.MaxPlayersPerRoom + 1 }, "A"),
            ("Friday", Friends with { PlayerTtlMs = -1 }, "A"),
            ("Friday", Friends, new string('n', RoomLimits.MaxNickNameChars + 1)),
            ("Friday", Friends, "A\u202Eb"),
            ("Friday", Friends, "  "),
        };
        foreach (var (name, options, nick) in cases)
        {
            a.Client.NickName = nick;
            a.Client.JoinOrCreateRoom(name, options);
            _net.Until(() => a.Last == "JoinFailed InvalidRequest", $"{name} {options} {nick} refused");
            // Every case ends in the same event, so one left over would satisfy the next wait at
            // once.
            a.Events.Clear();
        }
        // The same requests sent as they are reach the server as malformed, and create nothing.
        RawRoomPeer raw = Raw();
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        byte[] join = RoomCodec.Encode(writer, new JoinRoomMessage(JoinMode.JoinOrCreate, new string('x', RoomLimits.MaxRoomNameChars), Friends, "Raw")).ToArray();
        // Rebuilds the valid packet around a longer name: two leading bytes, a two-byte length,
        // the name, then the untouched tail. Each x took one byte, so the tail starts at 4 plus
        // the limit. With a limit of 10, the length would claim 33 bytes and the tail would be
        // taken from offset 14.
        byte[] tooLong = [.. join[..2], .. BitConverter.GetBytes((ushort)(RoomLimits.MaxRoomNameChars * 3 + 3)), .. new byte[RoomLimits.MaxRoomNameChars * 3 + 3], .. join[(4 + RoomLimits.MaxRoomNameChars)..]];
        raw.Send(tooLong);
        // Cut short by three bytes; the next packet has one byte too many instead. A message must
        // fill its packet exactly.
        raw.Send(join[..^3]);
        raw.Send([.. join, 0]);
        _server.Poll();
        raw.Poll();
        Assert.Empty(raw.Received);
        // Three drops are the three raw packets, so none of the six requests refused above was
        // counted here.
        Assert.Equal((0, 3L), (_server.RoomCount, _server.Counters.Dropped));
    }

    [Fact]
    public void APeerSendingWhatCannotBeReadIsClosedAndTheOtherRoomPlaysOn()
    {
        TestRoomClient a = InRoom("A"), b = InRoom("B");
        // This client sends nothing unreadable, despite its name; the raw peer does. It sits in a
        // second room, and its events must show no trace of the closing.
        TestRoomClient hostile = InRoom("H", room: "Other");
        RawRoomPeer raw = Raw();
        // Reads the default number of strikes, which is also what this test's server runs with.
        for (int i = 0; i < new RoomServerOptions().StrikesBeforeClose; i++) raw.Send([(byte)MessageKind.SetMaster, 1, 0]);
        _server.Poll();
        raw.Poll();
        Assert.Equal(LinkCloseCause.ClosedThere, raw.Closed?.Cause);
        Assert.Equal(GoodbyeReason.Malformed, raw.Closed?.Goodbye?.Reason);
        b.Client.SetMasterClient(b.Client.LocalPlayer!);
        _net.Until(() => a.Last == "Master B", "the room playing on");
        Assert.Equal(["Connected", "Joined"], hostile.Events);
    }

    [Fact]
    public void AGameSendingTooFastIsToldWhyItWasDisconnected()
    {
        TestRoomClient a = InRoom("A");
        // All 200 requests are sent before anything is polled, and with the clock standing still.
        for (int i = 0; i < 200; i++) a.Client.SetMasterClient(a.Client.LocalPlayer!);
        _net.Until(() => a.Last == "Disconnected Kicked", "the flood closed");
        Assert.Equal("The server disconnected this game for sending too fast.", a.Client.DisconnectReason);
    }

    [Fact]
    public void RoomsAreMadeNoFasterThanAnAddressMayAndNoMoreThanTheServerHolds()
    {
        // Needs limits of its own, hence a second instance; xUnit does not know it, so the finally
        // block disposes it.
        var rules = new RoomRulesTests(new RoomServerOptions { MaxRooms = 6, CreateBurst = 4 });
        try
        {
            TestRoomClient maker = rules._net.Add("M");
            maker.Client.Connect();
            rules._net.Until(() => maker.Client.IsConnected, "connected");
            var outcomes = new List<string>();
            for (int i = 0; i < 5; i++)
            {
                maker.Client.CreateRoom(null, Friends);
                rules._net.Until(() => maker.Client.InRoom || maker.Last!.StartsWith("JoinFailed"), "an answer");
                outcomes.Add(maker.Client.InRoom ? maker.Client.Room!.Name : maker.Last!);
                if (maker.Client.InRoom)
                {
                    // Leaving as inactive keeps each room alive through the time-to-live, so the
                    // rooms add up towards MaxRooms. With the clock still, the burst of 4 is used
                    // up and the fifth request fails.
                    maker.Client.LeaveRoom(becomeInactive: true);
                    rules._net.Until(() => maker.Last == "LeftRoom", "left");
                }
            }
            // Another connection from the same address has no allowance of its own.
            TestRoomClient again = rules._net.Add("M2");
            again.Client.Connect();
            rules._net.Until(() => again.Client.IsConnected, "connected");
            again.Client.CreateRoom(null, Friends);
            rules._net.Until(() => again.Last == "JoinFailed TooManyRequests", "the second connection refused too");
            // Time renews the allowance, so the next limit met is the server's: four rooms stand,
            // R0 and R1 make six, and the third request finds it full.
            rules._clock.Advance(TimeSpan.FromSeconds(30));
            for (int i = 0; i < 3; i++)
            {
                maker.Client.CreateRoom($"R{i}", Friends);
                // Until polls a round before it first looks. That matters on the first pass, where
                // the earlier loop's JoinFailed is still the last event.
                rules._net.Until(() => maker.Client.InRoom || maker.Last!.StartsWith("JoinFailed"), "an answer");
                outcomes.Add(maker.Client.InRoom ? maker.Client.Room!.Name : maker.Last!);
                if (maker.Client.InRoom)
                {
                    maker.Client.LeaveRoom(becomeInactive: true);
                    rules._net.Until(() => maker.Last == "LeftRoom", "left");
                }
            }
            Assert.Equal(["Room 1", "Room 2", "Room 3", "Room 4", "JoinFailed TooManyRequests", "R0", "R1", "JoinFailed ServerFull"], outcomes);
        }
        finally
        {
            rules.Dispose();
        }
    }
}
