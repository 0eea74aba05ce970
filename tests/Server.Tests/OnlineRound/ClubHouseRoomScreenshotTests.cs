using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Platform.Core;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;
using Golf.Tests;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, what a golfer meets in the clubhouse going online: the status line before it connects,
/// then seated in the room beside the host's avatar, and the loading logo in the dark once the host starts the round.
/// The pictures stay in the temp folder's golf-clubhouse-online folder for a person to look at.
/// </summary>
[Collection(nameof(OnlineWindowTests))]
public sealed class ClubHouseRoomScreenshotTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_status_line_the_seat_beside_the_host_and_the_loading_logo_are_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-clubhouse-online");
        GameContext ann = _net.AddGolfer("Ann", room: null), bob = _net.AddGolfer("Bob", room: null, windowed: true);
        foreach ((GameContext golfer, int avatar) in new[] { (ann, 2), (bob, 5) })
        {
            StoredKeys.MultiPlayerUserID.Set(golfer.Prefs, golfer.Rooms.NickName);
            StoredKeys.MultiLastRoomName.Set(golfer.Prefs, "Friday golf");
            StoredKeys.Avatar.Set(golfer.Prefs, avatar);
        }
        _net.Seconds(2f);
        window.Draw(bob, "not-connected");
        foreach (GameContext golfer in new[] { ann, bob })
        {
            NetworkManager3 hub = golfer.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;
            hub.ConnectToServer();
            _net.Until(() => hub.HasJoinedLobby == 2, "in the lobby");
            hub.InitiliazeGolfRoom();
            _net.Until(() => golfer.Rooms.InRoom, "in the room");
        }
        // Bob, in seat 2, looks along the row of seats to the host in seat 1.
        bob.Headset.SetLook(-70f, -62f);
        _net.Seconds(1f);
        window.Draw(bob, "in-room");
        bob.Headset.SetLook(0f, -50f);
        _net.Seconds(0.5f);
        window.Draw(bob, "in-room-desk");

        NetworkManager3 host = ann.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;
        host.FadeSphereStart = 1;
        _net.Seconds(3.5f);
        Assert.True(bob.Find("MultiLoadingLogo")!.GetComponent<ShowMultiLogo>()!.Parent!.IsOn);
        window.Draw(bob, "loading-logo");

        // A game started with no server says so when it tries to go online.
        using var folder = new ScratchFolder("golf-no-server");
        using var alone = new GameContext(new GameOptions { DataFolder = folder.Path, Headless = false, InputBackend = new Golf.Platform.Input.ScriptedInput() });
        Golf.Game.Scenes.GameScenes.RegisterAll(alone);
        StoredKeys.VrController.Set(alone.Prefs, 1);
        Assert.Null(alone.Scenes.LoadNow(Golf.Game.Scenes.GameScenes.ClubHouse));
        alone.RunSeconds(1f);
        if (alone.Find("ButtonReady") is not null) new PointerDriver(alone).Click("ButtonReady");
        alone.RunSeconds(3f);
        alone.Find("NetworkManager")!.GetComponent<NetworkManager3>()!.ConnectToServer();
        alone.RunSeconds(1f);
        Assert.Equal(NetworkManager3.NoServer, alone.Find("OnlineStatus")!.GetComponent<TextPanel>()!.Text);
        window.Draw(alone, "no-server");
    }
}
