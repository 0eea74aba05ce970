using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

/// <summary>
/// The ball and shot state hub: one per playing scene, on the object <c>HitPlane</c>. Its public fields
/// are the round's shared state, read and written directly by every other behaviour, which reaches the hub
/// through <see cref="ShotHub"/>; docs/hub-state.md lists which classes write each field. Flags are ints
/// written only as 0 and 1. The hub's work is split over the other partial files of this class.
/// </summary>
public sealed partial class BallHit : Behaviour
{
    // The hub's engine-driven work, each implemented in the partial file of the work it belongs to.
    partial void SceneSetUp();
    partial void SceneStart();
    partial void PerFrameShotControl();
    partial void PhysicsStepWork();
    partial void ClubContact(Collider other);
    partial void ResetShotControlLatches();

    // The launch frame's turn within the aim, as the scene built it: held whatever the stick or the resets turn.
    private Quaternion _launchInAim = Quaternion.Identity;

    protected override void OnEnabled()
    {
        _launchInAim = Transform.LocalRotation;
        ResetShotControlLatches();
        SceneSetUp();
    }

    protected override void OnStarted() => SceneStart();

    protected override void OnFrame() => PerFrameShotControl();

    protected override void OnPhysicsStep() => PhysicsStepWork();

    protected override void OnTriggerEntered(Collider other) => ClubContact(other);

    // The ball in play's body, which most of the hub's work pushes, stops or puts back.
    private RigidBody? BallBody => GolfBall?.GetComponent<RigidBody>();

    // Writes a text display of the hub's, when the scene has one there: a panel in the world or a text over
    // the view. The wind buttons write the hub's wind value through it too.
    internal static void ShowText(GameObject? target, string text)
    {
        if (target?.GetComponent<TextPanel>() is { } panel) panel.Text = text;
        else if (target?.GetComponent<ScreenText>() is { } overlay) overlay.Text = text;
    }

    // Reads a text display of the hub's, or null when the scene has none there.
    internal static string? ReadText(GameObject? target) =>
        target?.GetComponent<TextPanel>()?.Text ?? target?.GetComponent<ScreenText>()?.Text;

    // Frame phases of the hub's periodic blocks (scene values).
    public int intervalBall = 60;
    public int interval = 20;

    // Ball and shot state.
    public int GolfBallMoving;
    public int practiceswing;
    public int canhitball2;
    public int canpractice;
    public int posnegswing;
    public int startball;
    public int ShotNumber;
    public int FirstShot;
    public int MultiHit;
    public int smallhit;
    public int CanHitWater;
    public int CanHitDirt;
    public int onrock;
    public int ballslow;
    public int samepos;
    public int OutOfBounds;
    public int MultiOOB;
    public int GlobalBallInHole;
    public int SpaceBallInHole;
    public int BallOnGreen;
    public int StillOnGreen;
    public int BallInBunker;
    public int OnFairway;
    public int HitDirt;
    public int HitSand;
    public float GolfBallMag;
    public Vector3 LocalGolfBallPos;
    public Vector3 DropArea;
    public int shotincrease;
    public int MulliganUsed;
    public int MulliganWasUsed;
    public int PressReady;
    public int NewPractiseBallOn;
    public int PractiseBallCount;
    public int PractiseBallCountP2;
    public int CarryOn;
    public int LandingAssessment;
    public int SecondReduction;
    public int Pausing;
    public float PauseTimer;
    public int BackSpinStart;
    public float backspin;
    public float distance;
    public float GlobalDistance;

    // Club, aim and swing.
    public int CurrentClub = 1;
    public int ClubUsed = 1;
    public int GlobalClubAngle;
    public int GlobalClubAuto;
    public int VCLUBANGLEENABLED = 1;
    public int AllowHook;
    public int AllowSlice;
    public float HookSliceFactor;
    public int BackSpinON;
    public float REALFEEL = 1.0f;
    public float CurrentFeel;
    public float SwingBoost = 1.0f;
    public int RealSwingSpeedOn;
    public float RealSwingSpeed;
    public float promodepower = 1.05f;
    public float dirtpenalty = 1.0f;
    public int VrController;
    public int Dexterity;
    public int UseHandTrigger;
    public int ExtensionHandle;
    public int VibrationStatus;
    public int TrailSelect = 1;
    public int PuttingDifficulty;
    public float CurrentPuttingDrag = 1.0f;
    public float CurrentPuttingFeel;
    public float swingAngle;
    public float VswingAngle;
    public float ClubAngleDegreesZ;
    public float SwingPath2Z;
    public float ClubSoundVolume = 1.0f;

    // Launch working values.
    public float headvelocity;
    public float loft;
    public float PowerBarValue;
    public float ClubFactorValue;
    public float LoftReductionFactor;
    public float ResultingReductionValue;
    public float MaxSpinValue = 162150f;
    public float ShotSpinValue;
    public Vector3 backspinr;

    // Wind and flight.
    public float wind;
    public int GlobalWind;
    public int skilllevel;
    public int GlobalDRWindDir = 1;
    public int GlobalDRWindSpeed = 1;
    public float BallDragFactor = 1.8f;

    // Mode and round context.
    public int OnlineMultiplayer;
    public int PlayFullRound;
    public int LeaderboardsOn = 1;
    public int TournamentOn;
    public int SpeedGolf;
    public int Tutorial;
    public int TutorialActive;
    public int DrivingRangeON;
    public int PuttingGreenON;
    public int PracticeGreen;
    public int PractisePlayGround;
    public int GolfPractiseArea = 1;
    public int GolfPractiseInHole;
    public int ShotsRemaining = 30;
    public int DrillCircuit;
    public int ChipChallenge;
    public int PracticeGreenFollow;
    public int PracticeGreenTeleport;
    public int VodoZevirOn;
    public int moonescape;
    public int GolfCourseOutback;
    public int GolfCourseIsland;
    public int OCM;
    public int ILM;
    public int Yards;
    public int GlobalFlyOverOn;
    public int VoiceOvers;
    public int Semi;
    public int ClubMaterial;

    // Hole and pin.
    public int GlobalCurrentHole = 1;
    public int GlobalCurrentPlayer = 1;
    public int GlobalNumberOfPlayers = 1;
    public int ThisHolePar = 4;
    public int HoleLocation;
    public int SavedCurrentHoleLocation;
    public Vector3 CurrentHolePin;
    public float distancetopin;
    public float distancetopiny;
    public float distancetopinf;
    public float distancetopinffloor;
    public float distancetopininches;
    public float holeheight;
    public string? GlobalHoleString;
    public int GlobalOnGreen;
    public int Flags = 1;
    public int MyHoleNumber = 1;
    public int MyHoleScore;

    // Scoring and statistics, per player.
    public int TotalP1Score;
    public int TotalP2Score;
    public int STATSP1TotalPutts;
    public int STATSP1TotalBunker;
    public int STATSP1TotalWater;
    public int STATSP1TotalBirdie;
    public int STATSP1TotalBogie;
    public int STATSP1TotalPAR;
    public int STATSP1TotalChipIn;
    public int STATSP2TotalPutts;
    public int STATSP2TotalBunker;
    public int STATSP2TotalWater;
    public int STATSP2TotalBirdie;
    public int STATSP2TotalBogie;
    public int STATSP2TotalPAR;
    public int STATSP2TotalChipIn;
    public int JustMissed;
    public int OhNoSoundPlayed;

    // Online, spectator and jet pack.
    public int Observer;
    public int MultiCanHit;
    public int MultiDisconnectionInProgress;
    public int MultiNewHole;
    public int MultiDetectHole;
    public Vector3 MultiDetectHolePositionVector;
    public int TeeBack;
    public int TeeFront;
    public int OnTee = 1;
    public int DroneCanMove;
    public int DroneCurrentPlayerNumber;
    public int JetPackON;
    public int JetCanBePressed;
    public int GravityOn;

    // Teleport and rig.
    public int Teleport;
    public int TeleportReturn;
    public int CanTeleport;
    public Vector3 XRPlayerPOS;
    public Vector3 XRPlayerROT;
    public float RotationAmount = 0.5f;
    public int currentrot;
    public int IsRotating;
    public int IsCrouching;
    public Vector3 CamRigOrigPos;
    public Vector3 CamRigCrouchPos;
    public Vector2 primaryTouchpad;
    public Vector2 primaryTouchpad2;
    public int MeasureDistanceON;
    public int GreenSlopeDetectorON;
    public int HeightAdjustValue = 3;
    public int BallSatCam;

    // Starting positions, recorded at scene set-up and restored at every new hole.
    public Vector3 GolfBallStartPos;
    public Vector3 GolfBallFollowStartPos;
    public Vector3 LocalPlayerStartPos;
    public Vector3 LocalGolfBallFollowStartPos;
    public Vector3 LocalPlayerLocalStartPos;
    public Vector3 LocalGolfBallLocalStartPos;

    // Working copies of the saved game.
    public int SaveCurrentPlayer;
    public int SaveCurrentHoleNumber;
    public int SaveCurrentShotNumber;
    public int SaveBunker;
    public int SaveGreen;
    public int SaveFlag;
    public int SavePractiseBalls;
    public int SavePractiseBallsP2;
    public int SAVESTATSP1TotalPutts;
    public int SAVESTATSP1TotalBunker;
    public int SAVESTATSP1TotalWater;
    public int SAVESTATSP1TotalBirdie;
    public int SAVESTATSP1TotalBogie;
    public int SAVESTATSP1TotalPAR;
    public int SAVESTATSP1TotalChipIn;
    public int SAVESTATSP2TotalPutts;
    public int SAVESTATSP2TotalBunker;
    public int SAVESTATSP2TotalWater;
    public int SAVESTATSP2TotalBirdie;
    public int SAVESTATSP2TotalBogie;
    public int SAVESTATSP2TotalPAR;
    public int SAVESTATSP2TotalChipIn;
    public float GolfBallPOSx, GolfBallPOSy, GolfBallPOSz;
    public float GolfBallROTx, GolfBallROTy, GolfBallROTz;
    public float PlayerPOSx, PlayerPOSy, PlayerPOSz;
    public float PlayerROTx, PlayerROTy, PlayerROTz;

    // After-shot state: the stop, the carry and the club choice.
    public int CloseToHole;
    public int ButtonOn;
    public Vector3 GolfBallRaise;
    public Vector3 CurrentPracticePin;

    // Scene and hole set-up state.
    public float ExtraPower = 1.0f;
    public float RealSwingSpeedMin;
    public float RealSwingSpeedMax;
    public float KPHValue = 1.0f;
    public Vector3 JetPackBodyOrigPos;
    public Vector3 ctrlvelocity;
    public int ClubAngleWedge;
    public int HasChangedClub;
    public int MovePlayer;
    public int TeeOff;
    public int Hole1Perf;

    // Score card: each player's hole scores from their hole-outs (index = hole, 0 unused), and the
    // nine the card's score page opens on (0 front, 1 back; a scene value the hub never writes).
    public int[] P1Score = new int[19];
    public int[] P2Score = new int[19];
    public int GlobalFront9;

    // Hand-menu rig toggles.
    public int ProModePlus;
}
