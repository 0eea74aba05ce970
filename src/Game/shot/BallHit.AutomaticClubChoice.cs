using System.Numerics;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.Bag;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;

namespace Golf.Game.Shot;

// Before every shot the right club goes into the player's hand: the putter on the green, the sand
// wedge in a bunker, else the club whose carry fits the distance to the pin. Also the distance and
// height texts when the pin moves, and the start of a putt.
public sealed partial class BallHit
{
    // The longest distance to the pin, in metres, that each club in hand is chosen for, shortest club first.
    private static readonly (float UpTo, int CurrentClub)[] ClubByDistance =
    {
        (96f, 11), (110f, 10), (120f, 9), (130f, 8), (140f, 7), (150f, 6), (155f, 5), (165f, 4), (180f, 3), (195f, 2),
    };

    /// <summary>Chooses the club for the next shot by lie and distance, sets the stance and the hand-menu options for it, and writes the saved game.</summary>
    public void AutoClub()
    {
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        if (body is not null) body.AngularDrag = BallOnGreen == 1 ? CurrentPuttingDrag : 3f;
        ButtonOn = 0;
        PuttingHitObjects()?.SwitchOff();

        TrailRenderer? trail = BallTrail();
        if (TrailSelect == 1)
        {
            SetTrailEnabled(trail, true);
            PuttingTrail?.SwitchOff();
            trail?.Clear();
        }
        else ParticleTrail()?.Play();
        if (body is not null) body.Interpolate = false;

        RotationAmount = 0.25f;
        GolfBallMoving = 0;
        MeasureDistanceON = 0;
        GlobalFlyOverOn = 0;
        GreenSlopeDetectorON = 0;

        if (DrivingRangeON == 1)
        {
            if (GolfHoleFlags[1] is { } rangeFlag) CurrentHolePin = rangeFlag.Transform.Position;
            StillOnGreen = BallOnGreen == 1 ? 1 : 0;
            if (BallOnGreen == 1 && body is not null) body.AngularDrag = CurrentPuttingDrag;
            ShowPinDistance();
        }

        if (GolfBall is not null) distancetopin = Vector3.Distance(GolfBall.Transform.Position, CurrentHolePin);
        if (ChooseClub(distancetopin) is { } club)
        {
            HoldClub(club);
            SetFeel(club);
        }

        GolfBallMoving = 0;
        ShowFlagPoles(Flags != 0);
        ButtonNewFeel?.GetComponent<NMCourseREALFEELScript>()?.REALFEELUpdate();
        (VrController == 1 ? ClubsR : ClubsL)?.GetComponent<ClubAdjustScript>()?.SetPosition();
        if (GlobalCurrentHole != 19) SaveAfterEachShot();
    }

    // The club for this lie and distance, or null to keep the one in hand.
    private Club? ChooseClub(float metres)
    {
        if (BallOnGreen == 1) return Clubs.ByCurrentClub(0);
        if (BallInBunker == 1) return Clubs.ByCurrentClub(12);
        if (PracticeGreen == 1) return null;
        if (metres > 195f) return Clubs.ByCurrentClub(FirstShot == 0 || PractisePlayGround == 1 ? 1 : 2);
        if (GlobalClubAuto != 0) return null;
        foreach ((float upTo, int currentClub) in ClubByDistance)
            if (metres <= upTo) return Clubs.ByCurrentClub(currentClub);
        return null;
    }

    private void HoldClub(Club club)
    {
        foreach ((GameObject head, Club each) in ClubHeads()) head.Switch(each == club);
        CurrentClub = club.CurrentClub;
        ClubUsed = club.ClubUsed;
        ShowText(ClubSelected, club.Label(Yards == 1, GlobalClubAngle == 1));

        bool putter = club.CurrentClub == 0;
        bool wedge = club.CurrentClub is 11 or 12;
        float stanceX = Dexterity != 0 ? (putter ? -23.9f : -36.9f) : (putter ? -1f : 0f);
        float stanceZ = putter ? 100f : wedge ? 30f : 0f;
        if (PlayerOrigin is not null) PlayerOrigin.Transform.LocalPosition = new Vector3(stanceX, 0f, stanceZ);
        if (MenuOrigin is not null) MenuOrigin.Transform.LocalPosition = putter ? new Vector3(stanceX, 0f, stanceZ) : new Vector3(0f, 0f, stanceZ);

        ShowShotOptions(club.CurrentClub);
        if (!putter) return;
        RotationAmount = 0.25f;
        PuttingHitObjects()?.SwitchOn();
        TriggerPressed?.SwitchOff();
        if (TrailSelect == 1)
        {
            SetTrailEnabled(BallTrail(), false);
            PuttingTrail?.SwitchOn();
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        }
        else ParticleTrail()?.Stop();
        if (OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOff = 1;
    }

    // The hook, slice and backspin controls of the hand menu for the club in hand, all options off.
    private void ShowShotOptions(int currentClub)
    {
        foreach (GameObject? plate in new[] { MenuHookOFFON, MenuHookONON, MenuHookONOFF, MenuSliceOFFON, MenuSliceONON, MenuSliceONOFF })
            plate?.SwitchOff();
        MenuHookOFFOFF?.SwitchOn();
        MenuSliceOFFOFF?.SwitchOn();
        AllowHook = 0;
        AllowSlice = 0;
        BackSpinON = 0;

        bool hookAndSlice = currentClub != 0 && (currentClub == 12 || GlobalClubAngle == 1 || BallInBunker == 1);
        ButtonHook?.Switch(hookAndSlice);
        ButtonSlice?.Switch(hookAndSlice);

        GameObject?[] spinPlates = { MenuBackSpinONON, MenuBackSpinONOFF, MenuBackSpinOFFON };
        if (currentClub == 0)
        {
            MenuBackSpinOFFOFF?.SwitchOn();
            foreach (GameObject? plate in spinPlates) plate?.SwitchOff();
            ButtonBackSpin?.SwitchOff();
            ReadyToHit?.SwitchOff();
            return;
        }
        if (currentClub >= 8)
        {
            ButtonBackSpin?.SwitchOn();
            MenuBackSpinOFFOFF?.SwitchOn();
            foreach (GameObject? plate in spinPlates) plate?.SwitchOff();
            MenuBackSpinNo?.SwitchOff();
        }
        else
        {
            MenuBackSpinOFFOFF?.SwitchOff();
            foreach (GameObject? plate in spinPlates) plate?.SwitchOff();
            ButtonBackSpin?.SwitchOff();
            MenuBackSpinNo?.SwitchOn();
        }
        if (currentClub <= 10)
        {
            MenuHookNo?.SwitchOff();
            MenuSliceNo?.SwitchOff();
        }
    }

    private void SetFeel(Club club)
    {
        CurrentFeel = StoredKeys.RealFeel(club).Get(Context.Prefs);
        if (ClubFeel.Factor(CurrentFeel, club.CurrentClub == 0) is { } factor) REALFEEL = factor;
    }

    private GameObject? PuttingHitObjects() => VrController switch
    {
        1 => PuttingHitObjectsR,
        2 => PuttingHitObjectsL,
        _ => null,
    };

    /// <summary>Refreshes the distance and height texts to the pin; in single-hole play it also finds the pin of the hole shown.</summary>
    public void UpdateDistance()
    {
        bool singleHole = StoredKeys.PlayAllHoles.Get(Context.Prefs) == 2;
        if (singleHole)
        {
            for (int n = 1; n <= 18; n++)
            {
                if (GolfHoles[n] is not { IsShown: true }) continue;
                if (GolfHoleFlags[n] is { } flag)
                {
                    CurrentHolePin = flag.Transform.Position;
                    holeheight = flag.Transform.Position.Y;
                }
                break;
            }
        }
        if (GolfBall is null) return;
        SetPinDistance(Vector3.Distance(GolfBall.Transform.Position, CurrentHolePin));
        int nearPin = distancetopiny <= 10f ? 1 : 0;
        ShowText(TextNear, DistanceText.Format(distancetopin, Yards, nearPin));
        ShowHeightToHole(nearPin);
        if (!singleHole) return;
        Flags = distancetopin < 3.5f ? 0 : 1;
        ShowFlagPoles(Flags == 1);
    }

    /// <summary>Starts a putt when the putter meets the ball: counts the stroke, frees the ball and launches it on the next physics step.</summary>
    public void NewPutting()
    {
        RigidBody? body = GolfBall?.GetComponent<RigidBody>();
        if (body is not null)
        {
            body.AngularDrag = CurrentPuttingDrag;
            body.Interpolate = true;
            body.IsKinematic = false;
        }
        BallDragFactor = 1.8f;
        SetColliderEnabled(GameObject, false);
        HitPlaneVis?.SwitchOff();

        if (NewPractiseBallOn == 1)
        {
            int count = GlobalCurrentPlayer == 2 ? ++PractiseBallCountP2 : ++PractiseBallCount;
            ShowText(PractiseBallCountText, $"{count}");
        }
        else
        {
            ShotNumber++;
            ShowText(ShotValue, $"{ShotNumber}");
        }

        GolfBallMoving = 1;
        TrailRenderer? trail = BallTrail();
        if (TrailSelect == 1) SetTrailEnabled(trail, false);
        else ParticleTrail()?.Stop();
        if (OnlineMultiplayer == 1 && NetworkManager?.GetComponent<NetworkPlayerSpawner>() is { } network) network.GolfBallTrailOff = 1;
        startball = 1;
        ClubUsed = 13;
        if (OnlineMultiplayer == 1) MultiSoundEffectPutter();

        // A pulse as the putt is set up, when the player has vibration on (their setting is theirs to keep).
        VibrateController();
        ButtonOn = 0;
        ActivePutterHead()?.GetComponent<PutterHitScript>()?.indicatoroff();

        if (TrailSelect == 1)
        {
            trail?.Clear();
            SetTrailEnabled(trail, false);
            PuttingTrail?.SwitchOn();
            SetTrailEnabled(PuttingTrail?.GetComponent<TrailRenderer>(), true);
        }
        else ParticleTrail()?.Play();
        if (PracticeGreen == 1)
        {
            trail?.Clear();
            SetTrailEnabled(trail, false);
            PuttingTrail?.SwitchOn();
        }
        StartSequence(SetPutDrag);
    }

    // The putter head of the first club rig that is shown.
    private GameObject? ActivePutterHead()
    {
        GameObject?[] rigs = ClubRigs;
        for (int r = 0; r < rigs.Length; r++)
            if (rigs[r] is { IsShown: true } rig)
                return rig.Transform.FindDeep("GolfHeadPutter" + Clubs.RigSuffixes[r])?.GameObject;
        return null;
    }
}
