/*
 * Runs several games against a started server through its room port, where the other room tests
 * use an in-memory network. Three players share one object and twenty calls, then a fourth joins
 * late, and the journals show which calls each of them ran.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>Networked objects, calls and streams through golf-server's room service over loopback UDP.</summary>
public sealed class NetworkObjectsOverUdpTests
{
    [Fact]
    public async Task ThreePlayersAndALateJoinerShareObjectsCallsAndStreamedPoses()
    {
        await using RunningServer server = await RunningServer.Start();
        using RoomGames net = RoomGames.Udp(server.Server.RoomPort);
        GameContext a = net.Join("A"), b = net.Join("B"), c = net.Join("C");
        NetworkObject token = a.Rooms.Spawn("Moving", new Vector3(1, 2, 3), Quaternion.Identity)!;
        token.Call("Hello", RemoteTarget.AllBuffered, "A", 1);
        // Even calls go to all and odd ones to the others, buffered. So A itself runs call 1 and
        // the even ones, and a late joiner gets call 1 and the odd ones.
        for (int n = 2; n <= 20; n++) token.Call("Hello", n % 2 == 0 ? RemoteTarget.All : RemoteTarget.OthersBuffered, "A", n);
        net.Until(() => net.Journal(b).Count == 20 && net.Journal(c).Count == 20, "every call at B and C");
        string[] sent = Enumerable.Range(1, 20).Select(n => $"A.Moving Hello A {n}").ToArray();
        Assert.Equal(sent, net.Journal(b));
        Assert.Equal(sent, net.Journal(c));
        // The index is zero-based: index 1 holds call 2, so odd indexes are the even calls.
        Assert.Equal(sent.Where((_, i) => i == 0 || i % 2 == 1), net.Journal(a));

        // The owner moves its object and holds it still: every copy comes to the same pose.
        var pose = (Position: new Vector3(4, 5, 6), Rotation: Quaternion.CreateFromYawPitchRoll(1, 0, 0));
        token.Transform.Position = pose.Position;
        token.Transform.Rotation = pose.Rotation;
        GameContext d = net.Join("D");
        // D may not hold the object yet, so the lookup has to allow for a missing copy.
        net.Until(() => new[] { b, c, d }.All(g => g.Rooms.Objects.TryGetValue(token.Id, out NetworkObject? copy) && Vector3.Distance(copy.Transform.Position, pose.Position) < 1e-3f),
            "every copy at the owner's pose");
        Assert.Equal(sent.Where((_, i) => i == 0 || i % 2 == 0), net.Journal(d));
        Assert.True(Golf.Platform.Maths.Rotations.Angle(d.Rooms.Objects[token.Id].Transform.Rotation, pose.Rotation) < 0.1f);
    }
}
