namespace Golf.Platform.Online;

/// <summary>The first byte of every room message: what it is. Client requests are below 64, server messages from 64.</summary>
public enum MessageKind : byte
{
    /// <summary>Client: enter the default lobby.</summary>
    JoinLobby = 1,

    /// <summary>Client: join or create a room (by name, at random, or a new one).</summary>
    JoinRoom = 2,

    /// <summary>Client: leave the room, for good or as inactive.</summary>
    LeaveRoom = 3,

    /// <summary>Client: make a player of the room its master client.</summary>
    SetMaster = 4,

    /// <summary>Client (master only): open or close the room to new players.</summary>
    SetRoomOpen = 5,

    /// <summary>Client: come back, on a new connection, to the place held in a room.</summary>
    RejoinRoom = 6,

    /// <summary>Server: the connection was taken.</summary>
    Welcome = 64,

    /// <summary>Server: the client is in the lobby.</summary>
    JoinedLobby = 65,

    /// <summary>Server: the client is in a room; the room's state follows.</summary>
    JoinedRoom = 66,

    /// <summary>Server: a join, a random join or a create failed, with the reason.</summary>
    JoinFailed = 67,

    /// <summary>Server: a player came into the room.</summary>
    PlayerEntered = 68,

    /// <summary>Server: a player left for good or went inactive.</summary>
    PlayerLeft = 69,

    /// <summary>Server: the room has another master client.</summary>
    MasterChanged = 70,

    /// <summary>Server: the room was opened or closed.</summary>
    RoomOpenChanged = 71,

    /// <summary>Server: the client left its room.</summary>
    LeftRoom = 72,

    /// <summary>Server: a request was refused (not possible now, or not allowed), with the reason.</summary>
    Refused = 73,

    /// <summary>Server: why a connection was refused or closed (sent with the refusal or the close).</summary>
    Goodbye = 74,
}
