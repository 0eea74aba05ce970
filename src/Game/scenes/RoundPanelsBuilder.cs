using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Scenes;

/// <summary>
/// The round's setting panels of a playing scene, on a board beside the golfer: club feel with the club
/// information, green speed, and the wind switch with the single-hole wind side and strength buttons;
/// and the parts of the two green slope readers the hub shows while a putt is read.
/// </summary>
public sealed class RoundPanelsBuilder
{
    // The board, in the aim's frame from the ball: well right of the line, so that from behind the ball it
    // stands at the side of the view rather than between the golfer and the hole, turned between that view and
    // the golfer, who points at it from the eyes.
    private static readonly Vector3 BoardAt = new(1.6f, 1.15f, -0.2f);
    private static readonly Quaternion BoardTurn = Rotations.Euler(0f, 50f, 0f);

    // The player's frame is side-on, a quarter turn right of the aim.
    private static readonly Quaternion AimInPlayer = Rotations.Euler(0f, -90f, 0f);

    private const float Row = 0.16f, Segment = 0.05f;

    private static readonly Colour SegmentOff = Colour.FromBytes(60, 70, 80);
    private static readonly Colour SegmentOn = Colour.FromBytes(250, 200, 60);

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds;
    private GameObject? _highlight, _select;

    /// <summary>A builder for one game instance, with the clips of its scene.</summary>
    public RoundPanelsBuilder(GameContext context, GameSounds sounds)
    {
        _kit = new SceneKit(context);
        _sounds = sounds;
    }

    /// <summary>Builds the panels under the player and the readers' parts inside the player's <c>GreenSlopeDetectorL</c> and <c>R</c>; hitPlane carries the hub.</summary>
    public void Build(GameObject player, GameObject hitPlane)
    {
        var board = _kit.Add(player, "RoundPanels", Rotations.Rotate(AimInPlayer, BoardAt), AimInPlayer * BoardTurn);
        _highlight = _kit.Sound(board, "PanelHighlightSound", _sounds.MenuHighlight);
        _select = _kit.Sound(board, "PanelSelectSound", _sounds.MenuSelect);

        // The level shows on the hand menu's club information panel, beside the club in use.
        BuildFeelPanel(_kit.Add(board, "ButtonNewFeel", new Vector3(0f, Row, 0f)), player.Transform.FindDeep("ClubInfo")!.GameObject, hitPlane);
        BuildGreenSpeedPanel(_kit.Add(board, "GreenSpeedPanel"), hitPlane);
        BuildWindPanel(_kit.Add(board, "WindPanel", new Vector3(0f, -Row, 0f)), player.Transform, hitPlane);
        BuildHeightPanel(_kit.Add(board, "HeightPanel", new Vector3(0f, -2f * Row, 0f)), player.Transform.FindDeep("XRParent")!.GameObject, hitPlane);

        var viewer = _kit.Add(player, "SlopeReaderViewer");
        foreach (string reader in new[] { "GreenSlopeDetectorL", "GreenSlopeDetectorR" })
            BuildSlopeReader(player.Transform.FindDeep(reader)!.GameObject, viewer, hitPlane);
    }

    private void BuildFeelPanel(GameObject panel, GameObject info, GameObject hitPlane)
    {
        Label(panel, "FeelTitle", "Club feel", -0.62f);
        var (lit, plain) = Segments(panel, "Feel", 9);
        var feel = new NMCourseREALFEELScript
        {
            HitPlane = hitPlane, ClubInfo = info,
            PopUpTextFEEL = PopUp(panel, "PopUpTextFEEL", "The strength of the club in hand"),
            REALFEEL1ON = lit[0], REALFEEL2ON = lit[1], REALFEEL3ON = lit[2], REALFEEL4ON = lit[3], REALFEEL5ON = lit[4],
            REALFEEL6ON = lit[5], REALFEEL7ON = lit[6], REALFEEL8ON = lit[7], REALFEEL9ON = lit[8],
            REALFEEL1OFF = plain[0], REALFEEL2OFF = plain[1], REALFEEL3OFF = plain[2], REALFEEL4OFF = plain[3], REALFEEL5OFF = plain[4],
            REALFEEL6OFF = plain[5], REALFEEL7OFF = plain[6], REALFEEL8OFF = plain[7], REALFEEL9OFF = plain[8],
        };
        Steppers(panel, "Feel", feel, 9);
        panel.Add(feel);
    }

    private void BuildGreenSpeedPanel(GameObject panel, GameObject hitPlane)
    {
        Label(panel, "GreenSpeedTitle", "Green speed", -0.62f);
        var (lit, plain) = Segments(panel, "GreenSpeed", 6);
        var speed = new GreenSpeedCourseScript2
        {
            HitPlane = hitPlane,
            PopUpText = PopUp(panel, "GreenSpeedPopUpText", "How fast the greens run"),
            REALFEEL1 = lit[0], REALFEEL2 = lit[1], REALFEEL3 = lit[2], REALFEEL4 = lit[3], REALFEEL5 = lit[4], REALFEEL6 = lit[5],
            REALFEEL1Off = plain[0], REALFEEL2Off = plain[1], REALFEEL3Off = plain[2], REALFEEL4Off = plain[3], REALFEEL5Off = plain[4], REALFEEL6Off = plain[5],
        };
        Steppers(panel, "GreenSpeed", speed, 6);
        panel.Add(speed);
    }

    // The player height: a "-" and a "+" button, each its own behaviour, over five segments; the "-" restores the stored level.
    private void BuildHeightPanel(GameObject panel, GameObject xrParent, GameObject hitPlane)
    {
        Label(panel, "HeightTitle", "Eye height", -0.62f);
        var (lit, plain) = Segments(panel, "Height", 5);
        GameObject popUp = PopUp(panel, "HeightPopUpText", "Raise or lower your eyes over the ball");
        GameObject?[] Levels(GameObject[] segments) => new GameObject?[] { null }.Concat(segments).ToArray();
        const float width = 5 * Segment;
        foreach ((string name, string label, float x, bool plus) in new[] { ("HeightMinus", "-", -width / 2f - 0.09f, false), ("HeightPlus", "+", width / 2f + 0.09f, true) })
        {
            GameObject button = PanelButton(panel, name, x, 0.1f);
            var height = button.Add(new NMGolfHeightScript
            {
                RestoreSavedHeightValue = plus ? 0 : 1, HitPlane = hitPlane, XRParent = xrParent, PopUpText = popUp,
                PlaySoundHighLight = _highlight, PlaySoundSelect = _select,
                ButtonOFF = PanelFace(button, name + "Off", label, lit: false), ButtonON = PanelFace(button, name + "On", label, lit: true),
                HeightON = Levels(lit), HeightOFF = Levels(plain),
            });
            SceneKit.Bind(button, height.ButtonHighLight, height.ButtonHighLightOFF, plus ? height.ButtonPressedPlus : height.ButtonPressedNeg);
        }
        // The standing height's segment until a level is chosen or restored.
        MenuButton.Swap(plain[2], lit[2]);
    }

    // The wind switch hides the strength bars over the view (gathered into one group for it) and writes
    // "0" in the hub's wind value; the side and strength buttons turn the hub's arrow and light its bars.
    private void BuildWindPanel(GameObject panel, Transform player, GameObject hitPlane)
    {
        Transform holeBoard = player.FindDeep("HoleBoard")!;
        var display = _kit.Add(holeBoard.GameObject, "Wind");
        GameObject[] bars = Enumerable.Range(1, 5).Select(n => holeBoard.Find($"WindSpeed{n}")!.GameObject).ToArray();
        foreach (GameObject bar in bars) bar.Transform.SetParent(display.Transform);
        GameObject arrow = player.FindDeep("WindDirection")!.GameObject;

        var windSwitch = PanelButton(panel, "ButtonWind", -0.45f, 0.5f);
        GameObject onPlain = PanelFace(windSwitch, "MenuWindONOFF", "Wind: on", lit: false);
        GameObject onLit = PanelFace(windSwitch, "MenuWindONON", "Wind: on", lit: true);
        GameObject offPlain = PanelFace(windSwitch, "MenuWindOFFOFF", "Wind: off", lit: false, shown: false);
        GameObject offLit = PanelFace(windSwitch, "MenuWindOFFON", "Wind: off", lit: true);
        var wind = windSwitch.Add(new GolfButtonWind
        {
            HitPlane = hitPlane, PlaySoundHighLight = _highlight, PlaySoundSelect = _select,
            MenuWindONOFF = onPlain, MenuWindONON = onLit, MenuWindOFFOFF = offPlain, MenuWindOFFON = offLit,
            Wind = display, WindValue = holeBoard.Find("WindValue")!.GameObject,
        });
        SceneKit.Bind(windSwitch, wind.ButtonHighLight, wind.ButtonHighLightOFF, wind.ButtonPressed);

        var sideGroup = _kit.Add(panel, "WindDirParent");
        var side = PanelButton(sideGroup, "ButtonWindDirectionCourse", 0f, 0.3f);
        GameObject sidePlain = PanelFace(side, "WindDirOFF", "Side", lit: false);
        GameObject sideLit = PanelFace(side, "WindDirON", "Side", lit: true);
        var sideButton = side.Add(new GolfButtonWindDirectionCourse
        {
            HitPlane = hitPlane, PlaySoundHighLight = _highlight, PlaySoundSelect = _select,
            WindDirOFF = sidePlain, WindDirON = sideLit, Wind = arrow, WindDirParent = sideGroup,
        });
        SceneKit.Bind(side, sideButton.ButtonHighLight, sideButton.ButtonHighLightOFF, sideButton.ButtonPressed);

        var strengthGroup = _kit.Add(panel, "WindSTRParent");
        var strength = PanelButton(strengthGroup, "ButtonWindStrengthCourse", 0.35f, 0.3f);
        GameObject strengthPlain = PanelFace(strength, "WindButtonHighlightOFF", "Strength", lit: false);
        GameObject strengthLit = PanelFace(strength, "WindButtonHighlightON", "Strength", lit: true);
        var strengthButton = strength.Add(new GolfButtonWindStrengthCourse
        {
            HitPlane = hitPlane, PlaySoundHighLight = _highlight, PlaySoundSelect = _select,
            WindButtonHighlightON = strengthLit, WindButtonHighlightOFF = strengthPlain,
            Wind1 = bars[0], Wind2 = bars[1], Wind3 = bars[2], Wind4 = bars[3], Wind5 = bars[4], WindSTRParent = strengthGroup,
        });
        SceneKit.Bind(strength, strengthButton.ButtonHighLight, strengthButton.ButtonHighLightOFF, strengthButton.ButtonPressed);
    }

    // The reader hangs from the hand in a headset; on the desktop it hangs over the green under the
    // pointer and faces the view, which its first behaviour sees to before the reading. The arrow and
    // the ball marker ride on the marker laid on the green, so they keep to the surface.
    private void BuildSlopeReader(GameObject reader, GameObject view, GameObject hitPlane)
    {
        var marker = _kit.Add(reader, "TestObject");
        SceneKit.Visual(marker, Shapes.Cylinder(0.12f, 0.004f), Colour.FromBytes(255, 255, 255, 170));
        var downhill = _kit.Add(marker, "downhill");
        var arrow = _kit.Add(downhill, "Arrow");
        SceneKit.Visual(_kit.Add(arrow, "ArrowShaft", new Vector3(0f, 0.01f, 0.12f)), Shapes.Box(new Vector3(0.025f, 0.006f, 0.2f)), Colour.FromBytes(230, 60, 50));
        SceneKit.Visual(_kit.Add(arrow, "ArrowHead", new Vector3(0f, 0.01f, 0.25f), Rotations.Euler(90f, 0f, 0f)), Shapes.Cone(0.04f, 0.08f), Colour.FromBytes(230, 60, 50));
        var ball = _kit.Add(downhill, "ballpos");
        SceneKit.Visual(ball, Shapes.Sphere(0.021f), Colour.White);
        var top = _kit.Add(reader, "TestObjectTop");
        SceneKit.Visual(top, Shapes.Cylinder(0.05f, 0.004f), Colour.FromBytes(255, 255, 255, 170));
        var plate = _kit.Add(reader, "Horizontal");
        SceneKit.Visual(plate, Shapes.Box(new Vector3(0.4f, 0.003f, 0.4f)), Colour.FromBytes(120, 200, 255, 90));

        var texts = _kit.Add(reader, "TextDegrees", new Vector3(0f, 0.1f, 0f));
        // The texts face the player once their carrier looks at them, as a viewer reads a panel along its forward axis.
        var reading = _kit.Add(texts, "SlopeReading", null, Rotations.Euler(0f, 180f, 0f));
        var degrees = ReaderText(reading, "SlopeDegreesText", "0°", 0.16f, 0.16f);
        var distance = ReaderText(reading, "SlopeDistanceText", "", 0.02f, 0.09f);
        var height = ReaderText(reading, "SlopeHeightText", "", -0.1f, 0.09f);
        var up = ReaderText(reading, "SlopeELUp", "uphill", -0.22f, 0.08f);
        var down = ReaderText(reading, "SlopeELDown", "downhill", -0.22f, 0.08f);

        reader.Add(new GreenReadPointer { Viewer = view });
        reader.Add(new GreenSlopeDetectorScript
        {
            HitPlane = hitPlane, Player = view, Mask = CourseLayers.GreenMask,
            TestObject = marker, TestObjectTop = top, Horizontal = plate, downhill = downhill, ballpos = ball, Arrow = arrow,
            TextDegrees = texts, textAngle = degrees, TextDistance = distance, ElevationDistText = height, ELUp = up, ELDown = down,
        });
    }

    private GameObject ReaderText(GameObject parent, string name, string text, float y, float letters)
    {
        return _kit.Text(parent, name, text, new Vector3(0f, y, 0f), new Vector2(0.6f, letters * 1.25f), Looks.SlopeReading with { LineHeight = letters });
    }

    // The "-" and "+" buttons of a stepper, left and right of its segments, bound to the panel's handlers.
    private void Steppers(GameObject panel, string prefix, StepperPanel stepper, int segments)
    {
        float width = segments * Segment;
        var minus = PanelButton(panel, prefix + "Minus", -width / 2f - 0.09f, 0.1f);
        stepper.NegOff = PanelFace(minus, prefix + "NegOff", "-", lit: false);
        stepper.NegOn = PanelFace(minus, prefix + "NegOn", "-", lit: true);
        var plus = PanelButton(panel, prefix + "Plus", width / 2f + 0.09f, 0.1f);
        stepper.PosOff = PanelFace(plus, prefix + "PosOff", "+", lit: false);
        stepper.PosOn = PanelFace(plus, prefix + "PosOn", "+", lit: true);
        stepper.PlaySoundHighLight = _highlight;
        stepper.PlaySoundSelect = _select;
        SceneKit.Bind(minus, stepper.NegHighLight, stepper.NegHighLightOFF, stepper.NegPressed);
        SceneKit.Bind(plus, stepper.PosHighLight, stepper.PosHighLightOFF, stepper.PosPressed);
    }

    // A row of segments, centred on the panel: each a dim plain block with a bright lit one in its place.
    private (GameObject[] Lit, GameObject[] Plain) Segments(GameObject panel, string prefix, int count)
    {
        var lit = new GameObject[count];
        var plain = new GameObject[count];
        for (int i = 0; i < count; i++)
        {
            var at = new Vector3((i - (count - 1) / 2f) * Segment, 0f, 0f);
            var size = new Vector3(Segment * 0.8f, Row * 0.5f, 0.01f);
            plain[i] = _kit.Add(panel, $"{prefix}Segment{i + 1}Off", at);
            SceneKit.Visual(plain[i], Shapes.Box(size), SegmentOff);
            lit[i] = _kit.Add(panel, $"{prefix}Segment{i + 1}On", at);
            lit[i].Add(new MeshRenderer { Mesh = Shapes.Box(size), Material = new Material(SegmentOn) { Emission = SegmentOn * new Colour(0.6f, 0.6f, 0.6f) } });
            lit[i].SwitchOff();
        }
        return (lit, plain);
    }

    // A button of the board, a row high and width metres wide, without its faces.
    private GameObject PanelButton(GameObject parent, string name, float x, float width) =>
        _kit.Button(parent, name, new Vector3(x, 0f, 0f), new Vector2(width, Row * 0.8f), Looks.SettingPanel);

    // A face as wide as its button; a lit face starts hidden.
    private GameObject PanelFace(GameObject button, string name, string text, bool lit, bool? shown = null) =>
        _kit.Face(button, name, text, new Vector2(button.GetComponent<BoxCollider>()!.Size.X, Row * 0.8f), Looks.SettingPanel, lit, shown ?? !lit);

    private GameObject Label(GameObject parent, string name, string text, float x, float width = 0.44f) =>
        _kit.Text(parent, name, text, new Vector3(x, 0f, 0f), new Vector2(width, Row * 0.8f), Looks.SettingPanel.Plain);

    private GameObject PopUp(GameObject panel, string name, string text)
    {
        GameObject popUp = _kit.Text(panel, name, text, new Vector3(0f, Row * 0.65f, -0.01f), new Vector2(0.9f, Row * 0.5f), Looks.SettingPanel.Lit with { LineHeight = Looks.SettingPanel.Lit.LineHeight * 0.7f });
        popUp.SwitchOff();
        return popUp;
    }
}
