/*
 * A real RoomServer, an in-memory network and a harness share one manual clock, so a minute of
 * time-to-live passes without a real wait. Most tests bring players in through InRoom, make one
 * drop or leave, and follow the events and seats that the others see. Where a test needs the
 * rejoin secret or a forged request, it uses a RawRoomPeer through Answer instead of a full
 * client.
 */
using Golf.Platform.Online;
using Golf.Server.Rooms;
using Microsoft.Extensions.Logging.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Players who drop out or leave as inactive, through the in-memory transport on a virtual clock: the two "player
/// left" events, coming back as the same player within the time-to-live, proving it, and what is gone for good.
/// </summary>
public sealed class RejoinTests : IDisposable
{
    /// <summary>
    /// The waits of 59, 1.1 and 61 seconds in the tests are chosen around these 60 seconds and must
    /// change along with them.
    /// </summary>
    private static readonly RoomOptions Friends = new() { MaxPlayers = 5, PlayerTtlMs = 60_000 };

    /// <summary>
    /// The network, the server and the harness must all get this same clock; otherwise delays and
    /// time-to-live would not advance together.
    /// </summary>
    private readonly ManualClock _clock = new();
    private readonly MemoryRoomNetwork _network;
    private readonly RoomServer _server;
    private readonly RoomHarness _net;

    public RejoinTests()
    {
        _network = new MemoryRoomNetwork(_clock);
        _server = new RoomServer(_network.Server, new RoomServerOptions { Clock = _clock }, NullLogger.Instance);
        // The harness is given the server's Poll, so the server gets its turns while a test waits.
        _net = RoomHarness.Memory(_network, _server.Poll, _clock);
    }

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// Takes a client from nothing to being in the room, waiting after each step because a join
    /// needs a finished connection. The first caller creates the room and becomes its master, so
    /// the order of calls also sets the actor numbers.
    /// </summary>
    private TestRoomClient InRoom(string nickName, string room = "Friday golf")
    {
        TestRoomClient client = _net.Add(nickName, network: _network.Machine(nickName));
        client.Client.Connect();
        _net.Until(() => client.Client.IsConnected, $"{nickName} connected");
        client.Client.JoinOrCreateRoom(room, Friends);
        _net.Until(() => client.Client.InRoom, $"{nickName} in {room}");
        return client;
    }

    [Fact]
    public void ADroppedPlayerComesBackToItsPlaceInTheClosedRoomAsTheSamePlayer()
    {
        TestRoomClient ann = InRoom("Ann"), bob = InRoom("Bob"), cid = InRoom("Cid");
        int cidNumber = cid.Client.LocalPlayer!.ActorId;
        // Closing the room first shows that a rejoin is let in where the room takes no new
        // players.
        ann.Client.SetRoomOpen(false);
        _net.Until(() => !cid.Client.Room!.IsOpen, "the room closed");

        cid.Client.Disconnect();
        _net.Until(() => ann.Last == "Left Cid inactive" && bob.Last == "Left Cid inactive", "Cid held as inactive");
        // A seat reads as nickname and actor number, with a star while the player is inactive.
        Assert.Equal("Ann:1 Bob:2 Cid:3*", ann.Seats);
        // An inactive player still counts, so its place is not given away.
        Assert.Equal(3, ann.Client.Room!.PlayerCount);
        Assert.True(cid.Client.CanRejoin);

        // Clearing here leaves only the events of the comeback to compare.
        cid.Events.Clear();
        Assert.True(cid.Client.ReconnectAndRejoin());
        _net.Until(() => cid.Client.InRoom && ann.Last == "Entered Cid" && bob.Last == "Entered Cid", "Cid back");
        // Back without a second "connected": the game hears only that it is in its room again.
        Assert.Equal(["Joined"], cid.Events);
        Assert.Equal(cidNumber, cid.Client.LocalPlayer!.ActorId);
        Assert.All(new[] { ann, bob, cid }, c => Assert.Equal("Ann:1 Bob:2 Cid:3", c.Seats));
        Assert.True(ann.Client.IsMaster);

        // Leaving as inactive and coming back works the same; leaving for good leaves nothing to come back to.
        cid.Client.LeaveRoom(becomeInactive: true);
        _net.Until(() => cid.Last == "LeftRoom" && ann.Last == "Left Cid inactive", "Cid inactive again");
        Assert.True(cid.Client.ReconnectAndRejoin());
        _net.Until(() => cid.Client.InRoom && ann.Last == "Entered Cid", "Cid back from the lobby");
        cid.Client.LeaveRoom(becomeInactive: false);
        _net.Until(() => ann.Last == "Left Cid", "Cid gone for good");
        Assert.False(cid.Client.CanRejoin);
        // After leaving for good the call itself returns false, unlike the refusals in the tests
        // below, which come later as a JoinFailed event.
        Assert.False(cid.Client.ReconnectAndRejoin());
    }

    [Fact]
    public void AtTheEndOfTheTimeToLiveThePlayerIsGoneForGoodAndItsRejoinFails()
    {
        TestRoomClient ann = InRoom("Ann"), bob = InRoom("Bob");
        bob.Client.Disconnect();
        _net.Until(() => ann.Last == "Left Bob inactive", "Bob inactive");
        _net.Wait(TimeSpan.FromSeconds(59));
        Assert.Equal("Ann:1 Bob:2*", ann.Seats);
        // This brings the total to 60.1 s, just past the time-to-live, where 59 s still left the
        // place held.
        _net.Wait(TimeSpan.FromSeconds(1.1));
        // The others hear of Bob twice: once when he drops, and again, without the word inactive,
        // when his place ends.
        Assert.Equal(["Connected", "Joined", "Entered Bob", "Left Bob inactive", "Left Bob"], ann.Events);
        Assert.Equal("Ann:1", ann.Seats);

        bob.Client.ReconnectAndRejoin();
        _net.Until(() => bob.Last == "JoinFailed PlaceGone", "Bob's rejoin refused");
        Assert.False(bob.Client.CanRejoin);
        // A refused rejoin costs the place but not the connection, so the client could go on to
        // join a room.
        Assert.True(bob.Client.IsConnected);
    }

    [Fact]
    public void ARejoinToARoomThatEndedFails()
    {
        TestRoomClient ann = InRoom("Ann");
        ann.Client.Disconnect();
        _net.Until(() => ann.Last == "Disconnected None", "Ann gone");
        // Ann was the only player, so when her place ends the room ends with it, and the answer is
        // RoomGone rather than PlaceGone.
        _net.Wait(TimeSpan.FromSeconds(61));
        Assert.Equal(0, _server.RoomCount);
        ann.Client.ReconnectAndRejoin();
        _net.Until(() => ann.Last == "JoinFailed RoomGone", "the rejoin refused");
        Assert.False(ann.Client.CanRejoin);
    }

    [Fact]
    public void WhenEveryoneDroppedTheFirstToComeBackIsMaster()
    {
        TestRoomClient ann = InRoom("Ann"), bob = InRoom("Bob");
        ann.Client.Disconnect();
        bob.Client.Disconnect();
        _net.Until(() => ann.Last == "Disconnected None" && bob.Last == "Disconnected None", "both gone");
        // Bob comes back to a room with no active player and so becomes master, although Ann
        // joined it first.
        bob.Client.ReconnectAndRejoin();
        _net.Until(() => bob.Client.InRoom, "Bob back");
        Assert.True(bob.Client.IsMaster);
        ann.Client.ReconnectAndRejoin();
        _net.Until(() => ann.Client.InRoom && bob.Last == "Entered Ann", "Ann back");
        // Ann's return, with the lower actor number, does not take the role back.
        Assert.True(bob.Client.IsMaster);
        Assert.Equal("Ann:1 Bob:2", ann.Seats);
    }

    [Fact]
    public void OnlyThePlayerItselfCanComeBackToItsPlace()
    {
        TestRoomClient ann = InRoom("Ann");
        // A raw peer is used because the test needs the secret from the join answer in order to
        // send altered requests.
        var bob = new RawRoomPeer(_network.Machine("bob"), "Bob", "bob-id");
        JoinedRoomMessage joined = Assert.IsType<JoinedRoomMessage>(Answer(bob, new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Friends, "Bob")));
        Assert.Equal(RoomLimits.RejoinSecretBytes, joined.RejoinSecret.Length);
        bob.Close();
        _net.Until(() => ann.Last == "Left Bob inactive", "Bob inactive");

        // The copy keeps the true secret intact for the later attempts; flipping a single bit must
        // be enough for a refusal.
        byte[] wrong = (byte[])joined.RejoinSecret.Clone();
        wrong[0] ^= 1;
        // Each row differs from Bob's valid request in just one thing: the secret, the user, the
        // actor number (Ann's, then one nobody has) or the room. A refusal can therefore be put
        // down to that one thing.
        var attempts = new (string UserId, string Room, int Actor, byte[] Secret, string Answer)[]
        {
            ("bob-id", "Friday golf", joined.LocalActor, wrong, "PlaceGone"),
            ("eve-id", "Friday golf", joined.LocalActor, joined.RejoinSecret, "PlaceGone"),
            ("bob-id", "Friday golf", ann.Client.LocalPlayer!.ActorId, joined.RejoinSecret, "PlaceGone"),
            ("bob-id", "Friday golf", 99, joined.RejoinSecret, "PlaceGone"),
            ("bob-id", "Saturday golf", joined.LocalActor, joined.RejoinSecret, "RoomGone"),
        };
        foreach (var (userId, room, actor, secret, expected) in attempts)
        {
            var eve = new RawRoomPeer(_network.Machine("eve"), "Bob", userId);
            Assert.Equal($"JoinFailed {expected}", Describe(Answer(eve, new RejoinRoomMessage(room, actor, secret))));
            eve.Close();
        }
        _net.Settle();
        // Bob is still held after five refusals, so failed attempts neither take nor end his
        // place.
        Assert.Equal("Ann:1 Bob:2*", ann.Seats);
        Assert.True(ann.Client.IsMaster);

        // The player itself comes back, from another machine too; it gets a new secret, and the old one serves no more.
        var back = new RawRoomPeer(_network.Machine("bob-laptop"), "Bob", "bob-id");
        JoinedRoomMessage rejoined = Assert.IsType<JoinedRoomMessage>(Answer(back, new RejoinRoomMessage("Friday golf", joined.LocalActor, joined.RejoinSecret)));
        Assert.Equal(joined.LocalActor, rejoined.LocalActor);
        // The secret is replaced at each rejoin, so one that has been used cannot bring a second
        // peer in.
        Assert.NotEqual(joined.RejoinSecret, rejoined.RejoinSecret);
        _net.Until(() => ann.Last == "Entered Bob", "Bob back");
        back.Close();
        // The place must be inactive again before the old secret is retried, so that the refusal
        // comes from the secret and not from Bob being present.
        _net.Until(() => ann.Last == "Left Bob inactive", "Bob inactive again");
        var again = new RawRoomPeer(_network.Machine("bob"), "Bob", "bob-id");
        Assert.Equal("JoinFailed PlaceGone", Describe(Answer(again, new RejoinRoomMessage("Friday golf", joined.LocalActor, joined.RejoinSecret))));
    }

    [Fact]
    public void AFreshJoinEndsThePlayersInactivePlaceOnlyWhenItProvesThePlace()
    {
        TestRoomClient ann = InRoom("Ann"), bob = InRoom("Bob");
        bob.Client.LeaveRoom(becomeInactive: true);
        _net.Until(() => ann.Last == "Left Bob inactive", "Bob inactive");

        // Another game claiming Bob's handle gets a place of its own; Bob's is kept.
        TestRoomClient claimer = _net.Add("Bob", bob.Client.UserId, _network.Machine("elsewhere"));
        claimer.Client.Connect();
        _net.Until(() => claimer.Client.IsConnected, "the claimer connected");
        claimer.Client.JoinOrCreateRoom("Friday golf", Friends);
        // The claimer has Bob's user id but not his proof, so it is seated as a new player. Its
        // name gets a 2 because the inactive Bob still holds the plain one.
        _net.Until(() => claimer.Client.InRoom && ann.Last == "Entered Bob 2", "the claimer in");
        Assert.Equal("Ann:1 Bob:2* Bob 2:3", ann.Seats);

        // Bob's own game joining afresh ends its former place first: the others hear it gone for good, then a new Bob.
        bob.Client.JoinOrCreateRoom("Friday golf", Friends);
        _net.Until(() => bob.Client.InRoom && ann.Last == "Entered Bob", "Bob in afresh");
        // Ann's first three events, Connected, Joined and Entered Bob, come from the set-up and
        // are skipped.
        Assert.Equal(["Left Bob inactive", "Entered Bob 2", "Left Bob", "Entered Bob"], ann.Events.Skip(3));
        Assert.Equal("Ann:1 Bob 2:3 Bob:2", ann.Seats);
    }

    [Fact]
    public void ARejoinWhileTheServerStillHoldsTheOldConnectionMovesThePlayerToTheNewOne()
    {
        TestRoomClient ann = InRoom("Ann");
        // This connection is never closed by the test, so the server still counts Bob as present
        // when the second one asks for his place.
        var old = new RawRoomPeer(_network.Machine("bob"), "Bob", "bob-id");
        var joined = (JoinedRoomMessage)Answer(old, new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Friends, "Bob"));
        _net.Until(() => ann.Last == "Entered Bob", "Bob in");
        ann.Events.Clear();

        var fresh = new RawRoomPeer(_network.Machine("bob-laptop"), "Bob", "bob-id");
        Assert.IsType<JoinedRoomMessage>(Answer(fresh, new RejoinRoomMessage("Friday golf", joined.LocalActor, joined.RejoinSecret)));
        // The old peer learns that it was replaced only when it is polled, so this must come
        // before its goodbye is read.
        old.Poll();
        Assert.Equal(GoodbyeReason.ReplacedByRejoin, old.Closed?.Goodbye?.Reason);
        _net.Settle();
        // For the others the player never left.
        Assert.Empty(ann.Events);
        Assert.Equal("Ann:1 Bob:2", ann.Seats);
        // Ann and one Bob: the replaced connection no longer counts.
        Assert.Equal(2, _server.PlayerCount);
    }

    /// <summary>
    /// Sends one request and returns the first join, failure or refusal that follows. The peer is
    /// polled inside both waits, since the harness does not know it.
    /// </summary>
    private RoomMessage Answer(RawRoomPeer raw, RoomMessage request)
    {
        _net.Until(() =>
        {
            raw.Poll();
            return raw.Connected;
        }, "the raw peer connected");
        // Earlier messages are dropped so that an old answer cannot be taken for the new one.
        raw.Received.Clear();
        raw.Send(request);
        _net.Until(() =>
        {
            raw.Poll();
            return raw.Received.Exists(m => m is JoinedRoomMessage or JoinFailedMessage or RefusedMessage);
        }, $"an answer to {request.Kind}");
        // The wait above ended because such a message exists, so the result is not null.
        return raw.Received.Find(m => m is JoinedRoomMessage or JoinFailedMessage or RefusedMessage)!;
    }

    /// <summary>
    /// Gives failures the same wording as the clients' event text, so both can be compared with
    /// strings such as JoinFailed PlaceGone.
    /// </summary>
    private static string Describe(RoomMessage message) => message switch
    {
        JoinFailedMessage f => $"JoinFailed {f.Failure}",
        JoinedRoomMessage => "Joined",
        var other => other.Kind.ToString(),
    };
}
