namespace Golf.Platform.Online;

/// <summary>A decoded room message; <see cref="RoomCodec"/> reads and writes each kind below.</summary>
public abstract record RoomMessage
{
    /// <summary>The kind written as the message's first byte.</summary>
    public abstract MessageKind Kind { get; }
}

/// <summary>The connection request's payload: the protocol and game versions, the user handle and the nickname.</summary>
public sealed record HelloMessage(ushort ProtocolVersion, string GameVersion, string UserId, string NickName);

/// <summary>Client: enter the default lobby.</summary>
public sealed record JoinLobbyMessage : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.JoinLobby;
}

/// <summary>
/// Client: join or create a room; the name is empty for a random join or a room the server names. FormerPlace,
/// when the client holds one, proves the place it left as inactive, so that a fresh join to that room ends it.
/// </summary>
public sealed record JoinRoomMessage(JoinMode Mode, string RoomName, RoomOptions Options, string NickName, RejoinRoomMessage? FormerPlace = null) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.JoinRoom;
}

/// <summary>Client: leave the room, for good or as inactive (keeping the place for the room's time-to-live).</summary>
public sealed record LeaveRoomMessage(bool BecomeInactive) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.LeaveRoom;
}

/// <summary>Client: come back to the place of player ActorId in the room, proving it is the same player with the secret the room gave it.</summary>
public sealed record RejoinRoomMessage(string RoomName, int ActorId, byte[] Secret) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.RejoinRoom;
}

/// <summary>Client: make this player of the room its master client.</summary>
public sealed record SetMasterMessage(int ActorId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.SetMaster;
}

/// <summary>Client (the master): open or close the room to new players.</summary>
public sealed record SetRoomOpenMessage(bool IsOpen) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.SetRoomOpen;
}

/// <summary>Server: the connection was taken.</summary>
public sealed record WelcomeMessage : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Welcome;
}

/// <summary>Server: the client is in the lobby.</summary>
public sealed record JoinedLobbyMessage : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.JoinedLobby;
}

/// <summary>
/// Server: the client is in this room as LocalActor, with the room's options, master and players (active and
/// inactive), and the secret that lets it come back to its place after a drop (sent to this client only).
/// </summary>
public sealed record JoinedRoomMessage(string RoomName, RoomOptions Options, int LocalActor, int MasterActor, IReadOnlyList<RoomPlayerInfo> Players, byte[] RejoinSecret) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.JoinedRoom;
}

/// <summary>Server: the join of this mode failed.</summary>
public sealed record JoinFailedMessage(JoinMode Mode, JoinFailure Failure, string Reason) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.JoinFailed;
}

/// <summary>Server: a player came into the room.</summary>
public sealed record PlayerEnteredMessage(RoomPlayerInfo Player) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.PlayerEntered;
}

/// <summary>Server: a player left; IsInactive when it keeps its place for the room's time-to-live.</summary>
public sealed record PlayerLeftMessage(int ActorId, bool IsInactive) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.PlayerLeft;
}

/// <summary>Server: the room's master client is now this player (0 while no active player is left).</summary>
public sealed record MasterChangedMessage(int ActorId) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.MasterChanged;
}

/// <summary>Server: the room was opened or closed to new players.</summary>
public sealed record RoomOpenChangedMessage(bool IsOpen) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.RoomOpenChanged;
}

/// <summary>Server: the client left its room and is back where it was before joining.</summary>
public sealed record LeftRoomMessage : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.LeftRoom;
}

/// <summary>Server: the request of this kind was refused, with the reason.</summary>
public sealed record RefusedMessage(MessageKind Request, string Reason) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Refused;
}

/// <summary>Server: why it refused or closed the connection, in words the game can show.</summary>
public sealed record GoodbyeMessage(GoodbyeReason Reason, string Text) : RoomMessage
{
    /// <inheritdoc/>
    public override MessageKind Kind => MessageKind.Goodbye;
}
