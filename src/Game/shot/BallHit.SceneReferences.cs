/*
 * Gives the shot hub its handles on the scene, which its other methods move, switch, measure and
 * write text to. The wiring has to fill the fields before SceneSetUp runs, because that method
 * records tee, ball and stance positions from them for later holes. The fields are nullable, and
 * the set-up and teleport code reaches them through null checks, so a missing object usually drops
 * its step silently or records a zero position. Where no attribute names the object, a field's
 * spelling is part of the lookup: renaming one means renaming the scene object too.
 */
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Shot;

// The hub's references to scene objects. Each is found by its field's name when the scene is wired
// (SceneWiring), unless a [WiredTo] attribute names the object or a [WiredFamily] gives a per-hole pattern.
// New references go into the section of the work that first needs them.
public sealed partial class BallHit
{
    // The ball and its companions.
    [WiredTo("GolfballReal")] public GameObject? GolfBall;
    public GameObject? GolfBallFake;
    public GameObject? GolfBallFakeOffTee;
    /// <summary>
    /// SceneSetUp records its world position in GolfBallFollowStartPos only after the first hole,
    /// the resumed hole and the practice green have been placed. Recorded earlier, the spot could
    /// belong to a rig that has since moved.
    /// </summary>
    public GameObject? GolfBallFollow;
    public GameObject? GolfBallFollowCam;
    public GameObject? GolfBallParent;
    public GameObject? HitPlane;
    public GameObject? HitPlaneVis;
    public GameObject? DirectionHit;
    public GameObject? DirectionHitV;
    /// <summary>
    /// The aim. BallAlongAim turns the ball to face the negative of this object's right axis, so
    /// rotating it changes the launch direction the ball is given. Without it the ball keeps its
    /// rotation.
    /// </summary>
    public GameObject? Location;
    /// <summary>
    /// DrawArrow hides the arrow by disabling the mesh renderers under it, hidden children
    /// included, and leaves the object itself switched as it was. Switching the object on therefore
    /// doesn't bring the arrow back while its renderers are disabled.
    /// </summary>
    public GameObject? DirectionArrow;
    public GameObject? Dust;
    public GameObject? DivotEffect;
    public GameObject? SandEffect;
    public GameObject? BallGrass;
    public GameObject? BallGreen;
    public GameObject? BallDirt;
    public GameObject? BallSand;

    // Trails. The ball's own trail renderer, on the ball, draws a flight.
    [WiredTo("GolfballReal")] public GameObject? GolfBallTrail;
    public GameObject? NewTrailBall;
    public GameObject? NewTrailMeteor;
    public GameObject? NewTrailStars;
    /// <summary>
    /// Cleared by ClearTrails only when TrailSelect is 1 and the caller asks for it: the practice
    /// green does, the later move to the challenge spawn doesn't.
    /// </summary>
    public GameObject? PuttingTrail;

    // Club rigs.
    public GameObject? RightHandClubs;
    public GameObject? LeftHandClubs;
    public GameObject? LHRightHandClubs;
    public GameObject? LHLeftHandClubs;
    public GameObject? GolfClubParent;
    public GameObject? GolfClubParentL;
    public GameObject? LHGolfClubParent;
    public GameObject? LHGolfClubParentL;
    public GameObject? GolfOffsetRight;
    /// <summary>
    /// VrController 1 switches this one off and 2 switches GolfOffsetRight off, each leaving the
    /// other as the scene has it. Any other stored value turns the right one on and this one off.
    /// </summary>
    public GameObject? GolfOffsetLeft;

    // Swing sensing and controller models.
    public GameObject? PTracker;
    public GameObject? PTrackerL;
    public GameObject? PTrackerSpeed;
    public GameObject? PTrackerSpeedL;
    public GameObject? SwingPathLookRRH;
    public GameObject? SwingPathLookRLH;
    public GameObject? SwingPathLookLRH;
    public GameObject? SwingPathLookLLH;
    public GameObject? SwingClubFaceRRH;
    public GameObject? SwingClubFaceRLH;
    public GameObject? SwingClubFaceLRH;
    public GameObject? SwingClubFaceLLH;
    public GameObject? SwingPathResult;
    public GameObject? PuttingHitDirectionRRH;
    public GameObject? PuttingHitDirectionRLH;
    public GameObject? PuttingHitDirectionLRH;
    public GameObject? PuttingHitDirectionLLH;
    public GameObject? FakeVrLeft;
    public GameObject? FakeVrRight;
    public GameObject? FakeLegacyLeft;
    public GameObject? FakeLegacyRight;
    public GameObject? FakeMobileLeft;
    public GameObject? FakeMobileRight;

    // Shot displays.
    public GameObject? PowerBar;
    public GameObject? NewPower;
    public GameObject? ClubAngleBar;
    public GameObject? SwingPathIndicator;
    /// <summary>
    /// Switched off at set-up unless the stored VCLUBANGLEENABLED is 2, so a value never stored
    /// hides it as well.
    /// </summary>
    public GameObject? VirticalIndicator;
    public GameObject? ReadyToHitRED;
    public GameObject? ReadyToHitGREEN;
    public GameObject? TriggerPressed;
    public GameObject? TriggerPressed2;
    public GameObject? PracticeCube;
    public GameObject? MulliganText;
    public GameObject? TextOutOfBounds;
    public GameObject? SpeedVisual;
    public GameObject? SpeedVisualL;
    public GameObject? PowerValue;
    /// <summary>
    /// Shown in place of PowerValue when the stored ClubDifficulty is not 0 and ProPlusMode is 1.
    /// With ClubDifficulty at 0, set-up touches neither.
    /// </summary>
    public GameObject? SpeedValue;
    public GameObject? TextMeters;
    public GameObject? TextNear;
    public GameObject? ShotValue;
    public GameObject? CarryValue;
    public GameObject? PractiseBallCountText;
    public GameObject? DragF;
    /// <summary>
    /// Set-up writes "0" here before the range or course wind is drawn, so a scene that draws no
    /// wind still shows a value.
    /// </summary>
    public GameObject? WindValue;
    public GameObject? WindDirection;

    // Sounds.
    public GameObject? BigSwingSoundDriver;
    public GameObject? BigSwingSoundIronLong;
    public GameObject? BigSwingSoundIronShort;
    public GameObject? PutterHitSound;
    public GameObject? DirtHitSound;
    public GameObject? audioSourceBirdie;
    public GameObject? audioSourceEagle;
    public GameObject? audioSourceHoleInOne;
    public GameObject? audioSourceNiceShot;
    public GameObject? audioSourceChanceBirdie;
    public GameObject? audioSourceOhNo;

    // Per-hole families, indexed by hole number (index 0 unused).
    [WiredFamily("GolfHole{0}")] public GameObject?[] GolfHoles = new GameObject?[19];
    /// <summary>
    /// A single object outside the GolfHoles array, so code that goes through holes 1 to 18 by
    /// index doesn't reach it.
    /// </summary>
    public GameObject? GolfHoleEND;
    /// <summary>
    /// On the driving range and the moon course, slot 1 supplies CurrentHolePin from its world
    /// position, just before the pin distance is written. A null slot leaves the earlier pin in
    /// place.
    /// </summary>
    [WiredFamily("GolfHole{0}Flag")] public GameObject?[] GolfHoleFlags = new GameObject?[19];
    [WiredFamily("FlagPole{0}")] public GameObject?[] FlagPoles = new GameObject?[19];
    [WiredFamily("Hole{0}Terrain")] public GameObject?[] HoleTerrains = new GameObject?[19];
    [WiredFamily("Hole{0}Map")] public GameObject?[] HoleMaps = new GameObject?[19];
    [WiredFamily("Grid{0}")] public GameObject?[] Grids = new GameObject?[19];
    [WiredFamily("BestHole{0}")] public GameObject?[] BestHoles = new GameObject?[19];

    // Menus and tools.
    public GameObject? TopMenu;
    public GameObject? MiddleMenu;
    public GameObject? ControlsMenu;
    public GameObject? ScoreMenu;
    public GameObject? VideoScreenParent;
    public GameObject? GolfMenuExpand;
    public GameObject? ExpanderCube;
    public GameObject? GolfExtensionMenu;
    public GameObject? ClubUpButton;
    public GameObject? ClubDownButton;
    /// <summary>
    /// ViewChoice needs the GolfButtonSatellite on this object. A stored TeeView of 1 calls
    /// SetCamOn2 and any other value SetVidOn, but only when BallSatCam doesn't already match.
    /// </summary>
    public GameObject? SatButton;
    public GameObject? PointerL;
    public GameObject? PointerR;
    public GameObject? MeasureDistanceL;
    public GameObject? MeasureDistanceR;
    public GameObject? GreenSlopeDetectorL;
    public GameObject? GreenSlopeDetectorR;

    // Rig and places.
    public GameObject? LocalPlayer;
    /// <summary>
    /// The player's stance. PutPlayerAtBall sets it about 0.024 above the ball, and FacePin looks
    /// at the pin at the stance's own height, then adds 90 degrees of yaw: a bearing of 30 becomes
    /// 120, side-on to the shot.
    /// </summary>
    public GameObject? LocalPlayerPOS;
    /// <summary>
    /// Ending a teleport restores only this object's rotation, from XRPlayerROT; the saved position
    /// XRPlayerPOS goes to LocalPlayerPOS instead.
    /// </summary>
    public GameObject? XRParent;
    public GameObject? CamRig;
    public GameObject? MenuOrigin;
    public GameObject? PlayerOrigin;
    public GameObject? TeleportL;
    public GameObject? TeleportR;
    public GameObject? TeleportReturnL;
    public GameObject? TeleportReturnR;
    /// <summary>
    /// Unlike the four teleport objects above, the two parents stay on after a mid-game ending.
    /// DisableTeleportCapability switches them off and sets CanTeleport to 1, which here means not
    /// allowed.
    /// </summary>
    public GameObject? TeleportParentL;
    public GameObject? TeleportParentR;
    /// <summary>
    /// Seven slots, so the last valid index is 6, not 18 as in the hole families.
    /// </summary>
    [WiredFamily("GolfPractiseLocation{0}", count: 7)] public GameObject?[] GolfPractiseLocations = new GameObject?[7];
    public GameObject? MainFadeSphere;
    public GameObject? NetworkManager;
    public GameObject? Rewards;

    // Hole change and online hooks.
    public GameObject? JetPackBody;
    public GameObject? MPVideoCamera;
    public GameObject? MPVideoScreen;
    public GameObject? MultiScoreCard;
    public GameObject? DronePlayersText;
    public GameObject? HUDConnection;
    public GameObject? DisconnectMessage;
    public GameObject? DisconnectMessageWait;
    public GameObject? ReconnectMessage;

    // Ball stop, automatic club and player carry.
    public GameObject? PlayerStance;
    public GameObject? GolfBallTemplate;
    public GameObject? MoonEscapeParent;
    public GameObject? SpaceEscapeParent;
    public GameObject? RangeEscapeParent;
    public GameObject? CliffEscapeParent;
    public GameObject? BeachEscapeParent;
    public GameObject? AlpineEscapeParent;
    public GameObject? PracticeGreenParent;
    public GameObject? HitDirection;
    public GameObject? WindSpeed1;
    public GameObject? WindSpeed2;
    public GameObject? WindSpeed3;
    public GameObject? WindSpeed4;
    public GameObject? WindSpeed5;
    public GameObject? ELUp;
    public GameObject? ELDown;
    public GameObject? ElevationDistText;
    public GameObject? ClubDetectorR;
    public GameObject? ClubDetectorRP;
    public GameObject? ClubDetectorL;
    public GameObject? ClubDetectorLP;
    public GameObject? Tree1;
    public GameObject? Tree2;
    public GameObject? Tree3;
    public GameObject? Tree4;
    public GameObject? Tree5;
    public GameObject? ButtonDext;
    public GameObject? FlyOverCancel;
    public GameObject? VodoZevirController;
    public GameObject? TutorialHitBall;
    public GameObject? TutorialEnd;
    public GameObject? PuttingHitObjectsR;
    public GameObject? PuttingHitObjectsL;
    public GameObject? ReadyToHit;
    public GameObject? ClubSelected;
    public GameObject? ButtonHook;
    public GameObject? ButtonSlice;
    public GameObject? MenuHookOFFOFF;
    public GameObject? MenuHookOFFON;
    public GameObject? MenuHookONON;
    public GameObject? MenuHookONOFF;
    public GameObject? MenuSliceOFFOFF;
    public GameObject? MenuSliceOFFON;
    public GameObject? MenuSliceONON;
    public GameObject? MenuSliceONOFF;
    public GameObject? MenuHookNo;
    public GameObject? MenuSliceNo;
    public GameObject? ButtonBackSpin;
    public GameObject? MenuBackSpinOFFOFF;
    public GameObject? MenuBackSpinOFFON;
    public GameObject? MenuBackSpinONON;
    public GameObject? MenuBackSpinONOFF;
    public GameObject? MenuBackSpinNo;
    public GameObject? ButtonNewFeel;

    // Scene and hole set-up: the hole heading, wind and height displays, the mode signs and places
    // of the wake-up, and the hand-menu, banner and club-rig objects each new hole resets.
    public GameObject? TextHoleNumber;
    public GameObject? TextFPS;
    public GameObject? MultiAMSign;
    public GameObject? MultiPROSign;
    public GameObject? TutorialStart;
    /// <summary>
    /// The rig that the practice green moves to PracticeGreenPOS. The ball isn't carried along, so
    /// it is placed separately, and only when both objects exist.
    /// </summary>
    public GameObject? PlayerParent;
    public GameObject? PracticeGreenPOS;
    /// <summary>
    /// Used after the practice green set-up when PelkoChipChallenge is stored as 1, overriding the
    /// first placement of rig and ball. If it is missing, they stay on the practice green.
    /// </summary>
    public GameObject? ChallengeSpawn;
    /// <summary>
    /// Its LoadGameScript is fetched only for a resumed round. Without it no saved lie is loaded or
    /// checked, though ResumedHole still restores the statistics and the hole.
    /// </summary>
    public GameObject? LoadGameObject;
    public GameObject? ButtonExplorer;
    public GameObject? Button11;
    public GameObject? SkipButtonOff;
    public GameObject? SkipButtonNo;
    public GameObject? SkipButtonYes;
    public GameObject? JetPackBoundaries;
    public GameObject? DroneHoleText;
    public GameObject? SwingPath2;
    public GameObject? Player1Text;
    public GameObject? Player2Text;
    public GameObject? Player1TextHUD;
    public GameObject? Player2TextHUD;
    public GameObject? ChangeHeadsetText;
    public GameObject? ScoreMenuClose;
    public GameObject? ScoreMenuClubHouse;
    public GameObject? StatsMenu;
    public GameObject? NewMenuBottomAllHoles;
    public GameObject? NewMenuTopAllHoles;
    public GameObject? NewMenuBottom18Parent;
    public GameObject? ButtonScoreNext;

    // The ball's looks, plain and as a practice ball, on the two headset generations (scene data, set by the scene builder).
    public Material? GolfBallOriginal;
    public Material? GolfBallOriginalQ1;
    public Material? GolfBallPractise;
    public Material? GolfBallPractiseQ1;

    // The club bag and club length: the two controllers' club rigs, whose stored length the club choice re-applies.
    public GameObject? ClubsR;
    public GameObject? ClubsL;
}
