using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;
using Golf.Game.Scenes.Kit;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Golfers go online through the clubhouse's online menus with the window's mouse and keys: the private match, the
/// room name typed on the board's keys or on the keyboard, the room page, and the leader's start that takes the room
/// onto the course together.
/// </summary>
public sealed class OnlineMenusTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    private static string Text(GameContext game, string name) => game.Find(name)!.GetComponent<TextPanel>()!.Text;

    private static string Status(GameContext game) => Text(game, "OnlineStatus");

    private static ScriptedInput Keys(GameContext game) => (ScriptedInput)game.Input.Backend;

    // A golfer in the clubhouse, its mouse on the online area's first page.
    private (GameContext Game, ScriptedMouse Mouse) OnTheOnlinePage(string nickName)
    {
        GameContext game = _net.AddGolfer(nickName, room: null);
        ScriptedMouse mouse = _net.OnTheOnlineMenus(game);
        Assert.NotNull(game.Find("MultiMenu1"));
        return (game, mouse);
    }

    // Private match: online, and the room-name keyboard once in the lobby.
    private void ToTheKeyboard(GameContext game, ScriptedMouse mouse)
    {
        mouse.Click("ButtonPrivateMatch");
        Assert.NotNull(game.Find("MultiConnectingToLobby"));
        Assert.Null(game.Find("ButtonPrivateMatch"));
        _net.Until(() => game.Find("MultiMenu2") is not null, $"{game.Rooms.NickName}'s keyboard");
        Assert.Null(game.Find("MultiMenu1"));
        Assert.Equal(1, StoredKeys.MultiMatchMode.Get(game.Prefs));
    }

    private void Type(GameContext game, string text)
    {
        Keys(game).Type(text);
        _net.Frames(2 * text.Length + 2);
    }

    private void Tap(GameContext game, Key key)
    {
        Keys(game).EnqueueChanged(frame => frame.HeldKeys.Add(key));
        Keys(game).EnqueueChanged(frame => frame.HeldKeys.Remove(key));
        _net.Frames(3);
    }

    [Fact]
    public void One_golfer_makes_a_room_by_name_on_the_board_keys_the_other_types_it_on_the_keyboard_and_the_leaders_start_takes_both_onto_the_course()
    {
        (GameContext ann, ScriptedMouse annMouse) = OnTheOnlinePage("Ann");
        (GameContext bob, ScriptedMouse bobMouse) = OnTheOnlinePage("Bob");
        ToTheKeyboard(ann, annMouse);
        ToTheKeyboard(bob, bobMouse);
        Assert.Equal("", Text(ann, "RoomNameText"));

        // Ann clicks the name on the board's keys, a wrong one taken back with delete, and confirms with OK.
        foreach (string key in new[] { "G", "O", "L", "F", "Space", "1", "9", "Backspace", "8" }) annMouse.Click("ButtonKey" + key);
        Assert.Equal("golf 18", Text(ann, "RoomNameText"));
        Vector3Before(ann, out System.Numerics.Vector3 annAt);
        annMouse.Click("ButtonKeyOK");
        Assert.NotNull(ann.Find("MultiMenu3"));
        Assert.Equal("golf 18", StoredKeys.MultiLastRoomName.Get(ann.Prefs));
        _net.Until(() => ann.Rooms.InRoom, "Ann in her room");

        // Bob types it on the keyboard, with a slip mended by Backspace; typing "s" and "w" walks him nowhere; Enter is OK.
        Vector3Before(bob, out System.Numerics.Vector3 bobAt);
        Type(bob, "golf 19ws");
        Tap(bob, Key.Backspace);
        Tap(bob, Key.Backspace);
        Tap(bob, Key.Backspace);
        Type(bob, "8");
        Assert.Equal("golf 18", Text(bob, "RoomNameText"));
        Assert.Equal(bobAt, bob.Find("XRPlayer")!.Transform.Position);
        Tap(bob, Key.Enter);
        Assert.NotNull(bob.Find("MultiMenu3"));
        _net.Until(() => bob.Rooms.InRoom, "Bob in Ann's room");
        Assert.Equal("golf 18", bob.Rooms.Room!.Name);
        Assert.Equal("Online: in the room \"golf 18\", seat 2.", Status(bob));
        Assert.NotEqual(annAt, ann.Find("XRPlayer")!.Transform.Position);

        // Settled, the leader gets the options and the counts, the member the wait for the leader.
        _net.Seconds(5.5f);
        Assert.NotNull(ann.Find("MultiMenuRoomLeader"));
        Assert.Null(ann.Find("MessageWaitingForLeader"));
        Assert.Equal(("2", "0"), (Text(ann, "CurrentPlayersValue"), Text(ann, "CurrentSpectatorsValue")));
        Assert.NotNull(bob.Find("MultiMenuRoomTeamMember"));
        Assert.NotNull(bob.Find("MessageWaitingForLeader"));
        Assert.Null(bob.Find("ButtonAmateur"));

        // Ann chooses the amateur rules on mirrored RidoRivad, says everyone is here and starts the round.
        annMouse.Click("ButtonAmateur");
        annMouse.Click("ButtonRidoRivadMirrored");
        Assert.Equal((2, 2), (StoredKeys.MultiGameMode.Get(ann.Prefs), StoredKeys.MultiCourseMode.Get(ann.Prefs)));
        annMouse.Click("ButtonAllPlayersJoined");
        Assert.NotNull(ann.Find("Screen2"));
        annMouse.Click("ButtonStartRound");
        _net.Until(() => new[] { ann, bob }.All(g => g.Scenes.Active.Name == GameScenes.RidoRivad), "both golfers on RidoRivad", maxFrames: 900);
        foreach (GameContext golfer in new[] { ann, bob })
        {
            Assert.Equal((2, 1, 0, 1), (StoredKeys.PlayNormal.Get(golfer.Prefs), StoredKeys.BeginnerTees.Get(golfer.Prefs), StoredKeys.ClubDifficulty.Get(golfer.Prefs), StoredKeys.LeaderBoard.Get(golfer.Prefs)));
            Assert.Equal(0, golfer.UnhandledErrors);
        }
        Assert.Equal(2, StoredKeys.MultiPlayers.Get(ann.Prefs));
        Assert.Equal([1, 2], new[] { ann, bob }.Select(g => StoredKeys.MultiSpawnPoint.Get(g.Prefs)));
    }

    [Fact]
    public void A_name_longer_than_the_service_takes_is_refused_with_a_message_and_a_shorter_one_then_joins()
    {
        (GameContext ann, ScriptedMouse mouse) = OnTheOnlinePage("Ann");
        ToTheKeyboard(ann, mouse);
        // No name yet: delete leaves it empty, and OK only thuds.
        mouse.Click("ButtonKeyBackspace");
        mouse.Click("ButtonKeyOK");
        Assert.Equal("", Text(ann, "RoomNameText"));
        Assert.True(MenuButton.IsPlaying(ann.Find("PlaySoundThud")));
        Assert.NotNull(ann.Find("MultiMenu2"));
        string tooLong = new('a', 129);
        Type(ann, tooLong);
        Tap(ann, Key.Enter);
        // The keyboard keeps the whole name; the service refuses it and the status line says why.
        Assert.Equal(tooLong, StoredKeys.MultiLastRoomName.Get(ann.Prefs));
        _net.Until(() => Status(ann).StartsWith("The room could not be joined", StringComparison.Ordinal), "the refusal");
        Assert.Equal("The room could not be joined: The room name is longer than 128 characters.", Status(ann));
        Assert.False(ann.Rooms.InRoom);
        Assert.Null(ann.Find("MultiMenuConnectingToRoomMessage"));

        // Closed and opened again, the keyboard offers the name stored; one character less is taken.
        mouse.Click("ButtonMenuMultiClose");
        _net.Frames(5);
        Assert.False(ann.Rooms.IsConnected);
        mouse.Click("ButtonMainMulti");
        ToTheKeyboard(ann, mouse);
        Assert.Equal(tooLong, Text(ann, "RoomNameText"));
        Tap(ann, Key.Backspace);
        mouse.Click("ButtonKeyOK");
        _net.Until(() => ann.Rooms.InRoom, "Ann in the room of 128 characters");
        Assert.Equal(128, ann.Rooms.Room!.Name.Length);

        // A stored name with a line break in it is drawn as plain text on one line.
        mouse.Click("ButtonMenuMultiClose");
        StoredKeys.MultiLastRoomName.Set(ann.Prefs, "Late\nshow");
        mouse.Click("ButtonMainMulti");
        ToTheKeyboard(ann, mouse);
        Assert.Equal("Late?show", Text(ann, "RoomNameText"));
        Assert.Equal(0, ann.UnhandledErrors);
    }

    [Fact]
    public void With_two_golfers_and_the_spectator_the_leader_counts_two_and_one_and_the_start_plays_three_and_a_tournament_course_asks_first()
    {
        (GameContext ann, ScriptedMouse annMouse) = OnTheOnlinePage("Ann");
        (GameContext bob, ScriptedMouse bobMouse) = OnTheOnlinePage("Bob");
        (GameContext sue, ScriptedMouse sueMouse) = OnTheOnlinePage("Sue");
        // Sue watches: the spectator, whose avatar is the drone.
        sueMouse.Click("ButtonPlayOrWatch");
        sueMouse.Click("ButtonMultiWatch");
        Assert.Equal((999, 1), (StoredKeys.Avatar.Get(sue.Prefs), StoredKeys.Observer.Get(sue.Prefs)));
        foreach ((GameContext golfer, ScriptedMouse mouse) in new[] { (ann, annMouse), (bob, bobMouse), (sue, sueMouse) })
        {
            // The name is the service's opaque text: letters of any kind, and case, as typed.
            StoredKeys.MultiLastRoomName.Set(golfer.Prefs, "Sonntag Grün");
            ToTheKeyboard(golfer, mouse);
            Assert.Equal("Sonntag Grün", Text(golfer, "RoomNameText"));
            mouse.Click("ButtonKeyOK");
            _net.Until(() => golfer.Rooms.InRoom, $"{golfer.Rooms.NickName} in the room");
        }
        _net.Seconds(5.5f);
        Assert.Equal("Online: watching in the room \"Sonntag Grün\".", Status(sue));
        Assert.Equal(5, StoredKeys.MultiSpawnPoint.Get(sue.Prefs));
        Assert.NotNull(sue.Find("MessageWaitingForLeader"));
        Assert.Null(sue.Find("Parent"));
        Assert.Equal(("2", "1"), (Text(ann, "CurrentPlayersValue"), Text(ann, "CurrentSpectatorsValue")));

        // The notice board runs a tournament on normal RidoRivad: the start asks the question; its answer starts the round.
        StoredKeys.Tournament.Set(ann.Prefs, 2);
        StoredKeys.TournamentCourse.Set(ann.Prefs, 1);
        annMouse.Click("ButtonAllPlayersJoined");
        annMouse.Click("ButtonStartRound");
        Assert.NotNull(ann.Find("MultiTournamentMenu"));
        Assert.Null(ann.Find("MultiMenu3"));
        Assert.Equal(3, StoredKeys.MultiPlayers.Get(ann.Prefs));
        Assert.Equal(GameScenes.ClubHouse, ann.Scenes.Active.Name);
        annMouse.Click("ButtonJoinNo");
        _net.Until(() => new[] { ann, bob, sue }.All(g => g.Scenes.Active.Name == GameScenes.RidoRivad), "the room on RidoRivad", maxFrames: 900);
        Assert.Equal(1, StoredKeys.TournamentNoScore.Get(ann.Prefs));
        Assert.All(new[] { ann, bob, sue }, g => Assert.Equal(0, g.UnhandledErrors));
    }

    [Fact]
    public void The_leaders_options_tick_one_course_and_one_mode_a_second_press_changes_nothing_and_the_pins_and_players_go_round()
    {
        (GameContext ann, ScriptedMouse mouse) = OnTheOnlinePage("Ann");
        // The notice board lets the pins rotate each round: the leader chooses them.
        StoredKeys.HolePosition.Set(ann.Prefs, 0);
        StoredKeys.MultiLastRoomName.Set(ann.Prefs, "Options");
        ToTheKeyboard(ann, mouse);
        mouse.Click("ButtonKeyOK");
        _net.Until(() => ann.Rooms.InRoom, "Ann in the room");
        _net.Seconds(5.5f);
        string[] ticks = { "TickRidoRivadNormal", "TickRidoRivadMirrored", "TickOC", "TickOCM", "TickIL", "TickILM", "TickPRO", "TickAM", "TickSEMI" };
        string Ticked() => string.Join(" ", ticks.Where(tick => ann.Find(tick) is not null));
        string Keys() => string.Join(" ", new[] { "GolfCourseChosen", "OCM", "ILM", "MultiCourseMode", "MultiGameMode" }.Select(key => ann.Prefs.GetInt(key, -1)));
        Assert.Equal(("TickRidoRivadNormal TickPRO", "1 0 0 1 1"), (Ticked(), Keys()));
        foreach ((string button, string ticked, string keys) in new[]
        {
            ("ButtonCourseOCM", "TickOCM TickPRO", "12 1 0 3 1"),
            ("ButtonCourseOC", "TickOC TickPRO", "12 0 0 3 1"),
            ("ButtonCourseILM", "TickILM TickPRO", "15 0 1 15 1"),
            ("ButtonRidoRivadMirrored", "TickRidoRivadMirrored TickPRO", "1 0 0 2 1"),
            ("ButtonSemiPro", "TickRidoRivadMirrored TickSEMI", "1 0 0 2 3"),
            ("ButtonAmateur", "TickRidoRivadMirrored TickAM", "1 0 0 2 2"),
            ("ButtonAmateur", "TickRidoRivadMirrored TickAM", "1 0 0 2 2"),
            ("ButtonCourseIL", "TickIL TickAM", "15 0 0 15 2"),
        })
        {
            mouse.Click(button);
            Assert.Equal((button, ticked, keys), (button, Ticked(), Keys()));
        }
        // The already ticked course writes its course keys again but keeps the course mode.
        StoredKeys.MultiCourseMode.Set(ann.Prefs, 99);
        mouse.Click("ButtonCourseIL");
        Assert.Equal("15 0 0 99 2", Keys());
        StoredKeys.MultiCourseMode.Set(ann.Prefs, 15);

        mouse.Click("ButtonAllPlayersJoined");
        Assert.Null(ann.Find("PinLocationMessage"));
        Assert.Equal(("Front", 1), (Text(ann, "PinLocationValue"), StoredKeys.HolePosition.Get(ann.Prefs)));
        var pins = new List<string>();
        var players = new List<string>();
        for (int press = 0; press < 3; press++)
        {
            mouse.Click("ButtonPinLocationButton");
            pins.Add($"{Text(ann, "PinLocationValue")} {StoredKeys.HolePosition.Get(ann.Prefs)}");
            mouse.Click("ButtonChoosePlayers");
            players.Add($"{Text(ann, "PlayersChosen")} {StoredKeys.MultiPlayers.Get(ann.Prefs)}");
        }
        Assert.Equal(["Middle 2", "Back 3", "Front 1"], pins);
        Assert.Equal(["4 4", "3 3", "2 2"], players);
        // The tee button grows under the pointer and changes nothing.
        mouse.Hover("ButtonChooseTees");
        Assert.Equal(1.1f, ann.Find("ButtonChooseTees")!.Transform.LocalScale.X, 3);
        mouse.Click("ButtonChooseTees");
        mouse.MoveAway();
        Assert.Equal(1f, ann.Find("ButtonChooseTees")!.Transform.LocalScale.X, 3);

        // Alone, the leader still starts: IL at the front pins with the amateur rules; the start button goes.
        mouse.Click("ButtonStartRound");
        Assert.Equal(2, StoredKeys.MultiPlayers.Get(ann.Prefs));
        Assert.Equal((1, 1, 0), (StoredKeys.PlayNormal.Get(ann.Prefs), StoredKeys.BeginnerTees.Get(ann.Prefs), StoredKeys.ClubDifficulty.Get(ann.Prefs)));
        _net.Seconds(3.2f);
        Assert.Null(ann.Find("ButtonStartRound"));
        Assert.NotNull(ann.Find("MultiLoadingLogoParent"));
        _net.Until(() => ann.Scenes.Active.Name == GameScenes.IL, "Ann on IL", maxFrames: 600);
        Assert.Equal(0, ann.UnhandledErrors);
    }

    private static void Vector3Before(GameContext game, out System.Numerics.Vector3 at) => at = game.Find("XRPlayer")!.Transform.Position;
}
