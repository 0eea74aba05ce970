using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The first online page's wait for the lobby: each time the page is shown the private-match button is back and the
/// hub's lobby states are cleared; then, once, either the lobby is reached and the room-name keyboard takes the
/// page's place, or the connection failed and the page says so.
/// </summary>
public sealed class OMenuMulti1Script : Behaviour
{
    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    // Scene references: the private-match button, the connecting and failure messages, this page and the keyboard page.
    public GameObject? ButtonPrivateMatch, ConnectingMessage, ConnectingMessageFailed, MultiMenu1, MultiMenu2;

    /// <summary>1 once this showing's wait has ended, either way.</summary>
    public int checkonce;

    private NetworkManager3? Hub => NetworkManagerLobby?.GetComponent<NetworkManager3>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        checkonce = 0;
        ButtonPrivateMatch?.SwitchOn();
        ConnectingMessageFailed?.SwitchOff();
        if (Hub is not { } hub) return;
        hub.HasFailedLobby = 0;
        hub.HasJoinedLobby = 0;
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (checkonce != 0 || Hub is not { } hub) return;
        if (hub.HasJoinedLobby == 2)
        {
            checkonce = 1;
            MultiMenu2?.SwitchOn();
            MultiMenu1?.SwitchOff();
        }
        if (hub.HasFailedLobby == 2)
        {
            checkonce = 1;
            ConnectingMessage?.SwitchOff();
            ConnectingMessageFailed?.SwitchOn();
            hub.HasFailedLobby = 0;
        }
    }
}
