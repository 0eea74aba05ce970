using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;
using Golf.Platform.Voice;
using Golf.Server.Tests.Rooms;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// Photographs, at 1280×720, the spectator's flight and menus and the player's microphone button: the spectator's view as
/// the round starts (its start-up text and display), in the air, with the wrist menu's controls page and home page open;
/// and the player's hand menu with the microphone on, muted, and without a microphone. The pictures stay in the temp
/// folder's golf-spectator folder for a person to look at.
/// </summary>
[Collection(nameof(OtherBallScreenshotTests))]
public sealed class SpectatorScreenshotTests : IDisposable
{
    private readonly RoomGames _net = new();

    public void Dispose() => _net.Dispose();

    [DisplayFact]
    public void The_spectators_view_and_menus_and_the_players_microphone_button()
    {
        using PictureWindow window = PictureWindow.Open("golf-spectator");
        var keys = new ScriptedInput();
        GameContext ann = _net.AddGolfer("Ann", windowed: true, voice: game => new ToneCapture(440, () => game.Clock.RealTimeSinceStart));
        GameContext spectator = _net.AddGolfer(NetWorkPlayerBallScript5.SpectatorName, windowed: true, input: keys);
        GameContext bob = _net.AddGolfer("Bob", windowed: true, voice: _ => null);
        _net.StartCourse(GameScenes.RidoRivad, ann, spectator, bob);
        _net.Seconds(2.5f);
        window.Draw(spectator, "spectator-start");

        // Up and away from the tee: Space thrusts ahead and up.
        keys.HoldKeys(150, Key.Space);
        keys.HoldKeys(1);
        _net.Frames(151);
        window.Draw(spectator, "spectator-flying");
        window.Draw(ann, "player-sees-the-drone");

        void Tap(Key key)
        {
            keys.HoldKeys(2, key);
            keys.HoldKeys(20);
            _net.Frames(22);
        }
        Tap(Key.Q);
        Tap(Key.E);
        Tap(Key.Space);
        window.Draw(spectator, "spectator-menu-controls");
        Tap(Key.D);
        Tap(Key.Space);
        window.Draw(spectator, "spectator-menu-home");

        _net.Until(() => ann.Find("ButtonMic")?.GetComponent<MultiMicOnOff>()?.NetworkVoice is not null, "Ann's microphone button with the recorder", maxFrames: 60 * 8);
        window.Draw(ann, "player-mic-on");
        new ScriptedMouse(ann).Click("ButtonMic");
        _net.Frames(2);
        window.Draw(ann, "player-mic-off");
        // Bob waits beside the tee with his hand menu shut: he opens it with its cube.
        Assert.Null(bob.Find("ButtonMic"));
        new ScriptedMouse(bob).Click("ExpanderCube");
        _net.Until(() => bob.Find("MicNoMicrophone") is not null, "Bob's button saying he has no microphone", maxFrames: 60 * 12);
        window.Draw(bob, "player-no-microphone");
    }
}
