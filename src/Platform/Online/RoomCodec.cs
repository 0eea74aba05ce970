/*
 * Turns room messages into bytes and back for both ends of a connection. A connection request has
 * its own pair, EncodeHello and DecodeHello; every other message goes through Encode and comes
 * back through DecodeRequest or DecodeFromServer, depending on which side sent it. Fields carry no
 * names, so each read must follow the order and limits of its write. The read helpers share one
 * reader by reference, mark it failed on a broken rule and still return a value; Checked then
 * turns a failed reader into null and a fault. Encoding, by contrast, can throw on values that do
 * not fit.
 */
namespace Golf.Platform.Online;

/// <summary>
/// The one encoder and decoder of the room protocol, used by the client and the server alike. Decoding never
/// throws: bytes that are not a whole, well-formed message of an expected kind give null and the fault.
/// </summary>
public static class RoomCodec
{
    /// <summary>
    /// Fixed prefix of a connection request: the four ASCII bytes 47 4F 4C 46 in hex, written
    /// without a length because DecodeHello knows how many to expect.
    /// </summary>
    private static ReadOnlySpan<byte> Magic => "GOLF"u8;

    /// <summary>Writes the connection request's payload.</summary>
    public static ReadOnlySpan<byte> EncodeHello(PacketWriter writer, HelloMessage hello)
    {
        // A connection request has no message kind in front, so the writer is cleared here rather
        // than started with a kind as in Encode.
        writer.Clear();
        foreach (byte b in Magic) writer.Byte(b);
        // The version comes straight after the prefix, ahead of the strings, because DecodeHello
        // must be able to read it before it knows whether it understands the rest.
        writer.UShort(hello.ProtocolVersion)
            .String(hello.GameVersion, RoomLimits.MaxGameVersionChars)
            .String(hello.UserId, RoomLimits.MaxUserIdChars)
            .String(hello.NickName, RoomLimits.MaxNickNameChars);
        return writer.Written;
    }

    /// <summary>
    /// Reads a connection request's payload. Returns null with the fault when it is not one; a request of another
    /// protocol version gives a hello with only that version filled in, so that the server can name it in its refusal.
    /// </summary>
    public static HelloMessage? DecodeHello(ReadOnlySpan<byte> data, out string? fault)
    {
        var reader = new PacketReader(data);
        // A wrong byte marks the reader failed but does not leave the loop; the Failed test below
        // keeps such data from being taken for a request of another version.
        foreach (byte b in Magic)
            if (reader.Byte() != b) reader.Fail("not a golf connection request");
        ushort version = reader.UShort();
        // Returns before the strings are read, since another version may lay them out differently.
        // Bytes after the version are not looked at, and the fault is null, so a caller must
        // compare ProtocolVersion itself: a non-null hello does not mean a matching version.
        if (!reader.Failed && version != RoomLimits.ProtocolVersion)
        {
            fault = null;
            return new HelloMessage(version, "", "", "");
        }
        // C# evaluates arguments from left to right, so their order here is the order on the wire.
        // The same holds for the constructor calls in both decoding switches.
        var hello = new HelloMessage(version,
            reader.String(RoomLimits.MaxGameVersionChars, noControls: true),
            reader.String(RoomLimits.MaxUserIdChars, noControls: true),
            NickName(ref reader));
        if (hello.GameVersion.Length == 0) reader.Fail("no game version");
        // No data is passed because hello is never null here, so Checked cannot reach the branch
        // that names an unknown kind.
        return Checked(hello, ref reader, out fault);
    }

    /// <summary>Writes a message; the span is the writer's and valid until its next use.</summary>
    public static ReadOnlySpan<byte> Encode(PacketWriter writer, RoomMessage message)
    {
        // The kind goes first, as both decoders pick the message type from the first byte.
        // Messages without fields, such as LeftRoomMessage, need no case below. The switch has no
        // default, so a new message with fields needs its own case or it would go out without
        // them.
        writer.Start(message.Kind);
        switch (message)
        {
            case JoinRoomMessage join:
                writer.Byte((byte)join.Mode).String(join.RoomName, RoomLimits.MaxRoomNameChars);
                WriteOptions(writer, join.Options);
                // The flag tells ReadJoin whether a former place follows; without one, the message
                // ends at the flag.
                writer.String(join.NickName, RoomLimits.MaxNickNameChars).Bool(join.FormerPlace is not null);
                if (join.FormerPlace is { } former) WritePlace(writer, former);
                break;
            case RejoinRoomMessage rejoin: WritePlace(writer, rejoin); break;
            case LeaveRoomMessage leave: writer.Bool(leave.BecomeInactive); break;
            case SetMasterMessage master: writer.Int(master.ActorId); break;
            case SetRoomOpenMessage open: writer.Bool(open.IsOpen); break;
            case JoinedRoomMessage joined:
                writer.String(joined.RoomName, RoomLimits.MaxRoomNameChars);
                WriteOptions(writer, joined.Options);
                // The count travels in one byte. The checked cast throws an OverflowException for
                // 256 players, where a plain cast could wrap to 0 and leave the player records to
                // be misread as the secret.
                writer.Int(joined.LocalActor).Int(joined.MasterActor).Byte(checked((byte)joined.Players.Count));
                foreach (RoomPlayerInfo player in joined.Players) WritePlayer(writer, player);
                writer.Bytes(Secret(joined.RejoinSecret));
                break;
            case JoinFailedMessage failed: writer.Byte((byte)failed.Mode).Byte((byte)failed.Failure).String(failed.Reason, RoomLimits.MaxReasonChars); break;
            case PlayerEnteredMessage entered: WritePlayer(writer, entered.Player); break;
            case PlayerLeftMessage left: writer.Int(left.ActorId).Bool(left.IsInactive); break;
            case MasterChangedMessage changed: writer.Int(changed.ActorId); break;
            case RoomOpenChangedMessage open: writer.Bool(open.IsOpen); break;
            case RefusedMessage refused: writer.Byte((byte)refused.Request).String(refused.Reason, RoomLimits.MaxReasonChars); break;
            case GoodbyeMessage goodbye: writer.Byte((byte)goodbye.Reason).String(goodbye.Text, RoomLimits.MaxReasonChars); break;
            case SpawnObjectMessage spawn:
                writer.Int(spawn.ObjectId).String(spawn.Template, RoomLimits.MaxTemplateNameChars).Vector(spawn.Position).Rotation(spawn.Rotation);
                break;
            // Differs from the spawn request by the owner's actor number, placed between the
            // object id and the template name.
            case ObjectSpawnedMessage spawned:
                writer.Int(spawned.ObjectId).Int(spawned.OwnerActor).String(spawned.Template, RoomLimits.MaxTemplateNameChars).Vector(spawned.Position).Rotation(spawned.Rotation);
                break;
            case DestroyObjectMessage destroy: writer.Int(destroy.ObjectId); break;
            case ObjectDestroyedMessage destroyed: writer.Int(destroyed.ObjectId); break;
            case DestroyPlayerObjectsMessage destroy: writer.Int(destroy.ActorId); break;
            case PlayerObjectsDestroyedMessage destroyed: writer.Int(destroyed.ActorId); break;
            case CallMessage call:
                writer.Int(call.ObjectId).Byte((byte)call.Target).String(call.Method, RoomLimits.MaxMethodNameChars);
                WireValues.WriteArguments(writer, call.Arguments);
                break;
            // Carries the sender's actor number where the request carries its target, so the two
            // call layouts are not interchangeable.
            case CallRelayedMessage call:
                writer.Int(call.ObjectId).Int(call.SenderActor).String(call.Method, RoomLimits.MaxMethodNameChars);
                WireValues.WriteArguments(writer, call.Arguments);
                break;
            case StreamMessage stream: writer.Int(stream.ObjectId).Double(stream.SentTime).Block(stream.Record); break;
            // Same fields as StreamMessage; only the kind byte tells the two apart, and each
            // decoder accepts just its own one.
            case StreamRelayedMessage stream: writer.Int(stream.ObjectId).Double(stream.SentTime).Block(stream.Record); break;
            case PingMessage ping: writer.Double(ping.ClientTime); break;
            // Both times are doubles, so swapping them here or in DecodeFromServer would still
            // decode without a fault, but with the wrong values.
            case PongMessage pong: writer.Double(pong.ClientTime).Double(pong.ServerTime); break;
            case LoadSceneMessage load: writer.String(load.SceneName, RoomLimits.MaxSceneNameChars); break;
            case SceneChangedMessage scene: writer.String(scene.SceneName, RoomLimits.MaxSceneNameChars).Bool(scene.OnJoin); break;
            case VoiceMessage voice: writer.Int(voice.Sequence).Block(voice.Frame); break;
            case VoiceRelayedMessage voice: writer.Int(voice.SpeakerActor).Int(voice.Sequence).Block(voice.Frame); break;
        }
        return writer.Written;
    }

    /// <summary>Reads a message a client sent (a request); null with the fault for anything else.</summary>
    public static RoomMessage? DecodeRequest(ReadOnlySpan<byte> data, out string? fault)
    {
        // The size is tested before anything is parsed. A message of exactly the limit passes; one
        // byte more is refused.
        if (data.Length > RoomLimits.MaxClientMessageBytes)
        {
            fault = $"a message of {data.Length} bytes, over the limit of {RoomLimits.MaxClientMessageBytes}";
            return null;
        }
        var reader = new PacketReader(data);
        // Only kinds a client may send are listed. A server kind such as Welcome falls to the last
        // arm and is refused as unknown, even though DecodeFromServer accepts it. Stream records
        // are copied with ToArray, so the message owns its bytes after the caller's buffer is
        // reused.
        RoomMessage? message = (MessageKind)reader.Byte() switch
        {
            MessageKind.JoinLobby => new JoinLobbyMessage(),
            MessageKind.JoinRoom => ReadJoin(ref reader),
            MessageKind.RejoinRoom => ReadPlace(ref reader),
            MessageKind.LeaveRoom => new LeaveRoomMessage(reader.Bool()),
            MessageKind.SetMaster => new SetMasterMessage(reader.Int()),
            MessageKind.SetRoomOpen => new SetRoomOpenMessage(reader.Bool()),
            MessageKind.SpawnObject => new SpawnObjectMessage(reader.Int(), Name(ref reader, RoomLimits.MaxTemplateNameChars), reader.Vector(), reader.Rotation()),
            MessageKind.DestroyObject => new DestroyObjectMessage(reader.Int()),
            MessageKind.DestroyPlayerObjects => new DestroyPlayerObjectsMessage(reader.Int()),
            MessageKind.Call => new CallMessage(reader.Int(), ReadTarget(ref reader), Name(ref reader, RoomLimits.MaxMethodNameChars), WireValues.ReadArguments(ref reader)),
            MessageKind.Stream => new StreamMessage(reader.Int(), reader.Double(), reader.Block(RoomLimits.MaxStreamBytes).ToArray()),
            MessageKind.Ping => new PingMessage(reader.Double()),
            MessageKind.LoadScene => new LoadSceneMessage(Name(ref reader, RoomLimits.MaxSceneNameChars)),
            MessageKind.Voice => new VoiceMessage(reader.Int(), VoiceFrame(ref reader)),
            _ => null,
        };
        // The data is passed along so that the fault can quote the first byte of an unknown kind.
        return Checked(message, ref reader, out fault, data);
    }

    /// <summary>Reads a message the server sent; null with the fault for anything else.</summary>
    public static RoomMessage? DecodeFromServer(ReadOnlySpan<byte> data, out string? fault)
    {
        if (data.Length > RoomLimits.MaxServerMessageBytes)
        {
            fault = $"a message of {data.Length} bytes, over the limit of {RoomLimits.MaxServerMessageBytes}";
            return null;
        }
        var reader = new PacketReader(data);
        // The counterpart of the switch in DecodeRequest, for kinds the server sends. Reasons and
        // goodbye texts are read with control characters allowed, while template, method and scene
        // names go through Name, which refuses them.
        RoomMessage? message = (MessageKind)reader.Byte() switch
        {
            MessageKind.Welcome => new WelcomeMessage(),
            MessageKind.JoinedLobby => new JoinedLobbyMessage(),
            MessageKind.JoinedRoom => ReadJoined(ref reader),
            MessageKind.JoinFailed => new JoinFailedMessage(ReadMode(ref reader), ReadFailure(ref reader), reader.String(RoomLimits.MaxReasonChars, noControls: false)),
            MessageKind.PlayerEntered => new PlayerEnteredMessage(ReadPlayer(ref reader)),
            MessageKind.PlayerLeft => new PlayerLeftMessage(reader.Int(), reader.Bool()),
            MessageKind.MasterChanged => new MasterChangedMessage(reader.Int()),
            MessageKind.RoomOpenChanged => new RoomOpenChangedMessage(reader.Bool()),
            MessageKind.LeftRoom => new LeftRoomMessage(),
            MessageKind.Refused => new RefusedMessage((MessageKind)reader.Byte(), reader.String(RoomLimits.MaxReasonChars, noControls: false)),
            MessageKind.Goodbye => new GoodbyeMessage(ReadGoodbye(ref reader), reader.String(RoomLimits.MaxReasonChars, noControls: false)),
            MessageKind.ObjectSpawned => new ObjectSpawnedMessage(reader.Int(), reader.Int(), Name(ref reader, RoomLimits.MaxTemplateNameChars), reader.Vector(), reader.Rotation()),
            MessageKind.ObjectDestroyed => new ObjectDestroyedMessage(reader.Int()),
            MessageKind.PlayerObjectsDestroyed => new PlayerObjectsDestroyedMessage(reader.Int()),
            MessageKind.CallRelayed => new CallRelayedMessage(reader.Int(), reader.Int(), Name(ref reader, RoomLimits.MaxMethodNameChars), WireValues.ReadArguments(ref reader)),
            MessageKind.StreamRelayed => new StreamRelayedMessage(reader.Int(), reader.Double(), reader.Block(RoomLimits.MaxStreamBytes).ToArray()),
            MessageKind.Pong => new PongMessage(reader.Double(), reader.Double()),
            MessageKind.SceneChanged => new SceneChangedMessage(Name(ref reader, RoomLimits.MaxSceneNameChars), reader.Bool()),
            MessageKind.VoiceRelayed => new VoiceRelayedMessage(reader.Int(), reader.Int(), VoiceFrame(ref reader)),
            _ => null,
        };
        return Checked(message, ref reader, out fault, data);
    }

    /// <summary>
    /// The last step of each decoder, and the reason the read helpers may return odd values after a
    /// failure: nothing built from a failed reader gets past here.
    /// </summary>
    private static T? Checked<T>(T? message, ref PacketReader reader, out string? fault, ReadOnlySpan<byte> data = default) where T : class
    {
        // Tested before the reader, because an unknown kind usually leaves its payload unread and
        // would otherwise be reported as having bytes after its end.
        if (message is null)
        {
            fault = data.IsEmpty ? "an empty message" : $"a message of unknown kind {data[0]}";
            return null;
        }
        // A reader without a fault of its own can still end uncleanly when bytes are left over,
        // for instance a LeaveRoom message with one byte after its flag. That is refused too, with
        // the general text.
        if (!reader.EndedCleanly)
        {
            fault = reader.Fault ?? "bytes after the end of the message";
            return null;
        }
        fault = null;
        return message;
    }

    /// <summary>
    /// Reads what the JoinRoomMessage case of Encode writes, then holds the name against the mode:
    /// JoinOrCreate needs one, JoinRandom must have an empty one.
    /// </summary>
    private static JoinRoomMessage ReadJoin(ref PacketReader reader)
    {
        JoinMode mode = ReadMode(ref reader);
        string name = reader.String(RoomLimits.MaxRoomNameChars, noControls: false);
        RoomOptions options = ReadOptions(ref reader);
        string nick = NickName(ref reader);
        if (mode == JoinMode.JoinOrCreate && name.Length == 0) reader.Fail("a join by name without a name");
        if (mode == JoinMode.JoinRandom && name.Length > 0) reader.Fail("a random join with a name");
        // Rejoin is a defined mode, so ReadMode lets it through, as a JoinFailedMessage may carry
        // it. A request to rejoin has its own kind, RejoinRoom, and is refused in this form.
        if (mode == JoinMode.Rejoin) reader.Fail("a rejoin sent as a join");
        RejoinRoomMessage? former = reader.Bool() ? ReadPlace(ref reader) : null;
        return new JoinRoomMessage(mode, name, options, nick, former);
    }

    private static JoinedRoomMessage ReadJoined(ref PacketReader reader)
    {
        string name = reader.String(RoomLimits.MaxRoomNameChars, noControls: false);
        RoomOptions options = ReadOptions(ref reader);
        int local = reader.Int(), master = reader.Int();
        int count = reader.Byte();
        // A count over the limit fails the reader, so the loop below does not run at all. The loop
        // also stops after the first bad player instead of going on through the claimed count.
        if (count > RoomLimits.MaxPlayersPerRoom) reader.Fail($"a room of {count} players");
        var players = new List<RoomPlayerInfo>();
        for (int i = 0; i < count && !reader.Failed; i++) players.Add(ReadPlayer(ref reader));
        return new JoinedRoomMessage(name, options, local, master, players, reader.Bytes(RoomLimits.RejoinSecretBytes));
    }

    /// <summary>
    /// Used both for a whole rejoin request and for the former place inside a join, so a change of
    /// layout affects both messages and must be matched in ReadPlace.
    /// </summary>
    private static void WritePlace(PacketWriter writer, RejoinRoomMessage place) =>
        writer.String(place.RoomName, RoomLimits.MaxRoomNameChars).Int(place.ActorId).Bytes(Secret(place.Secret));

    private static RejoinRoomMessage ReadPlace(ref PacketReader reader) =>
        new(reader.String(RoomLimits.MaxRoomNameChars, noControls: false), reader.Int(), reader.Bytes(RoomLimits.RejoinSecretBytes));

    /// <summary>
    /// The reader takes a fixed number of bytes for the secret, so one of another length would make
    /// the message unreadable at the far end. It throws at the sender instead.
    /// </summary>
    private static ReadOnlySpan<byte> Secret(byte[] secret) => secret.Length == RoomLimits.RejoinSecretBytes
        ? secret
        : throw new ArgumentException($"a rejoin secret of {secret.Length} bytes, not {RoomLimits.RejoinSecretBytes}", nameof(secret));

    /// <summary>
    /// The player limit is sent as one byte; a value outside 0 to 255 throws rather than being cut
    /// down to a different limit.
    /// </summary>
    private static void WriteOptions(PacketWriter writer, RoomOptions options) =>
        writer.Bool(options.IsVisible).Bool(options.IsOpen).Byte(checked((byte)options.MaxPlayers)).Int(options.PlayerTtlMs);

    private static RoomOptions ReadOptions(ref PacketReader reader)
    {
        // Initializer members are assigned in the order written, so this order must stay that of
        // WriteOptions. Sorting them would exchange fields on the wire.
        var options = new RoomOptions { IsVisible = reader.Bool(), IsOpen = reader.Bool(), MaxPlayers = reader.Byte(), PlayerTtlMs = reader.Int() };
        if (options.MaxPlayers > RoomLimits.MaxPlayersPerRoom) reader.Fail($"a room for {options.MaxPlayers} players, over the limit of {RoomLimits.MaxPlayersPerRoom}");
        // Both ends of the range are allowed: 0 and MaxPlayerTtlMs pass, -1 fails.
        if (options.PlayerTtlMs is < 0 or > RoomLimits.MaxPlayerTtlMs) reader.Fail($"a player time-to-live of {options.PlayerTtlMs} ms, outside 0 to {RoomLimits.MaxPlayerTtlMs}");
        return options;
    }

    private static void WritePlayer(PacketWriter writer, RoomPlayerInfo player) =>
        writer.Int(player.ActorId).String(player.NickName, RoomLimits.MaxNickNameChars).Byte((byte)player.Seat).Bool(player.IsInactive);

    private static RoomPlayerInfo ReadPlayer(ref PacketReader reader)
    {
        var player = new RoomPlayerInfo(reader.Int(), NickName(ref reader), reader.Byte(), reader.Bool());
        // SpectatorSeat is the highest seat number allowed, and it passes itself.
        if (player.Seat > RoomLimits.SpectatorSeat) reader.Fail($"seat {player.Seat}");
        return player;
    }

    private static string NickName(ref PacketReader reader)
    {
        string nick = reader.String(RoomLimits.MaxNickNameChars, noControls: true);
        // A nickname of three spaces trims to nothing and fails, but one with spaces around it is
        // returned untrimmed. Testing Failed first keeps a string that could not be read from
        // being reported as empty.
        if (!reader.Failed && nick.Trim().Length == 0) reader.Fail("an empty nickname");
        return nick;
    }

    /// <summary>A name of a template, method or scene: not empty, no control characters.</summary>
    private static string Name(ref PacketReader reader, int maxChars)
    {
        string name = reader.String(maxChars, noControls: true);
        // Only the length counts here: unlike a nickname, a name made of spaces passes.
        if (!reader.Failed && name.Length == 0) reader.Fail("an empty name");
        return name;
    }

    /// <summary>An encoded voice frame: 1 to <see cref="RoomLimits.MaxVoiceFrameBytes"/> bytes.</summary>
    private static byte[] VoiceFrame(ref PacketReader reader)
    {
        byte[] frame = reader.Block(RoomLimits.MaxVoiceFrameBytes).ToArray();
        // A stream record has no such minimum; only voice frames must hold at least one byte.
        if (!reader.Failed && frame.Length == 0) reader.Fail("an empty voice frame");
        return frame;
    }

    private static RemoteTarget ReadTarget(ref PacketReader reader)
    {
        byte target = reader.Byte();
        // A cast from byte to an enum accepts any number, so the value is checked against the
        // declared members. An undefined one is still returned, but the failed reader makes the
        // decoder give null.
        if (!Enum.IsDefined((RemoteTarget)target)) reader.Fail($"call target {target}");
        return (RemoteTarget)target;
    }

    /// <summary>
    /// Serves join requests and join failures alike, so rules that hold for only one of them belong
    /// in the caller, as in ReadJoin.
    /// </summary>
    private static JoinMode ReadMode(ref PacketReader reader)
    {
        byte mode = reader.Byte();
        if (!Enum.IsDefined((JoinMode)mode)) reader.Fail($"join mode {mode}");
        return (JoinMode)mode;
    }

    /// <summary>
    /// Refuses undefined failure codes, so code that handles a decoded JoinFailedMessage meets only
    /// declared members.
    /// </summary>
    private static JoinFailure ReadFailure(ref PacketReader reader)
    {
        byte failure = reader.Byte();
        if (!Enum.IsDefined((JoinFailure)failure)) reader.Fail($"join failure {failure}");
        return (JoinFailure)failure;
    }

    /// <summary>
    /// An undefined reason fails the whole goodbye, its text included, so a new reason must be
    /// known to the receiving side before it is sent.
    /// </summary>
    private static GoodbyeReason ReadGoodbye(ref PacketReader reader)
    {
        byte reason = reader.Byte();
        if (!Enum.IsDefined((GoodbyeReason)reason)) reader.Fail($"goodbye reason {reason}");
        return (GoodbyeReason)reason;
    }
}
