using Golf.Game;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Hosting;
using Golf.Platform.Input;
using Golf.Platform.Ui;
using Golf.Server.Tests.Rooms;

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
    private static readonly string Pictures = Path.Combine(Path.GetTempPath(), "golf-online-menus");
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void Every_online_page_is_drawn()
    {
        DesktopWindow window = DesktopWindow.Open("Golf", 1280, 720, out string? failure, vsync: false) ?? throw new InvalidOperationException(failure);
        try
        {
            GameContext ann = _net.AddGolfer("Ann", room: null, windowed: true), bob = _net.AddGolfer("Bob", room: null);
            var mice = new Dictionary<GameContext, ScriptedMouse>();
            foreach (GameContext golfer in new[] { ann, bob })
            {
                StoredKeys.MultiPlayerUserID.Set(golfer.Prefs, golfer.Rooms.NickName);
                StoredKeys.HolePosition.Set(golfer.Prefs, 0);
                (Pointer.Of(golfer).Aim, Pointer.Of(golfer).ButtonOverride) = (null, null);
                var mouse = mice[golfer] = new ScriptedMouse(golfer);
                _net.Seconds(2.5f);
                if (golfer.Find("ButtonReady") is not null) mouse.Click("ButtonReady");
                _net.Until(() => golfer.Find("ButtonReady") is null, "the club hand settled");
                mouse.Click("ButtonMainMulti");
            }
            ScriptedMouse annMouse = mice[ann];
            _net.Seconds(0.5f);
            Photograph(ann, window, "1-first-page");
            annMouse.Click("ButtonPlayOrWatch");
            Photograph(ann, window, "2-play-or-watch");
            annMouse.Click("ButtonMultiPlay");
            annMouse.Click("ButtonMultiAvatar");
            annMouse.Click("ButtonMultiAvatarRight");
            annMouse.Click("ButtonMultiAvatarRight");
            Photograph(ann, window, "3-avatar-3");
            annMouse.Click("ButtonMultiAvatarLeft");
            annMouse.Click("ButtonMultiAvatarLeft");
            annMouse.Click("ButtonMultiAvatarLeft");
            Photograph(ann, window, "4-avatar-drone");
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
            Photograph(ann, window, "5-keyboard");
            annMouse.Click("ButtonKeyOK");
            ((ScriptedInput)bob.Input.Backend).Type("Friday golf");
            _net.Frames(30);
            mice[bob].Click("ButtonKeyOK");
            _net.Until(() => ann.Rooms.InRoom && bob.Rooms.InRoom, "both in the room");
            _net.Seconds(1f);
            Photograph(ann, window, "6-room-joining");
            _net.Seconds(5f);
            Photograph(ann, window, "7-room-leader");
            annMouse.Click("ButtonAmateur");
            annMouse.Click("ButtonCourseOCM");
            annMouse.Click("ButtonAllPlayersJoined");
            annMouse.Hover("ButtonStartRound");
            Photograph(ann, window, "8-room-leader-start");
            Photograph(bob, window, "9-room-member");
            StoredKeys.Tournament.Set(ann.Prefs, 2);
            StoredKeys.TournamentCourse.Set(ann.Prefs, 1);
            annMouse.Click("ButtonStartRound");
            Photograph(ann, window, "10-room-tournament-question");

            // A game started with no server: its first page after the private match.
            string folder = Directory.CreateTempSubdirectory("golf-no-server-").FullName;
            using var alone = new GameContext(new GameOptions { DataFolder = folder, Headless = false, InputBackend = new ScriptedInput() });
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
            Photograph(alone, window, "11-no-server");
            Directory.Delete(folder, recursive: true);
        }
        finally
        {
            window.Dispose();
        }
    }

    private static void Photograph(GameContext game, DesktopWindow window, string name)
    {
        Directory.CreateDirectory(Pictures);
        Assert.True(window.Draw(game, Path.Combine(Pictures, name + ".png")), $"the picture {name} could not be written");
    }
}
