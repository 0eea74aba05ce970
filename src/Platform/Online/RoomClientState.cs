namespace Golf.Platform.Online;

/// <summary>Where the client is on its way to a room.</summary>
public enum RoomClientState
{
    /// <summary>Not connected.</summary>
    Disconnected,

    /// <summary>Asked the server for a connection.</summary>
    Connecting,

    /// <summary>Connected, outside the lobby and any room.</summary>
    Connected,

    /// <summary>In the default lobby.</summary>
    InLobby,

    /// <summary>Asked to join or make a room.</summary>
    Joining,

    /// <summary>In a room.</summary>
    InRoom,

    /// <summary>Asked to leave its room.</summary>
    Leaving,
}
