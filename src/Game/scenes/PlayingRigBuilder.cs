using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Practice;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Application;
using Golf.Game.Rig.Arcs;
using Golf.Game.Rig.Bag;
using Golf.Game.Rig.Controllers;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The objects every playing scene shares: the shot hub on <c>HitPlane</c>, the ball in play, the player
/// rig with the head camera and the four club rigs on the tracked hands, the aim objects, the hand-menu
/// parts, the fade sphere, the network hub and the reward counters. The rig stands at a ball on the
/// ground, aimed along a heading, so that the desktop camera is the golfer's head at address.
/// </summary>
public sealed class PlayingRigBuilder
{
    /// <summary>The club length, hand to head centre, in metres, at the length step every club starts with.</summary>
    public const float ClubLength = 1.1f;

    /// <summary>The pitch of the full-swing sensors at address, in degrees below the horizontal (inside the arming window).</summary>
    public const float SensorPitch = 45f;

    // At the start the golfer glances from the ball towards the target (degrees turned left and raised),
    // so the view takes in the hole.
    private const float TargetGlanceYaw = 60f, TargetGlanceRaise = 50f;

    // The crouch offsets are in the camera rig's parent units: 400 units to the metre puts a crouch 0.46 m lower.
    private const float RigUnitsPerMetre = 400f;

    // How far one level of the player height panel raises or lowers the golfer's eyes, in metres.
    private const float HeightStep = 0.08f;

    private readonly GameContext _context;
    private readonly SceneKit _kit;
    private readonly GameSounds _sounds = new();
    private readonly ClubRigBuilder _clubs;

    /// <summary>A builder for one game instance.</summary>
    public PlayingRigBuilder(GameContext context)
    {
        _context = context;
        _kit = new SceneKit(context);
        _clubs = new ClubRigBuilder(context);
    }

    /// <summary>Builds the rig with the ball resting at ballOnGround (its lowest point) and the shot aimed along aimYaw degrees; returns the hub.</summary>
    public BallHit Build(Vector3 ballOnGround, float aimYaw)
    {
        Vector3 ballCentre = ballOnGround + new Vector3(0f, GolfBallBody.Radius, 0f);
        Quaternion aim = Rotations.Euler(0f, aimYaw, 0f);
        Vector3 aimDirection = Rotations.Rotate(aim, Vector3.UnitZ);

        // The player stands where and as the carry to the ball leaves them: just above the ball, side-on
        // with the target on their left. The tracking-space ball and aim the club addresses then hold for
        // every shot of the hole, and the aim and hitting volume, riding on the player, go with each carry.
        // Each new hole places the player and the ball relative to their parents, which the hole's tee turns
        // to the pin, so both stand at the resting ball's centre.
        var playerParent = _kit.Add(null, "PlayerParent", ballCentre, aim);
        var player = _kit.Add(playerParent, "LocalPlayerPOS");
        player.Transform.SetPositionAndRotation(ballCentre + new Vector3(0f, BallHit.RigAboveBall, 0f), Rotations.Euler(0f, aimYaw + 90f, 0f));
        player.Tag = "Player";
        // The height panel moves the rig a fixed number of its parent's units a level: that parent's scale makes a level HeightStep metres.
        var localPlayer = _kit.Add(player, "LocalPlayer");
        localPlayer.Transform.LocalScale = new Vector3(HeightStep / NMGolfHeightScript.Step);
        var xrParent = _kit.Add(localPlayer, "XRParent");
        xrParent.Transform.LocalScale = new Vector3(NMGolfHeightScript.Step / (HeightStep * RigUnitsPerMetre));
        // The stance origin and the stance turn's pivot stand over the ball, in the rig's small units.
        var rotator = _kit.Add(_kit.Add(xrParent, "PlayerOrigin"), "Rotator");
        var camRig = _kit.Add(rotator, "CamRig");
        camRig.Transform.LocalScale = new Vector3(RigUnitsPerMetre);

        // The aim: the thumbstick turns Location; the launch frame, the launch direction and the stance turn with it.
        var location = _kit.Add(player, "Location", new Vector3(0f, -BallHit.RigAboveBall, 0f), SideOn(Quaternion.Identity));
        var hitPlane = _kit.Add(location, ShotHub.ObjectName);
        // The launch leaves along the hitting volume's negative right axis, which is the aim.
        hitPlane.Transform.LocalRotation = Rotations.Euler(0f, 90f, 0f);
        hitPlane.Layer = Pointer.IgnorePointerLayer;
        hitPlane.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.12f, 0.12f, 0.12f) });
        SceneKit.Visual(_kit.Add(hitPlane, "HitPlaneVis"), Shapes.Box(new Vector3(0.12f, 0.002f, 0.12f)), Colour.FromBytes(255, 255, 255, 60));
        _kit.Add(location, "DirectionHit");
        _kit.Add(location, "DirectionHitV");
        // The aim objects the hole's set-up straightens; the stance marker the ball's stop puts away.
        _kit.Add(location, "HitDirection");
        _kit.Add(location, "PlayerStance").SwitchOff();
        var arrow = _kit.Add(location, "DirectionArrow");
        SceneKit.Visual(_kit.Add(arrow, "Arrow", new Vector3(0f, 0.01f, 1.2f)), Shapes.Box(new Vector3(0.04f, 0.005f, 2f)), Colour.FromBytes(250, 220, 60));
        var stance = _kit.Add(location, "Stance");
        SceneKit.Visual(stance, Shapes.Box(new Vector3(0.5f, 0.004f, 0.05f)), Colour.FromBytes(80, 200, 255));
        stance.SwitchOff();
        _kit.Add(player, "SwingPathResult", null, SideOn(Quaternion.Identity));
        // The swing-path display's frame, which each hole's set-up lays along the launch frame.
        _kit.Add(player, "SwingPath2", null, SideOn(Quaternion.Identity));
        var arrowWind = _kit.Add(location, "WindDirection", new Vector3(0f, 0.02f, -0.6f));
        SceneKit.Visual(arrowWind, Shapes.Cone(0.05f, 0.15f), Colour.FromBytes(120, 200, 255));

        GameObject ball = BuildBall(ballCentre, aim);
        BallHit hub = hitPlane.Add(new BallHit());
        hitPlane.Add(new ClubInHandSwing());

        HeadsetDevice headset = _context.Headset;
        headset.TrackingSpace = camRig.Transform;
        headset.ClubHand = StoredKeys.VrController.Get(_context.Prefs) == 2 ? Hand.Left : Hand.Right;
        // The hub reads the head speed, sticks and tools of the controller that holds the club; left at its
        // single-controller default it would time the launch by the other hand's probe, which is switched off.
        hub.VrController = headset.ClubHand == Hand.Left ? 2 : 1;
        // The hub takes the club hand from the store when it wakes; a course opened straight from the command
        // line has skipped the start scene that asks for it, so the desktop's club hand answers instead.
        if (!StoredKeys.VrController.IsSetIn(_context.Prefs)) StoredKeys.VrController.Set(_context.Prefs, hub.VrController);
        // The desktop hand holds each club rig where the grip applier puts it in a controller.
        headset.Club.GripPosition = VrCheckPosScript.ClubsOffset;
        headset.Club.GripRotation = ClubRigBuilder.ClubInHand;
        headset.Club.ClubLength = ClubRigBuilder.PlacedLength;
        // The ball and aim are held in the aim's frame, which the thumbstick and the stance turn round the ball:
        // the club stays on the ball and addresses it along the aim the player chose, so arming, which takes the
        // aim from the club's heading, keeps it.
        headset.AddressBall(location.Transform, location.Transform.ToLocalPoint(ballCentre), location.Transform.ToLocalDirection(aimDirection));
        headset.SetLook(-TargetGlanceYaw, -TargetGlanceRaise);

        var head = _kit.Add(camRig, "CenterEyeAnchor");
        head.Add(new TrackedAnchor { Part = TrackedPart.Head });
        head.Add(new Camera { FieldOfView = 70f, NearClip = 0.02f });
        FadeSphere.AddTo(_kit, head, "MainFadeSphere");
        BuildHoleDisplays(head);
        new ShotFeedbackBuilder(_context, _sounds).Build(location, hitPlane, ball, head.Transform.Find("HoleBoard")!.GameObject);

        _clubs.BuildClubMaterials();
        BuildHand(camRig, Hand.Right);
        BuildHand(camRig, Hand.Left);
        ball.GetComponent<GolfBallHitGround>()!.PuttingIndicator = PuttingIndicatorInHand(camRig);
        BuildHandMenu(player, aimDirection);
        HandMenuRigToggles.Build(_context, player);
        GameObject expander = player.Transform.FindDeep("Expander")!.GameObject;
        new RoundMenusBuilder(_context, _sounds).Build(expander);
        HookSliceMenuBuilder.Build(_context, player.Transform.FindDeep("ControlsMenu")!.GameObject, hitPlane);
        new PlayerHudBuilder(_context).Build(head.Transform.Find("HoleBoard")!.GameObject, expander, hitPlane, ball);
        new HandMenuPagesBuilder(_context, _sounds).Build(player.Transform.FindDeep("HandMenu")!.GameObject, expander, player, hitPlane, aim);
        HandMenuPractiseBallButton.Build(expander, hub, _sounds);
        HandMenuHoverSounds.Build(_context, player.Transform.FindDeep("HandMenu")!.GameObject);
        new HandMenuClubPanelBuilder(_context, _sounds, _clubs).Build(expander, player, hitPlane);
        new PuttingAidBuilder(_context).Build(player, ball);
        BuildHazardFeedbackAndVoices(head, player);
        new RoundPanelsBuilder(_context, _sounds).Build(player, hitPlane);
        new RoundHudBuilder(_context).Build(head, hitPlane, ball);

        _kit.Add(null, "NetworkManager").Add(new NetworkPlayerSpawner());
        _kit.Add(null, "ReconnectManager").Add(new RecoverFromUnexpectedDisconnectSample());
        new ConnectionMessagesBuilder(_context).Build(head);
        BuildNetworkSpawnPoints(playerParent, hub);
        RoundRewardsBuilder.Build(_kit, _sounds);
        _kit.Add(null, "LoadGameObject").Add(new LoadGameScript());
        SceneLoaders.AddClubHouseReturn(_context);
        RigControlsBuilder.Build(_context, player);
        BackButtonsBuilder.BuildCourse(_kit, player, _sounds);
        return hub;
    }

    // The online round's places: the tee and the seats' waiting places beside it and the spectator's above it ride on the
    // rig's root, which each hole's tee stands on its tee; the end places after the last hole stand round the round's end.
    private void BuildNetworkSpawnPoints(GameObject playerParent, BallHit hub)
    {
        var onTee = _kit.Add(playerParent, "NetworkSpawnPoints");
        _kit.Add(onTee, "SpawnPointTee", new Vector3(0f, BallHit.RigAboveBall, 0f));
        // Beside the tee, two on each side, so that on either order of the course they stand clear of the shot.
        float[] beside = [-3f, 3f, -4.5f, 4.5f];
        for (int seat = 1; seat <= 4; seat++) _kit.Add(onTee, $"SpawnPoint{seat}", new Vector3(beside[seat - 1], BallHit.RigAboveBall, 0f));
        _kit.Add(onTee, "SpawnPointDrone", new Vector3(-6f, 5f, 0f));
        for (int seat = 1; seat <= 4; seat++) _kit.Add(null, $"SpawnPoint{seat}End", new Vector3(beside[seat - 1] / 1.5f, BallHit.RigAboveBall, 2f));
        _kit.Add(null, "SpawnPointDroneEnd", new Vector3(0f, 5f, -4f));
        SharedScoreCardBuilder.Build(_kit, onTee, hub, beside);
    }

    private GameObject BuildBall(Vector3 centre, Quaternion aim)
    {
        var parent = _kit.Add(null, "GolfBallParent", centre);
        // The ball's spin display hangs here; the mirrored course turns it back the right way round.
        _kit.Add(parent, "GolfBallSpinParent");
        var ball = _kit.Add(parent, "GolfballReal");
        // The practice green shows this ball in place of the real one; anywhere else it goes when the scene starts.
        var fake = _kit.Add(parent, "GolfBallFake", centre);
        SceneKit.Visual(fake, Shapes.Sphere(GolfBallBody.Radius), Colour.White);
        fake.Add(new PelkoFakeBallScript());
        fake.Add(new RemoveFakeBall());
        ball.Transform.SetPositionAndRotation(centre, aim);
        ball.Tag = "GolfBallReal";
        GolfBallBody.AddTo(ball);
        // The desktop view follows the ball in flight, never into the ground or through a tree.
        _context.Headset.View.FollowTarget = ball.Transform;
        _context.Headset.View.Obstacles = new ViewObstacles(CourseLayers.GroundMask | CourseLayers.GreenMask, "Tree");
        // Never smaller than six pixels, nor its trail thinner than three, so the ball in flight can be followed far down the
        // hole; the trail is a warm yellow, which reads on the pale sky as well as on the grass.
        SceneKit.Visual(ball, Shapes.Sphere(GolfBallBody.Radius), Colour.White).GetComponent<MeshRenderer>()!.MinimumPixelSize = 6f;
        ball.Add(new TrailRenderer
        {
            Enabled = false, StartWidth = 0.03f, Lifetime = 2f, MinimumPixelWidth = 3f,
            StartColour = Colour.FromBytes(255, 206, 60, 235), EndColour = Colour.FromBytes(255, 206, 60, 0),
        });
        // The bounce that the ball's contact behaviour plays.
        ball.Add(new AudioSource { Clip = _sounds.Bounce });
        ball.Add(new GolfBallHitGround());
        // On the practice green the rolling ball knocks on the challenge's planks.
        ball.Add(new PracticeGreenBallHitWood { SoundObject = _kit.Sound(ball, "BallHitWood", _sounds.TreeTrunk) });
        // The ball camera's mount keeps up with the ball; it stands at the scene's root, so its local and world positions agree.
        _kit.Add(null, "GolfBallFollow", centre).Add(new GolfBallFollow());
        foreach ((string name, Colour colour) in new[]
        {
            ("BallGrass", Colour.FromBytes(70, 150, 60)), ("BallGreen", Colour.FromBytes(120, 210, 110)),
            ("BallDirt", Colour.FromBytes(120, 90, 60)), ("BallSand", Colour.FromBytes(220, 200, 140)),
        })
        {
            var marker = _kit.Add(ball, name, new Vector3(0f, -GolfBallBody.Radius + 0.001f, 0f));
            SceneKit.Visual(marker, Shapes.Cylinder(0.05f, 0.002f), colour);
            marker.SwitchOff();
        }
        return ball;
    }

    private void BuildHand(GameObject trackingSpace, Hand hand)
    {
        bool left = hand == Hand.Left;
        var anchor = _kit.Add(trackingSpace, left ? "LeftHandAnchor" : "RightHandAnchor");
        anchor.Add(new TrackedAnchor { Part = left ? TrackedPart.LeftHand : TrackedPart.RightHand });
        var model = _kit.Add(anchor, left ? "FakeVrLeft" : "FakeVrRight");
        model.Add(new ControllerModel { Hand = hand });
        SceneKit.Visual(model, Shapes.Box(new Vector3(0.05f, 0.04f, 0.09f)), Colour.FromBytes(40, 40, 48));
        // The older headsets' controller models, which the desktop's later headset never shows.
        foreach (string older in left ? new[] { "FakeLegacyLeft", "FakeMobileLeft" } : new[] { "FakeLegacyRight", "FakeMobileRight" })
        {
            GameObject olderModel = _kit.Add(anchor, older);
            SceneKit.Visual(olderModel, Shapes.Box(new Vector3(0.04f, 0.03f, 0.1f)), Colour.FromBytes(60, 60, 66));
            olderModel.SwitchOff();
        }
        // The pointer's grip offset is given in hundredths of the hand's units.
        var pointerHolder = _kit.Add(anchor, left ? "PointerHolderL" : "PointerHolderR");
        pointerHolder.Transform.LocalScale = new Vector3(0.01f);
        var pointer = _kit.Add(pointerHolder, left ? "PointerL" : "PointerR");
        pointer.Transform.LocalScale = new Vector3(100f);
        SceneKit.Visual(_kit.Add(pointer, "Ray", new Vector3(0f, 0f, 0.5f)), Shapes.Box(new Vector3(0.004f, 0.004f, 1f)), Colour.FromBytes(255, 255, 255, 120), transparent: true);
        pointer.SwitchOff();

        _clubs.BuildRig(_kit.Add(anchor, left ? "GolfOffsetLeft" : "GolfOffsetRight"), left);
        // The hand's putting detectors, which the round keeps put away.
        foreach (string detector in left ? new[] { "ClubDetectorL", "ClubDetectorLP" } : new[] { "ClubDetectorR", "ClubDetectorRP" })
            _kit.Add(anchor, detector).SwitchOff();
    }

    // The putting indicator the ball's putter contact reads: the one on the putter of the club hand, in the stance stored.
    private GameObject PuttingIndicatorInHand(GameObject trackingSpace)
    {
        string controller = _context.Headset.ClubHand == Hand.Left ? "L" : "R";
        string stance = StoredKeys.Dexterity.Get(_context.Prefs) == 1 ? "LH" : "RH";
        return trackingSpace.Transform.FindDeep("PuttingIndicator" + controller + stance)!.GameObject;
    }

    private void BuildHandMenu(GameObject player, Vector3 aimDirection)
    {
        // The menu's stance origin is in the rig's units, like the golfer's, so the club choice moves both alike.
        var origin = _kit.Add(player.Transform.FindDeep("XRParent")!.GameObject, "MenuOrigin");
        origin.Transform.LocalScale = new Vector3(RigUnitsPerMetre);
        // On the desktop the menu a headset player wears on a hand hangs in the view, at its lower left.
        // The grip applier offsets the expander's parent on the hand; in the view the anchor sets the menu's pose itself.
        var hand = _kit.Add(_kit.Add(origin, "ExpanderParent"), "HandMenu");
        hand.Add(new ViewAnchor { ViewPoint = HandMenuLayout.ViewPoint, Distance = HandMenuLayout.Distance });
        var menu = _kit.Add(hand, "Expander");
        menu.Transform.LocalScale = new Vector3(HandMenuLayout.Scale);
        var top = _kit.Add(menu, "TopMenu");
        // The crowd's groan at a near miss by the cup.
        top.Add(new AudioSource { Clip = _sounds.Sigh });
        var clubLabel = Readout(top, "ClubSelected", Clubs.InHandOrder[1].Label(metres: false, aimArrow: false), new Vector3(0f, 0.3f, 0f));
        // The stroke the round stands at, which a resumed round fills in.
        _kit.Text(top, "CurrentShotLabel", "Stroke", new Vector3(0.37f, 0.3f, 0f), new Vector2(0.22f, 0.1f), Looks.Readout);
        _kit.Text(top, "CurrentShotText", "0", new Vector3(0.53f, 0.3f, 0f), new Vector2(0.08f, 0.1f), Looks.Readout);
        var middle = _kit.Add(menu, "MiddleMenu");
        Readout(middle, "SpeedValue", "0", new Vector3(0f, 0.15f, 0f));
        var power = _kit.Add(middle, "PowerBar", new Vector3(0f, 0.05f, 0f));
        power.Add(new ProgressBar { Length = 0.4f });
        Readout(middle, "PowerValue", "", new Vector3(0f, -0.05f, 0f)).SwitchOff();
        // The face and path dials left of the power bar, whose needles the hub turns after a swing.
        _kit.Add(middle, "ClubAngleBar", SwingDial);
        _kit.Add(middle, "SwingPathIndicator", SwingDial);
        // The vertical club-angle needle lies level for a level strike and tilts by the angle; shown only where that measure is on.
        var vertical = _kit.Add(middle, "VirticalIndicator", SwingDial + new Vector3(0f, 0f, -0.004f));
        SceneKit.Visual(_kit.Add(vertical, "VirticalNeedle"), Shapes.Box(new Vector3(0.16f, 0.006f, 0.002f)), Colour.FromBytes(250, 160, 60));
        _kit.Add(middle, "SpeedVisual");
        _kit.Add(middle, "SpeedVisualL");
        var red = _kit.Add(middle, "ReadyToHitRED", new Vector3(-0.25f, 0.3f, 0f));
        SceneKit.Visual(red, Shapes.Sphere(0.03f), Colour.FromBytes(220, 40, 40));
        var green = _kit.Add(middle, "ReadyToHitGREEN", new Vector3(-0.25f, 0.3f, 0f));
        SceneKit.Visual(green, Shapes.Sphere(0.03f), Colour.FromBytes(40, 220, 60));
        green.SwitchOff();
        _kit.Text(middle, "TriggerPressed2", "Hold the trigger at address to arm", new Vector3(0f, -0.15f, 0f), new Vector2(1.1f, 0.08f), Looks.Readout);
        // For the developer: the frame rate, and the strike volume of the last putt.
        _kit.Text(middle, "TextFPS", "", new Vector3(0.4f, -0.32f, 0f), new Vector2(0.08f, 0.05f), Looks.Readout).Add(new OFPS());
        _kit.Text(middle, "DragF", "", new Vector3(0.4f, -0.38f, 0f), new Vector2(0.08f, 0.05f), Looks.Readout);
        Readout(menu, "MulliganText", "Mulligan", new Vector3(0f, 0.45f, 0f)).SwitchOff();
        var controls = _kit.Add(menu, "ControlsMenu", HandMenuLayout.ControlsPage);
        _clubs.BuildHandMenuParts(menu, controls, clubLabel);
        HandMenuPinButton.Build(menu, _sounds);
        _kit.Add(menu, "ScoreMenu");
        _kit.Add(menu, "HomeMenu");
        _kit.Add(menu, "VideoScreenParent").SwitchOff();

        // The practice cube sits beside the ball, where a practice swing's follow-through passes.
        var cube = _kit.Add(player, "PracticeCube", SideOn(new Vector3(0f, 0.1f, 0.6f)));
        cube.Layer = Pointer.IgnorePointerLayer;
        cube.Add(new BoxCollider { IsTrigger = true, Size = new Vector3(0.2f, 0.2f, 0.2f) });
        cube.Add(new GolfPracticeCubeScript());
        foreach (string tool in new[] { "MeasureDistanceL", "MeasureDistanceR", "GreenSlopeDetectorL", "GreenSlopeDetectorR" })
            _kit.Add(player, tool).SwitchOff();
        // Each teleport arc hangs under a parent that the round shows until the hole's first stroke.
        foreach ((string arc, string parent) in new[] { ("TeleportL", "TeleportParentL"), ("TeleportR", "TeleportParentR") })
        {
            var teleport = _kit.Add(_kit.Add(player, parent), arc, new Vector3(0f, 1.2f - BallHit.RigAboveBall, 0f));
            teleport.Transform.Forward = aimDirection - Vector3.UnitY * 0.3f;
            teleport.Add(new ArcTarget_T());
            teleport.SwitchOff();
        }
        // The return markers, shown while the player is away from the ball, take them back to it.
        foreach (string marker in new[] { "TeleportReturnL", "TeleportReturnR" })
        {
            var returning = _kit.Add(player, marker);
            returning.Add(new TelportReturnScript { Player = player });
            returning.SwitchOff();
        }
    }

    // The hole's heading, its wind (strength, one bar per step and an arrow the way it blows) and the
    // ball's distance and height against the pin, labelled, on a dark panel over the top right of the
    // view, clear of the ball and the hole, so they read on any sky from the golfer's eyes and from
    // behind the ball alike. The hub writes the values alone.
    private void BuildHoleDisplays(GameObject head)
    {
        var board = _kit.Add(head, "HoleBoard");
        _kit.Add(board, "HoleBoardPanel").Add(new ScreenPanel { Corner = new Vector2(0.685f, 0.045f), Size = new Vector2(0.3f, 0.215f) });
        Overlay(board, "TextHoleNumber", "", 0.835f, 0.08f, TextAlignment.Centre);
        foreach ((string name, string label, float fromTop) in new[] { ("WindLabel", "Wind", 0.13f), ("PinLabel", "To pin", 0.18f), ("HeightLabel", "Height", 0.23f) })
            Overlay(board, name, label, BoardLabels, fromTop);
        Overlay(board, "WindValue", "0", BoardValues, 0.13f);
        var windArrow = _kit.Add(board, "WindArrow");
        windArrow.Add(new ScreenArrow { Anchor = new Vector2(BoardValues + 0.045f, 0.13f), Colour = Colour.FromBytes(120, 200, 255) });
        windArrow.Add(new WindArrow());
        for (int bar = 1; bar <= 5; bar++) Overlay(board, $"WindSpeed{bar}", new string('|', bar), BoardValues + 0.075f, 0.13f).SwitchOff();
        Overlay(board, "TextNear", "0yd", BoardValues, 0.18f);
        Overlay(board, "ElevationDistText", "", BoardValues + 0.025f, 0.23f);
        Overlay(board, "ELUp", "^", BoardValues, 0.23f);
        Overlay(board, "ELDown", "v", BoardValues, 0.23f).SwitchOff();
    }

    private const float BoardLabels = 0.7f, BoardValues = 0.8f;

    private GameObject Overlay(GameObject parent, string name, string text, float x, float fromTop, TextAlignment alignment = TextAlignment.Left) =>
        _kit.Overlay(parent, name, text, new Vector2(x, fromTop), 26f, alignment);

    // The hazard messages float in front of the eyes; the comments speak from the head with their captions;
    // the water spawns copies of the hidden splash, each of which plays once and goes.
    private void BuildHazardFeedbackAndVoices(GameObject head, GameObject player)
    {
        Readout(head, "TextOutOfBounds", "Penalty stroke", new Vector3(0f, -0.1f, 1.2f)).SwitchOff();
        Readout(head, "TextThroughGround", "Through the ground: stroke given back", new Vector3(0f, -0.1f, 1.2f)).SwitchOff();
        var sounds = new GameSounds();
        MixerGroup voices = AudioSystem.Of(_context).Voice;
        foreach ((string name, string words) in new[]
        {
            ("audioSourceBirdie", "Birdie!"), ("audioSourceEagle", "Eagle!"), ("audioSourceHoleInOne", "Hole in one!"),
            ("audioSourceNiceShot", "Nice shot!"), ("audioSourceChanceBirdie", "Chance for birdie"), ("audioSourceOhNo", "Oh no!"),
        })
            _kit.Add(head, name).Add(new AudioSource { Clip = sounds.Voice, Caption = words, Group = voices });
        player.Transform.FindDeep("TopMenu")!.GameObject.Add(new AudioSource { Clip = sounds.Sigh });
        var splash = _kit.Add(null, "GolfBallSplashSoundPrefab");
        splash.SwitchOff();
        splash.Add(new AudioSource { Clip = sounds.Splash, PlayWhenShown = true });
        splash.Add(new GolfBallWaterSoundPrefabScript());
    }

    // The centre of the face and path dials on the hand menu's middle page.
    private static readonly Vector3 SwingDial = new(-0.32f, 0.08f, 0f);

    // The player's frame is side-on, a quarter turn right of the aim; these take a place or turn given
    // in the aim's frame (forward along the aim) into it.
    private static readonly Quaternion AimInPlayer = Rotations.Euler(0f, -90f, 0f);

    private static Vector3 SideOn(Vector3 inAimFrame) => Rotations.Rotate(AimInPlayer, inAimFrame);

    private static Quaternion SideOn(Quaternion inAimFrame) => Quaternion.Normalize(AimInPlayer * inAimFrame);

    // A readout of the hand menu or a message in front of the eyes.
    private GameObject Readout(GameObject parent, string name, string text, Vector3 at) =>
        _kit.Text(parent, name, text, at, new Vector2(0.5f, 0.1f), Looks.Readout);
}
