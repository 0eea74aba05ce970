using Golf.Game;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Input;
using Golf.Platform.Ui;
using Golf.Platform.Voice;
using Golf.Server.Tests.Rooms;
using static Golf.Server.Tests.Rooms.RoomGames;

namespace Golf.Server.Tests.OnlineRound;

/// <summary>
/// The online round's own controls: the hand menu's microphone button (clicked with the mouse at the input backend), which mutes and
/// unmutes the player's voice at once (and says so where there is no microphone), and its way back to the clubhouse;
/// and the spectator's wrist menu, steered with the jet pack's keys at the input backend, whose pages open and close and whose home page
/// takes the spectator back to the clubhouse.
/// </summary>
public sealed class OnlineMenuTests
{
    [Fact]
    public void The_microphone_button_mutes_and_unmutes_at_once_and_leave_round_goes_back_to_the_clubhouse()
    {
        using var net = new RoomGames();
        var annKeys = new ScriptedInput();
        GameContext ann = net.AddGolfer("Ann", input: annKeys, voice: game => new ToneCapture(440, () => game.Clock.RealTimeSinceStart));
        GameContext bob = net.AddGolfer("Bob");
        net.StartCourse(GameScenes.RidoRivad, ann, bob);

        // The voice goes out from the start; two seconds after the hand menu showed it, the button found the recorder.
        VoiceRecorder recorder = ann.FindWithTag("NWVoice")!.GetComponent<VoiceRecorder>()!;
        Assert.True(recorder.TransmitEnabled);
        net.Until(() => ann.Find("ButtonMic")?.GetComponent<MultiMicOnOff>()?.NetworkVoice is not null, "Ann's microphone button with the recorder", maxFrames: 60 * 8);
        VoiceSpeaker annOnBob = bob.Rooms.Objects.Values.Single(o => !o.IsMine && o.TemplateName.StartsWith("Network Player ", StringComparison.Ordinal) && o.TemplateName.Length <= 17)
            .GameObject.GetComponentInChildren<VoiceSpeaker>()!;
        Assert.True(annOnBob.IsPlaying);
        Assert.True(ann.Find("ButtonMicONHighlightOff") is not null);

        var mouse = new ScriptedMouse(ann);
        mouse.Click("ButtonMic");
        long sent = ann.Rooms.VoiceFramesSent;
        Assert.False(recorder.TransmitEnabled);
        Assert.Equal(1, ann.Find("ButtonMic")!.GetComponent<MultiMicOnOff>()!.micOnOff);
        Assert.NotNull(ann.Find("ButtonMicOFFHighlight"));
        // A second press within 0.25 s is not taken.
        mouse.Press();
        mouse.Release();
        Assert.False(recorder.TransmitEnabled);
        net.Seconds(1f);
        Assert.Equal(sent, ann.Rooms.VoiceFramesSent);
        Assert.False(annOnBob.IsPlaying);
        mouse.Click("ButtonMic");
        Assert.True(recorder.TransmitEnabled);
        net.Seconds(1f);
        Assert.InRange(ann.Rooms.VoiceFramesSent - sent, 40, 55);
        Assert.True(annOnBob.IsPlaying);

        mouse.Click("ButtonLeaveRound");
        net.Until(() => ann.Scenes.Active.Name == GameScenes.ClubHouse, "Ann back in the clubhouse", maxFrames: 60 * 8);
        Assert.Equal((0, 0, 0, 1), (StoredKeys.OnlineMultiPlayer.Get(ann.Prefs), StoredKeys.MultiSpawnPoint.Get(ann.Prefs), StoredKeys.Observer.Get(ann.Prefs), StoredKeys.Elevator.Get(ann.Prefs)));
        Assert.All(Enumerable.Range(1, 4), seat => Assert.Equal("", StoredKeys.PlayerName(seat).Get(ann.Prefs)));
        Assert.Equal(0, ann.UnhandledErrors + bob.UnhandledErrors);
    }

    [Fact]
    public void Without_a_microphone_the_button_turns_and_says_so()
    {
        using var net = new RoomGames();
        GameContext ann = net.AddGolfer("Ann", input: new ScriptedInput(), voice: _ => null);
        net.StartCourse(GameScenes.RidoRivad, ann);
        VoiceRecorder recorder = ann.FindWithTag("NWVoice")!.GetComponent<VoiceRecorder>()!;
        net.Until(() => ann.Find("ButtonMic")?.GetComponent<MultiMicOnOff>()?.NetworkVoice is not null, "Ann's microphone button with the recorder", maxFrames: 60 * 8);
        Assert.True(recorder.TransmitEnabled);
        Assert.True(recorder.MicrophoneMissing);
        Assert.NotNull(ann.Find("MicNoMicrophone"));
        new ScriptedMouse(ann).Click("ButtonMic");
        Assert.False(recorder.TransmitEnabled);
        Assert.NotNull(ann.Find("ButtonMicOFFHighlight"));
        Assert.Equal(0, ann.Rooms.VoiceFramesSent);
        Assert.Equal(0, ann.UnhandledErrors);
    }

    [Fact]
    public void The_spectator_steers_the_wrist_menu_with_the_keys_and_leaves_from_its_home_page()
    {
        using var net = new RoomGames();
        var keys = new ScriptedInput();
        GameContext ann = net.AddGolfer("Ann"), spectator = net.AddGolfer(NetWorkPlayerBallScript5.SpectatorName, input: keys);
        net.StartCourse(GameScenes.RidoRivad, ann, spectator);
        net.Seconds(3f);
        HBO_TestForce steering = spectator.Find("JetPackBody")!.GetComponent<HBO_TestForce>()!;
        VoiceRecorder recorder = spectator.FindWithTag("NWVoice")!.GetComponent<VoiceRecorder>()!;
        Assert.True(recorder.TransmitEnabled);
        void Tap(Key key)
        {
            keys.HoldKeys(2, key);
            keys.HoldKeys(20);
            net.Frames(22);
        }
        bool Shown(string name) => spectator.Find(name) is not null;

        // E (the X button) opens the menu on its third button; the sticks (A, D) move the choice, Space (a trigger) presses it.
        Tap(Key.E);
        Assert.True(Shown("ObserverMenu"));
        Assert.Equal((1, 3), (steering.ObserverMenuOn, steering.ObserverButtonChosen));
        Tap(Key.Space);
        Assert.True(Shown("Controls"));
        Tap(Key.A);
        Assert.Equal(2, steering.ObserverButtonChosen);
        Assert.True(Shown("ObserverSelectButton2") && !Shown("ObserverSelectButton3"));
        Tap(Key.Space);
        Assert.True(Shown("Stats") && !Shown("Controls"));
        Tap(Key.Space);
        Assert.False(Shown("Stats"));
        Tap(Key.A);
        Tap(Key.Space);
        Assert.True(Shown("MuteOn") && !Shown("MuteOff"));
        Assert.False(recorder.TransmitEnabled);
        Tap(Key.Space);
        Assert.True(Shown("MuteOff"));
        Assert.True(recorder.TransmitEnabled);
        // The menu open, the grips push nowhere.
        System.Numerics.Vector3 at = steering.Transform.Position;
        keys.HoldKeys(30, Key.LeftShift);
        keys.HoldKeys(1);
        net.Frames(31);
        Assert.True(System.Numerics.Vector3.Distance(at, steering.Transform.Position) < 0.01f);

        // Left from the mute button is home; its first answer is no, which closes it.
        Tap(Key.A);
        Assert.Equal(4, steering.ObserverButtonChosen);
        Tap(Key.Space);
        Assert.True(Shown("Home"));
        Assert.Equal(1, steering.ObserverMenuHomeOn);
        Tap(Key.Space);
        Assert.False(Shown("Home"));
        Assert.Equal(0, steering.ObserverMenuHomeOn);
        // Home again, a push to yes, and the press leaves the round.
        Tap(Key.Space);
        Tap(Key.D);
        Assert.True(Shown("SelectorYes") && !Shown("SelectorNO"));
        Tap(Key.Space);
        net.Seconds(6.5f);
        Assert.Equal(GameScenes.RidoRivad, spectator.Scenes.Active.Name);
        Assert.Equal((0, 0, 0, 1), (StoredKeys.OnlineMultiPlayer.Get(spectator.Prefs), StoredKeys.MultiSpawnPoint.Get(spectator.Prefs), StoredKeys.Observer.Get(spectator.Prefs), StoredKeys.Elevator.Get(spectator.Prefs)));
        net.Until(() => spectator.Scenes.Active.Name == GameScenes.ClubHouse, "the spectator in the clubhouse", maxFrames: 60 * 3);
        Assert.Equal(0, ann.UnhandledErrors + spectator.UnhandledErrors);
        Assert.Equal(0, Shot(ann).Observer);
    }
}
