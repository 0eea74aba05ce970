using Golf.Platform.Core;
using Golf.Platform.Scenes;

namespace Golf.Game.Multiplayer;

/// <summary>The private-match button: goes online through the clubhouse hub, shows that it is connecting and hides itself.</summary>
public sealed class OMenuMultiPrivateMatchv2 : MultiMenuButton
{
    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    // Scene references: the connecting message and this button.
    public GameObject? MultiConnectingToLobby, ThisButton;

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        base.OnEnabled();
        MultiConnectingToLobby?.SwitchOff();
    }

    /// <summary><c>MultiMatchMode</c> 1, the hub connects, the connecting message shows and the button goes.</summary>
    public void Pressed()
    {
        SelectPress();
        StoredKeys.MultiMatchMode.Set(Context.Prefs, 1);
        NetworkManagerLobby?.GetComponent<NetworkManager3>()?.ConnectToServer();
        MultiConnectingToLobby?.SwitchOn();
        ThisButton?.SwitchOff();
    }
}
