using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Xunit.Abstractions;

namespace Golf.Server.Tests.Rooms;

/// <summary>
/// Games of a room on the in-memory network with faults, stepped on a virtual clock: a player cut off comes back
/// with its objects and the buffered calls, one cut past its time-to-live is gone with its objects everywhere, and
/// every player's calls arrive in order through loss and delay.
/// </summary>
public sealed class RejoinObjectsTests(ITestOutputHelper output) : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    /// <summary>Every copy a game holds, as "number owner.template", in number order, the game's own starred.</summary>
    private static string Copies(GameContext game) =>
        string.Join(" ", game.Rooms.Objects.Values.OrderBy(o => o.Id).Select(o => $"{o.Id:x} {o.Owner?.NickName}.{o.TemplateName}{(o.IsMine ? "*" : "")}"));

    private GameContext Join(string nickName) => _net.Join(nickName, network: _net.Network.Machine(nickName));

    private void Wait(TimeSpan time) => _net.Frames((int)(time.TotalSeconds / RoomGames.FrameSeconds));

    [Fact]
    public void APlayerCutForThirtySecondsComesBackWithItsObjectsAndTheBufferedCallsAndOneCutPastItsTimeToLiveIsGoneEverywhere()
    {
        GameContext[] room = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(Join).ToArray();
        (GameContext ann, GameContext cid, GameContext dee) = (room[0], room[2], room[3]);
        foreach (GameContext game in room) game.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity);
        NetworkObject annBall = ann.Rooms.Spawn("Ball", Vector3.One, Quaternion.Identity)!;
        annBall.Call("Hello", RemoteTarget.AllBuffered, "Ann", 1);
        NetworkObject deeToken = dee.Rooms.Objects.Values.Single(o => o.IsMine);
        deeToken.Call("Hello", RemoteTarget.AllBuffered, "Dee", 1);
        deeToken.Call("Hello", RemoteTarget.OthersBuffered, "Dee", 2);
        deeToken.Call("Hello", RemoteTarget.All, "Dee", 3);
        _net.Until(() => room.All(g => g.Rooms.Objects.Count == 5), "every copy everywhere");
        string copiesOnAnn = Copies(ann);
        int number = dee.Rooms.LocalPlayer!.ActorId;

        // Dee is cut off: its connection times out, it drops its copies, and the others keep Dee's token.
        _net.Network.Machine("Dee").Cut(TimeSpan.FromSeconds(30));
        _net.Until(() => dee.Rooms.LastDisconnectCause == DisconnectCause.ClientTimeout, "Dee timed out", maxFrames: 60 * 10);
        _net.Until(() => room[..3].All(g => g.Rooms.Room!.Find(number)!.IsInactive), "the others holding Dee as inactive", maxFrames: 60 * 10);
        Assert.Empty(dee.Rooms.Objects);
        Assert.All(room[..3], g => Assert.Equal(5, g.Rooms.Objects.Count));
        _net.Journal(dee).Clear();

        // The game's tries, 10 s apart: the third, after the cut, brings Dee back.
        int tries = 0;
        while (!dee.Rooms.InRoom && tries < 4)
        {
            Wait(TimeSpan.FromSeconds(10));
            tries++;
            if (!dee.Rooms.InRoom) dee.Rooms.ReconnectAndRejoin();
            _net.Frames(60);
        }
        Assert.Equal(3, tries);
        _net.Frames(30);
        Assert.Equal(number, dee.Rooms.LocalPlayer!.ActorId);
        // The same objects, Dee's own owned by it again, nothing spawned twice; the buffered calls ran again, Dee's others-only one not on Dee.
        Assert.Equal(copiesOnAnn.Replace("*", ""), Copies(dee).Replace("*", ""));
        Assert.Equal(deeToken.Id, Assert.Single(dee.Rooms.Objects.Values, o => o.IsMine).Id);
        Assert.All(room, g => Assert.Equal(5, g.Rooms.Objects.Count));
        Assert.Equal(["Ann.Ball Hello Ann 1", "Dee.Token Hello Dee 1"], _net.Journal(dee));
        Assert.All(room, g => Assert.False(g.Rooms.Room!.Find(number)!.IsInactive));

        // Cid is cut for 70 s: at the end of its time-to-live it is gone, with its token, on every other client.
        int cidNumber = cid.Rooms.LocalPlayer!.ActorId;
        _net.Network.Machine("Cid").Cut(TimeSpan.FromSeconds(70));
        Wait(TimeSpan.FromSeconds(66));
        GameContext[] stayers = [room[0], room[1], room[3]];
        Assert.All(stayers, g => Assert.Null(g.Rooms.Room!.Find(cidNumber)));
        Assert.All(stayers, g => Assert.DoesNotContain(g.Rooms.Objects.Values, o => o.OwnerActor == cidNumber));
        Assert.All(stayers, g => Assert.Equal(4, g.Rooms.Objects.Count));
        Wait(TimeSpan.FromSeconds(5));
        cid.Rooms.ReconnectAndRejoin();
        _net.Until(() => !cid.Rooms.CanRejoin, "Cid's rejoin refused");
        Assert.False(cid.Rooms.InRoom);
    }

    [Fact]
    public void APlayerJoiningAfreshEndsItsInactivePlaceAndItsObjectsEverywhere()
    {
        GameContext ann = Join("Ann"), bob = Join("Bob");
        NetworkObject token = bob.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        token.Call("Hello", RemoteTarget.AllBuffered, "Bob", 1);
        _net.Until(() => ann.Rooms.Objects.Count == 1, "Bob's token on Ann");
        bob.Rooms.LeaveRoom(becomeInactive: true);
        _net.Until(() => !bob.Rooms.InRoom && ann.Rooms.Room!.Players.Any(p => p.IsInactive), "Bob inactive");
        Assert.Single(ann.Rooms.Objects);

        bob.Rooms.JoinOrCreateRoom("Friday golf", RoomGames.Friends);
        _net.Until(() => bob.Rooms.InRoom && ann.Rooms.Room!.PlayerCount == 2 && ann.Rooms.Room.Players.All(p => !p.IsInactive), "Bob in afresh");
        // The old Bob and its token went; the new Bob holds nothing, and no buffered call of the old token runs again.
        Assert.Empty(ann.Rooms.Objects);
        Assert.Empty(bob.Rooms.Objects);
        Assert.NotEqual(token.OwnerActor, bob.Rooms.LocalPlayer!.ActorId);
        Assert.Equal(["Bob.Token Hello Bob 1"], _net.Journal(bob));
    }

    [Fact]
    public void ARoomOfFourUnderLossAndDelayKeepsEveryReliableCallInOrder()
    {
        var faults = new NetworkFaults { Loss = 0.1, Delay = TimeSpan.FromMilliseconds(100), Jitter = TimeSpan.FromMilliseconds(50) };
        GameContext[] room = new[] { "Ann", "Bob", "Cid", "Dee" }.Select(Join).ToArray();
        foreach (GameContext game in room) _net.Network.Machine(game.Rooms.NickName).Faults = faults;
        NetworkObject[] tokens = room.Select(g => g.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!).ToArray();
        _net.Until(() => room.All(g => g.Rooms.Objects.Count == 4), "every token everywhere");
        const int CallsEach = 300;
        for (int n = 1; n <= CallsEach; n++)
        {
            for (int p = 0; p < room.Length; p++) room[p].Rooms.Objects[tokens[(p + n) % 4].Id].Call("Hello", RemoteTarget.Others, room[p].Rooms.NickName, n);
            _net.Frame();
        }
        _net.Until(() => room.All(g => _net.Journal(g).Count == 3 * CallsEach), "every call delivered", maxFrames: 60 * 30);
        foreach (GameContext game in room)
        {
            List<string> journal = _net.Journal(game);
            foreach (GameContext sender in room.Where(s => s != game))
            {
                int[] order = journal.Select(j => j.Split(' ')).Where(w => w[2] == sender.Rooms.NickName).Select(w => int.Parse(w[3])).ToArray();
                Assert.Equal(Enumerable.Range(1, CallsEach), order);
            }
            output.WriteLine($"{game.Rooms.NickName} received {journal.Count} calls, each sender's {CallsEach} in the order sent");
        }
    }
}
