using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Application;
using Golf.Game.Rig.Arcs;
using Golf.Game.Rig.Controllers;
using Golf.Game.Rig.Quality;
using Golf.Game.Round;
using Golf.Game.Scenes.Kit;
using Golf.Game.Sound;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Locomotion;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubhouse: the building (hall, desk, doorway, gallery, lawn and helipad) with the desk's menu boards (the main
/// menu, the course menu and card, the resume page, the clubs menu), the menus' record and lobby manager, the online hub and
/// its seats, the glass elevator the player arrives by, the music, the juke box and the welcome voice, the configuration board,
/// the tablet and the model room, the heliport, the clubhouse tour, the player rig that walks and
/// teleports once the club hand is settled, the controller models of every headset family in both hands with their
/// menu pointers and teleport arcs, the controller check and the clubhouse's club-hand chooser.
/// </summary>
public sealed class ClubHouseSceneBuilder : ISceneBuilder
{
    // The desk's boards stand just before the desk, their middle at this height.
    private const float MenuAhead = 2.6f, MenuHeight = 0.95f;

    // The boards are laid out in metres and drawn this much larger, so that they read from where the player arrives.
    private const float MenuScale = 1.6f;

    // The player's body, as the clubhouse's trigger volumes and walls meet it.
    private const float RigRadius = 0.3f, RigHeight = 1.8f;

    /// <inheritdoc />
    public string Name => GameScenes.ClubHouse;

    /// <inheritdoc />
    public void Build(GameContext context)
    {
        var kit = new SceneKit(context);

        // The sky waits dim until the hand is settled and the clubhouse sky takes over.
        kit.Add(null, "Sky").Add(new Atmosphere
        {
            SkyTop = Colour.FromBytes(30, 34, 52), SkyHorizon = Colour.FromBytes(70, 74, 90), SkyBelow = Colour.FromBytes(40, 40, 46),
            AmbientSky = Colour.FromBytes(70, 74, 90), AmbientGround = Colour.FromBytes(40, 40, 40),
        });
        var skyBox = kit.Add(null, "CHSkyBox");
        skyBox.Add(new Atmosphere { Enabled = false, SkyTop = Colour.FromBytes(90, 150, 220), SkyHorizon = Colour.FromBytes(215, 232, 245), FogStart = 60f, FogEnd = 400f });
        // The sun stands high behind the player, so the desk's shadow falls on the floor behind it; level with
        // the hall, it threw the desk's outline on the back wall, a grey plate behind the boards.
        kit.Add(null, "Sun", turn: Rotations.Euler(40f, 0f, 0f)).Add(new SunLight());
        GameObject clubHouse = ClubHouseHallBuilder.Build(kit);
        ClubHouseProps.Build(kit, clubHouse);

        var clubHouseMenu = kit.Add(null, "ClubHouseMenu", new Vector3(0f, MenuHeight, MenuAhead));
        clubHouseMenu.Transform.LocalScale = new Vector3(MenuScale);
        PlateStyle small = Looks.Menu.Plain with { LineHeight = 0.05f };
        kit.Text(clubHouseMenu, "ClubHouseMenuHelp", "W, S walk; the arrows turn; Shift held points a teleport; Space: back to the desk", new Vector3(1.1f, 1f, 0f), new Vector2(0.95f, 0.1f), small);
        // The round's pin setting, asked of the server each time the clubhouse opens; the courses read what it stores.
        GameObject pins = kit.Text(clubHouseMenu, "PinSetting", "Pins: Rotate each round", new Vector3(-1.1f, 1f, 0f), new Vector2(0.95f, 0.1f), small);
        pins.Add(new HolePosControllerScript { TextsURL = "pins", ResultsObject = pins });
        // The clubhouse draws with four anti-aliasing samples on every headset.
        kit.Add(null, "QualityAA").Add(new SetAA());
        // The clubs menu is the clubs area of the desk's boards, in the place of the others.
        GameObject clubs = ClubSkinMenuBuilder.Build(context, clubHouseMenu, new Vector3(0f, -0.25f, 0f), 0f);
        // The menus' record of this visit: the club hand for their tick, and the OC and IL courses back in normal order.
        GameObject menuController = kit.Add(null, "MenuController");
        menuController.Add(new MenuControllerScript());
        ClubHouseMenusBuilder.Build(kit, clubHouseMenu, clubs, menuController);
        NoticeBoardBuilder.Build(kit, clubHouseMenu, menuController, pins);

        (GameObject player, GameObject trackingSpace, GameObject fade) = BuildRig(kit);
        GameObject hub = ClubHouseOnlineBuilder.Build(kit, clubHouseMenu, player, fade.Transform.Parent!.GameObject);
        SceneLoaders.AddCourseLoader(context, fade);
        // The main menu's carousel beside the desk, whose full round ends at the loader.
        ClubHouseMainMenuBuilder.Build(context);
        ClubHouseSoundsBuilder.Build(kit, menuController);
        ClubHouseElevatorBuilder.Build(kit, player);
        ClubHouseLocationsBuilder.Build(kit, player, fade);
        ClubHouseConfigBoardBuilder.Build(kit, clubHouse);
        HandModels left = Models(kit, trackingSpace, Hand.Left), right = Models(kit, trackingSpace, Hand.Right);
        (GameObject Left, GameObject Right) vr1 = (left.FirstGeneration, right.FirstGeneration), vr2 = (left.LaterGeneration, right.LaterGeneration), go = (left.Single, right.Single);
        GameObject leftAnchor = left.Anchor, rightAnchor = right.Anchor;
        (GameObject modelRoom, GameObject modelRoomArrival) = ClubHouseModelRoomBuilder.Build(kit, clubHouse, player, (left.Pointer3d, right.Pointer3d), hub);
        ClubHouseTabletBuilder.Build(kit, clubHouse, modelRoom, modelRoomArrival, player, menuController);
        GameObject head = trackingSpace.Transform.Find("CenterEyeAnchor")!.GameObject;
        ClubHouseHeliPadBuilder.Build(kit, clubHouse, player, head);
        ClubHouseAreasBuilder.Build(kit, clubHouse, player);
        ClubHouseFittingsBuilder.Build(kit, clubHouse);
        ClubHouseCreaturesBuilder.Build(kit);
        GameObject drone = clubHouse.Transform.FindDeep("Drone")!.GameObject;
        ClubHouseTourBuilder.Build(kit, player, head, fade, clubHouseMenu, drone);
        ClubHouseDroneBuilder.Build(kit, drone);
        kit.Add(null, "ControllerSetup").Add(new TempSetRightControllerScript { VrControllerLeft = vr1.Left, VrControllerRight = vr1.Right });

        var canvas = kit.Add(null, "ChooseControllerCanvas", new Vector3(0f, 1.55f, ClubHouseHallBuilder.DeskAhead - 0.6f));
        canvas.SwitchOff();
        var check = kit.Add(null, "VrControllerCheck");
        var chooser = new VrChooseControllerScript();
        var board = HandChooserBoard.Build(kit, canvas, chooser, chooser, chooser);
        board.Fill(chooser);
        chooser.VrController = check;
        chooser.ClubHouseMenu = clubHouseMenu;
        chooser.CHSkyBox = skyBox;
        chooser.FadeSphere = fade;
        chooser.XRPlayer = player;
        chooser.VrControllerLeft = vr1.Left;
        chooser.VrControllerRight = vr1.Right;
        canvas.Add(chooser);

        check.Add(new VrControllerScript
        {
            GoControllerLeft = go.Left, GoControllerRight = go.Right,
            VrControllerLeft = vr1.Left, VrControllerRight = vr1.Right,
            Vr2ControllerLeft = vr2.Left, Vr2ControllerRight = vr2.Right,
            LeftControllerAnchor = leftAnchor, RightcontrollerAnchor = rightAnchor,
            ChooseControllerCanvas = canvas, LeftButtonON = board.Left.Lit, LeftButtonOFF = board.Left.Plain, RightButtonON = board.Right.Lit, RightButtonOFF = board.Right.Plain,
            ClubHouseMenu = clubHouseMenu, CHSkyBox = skyBox, FadeSphere = fade, XRPlayer = player,
        });
    }

    // The player rig stands in the elevator facing the desk; it walks only once the club hand is settled. Its
    // collider, tagged Player, is what the clubhouse's trigger volumes see; the pointer and the rig's own walking pass it.
    private static (GameObject Player, GameObject TrackingSpace, GameObject Fade) BuildRig(SceneKit kit)
    {
        GameContext context = kit.Context;
        var player = kit.Add(null, "XRPlayer", ClubHouseElevatorBuilder.RiderPlace);
        player.Tag = "Player";
        player.Layer = Pointer.IgnorePointerLayer;
        player.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        player.Add(new CapsuleCollider { IsTrigger = true, Radius = RigRadius, Height = RigHeight, Center = new Vector3(0f, RigHeight / 2f, 0f) });
        player.Add(new CharacterCollider { Enabled = false, Radius = RigRadius });
        player.Add(new LocomotionController { Enabled = false });
        player.Add(new AudioSource { Clip = new GameSounds().Footsteps, Loop = true, Volume = 0.4f });
        player.Add(new GolfCHWalkScript1 { Enabled = false, XRPlayerController = player });
        var trackingSpace = kit.Add(player, "TrackingSpace");
        var head = kit.Add(trackingSpace, "CenterEyeAnchor");
        head.Add(new TrackedAnchor { Part = TrackedPart.Head });
        head.Add(new Camera { FieldOfView = 70f, NearClip = 0.02f });
        GameObject fade = FadeSphere.AddTo(kit, head, "FadeSphereReal");

        HeadsetDevice headset = context.Headset;
        headset.TrackingSpace = trackingSpace.Transform;
        headset.ClubHand = StoredKeys.VrController.Get(context.Prefs) == 2 ? Hand.Left : Hand.Right;
        // The desktop's golfer stands relaxed with the club grounded in front, facing the desk, and looks up at its boards.
        headset.AddressBall(player.Transform.Position + new Vector3(0f, 0f, 0.9f), -Vector3.UnitX);
        headset.SetLook(0f, -55f);
        return (player, trackingSpace, fade);
    }

    // One hand's anchor with the controller models of each headset family; the desktop reports the later
    // generation, so only its models show, and never the older single controller's.
    private static HandModels Models(SceneKit kit, GameObject trackingSpace, Hand hand)
    {
        bool left = hand == Hand.Left;
        var anchor = kit.Add(trackingSpace, left ? "LeftControllerAnchor" : "RightcontrollerAnchor");
        anchor.Add(new TrackedAnchor { Part = left ? TrackedPart.LeftHand : TrackedPart.RightHand });
        // The hand's menu pointer: the menus hide both before a load, which stops the mouse pointing.
        MenuPointerReticle.Dress(kit, kit.Add(anchor, left ? "PointerL" : "PointerR"));
        // The hand's teleport arc, shown while a grip is held.
        var teleport = kit.Add(anchor, left ? "TeleportL" : "TeleportR");
        RigControlsBuilder.Dress(kit, teleport.Add(new ArcTarget_T1()), teleport, anchor.Transform, RigControlsBuilder.TeleportEnd, ClubHouseLayers.FloorMask);
        teleport.SwitchOff();
        // The hand's 3D pointer, a ray the model room's switch shows to point at the course model.
        var pointer3d = kit.Add(anchor, left ? "Pointer3dL" : "Pointer3dR", new Vector3(0f, 0f, 1f));
        SceneKit.Visual(pointer3d, Shapes.Box(new Vector3(0.006f, 0.006f, 2f)), Colour.FromBytes(90, 200, 255));
        pointer3d.SwitchOff();
        return new HandModels(anchor, pointer3d,
            Model(kit, anchor, left ? "VrControllerLeft" : "VrControllerRight", hand, new[] { HeadsetDevice.FirstGeneration }),
            Model(kit, anchor, left ? "Vr2ControllerLeft" : "Vr2ControllerRight", hand, new[] { HeadsetDevice.LaterGeneration, 4100 }),
            Model(kit, anchor, left ? "GoControllerLeft" : "GoControllerRight", hand, Array.Empty<int>()));
    }

    private readonly record struct HandModels(GameObject Anchor, GameObject Pointer3d, GameObject FirstGeneration, GameObject LaterGeneration, GameObject Single);

    private static GameObject Model(SceneKit kit, GameObject anchor, string name, Hand hand, int[] headsetTypes)
    {
        var model = kit.Add(anchor, name);
        model.Add(new ControllerModel { Hand = hand, HeadsetTypes = headsetTypes });
        model.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.05f, 0.04f, 0.09f)), Material = new Material(Colour.FromBytes(40, 40, 48)) });
        return model;
    }
}
