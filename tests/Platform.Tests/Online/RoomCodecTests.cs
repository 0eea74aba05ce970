/*
 * Checks the room codec from two sides: sample messages must survive encoding and decoding, and
 * malformed bytes must come back as null with an exact fault text. The two sample sets go through
 * the decoder for their direction, requests or server messages, and AssertRoundTrip compares the
 * bytes. Faulty input is either written out as byte arrays or built with a PacketWriter. That
 * writer is reused from message to message, so its output is copied with ToArray before the next
 * one is started. Fault texts are compared word for word, so rewording one in the codec means
 * changing it here too.
 */
using System.Numerics;
using Golf.Platform.Online;

namespace Golf.Platform.Tests.Online;

/// <summary>The room protocol's one encoder and decoder: every kind survives the trip, and bytes that are not a message never throw.</summary>
public sealed class RoomCodecTests
{
    /// <summary>
    /// The two flags differ on purpose: a decoder that swapped them would encode back to other
    /// bytes.
    /// </summary>
    private static readonly RoomOptions Options = new() { IsVisible = false, IsOpen = true, MaxPlayers = 5, PlayerTtlMs = 60_000 };
    /// <summary>
    /// Counts up from 1, so a secret that is shifted or cut short cannot pass for the right one.
    /// </summary>
    private static readonly byte[] Secret = Enumerable.Range(1, RoomLimits.RejoinSecretBytes).Select(i => (byte)i).ToArray();

    /// <summary>
    /// Includes the edges that must still be accepted: names of exactly the longest length, letters
    /// outside ASCII, an empty room name for a random join, a join with and without a rejoin inside
    /// it, and a call without arguments.
    /// </summary>
    public static TheoryData<RoomMessage> Requests => new()
    {
        new JoinLobbyMessage(),
        new JoinRoomMessage(JoinMode.JoinOrCreate, "Vendredi 🏌 golf", Options, "Zoë"),
        new JoinRoomMessage(JoinMode.JoinRandom, "", new RoomOptions(), "Spectator"),
        new JoinRoomMessage(JoinMode.Create, new string('x', RoomLimits.MaxRoomNameChars), Options, new string('n', RoomLimits.MaxNickNameChars)),
        new JoinRoomMessage(JoinMode.JoinOrCreate, "Friday golf", Options, "Ann", new RejoinRoomMessage("Friday golf", 2, Secret)),
        new RejoinRoomMessage("Friday golf", 3, Secret),
        new LeaveRoomMessage(true),
        new SetMasterMessage(3),
        new SetRoomOpenMessage(false),
        new SpawnObjectMessage(0x0002_0001, "Network Player 1", new Vector3(1, 2, -3), Quaternion.CreateFromYawPitchRoll(1, 0.5f, 0)),
        new DestroyObjectMessage(0x0002_0001),
        new DestroyPlayerObjectsMessage(2),
        new CallMessage(0x0002_0001, RemoteTarget.OthersBuffered, "SetPlayerNames", ["Zoë", 3, 1.5f, true, Vector3.UnitY, Quaternion.Identity]),
        new CallMessage(7, RemoteTarget.All, "setGameModePRO", []),
        new StreamMessage(0x0002_0001, 12.25, [1, 2, 3]),
        new PingMessage(3.5),
        new LoadSceneMessage("RidoRivad"),
    };

    /// <summary>
    /// The relayed stream is exactly MaxStreamBytes long, the largest that may pass; the same block
    /// with one byte more is refused among the bad requests below.
    /// </summary>
    public static TheoryData<RoomMessage> FromServer => new()
    {
        new WelcomeMessage(),
        new JoinedLobbyMessage(),
        new JoinedRoomMessage("Friday", Options, 2, 1, [new RoomPlayerInfo(1, "Ann", 1, false), new RoomPlayerInfo(2, "Spectator", 5, true)], Secret),
        new JoinFailedMessage(JoinMode.JoinRandom, JoinFailure.NoRandomMatch, "No open room has a free place."),
        new PlayerEnteredMessage(new RoomPlayerInfo(7, "Ann 2", 0, false)),
        new PlayerLeftMessage(7, true),
        new MasterChangedMessage(2),
        new RoomOpenChangedMessage(true),
        new LeftRoomMessage(),
        new RefusedMessage(MessageKind.SetRoomOpen, "Only the master."),
        new GoodbyeMessage(GoodbyeReason.VersionMismatch, "Update the game."),
        new ObjectSpawnedMessage(0x0002_0001, 2, "GolfBallNetwork7", Vector3.One, Quaternion.Identity),
        new ObjectDestroyedMessage(0x0002_0001),
        new PlayerObjectsDestroyedMessage(2),
        new CallRelayedMessage(0x0002_0001, 3, "SetMultiWind", [-5]),
        new StreamRelayedMessage(0x0002_0001, 12.25, new byte[RoomLimits.MaxStreamBytes]),
        new PongMessage(3.5, 1000.125),
        new SceneChangedMessage("ClubHouse", OnJoin: true),
    };

    /// <summary>Networked-object requests that a hostile or broken game could send, each with its fault.</summary>
    public static TheoryData<byte[], string> BadObjectRequests()
    {
        // Twice the size of a legal message, and the 1000 given to String is above the codec's own
        // limits, so the writer lets through what the decoder has to refuse.
        var w = new PacketWriter(RoomLimits.MaxClientMessageBytes * 2);
        // Writes a call up to its method name and leaves the rest to the caller, including the
        // argument count. That way the count can disagree with what follows. The copy is needed
        // because the next Start reuses the writer.
        byte[] Call(string method, byte target, Action<PacketWriter> arguments)
        {
            w.Start(MessageKind.Call).Int(7).Byte(target).String(method, 1000);
            arguments(w);
            return w.Written.ToArray();
        }
        // In the argument lambdas the first byte is the count and the next one a type.
        // Byte(2).Byte(1).Int(1) announces two arguments but holds one, so reading the second runs
        // past the end. The rotation 0, 0, 0, 2 has length 2 where a rotation must have length 1.
        return new()
        {
            { Call("Go", 0, a => a.Byte(1).Byte(9).Int(1)), "a value of unknown type 9" },
            { Call("Go", 0, a => a.Byte(9)), "a call of 9 arguments, over the limit of 8" },
            { Call("Go", 0, a => a.Byte(2).Byte(1).Int(1)), "a byte past the end of the message" },
            { Call("Go", 0, a => a.Byte(1).Byte(2).Float(float.NaN)), "a number that is not finite" },
            { Call("Go", 0, a => a.Byte(1).Byte(4).String(new string('s', 257), 1000)), "a string of 257 characters, over the limit of 256" },
            { Call("", 0, a => a.Byte(0)), "an empty name" },
            { Call(new string('m', 65), 0, a => a.Byte(0)), "a string of 65 characters, over the limit of 64" },
            { Call("Go", 4, a => a.Byte(0)), "call target 4" },
            { w.Start(MessageKind.SpawnObject).Int(7).String("Ball", 64).Vector(Vector3.Zero).Float(0).Float(0).Float(0).Float(2).Written.ToArray(), "a rotation of length 2" },
            { w.Start(MessageKind.SpawnObject).Int(7).String("Ball\n", 64).Vector(Vector3.Zero).Rotation(Quaternion.Identity).Written.ToArray(), "a string with a control character" },
            { w.Start(MessageKind.Stream).Int(7).Double(1).Block(new byte[RoomLimits.MaxStreamBytes + 1]).Written.ToArray(), "513 bytes, over the limit of 512" },
            { w.Start(MessageKind.Ping).Double(double.PositiveInfinity).Written.ToArray(), "a number that is not finite" },
        };
    }

    [Theory]
    [MemberData(nameof(Requests))]
    public void ARequestReadsBackAsWritten(RoomMessage message) => AssertRoundTrip(message, RoomCodec.DecodeRequest);

    [Theory]
    [MemberData(nameof(FromServer))]
    public void AServerMessageReadsBackAsWritten(RoomMessage message) => AssertRoundTrip(message, RoomCodec.DecodeFromServer);

    [Fact]
    public void TheHelloCarriesTheVersionsAndAnotherProtocolVersionIsStillRecognised()
    {
        var writer = new PacketWriter(RoomLimits.MaxClientMessageBytes);
        var hello = new HelloMessage(RoomLimits.ProtocolVersion, "1", "user", "Ann");
        Assert.Equal(hello, RoomCodec.DecodeHello(RoomCodec.EncodeHello(writer, hello), out _));
        // Copied, because the writer's buffer is used again by later encodings.
        byte[] newer = RoomCodec.EncodeHello(writer, hello with { ProtocolVersion = 9 }).ToArray();
        // A hello of another version decodes instead of giving null, so the caller can tell a
        // different game version from bytes that are no hello at all.
        Assert.Equal(9, RoomCodec.DecodeHello(newer, out _)!.ProtocolVersion);
        Assert.Null(RoomCodec.DecodeHello("HTTP/1.1"u8, out string? fault));
        Assert.Equal("not a golf connection request", fault);
    }

    /// <summary>
    /// Each row must stop at the fault its text names, so the order of the decoder's checks
    /// matters. The row 4, 1, 0 leaves two bytes where a 32-bit number needs four. The string of
    /// 65535 bytes is refused for its length although a single byte follows it, so the limit is
    /// checked before the end of the message.
    /// </summary>
    [Theory]
    [InlineData(new byte[0], "an empty message")]
    [InlineData(new byte[] { 200 }, "a message of unknown kind 200")]
    [InlineData(new byte[] { 64 }, "a message of unknown kind 64")]
    [InlineData(new byte[] { 3, 2 }, "a flag of 2")]
    [InlineData(new byte[] { 4, 1, 0 }, "a 32-bit number past the end of the message")]
    [InlineData(new byte[] { 1, 0 }, "bytes after the end of the message")]
    [InlineData(new byte[] { 2, 0, 2, 0, 0xC0, 0x80, 1, 1, 4, 0, 0, 0, 0, 1, 0, 65 }, "a string that is not UTF-8")]
    [InlineData(new byte[] { 2, 7, 1, 0, 65, 1, 1, 4, 0, 0, 0, 0, 1, 0, 65 }, "join mode 7")]
    [InlineData(new byte[] { 2, 0, 1, 0, 65, 1, 1, 17, 0, 0, 0, 0, 1, 0, 65 }, "a room for 17 players, over the limit of 16")]
    [InlineData(new byte[] { 2, 0, 1, 0, 65, 1, 1, 4, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 65 }, "a player time-to-live of -1 ms, outside 0 to 600000")]
    [InlineData(new byte[] { 2, 0, 1, 0, 65, 1, 1, 4, 0, 0, 0, 0, 1, 0, 7 }, "a string with a control character")]
    [InlineData(new byte[] { 2, 0, 0xFF, 0xFF, 65 }, "a string of 65535 bytes, over the limit of 128 characters")]
    [InlineData(new byte[] { 2, 0, 0, 0, 1, 1, 4, 0, 0, 0, 0, 1, 0, 65 }, "a join by name without a name")]
    [InlineData(new byte[] { 2, 3, 1, 0, 65, 1, 1, 4, 0, 0, 0, 0, 1, 0, 65 }, "a rejoin sent as a join")]
    [InlineData(new byte[] { 6, 1, 0, 65, 3, 0, 0, 0, 1, 2, 3 }, "a field of 16 bytes past the end of the message")]
    public void BytesThatAreNotARequestAreRefusedWithTheFault(byte[] bytes, string expected)
    {
        // Null and a fault text come together; a successful decode gives a message and a null
        // fault, as AssertRoundTrip checks.
        Assert.Null(RoomCodec.DecodeRequest(bytes, out string? fault));
        Assert.Equal(expected, fault);
    }

    /// <summary>
    /// Kept apart from the byte rows above because these requests are built at run time with
    /// PacketWriter, which an attribute cannot hold.
    /// </summary>
    [Theory]
    [MemberData(nameof(BadObjectRequests))]
    public void ANetworkedObjectRequestThatBreaksTheLimitsIsRefusedWithTheFault(byte[] bytes, string expected)
    {
        Assert.Null(RoomCodec.DecodeRequest(bytes, out string? fault));
        Assert.Equal(expected, fault);
    }

    [Fact]
    public void AnOversizedMessageIsRefusedBeforeItIsRead()
    {
        byte[] big = new byte[RoomLimits.MaxClientMessageBytes + 1];
        // A valid kind followed by zeros: if the length were not checked first, the fault would be
        // the one for bytes after the end of the message.
        big[0] = (byte)MessageKind.JoinLobby;
        Assert.Null(RoomCodec.DecodeRequest(big, out string? fault));
        Assert.Equal($"a message of {big.Length} bytes, over the limit of {RoomLimits.MaxClientMessageBytes}", fault);
    }

    /// <summary>
    /// Encodes, decodes and encodes again, then compares the two byte arrays. Comparing the
    /// messages themselves would not do, since default equality compares array members by
    /// reference, and a decoded secret is a different array from the one sent.
    /// </summary>
    private static void AssertRoundTrip(RoomMessage message, DecodeFunc decode)
    {
        // Sized for server messages, as both directions pass through here.
        var writer = new PacketWriter(RoomLimits.MaxServerMessageBytes);
        byte[] written = RoomCodec.Encode(writer, message).ToArray();
        RoomMessage? read = decode(written, out string? fault);
        Assert.Null(fault);
        // Checked apart from the bytes, so that a message decoded as the wrong class fails with a
        // clear report.
        Assert.Equal(message.GetType(), read!.GetType());
        Assert.Equal(written, RoomCodec.Encode(writer, read).ToArray());
    }

    /// <summary>
    /// Func cannot express the out parameter, so the two decoders need a delegate type of their own
    /// to be passed in.
    /// </summary>
    private delegate RoomMessage? DecodeFunc(ReadOnlySpan<byte> data, out string? fault);
}
