using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;

namespace Golf.Autopilot;

/// <summary>
/// A player's way into an online room with the window's mouse and keys: from the start scene of a fresh data folder
/// (the club hand confirmed with Ready) into the clubhouse, the main menu's Online, the private match and, once in the
/// lobby, the room's name typed on the keyboard and Enter.
/// </summary>
public static class OnlineRoomWay
{
    /// <summary>Walks game (started with no scene) from the start scene into the clubhouse, confirming the club hand with Ready where it is asked.</summary>
    public static void ToClubHouse(GameContext game, ScriptedMouse mouse, IFrameTime time)
    {
        GameScenes.RegisterAll(game);
        if (game.Scenes.LoadNow(GameScenes.StartScene) is { } failed) throw new InvalidOperationException($"The start scene did not load: {failed}");
        time.Seconds(0.3f);
        // The first start asks for the club hand (on a loaded machine those 0.3 s may be only a few frames, too few for the
        // question to show), and the clubhouse asks again with the stored hand lit.
        time.Until(() => game.Find("ButtonReady") is not null, "the club hand question");
        mouse.Click("ButtonReady");
        time.Until(() => game.Scenes.Active.Name == GameScenes.ClubHouse, "the clubhouse");
        time.Seconds(1f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        time.Seconds(1f);
    }

    /// <summary>
    /// In the clubhouse, the online area's first page: the hand confirmed where it is asked again, and the main menu's
    /// Online clicked; the nickname is stored as the board views store it.
    /// </summary>
    public static void ToOnlineMenus(GameContext game, ScriptedMouse mouse, IFrameTime time, string nickName)
    {
        StoredKeys.MultiPlayerUserID.Set(game.Prefs, nickName);
        time.Seconds(2.5f);
        if (game.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
        time.Until(() => game.Find("ButtonReady") is null, "the club hand settled");
        mouse.Click("ButtonMainMulti");
        for (int i = 0; i < 5; i++) time.Frame();
    }

    /// <summary>On the online area's first page, chooses to watch the round as the spectator.</summary>
    public static void Watch(ScriptedMouse mouse)
    {
        mouse.Click("ButtonPlayOrWatch");
        mouse.Click("ButtonMultiWatch");
    }

    /// <summary>On the online area's first page, the private match: online, and the room-name keyboard once in the lobby.</summary>
    public static void ToKeyboard(GameContext game, ScriptedMouse mouse, IFrameTime time)
    {
        mouse.Click("ButtonPrivateMatch");
        time.Until(() => game.Find("MultiMenu2") is not null, "the room-name keyboard");
    }

    /// <summary>On the room-name keyboard, types text on the window's keyboard, a character a frame.</summary>
    public static void Type(GameContext game, IFrameTime time, string text)
    {
        Keys(game).Type(text);
        for (int i = 0; i < 2 * text.Length + 2; i++) time.Frame();
    }

    /// <summary>Presses and lets go of one key of the window's keyboard.</summary>
    public static void Tap(GameContext game, IFrameTime time, Key key)
    {
        Keys(game).EnqueueChanged(frame => frame.HeldKeys.Add(key));
        Keys(game).EnqueueChanged(frame => frame.HeldKeys.Remove(key));
        for (int i = 0; i < 3; i++) time.Frame();
    }

    /// <summary>On the room-name keyboard, clears the name offered, types the room's name and confirms it with Enter; returns once the game is in the room.</summary>
    public static void EnterRoom(GameContext game, IFrameTime time, string room)
    {
        for (int i = StoredKeys.MultiLastRoomName.Get(game.Prefs).Length; i > 0; i--) Tap(game, time, Key.Backspace);
        Type(game, time, room);
        Tap(game, time, Key.Enter);
        time.Until(() => game.Rooms.InRoom, $"the room \"{room}\"");
    }

    private static ScriptedInput Keys(GameContext game) =>
        game.Input.Backend as ScriptedInput ?? throw new InvalidOperationException("Typing needs a game that reads scripted input.");
}
