namespace Golf.Server.Rooms;

/// <summary>The room server's figures at one moment, as the status page shows them.</summary>
public sealed record RoomStatus(
    int Peers, int Rooms, int Players, int InactivePlayers,
    long Connections, long ConnectionsRefused, long Closed, long MessagesIn, long MessagesOut, long Dropped, long RateLimited, long Refusals, long RoomsMade, long RoomsRemoved);
