using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;
using Golf.Platform.Voice;

namespace Golf.Game.Scenes;

/// <summary>
/// What a course holds for online play besides the network hub: the player's voice recorder (<c>NWVoice</c>); the hand
/// menu's microphone and leave buttons, blank offline; the video screen's camera on the ball of the player on the tee;
/// and the spectator's flight: the drone on the jet pack, whose pose the spectator's networked drone follows, its display,
/// the start-up text and the wrist menu (mute, statistics, controls, home), which the jet pack's sticks steer, drawn over the view.
/// </summary>
internal sealed class OnlineRoundBuilder
{
    private readonly GameContext _context;
    private readonly SceneKit _kit;
    private readonly GameSounds _sounds = new();

    /// <summary>A builder for one game instance.</summary>
    public OnlineRoundBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
    }

    /// <summary>Builds the course's online parts onto the playing rig and its jet pack.</summary>
    public void Build()
    {
        GameObject hitPlane = _context.Named(Shot.ShotHub.ObjectName), body = _context.Named("JetPackBody"), head = _context.Named("CenterEyeAnchor");
        var voice = _kit.Add(null, "NWVoice");
        voice.Tag = "NWVoice";
        // Online, the voice goes out from the start, as the microphone button (and the spectator's wrist menu) begin.
        voice.Add(new VoiceRecorder { TransmitEnabled = StoredKeys.OnlineMultiPlayer.Get(_context.Prefs) == 1 });
        BuildHandMenuButtons(_context.Named("PageButtons"), hitPlane);
        BuildBallCamera(hitPlane, _context.Named("VideoScreenParent"), _context.Named("NetworkManager"));
        BuildDrone(body, head, hitPlane);
    }

    // The microphone and leave buttons at the foot of the hand menu's page column, with a blank in their place offline.
    private void BuildHandMenuButtons(GameObject column, GameObject hitPlane)
    {
        var online = _kit.Add(column, "OnlineButtons");
        var board = new Board(_kit, online, Looks.Menu, HandMenuPagesBuilder.PageButtonSize, _kit.MenuSounds(online, _sounds));
        ButtonParts mic = board.Button(new BoardButton("Mic", "Mic on") { Object = "ButtonMic", Lit = "ButtonMicONHighlight", Plain = "ButtonMicONHighlightOff" }, new Vector3(0f, -1.1f, 0f));
        HandMenuLayout.PutOnLayer(mic.Button);
        var micButton = mic.Button.Add(new MultiMicOnOff
        {
            ButtonMicONHighlight = mic.Lit, ButtonMicONHighlightOff = mic.Plain,
            ButtonMicOFFHighlight = _kit.Face(mic.Button, "ButtonMicOFFHighlight", "Mic off", HandMenuPagesBuilder.PageButtonSize, Looks.Menu, lit: true, shown: false),
            ButtonMicOFFHighlightOff = _kit.Face(mic.Button, "ButtonMicOFFHighlightOff", "Mic off", HandMenuPagesBuilder.PageButtonSize, Looks.Menu, lit: false, shown: false),
            PopUpText = HandMenuPagesBuilder.Caption(_kit, column, mic.Button, "Talk to the other players, or mute"),
            NoMicrophone = NoMicrophone(mic.Button),
            PlaySoundHighLight = board.Sounds.Highlight, PlaySoundSelect = board.Sounds.Select,
        });
        SceneKit.Bind(mic.Button, micButton.ButtonHighLight, micButton.ButtonHighLightOFF, micButton.ButtonPressed);

        ButtonParts leave = board.Button(new BoardButton("LeaveRound", "Leave round"), new Vector3(0f, -1.2f, 0f));
        HandMenuLayout.PutOnLayer(leave.Button);
        var leaveButton = leave.Button.Add(new MultiReturnClubHouse
        {
            HitPlane = hitPlane, MainFadeSphere = _context.Named("MainFadeSphere"),
            LoadingText = _context.Named("LoadingText"), LoadMainMenu = _context.Named("LoadMainMenu"),
            ButtonON = leave.Lit, ButtonOFF = leave.Plain, PlaySoundHighLight = board.Sounds.Highlight, PlaySoundSelect = board.Sounds.Select,
        });
        SceneKit.Bind(leave.Button, leaveButton.ButtonHighLight, leaveButton.ButtonHighLightOFF, leaveButton.ButtonPressed);

        var blank = _kit.Add(column, "OnlineButtonsBlank", new Vector3(0f, -1.15f, 0f));
        _kit.Face(blank, "BlankMenu", "", new Vector2(HandMenuPagesBuilder.PageButtonSize.X, HandMenuPagesBuilder.PageButtonSize.Y * 2f), Looks.Menu, lit: false);
        blank.SwitchOff();
        online.Add(new MultiMicEnableScript { HitPlane = hitPlane, BlankMenu = blank });
    }

    // Beside the microphone button, once no microphone could be opened.
    private GameObject NoMicrophone(GameObject button)
    {
        Vector2 size = HandMenuPagesBuilder.PageButtonSize;
        GameObject note = _kit.Text(button, "MicNoMicrophone", "No microphone", new Vector3(size.X * 1.15f, 0f, 0f), new Vector2(size.X * 1.2f, size.Y), Looks.Readout);
        note.SwitchOff();
        return note;
    }

    // The video screen's view of the tee shot: a camera behind and above the ball of the player on the tee.
    private void BuildBallCamera(GameObject hitPlane, GameObject videoPage, GameObject network)
    {
        ImagePanel ballScreen = videoPage.Transform.Find("VideoBallScreen")!.GameObject.GetComponent<ImagePanel>()!;
        var screen = _kit.Add(videoPage, "MPVideoScreen");
        ImagePanel panel = screen.Add(new ImagePanel { Texture = Texture.CameraTarget(480, 270), Size = ballScreen.Size });
        screen.SwitchOff();
        var follower = _kit.Add(null, "MPVideoCamera");
        follower.Add(new GolfBallFollowMP { HitPlane = hitPlane, NetworkManager = network });
        var camera = _kit.Add(follower, "MPVideoCam", new Vector3(0f, 2.5f, -6f), Rotations.Euler(15f, 0f, 0f));
        camera.Add(new Camera { IsMain = false, FieldOfView = 50f, Target = panel.Texture, Screen = panel });
        follower.SwitchOff();
    }

    // The spectator's drone: a frame under the jet pack's eyes, the place its networked drone follows, the display of the
    // hole and the players, the start-up text and the wrist menu, all hidden until the spectator's flight shows them.
    private void BuildDrone(GameObject body, GameObject head, GameObject hitPlane)
    {
        // Below and ahead of the eyes, its far edge at the foot of the view.
        var drone = _kit.Add(body, "Drone", new Vector3(0f, 1.2f, 0.9f));
        ClubHouseProps.DroneModel(_kit, drone, 0.22f);
        drone.SwitchOff();
        // The spectator's networked drone streams the pose of this place: where the spectator's eyes fly.
        _kit.Add(body, "ObserverDrone", new Vector3(0f, 1.6f, 0f));

        var hud = _kit.Add(head, "DroneHud");
        _kit.Overlay(hud, "DroneHoleText", "", new Vector2(0.5f, 0.05f), 30f).GetComponent<ScreenText>()!.Backing = Colour.FromBytes(10, 20, 30, 170);
        _kit.Overlay(hud, "DronePlayersText", "", new Vector2(0.5f, 0.1f), 24f);
        _kit.Overlay(hud, "DroneKeys", "E: wrist menu   Space: thrust   A, D: turn   Shift: down   Q: stop", new Vector2(0.5f, 0.96f), 20f);
        hud.SwitchOff();
        var startText = _kit.Overlay(hud, "Starttext", "You are the spectator: fly over the course and watch the players.", new Vector2(0.5f, 0.3f), 30f);
        startText.SwitchOff();
        hud.Add(new ObserverStartText { Starttext = startText });

        HBO_TestForce steering = body.GetComponent<HBO_TestForce>()!;
        BuildWristMenu(head, body, hitPlane, steering);
    }

    private void BuildWristMenu(GameObject head, GameObject body, GameObject hitPlane, HBO_TestForce steering)
    {
        var menu = _kit.Add(head, "ObserverMenu");
        Colour backing = Colour.FromBytes(24, 36, 48, 210);
        string[] labels = ["Mute", "Statistics", "Controls", "Home"];
        var highlights = new GameObject[4];
        GameObject stats = Page(menu, "Stats", "Statistics\nThe round's card stands by each tee: every player's strokes, hole by hole.");
        GameObject controls = Page(menu, "Controls", "Controls\nSpace or a trigger: thrust where you look    A, D or a stick: turn\nShift or a grip: down    Q (B, Y): stop and hover    right mouse: look round\nE (A, X): this menu    A, D: choose    Space: press");
        GameObject home = Page(menu, "Home", "Leave the round and go back to the clubhouse?");
        Vector2 noAt = new(0.44f, PageAt.Y + 0.08f), yesAt = new(0.56f, PageAt.Y + 0.08f);
        GameObject no = _kit.Overlay(home, "HomeNo", "No", noAt, 28f), yes = _kit.Overlay(home, "HomeYes", "Yes", yesAt, 28f);
        GameObject selectorNo = Highlight(home, "SelectorNO", "No", noAt, shown: true), selectorYes = Highlight(home, "SelectorYes", "Yes", yesAt, shown: false);
        (no.GetComponent<ScreenText>()!.Backing, yes.GetComponent<ScreenText>()!.Backing) = (backing, backing);
        home.Add(new ObserverHomeMenuScript
        {
            SelectorNO = selectorNo, SelectorYes = selectorYes, HitPlane = hitPlane, JetPackBody = body,
            MainFadeSphere = _context.Named("MainFadeSphere"),
            LoadingText = _context.Named("LoadingText"), LoadMainMenu = _context.Named("LoadMainMenu"),
        });
        GameObject muteOff = null!, muteOn = null!;
        for (int n = 1; n <= 4; n++)
        {
            var anchor = new Vector2(0.2f + 0.2f * (n - 1), ButtonsAt);
            GameObject button = _kit.Overlay(menu, $"ObserverButton{n}", labels[n - 1], anchor, 28f);
            button.GetComponent<ScreenText>()!.Backing = backing;
            highlights[n - 1] = Highlight(menu, $"ObserverSelectButton{n}", labels[n - 1], anchor, shown: n == steering.ObserverButtonChosen);
            if (n == 1)
            {
                muteOff = _kit.Overlay(button, "MuteOff", "voice on", anchor + new Vector2(0f, 0.055f), 20f);
                muteOn = _kit.Overlay(button, "MuteOn", "muted", anchor + new Vector2(0f, 0.055f), 20f);
                muteOn.SwitchOff();
            }
            button.Add(new ObserverMenuScript { ObserverMenuButtonNumber = n, Observer = body, JetPackBody = body, Stats = stats, Controls = controls, Home = home, MuteOff = muteOff, MuteOn = muteOn });
        }
        (steering.ObserverMenu, steering.ObserverSelectHomeButton1, steering.ObserverSelectHomeButton2) = (menu, selectorNo, selectorYes);
        (steering.ObserverSelectButton1, steering.ObserverSelectButton2, steering.ObserverSelectButton3, steering.ObserverSelectButton4) = (highlights[0], highlights[1], highlights[2], highlights[3]);
        menu.SwitchOff();
    }

    // Where the wrist menu's buttons and pages stand over the view (fractions of its height), clear of the player's panels.
    private const float ButtonsAt = 0.66f;
    private static readonly Vector2 PageAt = new(0.5f, 0.44f);

    private GameObject Page(GameObject menu, string name, string text)
    {
        GameObject page = _kit.Overlay(menu, name, text, PageAt, 22f);
        page.GetComponent<ScreenText>()!.Backing = Colour.FromBytes(10, 20, 30, 190);
        page.SwitchOff();
        return page;
    }

    // The lit face of a button of the wrist menu, drawn over its plain one: the selected button shows it.
    private GameObject Highlight(GameObject parent, string name, string label, Vector2 at, bool shown)
    {
        GameObject highlight = _kit.Overlay(parent, name, label, at, 28f);
        highlight.GetComponent<ScreenText>()!.Backing = Colour.FromBytes(40, 120, 170, 235);
        highlight.Switch(shown);
        return highlight;
    }
}
