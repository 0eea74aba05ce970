using System.Numerics;
using Golf.Game.Practice;
using Golf.Game.Rig.Arcs;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes.Courses;

/// <summary>
/// Turns a course's practice green data into its scene objects, in <c>PracticeGreenArea</c> at the data's spot: the
/// lawn with its putting surface, the cup in its own square of ground (<c>PracticeHoleTerrain</c>, opened while a
/// ball drops), the flag, water, edges, slow zone, ball trap and drop zone, the spots, the putters, and the root
/// <c>PracticeGreenParent</c> (hidden until the practice green starts) with the mode buttons and the five drills,
/// each with its station, start button, counting volumes and sliding board.
/// </summary>
public sealed class PracticeGreenBuilder
{
    // The square of ground around the cup that opens while a ball drops, metres.
    private const float CupCell = 1f;

    // Circles count balls within this distance of their centre, metres.
    private const float CircleRadius = 0.6f;

    // How far under its shown spot a board waits put away, metres: below the lawn, however big it is drawn.
    private const float BoardDrop = 4f;

    // How much bigger than a menu board a drill board is drawn.
    private const float BoardScale = 2.2f;

    private static readonly Colour Lawn = CoursePalette.Rough, Edge = CoursePalette.Plank;
    private static readonly Colour CircleWhite = Colour.FromBytes(240, 240, 236), CircleLit = Colour.FromBytes(255, 214, 40);
    private static readonly Colour LineGreen = Colour.FromBytes(60, 200, 90), LineRed = Colour.FromBytes(220, 50, 40);
    private static readonly PlateStyle BoardTitle = Looks.Menu.Plain with { LineHeight = 0.09f };
    private static readonly PlateStyle BoardLine = Looks.Menu.Plain with { LineHeight = 0.07f };

    private readonly SceneKit _kit;
    private readonly PracticeGreenData _data;
    private readonly CourseMeshes _meshes = new();
    private readonly GameSounds _sounds = new();
    private GameObject _area = null!;
    private Board _signs = null!;

    /// <summary>A builder of one practice green in one game instance.</summary>
    public PracticeGreenBuilder(GameContext context, PracticeGreenData data)
    {
        _kit = new SceneKit(context);
        _data = data;
    }

    /// <summary>Builds the practice green and returns its area object.</summary>
    public GameObject Build()
    {
        _area = _kit.Add(null, "PracticeGreenArea", _data.At);
        _signs = new Board(_kit, _area, Looks.Menu, new Vector2(0.5f, 0.11f), _kit.MenuSounds(_area, _sounds, AudioSystem.Of(_kit.Context).Effects));
        BuildGround();
        BuildCup();
        BuildHazards();
        GameObject[] putters = BuildPutters();
        GameObject main = Spot("PracticeGreenPOS", _data.Main);
        Spot("PracticeGreenFreePlayPOS", _data.FreePlay);
        GameObject challenge = Spot("ChallengeSpawn", _data.Challenge);

        var root = _kit.Add(_area, "PracticeGreenParent");
        root.SwitchOff();
        PracticeGreenEnable status = root.Add(new PracticeGreenEnable { Water = _area.Transform.Find("PracticeWater")!.GameObject });
        GameObject drills = _kit.Add(root, "DrillParent");
        drills.SwitchOff();
        for (int n = 1; n <= _data.Drills.Count; n++) BuildDrill(drills, n, _data.Drills[n - 1], status);
        Board modeSign = BuildModeButtons(root);
        status.PracticeButton = modeSign.Root;
        new ChipChallengeBuilder(_kit, _data.ChipChallenge, _sounds, _signs).Build(root, challenge, main, _area.Transform.Find("Flags")!.GameObject, modeSign);
        _kit.Add(_area, "PracticeGreenEnabler").Add(new PGEnableScript { Putter1 = putters[0], Putter2 = putters[1], Putter3 = putters[2], Putter4 = putters[3], PracticeGreen = root });
        return _area;
    }

    /// <summary>
    /// Gives the player rig's parent the practice green's teleport and its two arcs, one per hand, shown while aiming
    /// (the teleport switches itself off off the practice green), and hangs the challenge's reward sign in the view.
    /// </summary>
    public static void BuildOnRig(GameContext context)
    {
        GameObject playerParent = context.Named("PlayerParent");
        var kit = new SceneKit(context);
        foreach (string name in new[] { "TeleportRPutting", "TeleportLPutting" })
        {
            var arc = kit.Add(playerParent, name, new Vector3(0f, 1.2f, 0f));
            arc.Layer = Pointer.IgnorePointerLayer;
            arc.Add(new LineRenderer { StartWidth = 0.02f, EndWidth = 0.02f, MinimumPixelWidth = 2f });
            var decal = kit.Add(null, name + "Target");
            SceneKit.Visual(decal, Shapes.Cylinder(0.25f, 0.01f, 16), Colour.FromBytes(90, 220, 255, 160), transparent: true);
            decal.SwitchOff();
            arc.Add(new ArcTarget_T2 { TargetDecal = decal, DecalOffset = 0.01f });
            arc.SwitchOff();
        }
        playerParent.Add(new OMenuPracticeGreenTeleport());
        ChipChallengeBuilder.BuildRewardSign(kit, context.Named("CenterEyeAnchor"));
    }

    // The lawn is one mesh of metre squares, less the square of the cup, which is its own piece of ground.
    private void BuildGround()
    {
        float lawn = _data.Lawn;
        var around = new List<Vector3>();
        var cup = new List<Vector3>();
        for (float x = -lawn; x < lawn; x += CupCell)
            for (float z = -lawn; z < lawn; z += CupCell)
            {
                bool cupCell = MathF.Abs(x + CupCell / 2f - _data.Cup.X) < 0.01f && MathF.Abs(z + CupCell / 2f - _data.Cup.Y) < 0.01f;
                Square(cupCell ? cup : around, x, z);
            }
        GameObject ground = Ground("PracticeGround", around);
        ground.Add(new MeshRenderer { Mesh = Shapes.Triangles(around, Lawn), Material = new Material(Colour.White), CastsShadows = false });
        GameObject hole = Ground("PracticeHoleTerrain", cup);
        hole.Add(new MeshRenderer { Mesh = Shapes.Triangles(cup, CoursePalette.Green), Material = new Material(Colour.White), CastsShadows = false });

        var green = _kit.Add(_area, "PracticePuttingSurface");
        green.Add(new MeshRenderer { Mesh = CourseMeshes.Disc(Outline(_data.Green), 0.002f), Material = new Material(CoursePalette.Green), CastsShadows = false });
    }

    private GameObject Ground(string name, List<Vector3> corners)
    {
        GameObject ground = _kit.Add(_area, name);
        ground.Layer = CourseLayers.Green;
        ground.Tag = "Ground";
        ground.Add(new MeshCollider { Material = CourseMaterials.Green }).SetTriangles(corners.ToArray(), Enumerable.Range(0, corners.Count).ToArray());
        return ground;
    }

    // Two triangles wound to face up, as the course's ground is.
    private static void Square(List<Vector3> corners, float x, float z)
    {
        Vector3 a = new(x, 0f, z), b = new(x, 0f, z + CupCell), c = new(x + CupCell, 0f, z + CupCell), d = new(x + CupCell, 0f, z);
        corners.AddRange(new[] { a, b, c, a, c, d });
    }

    // The cup as the course's cups are made, at their resting scale, with the flag under Flags, which drills hide.
    private void BuildCup()
    {
        var cup = _kit.Add(_area, "PracticeCup", new Vector3(_data.Cup.X, 0f, _data.Cup.Y));
        cup.Transform.LocalScale = CupParts.GroupScale;
        var liner = _kit.Add(cup, "PracticeCupLiner", CupParts.Local(new Vector3(0f, 0.004f - CupParts.Depth / 2f, 0f)));
        Draw(liner, _meshes.CupLiner, CoursePalette.PinMiddle);
        Draw(_kit.Add(liner, "PracticeCupMouth", CupParts.Local(new Vector3(0f, CupParts.Depth / 2f + 0.0005f, 0f))), _meshes.CupMouth, CoursePalette.Cup);

        var catcher = _kit.Add(cup, "PracticeHoleCollider");
        catcher.Add(new BoxCollider { Center = CupParts.Local(new Vector3(0f, -CupParts.Depth - 0.005f, 0f)), Size = CupParts.Local(new Vector3(0.13f, 0.01f, 0.13f)) });
        catcher.SwitchOff();
        var real = _kit.Add(cup, "PracticeRealHole", CupParts.RealHolePosition);
        real.Transform.LocalScale = CupParts.RealHoleScale;
        Draw(real, _meshes.CupBottom, CoursePalette.Cup);
        real.Add(new PracticeGreenHoleScript { BallInHole = _kit.Sound(real, "BallInHole", _sounds.BallInCup) });

        // The flags, which drills and the challenge hide, stand at the lawn's centre, so the challenge's boards can stand among them.
        var flags = _kit.Add(_area, "Flags");
        var flagGroup = _kit.Add(flags, "PracticeFlagGroup", cup.Transform.LocalPosition);
        flagGroup.Transform.LocalScale = CupParts.GroupScale;
        var pole = _kit.Add(flagGroup, "PracticeFlagPole", CupParts.PolePosition);
        pole.Tag = "FlagPole";
        pole.Transform.LocalScale = CupParts.PoleScale;
        Draw(pole, _meshes.Pole, CoursePalette.Pole);
        pole.Add(new CapsuleCollider { Radius = CupParts.PoleRadius, Height = CupParts.PoleHeight, Material = CourseMaterials.FlagPole });
        var cloth = _kit.Add(pole, "PracticeFlag", (CupParts.Local(new Vector3(0f, 2.72f, 0f)) - CupParts.PolePosition) / CupParts.PoleScale);
        cloth.Transform.LocalScale = Vector3.One / CupParts.PoleScale;
        Draw(cloth, _meshes.Flag, CoursePalette.PinFront);

        var trigger = _kit.Add(cup, "PracticeCupTrigger");
        trigger.Layer = CourseLayers.Volumes;
        trigger.Add(new BoxCollider { IsTrigger = true, Center = CupParts.Local(new Vector3(0f, -0.03f, 0f)), Size = CupParts.Local(new Vector3(0.09f, 0.06f, 0.09f)) });
        trigger.Add(new GoldBallDetectHolePracticeScript
        {
            HoleTerrain = _area.Transform.Find("PracticeHoleTerrain")!.GameObject, FlagPole = pole, HoleCollider = catcher, RealHole = real,
        });
    }

    private void BuildHazards()
    {
        // The water lies a few millimetres proud of the lawn, so a ball rolling onto it touches it.
        var water = _kit.Add(_area, "PracticeWater", Flat(_data.Water));
        Mesh surface = CourseMeshes.Disc(Outline(_data.Water with { X = 0f, Z = 0f }), 0.004f);
        Draw(water, surface, CoursePalette.Water);
        water.Add(new MeshCollider { Material = CourseMaterials.Water }).SetTriangles(surface.Positions, surface.Indices);
        water.Add(new PracticeGreenWater());

        float lawn = _data.Lawn;
        foreach ((string side, Vector3 at, Vector3 size) in new[]
        {
            ("North", new Vector3(0f, 0.05f, lawn), new Vector3(lawn * 2f, 0.1f, 0.2f)), ("South", new Vector3(0f, 0.05f, -lawn), new Vector3(lawn * 2f, 0.1f, 0.2f)),
            ("East", new Vector3(lawn, 0.05f, 0f), new Vector3(0.2f, 0.1f, lawn * 2f)), ("West", new Vector3(-lawn, 0.05f, 0f), new Vector3(0.2f, 0.1f, lawn * 2f)),
        })
        {
            var edge = _kit.Add(_area, "PracticeGreenEdge" + side, at);
            Draw(edge, Shapes.Box(size), Edge);
            edge.Add(new BoxCollider { Size = size, Material = CourseMaterials.Bark });
            edge.Add(new AudioSource { Clip = _sounds.Bounce });
            edge.Add(new GolfOutOfBoundsPuttingGreen());
        }

        foreach ((string name, Ellipse shape, bool stays) in new[] { ("PracticeStayCircle", _data.StayCircle, true), ("PracticeLightCircle", _data.LightCircle, false) })
        {
            var circle = _kit.Add(_area, name, Flat(shape));
            circle.Layer = CourseLayers.Volumes;
            circle.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.1f, 0f), Size = new Vector3(shape.RadiusX * 2f, 0.2f, shape.RadiusX * 2f) });
            GameObject off = Ring(circle, "CircleOff", CircleWhite, shape.RadiusX), on = Ring(circle, "CircleOn", CircleLit, shape.RadiusX);
            on.SwitchOff();
            if (stays) circle.Add(new PuttingCircleScriptStay { CircleOff = off, CircleOn = on });
            else circle.Add(new PuttingCircleScript { CircleOff = off, CircleOn = on });
        }

        // The slow zone reaches well above the lawn: it slows chipped balls as well as rolling ones.
        Volume("PracticeSlowZone", _data.Slow, 4f).Add(new GolfPutterPractiseSlow());
        GameObject trap = Volume("PracticeBallTrap", _data.Trap, 0.5f);
        Draw(trap, CourseMeshes.Disc(Outline(_data.Trap with { X = 0f, Z = 0f }), 0.003f), CoursePalette.Sand);
        trap.Add(new AudioSource { Clip = _sounds.Sand });
        var drop = _kit.Add(_area, "PracticeDropZone", new Vector3(_data.DropZone.X, GolfBallBody.Radius, _data.DropZone.Y));
        trap.Add(new GolfPuttingGreenInHole { DropZone = drop });

        // A ball chipped off the lawn lands on this, gets its stroke back and is played again from its lie.
        var catcher = _kit.Add(_area, "PracticeThroughGround", new Vector3(0f, -6f, 0f));
        catcher.Add(new BoxCollider { Size = new Vector3(_data.Lawn * 2f + 200f, 2f, _data.Lawn * 2f + 200f) });
        catcher.Add(new AudioSource { Clip = _sounds.Bounce });
        catcher.Add(new ThroughGroundScript());
    }

    private GameObject Volume(string name, Ellipse shape, float height)
    {
        var volume = _kit.Add(_area, name, Flat(shape));
        volume.Layer = CourseLayers.Volumes;
        volume.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, height / 2f, 0f), Size = new Vector3(shape.RadiusX * 2f, height, shape.RadiusZ * 2f) });
        return volume;
    }

    private GameObject[] BuildPutters()
    {
        var rack = new GameObject[_data.Putters.Count];
        for (int i = 0; i < rack.Length; i++)
        {
            Vector2 at = _data.Putters[i];
            var putter = _kit.Add(_area, $"Putter{i + 1}", new Vector3(at.X, 0f, at.Y));
            Draw(_kit.Add(putter, "Shaft", new Vector3(0f, 0.45f, 0f)), Shapes.Cylinder(0.006f, 0.9f, 6), CoursePalette.Pole);
            Draw(_kit.Add(putter, "Head", new Vector3(0.04f, 0.012f, 0f)), Shapes.Box(new Vector3(0.1f, 0.024f, 0.03f)), CoursePalette.Rock);
            rack[i] = putter;
        }
        return rack;
    }

    // A spot holds the resting ball's centre, turned to its heading.
    private GameObject Spot(string name, SpotData spot, GameObject? parent = null) =>
        _kit.Add(parent ?? _area, name, Ground(spot), Rotations.Euler(0f, spot.Heading, 0f));

    private static Vector3 Ground(SpotData spot) => new(spot.X, GolfBallBody.Radius, spot.Z);

    // The free-play, drills and main-spot buttons on a sign beside the main spot, facing it; the challenge's button goes below them.
    private Board BuildModeButtons(GameObject root)
    {
        Board sign = SignNear(root, "PracticeButton", _data.Main, -3f, 1.5f, 1.1f);
        sign.Root.Add(new BoxCollider { Size = new Vector3(1.4f, 1f, 0.02f), Center = new Vector3(0f, -0.05f, 0.03f) });
        sign.Text("PracticeButtonTitle", "Practice green", new Vector3(0f, 0.32f, 0f), new Vector2(1.2f, 0.1f), BoardTitle);
        sign.Answer(sign.Button(new BoardButton("PracticeGreenFreePlay", "Free play"), new Vector3(0f, 0.15f, 0f)),
            new PracticeGreenFreePlay(), "Mode");
        sign.Answer(sign.Button(new BoardButton("PracticeGreenDrills", "Drills"), new Vector3(0f, 0f, 0f)),
            new PracticeGreenDrillTeleportButton { Drill1 = root.Transform.FindDeep("DrillStart1")!.GameObject }, "Mode");
        GameObject hut = _kit.Add(sign.Root, "HutButtonParent");
        var hutBoard = new Board(_kit, hut, Looks.Menu, sign.ButtonSize, sign.Sounds);
        hutBoard.Answer(hutBoard.Button(new BoardButton("PracticeGreenMainHut", "Main spot"), new Vector3(0f, -0.15f, 0f)), new PracticeGreenMainHutButton(), "Mode");
        sign.Root.SwitchOff();
        return sign;
    }

    private void BuildDrill(GameObject drills, int n, DrillData drill, PracticeGreenEnable status)
    {
        GameObject station = Spot($"DrillSpawn{n}", drill.Station, drills);
        Quaternion turn = station.Transform.LocalRotation;
        Vector3 Along(float forward, float right) => station.Transform.LocalPosition + Rotations.Rotate(turn, new Vector3(right, -GolfBallBody.Radius, forward));

        // The start button stands beside the station; the board, with the drill's counters, next and stop, slides up ahead of it.
        Board start = SignNear(drills, $"DrillSign{n}", drill.Station, -1.2f, 1.5f, 0.8f);
        start.Text($"DrillSign{n}Title", drill.Title, new Vector3(0f, 0.13f, 0f), new Vector2(1.1f, 0.09f), BoardLine);
        ButtonParts startButton = start.Button(new BoardButton($"Drill{n}Start", "Start") { Object = $"DrillStart{n}" }, Vector3.Zero);
        start.Answer(startButton, new PracticeGreenStartButton { DrillNumber = n }, "Mode");

        Vector3 shown = Along(4.5f, -2.4f) + new Vector3(0f, 1.6f, 0f);
        var show = _kit.Add(drills, $"ScoreBoard{n}Show", shown);
        var close = _kit.Add(drills, $"ScoreBoard{n}Close", shown - new Vector3(0f, BoardDrop, 0f));
        Board board = SignAt(drills, $"ScoreBoard{n}", close.Transform.LocalPosition, turn);
        // Read from the station, some metres off.
        board.Root.Transform.LocalScale = new Vector3(BoardScale);
        board.Root.Add(new PracticeGreenScoreBoardScript { targetShow = show, targetClose = close });
        board.Text($"ScoreBoard{n}Title", drill.Title, new Vector3(0f, 0.38f, 0f), new Vector2(1.4f, 0.11f), BoardTitle);
        var counters = new List<(string Label, string Text)> { ("Attempts", $"Drill{n}AttemptText"), ("In the circle", InCircleTextName(n)) };
        if (drill.Line) counters.Add(("Off the line", $"Drill{n}OffLineText"));
        if (drill.Tee) counters.Add(("Tee hits", $"Drill{n}OffHitTeeText"));
        var texts = new Dictionary<string, GameObject>();
        for (int i = 0; i < counters.Count; i++)
        {
            float y = 0.24f - i * 0.1f;
            board.Text($"ScoreBoard{n}Label{i + 1}", counters[i].Label, new Vector3(-0.25f, y, 0f), new Vector2(0.8f, 0.09f), BoardLine);
            texts[counters[i].Text] = board.Text(counters[i].Text, "0", new Vector3(0.45f, y, 0f), new Vector2(0.3f, 0.09f), BoardLine);
        }
        board.Answer(board.Button(new BoardButton($"Drill{n}Next", "Next drill"), new Vector3(-0.3f, -0.3f, 0f)), new PracticeGreenNextButton { DrillNumber = n, StartButton = startButton.Button }, "Mode");
        board.Answer(board.Button(new BoardButton($"Drill{n}Stop", "Stop"), new Vector3(0.3f, -0.3f, 0f)), new PracticeGreenStopButton { DrillNumber = n, StartButton = startButton.Button }, "Mode");

        // Drill 1 shows its three circles, each on its own; the other drills show one object holding their volumes.
        GameObject parent = n == 1 ? drills : _kit.Add(drills, DetectorName(n));
        for (int c = 0; c < drill.Circles.Count; c++)
            Circle(parent, n == 1 ? $"DrillCircle{c + 1}" : $"Drill{n}Circle{c + 1}", Along(drill.Circles[c], 0f), status, texts[InCircleTextName(n)]).Switch(n != 1);
        if (drill.Line) Line(parent, n, Along, drill.Circles[^1], status, texts[$"Drill{n}OffLineText"]);
        if (drill.Tee) Tee(parent, n, Along(0.02f, 0.13f), turn, status);
        if (n != 1) parent.SwitchOff();
    }

    private static string InCircleTextName(int n) => n is 4 or 5 ? $"Drill{n}CircleText" : $"Drill{n}InCircleText";

    private static string DetectorName(int n) => n == 2 ? "Drill2DetectorCircle" : $"Drill{n}Detector";

    private GameObject Circle(GameObject parent, string name, Vector3 at, PracticeGreenEnable status, GameObject text)
    {
        var circle = _kit.Add(parent, name, at);
        circle.Layer = CourseLayers.Volumes;
        circle.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.1f, 0f), Size = new Vector3(CircleRadius * 2f, 0.2f, CircleRadius * 2f) });
        GameObject off = Ring(circle, "CircleOff", CircleWhite, CircleRadius), on = Ring(circle, "CircleOn", CircleLit, CircleRadius);
        on.SwitchOff();
        circle.Add(new PuttingCircleCountScript { CircleOff = off, CircleOn = on, PracticeGreenParent = status.GameObject, InCircleText = text });
        return circle;
    }

    private GameObject Ring(GameObject circle, string name, Colour colour, float radius)
    {
        var ring = _kit.Add(circle, name, new Vector3(0f, 0.005f, 0f), Rotations.Euler(90f, 0f, 0f));
        Draw(ring, Shapes.Ring(radius - 0.05f, radius, 0f, 360f, 32, Colour.White), colour);
        return ring;
    }

    // The line runs from just behind the ball to beyond the last circle: a putt that stops short of its end stays on it.
    private void Line(GameObject parent, int n, Func<float, float, Vector3> along, float last, PracticeGreenEnable status, GameObject text)
    {
        float from = -0.3f, to = last + CircleRadius + 0.5f;
        var line = _kit.Add(parent, $"Drill{n}Line", along((from + to) / 2f, 0f), Rotations.Euler(0f, _data.Drills[n - 1].Station.Heading, 0f));
        line.Layer = CourseLayers.Volumes;
        line.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.1f, 0f), Size = new Vector3(0.3f, 0.2f, to - from) });
        GameObject green = Strip(line, "GreenLine", to - from, LineGreen), red = Strip(line, "RedLine", to - from, LineRed);
        red.SwitchOff();
        line.Add(new PuttingLineScript { GreenLine = green, RedLine = red, PracticeGreenParent = status.GameObject, OffLineText = text });
    }

    private GameObject Strip(GameObject line, string name, float length, Colour colour)
    {
        var strip = _kit.Add(line, name);
        foreach (float side in new[] { -0.15f, 0.15f })
            Draw(_kit.Add(strip, name + "Edge", new Vector3(side, 0.004f, 0f)), Shapes.Box(new Vector3(0.015f, 0.002f, length)), colour);
        return strip;
    }

    // A tee peg just beside the ball, on the toe side, which a square stroke passes by.
    private void Tee(GameObject parent, int n, Vector3 at, Quaternion turn, PracticeGreenEnable status)
    {
        var tee = _kit.Add(parent, $"Drill{n}Tee", at, turn);
        tee.Layer = CourseLayers.Volumes;
        tee.Add(new BoxCollider { IsTrigger = true, Center = new Vector3(0f, 0.03f, 0f), Size = new Vector3(0.02f, 0.06f, 0.02f) });
        GameObject white = Peg(tee, "TeeWhite", CircleWhite), red = Peg(tee, "TeeRed", LineRed);
        red.SwitchOff();
        tee.Add(new PracticeTeeScript { TeeWhite = white, TeeRed = red, PracticeGreenParent = status.GameObject });
    }

    private GameObject Peg(GameObject tee, string name, Colour colour)
    {
        var peg = _kit.Add(tee, name, new Vector3(0f, 0.03f, 0f));
        Draw(peg, Shapes.Cylinder(0.006f, 0.06f, 8), colour);
        return peg;
    }

    // A sign standing right and forward of a spot, at a height, read by the player standing there.
    private Board SignNear(GameObject parent, string name, SpotData spot, float right, float forward, float height)
    {
        Quaternion turn = Rotations.Euler(0f, spot.Heading, 0f);
        Vector3 at = new Vector3(spot.X, height, spot.Z) + Rotations.Rotate(turn, new Vector3(right, 0f, forward));
        return SignAt(parent, name, at, turn);
    }

    private Board SignAt(GameObject parent, string name, Vector3 at, Quaternion turn) =>
        new(_kit, _kit.Add(parent, name, at, turn), _signs.Style, _signs.ButtonSize, _signs.Sounds);

    private static Vector3 Flat(Ellipse shape) => new(shape.X, 0f, shape.Z);

    private static List<Vector2> Outline(Ellipse shape) =>
        Enumerable.Range(0, 48).Select(i => HoleShape.EllipsePoint(shape, i * MathF.Tau / 48f, 1f)).ToList();

    private static void Draw(GameObject target, Mesh mesh, Colour colour) => target.Add(new MeshRenderer { Mesh = mesh, Material = new Material(colour) });
}
