/*
 * Puts a raw peer, which encodes its own messages, in a room with two real games and sends forged,
 * malformed and oversized requests. Bad requests end in one of two ways: the server refuses them
 * and tells the sender, or they reach the games, which drop and count them. The test compares each
 * game's journal, objects and scene with what they were before, then has a third game join to see
 * what the room kept.
 */
using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Online;

namespace Golf.Server.Tests.Rooms;

/// <summary>A hostile player in a room sends what the game never would; the others' objects, calls and scene stay as they were.</summary>
public sealed class HostilePlayerTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [Fact]
    public void CallsToWhatDoesNotExistOrWithWrongArgumentsChangeNothingOnTheOthers()
    {
        GameContext a = _net.Join("A"), b = _net.Join("B");
        NetworkObject token = a.Rooms.Spawn("Token", Vector3.Zero, Quaternion.Identity)!;
        token.Call("Hello", RemoteTarget.AllBuffered, "A", 1);
        _net.Frames(3);
        (RawRoomPeer mallory, int me) = _net.MalloryInTheRoom();
        // Copies, because the journals are live lists that would grow along with any call that got
        // through.
        string[] journalA = [.. _net.Journal(a)], journalB = [.. _net.Journal(b)];
        string scene = b.Scenes.Active.Name;
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes * 4);

        // An object id holds its owner's actor number above the low 16 bits: for actor 3, (3 <<
        // 16) | 1 is 196609. The spawn under A's number is therefore a forgery, which the server
        // refuses, while the one with the unknown template is under the sender's own number and
        // reaches the games.
        RoomMessage[] requests =
        [
            new CallMessage(0x7FFF_0001, RemoteTarget.All, "Hello", ["M", 1]),
            new CallMessage(token.Id, RemoteTarget.AllBuffered, "NoSuchMethod", []),
            new CallMessage(token.Id, RemoteTarget.AllBuffered, "Hello", [1, 2]),
            new CallMessage(token.Id, RemoteTarget.All, "Hello", ["M"]),
            new CallMessage(token.Id, RemoteTarget.All, "Secret", ["M", 1]),
            new CallMessage(token.Id, RemoteTarget.All, "Kinds", ["M", 1, 1, true, Vector3.Zero, Quaternion.Identity]),
            new DestroyObjectMessage(token.Id),
            new DestroyPlayerObjectsMessage(a.Rooms.LocalPlayer!.ActorId),
            new LoadSceneMessage("Elsewhere"),
            new SpawnObjectMessage((a.Rooms.LocalPlayer.ActorId << 16) | 9, "Token", Vector3.Zero, Quaternion.Identity),
            new SpawnObjectMessage((me << 16) | 1, "No such template", Vector3.Zero, Quaternion.Identity),
            new CallMessage((me << 16) | 1, RemoteTarget.AllBuffered, "Hello", ["M", 1]),
        ];
        foreach (RoomMessage request in requests) mallory.Send(RoomCodec.Encode(writer, request));
        // Streams for another's object, and for its own with records its components cannot read.
        int moving = (me << 16) | 2;
        mallory.Send(RoomCodec.Encode(writer, new SpawnObjectMessage(moving, "Moving", Vector3.One, Quaternion.Identity)));
        byte[] aPose = new PacketWriter(64).Byte(5).Vector(new Vector3(9, 9, 9)).Written.ToArray();
        byte[] notFinite = new PacketWriter(64).Byte(2).Float(1).Written.ToArray();
        // In little-endian order the float 1 is 00 00 80 3F; with its last two bytes set to FF it
        // becomes NaN.
        notFinite[^1] = 0xFF;
        notFinite[^2] = 0xFF;
        double sent = 1;
        // Send times rise 1, 2, 3, 4, so no record is older than the one before it. The first is
        // for A's token and appears in neither the drops nor the refusals counted below.
        foreach ((int id, byte[] record) in new[] { (token.Id, aPose), (moving, aPose), (moving, notFinite), (moving, new byte[] { 77 }) })
            mallory.Send(RoomCodec.Encode(writer, new StreamMessage(id, sent++, record)), RoomChannel.Sequenced);
        // Written by hand rather than through RoomCodec, since it stops right after the byte 200.
        writer.Start(MessageKind.Call).Int(token.Id).Byte(0).String("Hello", 64).Byte(200);
        mallory.Send(writer.Written);
        mallory.Send(new byte[RoomLimits.MaxClientMessageBytes + 1]);
        _net.Frames(5);

        foreach ((GameContext game, string[] before) in new[] { (a, journalA), (b, journalB) })
        {
            Assert.Equal(before, _net.Journal(game));
            Assert.Equal([token.Id, moving], game.Rooms.Objects.Keys);
            Assert.Equal(Vector3.One, game.Rooms.Objects[moving].Transform.Position);
            Assert.Equal(scene, game.Scenes.Active.Name);
            Assert.Equal(0, game.UnhandledErrors);
            Assert.True(game.Log.Contains("which has no such operation"), "the dropped calls are logged");
        }
        // Five calls that fit no operation, the spawn of a template no game has, a call through that object, and three records.
        Assert.Equal(10, b.Rooms.DroppedFromPlayers);
        // The refusals come in the order of the requests; the single Call is the one to an object
        // id that does not exist.
        mallory.Poll();
        Assert.Equal(
            [MessageKind.Call, MessageKind.DestroyObject, MessageKind.DestroyPlayerObjects, MessageKind.LoadScene, MessageKind.SpawnObject],
            mallory.Received.OfType<RefusedMessage>().Select(r => r.Request));

        // The room plays on: a late joiner gets the object and only its true buffered call.
        Copy(b, token).Call("Hello", RemoteTarget.All, "B", 2);
        GameContext c = _net.Join("C");
        _net.Frames(3);
        // B's call went to All, which is not buffered, so C, joining later, has only the first
        // Hello.
        Assert.Equal(["A.Token Hello A 1"], _net.Journal(c));
        Assert.Equal("A.Token Hello B 2", _net.Journal(a)[^1]);
    }

    private static NetworkObject Copy(GameContext game, NetworkObject of) => game.Rooms.Objects[of.Id];
}
