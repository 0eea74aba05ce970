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

    /// <summary>Client: a networked object of mine was made (its number, template and pose).</summary>
    SpawnObject = 16,

    /// <summary>Client: destroy a networked object (the owner's, or any on the master).</summary>
    DestroyObject = 17,

    /// <summary>Client: destroy every networked object of a player (one's own, or another's on the master).</summary>
    DestroyPlayerObjects = 18,

    /// <summary>Client: a remote call through a networked object, to its targets.</summary>
    Call = 19,

    /// <summary>Client (sequenced channel): the owner's streamed record of one of its objects.</summary>
    Stream = 20,

    /// <summary>Client: asks the server's time, to estimate the service time.</summary>
    Ping = 21,

    /// <summary>Client (master only): every player of the room loads this scene.</summary>
    LoadScene = 22,

    /// <summary>Client (unreliable channel): one encoded frame of this player's voice.</summary>
    Voice = 23,

    /// <summary>Server: a networked object was made, or is in the room's cache for a joiner.</summary>
    ObjectSpawned = 96,

    /// <summary>Server: a networked object was destroyed.</summary>
    ObjectDestroyed = 97,

    /// <summary>Server: every networked object of a player was destroyed.</summary>
    PlayerObjectsDestroyed = 98,

    /// <summary>Server: a remote call, with its sender (live, or buffered for a joiner).</summary>
    CallRelayed = 99,

    /// <summary>Server (sequenced channel): an owner's streamed record.</summary>
    StreamRelayed = 100,

    /// <summary>Server: the answer to a ping, with the server's time.</summary>
    Pong = 101,

    /// <summary>Server: the room's scene, to load (when the master loads one, or on joining).</summary>
    SceneChanged = 102,

    /// <summary>Server (unreliable channel): one encoded frame of another player's voice, with its speaker.</summary>
    VoiceRelayed = 103,
}
