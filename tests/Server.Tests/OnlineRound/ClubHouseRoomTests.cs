using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Golfers meet in the clubhouse through its network hub: each goes online, joins the room by its name and takes a
/// seat, and the host's round options reach every member before the course loads for them all.
/// </summary>
public sealed class ClubHouseRoomTests : IDisposable
{
    private const string Room = "Friday golf";
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static NetworkManager3 Hub(GameContext game) => game.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;

    private static string Status(GameContext game) => game.Find("OnlineStatus")!.GetComponent<TextPanel>()!.Text;

    private static bool LogoShown(GameContext game) => game.Find("MultiLoadingLogo")!.GetComponent<ShowMultiLogo>()!.Parent!.IsOn;

    // A golfer in the clubhouse, with its nickname stored as the board views store it and the room name as the keyboard does.
    private GameContext InClubHouse(string nickName, int avatar = 1, int observer = 0)
    {
        GameContext game = _net.AddClubHouseGolfer(nickName);
        StoredKeys.MultiPlayerUserID.Set(game.Prefs, nickName);
        StoredKeys.MultiLastRoomName.Set(game.Prefs, Room);
        StoredKeys.Avatar.Set(game.Prefs, avatar);
        StoredKeys.Observer.Set(game.Prefs, observer);
        return game;
    }

    // Goes online and into the room through the hub, as the private-match button and the keyboard's OK do.
    private void JoinThroughHub(GameContext game)
    {
        NetworkManager3 hub = Hub(game);
        hub.ConnectToServer();
        _net.Until(() => hub.HasJoinedLobby == 2, $"{game.Rooms.NickName} in the lobby");
        hub.InitiliazeGolfRoom();
        _net.Until(() => game.Rooms.InRoom, $"{game.Rooms.NickName} in the room");
        _net.Frames(2);
    }

    [Fact]
    public void Four_golfers_take_seats_1_to_4_and_hold_the_hosts_course_mode_pins_and_one_wind_then_load_the_course_together()
    {
        GameContext[] golfers = { InClubHouse("Ann", avatar: 3), InClubHouse("Bob", avatar: 0), InClubHouse("Cid", avatar: 11), InClubHouse("Dee") };
        foreach (GameContext golfer in golfers) Assert.Equal("Online play: not connected.", Status(golfer));
        foreach (GameContext golfer in golfers) JoinThroughHub(golfer);
        _net.Seconds(5.2f);

        for (int seat = 1; seat <= 4; seat++)
        {
            GameContext golfer = golfers[seat - 1];
            Assert.Equal(seat, StoredKeys.MultiSpawnPoint.Get(golfer.Prefs));
            Assert.Equal(1, StoredKeys.OnlineMultiPlayer.Get(golfer.Prefs));
            Assert.Equal((1, 2), (Hub(golfer).HasJoinedRoom, Hub(golfer).HasJoinedLobby));
            Assert.InRange(System.Numerics.Vector3.Distance(golfer.Find($"SpawnPoint{seat}")!.Transform.Position, golfer.Find("XRPlayer")!.Transform.Position), 0f, 0.01f);
            Assert.Equal($"Online: in the room \"{Room}\", seat {seat}.", Status(golfer));
            // Every golfer holds every avatar and hand, the avatars' tags naming their owners.
            Assert.Equal(8, golfer.Rooms.Objects.Count);
            Assert.Equal(["Ann", "Bob", "Cid", "Dee"], golfer.Rooms.Objects.Values.Where(o => o.GameObject.GetComponent<NetWorkPlayerClubHouse>() is not null)
                .OrderBy(o => o.OwnerActor).Select(o => o.GameObject.GetComponent<NetWorkPlayerClubHouse>()!.UserIDText!.GetComponent<TextPanel>()!.Text));
            Hub(golfer).CheckPlayersLatest();
            Assert.Equal((4, 0), (Hub(golfer).numberPlayers, Hub(golfer).numberObservers));
        }
        // Avatar 0 (never chosen) spawns the first avatar and stores 1; the hand follows the headset generation and the club hand.
        Assert.Equal(1, StoredKeys.Avatar.Get(golfers[1].Prefs));
        Assert.Equal(
            [NetworkManager3.AvatarTemplate(3), NetworkManager3.AvatarTemplate(1), NetworkManager3.AvatarTemplate(11), NetworkManager3.AvatarTemplate(1)],
            golfers.Select(g => g.Rooms.Objects.Values.First(o => o.IsMine).TemplateName));
        Assert.All(golfers, g => Assert.Equal(NetworkManager3.HandTemplate(StoredKeys.VrController.Get(g.Prefs) == 1, firstGeneration: false), g.Rooms.Objects.Values.Last(o => o.IsMine).TemplateName));

        // The host's start: its own keys for the mirrored OC at the back pins, played AM, then the flags; 3 s later the round starts.
        GameContext ann = golfers[0];
        foreach ((Golf.Platform.Storage.IntKey key, int value) in new[]
        {
            (StoredKeys.GolfCourseChosen, 12), (StoredKeys.OCM, 1), (StoredKeys.PlayNormal, 1), (StoredKeys.HolePosition, 3),
            (StoredKeys.ClubDifficulty, 0), (StoredKeys.PuttingDifficulty, 0), (StoredKeys.BeginnerTees, 1), (StoredKeys.SEMIPRO, 0),
        })
            key.Set(ann.Prefs, value);
        NetworkManager3 host = Hub(ann);
        (host.SetGameOptionsPin, host.SetGameOptionsNorm, host.SetGameOptionsAM, host.SetGameOptionsOCM, host.FadeSphereStart, host.MultiSetWind) = (3, 2, 1, 1, 1, 1);
        _net.Frames(72);
        Assert.All(new[] { host.SetGameOptionsPin, host.SetGameOptionsNorm, host.SetGameOptionsAM, host.SetGameOptionsOCM, host.FadeSphereStart, host.MultiSetWind }, flag => Assert.Equal(0, flag));
        string[] keys = { "GolfCourseChosen", "OCM", "PlayNormal", "HolePosition", "ClubDifficulty", "PuttingDifficulty", "BeginnerTees", "SEMIPRO", "LeaderBoard", "PlayAllHoles", "MultiWind" };
        int[] hosts = keys.Select(key => ann.Prefs.GetInt(key, -99)).ToArray();
        Assert.Equal([12, 1, 1, 3, 0, 0, 1, 0, 1, 1], hosts[..^1]);
        Assert.InRange(hosts[^1], NetWorkPlayerClubHouse.LowestWind, NetWorkPlayerClubHouse.HighestWind);
        Assert.All(golfers, golfer => Assert.Equal(hosts, keys.Select(key => golfer.Prefs.GetInt(key, -99))));
        // The others' views fade to black with the sound off, the host's does not; 3 s later they show the loading logo.
        Assert.Equal(1f, AudioSystem.Of(ann).MasterVolume);
        Assert.All(golfers[1..], g => Assert.Equal(0f, AudioSystem.Of(g).MasterVolume));
        host.InitiliazeGolfScene();
        _net.Seconds(3.2f);
        Assert.All(golfers[1..], g => Assert.True(LogoShown(g)));
        Assert.False(LogoShown(ann));
        Assert.True(ann.Rooms.IsMaster);
        Assert.All(golfers, g => Assert.False(g.Rooms.Room!.IsOpen));
        Assert.All(golfers, g => Assert.Equal(GameScenes.ClubHouse, g.Scenes.Active.Name));

        // 6 s after the start the mirrored OC comes up for all four, each still in its seat.
        _net.Until(() => golfers.All(g => g.Scenes.Active.Name == GameScenes.OCM), "every golfer on the mirrored OC", maxFrames: 300);
        // The host's next clubhouse skips the elevator ride.
        Assert.Equal(1, StoredKeys.Elevator.Get(ann.Prefs));
        Assert.Equal([1, 2, 3, 4], golfers.Select(g => StoredKeys.MultiSpawnPoint.Get(g.Prefs)));
        Assert.All(golfers, g => Assert.Equal(0, g.UnhandledErrors));
    }
}
