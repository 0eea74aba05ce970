using System.Numerics;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// A course's two excursions over the hole in play, offered by the hand menu's page column ("Fly-over", "Explorer"):
/// the jet pack with its landing pad and the pad's volume that ends the explorer, where the golfer stands; the
/// reference pose the rig comes back to; the walls the jet pack flies inside; each hole's beacon over its green for
/// the explorer; and the explore controllers on the hands.
/// </summary>
internal sealed class FlyOverBuilder
{
    /// <summary>How far the jet pack's walls stand from the tee, and how high its ceiling, metres.</summary>
    public const float BoundaryReach = 800f, BoundaryHeight = 220f;

    // The pad's volume round the golfer's feet: leaving it is the lift-off, coming back into it the landing.
    private static readonly Vector3 PadVolume = new(4f, 3f, 4f);

    private readonly GameContext _context;
    private readonly SceneKit _kit;
    private readonly GameSounds _sounds = new();

    /// <summary>A builder for one game instance.</summary>
    public FlyOverBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
    }

    /// <summary>Builds the excursions onto the playing rig, over the course under root.</summary>
    public void Build(CourseData course, GameObject root)
    {
        Transform Find(string name) => _context.Named(name).Transform;
        GameObject player = Find("LocalPlayerPOS").GameObject, localPlayer = Find("LocalPlayer").GameObject;
        GameObject hitPlane = Find(Shot.ShotHub.ObjectName).GameObject, head = Find("CenterEyeAnchor").GameObject;
        GameObject handMenu = Find("HandMenu").GameObject, column = Find("PageButtons").GameObject;

        // The jet pack stands where the golfer stands, facing down the aim; the rig comes back 26 of its parent's units above its standing height.
        var jetPackParent = _kit.Add(player, "JetPackParent", Vector3.Zero, Rotations.Euler(0f, -90f, 0f));
        GameObject body = new JetPackBuilder(_context, _sounds).Build(jetPackParent, head, hitPlane);
        _kit.Add(localPlayer, "XRParentOriginal", new Vector3(0f, FlyoverCancelScript.RigRaise, 0f));
        GameObject rig = Find("XRParent").GameObject;
        rig.Add(new FollowJetPack { target = body.Transform, Enabled = false });

        var cancel = _kit.Add(player, "FlyOverCancel", new Vector3(0f, PadVolume.Y / 2f - 0.1f, 0f));
        cancel.Layer = Pointer.IgnorePointerLayer;
        cancel.Add(new BoxCollider { IsTrigger = true, Size = PadVolume });
        cancel.Add(new FlyoverCancelScript { HitPlane = hitPlane });
        BuildPad(player);
        BuildBoundaries();
        BuildBeacons(course, root);
        BuildExploreControllers();

        // The fly-over: the carrier its paths move, with the helicopter over it, which the camera rig's parent follows.
        var carrier = _kit.Add(null, "FlyOverCam");
        BuildHelicopter(carrier);
        rig.Add(new FollowFlyOver { target = carrier.Transform, Enabled = false });
        var marker = _kit.Add(player, "YouAreHereArrow", new Vector3(0f, 8f, 0f), Rotations.Euler(180f, 0f, 0f));
        SceneKit.Visual(marker, Shapes.Cone(1.2f, 3f), Colour.FromBytes(90, 170, 255));
        marker.SwitchOff();
        FlyOverPaths.Build(_kit, course, root, carrier, marker);
        // The satellite view's marker comes back with the satellite screen (the helicopter takes it away).
        Find("VideoSatScreen").GameObject.Add(new Clubhouse.enablesatballscript());
        var flyOver = _kit.Sound(handMenu, "ButtonFlyOver", _sounds.Helicopter);
        flyOver.GetComponent<AudioSource>()!.Loop = true;
        // The fly-over button is the one blanked in online play.
        var flyOverButton = new GolfButtonFlyOver { HitPlane = hitPlane, Heli = 1, HeliCopter = carrier.Transform.Find("HeliCopter")!.GameObject, FlyOverCam = carrier, YouAreHereArrow = marker };
        flyOver.Add(flyOverButton);
        ButtonParts flown = PageButton(column, flyOverButton, "FlyOverButton", "Fly-over", 9, "Fly over the hole");
        flyOverButton.ButtonBlank = _kit.Face(flown.Button, "ButtonBlank", "", HandMenuPagesBuilder.PageButtonSize, Looks.Menu, lit: false, shown: false);
        SceneKit.Bind(flown.Button, flyOverButton.ButtonHighLight, flyOverButton.ButtonHighLightOFF, flyOverButton.ButtonPressed);

        var explorer = _kit.Add(handMenu, "ButtonExplorer");
        var explorerButton = new GolfButtonFlyOver { HitPlane = hitPlane, JetPackBody = body };
        explorer.Add(explorerButton);
        ButtonParts pointed = PageButton(column, explorerButton, "ExplorerButton", "Explorer", 10, "Fly the hole with the jet pack");
        SceneKit.Bind(pointed.Button, explorerButton.ButtonHighLightInsp, explorerButton.ButtonHighLightOFFInsp, explorerButton.ButtonPressedInsp);
        TopResetScript2 bottomRow = Find("NewMenuBottomAllHoles").GameObject.GetComponent<TopResetScript2>()!;
        (bottomRow.PopUpExplorer, bottomRow.PopUpFlyOver) = (explorerButton.PopUpText, flyOverButton.PopUpText);
    }

    // A button in the hand menu's column of page buttons at the place given, behind which the behaviour stands.
    private ButtonParts PageButton(GameObject column, GolfButtonFlyOver behaviour, string name, string label, int place, string caption)
    {
        var board = new Board(_kit, column, Looks.Menu, HandMenuPagesBuilder.PageButtonSize, _kit.MenuSounds(behaviour.GameObject, _sounds));
        ButtonParts parts = board.Button(new BoardButton(name, label) { Object = name, Plain = name + "Pic" }, new Vector3(0f, -0.1f * place, 0f));
        HandMenuLayout.PutOnLayer(parts.Button);
        (behaviour.PointerButton, behaviour.ButtonON, behaviour.ButtonOFF) = (parts.Button, parts.Lit, parts.Plain);
        (behaviour.PlaySoundHighLight, behaviour.PlaySoundSelect) = board.Sounds;
        behaviour.PopUpText = HandMenuPagesBuilder.Caption(_kit, column, parts.Button, caption);
        parts.Button.Add(new TopResetScript { ButtonOff = parts.Plain, ButtonOn = parts.Lit });
        return parts;
    }

    // A helicopter over the carrier, its skids just in the top of the view, its rotor turning.
    private void BuildHelicopter(GameObject carrier)
    {
        var helicopter = _kit.Add(carrier, "HeliCopter", new Vector3(0f, 5.4f, 1.8f));
        Colour paint = Colour.FromBytes(200, 40, 40), dark = Colour.FromBytes(40, 40, 46);
        SceneKit.Visual(_kit.Add(helicopter, "HeliBody"), Shapes.Capsule(0.9f, 3.6f), paint).Transform.LocalRotation = Rotations.Euler(90f, 0f, 0f);
        SceneKit.Visual(_kit.Add(helicopter, "HeliTail", new Vector3(0f, 0.3f, -3.2f)), Shapes.Box(new Vector3(0.25f, 0.35f, 3.2f)), paint);
        foreach (float side in new[] { -0.8f, 0.8f })
            SceneKit.Visual(_kit.Add(helicopter, "HeliSkid", new Vector3(side, -1.2f, 0f)), Shapes.Box(new Vector3(0.08f, 0.08f, 2.8f)), dark);
        var rotor = _kit.Add(helicopter, "HeliRotor", new Vector3(0f, 1.1f, 0f));
        SceneKit.Visual(rotor, Shapes.Box(new Vector3(7f, 0.04f, 0.25f)), dark);
        rotor.Add(new Clubhouse.Props.RotateObjectSimple { speed = 900f });
        // The satellite view's marker goes as the helicopter comes.
        helicopter.Add(new Clubhouse.disablesatballscript());
        helicopter.SwitchOff();
    }

    // The landing pad: a ring on the ground round the golfer, shown while the explorer flies.
    private void BuildPad(GameObject player)
    {
        var pad = _kit.Add(player, "JetPackLander", new Vector3(0f, -0.015f, 0f), Rotations.Euler(90f, 0f, 0f));
        SceneKit.Visual(pad, Shapes.Ring(1.6f, 1.8f, 0f, 360f, 48, Colour.FromBytes(255, 200, 40)), Colour.FromBytes(255, 200, 40));
        pad.SwitchOff();
    }

    // Four walls and a ceiling round the course, which only the jet pack meets.
    private void BuildBoundaries()
    {
        var walls = _kit.Add(null, "JetPackBoundaries");
        const float reach = BoundaryReach, high = BoundaryHeight;
        foreach ((string side, Vector3 at, Vector3 size) in new[]
        {
            ("Left", new Vector3(-reach, high / 2f, 0f), new Vector3(2f, high, 2f * reach)),
            ("Right", new Vector3(reach, high / 2f, 0f), new Vector3(2f, high, 2f * reach)),
            ("Back", new Vector3(0f, high / 2f, -reach), new Vector3(2f * reach, high, 2f)),
            ("Front", new Vector3(0f, high / 2f, reach), new Vector3(2f * reach, high, 2f)),
            ("Ceiling", new Vector3(0f, high, 0f), new Vector3(2f * reach, 2f, 2f * reach)),
        })
        {
            var wall = _kit.Add(walls, "JetPackWall" + side, at);
            wall.Layer = JetPackBuilder.Layer;
            wall.Add(new BoxCollider { Size = size });
        }
        walls.SwitchOff();
    }

    // Each hole's explorer beacon: a tall light over its middle pin, seen from anywhere over the hole.
    private void BuildBeacons(CourseData course, GameObject root)
    {
        foreach (HoleData data in course.Holes)
        {
            Transform hole = root.Transform.Find($"GolfHole{data.Hole}")!;
            Vector3 pin = hole.Find("HolePlacement2")!.LocalPosition;
            var beacon = _kit.Add(hole.GameObject, $"Hole{data.Hole}JPB", pin);
            SceneKit.Visual(_kit.Add(beacon, "Beacon", new Vector3(0f, 30f, 0f)), Shapes.Cylinder(2.5f, 60f, 12), Colour.FromBytes(255, 220, 80, 140), transparent: true);
            beacon.SwitchOff();
        }
    }

    // A small controller on each hand for each excursion, with that excursion's controls over the view's top (the
    // controls the controller check shows for the club hand): the explorer's, shown for the club hand while the jet
    // pack flies, and the fly-over's, shown while the helicopter flies.
    private void BuildExploreControllers()
    {
        BuildHandControllers(("ExploreControllerL", "LeftExplorerQL"), ("ExploreControllerR", "RightExplorerQR"), Colour.FromBytes(255, 170, 40), ExplorerControls);
        BuildHandControllers(("FlyOverControllerL", "HelicopterQL"), ("FlyOverControllerR", "HelicopterQR"), Colour.FromBytes(90, 170, 255), FlyOverControls);
    }

    private void BuildHandControllers((string Name, string Controls) left, (string Name, string Controls) right, Colour colour, string text)
    {
        foreach ((string anchor, (string name, string controls)) in new[] { ("LeftHandAnchor", left), ("RightHandAnchor", right) })
        {
            var hand = _context.Named(anchor);
            var controller = _kit.Add(hand, name);
            SceneKit.Visual(controller, Shapes.Box(new Vector3(0.06f, 0.05f, 0.1f)), colour);
            _kit.Overlay(controller, controls, text, new Vector2(0.5f, 0.32f), 22f).SwitchOff();
            controller.SwitchOff();
        }
    }

    private const string FlyOverControls = "Right mouse: look round   Back: end the fly-over";

    private const string ExplorerControls =
        "Space or a trigger: thrust where you look (right mouse looks round)   A, D: turn   Q: stop and hover   Back: end the flight";
}
