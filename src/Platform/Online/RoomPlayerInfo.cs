namespace Golf.Platform.Online;

/// <summary>A player of a room as the server tells it: its number in the room, nickname, seat (1–4, 5 for the spectator, 0 for none free) and whether it is inactive.</summary>
public sealed record RoomPlayerInfo(int ActorId, string NickName, int Seat, bool IsInactive);
