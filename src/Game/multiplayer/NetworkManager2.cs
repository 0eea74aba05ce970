using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The clubhouse's lobby manager, which the clubhouse menus ask to drop any connection to the multiplayer service
/// before the player goes into a single-player mode. It stays disabled in the clubhouse, so it never connects at the
/// clubhouse's start (the clubhouse's network hub goes online); its call works all the same.
/// </summary>
public sealed class NetworkManager2 : Behaviour
{
    /// <summary>1 while connecting or out of the lobby, 2 in the lobby.</summary>
    public int HasJoinedLobby;

    /// <summary>Leaves the room (keeping this player's place for its time-to-live), disconnects from the multiplayer service and marks the lobby as not joined; with no connection only the mark changes.</summary>
    public void DisconnectFromServer()
    {
        NetworkManager3.LeaveAndDisconnect(Context.Rooms);
        HasJoinedLobby = 1;
    }
}
