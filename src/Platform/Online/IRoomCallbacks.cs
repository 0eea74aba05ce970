namespace Golf.Platform.Online;

/// <summary>
/// What the room client tells the game, on the main thread while it is polled; a behaviour registers while it is
/// enabled (<see cref="RoomClient.AddCallbacks"/>) and implements only what it needs.
/// </summary>
public interface IRoomCallbacks
{
    /// <summary>The server took the connection.</summary>
    void OnConnected() { }

    /// <summary>The client is in the default lobby.</summary>
    void OnJoinedLobby() { }

    /// <summary>The client is in a room (<see cref="RoomClient.Room"/>), its players and master known.</summary>
    void OnJoinedRoom() { }

    /// <summary>A join by name, or a create, failed; message says why in words the game can show.</summary>
    void OnJoinRoomFailed(JoinFailure failure, string message) { }

    /// <summary>A random join found no room.</summary>
    void OnJoinRandomFailed(JoinFailure failure, string message) { }

    /// <summary>The client left its room.</summary>
    void OnLeftRoom() { }

    /// <summary>A player came into the room, or came back to the place it held as inactive (the same player, no longer inactive).</summary>
    void OnPlayerEntered(RoomPlayer player) { }

    /// <summary>A player left: for good, or as inactive (keeping its place for the room's time-to-live). The master is already the new one.</summary>
    void OnPlayerLeft(RoomPlayer player, bool isInactive) { }

    /// <summary>The room has a new master client.</summary>
    void OnMasterChanged(RoomPlayer master) { }

    /// <summary>The connection ended, or could not be made; <see cref="RoomClient.DisconnectReason"/> has the server's words where it gave any.</summary>
    void OnDisconnected(DisconnectCause cause) { }
}
