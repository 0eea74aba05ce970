using Golf.Platform.Core;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The clubhouse's lobby manager, which the clubhouse menus ask to drop any connection to the multiplayer service.
/// Of it only that call exists yet; the lobby, its rooms and its seats come with online play. It stays disabled in
/// the clubhouse, so it never connects at the clubhouse's start; its call works all the same.
/// </summary>
public sealed class NetworkManager2 : Behaviour
{
    /// <summary>Leaves the room, disconnects from the multiplayer service and marks the lobby as not joined; safe to call with no connection, which until online play exists is always the case.</summary>
    public void DisconnectFromServer()
    {
        // Nothing is connected before online play exists: there is no room to leave and no service to drop.
    }
}
