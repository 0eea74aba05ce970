namespace Golf.Platform.Online;

/// <summary>A player of the client's room: its number in the room, nickname, seat (1–4, 5 for the spectator, 0 when none was free) and whether it is inactive.</summary>
public sealed class RoomPlayer
{
    internal RoomPlayer(RoomPlayerInfo info, bool isLocal)
    {
        ActorId = info.ActorId;
        NickName = info.NickName;
        Seat = info.Seat;
        IsInactive = info.IsInactive;
        IsLocal = isLocal;
    }

    /// <summary>The player's number in the room, from 1, never reused in it.</summary>
    public int ActorId { get; }

    /// <summary>The nickname, unique in the room (a duplicate gets " 2", " 3" ...; "Spectator" is never changed).</summary>
    public string NickName { get; }

    /// <summary>The seat the server gave: the lowest free of 1–4, 5 for "Spectator", 0 when every seat was held.</summary>
    public int Seat { get; }

    /// <summary>True while the player has left as inactive or dropped, and keeps its place for the room's time-to-live.</summary>
    public bool IsInactive { get; internal set; }

    /// <summary>True for this game's own player.</summary>
    public bool IsLocal { get; }

    /// <inheritdoc/>
    public override string ToString() => $"{NickName} (#{ActorId}, seat {Seat}{(IsInactive ? ", inactive" : "")})";
}
