/*
 * Runs several game clients side by side on one room network and takes them through the
 * clubhouse's NetworkManager3. InClubHouse makes a golfer with its stored keys, and JoinThroughHub
 * brings it online, into the lobby and then into the room, or waits for the refusal. Tests act by
 * setting stored keys and hub flags or by calling hub methods, then step _net by frames, by
 * seconds or until a condition holds, so that messages can reach the other clients. The results
 * are read from each golfer's own prefs, room objects, status line and active scene, since those
 * show what arrived there.
 */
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
    /// <summary>
    /// All golfers store this same name, which is what brings them into one room.
    /// </summary>
    private const string Room = "Friday golf";
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static NetworkManager3 Hub(GameContext game) => game.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;

    private static string Status(GameContext game) => game.Find("OnlineStatus")!.GetComponent<TextPanel>()!.Text;

    /// <summary>
    /// The switch looked at is that of the logo's parent object, not of the logo component itself.
    /// </summary>
    private static bool LogoShown(GameContext game) => game.Find("MultiLoadingLogo")!.GetComponent<ShowMultiLogo>()!.Parent!.IsOn;

    // A golfer in the clubhouse, with its nickname stored as the board views store it and the room name as the keyboard does.
    private GameContext InClubHouse(string nickName, int avatar = 1, int observer = 0)
    {
        // With no room given the golfer starts outside, and the joining is left to the hub, which
        // is what these tests are about.
        GameContext game = _net.AddGolfer(nickName, room: null);
        StoredKeys.MultiPlayerUserID.Set(game.Prefs, nickName);
        StoredKeys.MultiLastRoomName.Set(game.Prefs, Room);
        StoredKeys.Avatar.Set(game.Prefs, avatar);
        StoredKeys.Observer.Set(game.Prefs, observer);
        return game;
    }

    // Goes online and into the room through the hub, as the private-match button and the keyboard's OK do; a refused player is told so.
    private void JoinThroughHub(GameContext game, bool refused = false)
    {
        NetworkManager3 hub = Hub(game);
        hub.ConnectToServer();
        // The room is asked for only once the hub reports the lobby with the value 2; the request
        // depends on being there.
        _net.Until(() => hub.HasJoinedLobby == 2, $"{game.Rooms.NickName} in the lobby");
        hub.InitiliazeGolfRoom();
        // Not being in the room is also true before the join has been tried, so a refusal is
        // recognised only together with the status line.
        if (refused) _net.Until(() => !game.Rooms.InRoom && Status(game).StartsWith("The room could not be joined: ", StringComparison.Ordinal), $"{game.Rooms.NickName} refused");
        else _net.Until(() => game.Rooms.InRoom, $"{game.Rooms.NickName} in the room");
        _net.Frames(2);
    }

    [Fact]
    public void Four_golfers_take_seats_1_to_4_and_hold_the_hosts_course_mode_pins_and_one_wind_then_load_the_course_together()
    {
        // Bob's avatar 0 means that none was chosen, and Dee has the default of 1; both should end
        // up with the first avatar.
        GameContext[] golfers = { InClubHouse("Ann", avatar: 3), InClubHouse("Bob", avatar: 0), InClubHouse("Cid", avatar: 11), InClubHouse("Dee") };
        foreach (GameContext golfer in golfers) Assert.Equal("Online play: not connected.", Status(golfer));
        // Golfers join one after the other, and this order decides the seats: Ann gets 1 and Dee
        // gets 4.
        foreach (GameContext golfer in golfers) JoinThroughHub(golfer);
        _net.Seconds(5.2f);

        for (int seat = 1; seat <= 4; seat++)
        {
            GameContext golfer = golfers[seat - 1];
            Assert.Equal(seat, StoredKeys.MultiSpawnPoint.Get(golfer.Prefs));
            Assert.Equal(1, StoredKeys.OnlineMultiPlayer.Get(golfer.Prefs));
            Assert.Equal((1, 2), (Hub(golfer).HasJoinedRoom, Hub(golfer).HasJoinedLobby));
            // The player must stand within 0.01 units of the spawn point that belongs to its seat.
            Assert.InRange(System.Numerics.Vector3.Distance(golfer.Find($"SpawnPoint{seat}")!.Transform.Position, golfer.Find("XRPlayer")!.Transform.Position), 0f, 0.01f);
            Assert.Equal($"Online: in the room \"{Room}\", seat {seat}.", Status(golfer));
            // Every golfer holds every avatar and hand, the avatars' tags naming their owners.
            Assert.Equal(8, golfer.Rooms.Objects.Count);
            // Each of the four owns an avatar and a hand, which makes the 8 objects. Sorting by
            // the owner's actor number puts the names in joining order.
            Assert.Equal(["Ann", "Bob", "Cid", "Dee"], golfer.Rooms.Objects.Values.Where(o => o.GameObject.GetComponent<NetWorkPlayerClubHouse>() is not null)
                .OrderBy(o => o.OwnerActor).Select(o => o.GameObject.GetComponent<NetWorkPlayerClubHouse>()!.UserIDText!.GetComponent<TextPanel>()!.Text));
            // The count is refreshed by this call, and numberPlayers and numberObservers are read
            // after it.
            Hub(golfer).CheckPlayersLatest();
            Assert.Equal((4, 0), (Hub(golfer).numberPlayers, Hub(golfer).numberObservers));
        }
        // Avatar 0 (never chosen) spawns the first avatar and stores 1; the hand follows the headset generation and the club hand.
        Assert.Equal(1, StoredKeys.Avatar.Get(golfers[1].Prefs));
        // This check takes a golfer's first own object as the avatar, and the next one takes the
        // last as the hand, so both depend on the avatar being spawned before the hand.
        Assert.Equal(
            [NetworkManager3.AvatarTemplate(3), NetworkManager3.AvatarTemplate(1), NetworkManager3.AvatarTemplate(11), NetworkManager3.AvatarTemplate(1)],
            golfers.Select(g => g.Rooms.Objects.Values.First(o => o.IsMine).TemplateName));
        Assert.All(golfers, g => Assert.Equal(NetworkManager3.HandTemplate(StoredKeys.VrController.Get(g.Prefs) == 1, firstGeneration: false), g.Rooms.Objects.Values.Last(o => o.IsMine).TemplateName));

        // The host's start: its own keys for the mirrored OC at the back pins, played AM, then the flags; 3 s later the round starts.
        GameContext ann = golfers[0];
        // Only Ann's prefs are written. Whatever the others hold later must have reached them
        // through the room.
        foreach ((Golf.Platform.Storage.IntKey key, int value) in new[]
        {
            (StoredKeys.GolfCourseChosen, 12), (StoredKeys.OCM, 1), (StoredKeys.PlayNormal, 1), (StoredKeys.HolePosition, 3),
            (StoredKeys.ClubDifficulty, 0), (StoredKeys.PuttingDifficulty, 0), (StoredKeys.BeginnerTees, 1), (StoredKeys.SEMIPRO, 0),
        })
            key.Set(ann.Prefs, value);
        NetworkManager3 host = Hub(ann);
        (host.SetGameOptionsPin, host.SetGameOptionsNorm, host.SetGameOptionsAM, host.SetGameOptionsOCM, host.FadeSphereStart, host.MultiSetWind) = (3, 2, 1, 1, 1, 1);
        _net.Frames(72);
        // The hub sets a flag back to 0 once it has acted on it, so zeros here mean that all six
        // were handled.
        Assert.All(new[] { host.SetGameOptionsPin, host.SetGameOptionsNorm, host.SetGameOptionsAM, host.SetGameOptionsOCM, host.FadeSphereStart, host.MultiSetWind }, flag => Assert.Equal(0, flag));
        string[] keys = { "GolfCourseChosen", "OCM", "PlayNormal", "HolePosition", "ClubDifficulty", "PuttingDifficulty", "BeginnerTees", "SEMIPRO", "LeaderBoard", "PlayAllHoles", "MultiWind" };
        // The default of -99 tells a key that was never stored from one stored as 0.
        int[] hosts = keys.Select(key => ann.Prefs.GetInt(key, -99)).ToArray();
        // The wind is drawn at random, so it is left out of the exact comparison and checked
        // against its range on the next line. LeaderBoard and PlayAllHoles were not set above; the
        // start supplies their 1.
        Assert.Equal([12, 1, 1, 3, 0, 0, 1, 0, 1, 1], hosts[..^1]);
        Assert.InRange(hosts[^1], NetWorkPlayerClubHouse.LowestWind, NetWorkPlayerClubHouse.HighestWind);
        // The wind is included here: all golfers must hold the very value that the host drew.
        Assert.All(golfers, golfer => Assert.Equal(hosts, keys.Select(key => golfer.Prefs.GetInt(key, -99))));
        // The others' views fade to black with the sound off, the host's does not; 3 s later they show the loading logo.
        Assert.Equal(1f, AudioSystem.Of(ann).MasterVolume);
        Assert.All(golfers[1..], g => Assert.Equal(0f, AudioSystem.Of(g).MasterVolume));
        host.InitiliazeGolfScene();
        // Slightly more than the 3 s after which the logo appears, and well short of the 6 s at
        // which the course loads.
        _net.Seconds(3.2f);
        Assert.All(golfers[1..], g => Assert.True(LogoShown(g)));
        Assert.False(LogoShown(ann));
        Assert.True(ann.Rooms.IsMaster);
        // The room is closed to newcomers before the scene changes, so nobody can join while the
        // course is coming up.
        Assert.All(golfers, g => Assert.False(g.Rooms.Room!.IsOpen));
        Assert.All(golfers, g => Assert.Equal(GameScenes.ClubHouse, g.Scenes.Active.Name));

        // 6 s after the start the mirrored OC comes up for all four, each still in its seat.
        _net.Until(() => golfers.All(g => g.Scenes.Active.Name == GameScenes.OCM), "every golfer on the mirrored OC", maxFrames: 300);
        // The host's next clubhouse skips the elevator ride.
        Assert.Equal(1, StoredKeys.Elevator.Get(ann.Prefs));
        // The seat has to survive the change of scene, because it is read from the prefs and not
        // from the clubhouse.
        Assert.Equal([1, 2, 3, 4], golfers.Select(g => StoredKeys.MultiSpawnPoint.Get(g.Prefs)));
        Assert.All(golfers, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void A_fifth_player_and_a_second_spectator_are_refused_and_leave_the_room_and_the_refused_spectator_comes_back_as_a_player_under_its_own_name()
    {
        GameContext[] players = { InClubHouse("Ann"), InClubHouse("Bob"), InClubHouse("Cid"), InClubHouse("Dee") };
        foreach (GameContext player in players) JoinThroughHub(player);

        // A fifth player: the room takes it (it has five places) but has no seat left for it; it leaves for good and goes offline.
        GameContext fifth = InClubHouse("Eve");
        JoinThroughHub(fifth, refused: true);
        // The fifth player does get into the room for a moment, so the wait goes on until the hub
        // has taken it out and offline.
        _net.Until(() => fifth.Rooms.State == RoomClientState.Disconnected, "the fifth player offline");
        Assert.True(fifth.Find("TooManyPlayersMessage")!.IsOn);
        Assert.Equal(0, StoredKeys.MultiSpawnPoint.Get(fifth.Prefs));
        Assert.Equal("The room could not be joined: the room has four players already.", Status(fifth));
        _net.Frames(5);
        // The others must see no trace of the visit: four players, and four avatars with four
        // hands.
        Assert.All(players, p => Assert.Equal(4, p.Rooms.Room!.PlayerCount));
        Assert.All(players, p => Assert.Equal(8, p.Rooms.Objects.Count));

        // The spectator takes the fifth place, at the spectator's seat, with the drone.
        GameContext watcher = InClubHouse("Wes", avatar: NetworkManager3.SpectatorAvatar, observer: 1);
        JoinThroughHub(watcher);
        Assert.Equal(5, StoredKeys.MultiSpawnPoint.Get(watcher.Prefs));
        // In the room a spectator goes by a fixed name in place of its own nickname.
        Assert.Equal(NetworkManager3.SpectatorName, watcher.Rooms.LocalPlayer!.NickName);
        Assert.Equal(NetworkManager3.DroneTemplate, watcher.Rooms.Objects.Values.First(o => o.IsMine).TemplateName);

        // Now the room itself refuses a join: the connecting message goes, the full room is said, and the player stays in the lobby.
        GameContext sixth = InClubHouse("Fay");
        // Four players and the spectator fill the five places, so this join fails at the room
        // itself and not at the seating.
        JoinThroughHub(sixth, refused: true);
        Assert.True(sixth.Find("TooManyPlayersMessage")!.IsOn);
        // The pattern is false both for a message that is switched off and for one that does not
        // exist.
        Assert.False(sixth.Find("MultiMenuConnectingToRoomMessage") is { IsOn: true });
        Assert.Equal("The room could not be joined: The room is full.", Status(sixth));
        // Unlike the fifth player, who was disconnected, one refused by the room stays online in
        // the lobby.
        Assert.True(sixth.Rooms.InLobby);

        // Ann leaves, and a second spectator comes.
        Ann(players).Rooms.LeaveRoom(becomeInactive: false);
        _net.Until(() => players[1].Rooms.Room!.PlayerCount == 4, "Ann gone");
        // There is a free place now, so the room lets Sam in, and it is the spectator's seat,
        // still held by Wes, that leads to the refusal.
        GameContext second = InClubHouse("Sam", avatar: NetworkManager3.SpectatorAvatar, observer: 1);
        JoinThroughHub(second, refused: true);
        _net.Until(() => second.Rooms.State == RoomClientState.Disconnected, "the second spectator offline");
        Assert.True(second.Find("TooManySpectatorsMessage")!.IsOn);
        // The refusal clears the stored observer key, which is why the next attempt joins as a
        // player.
        Assert.Equal(0, StoredKeys.Observer.Get(second.Prefs));
        // Trying again, it joins as a player under its own nickname, in the seat Ann freed.
        JoinThroughHub(second);
        // Sam's own name must be back in place of the spectator name used for the first attempt.
        Assert.Equal(("Sam", 1), (second.Rooms.LocalPlayer!.NickName, StoredKeys.MultiSpawnPoint.Get(second.Prefs)));
        Assert.False(second.Find("TooManySpectatorsMessage") is { IsOn: true });

        static GameContext Ann(GameContext[] players) => players[0];
    }

    [Fact]
    public void A_join_the_room_refuses_hides_the_connecting_message_and_says_why()
    {
        GameContext ann = InClubHouse("Ann"), bob = InClubHouse("Bob");
        JoinThroughHub(ann);
        // Closing the room makes it refuse Bob although four of its places are free.
        ann.Rooms.SetRoomOpen(false);
        _net.Frames(3);
        // The steps are written out here so that a fixed 1.5 s passes after the request, and the
        // checks below then look at whatever state Bob is in.
        NetworkManager3 hub = Hub(bob);
        hub.ConnectToServer();
        _net.Until(() => hub.HasJoinedLobby == 2, "Bob in the lobby");
        hub.InitiliazeGolfRoom();
        _net.Seconds(1.5f);
        Assert.False(bob.Rooms.InRoom);
        Assert.False(bob.Find("MultiMenuConnectingToRoomMessage") is { IsOn: true });
        Assert.StartsWith("The room could not be joined: ", Status(bob));
        Assert.Equal(0, StoredKeys.MultiSpawnPoint.Get(bob.Prefs));
    }

    [Fact]
    public void A_course_code_that_names_no_course_stops_the_start_before_the_room_is_closed()
    {
        GameContext ann = InClubHouse("Ann"), bob = InClubHouse("Bob");
        JoinThroughHub(ann);
        JoinThroughHub(bob);
        // 7 names no course, so the start has nothing to load.
        StoredKeys.GolfCourseChosen.Set(ann.Prefs, 7);
        Hub(ann).InitiliazeGolfScene();
        // A valid start loads the course after 6 s, so after 7 s an unchanged scene means that it
        // was stopped and not merely still waiting.
        _net.Seconds(7f);
        // Bob's view of the room is asked, to show that no closing was sent to the members.
        Assert.True(bob.Rooms.Room!.IsOpen);
        Assert.Equal(GameScenes.ClubHouse, bob.Scenes.Active.Name);
        Assert.Equal("The round cannot start: the chosen course is not one of the courses.", Status(ann));
    }

    [Fact]
    public void Round_options_and_winds_from_a_player_who_does_not_lead_or_out_of_range_are_dropped()
    {
        GameContext ann = InClubHouse("Ann"), bob = InClubHouse("Bob"), cid = InClubHouse("Cid");
        foreach (GameContext golfer in new[] { ann, bob, cid }) JoinThroughHub(golfer);
        // Cid is the witness. His wind of 2 and course of 1 differ from what the calls below would
        // store, so any call that got through would show.
        StoredKeys.MultiWind.Set(cid.Prefs, 2);
        StoredKeys.GolfCourseChosen.Set(cid.Prefs, 1);
        // Finds the viewer's copy of the owner's avatar. A call made on that copy is sent by the
        // viewer, so sender and avatar can be chosen separately.
        NetworkObject AvatarOf(GameContext viewer, GameContext owner) =>
            viewer.Rooms.Objects.Values.First(o => o.OwnerActor == owner.Rooms.LocalPlayer!.ActorId && o.GameObject.GetComponent<NetWorkPlayerClubHouse>() is not null);

        // Bob, in seat 2, sends the leader's calls through Ann's avatar and his own; a wind far out of range through his own.
        AvatarOf(bob, ann).Call("setCourseIL", RemoteTarget.All);
        AvatarOf(bob, bob).Call("SetMultiWind", RemoteTarget.AllBuffered, 3);
        AvatarOf(bob, ann).Call("SetMultiWind", RemoteTarget.AllBuffered, 3);
        // Ann leads, but a wind of 99 and a wind sent through another player's avatar are not hers to send.
        AvatarOf(ann, ann).Call("SetMultiWind", RemoteTarget.AllBuffered, 99);
        AvatarOf(ann, bob).Call("SetMultiWind", RemoteTarget.AllBuffered, -3);
        // Bob's hand cannot switch Ann's pointer.
        NetworkObject annsHand = bob.Rooms.Objects.Values.First(o => o.OwnerActor == ann.Rooms.LocalPlayer!.ActorId && o.GameObject.GetComponent<NetWorkPlayerClubHouseHandQ1>() is not null);
        annsHand.Call("Swap3DPointer", RemoteTarget.Others);
        _net.Frames(5);
        Assert.Equal((2, 1), (StoredKeys.MultiWind.Get(cid.Prefs), StoredKeys.GolfCourseChosen.Get(cid.Prefs)));
        Assert.All(cid.Rooms.Objects.Values.Select(o => o.GameObject.GetComponent<NetWorkPlayerClubHouseHandQ1>()).OfType<NetWorkPlayerClubHouseHandQ1>(), hand => Assert.False(hand.Pointer3D!.IsOn));
        // One log line for each call that Cid must drop: the course call, the four winds and the
        // pointer switch.
        Assert.Equal(6, cid.Log.Recent.Count(line => line.Contains("was dropped")));

        // Ann's own wind in range, and her course call, are taken.
        AvatarOf(ann, ann).Call("SetMultiWind", RemoteTarget.AllBuffered, -5);
        // The course call is accepted through Bob's avatar because Ann, who leads, sends it,
        // whereas a wind from her was dropped on that same avatar: a wind must come through the
        // sender's own.
        AvatarOf(ann, bob).Call("setCourseIL", RemoteTarget.All);
        _net.Frames(5);
        // Cid's wind goes from 2 to -5 and his course from 1 to 15, the value that setCourseIL
        // stores.
        Assert.Equal((-5, 15), (StoredKeys.MultiWind.Get(cid.Prefs), StoredKeys.GolfCourseChosen.Get(cid.Prefs)));
        Assert.All(new[] { ann, bob, cid }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void A_clubhouse_menu_button_leaves_the_room_keeping_the_place_and_disconnects_and_a_default_room_outside_the_list_is_ignored()
    {
        GameContext ann = InClubHouse("Ann"), bob = InClubHouse("Bob");
        JoinThroughHub(ann);
        JoinThroughHub(bob);
        var left = new List<string>();
        // Ann stays in the room, so her callbacks can tell how Bob left.
        ann.Rooms.AddCallbacks(new LeftWatcher(left));
        new PointerDriver(bob).Click("ButtonMainAvatar");
        _net.Until(() => bob.Rooms.State == RoomClientState.Disconnected, "Bob offline");
        _net.Frames(5);
        // Inactive means that Bob's place is kept for him, and the single record shows that he
        // left once.
        Assert.Equal(["Bob inactive"], left);
        // This is read from NetworkManager2, another component on the same object as the hub.
        Assert.Equal(1, bob.Find("NetworkManager")!.GetComponent<NetworkManager2>()!.HasJoinedLobby);
        // Offline now, the same button again does nothing more.
        new PointerDriver(bob).Click("ButtonMainAvatar");
        _net.Frames(5);

        // Neither 3 nor -1 is an index in the list of default rooms. Each call is expected to log
        // one line and leave Ann where she is.
        Hub(ann).InitiliazeRoom(3);
        Hub(ann).InitiliazeRoom(-1);
        _net.Frames(5);
        Assert.Equal(2, ann.Log.Recent.Count(line => line.Contains("There is no default room")));
        Assert.True(ann.Rooms.InRoom);
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    /// <summary>
    /// Records the nickname of each player who leaves, marked when the place is kept. Only this
    /// callback is needed; the interface's others have default bodies.
    /// </summary>
    private sealed class LeftWatcher(List<string> left) : IRoomCallbacks
    {
        public void OnPlayerLeft(RoomPlayer player, bool isInactive) => left.Add(player.NickName + (isInactive ? " inactive" : ""));
    }

    // The room page's start button of the leader, as the online menus will place it.
    private static OMenuMultiStartRound StartButton(GameContext leader) =>
        leader.Find("NetworkManager")!.Add(new OMenuMultiStartRound { NetworkManagerLobby = leader.Find("NetworkManager"), FadeSphere = leader.Find("FadeSphereReal") });

    [Fact]
    public void The_leaders_speed_golf_start_races_every_member_on_OC_under_the_PRO_rules_never_for_the_tournament()
    {
        GameContext[] golfers = { InClubHouse("Ann"), InClubHouse("Bob"), InClubHouse("Cid") };
        foreach (GameContext golfer in golfers) JoinThroughHub(golfer);
        foreach (GameContext golfer in golfers)
        {
            // Both keys are cleared for all golfers first, so a 1 found later was written by the
            // start.
            StoredKeys.TournamentNoScore.Set(golfer.Prefs, 0);
            StoredKeys.SpeedGolf.Set(golfer.Prefs, 0);
        }
        // Only Ann's pin position is set, and the 2 expected from all three at the end shows that
        // it was passed on.
        StoredKeys.HolePosition.Set(golfers[0].Prefs, 2);
        StartButton(golfers[0]).PressedSpeedGolf();
        _net.Seconds(2f);
        Assert.Equal(3, StoredKeys.MultiPlayers.Get(golfers[0].Prefs));
        string[] keys = { "SpeedGolf", "OnlineMultiPlayer", "TournamentNoScore", "GolfCourseChosen", "OCM", "PlayNormal", "ClubDifficulty", "PuttingDifficulty", "BeginnerTees", "LeaderBoard", "HolePosition" };
        // The values follow the order of keys. OCM is 0, so course 12 is the plain OC and not its
        // mirrored form, and TournamentNoScore is 1, which keeps the race out of the tournament.
        Assert.All(golfers, g => Assert.Equal([1, 1, 1, 12, 0, 1, 1, 1, 0, 1, 2], keys.Select(key => g.Prefs.GetInt(key, -99))));
        // The wind is random, so the test asks only that all three hold the same one.
        Assert.Single(golfers.Select(g => StoredKeys.MultiWind.Get(g.Prefs)).Distinct());
        _net.Until(() => golfers.All(g => g.Scenes.Active.Name == GameScenes.OC), "every golfer on OC", maxFrames: 600);
        Assert.All(golfers, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void Either_answer_to_the_tournament_question_starts_the_round_for_everyone_and_only_says_whether_it_counts(bool join, int noScore)
    {
        GameContext ann = InClubHouse("Ann"), bob = InClubHouse("Bob");
        JoinThroughHub(ann);
        JoinThroughHub(bob);
        // The start button wrote the round's keys before it asked the question.
        StoredKeys.TournamentNoScore.Set(ann.Prefs, 7);
        StoredKeys.GolfCourseChosen.Set(ann.Prefs, 1);
        StoredKeys.PlayNormal.Set(ann.Prefs, 1);
        // The question is added to the hub's object and wired by hand, so its methods can be
        // called without a menu on screen.
        var question = ann.Find("NetworkManager")!.Add(new MultiJoinTournament { NetworkManagerLobby = ann.Find("NetworkManager"), FadeSphere = ann.Find("FadeSphereReal") });
        if (join) question.PressedJoin();
        else question.PressedJoinNo();
        // The key held 7 before the answer, so both 0 and 1 prove that the answer wrote it.
        // Joining gives 0 and declining gives 1.
        Assert.Equal(noScore, StoredKeys.TournamentNoScore.Get(ann.Prefs));
        _net.Seconds(4f);
        Assert.Equal(0f, Golf.Platform.Audio.AudioSystem.Of(bob).MasterVolume);
        Assert.True(LogoShown(bob));
        // Course 1 with PlayNormal 1 loads RidoRivad, and it does so whichever answer was given.
        _net.Until(() => ann.Scenes.Active.Name == GameScenes.RidoRivad && bob.Scenes.Active.Name == GameScenes.RidoRivad, "both on RidoRivad", maxFrames: 600);
        Assert.Equal(StoredKeys.MultiWind.Get(ann.Prefs), StoredKeys.MultiWind.Get(bob.Prefs));
    }

    [Fact]
    public void A_host_alone_sends_no_option_but_gets_its_own_wind_and_a_players_pointer_switches_on_the_others_copies_of_its_hand()
    {
        GameContext ann = InClubHouse("Ann");
        JoinThroughHub(ann);
        NetworkManager3 hub = Hub(ann);
        StoredKeys.GolfCourseChosen.Set(ann.Prefs, 15);
        StoredKeys.MultiWind.Set(ann.Prefs, 1);
        (hub.SetGameOptionsNorm, hub.SetSpeedGolfMulti, hub.MultiSetWind) = (1, 1, 1);
        _net.Frames(72);
        // No other avatar is there to send the options through, and a speed-golf flag of 1 is not the start's 2.
        Assert.Equal((1, 1, 15), (hub.SetGameOptionsNorm, hub.SetSpeedGolfMulti, StoredKeys.GolfCourseChosen.Get(ann.Prefs)));
        // The wind flag is cleared even with nobody else present, because the wind goes through
        // the host's own avatar.
        Assert.Equal(0, hub.MultiSetWind);
        // Exactly one avatar must belong to Ann and carry the stored wind; the predicate makes the
        // check fail if the two differ.
        Assert.Single(ann.Rooms.Objects.Values.Where(o => o.IsMine).Select(o => o.GameObject.GetComponent<NetWorkPlayerClubHouse>()).OfType<NetWorkPlayerClubHouse>(), avatar => avatar.wind == StoredKeys.MultiWind.Get(ann.Prefs));
        // Despite its name, this field holds the hand and not the avatar.
        Assert.NotNull(hub.spawnedPlayerPrefabClubHouse!.GetComponent<NetWorkPlayerClubHouseHandQ1>());

        GameContext bob = InClubHouse("Bob");
        JoinThroughHub(bob);
        // Looks up the viewer's copy of Ann's hand, and fails unless there is exactly one.
        GameObject PointerOfAnnOn(GameContext viewer) => viewer.Rooms.Objects.Values
            .Single(o => o.OwnerActor == ann.Rooms.LocalPlayer!.ActorId && o.GameObject.GetComponent<NetWorkPlayerClubHouseHandQ1>() is not null)
            .GameObject.GetComponent<NetWorkPlayerClubHouseHandQ1>()!.Pointer3D!;
        var seen = new List<bool>();
        // The pointer starts off. Three flags of 1 turn it on, off and on again, and the 2 that
        // follows turns it off.
        foreach (int flag in new[] { 1, 1, 1, 2 })
        {
            hub.Pointer3D = flag;
            _net.Frames(3);
            // The hub resets the flag when it has sent the switch, so the same value can be set
            // again in the next round.
            Assert.Equal(0, hub.Pointer3D);
            seen.Add(PointerOfAnnOn(bob).IsOn);
        }
        Assert.Equal([true, false, true, false], seen);
        Assert.All(new[] { ann, bob }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void A_player_back_from_an_online_round_is_seated_again_with_the_avatar()
    {
        GameContext ann = InClubHouse("Ann", avatar: 4);
        JoinThroughHub(ann);
        // Ann joined in seat 1. Storing 3 shows that the return goes by the stored seat and not by
        // the order of joining.
        StoredKeys.MultiSpawnPoint.Set(ann.Prefs, 3);
        Hub(ann).MultiBackToClubHouse();
        _net.Frames(2);
        Assert.InRange(System.Numerics.Vector3.Distance(ann.Find("SpawnPoint3")!.Transform.Position, ann.Find("XRPlayer")!.Transform.Position), 0f, 0.01f);
        // The return spawns the avatar anew, so it is now the last of Ann's objects, after the
        // hand from her first arrival.
        Assert.Equal(NetworkManager3.AvatarTemplate(4), ann.Rooms.Objects.Values.Last(o => o.IsMine).TemplateName);
        // Offline it does nothing.
        StoredKeys.OnlineMultiPlayer.Set(ann.Prefs, 0);
        // The stored seat changes to 1, so a return that wrongly ran while offline would move Ann
        // away from SpawnPoint3.
        StoredKeys.MultiSpawnPoint.Set(ann.Prefs, 1);
        int objects = ann.Rooms.Objects.Count;
        Hub(ann).MultiBackToClubHouse();
        _net.Frames(2);
        // An unchanged count shows that no second avatar was spawned.
        Assert.Equal(objects, ann.Rooms.Objects.Count);
        Assert.InRange(System.Numerics.Vector3.Distance(ann.Find("SpawnPoint3")!.Transform.Position, ann.Find("XRPlayer")!.Transform.Position), 0f, 0.01f);
    }
}
