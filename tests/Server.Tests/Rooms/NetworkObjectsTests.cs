/*
 * Several games share a room through RoomGames, and each keeps a journal of the remote calls that
 * ran on its copies. The tests spawn, call, stream and destroy in one game, play some frames so
 * that the messages travel, and then compare copies, journals and logs in the others. A late
 * joiner is the usual probe for what the room has kept: it holds only the live objects and runs
 * only the buffered calls still stored.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>Networked objects and remote calls through the room service, with several games in one room over the in-memory network.</summary>
public sealed class NetworkObjectsTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>
    /// The lookup throws when the game does not hold the object, so frames must be played between a
    /// spawn and the first use of another game's copy.
    /// </summary>
    private static NetworkObject Copy(GameContext game, NetworkObject of) => game.Rooms.Objects[of.Id];

    /// <summary>Every copy a game holds, as "number owner.template", in number order.</summary>
    private static string Copies(GameContext game) =>
        string.Join(" ", game.Rooms.Objects.Values.OrderBy(o => o.Id).Select(o => $"{o.Id:x} {o.Owner?.NickName}.{o.TemplateName}"));

    [Fact]
    public void FourPlayersAndALateJoinerHoldTheSameCopiesBufferedCallsAndCallOrder()
    {
        // The order of joining matters: it gives A to D the actor numbers 1 to 4, which show up in
        // the object numbers expected below, and it makes A the master.
        GameContext a = _net.Join("A"), b = _net.Join("B"), c = _net.Join("C"), d = _net.Join("D");
        NetworkObject tokenA = a.Rooms.Spawn("Token", new Vector3(1, 0, 0), Quaternion.Identity)!;
        // A call to all runs on the sender's copy before it returns.
        Assert.True(tokenA.Call("Hello", RemoteTarget.AllBuffered, "A", 1));
        Assert.Equal("A.Token Hello A 1", _net.Journal(a)[^1]);
        // What cannot travel is not sent, and runs nowhere.
        Assert.False(tokenA.Call("Hello", RemoteTarget.All, "A", 1.0));
        // One character over the limit is enough for a refusal.
        Assert.False(tokenA.Call("Hello", RemoteTarget.All, new string('A', RoomLimits.MaxCallStringChars + 1), 1));
        Assert.False(tokenA.Call("Hello", RemoteTarget.All, "A", 1, 2, 3, 4, 5, 6, 7, 8));
        Assert.False(tokenA.Call("Kinds", RemoteTarget.All, "A", 1, float.NaN, true, Vector3.Zero, Quaternion.Identity));
        // A default quaternion has four zero components and so is no rotation, unlike
        // Quaternion.Identity, whose W is 1.
        Assert.False(tokenA.Call("Kinds", RemoteTarget.All, "A", 1, 0f, true, Vector3.Zero, default(Quaternion)));
        Assert.Null(a.Rooms.Spawn("Token", new Vector3(float.PositiveInfinity, 0, 0), Quaternion.Identity));
        // The journal still holds just the first call, which shows that the refused ones did not
        // run on the sender's copy either.
        Assert.Single(_net.Journal(a));
        NetworkObject ballA = a.Rooms.Spawn("Ball", Vector3.Zero, Quaternion.Identity)!;
        ballA.Call("Hello", RemoteTarget.AllBuffered, "A", 2);
        NetworkObject tokenB = b.Rooms.Spawn("Token", new Vector3(2, 0, 0), Quaternion.Identity)!;
        NetworkObject tokenC = c.Rooms.Spawn("Token", new Vector3(3, 0, 0), Quaternion.Identity)!;
        d.Rooms.Spawn("Token", new Vector3(4, 0, 0), Quaternion.Identity);
        // The spawns have to reach the other games before Copy can find their objects there.
        _net.Frames(3);

        // Any player may call through any copy; each sender's calls arrive everywhere in the order sent.
        Copy(b, tokenA).Call("Hello", RemoteTarget.Others, "B", 1);
        tokenC.Call("Hello", RemoteTarget.OthersBuffered, "C", 1);
        Copy(d, tokenB).Call("Hello", RemoteTarget.All, "D", 1);
        Copy(d, tokenA).Call("Kinds", RemoteTarget.All, "D", 2, 1.5f, true, new Vector3(1, 2, 3), Quaternion.CreateFromYawPitchRoll(0.5f, 0, 0));
        // Odd numbers go to the ball and even ones to the token, and multiples of three are
        // buffered. So call 3 is kept with the ball and call 6 with the token, while 4, 5, 7 and 8
        // reach only the players present.
        for (int n = 3; n <= 8; n++) (n % 2 == 0 ? tokenA : ballA).Call("Hello", n % 3 == 0 ? RemoteTarget.AllBuffered : RemoteTarget.All, "A", n);
        // The destroy follows the calls with no frame between, yet the others must still run calls
        // 3, 5 and 7 on the ball first, so the order of sending has to hold across calls and
        // destroys too.
        a.Rooms.Destroy(ballA);
        _net.Frames(3);
        GameContext e = _net.Join("E");
        _net.Frames(3);

        string copies = Copies(a);
        // The number is in hex: the owner's actor number, then four digits that count its spawns.
        // A's ball had 10002 and is missing here because it was destroyed.
        Assert.Equal("10001 A.Token 20001 B.Token 30001 C.Token 40001 D.Token", copies);
        foreach (GameContext game in _net.Games)
        {
            Assert.Equal(copies, Copies(game));
            int me = game.Rooms.LocalPlayer!.ActorId;
            Assert.All(game.Rooms.Objects.Values, o => Assert.Equal(o.OwnerActor == me, o.IsMine));
        }
        string[] fromA = ["A.Token Hello A 1", "A.Ball Hello A 2", "A.Ball Hello A 3", "A.Token Hello A 4", "A.Ball Hello A 5", "A.Token Hello A 6", "A.Ball Hello A 7", "A.Token Hello A 8"];
        // A yaw of 0.5 radians gives Y = sin 0.25 = 0.2474 and W = cos 0.25 = 0.9689.
        string[] fromD = ["B.Token Hello D 1", "A.Token Kinds D 2 1.5 True <1, 2, 3> {X:0 Y:0.24740396 Z:0 W:0.9689124}"];
        foreach ((GameContext game, string nick) in new[] { (a, "A"), (b, "B"), (c, "C"), (d, "D") })
        {
            List<string> journal = _net.Journal(game);
            // The caller's name is passed as the first argument, so it stands between spaces. The
            // owner's name is followed by a dot and cannot match, which lets this pick calls by
            // sender whatever object they ran on.
            Assert.Equal(fromA, journal.Where(j => j.Contains(" A ")));
            // B sent its call to the others only, so its own journal must not hold it; the same
            // goes for C below.
            Assert.Equal(nick == "B" ? [] : ["A.Token Hello B 1"], journal.Where(j => j.Contains(" B ")));
            Assert.Equal(nick == "C" ? [] : ["C.Token Hello C 1"], journal.Where(j => j.Contains(" C ")));
            Assert.Equal(fromD, journal.Where(j => j.Contains(" D ")));
        }
        // The late joiner runs the buffered calls of the live objects, in the order the room got them; the ball's went with it.
        Assert.Equal(["A.Token Hello A 1", "C.Token Hello C 1", "A.Token Hello A 6"], _net.Journal(e));
    }

    [Fact]
    public void ObjectsLiveWhileTheirOwnerIsInTheRoomAndGoWithTheOwnerOrByTheMaster()
    {
        GameContext a = _net.Join("A"), b = _net.Join("B"), c = _net.Join("C");
        // This game is added but joins no room, so it cannot spawn. It stays in the list of games,
        // which is why the loop below filters on InRoom.
        Assert.Null(_net.Add("Outside").Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity));
        Assert.Null(a.Rooms.Spawn("No such template", Vector3.Zero, Quaternion.Identity));
        NetworkObject tokenA = a.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        NetworkObject tokenB = b.Rooms.Spawn("Token", Vector3.One, Quaternion.Identity)!;
        b.Rooms.Spawn("Ball", Vector3.One, Quaternion.Identity);
        NetworkObject tokenC = c.Rooms.Spawn("Token", Vector3.UnitX, Quaternion.Identity)!;
        tokenB.Call("Hello", RemoteTarget.AllBuffered, "B", 1);
        _net.Frames(3);
        Assert.Equal(new Vector3(1, 1, 1), Copy(a, tokenB).Transform.Position);

        // Only the owner, or the master, destroys an object.
        c.Rooms.Destroy(Copy(c, tokenA));
        _net.Frames(3);
        // Two tokens and a ball besides A's token: C's attempt removed nothing.
        Assert.Equal(4, a.Rooms.Objects.Count);
        Assert.True(c.Log.Contains("it is another player's, and this client is not the master"));
        // A joined first and is the master, so it may remove B's token and ball, which it does not
        // own.
        a.Rooms.DestroyPlayerObjects(a.Rooms.Room!.Find(b.Rooms.LocalPlayer!.ActorId)!);
        _net.Frames(3);
        foreach (GameContext game in _net.Games.Where(g => g.Rooms.InRoom)) Assert.Equal("10001 A.Token 30001 C.Token", Copies(game));
        Assert.True(Copy(b, tokenA).GameObject.IsShown);
        Assert.True(tokenB.IsDestroyed);

        // A player who drops keeps its objects; one who leaves for good takes them along; the leaver drops every copy.
        c.Rooms.Disconnect();
        _net.Frames(3);
        // The owner's nickname still resolves, because the room keeps a dropped player as inactive
        // until its time-to-live ends.
        Assert.Equal("10001 A.Token 30001 C.Token", Copies(a));
        b.Rooms.LeaveRoom(becomeInactive: false);
        a.Rooms.Destroy(tokenA);
        _net.Frames(3);
        Assert.Empty(b.Rooms.Objects);
        Assert.Equal("30001 C.Token", Copies(a));

        // A late joiner gets the live objects, and no buffered call of the ones destroyed.
        GameContext d = _net.Join("D");
        _net.Frames(3);
        Assert.Equal("30001 C.Token", Copies(d));
        Assert.Empty(_net.Journal(d));

        // Destroying one's own objects takes their buffered calls along too.
        d.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!.Call("Hello", RemoteTarget.AllBuffered, "D", 1);
        d.Rooms.Spawn("Ball", Vector3.Zero, Quaternion.Identity)!.Call("Hello", RemoteTarget.OthersBuffered, "D", 2);
        _net.Frames(3);
        // The outside game never took a place in the room, so D is its fourth player and its
        // objects are 40001 and 40002.
        Assert.Equal("30001 C.Token 40001 D.Token 40002 D.Ball", Copies(a));
        // D is not the master here; it may do this because the objects are its own.
        d.Rooms.DestroyPlayerObjects(d.Rooms.LocalPlayer!);
        _net.Frames(3);
        GameContext e = _net.Join("E");
        _net.Frames(3);
        Assert.Equal(("30001 C.Token", "30001 C.Token"), (Copies(a), Copies(e)));
        Assert.Empty(_net.Journal(e));
    }

    [Fact]
    public void TheRoomsCacheIsCappedAndARepeatedBufferedCallKeepsItsLaterSends()
    {
        // Both caps are set low enough to be passed by a handful of sends, and they count for the
        // room as a whole, whoever sends.
        using var net = new RoomGames(new Golf.Server.Rooms.RoomServerOptions { MaxObjectsPerRoom = 2, MaxBufferedCallsPerRoom = 3 });
        GameContext a = net.Join("A"), b = net.Join("B");
        NetworkObject token = a.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        a.Rooms.Spawn("Ball", Vector3.Zero, Quaternion.Identity);
        // Spawn gives B an object before the room has answered, so the result is not null even
        // though the room then refuses it.
        Assert.NotNull(b.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity));
        // With room for three, calls 4 and 5 push out 1 and 2, so a later joiner gets 3, 4 and 5.
        for (int n = 1; n <= 5; n++) token.Call("Hello", RemoteTarget.AllBuffered, "A", n);
        // The cache is full of Hello calls by now. Kinds has no earlier send of its own to
        // replace, so it is delivered but not kept, and C's journal below lacks it.
        token.Call("Kinds", RemoteTarget.OthersBuffered, "A", 6, 0f, false, Vector3.Zero, Quaternion.Identity);
        net.Frames(3);
        // The third object is refused: the others never see it, and its owner hears why.
        Assert.Equal(2, a.Rooms.Objects.Count);
        Assert.True(b.Log.Contains("The room holds as many objects as it can."));
        // The cap limits what is stored and not what is delivered: B was present and ran all five.
        Assert.Equal(5, net.Journal(b).Count(j => j.Contains("Hello")));
        Assert.True(a.Log.Contains("Kinds was sent to the players in it but not kept for later ones"));
        GameContext c = net.Join("C");
        net.Frames(3);
        Assert.Equal(["A.Token Hello A 3", "A.Token Hello A 4", "A.Token Hello A 5"], net.Journal(c));
    }

    [Fact]
    public void APlayersShareOfTheCacheIsCappedSoThatTheOthersKeepTheirs()
    {
        using var net = new RoomGames(new Golf.Server.Rooms.RoomServerOptions { MaxObjectsPerPlayer = 2, MaxBufferedCallsPerPlayer = 2 });
        GameContext a = net.Join("A"), b = net.Join("B");
        NetworkObject token = a.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        a.Rooms.Spawn("Ball", Vector3.Zero, Quaternion.Identity);
        // This is A's third object against a share of two, so it is the one refused.
        a.Rooms.Spawn("Ball", Vector3.Zero, Quaternion.Identity);
        NetworkObject tokenB = b.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        net.Frames(3);
        for (int n = 1; n <= 3; n++) token.Call("Hello", RemoteTarget.AllBuffered, "A", n);
        // The object is B's but the caller is A, and the call counts against A's share, which
        // calls 2 and 3 already fill. Call 5 from B is still kept.
        Copy(a, tokenB).Call("Kinds", RemoteTarget.AllBuffered, "A", 4, 0f, false, Vector3.Zero, Quaternion.Identity);
        tokenB.Call("Hello", RemoteTarget.AllBuffered, "B", 5);
        net.Frames(3);
        // A's token and first ball, and B's token.
        Assert.Equal(3, b.Rooms.Objects.Count);
        Assert.True(a.Log.Contains("You hold as many objects as a player may."));
        GameContext c = net.Join("C");
        net.Frames(3);
        Assert.Equal(["A.Token Hello A 2", "A.Token Hello A 3", "B.Token Hello B 5"], net.Journal(c));
    }

    [Fact]
    public void TheOwnersStreamedValuesReachEveryCopyAtTheSendRateWithTheirSendTime()
    {
        GameContext a = _net.Join("A"), b = _net.Join("B"), c = _net.Join("C");
        NetworkObject hand = a.Rooms.Spawn("Hand", Vector3.Zero, Quaternion.Identity)!;
        ClubState club = hand.GameObject.GetComponent<ClubState>()!;
        (club.Club, club.Skin, club.Grip) = (7, 1003, 0.5f);
        hand.Transform.Position = new Vector3(1, 2, 3);
        _net.Frames(60);
        foreach (GameContext game in new[] { b, c })
        {
            NetworkObject copy = game.Rooms.Objects[hand.Id];
            ClubState copied = copy.GameObject.GetComponent<ClubState>()!;
            Assert.Equal((7, 1003, 0.5f), (copied.Club, copied.Skin, copied.Grip));
            Assert.Equal(new Vector3(1, 2, 3), copy.Transform.Position);
            // The values may be at most two send intervals old: at 20 records a second that is 0.1
            // s.
            Assert.InRange(game.Rooms.ServerTime - copied.SentTime, 0, 2.0 / a.Rooms.SendRate);
        }
        // The owner's copy is written, never read: another player's values cannot reach it.
        club.Club = 3;
        b.Rooms.Objects[hand.Id].GameObject.GetComponent<ClubState>()!.Club = 9;
        _net.Frames(10);
        // B's 9 does not last, since the owner's next record overwrites it with 3, and it never
        // travels to A or C.
        Assert.Equal((3, 3, 3), (club.Club, b.Rooms.Objects[hand.Id].GameObject.GetComponent<ClubState>()!.Club, c.Rooms.Objects[hand.Id].GameObject.GetComponent<ClubState>()!.Club));
    }
}
