using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Application;
using Golf.Game.Scenes.Kit;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse's online pieces: the network hub (with the lobby manager the menus disconnect, disabled so that the
/// clubhouse never connects by itself) and the headset pause it switches off, the places of the four seats and the
/// spectator's before the desk and the player's usual place, the status
/// line of online play with the messages of joining a room above the desk's boards, and the loading logo the other
/// players see while the host's course loads.
/// </summary>
internal static class ClubHouseOnlineBuilder
{
    // The seats stand in a row a step before the arrival spot; the spectator watches from behind them.
    private static readonly Vector3[] Seats =
    {
        new(-1.5f, 0f, 0.3f), new(-0.5f, 0f, 0.3f), new(0.5f, 0f, 0.3f), new(1.5f, 0f, 0.3f), new(0f, 0f, -1.2f),
    };

    /// <summary>Builds the hub at the arrival spot, its seats and messages on the desk's menu, and the logo before head; returns the hub's object.</summary>
    public static GameObject Build(SceneKit kit, GameObject clubHouseMenu, GameObject player, GameObject head)
    {
        GameObject hub = kit.Add(null, "NetworkManager", new Vector3(0f, 1.6f, 0f));
        hub.Add(new NetworkManager2 { Enabled = false });
        // The menus the hub switches as a player joins a room or comes back to it: the room page's headings of the leader
        // and the members, the room-name keyboard, and the start that goes as the round loads.
        GameObject? Menu(string name) => clubHouseMenu.Transform.FindDeep(name)?.GameObject;
        GameObject? leader = Menu("MultiMenuRoomLeader"), member = Menu("MultiMenuRoomTeamMember");
        hub.Add(new NetworkManager3
        {
            MyPlayer = player, Multi3Menu = leader, Multi3bMenu = member, MultiMenuRoomLeader = leader, MultiMenuRoomTeamMember = member,
            MultiMenuConnectingToRoom = Menu("MultiMenu2"), LoadSceneButton = Menu("ButtonStartRound"),
        });
        // Each seat turns half way to the middle of the desk's boards: seen at a slant from so near, the boards' nearer
        // side looks larger, and so the room page sits in the middle of the view.
        Vector3 boards = clubHouseMenu.Transform.Position;
        for (int seat = 1; seat <= Seats.Length; seat++)
        {
            Vector3 place = Seats[seat - 1];
            float turn = MathF.Atan2(boards.X - place.X, boards.Z - place.Z) * Scalar.Rad2Deg / 2f;
            kit.Add(null, $"SpawnPoint{seat}", place, Rotations.Euler(0f, turn, 0f));
        }
        // Where the player stands on arriving, and goes back to when the online menus close.
        kit.Add(null, "SpawnPointOrig", player.Transform.Position);
        // The headset pause, which online play switches off: an online game never stands still.
        kit.Add(null, "Pauser").Add(new XRPauseGame2Script());
        // A player still online as the clubhouse comes up goes back to the seat's place with the room's page.
        kit.Add(null, "MultiReturnCheck").Add(new MultiCHeckReturnToClubHouseScript { NetworkManager = hub });

        PlateStyle line = Looks.Menu.Plain with { LineHeight = 0.065f };
        // Between the main menu's buttons and the area they open, where only a button's pop-up shows while pointed at.
        GameObject lobby = kit.Add(clubHouseMenu, "OnlineLobby", new Vector3(0f, 0.57f, 0f));
        kit.Text(lobby, "OnlineStatus", "", Vector3.Zero, new Vector2(2.3f, 0.09f), line);
        Message(kit, lobby, "MultiMenuConnectingToRoomMessage", "Joining the room…", line);
        Message(kit, lobby, "TooManyPlayersMessage", "This room is full: it has four players already. Try another room name.", line);
        Message(kit, lobby, "TooManySpectatorsMessage", "This room has its spectator already: join it as a player, or try another room.", line);

        // The logo is drawn over the view, so that it shows in the dark of the fade sphere.
        GameObject logo = kit.Add(null, "MultiLoadingLogo");
        GameObject holder = kit.Add(logo, "MultiLoadingLogoHolder");
        GameObject shown = kit.Add(holder, "MultiLoadingLogoParent");
        kit.Overlay(shown, "MultiLoadingLogoText", "The host is starting the round: loading the course...", new Vector2(0.5f, 0.55f), 36f);
        shown.SwitchOff();
        logo.Add(new ShowMultiLogo { Parent = shown, LoadingTextParent = holder, XRCam = head });
        return hub;
    }

    // A message of joining, over the status line, shown by the hub when it applies.
    private static void Message(SceneKit kit, GameObject lobby, string name, string text, PlateStyle style) =>
        kit.Text(lobby, name, text, new Vector3(0f, 0f, -0.005f), new Vector2(2.3f, 0.09f), style).SwitchOff();
}
