using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The hand menu's cube and pages in a playing scene: the cube that opens and closes the menu (also with the
/// desktop's hand-menu key) and pops it in, the column of page buttons (controls, options, satellite, video,
/// swing analysis, green grid, clubhouse, shrink), the video screen with the ball, swing and satellite cameras
/// drawing into it, the options page with its difficulty and day-time buttons, the day and night skies, and the
/// tutorial's pages. Pages whose objects have names of their own are wired by name with the scene.
/// </summary>
internal sealed class HandMenuPagesBuilder
{
    /// <summary>Where the open pages stand in the menu, metres: the one page shown at a time, and the hole's map line above it.</summary>
    public static readonly Vector3 PageArea = new(0f, 0.82f, 0f), MapLine = new(0f, 1.22f, 0f);

    private static readonly Vector2 PageButton = new(0.36f, 0.08f), ScreenSize = new(0.96f, 0.54f);

    // The captions of the page buttons all show in one place, under the menu.
    private static readonly Vector3 CaptionSpot = new(0f, -0.64f, 0f);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;
    private (GameObject Highlight, GameObject Select) _menuSounds;

    /// <summary>A builder for one game instance, with the playing scene's sounds.</summary>
    public HandMenuPagesBuilder(GameContext context, GameSounds sounds)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
    }

    /// <summary>Builds the cube under handMenu and the pages under its open part expander; player is the rig's <c>LocalPlayerPOS</c>, aim the shot's heading in the world.</summary>
    public void Build(GameObject handMenu, GameObject expander, GameObject player, GameObject hitPlane, Quaternion aim)
    {
        _menuSounds = _kit.MenuSounds(expander, _sounds);
        Transform rig = player.Transform;
        GameObject Part(string name) => rig.FindDeep(name)!.GameObject;
        BuildCube(handMenu, expander, hitPlane);
        (ImagePanel ballScreen, ImagePanel satScreen) = BuildScreens(Part("VideoScreenParent"));
        BuildCameras(player, hitPlane, aim, ballScreen, satScreen);
        BuildOptionsPage(expander);
        BuildPageButtons(expander, hitPlane);
        BuildTutorial(expander, hitPlane);
        // The menu hangs where play may pass: its boxes take the pointer and touch nothing else.
        foreach (Platform.Physics.Collider box in handMenu.GetComponentsInChildren<Platform.Physics.Collider>(includeHidden: true)) box.GameObject.Layer = HandMenuLayout.Layer;
        for (int layer = 0; layer < 32; layer++) _kit.Context.Physics.SetLayersCollide(HandMenuLayout.Layer, layer, false);
    }

    // The cube in the menu's corner, outside the open part, so it stays when the menu closes. Its sizes are in
    // its holder's units: 19 of them make a cube of 7.6 cm.
    private void BuildCube(GameObject handMenu, GameObject expander, GameObject hitPlane)
    {
        var holder = _kit.Add(handMenu, "GolfMenuExpand", HandMenuLayout.Cube);
        holder.Transform.LocalScale = new Vector3(0.003f);
        var cube = _kit.Add(holder, "ExpanderCube");
        cube.Transform.LocalScale = new Vector3(GolfButtonExpand.PlainSize);
        SceneKit.Visual(cube, Shapes.Box(Vector3.One), Colour.FromBytes(40, 120, 170));
        SceneKit.Visual(_kit.Add(cube, "ExpanderCubeMark", new Vector3(0f, 0f, -0.51f)), Shapes.Box(new Vector3(0.6f, 0.12f, 0.01f)), Colour.White);
        SceneKit.Clickable(cube, Vector3.One, trigger: false);
        var expand = holder.Add(new GolfButtonExpand
        {
            HitPlane = hitPlane, PlaySoundHighLight = _menuSounds.Highlight, PlaySoundSelect = _menuSounds.Select, Expander = expander, ExpanderCube = cube,
        });
        SceneKit.Bind(cube, expand.ButtonHighLight, expand.ButtonHighLightOFF, expand.ButtonPressed);
        holder.Add(new HandMenuKey { ExpanderCube = holder });
        holder.Add(new MenuOpenScript { PlaySoundSelect = _menuSounds.Select, Expander = expander, ExpanderButton = holder });
        // Shrinking pulls the open part in to nothing; showing it again pops it back out.
        const float rest = HandMenuLayout.Scale, overshoot = rest * 1.05f;
        cube.Add(new ExpanderPOPShrink { ObjectToShrink = expander, xscale = overshoot, yscale = overshoot, zscale = overshoot, xscale2 = 0f, yscale2 = 0f, zscale2 = 0f, delay = 0f, Enabled = false });
        expander.Add(new ExpanderPOPCH { ObjectToExpand = expander, xscale = overshoot, yscale = overshoot, zscale = overshoot, xscale2 = rest, yscale2 = rest, zscale2 = rest, delay = 0f });
    }

    // The video screen shows the ball camera or the satellite view; each camera draws only while its screen is shown.
    private (ImagePanel Ball, ImagePanel Sat) BuildScreens(GameObject videoPage)
    {
        videoPage.Transform.LocalPosition = PageArea;
        var frame = _kit.Add(videoPage, "VideoScreenFrame", new Vector3(0f, 0f, 0.004f));
        SceneKit.Visual(frame, Shapes.Box(new Vector3(ScreenSize.X + 0.03f, ScreenSize.Y + 0.03f, 0.004f)), Colour.FromBytes(16, 22, 30));
        ImagePanel Screen(string name, bool shown)
        {
            var holder = _kit.Add(videoPage, name);
            ImagePanel panel = holder.Add(new ImagePanel { Texture = Texture.CameraTarget(480, 270), Size = ScreenSize });
            holder.Switch(shown);
            return panel;
        }
        return (Screen("VideoBallScreen", true), Screen("VideoSatScreen", false));
    }

    private void BuildCameras(GameObject player, GameObject hitPlane, Quaternion aim, ImagePanel ballScreen, ImagePanel satScreen)
    {
        Transform rig = player.Transform;
        Vector3 ball = _kit.Context.Named("GolfballReal").Transform.Position;
        // The ball camera rides behind and above the ball, looking down the line it started on.
        var mount = _kit.Add(null, "GolfBallFollowCam", ball, aim);
        mount.Add(new GolfBallFollow { HitPlane = hitPlane });
        var ballCam = _kit.Add(mount, "VideoBallCam", new Vector3(0f, 2.5f, -6f), Rotations.Euler(15f, 0f, 0f));
        ballCam.Add(new Camera { IsMain = false, FieldOfView = 50f, Target = ballScreen.Texture, Screen = ballScreen });

        // The swing camera faces the golfer from beyond the ball, going with the rig; it draws into the same screen.
        var swingCam = _kit.Add(player, "SwingCam", new Vector3(0f, -0.2f, 3.2f), Rotations.Euler(10f, 180f, 0f));
        swingCam.Add(new Camera { IsMain = false, FieldOfView = 50f, Target = ballScreen.Texture, Screen = ballScreen });
        swingCam.SwitchOff();
        foreach ((string hand, string trace) in new[] { ("LeftHandAnchor", "PointerLTrace"), ("RightHandAnchor", "PointerRTrace") })
            _kit.Add(rig.FindDeep(hand)!.GameObject, trace).Add(new TrailRenderer
            {
                Enabled = false, StartWidth = 0.02f, Lifetime = 1.5f, MinimumPixelWidth = 2f,
                StartColour = Colour.FromBytes(255, 120, 60, 230), EndColour = Colour.FromBytes(255, 120, 60, 0),
            });
        // The swing's guide: the line of the aim through the ball on the ground.
        var guide = _kit.Add(rig.FindDeep("Location")!.GameObject, "guidelines", new Vector3(0f, 0.004f, 0f));
        SceneKit.Visual(guide, Shapes.Box(new Vector3(0.012f, 0.002f, 3f)), Colour.FromBytes(255, 120, 60));
        guide.SwitchOff();

        // Only the hole in play is shown, so of the eighteen satellite cameras switched on only its own draws.
        foreach (GameObject camera in _kit.Context.AllObjects().Where(o => o.Name.StartsWith("VideoSatCamHole", StringComparison.Ordinal)))
        {
            Camera view = camera.GetComponent<Camera>()!;
            view.Target = satScreen.Texture;
            view.Screen = satScreen;
        }
        // The player's marker seen from above, kept over the ball at its own height.
        var marker = _kit.Add(null, "SatPlayer", ball + new Vector3(0f, 20f, 0f));
        SceneKit.Visual(marker, Shapes.Cylinder(2.5f, 0.2f), Colour.FromBytes(90, 170, 255));
        marker.Add(new GolfBallFollowSat());
        marker.SwitchOff();
    }

    private void BuildOptionsPage(GameObject expander)
    {
        var board = new Board(_kit, expander, Looks.Menu, PageButton, _menuSounds);
        Board page = board.Page("MenuOptionsTitle", PageArea, shown: false);
        page.Text("OptionsTitle", "Options", new Vector3(0f, 0.2f, 0f), new Vector2(0.5f, 0.08f), Looks.Readout);

        Board difficulty = page.Page("ButtonOptionDifficulty", new Vector3(0f, 0.07f, 0f));
        difficulty.Text("DifficultyLabel", "Shots", new Vector3(-0.42f, 0f, 0f), new Vector2(0.22f, 0.08f));
        difficulty.Text("MenuDifficultyONOFF", "Club face", new Vector3(-0.08f, 0f, 0f), new Vector2(0.36f, 0.08f), Looks.Menu.Lit).SwitchOff();
        difficulty.Text("MenuDifficultyOFFOFF", "Aim arrow", new Vector3(0.32f, 0f, 0f), new Vector2(0.36f, 0.08f), Looks.Menu.Lit).SwitchOff();
        difficulty.Text("MenuProfessionalText", "Professional: face and path", new Vector3(0f, -0.09f, 0f), new Vector2(1.1f, 0.07f)).SwitchOff();
        difficulty.Text("MenuAmatureText", "Amateur: along the aim arrow", new Vector3(0f, -0.09f, 0f), new Vector2(1.1f, 0.07f)).SwitchOff();

        Board dayTime = page.Page("ButtonOptionDayTime", new Vector3(0f, -0.2f, 0f));
        dayTime.Text("DayTimeLabel", "Light", new Vector3(-0.42f, 0f, 0f), new Vector2(0.22f, 0.08f));
        GameObject button = _kit.Button(dayTime.Root, "GolfButtonDayTimeButton", new Vector3(0.05f, 0f, 0f), PageButton, Looks.Menu);
        var day = new GolfButtonDayTime
        {
            PlaySoundHighLight = _menuSounds.Highlight, PlaySoundSelect = _menuSounds.Select,
            MenuDayTimeONOFF = _kit.Face(button, "MenuDayTimeONOFF", "Day", PageButton, Looks.Menu, lit: false, shown: false),
            MenuDayTimeONON = _kit.Face(button, "MenuDayTimeONON", "Day", PageButton, Looks.Menu, lit: true, shown: false),
            MenuDayTimeOFFOFF = _kit.Face(button, "MenuDayTimeOFFOFF", "Night", PageButton, Looks.Menu, lit: false, shown: false),
            MenuDayTimeOFFON = _kit.Face(button, "MenuDayTimeOFFON", "Night", PageButton, Looks.Menu, lit: true, shown: false),
            Light = _kit.Context.FindAnywhere("ReverseParent"),
            Daytime1 = Sky("Daytime1", _kit.Context.FindAnywhere("Atmosphere")?.GetComponent<Atmosphere>() ?? new Atmosphere()),
            Nighttime = Sky("Nighttime", new Atmosphere
            {
                SkyTop = Colour.FromBytes(8, 12, 34), SkyHorizon = Colour.FromBytes(34, 44, 80), SkyBelow = Colour.FromBytes(20, 26, 30),
                AmbientSky = Colour.FromBytes(40, 46, 80), AmbientGround = Colour.FromBytes(20, 22, 26), FogStart = 150f, FogEnd = 1200f,
            }),
        };
        button.Add(day);
        SceneKit.Bind(button, day.ButtonHighLight, day.ButtonHighLightOFF, day.ButtonPressed);
    }

    // A sky look that the day-time button can make the scene's: an object carrying a copy of look, switched off.
    private GameObject Sky(string name, Atmosphere look)
    {
        var holder = _kit.Add(null, name);
        holder.Add(new Atmosphere
        {
            SkyTop = look.SkyTop, SkyHorizon = look.SkyHorizon, SkyBelow = look.SkyBelow, AmbientSky = look.AmbientSky,
            AmbientGround = look.AmbientGround, FogStart = look.FogStart, FogEnd = look.FogEnd, Enabled = false,
        });
        return holder;
    }

    // The page buttons stand in a column at the menu's left edge.
    private void BuildPageButtons(GameObject expander, GameObject hitPlane)
    {
        Transform menu = expander.Transform;
        GameObject Part(string name) => menu.FindDeep(name)!.GameObject;
        var column = _kit.Add(expander, "PageButtons", HandMenuLayout.PageColumn);
        var board = new Board(_kit, column, Looks.Menu, PageButton, _menuSounds);
        BoardRow row = board.Row(Vector3.Zero, new Vector3(0f, -0.1f, 0f));
        GameObject video = Part("VideoScreenParent"), controls = Part("ControlsMenu"), score = Part("ScorePage");
        GameObject skip = Part("MenuOptionSkipTitle"), clubHouse = Part("MenuOptionsClubHouseTitle");

        ButtonParts controlsButton = row.Button(new BoardButton("Controls", "Controls"));
        board.Answer(controlsButton, new GolfButtonControls
        {
            HitPlane = hitPlane, PopUpText = Caption(column, controlsButton.Button, "Club, aim and shot controls"),
            ControlsMenu = controls, ScoreMenu = score, VideoScreenParent = video, ClubHouseMenu = clubHouse, SkipMenu = skip,
        });
        ButtonParts optionsButton = row.Button(new BoardButton("Options", "Options"));
        board.Answer(optionsButton, new GolfButtonOptions { HitPlane = hitPlane });

        ButtonParts satellite = row.Button(new BoardButton("Satellite", "Satellite") { Object = "SatButton", Lit = "MenuSatONON", Plain = "MenuSatOFFOFF" });
        board.Answer(satellite, new GolfButtonSatellite
        {
            HitPlane = hitPlane, PopUpText = Caption(column, satellite.Button, "The hole from above, or the ball camera"),
            ControlsMenu = controls, MenuSatONON = satellite.Lit, MenuSatOFFOFF = satellite.Plain,
        });

        ButtonParts videoButton = row.Button(new BoardButton("Video", "Video") { Lit = "VideoON", Plain = "VideoOFF" });
        board.Answer(videoButton, new GolfButtonVideo { HitPlane = hitPlane, VideoScreenParent = video });
        // The video button's press also starts the menu's return to the video screen a second later.
        GameObject showVideo = _kit.Add(expander, "GolfShowVideo");
        showVideo.Add(new GolfShowVideo { HitPlane = hitPlane });
        showVideo.SwitchOff();
        SceneKit.Bind(videoButton.Button, null, null, showVideo.SwitchOn);

        ButtonParts swing = row.Button(new BoardButton("SwingAnalysis", "Swing") { Lit = "SwingON", Plain = "SwingOff" });
        board.Answer(swing, new GolfButtonSwingAnalysis { HitPlane = hitPlane, SwingON = swing.Lit, SwingOff = swing.Plain });

        ButtonParts grid = row.Button(new BoardButton("Grid", "Grid"));
        GameObject hover = _kit.Text(grid.Button, "GridHover", ">", new Vector3(-0.16f, 0f, 0f), new Vector2(0.04f, 0.08f), Looks.Menu.Lit);
        hover.SwitchOff();
        board.Answer(grid, new GolfButtonGrid { HitPlane = hitPlane, MenuHover = hover, PopUpText = Caption(column, grid.Button, "A metre grid over the greens") });

        ButtonParts home = row.Button(new BoardButton("ClubHouse", "Clubhouse"));
        GameObject homeCaption = Caption(column, home.Button, "Leave the round for the clubhouse");
        // The bottom row, shown as the menu opens, puts this caption away with its own.
        Part("NewMenuBottomAllHoles").GetComponent<TopResetScript2>()!.PopUpHome = homeCaption;
        board.Answer(home, new GolfButtonClubHouse
        {
            HitPlane = hitPlane, PopUpText = homeCaption,
            ReadyToHit = Part("ReadyToHit"), Top = Part("TopMenu"), Middle = Part("MiddleMenu"), Score = score, Skip = skip, ControlsMenu = controls,
            VideoScreen = video, MenuOptionsClubHouseTitle = clubHouse,
        });

        ButtonParts shrink = row.Button(new BoardButton("Shrink", "Shrink"));
        GameObject cube = menu.Parent!.FindDeep("ExpanderCube")!.GameObject;
        board.Answer(shrink, new GolfButtonShrink { HitPlane = hitPlane, ExpanderCube = cube, ExpandButton = cube });

        // The pages share the page area: each page button also closes the pages its own press leaves open.
        GameObject options = Part("MenuOptionsTitle");
        ClosesAlso(controlsButton.Button, options);
        ClosesAlso(Part("ButtonScore"), options);
        ClosesAlso(home.Button, options);
        ClosesAlso(optionsButton.Button, controls);
        ClosesAlso(videoButton.Button, controls, options);
        // A page button hidden while lit gets no exit: each shows plain again when the menu opens.
        foreach (ButtonParts button in new[] { controlsButton, optionsButton, satellite, videoButton, swing, grid, home, shrink })
            button.Button.Add(new TopResetScript { ButtonOff = button.Plain, ButtonOn = button.Lit });
    }

    private static void ClosesAlso(GameObject button, params GameObject[] pages) => SceneKit.Bind(button, null, null, () => MenuButton.Hide(pages));

    private GameObject Caption(GameObject column, GameObject button, string words) => Caption(_kit, column, button, words);

    /// <summary>A page button's caption, <c>PopUpText</c> (hidden): shown while the button is lit, under the menu, where every page button's shows.</summary>
    public static GameObject Caption(SceneKit kit, GameObject column, GameObject button, string words)
    {
        Vector3 at = CaptionSpot - column.Transform.LocalPosition - button.Transform.LocalPosition;
        GameObject caption = kit.Text(button, "PopUpText", words, at, new Vector2(0.9f, 0.07f), Looks.Readout);
        caption.SwitchOff();
        return caption;
    }

    /// <summary>The page buttons' size, metres in the menu.</summary>
    public static Vector2 PageButtonSize => PageButton;

    private static readonly (string Page, string Handler, string Words)[] TutorialPages =
    {
        ("TutorialStart", nameof(TutorialButton.ButtonPressedWelcome),
            "Welcome to the course.\nThis menu hangs at the lower left:\nM (Menu on a pad) opens and closes it,\nthe mouse clicks its buttons."),
        ("TutorialWind", nameof(TutorialButton.ButtonPressedWind),
            "The board at the top right gives the\nhole, the wind's strength and the way\nit blows (the arrow), and the\ndistance and height to the pin."),
        ("TutorialVideoView", nameof(TutorialButton.ButtonPressedVideoView),
            "Video shows the ball camera here,\nSatellite the hole from above.\nV (d-pad up) sets your own view:\nthe golfer's eyes or behind the ball."),
        ("TutorialPower", nameof(TutorialButton.ButtonPressedPower),
            "Swing: hold the left mouse button,\npull down to take the club back and\npush up through the ball; the push's\nspeed is the power. On a pad: hold a\ntrigger and swing the right stick."),
        ("TutorialClubs", nameof(TutorialButton.ButtonPressedClubs),
            "E and Q (A and B on a pad) take the\nnext club up or down the bag; the\nclub in hand shows on this menu."),
        ("TutorialIndicators", nameof(TutorialButton.ButtonPressedIndicators),
            "After a swing the needles show the\nclub face and the path, the bar the\npower. A and D (the left stick)\nturn the aim arrow."),
        ("TutorialBottomMenu", nameof(TutorialButton.ButtonPressedBottomMenu),
            "The buttons along the bottom show\nthe score card and the hole's map,\nor skip the hole; the column on the\nleft opens this menu's pages."),
        ("TutorialPracticeSwing", nameof(TutorialButton.ButtonPressedPracticeSwing),
            "Drag with the middle button for a\npractice swing: it never hits the\nball. Click Next when you are ready."),
        ("TutorialHitBall", "", "Now hit the ball: hold the left\nbutton at address and swing."),
        ("TutorialEnd", nameof(TutorialButton.ButtonPressedEnd),
            "Well played. Click Next to end the\ntutorial; the next course starts\nwithout it."),
    };

    // The tutorial's pages in the page area, each with its Next button at one place, behind which the one lit frame shows.
    private void BuildTutorial(GameObject expander, GameObject hitPlane)
    {
        var tutorial = _kit.Add(expander, "Tutorial", HandMenuLayout.Tutorial);
        var next = new Vector3(0.3f, -0.2f, 0f);
        GameObject frame = SceneKit.Visual(_kit.Add(tutorial, "TutorialHighlight", next + new Vector3(0f, 0f, 0.004f)), Shapes.Box(new Vector3(PageButton.X + 0.02f, PageButton.Y + 0.02f, 0.002f)), Colour.FromBytes(250, 220, 60));
        frame.SwitchOff();
        var button = tutorial.Add(new TutorialButton
        {
            HitPlane = hitPlane, PlaySoundHighLight = _menuSounds.Highlight, PlaySoundSelect = _menuSounds.Select, HighlightON = frame,
        });
        var pages = new GameObject[TutorialPages.Length];
        for (int i = 0; i < TutorialPages.Length; i++)
        {
            (string name, string handler, string words) = TutorialPages[i];
            GameObject page = pages[i] = _kit.Add(tutorial, name);
            _kit.Text(page, name + "Text", words, new Vector3(0f, 0.05f, 0f), new Vector2(1.1f, 0.4f), Looks.Readout with { LineHeight = 0.055f });
            if (handler.Length > 0)
            {
                GameObject nextButton = _kit.Button(page, name + "Next", next, PageButton, Looks.Menu);
                _kit.Face(nextButton, name + "NextFace", "Next", PageButton, Looks.Menu, lit: false);
                var click = (Action)Delegate.CreateDelegate(typeof(Action), button, handler);
                SceneKit.Bind(nextButton, button.ButtonHighLight, button.ButtonHighLightOFF, click);
            }
            page.SwitchOff();
        }
        button.Welcome = pages[0];
        button.Wind = pages[1];
        button.VideoView = pages[2];
        button.Power = pages[3];
        button.Clubs = pages[4];
        button.Indicators = pages[5];
        button.BottomMenu = pages[6];
        button.PracticeSwing = pages[7];
        button.ReadyToHit = pages[8];
        button.End = pages[9];
    }
}
