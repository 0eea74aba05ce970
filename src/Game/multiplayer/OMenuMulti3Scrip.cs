using Golf.Platform.Core;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The room page. Each time it is shown it starts on its first screen; once the hub says this player has settled in
/// the room, the leader (seat 1) gets the round's options and the counts, anybody else the message that the leader
/// starts the round. Every frame it shows how many players and spectators the room holds.
/// </summary>
public sealed class OMenuMulti3Scrip : Behaviour
{
    /// <summary>The object carrying the clubhouse hub.</summary>
    [WiredTo("NetworkManager")] public GameObject? NetworkManagerLobby;

    // Scene references: the two screens.
    public GameObject? Screen1, Screen2;

    /// <summary>The hub's message that this player is joining the room.</summary>
    [WiredTo("MultiMenuConnectingToRoomMessage")] public GameObject? ConnectingMessage;

    /// <summary>What shows on the way to the course: the loading logo.</summary>
    [WiredTo("MultiLoadingLogoParent")] public GameObject? TextHeadingToCourse;

    // Scene references: the pin choice and the message shown in its place while the notice board sets the pins.
    public GameObject? PinLocationButton, PinLocationValue, PinLocationMessage;

    // Scene references: the leader's options (under Parent), the counts and the members' message.
    public GameObject? Parent, ButtonProfessional, ButtonAmateur, ButtonRidoRivadNormal, ButtonRidoRivadMirrored;
    public GameObject? CurrentPlayers, CurrentPlayersValue, CurrentSpectators, CurrentSpectatorsValue, MessageWaitingForLeader;

    /// <summary>1 once this showing's wait for the room has ended.</summary>
    public int checkonce;

    /// <summary>The counts shown: the room's players without the spectator, and its spectators.</summary>
    public int CurrentPlayersInRoom, CurrentSpectatorsInRoom;

    private NetworkManager3? Hub => NetworkManagerLobby?.GetComponent<NetworkManager3>();

    /// <inheritdoc />
    protected override void OnEnabled()
    {
        Screen1?.SwitchOn();
        Screen2?.SwitchOff();
        ConnectingMessage?.SwitchOff();
        TextHeadingToCourse?.SwitchOff();
        checkonce = 0;
        if (StoredKeys.HolePosition.Get(Context.Prefs) != 0) return;
        PinLocationButton?.SwitchOn();
        PinLocationValue?.SwitchOn();
        PinLocationMessage?.SwitchOff();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Hub is not { } hub) return;
        if (checkonce == 0 && hub.HasJoinedRoom == 1)
        {
            checkonce = 1;
            ConnectingMessage?.SwitchOff();
            bool leader = StoredKeys.MultiSpawnPoint.Get(Context.Prefs) == 1;
            // The options show for the leader, also one who was a member of an earlier room, and go for anybody else.
            Parent?.Switch(leader);
            if (leader)
            {
                foreach (GameObject? shown in new[] { ButtonProfessional, ButtonAmateur, ButtonRidoRivadNormal, ButtonRidoRivadMirrored, CurrentPlayers, CurrentPlayersValue, CurrentSpectatorsValue, CurrentSpectators })
                    shown?.SwitchOn();
            }
            MessageWaitingForLeader?.Switch(!leader);
        }
        hub.CheckPlayersLatest();
        CurrentPlayersInRoom = hub.numberPlayers;
        CurrentSpectatorsInRoom = hub.numberObservers;
        Write(CurrentPlayersValue, CurrentPlayersInRoom);
        Write(CurrentSpectatorsValue, CurrentSpectatorsInRoom);
    }

    private static void Write(GameObject? value, int count)
    {
        if (value?.GetComponent<TextPanel>() is { } text) text.Text = count.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
