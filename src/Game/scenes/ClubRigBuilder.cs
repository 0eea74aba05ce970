using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Bag;
using Golf.Game.Rig.Controllers;
using Golf.Game.Rig.Swing;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Game.Sound;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Swing;
using Golf.Platform.Ui;

namespace Golf.Game.Scenes;

/// <summary>
/// The clubs of a playing scene: on each controller a club rig (<c>ClubsR</c>, <c>ClubsL</c>) whose
/// length the thumbstick steps, holding the club sets of the two stances with the fourteen heads each,
/// the wood skins' materials (<c>ClubMats</c>), and the hand-menu parts of the club bag: the club
/// buttons, the backspin button and its plates, the feel panel and the club information panel.
/// </summary>
public sealed class ClubRigBuilder
{
    /// <summary>Hand to head centre, in metres, with a club rig where the scene places it (length step 8).</summary>
    public const float PlacedLength = PlayingRigBuilder.ClubLength + (ClubAdjustScript.PlacedStep - StartingStep) * ClubAdjustScript.StepMetres;

    /// <summary>The club rig's frame in the hand's frame, as the grip applier sets it: pitched up so that its forward axis runs along the shaft.</summary>
    public static readonly Quaternion RigInHand = Rotations.Euler(VrCheckPosScript.GripAngles);

    /// <summary>The club frame (up the shaft +y, face along +z) in the hand's frame, for the desktop's swung club.</summary>
    public static Quaternion ClubInHand => Quaternion.Normalize(RigInHand * ClubInRig);

    /// <summary>The club frame (up the shaft +y, face along +z) in the rig's frame: the shaft, the club frame's −y, runs along the rig's forward axis.</summary>
    public static readonly Quaternion ClubInRig = Rotations.Euler(-90f, 0f, 0f);

    // How far up the shaft from the head the ground marker's ray starts, metres.
    private const float GroundMarkerRayStart = 0.3f;

    // The length step every club has until the player sets another (the stored default).
    private const int StartingStep = 5;


    // The sensor suffixes name the controller, then the stance (RLH: right controller, left-handed), as the
    // hub picks a set by the controller model shown and the stance, and a putt's direction by the same pair.
    private static readonly (string Parent, string Clubs, string Suffix, string Sensor, bool LeftController, bool LeftHanded)[] Rigs =
    {
        ("GolfClubParent", "RightHandClubs", "", "RRH", false, false),
        ("GolfClubParentL", "LeftHandClubs", "L", "RLH", false, true),
        ("LHGolfClubParent", "LHRightHandClubs", "LHR", "LRH", true, false),
        ("LHGolfClubParentL", "LHLeftHandClubs", "LHL", "LLH", true, true),
    };

    // The names of the club pictures, in the order of the club in hand.
    private static readonly string[] Pictures =
    {
        "PICPutter", "PICDriver", "PIC3Wood", "PIC5Wood", "PIC3Iron", "PIC4Iron", "PIC5Iron", "PIC6Iron", "PIC7Iron", "PIC8Iron", "PIC9Iron",
        "PICPWedge", "PICSWedge", "PICLWedge",
    };

    private static readonly Colour Panel = Looks.ClubPanel.Background;

    private readonly SceneKit _kit;
    private readonly GameSounds _sounds = new();
    private readonly GameObject?[] _heads = new GameObject?[Clubs.InHandOrder.Count * Clubs.RigSuffixes.Count];
    private readonly Mesh[] _rightHanded = Clubs.InHandOrder.Select(club => ClubModels.Head(club, leftHanded: false)).ToArray();
    private readonly Mesh[] _leftHanded = Clubs.InHandOrder.Select(club => ClubModels.Head(club, leftHanded: true)).ToArray();

    /// <summary>A builder for one game instance.</summary>
    public ClubRigBuilder(GameContext context) => _kit = new SceneKit(context);

    /// <summary>Builds the object <c>ClubMats</c> with the skin materials of the wood heads.</summary>
    public void BuildClubMaterials()
    {
        var holder = _kit.Add(null, "ClubMats").Add(new ClubMaterialsHolder());
        foreach (Material?[] standard in new[] { holder.DRMat, holder.W3Mat, holder.W5Mat })
            for (int n = 1; n <= ClubSkins.StandardCount; n++) standard[n] = ClubSkins.StandardSkin(n);
        foreach (Material?[] reward in new[] { holder.DRMatR, holder.W3MatR, holder.W5MatR })
            for (int n = 1; n <= ClubSkins.RewardCount; n++) reward[n] = ClubSkins.RewardSkin(n);
    }

    /// <summary>Builds one controller's club rig at the grip's place under its grip offset, with the head's speed probe and swing-path tracker riding on it.</summary>
    public void BuildRig(GameObject offset, bool leftController)
    {
        var rig = _kit.Add(offset, leftController ? "ClubsL" : "ClubsR", VrCheckPosScript.ClubsOffset, RigInHand);
        // Online the club keeps the round's own length steps and stores none; the single-player adjuster stores them per club.
        if (StoredKeys.OnlineMultiPlayer.Get(_kit.Context.Prefs) == 1) rig.Add(new MultiClubAdjustScript());
        else rig.Add(new ClubAdjustScript());
        rig.Add(new ClubReach { LengthAtGrip = PlacedLength, Grip = VrCheckPosScript.ClubsOffset });
        // The head's spot in the rig's frame; the probes go with the club when its length changes.
        Vector3 head = new(0f, 0f, PlacedLength);
        _kit.Add(rig, leftController ? "PTrackerSpeedL" : "PTrackerSpeed", head).Add(new PHYSGetSpeed());
        _kit.Add(rig, leftController ? "PTrackerL" : "PTracker", head).Add(new ZephPathTrackerScript());
        foreach (var set in Rigs.Where(r => r.LeftController == leftController)) BuildClubSet(rig, set);
    }

    /// <summary>
    /// Builds the hand menu's club parts: the club up and down buttons (with the club label they write),
    /// the backspin button with its plates, the click and hover sounds, the feel panel and the club
    /// information panel.
    /// </summary>
    public void BuildHandMenuParts(GameObject menu, GameObject controls, GameObject clubLabel)
    {
        _kit.Sound(menu, "ChangeClub", _sounds.MenuSelect);
        _kit.Sound(menu, "PlaySoundHighLight", _sounds.MenuHighlight);
        foreach ((string name, string text, float x, bool up) in new[] { ("ClubUpButton", "Club +", 0.25f, true), ("ClubDownButton", "Club -", -0.25f, false) })
        {
            var button = ClubButton(controls, name, text, new Vector3(x, -0.3f, 0f), new Vector2(0.4f, 0.1f));
            var bag = button.Add(new GolfClubChangeButtons { ClubSelected = clubLabel, Heads = (GameObject?[])_heads.Clone() });
            SceneKit.Bind(button, null, null, up ? bag.ClubUpPressed : bag.ClubDownPressed);
        }

        // The backspin button sits below the club buttons; the plates beside it say what the club takes.
        var backSpin = ClubButton(controls, "ButtonBackSpin", "Backspin", new Vector3(0f, -0.42f, 0f), new Vector2(0.3f, 0.08f));
        var toggle = controls.Transform.Find("ClubUpButton")!.GameObject.GetComponent<GolfClubChangeButtons>()!;
        SceneKit.Bind(backSpin, toggle.BackSpinHighLight, toggle.BackSpinHighLightOFF, toggle.BackSpinPressed);
        backSpin.SwitchOff();
        Vector3 plate = new(0.22f, -0.42f, 0f);
        Plate(controls, "MenuBackSpinNo", "No backspin", new Vector3(0f, -0.42f, 0f), Colour.FromBytes(90, 90, 96, 200), 0.42f);
        Plate(controls, "MenuBackSpinOFFOFF", "off", plate, Colour.FromBytes(120, 120, 128, 200)).SwitchOff();
        Plate(controls, "MenuBackSpinONOFF", "on", plate, Colour.FromBytes(40, 170, 70, 220)).SwitchOff();
        Plate(controls, "MenuBackSpinONON", "on", plate, Colour.FromBytes(240, 200, 40, 220)).SwitchOff();
        Plate(controls, "MenuBackSpinOFFON", "off", plate, Colour.FromBytes(240, 200, 40, 220)).SwitchOff();
        Plate(controls, "MenuHover", ">", new Vector3(-0.2f, -0.42f, 0f), Colour.FromBytes(240, 200, 40, 220)).SwitchOff();
        Plate(controls, "PopUpText", "Spins the ball back on landing", new Vector3(0f, -0.52f, 0f), Panel, 0.5f).SwitchOff();

        BuildClubInfo(menu);
    }

    // The club information panel: a picture (a small model) of the club in use and its feel level.
    private void BuildClubInfo(GameObject menu)
    {
        var info = _kit.Add(menu, "ClubInfo", new Vector3(0.45f, 0.12f, 0f));
        info.Add(new ClubInfoScript());
        Plate(info, "ClubInfoFeel", "Feel", new Vector3(-0.07f, -0.09f, 0f), Panel, 0.16f);
        Plate(info, "PowerLevel", "3", new Vector3(0.06f, -0.09f, 0f), Panel, 0.08f);
        for (int club = 0; club < Pictures.Length; club++)
        {
            var picture = Picture(info, Pictures[club], club, new Vector3(0f, 0.02f, -0.02f), 2.2f);
            if (club != 1) picture.SwitchOff();
        }
    }

    /// <summary>A picture of the club with this number in hand (0 putter to 13 lob wedge), named name under parent at a local position: its head, enlarged scale times and turned to show its face and loft from the side.</summary>
    public GameObject Picture(GameObject parent, string name, int club, Vector3 at, float scale)
    {
        var picture = _kit.Add(parent, name, at, Rotations.Euler(0f, -60f, 0f));
        picture.Transform.LocalScale = new Vector3(scale);
        picture.Add(new MeshRenderer { Mesh = _rightHanded[club], Material = WoodSkin(club) });
        return picture;
    }

    private void BuildClubSet(GameObject rig, (string Parent, string Clubs, string Suffix, string Sensor, bool LeftController, bool LeftHanded) set)
    {
        var parent = _kit.Add(rig, set.Parent, null, ClubInRig);
        var clubs = _kit.Add(parent, set.Clubs);
        var shaft = _kit.Add(clubs, "Shaft");
        shaft.Add(new MeshRenderer { Mesh = ClubModels.Shaft(PlacedLength, set.LeftHanded) });
        foreach (Club club in Clubs.InHandOrder) BuildHead(clubs, club, set.Suffix, set.Sensor, set.LeftHanded);

        // The sensors ride on the club set, so only the shown set's sensors run.
        var sensor = _kit.Add(clubs, "DIRECTIONHIT" + set.Sensor);
        // A left-handed set's sensor faces away from the target at address: arming turns the heading it reads half round.
        sensor.Transform.LocalRotation = VirtualClub.AimSensorRotation(SwingKind.Full, set.LeftHanded, PlayingRigBuilder.SensorPitch, set.LeftHanded ? 180f : 0f);
        sensor.Add(new ClubHitScript());
        Vector3 head = new(0f, -PlacedLength, 0f);
        _kit.Add(clubs, "SwingPathLook" + set.Sensor, head);
        _kit.Add(clubs, "SwingClubFace" + set.Sensor, head);
        _kit.Add(clubs, "PuttingHitDirection" + set.Sensor, head);
        BuildGroundMarker(clubs, set.Sensor, head);
        // Only the set matching the controller model and stance is shown; the hub switches them.
        if (set.Suffix != "") clubs.SwitchOff();
    }

    // The ground marker looks down the shaft from a little above the head, and the head's centre sizes it.
    private void BuildGroundMarker(GameObject clubs, string sensor, Vector3 head)
    {
        var marker = _kit.Add(clubs, "ClubGroundMarker" + sensor);
        SceneKit.Visual(marker, Shapes.Cylinder(0.06f, 0.002f), Colour.FromBytes(255, 255, 255, 150), transparent: true);
        marker.SwitchOff();
        var deck = _kit.Add(clubs, "ClubDeck" + sensor, head);
        _kit.Add(clubs, "ClubGroundIndicator" + sensor, head + new Vector3(0f, GroundMarkerRayStart, 0f))
            .Add(new ClubGroundIndicatorScript { TestObject = marker, ClubDeck = deck, Mask = CourseLayers.GroundMask | CourseLayers.GreenMask });
    }

    private void BuildHead(GameObject clubs, Club club, string suffix, string sensor, bool leftHanded)
    {
        bool putter = club.CurrentClub == 0;
        var head = _kit.Add(clubs, club.HeadStem + suffix, new Vector3(0f, -PlacedLength, 0f));
        // The putter head that enters the hitting volume is tagged apart from the putt sensor, which pushes the ball.
        head.Tag = putter ? Clubs.PutterHeadTag : club.HeadStem;
        head.Layer = Pointer.IgnorePointerLayer;
        head.Add(new RigidBody { IsKinematic = true, UseGravity = false });
        Vector3 size = ClubModels.HitBox(club);
        // The head only senses the hitting volume and the ball: the hub launches a struck ball itself, and a
        // solid head, moved by its hand without a velocity of its own, would shove a freed ball out of it
        // whichever way it overlaps, often back past the golfer.
        head.Add(new BoxCollider { IsTrigger = true, Size = size });
        head.Add(new MeshRenderer { Mesh = (leftHanded ? _leftHanded : _rightHanded)[club.CurrentClub], Material = WoodSkin(club.CurrentClub) });
        if (WoodGroup(club.CurrentClub) is { } group) head.Add(new ClubMatScript { ClubType = group });
        if (putter)
        {
            var putt = _kit.Add(head, "PUTTERDIRECTIONHIT" + sensor);
            putt.Tag = "GolfHeadPutter";
            putt.Layer = Pointer.IgnorePointerLayer;
            putt.Add(new BoxCollider { IsTrigger = true, Size = size + new Vector3(0.01f) });
            var indicator = _kit.Add(putt, "PuttingIndicator" + sensor, new Vector3(0f, 0f, 0.5f));
            indicator.Add(new MeshRenderer { Mesh = Shapes.Box(new Vector3(0.01f, 0.002f, 1f)), Material = new Material(Colour.FromBytes(255, 240, 80)) });
            indicator.SwitchOff();
            putt.Add(new PutterHitScript { indicator = indicator });
            // What the practice green's drill tees feel: the putter head itself.
            var practice = _kit.Add(head, "PracticePutterHead" + sensor);
            practice.Tag = "PracticePutter";
            practice.Layer = Pointer.IgnorePointerLayer;
            practice.Add(new BoxCollider { IsTrigger = true, Size = size });
        }
        if (club.CurrentClub != 1) head.SwitchOff();
        _heads[club.CurrentClub * Clubs.RigSuffixes.Count + Clubs.RigSuffixes.ToList().IndexOf(suffix)] = head;
    }

    // The wood heads' skin groups: driver 1, 3-wood 3, 5-wood 2; the other clubs wear no skin.
    private static int? WoodGroup(int currentClub) => currentClub switch
    {
        1 => ClubMaterialsHolder.Driver,
        2 => ClubMaterialsHolder.Wood3,
        3 => ClubMaterialsHolder.Wood5,
        _ => null,
    };

    // The woods wear standard skin 1 until their skin script dresses them; the other heads show their own colours.
    private static Material WoodSkin(int currentClub) => WoodGroup(currentClub) is null ? new Material() : ClubSkins.StandardSkin(1);

    // A club button: a plate of the club panel that catches the pointer over size metres.
    private GameObject ClubButton(GameObject parent, string name, string text, Vector3 at, Vector2 size)
    {
        var button = Plate(parent, name, text, at, Panel, size.X);
        SceneKit.Clickable(button, new Vector3(size.X, size.Y, 0.01f));
        return button;
    }

    private GameObject Plate(GameObject parent, string name, string text, Vector3 at, Colour background, float width = 0.1f) =>
        _kit.Text(parent, name, text, at, new Vector2(width, 0.08f), Looks.ClubPanel with { Background = background });
}
