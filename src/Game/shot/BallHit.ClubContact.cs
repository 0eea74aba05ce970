/*
 * Turns a club head's touch on the hitting volume into a stroke or a measured practice swing.
 * ClubContact filters the touch, finds the shown club rig and measures the swing path, then
 * branches on practiceswing, where non-zero means a shot is armed. RealContact releases the ball,
 * updates counters, sounds and trails, and clears practiceswing, so a shot must be armed again
 * before the next stroke. PracticeSwing measures and displays without moving the ball. The flags
 * are fields shared across the class, and timed sequences change some of them up to a second after
 * contact.
 */
using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Swing;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// Club contact: a club head entering the hitting volume strikes the ball when the shot is armed, and is
// measured as a practice swing when it is not.
public sealed partial class BallHit
{
    private const string HeadNamePart = "GolfHead";

    // Hub sounds of the online hooks, raised for the other players.
    public partial void MultiSoundEffectDriver();
    public partial void MultiSoundEffectIron();

    /// <summary>Timed sequence started at every real contact: after 0.01 s the ball's wind is allowed and it counts as off the ground.</summary>
    public IEnumerator<Wait> StartWind()
    {
        yield return Wait.Seconds(0.01f);
        // The ball is looked up after the wait, so one that has gone by then is skipped.
        if (BallContact is { } contact)
        {
            contact.AllowWind = 1;
            contact.OnGround = 0;
        }
    }

    /// <summary>Timed sequence of the first second after a real contact: the hazard windows close, the carry resets, and a tee shot may switch the video screen to the ball camera.</summary>
    public IEnumerator<Wait> ballmove()
    {
        yield return Wait.Seconds(0.1f);
        CanHitDirt = 0;
        // The waits add up: dirt closes at 0.1 s, water at 0.5 s, and the rest follows at 1 s.
        yield return Wait.Seconds(0.4f);
        CanHitWater = 0;
        yield return Wait.Seconds(0.5f);
        smallhit = 1;
        MultiHit = 0;
        CarryOn = 0;
        ShowText(CarryValue, "0");
        // RealContact has already raised ShotNumber, so the tee shot reads as 1 here.
        if (ShotNumber == 1 && Observer != 1 && StoredKeys.TeeView.Get(Context.Prefs) == 1
            && PractisePlayGround == 0 && DrivingRangeON == 0 && VodoZevirOn == 0 && PracticeGreen == 0
            && StoredKeys.PelkoChipChallenge.Get(Context.Prefs) != 1 && BallSatCam != 0)
            SatButton?.GetComponent<GolfButtonSatellite>()?.SetVidOn();
    }

    /// <summary>Starts the contact pulse on the club hand's controller when vibration is on and a shot is armed.</summary>
    public void VibrateController()
    {
        // Reads practiceswing, so RealContact must call this before it clears the flag.
        if (VibrationStatus == 1 && practiceswing != 0) StartSequence(VibrateControllerWait);
    }

    private IEnumerator<Wait> VibrateControllerWait()
    {
        yield return Wait.Seconds(0.03f);
        // The hand is kept for the whole pulse, so the stop goes to the controller that was
        // started even if the shown hand changes meanwhile.
        Hand hand = FakeVrLeft is { IsShown: true } ? Hand.Left : Hand.Right;
        Context.Headset.Vibrate(1f, 1f, hand);
        yield return Wait.Seconds(hand == Hand.Left ? 0.09f : 0.11f);
        Context.Headset.Vibrate(0f, 0f, hand);
    }

    partial void ClubContact(Collider other)
    {
        if (!other.Name.Contains(HeadNamePart, StringComparison.Ordinal)) return;
        // RealContact sets GolfBallMoving, so while the ball rolls a touch counts neither as a
        // stroke nor as a practice swing.
        if (GolfBallMoving != 0) return;
        HitDirt = 0;
        // MultiCanHit reads the opposite way to its name: 1 blocks hitting (StandAsideFromTee), 0
        // allows it (StepOntoTee).
        if (MultiDisconnectionInProgress != 0 || MultiCanHit != 0 || Teleport != 0 || TeleportReturn != 0) return;

        int rig = ShownRig();
        // The path comes before the face because MeasureFace takes swingAngle against
        // SwingPathResult. With no rig shown, the earlier measurements stay.
        if (rig >= 0) MeasureSwingPath(rig);
        if (practiceswing != 0) RealContact(other, rig);
        else PracticeSwing(rig);
    }

    private void RealContact(Collider head, int rig)
    {
        // Past hole 18 the touch changes nothing further, and the shot stays armed.
        if (GlobalCurrentHole > 18) return;
        RigidBody? ball = BallBody;

        VibrateController();
        // Opens both hazard windows; ballmove closes them again.
        CanHitWater = CanHitDirt = 1;
        MultiHit = 1;
        smallhit = onrock = ballslow = MultiOOB = 0;
        if (ball is not null) ball.Interpolate = true;
        if (CurrentClub != 12) StartTrail();
        // Practice balls have their own counter per player and leave ShotNumber and the teleport
        // state alone.
        if (NewPractiseBallOn == 1)
        {
            if (GlobalCurrentPlayer == 1) ShowText(PractiseBallCountText, Count(++PractiseBallCount));
            else ShowText(PractiseBallCountText, Count(++PractiseBallCountP2));
        }
        else
        {
            // CanTeleport is also inverted: 1 switches teleporting off, as in
            // DisableTeleportCapability.
            FirstShot = CanTeleport = 1;
            TeleportParentR?.SwitchOff();
            TeleportParentL?.SwitchOff();
            ShowText(CarryValue, "0");
        }
        PlayTrailEffect();
        Pointer.Of(Context).GazeEnabled = false;

        Club? club = Clubs.ByHeadTag(head.Tag);
        if (club is not null)
        {
            if (club.ClubUsed != 1) HitPlaneVis?.SwitchOff();
            SetEnabled(HitPlane?.GetComponent<Collider>(), false);
            // A club without launch data is handled as a putter: its direction comes from the
            // club's roll instead of the face.
            bool putter = club.Launch is null;
            if (rig >= 0)
            {
                if (putter) TurnPuttToClub(rig);
                else MeasureFace(rig);
            }

            // A kinematic body ignores forces, so the ball has to be released before it can be
            // driven by physics.
            if (ball is not null) ball.IsKinematic = false;
            GolfBallMoving = 1;
            // Keeps the struck head from touching anything again during the follow-through.
            SetEnabled(StruckHead(club)?.GetComponent<Collider>(), false);
            if (NewPractiseBallOn != 1) ShowText(ShotValue, Count(++ShotNumber));
            ContactSound(club);
            if (club.ClubUsed != 1 || BallOnGreen == 1) StartTrail();

            startball = 1;
            // Remembered for PracticeSwing, which looks up no club from the head's tag.
            ClubUsed = club.ClubUsed;

            if (putter) SetLocalEuler(ClubAngleBar, Vector3.Zero);
            else
            {
                ShowFaceAndPath();
                // Reached just for clubs with launch data, so a putt does not start the wind.
                StartSequence(StartWind);
            }
        }

        StartSequence(ballmove);
        // Disarms the shot; this must stay after VibrateController, which tests the flag.
        practiceswing = 0;
        if (CurrentClub == 12) return;
        if (OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOn = 1;
        PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        PuttingTrail?.SwitchOff();
        if (CurrentClub == 11 && PracticeGreen == 1 && ball is not null) ball.AngularDrag = 2.5f;
    }

    private void PracticeSwing(int rig)
    {
        // Latch: one swing is measured once, and further touches are ignored until posnegswing is
        // back at 0.
        if (posnegswing != 0) return;
        posnegswing = 1;
        canpractice = 0;
        float s = HeadSpeed();
        headvelocity = s;
        if (rig >= 0) MeasureFace(rig);

        if (ClubUsed == 13)
        {
            SetLocalEuler(ClubAngleBar, Vector3.Zero);
            SetLocalEuler(SwingPathIndicator, new Vector3(0f, 0f, 90f));
            // This club uses a fixed scale: a head speed of 0.23 gives 9.2 here and a power of 9.2
            // / 23 = 0.4.
            headvelocity = 40f * s;
            ShowPower(40f * s / 23f);
        }
        else
        {
            ShowFaceAndPath();
            if (Clubs.ByClubUsed(ClubUsed)?.Launch is { } launch)
            {
                // The stored speed is scaled by the club's launch data, while the power shown uses
                // the raw head speed.
                headvelocity = SpeedFactor(launch) * s;
                ShowPower(s / MaxHeadSpeed);
            }
        }
    }

    // The shown club rig, tested in this order: 0 and 1 the right controller's, right- and left-handed,
    // 2 and 3 the left controller's, right- and left-handed; -1 when none is shown.
    private int ShownRig() =>
        GolfClubParent is { IsShown: true } ? 0
        : GolfClubParentL is { IsShown: true } ? 1
        : LHGolfClubParent is { IsShown: true } ? 2
        : LHGolfClubParentL is { IsShown: true } ? 3
        : -1;

    /// <summary>
    /// The last arm also catches -1, so callers check rig &gt;= 0 first; PathLookOf and FaceOf work
    /// the same way.
    /// </summary>
    private GameObject? ClubParentOf(int rig) => rig switch
    {
        0 => GolfClubParent,
        1 => GolfClubParentL,
        2 => LHGolfClubParent,
        _ => LHGolfClubParentL,
    };

    private GameObject? PathLookOf(int rig) => rig switch
    {
        0 => SwingPathLookRRH,
        1 => SwingPathLookRLH,
        2 => SwingPathLookLRH,
        _ => SwingPathLookLLH,
    };

    private GameObject? FaceOf(int rig) => rig switch
    {
        0 => SwingClubFaceRRH,
        1 => SwingClubFaceRLH,
        2 => SwingClubFaceLRH,
        _ => SwingClubFaceLLH,
    };

    /// <summary>
    /// Points the look object along the tracker's movement, then keeps just the heading: angles of
    /// (340, 10, 0) become (0, 10, 0). A missing part leaves the previous path in place.
    /// </summary>
    private void MeasureSwingPath(int rig)
    {
        GameObject? tracker = rig < 2 ? PTracker : PTrackerL;
        if (PathLookOf(rig) is not { } look || tracker?.GetComponent<ZephPathTrackerScript>() is not { } path) return;
        look.Transform.Rotation = Rotations.LookRotation(path.Difference, Vector3.UnitY);
        if (SwingPathResult is null) return;
        SwingPathResult.Transform.Rotation = look.Transform.Rotation;
        SwingPathResult.Transform.EulerAngles = new Vector3(0f, SwingPathResult.Transform.EulerAngles.Y, 0f);
    }

    private void MeasureFace(int rig)
    {
        if (FaceOf(rig) is not { } face || DirectionHit is null) return;
        Transform direction = DirectionHit.Transform;
        direction.Rotation = face.Transform.Rotation;
        // The left-handed rigs hold the face turned round.
        float turn = rig is 1 or 3 ? 180f : 0f;
        // Flattened to a heading like the path, so swingAngle is a pure left-right angle. On rig 1
        // a face at 185 becomes 365, the same as 5.
        direction.EulerAngles = new Vector3(0f, direction.EulerAngles.Y + turn, 0f);
        if (SwingPathResult is not null)
            swingAngle = Vectors.SignedAngle(direction.Forward, SwingPathResult.Transform.Forward, Vector3.UnitY);
        if (VCLUBANGLEENABLED != 2 || DirectionHitV is null) return;
        DirectionHitV.Transform.EulerAngles = new Vector3(face.Transform.EulerAngles.X, direction.EulerAngles.Y, 0f);
        // An upright face gives 90 - 90 = 0; one whose top leans 10 degrees forward gives 90 - 80
        // = 10.
        VswingAngle = 90f - Vectors.Angle(DirectionHitV.Transform.Up, direction.Forward);
    }

    private void TurnPuttToClub(int rig)
    {
        if (DirectionHit is null || ClubParentOf(rig) is not { } parent) return;
        // The club's roll becomes the putt's heading with its sign reversed: a roll of 350 gives
        // -350, which equals 10 degrees.
        DirectionHit.Transform.LocalEulerAngles = new Vector3(0f, -parent.Transform.EulerAngles.Z, 0f);
    }

    private void ShowFaceAndPath()
    {
        // Angles are shown relative to the player: face 100 and player 95 give 5, and the bar
        // stands at 85. The difference is not wrapped, so 2 - 358 is stored as -356, the same turn
        // as 4.
        float playerYaw = LocalPlayer?.Transform.EulerAngles.Y ?? 0f;
        if (DirectionHit is not null) ClubAngleDegreesZ = DirectionHit.Transform.EulerAngles.Y - playerYaw;
        if (SwingPathResult is not null) SwingPath2Z = SwingPathResult.Transform.EulerAngles.Y - playerYaw;
        SetLocalEuler(ClubAngleBar, new Vector3(0f, 0f, 90f - ClubAngleDegreesZ));
        SetLocalEuler(SwingPathIndicator, new Vector3(0f, 0f, -SwingPath2Z));
        if (VCLUBANGLEENABLED == 2) SetLocalEuler(VirticalIndicator, new Vector3(0f, 0f, VswingAngle));
    }

    // The struck club's head in the shown club set.
    private GameObject? StruckHead(Club club)
    {
        // The order must match the rig numbers and Clubs.RigSuffixes, since one index serves both.
        GameObject?[] sets = [RightHandClubs, LeftHandClubs, LHRightHandClubs, LHLeftHandClubs];
        for (int rig = 0; rig < sets.Length; rig++)
            if (sets[rig] is { IsShown: true } set)
                return set.Transform.FindDeep(club.HeadStem + Clubs.RigSuffixes[rig])?.GameObject;
        return null;
    }

    private void ContactSound(Club club)
    {
        if (club.ClubUsed == 12 && BallInBunker == 1) SandEffect?.GetComponent<ParticleEmitter>()?.Play();
        // The bunker plays its own contact sound.
        if (BallInBunker == 1) return;
        if (club.Launch is null)
        {
            // The floor keeps soft putts audible: a power of 0.05 plays at 0.2, while 0.6 stays
            // 0.6.
            ClubSoundVolume = MathF.Max(PowerBarValue, 0.2f);
            ShowText(DragF, ClubSoundVolume.ToString(CultureInfo.InvariantCulture));
            PlaySound(PutterHitSound, ClubSoundVolume);
            if (OnlineMultiplayer == 1) MultiSoundEffectPutter();
            return;
        }
        if (OnFairway == 1) DirtHitSound?.GetComponent<AudioSource>()?.Play();
        if (OnlineMultiplayer != 1) return;
        if (club.ClubUsed <= 3) MultiSoundEffectDriver();
        else MultiSoundEffectIron();
    }

    /// <summary>
    /// Style 1 is the ball's own TrailRenderer; styles 2 to 4 are particle effects, and
    /// PlayTrailEffect does nothing for other values.
    /// </summary>
    private void StartTrail()
    {
        if (TrailSelect == 1 && GolfBall?.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = true;
        PlayTrailEffect();
    }

    private void PlayTrailEffect()
    {
        GameObject? effect = TrailSelect switch { 2 => NewTrailBall, 3 => NewTrailMeteor, 4 => NewTrailStars, _ => null };
        effect?.GetComponent<ParticleEmitter>()?.Play();
    }


    private GolfBallHitGround? BallContact => GolfBall?.GetComponent<GolfBallHitGround>();

    private static string Count(int value) => value.ToString(CultureInfo.InvariantCulture);


    /// <summary>
    /// Accepts null, so callers can pass optional scene objects without checking them.
    /// </summary>
    private static void SetLocalEuler(GameObject? target, Vector3 degrees)
    {
        if (target is not null) target.Transform.LocalEulerAngles = degrees;
    }

    private static void SetEnabled(Component? component, bool enabled)
    {
        if (component is not null) component.Enabled = enabled;
    }

    private static void PlaySound(GameObject? source, float volume)
    {
        if (source?.GetComponent<AudioSource>() is not { } audio) return;
        audio.Volume = volume;
        audio.Play();
    }
}
