using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;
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

    private static NetworkManager3 Hub(GameContext game) => game.Find("NetworkManager")!.GetComponent<NetworkManager3>()!;

    private static ScriptedInput Keys(GameContext game) => (ScriptedInput)game.Input.Backend;

    // A golfer in the clubhouse with the nickname the board views store, its mouse on the online area's first page.
    private (GameContext Game, ScriptedMouse Mouse) OnTheOnlinePage(string nickName)
    {
        GameContext game = _net.AddGolfer(nickName, room: null);
        StoredKeys.MultiPlayerUserID.Set(game.Prefs, nickName);
        // The window's mouse takes the pointer back from the driver that confirmed the club hand on the lawn.
        (Pointer.Of(game).Aim, Pointer.Of(game).ButtonOverride) = (null, null);
        var mouse = new ScriptedMouse(game);
        // The clubhouse asks for the club hand again until it is confirmed there.
        _net.Seconds(2.5f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        _net.Until(() => game.Find("ButtonReady") is null, $"{nickName}'s club hand settled");
        mouse.Click("ButtonMainMulti");
        _net.Frames(5);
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

    private static void Vector3Before(GameContext game, out System.Numerics.Vector3 at) => at = game.Find("XRPlayer")!.Transform.Position;
}
