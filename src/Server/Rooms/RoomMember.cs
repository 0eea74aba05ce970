namespace Golf.Server.Rooms;

/// <summary>A player of a room: active while its peer is connected and in the room, inactive until its time-to-live ends.</summary>
internal sealed class RoomMember(int actorId, string nickName, string userId, int seat, RoomPeer peer)
{
    public int ActorId { get; } = actorId;

    public string NickName { get; } = nickName;

    /// <summary>The user handle the peer connected with, never sent to other players.</summary>
    public string UserId { get; } = userId;

    public int Seat { get; } = seat;

    /// <summary>The connection while the player is active; null while inactive.</summary>
    public RoomPeer? Peer { get; set; } = peer;

    /// <summary>When an inactive player is removed.</summary>
    public DateTimeOffset InactiveUntil { get; set; }

    public bool IsInactive => Peer is null;

    public Golf.Platform.Online.RoomPlayerInfo Info => new(ActorId, NickName, Seat, IsInactive);
}
