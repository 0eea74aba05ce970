using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;
using Golf.Tests;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, every page of the clubhouse's online menus as a golfer meets them with the mouse: the
/// first page, play or watch, the avatar ring, the room-name keyboard with a name typed, the leader's two room
/// screens, the member's wait, the tournament question, and the first page of a game with no server. The pictures
/// stay in the temp folder's golf-online-menus folder for a person to look at.
/// </summary>
[Collection(nameof(OnlineWindowTests))]
public sealed class OnlineMenusScreenshotTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void Every_online_page_is_drawn()
    {
        using PictureWindow window = PictureWindow.Open("golf-online-menus");
        GameContext ann = _net.AddGolfer("Ann", room: null, windowed: true), bob = _net.AddGolfer("Bob", room: null);
        var mice = new Dictionary<GameContext, ScriptedMouse>();
        foreach (GameContext golfer in new[] { ann, bob })
        {
            StoredKeys.HolePosition.Set(golfer.Prefs, 0);
            mice[golfer] = _net.OnTheOnlineMenus(golfer);
        }
        ScriptedMouse annMouse = mice[ann];
        _net.Seconds(0.5f);
        window.Draw(ann, "1-first-page");
        annMouse.Click("ButtonPlayOrWatch");
        window.Draw(ann, "2-play-or-watch");
        annMouse.Click("ButtonMultiPlay");
        annMouse.Click("ButtonMultiAvatar");
        annMouse.Click("ButtonMultiAvatarRight");
        annMouse.Click("ButtonMultiAvatarRight");
        window.Draw(ann, "3-avatar-3");
        annMouse.Click("ButtonMultiAvatarLeft");
        annMouse.Click("ButtonMultiAvatarLeft");
        annMouse.Click("ButtonMultiAvatarLeft");
        window.Draw(ann, "4-avatar-drone");
        annMouse.Click("ButtonMultiAvatarRight");
        annMouse.Click("ButtonMultiAvatarRight");
        annMouse.Click("ButtonMultiAvatarSelect");

        foreach (GameContext golfer in new[] { ann, bob })
        {
            mice[golfer].Click("ButtonPrivateMatch");
            _net.Until(() => golfer.Find("MultiMenu2") is not null, "the keyboard");
        }
        ((ScriptedInput)ann.Input.Backend).Type("Friday golf");
        _net.Frames(30);
        annMouse.Hover("ButtonKeyG");
        window.Draw(ann, "5-keyboard");
        annMouse.Click("ButtonKeyOK");
        ((ScriptedInput)bob.Input.Backend).Type("Friday golf");
        _net.Frames(30);
        mice[bob].Click("ButtonKeyOK");
        _net.Until(() => ann.Rooms.InRoom && bob.Rooms.InRoom, "both in the room");
        _net.Seconds(1f);
        window.Draw(ann, "6-room-joining");
        _net.Seconds(5f);
        window.Draw(ann, "7-room-leader");
        annMouse.Click("ButtonAmateur");
        annMouse.Click("ButtonCourseOCM");
        annMouse.Click("ButtonAllPlayersJoined");
        annMouse.Hover("ButtonStartRound");
        window.Draw(ann, "8-room-leader-start");
        window.Draw(bob, "9-room-member");
        StoredKeys.Tournament.Set(ann.Prefs, 2);
        StoredKeys.TournamentCourse.Set(ann.Prefs, 1);
        annMouse.Click("ButtonStartRound");
        window.Draw(ann, "10-room-tournament-question");

        // A game started with no server: its first page after the private match.
        using var alone = new GameContext(window.Options(new ScriptedInput()));
        GameScenes.RegisterAll(alone);
        StoredKeys.VrController.Set(alone.Prefs, 1);
        Assert.Null(alone.Scenes.LoadNow(GameScenes.ClubHouse));
        alone.RunSeconds(1f);
        var aloneMouse = new ScriptedMouse(alone);
        if (alone.Find("ButtonReady") is not null) aloneMouse.Click("ButtonReady");
        alone.RunSeconds(3f);
        aloneMouse.Click("ButtonMainMulti");
        aloneMouse.Click("ButtonPrivateMatch");
        alone.RunSeconds(1f);
        window.Draw(alone, "11-no-server");
    }
}
