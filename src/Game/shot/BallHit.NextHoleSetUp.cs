using System.Globalization;
using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Rig.Toggles;
using Golf.Game.Round;
using Golf.Game.Scenes.Courses;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Headset;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The next hole made ready from its tee, the end of the round at hole 19, and the small operations
// that other behaviours call around a hole and a shot.
public sealed partial class BallHit
{
    /// <summary>Puts the shot displays back to rest: face and path indicators square, power bar empty, speed value "0".</summary>
    public void ResetIndicators()
    {
        if (ClubAngleBar is not null) ClubAngleBar.Transform.LocalEulerAngles = Vector3.Zero;
        if (SwingPathIndicator is not null) SwingPathIndicator.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        if (PowerBar?.GetComponent<ProgressBar>() is { } bar) bar.Fill = 0f;
        if (SpeedValue?.GetComponent<TextPanel>() is { } speed) speed.Text = "0";
    }

    /// <summary>Turns the ball towards the pin at the ball's height, then (0, 0, −90) degrees in its own frame.</summary>
    public void SetBallDirectionToFlag()
    {
        if (GolfBall is null) return;
        Vector3 ball = GolfBall.Transform.Position;
        GolfBall.Transform.LookAt(new Vector3(CurrentHolePin.X, ball.Y, CurrentHolePin.Z));
        GolfBall.Transform.Rotate(new Vector3(0f, 0f, -90f));
    }

    /// <summary>
    /// Makes the hole in <see cref="GlobalCurrentHole"/> ready to play from its tee: per-hole state cleared,
    /// hole objects, heading and pin, wind (drawn for player 1 only), ball and player on the tee, club
    /// chosen. At hole 19 it shows the round-complete area at the origin instead.
    /// </summary>
    public void NewBall()
    {
        PreferenceStore prefs = Context.Prefs;
        int hole = GlobalCurrentHole;
        bool spectator = Observer == 1;

        OhNoSoundPlayed = 0;
        JustMissed = 0;
        CarryOn = 0;
        BallOnGreen = 0;
        CanHitWater = 1;
        CanHitDirt = 1;
        ShowText(CarryValue, "0");
        ResetIndicators();
        WindOn();
        if (OnlineMultiplayer == 1 && Network is { } tees)
        {
            tees.TeeOffTurn = 1;
            tees.Player1FrontTee = 1;
            tees.Player2FrontTee = tees.Player3FrontTee = tees.Player4FrontTee = 0;
            tees.PlayerWasOnTee = 0;
            tees.BallInHoleCount = 0;
            tees.Player1BallInHole = tees.Player2BallInHole = tees.Player3BallInHole = tees.Player4BallInHole = 0;
        }

        OnTee = 1;
        GolfBallMoving = 0;
        GlobalBallInHole = 0;
        MulliganUsed = 0;
        RigidBody? body = BallBody;
        if (body is not null)
        {
            body.Interpolate = false;
            body.ContinuousCollision = true;
        }
        if (TrailSelect == 1)
        {
            PuttingTrail?.SwitchOff();
            PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
        }
        else TrailEffect()?.Stop();
        MultiDetectHole = 0;
        Context.Headset.ProcessorLevel = 2;
        Context.Headset.GraphicsLevel = 2;
        onrock = ballslow = ButtonOn = MeasureDistanceON = GlobalFlyOverOn = GreenSlopeDetectorON = 0;
        if (body is not null)
        {
            body.Mass = 1f;
            body.AngularDrag = 0.21f;
        }
        HasChangedClub = 0;
        CloseToHole = 0;
        if (!spectator)
        {
            Pointer.Of(Context).GazeEnabled = true;
            ViewChoice();
        }

        foreach (GameObject? turned in new[] { LocalPlayerPOS, LocalPlayer, SwingPathResult, DirectionHit, HitDirection, HitPlane ?? GameObject })
            if (turned is not null) turned.Transform.Rotation = Quaternion.Identity;
        SquareAimToLaunch();
        if (ClubAngleBar is not null) ClubAngleBar.Transform.LocalEulerAngles = Vector3.Zero;
        Vector3 launchForward = (HitPlane ?? GameObject).Transform.Forward;
        if (SwingPath2 is not null) SwingPath2.Transform.Rotation = Rotations.LookRotation(launchForward);
        if (DirectionHit is not null) DirectionHit.Transform.Rotation = Rotations.LookRotation(launchForward);
        headvelocity = 0f;
        practiceswing = 0;
        Material? look = Context.Headset.Type == HeadsetDevice.FirstGeneration ? GolfBallOriginalQ1 : GolfBallOriginal;
        if (look is not null && GolfBall?.GetComponent<MeshRenderer>() is { } ballLook) ballLook.Material = look;

        if (!spectator)
        {
            HitSand = 0;
            if (StoredKeys.PuttingGreen.Get(prefs) != 1) StillOnGreen = 0;
            if (body is not null) body.AngularDrag = 3f;
            SetPowerBar(0f);
            if (NewPower?.GetComponent<RadialFill>() is { } meter) meter.Fill = 0f;
            ClearTrails(withPuttingTrail: false);
        }
        FirstShot = 0;
        ballslow = 0;
        if (hole != 19)
        {
            for (int n = 1; n <= HoleTable.HoleCount; n++) FlagPoles[n]?.SwitchOn();
            Flags = 1;
            HitPlaneVis?.SwitchOn();
        }
        AudioSystem.Of(Context).MasterVolume = 1f;

        if (hole is >= 1 and <= HoleTable.HoleCount) ShowHoleObjects(hole, prefs);
        else if (hole == 19) EndOfRound(prefs);
        if (hole != 19) TwoPlayerBanner();
        GlobalHoleString = ReadText(TextHoleNumber);

        SwitchClubColliders(false);
        if ((HitPlane ?? GameObject).GetComponent<Collider>() is { } hitVolume) hitVolume.Enabled = false;
        if (LocalPlayerPOS is not null)
        {
            LocalPlayerPOS.Transform.Position = hole == 19 && !LoadGameScript.Resumes(prefs) ? new Vector3(0f, 0.02399993f, 0f) : LocalPlayerStartPos;
            LocalPlayerPOS.Transform.Rotation = Quaternion.Identity;
        }
        if (LocalPlayer is not null) LocalPlayer.Transform.Rotation = Quaternion.Identity;
        if (body is not null)
        {
            body.IsKinematic = true;
            body.Locks = AxisLocks.None;
        }
        MovePlayer = 0;
        if (GolfBall?.GetComponent<GolfBallHitGround>() is { } contact)
        {
            contact.AllowWind = 1;
            contact.AllowHookSlice = 1;
        }
        BallOnGreen = 0;
        TeeOff = 0;
        foreach (GameObject? detector in new[] { ClubDetectorR, ClubDetectorRP, ClubDetectorL, ClubDetectorLP }) detector?.SwitchOff();
        if (OnlineMultiplayer != 1 && GolfBall is { } shownBall)
        {
            shownBall.SwitchOn();
            if (shownBall.GetComponent<MeshRenderer>() is { } renderer) renderer.Enabled = true;
        }
        SwitchClubColliders(true);
        ShowText(ShotValue, "0");

        if (DrivingRangeON == 1)
        {
            RangeWindDraw();
            if (GlobalWind == 1) ShowText(WindValue, "0");
        }
        else if (GlobalCurrentPlayer == 1) CourseWindDraw();

        GolfBallMoving = 0;
        string zero = Yards == 1 ? "0m" : "0yd";
        ShowText(TextMeters, zero);
        ShowText(TextNear, zero);
        ClubAngleWedge = 0;
        BallTrailOff();
        if (OnlineMultiplayer == 1 && Network is { } trail)
        {
            trail.GolfBallTrailOff = 1;
            MultiBallFastSync();
        }

        BallToTee(prefs, body);
        ClubInHand(prefs);

        if (hole == 19)
        {
            HideWindBars();
            GolfBall?.SwitchOff();
        }
        else WindIndicator();
        if ((HitPlane ?? GameObject).GetComponent<Collider>() is { } volume) volume.Enabled = true;
        practiceswing = 0;
        SetPowerBar(0f);
        headvelocity = 0f;
        ctrlvelocity.Y = 0f;
        if (ButtonDext?.GetComponent<GolfButtonDexterity>() is { } stance) stance.canturn = 0;
        if (StoredKeys.PuttingGreen.Get(prefs) != 1 && StoredKeys.DrivingRange.Get(prefs) != 1) ElevationText();

        if (OnlineMultiplayer == 1)
        {
            if (StoredKeys.Observer.Get(prefs) == 1)
            {
                ShowText(DroneHoleText, GlobalHoleString ?? string.Empty);
                ShowText(DronePlayersText, "# Players " + DroneCurrentPlayerNumber.ToString(CultureInfo.InvariantCulture));
                JetPackBoundaries?.SwitchOff();
                JetPackBoundaries?.SwitchOn();
            }
            if (Network is { } network) network.GolfBallTrailOn = 1;
        }
        else if (hole <= HoleTable.HoleCount)
        {
            TeleportParentR?.SwitchOn();
            TeleportParentL?.SwitchOn();
            CanTeleport = 0;
            DroneCanMove = 0;
            MenuOrigin?.SwitchOn();
        }
        JetCanBePressed = 0;
        Tutorial = 0;
    }

    /// <summary>Takes the hook and slice menus back to off; shows the putting aim objects of the club hand and hides the hook and slice buttons (the putter is in hand).</summary>
    public void SetButtonsOff()
    {
        HookSliceMenusOff();
        ButtonHook?.SwitchOff();
        ButtonSlice?.SwitchOff();
        PuttingAimOfClubHand()?.SwitchOn();
    }

    /// <summary>Takes the hook and slice menus back to off, hides the putter detectors and the putting aim objects of the club hand, and shows the hook and slice buttons in aim-arrow mode.</summary>
    public void SetButtonsOn()
    {
        HookSliceMenusOff();
        ClubDetectorRP?.SwitchOff();
        ClubDetectorLP?.SwitchOff();
        PuttingAimOfClubHand()?.SwitchOff();
        if (GlobalClubAngle != 1) return;
        ButtonHook?.SwitchOn();
        ButtonSlice?.SwitchOn();
    }

    /// <summary>Lines the ball's aim marker up for a putt: the ball takes the player's world rotation, then turns (0, 90, −90) degrees in its own frame.</summary>
    public void AlignPuttingBall()
    {
        if (GolfBall is null || LocalPlayer is null) return;
        GolfBall.Transform.Rotation = LocalPlayer.Transform.Rotation;
        GolfBall.Transform.Rotate(new Vector3(0f, 90f, -90f));
    }

    /// <summary>Turns the player and the aim objects square to the pin at the player's height; on the green the ball also gets the putting drag and the putt alignment.</summary>
    public void SetDirectionToFlag()
    {
        if (LocalPlayerPOS is not { } stance) return;
        var target = new Vector3(CurrentHolePin.X, stance.Transform.Position.Y, CurrentHolePin.Z);
        ResetAimRotations();
        stance.Transform.LookAt(target);
        LocalPlayer?.Transform.LookAt(target);
        stance.Transform.EulerAngles = new Vector3(0f, stance.Transform.EulerAngles.Y + 90f, 0f);
        if (BallOnGreen != 1) return;
        if (BallBody is { } body) body.AngularDrag = CurrentPuttingDrag;
        AlignPuttingBall();
    }

    /// <summary>Takes the round's pin placement from the stored <c>HolePosition</c> (0 to 3) again, except on ranges, the practice playground and the moon course.</summary>
    public void ResetHolePosition()
    {
        PreferenceStore prefs = Context.Prefs;
        if (StoredKeys.DrivingRange.Get(prefs) == 1 || StoredKeys.PractisePlayGround.Get(prefs) == 1 || StoredKeys.VodoZevir.Get(prefs) == 1) return;
        int pins = StoredKeys.HolePosition.Get(prefs);
        if (pins is >= 0 and <= 3) HoleLocation = pins;
    }

    /// <summary>Switches on the colliders of all fourteen heads of every club rig whose parent is shown.</summary>
    public void EnableClubs() => SwitchClubColliders(true);

    /// <summary>Starts the 4 s wait after which the two-player banner and the round-end texts are hidden; each call starts its own wait.</summary>
    public void PlayerTextPause() => StartSequence(PlayerTextPauseSteps(), nameof(PlayerTextPause));

    private IEnumerator<Wait> PlayerTextPauseSteps()
    {
        yield return Wait.Seconds(4f);
        Player1Text?.SwitchOff();
        Player2Text?.SwitchOff();
        ChangeHeadsetText?.SwitchOff();
    }

    private void ShowHoleObjects(int hole, PreferenceStore prefs)
    {
        for (int n = 1; n <= HoleTable.HoleCount; n++) GolfHoles[n]?.Switch(n == hole);
        PrepareNextHole(hole);
        bool courseHole1 = PuttingGreenON != 1 && DrivingRangeON != 1 && StoredKeys.VodoZevir.Get(prefs) != 1;
        if ((hole != 1 || courseHole1) && HoleTerrains[hole] is { } terrain)
            foreach (Collider collider in terrain.GetComponents<Collider>()) collider.Enabled = true;
        if (hole == 1)
        {
            Hole1Perf = 0;
            if (HeadingColumn(StoredKeys.GolfCourseChosen.Get(prefs)) == CourseColumn.RidoRivad)
                foreach (GameObject? tree in new[] { Tree1, Tree2, Tree3, Tree4, Tree5 }) tree?.SwitchOn();
        }
        HeadingStep(hole, setPar: false);
    }

    // The next hole's ground and scenery are made on workers while this one is played, so that showing it fits in a
    // frame; the holes played before let theirs go.
    private void PrepareNextHole(int hole)
    {
        if (hole < HoleTable.HoleCount && GolfHoles[hole + 1] is { } next) PreparedHole.Prepare(next);
    }

    private void EndOfRound(PreferenceStore prefs)
    {
        for (int n = 1; n <= HoleTable.HoleCount; n++) GolfHoles[n]?.SwitchOff();
        GolfHoleEND?.SwitchOn();
        foreach (GameObject? menu in new[] { MiddleMenu, VideoScreenParent, ControlsMenu, ScoreMenuClose, NewMenuBottomAllHoles, NewMenuTopAllHoles, GolfExtensionMenu })
            menu?.SwitchOff();
        ScoreMenuClubHouse?.SwitchOn();
        StatsMenu?.SwitchOn();
        NewMenuBottom18Parent?.SwitchOn();
        if (ButtonScoreNext?.GetComponent<GolfButtonScoreNext>() is { } pages)
        {
            pages.PressReady = 0;
            pages.ButtonPressed();
        }
        if (OnlineMultiplayer == 1)
        {
            CanTeleport = 1;
            TeleportParentR?.SwitchOff();
            TeleportParentL?.SwitchOff();
        }
        StoredKeys.SaveGame.Set(prefs, 0);
        ShowText(TextHoleNumber, "ROUND COMPLETE");
        if (GolfHoleFlags[18] is { } lastFlag) CurrentHolePin = lastFlag.Transform.Position;
        DrawArrow(false);
        PlayerTextPause();
    }

    private void TwoPlayerBanner()
    {
        if (GlobalNumberOfPlayers <= 1) return;
        int count;
        switch (GlobalCurrentPlayer)
        {
            case 1:
                Player1Text?.SwitchOn();
                Player1TextHUD?.SwitchOn();
                Player2TextHUD?.SwitchOff();
                count = PractiseBallCount;
                break;
            case 2:
                Player2Text?.SwitchOn();
                Player1TextHUD?.SwitchOff();
                Player2TextHUD?.SwitchOn();
                count = PractiseBallCountP2;
                break;
            default:
                return;
        }
        ChangeHeadsetText?.SwitchOn();
        ShowText(PractiseBallCountText, count.ToString(CultureInfo.InvariantCulture));
        PlayerTextPause();
    }

    private void BallToTee(PreferenceStore prefs, RigidBody? body)
    {
        if (body is not null)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
        }
        if (GolfBall is { } ball)
        {
            if (LoadGameScript.Resumes(prefs)) ball.Transform.LocalPosition = Vector3.Zero;
            else ball.Transform.Position = GolfBallStartPos;
        }
        GlobalBallInHole = 0;
        LocalPlayerLocalStartPos = PlayerTeeOffset(StoredKeys.PlayNormal.Get(prefs));
        LocalGolfBallLocalStartPos = Vector3.Zero;
        if (GolfBallFollow is not null) GolfBallFollow.Transform.Position = GolfBallFollowStartPos;
        BallAlongAim();
        TriggerPressed?.SwitchOn();
        if (DirectionHit is not null && Location is not null) DirectionHit.Transform.Rotation = Rotations.LookRotation(Location.Transform.Forward);
        LocalGolfBallPos = GolfBall?.Transform.Position ?? Vector3.Zero;
        if (GolfBallFollowCam is not null) GolfBallFollowCam.Transform.Position = LocalGolfBallFollowStartPos;
    }

    private void ClubInHand(PreferenceStore prefs)
    {
        if (GlobalClubAuto == 1)
        {
            // Automatic club choice off: every rig holds the driver and the club in hand stays as it was.
            foreach ((GameObject head, Club club) in ClubHeads()) head.Switch(club.CurrentClub == 1);
            return;
        }
        if (DrivingRangeON == 1) return;
        // Hole 1's beginner tee is taken by the hole's own tee behaviour when it wakes.
        if (PractisePlayGround == 0 && VodoZevirOn == 0) TeeStance(prefs, firstHole: 2);
        PinDistanceText(GlobalOnGreen);
        if (PracticeGreen != 1) AutoClub();
    }

    // The tee stance of the hole being set up: the player beside the ball at the tee offsets, the rig on the hole's
    // front tee when those are played, for holes from firstHole to 18.
    private void TeeStance(PreferenceStore prefs, int firstHole)
    {
        if (LocalPlayerPOS is not null)
        {
            LocalPlayerPOS.Transform.LocalPosition = LocalPlayerLocalStartPos;
            LocalPlayerPOS.Transform.LocalRotation = Rotations.Euler(0f, StoredKeys.PlayNormal.Get(prefs) == 1 ? 90f : -90f, 0f);
        }
        if (GolfBall is not null) GolfBall.Transform.LocalPosition = LocalGolfBallLocalStartPos;
        LocalGolfBallPos = GolfBall?.Transform.Position ?? Vector3.Zero;
        if (StoredKeys.BeginnerTees.Get(prefs) == 1 && GlobalCurrentHole >= firstHole && GlobalCurrentHole <= HoleTable.HoleCount)
            GolfHoles[GlobalCurrentHole]?.GetComponent<BeginnerTeesScript>()?.SetBeginnerTee();
    }

    private void HookSliceMenusOff()
    {
        MenuHookOFFOFF?.SwitchOn();
        MenuHookOFFON?.SwitchOff();
        MenuHookONON?.SwitchOff();
        MenuHookONOFF?.SwitchOff();
        AllowHook = 0;
        MenuSliceOFFOFF?.SwitchOn();
        MenuSliceOFFON?.SwitchOff();
        MenuSliceONON?.SwitchOff();
        MenuSliceONOFF?.SwitchOff();
        AllowSlice = 0;
    }

    // The thumbstick turns the aim (Location), and the launch frame turns with it as its child, a set turn
    // round; the resets above square the launch frame to the world but leave the aim as the stick last turned
    // it, so the arrow, the club and the arming, which take the aim, would point off the launch by that turn.
    // The aim is turned back onto the launch, the launch frame kept where the reset put it.
    private void SquareAimToLaunch()
    {
        if (Location is null || Transform.Parent != Location.Transform) return;
        Quaternion launch = Transform.Rotation;
        Location.Transform.Rotation = launch * Quaternion.Inverse(_launchInAim);
        Transform.Rotation = launch;
    }

    private GameObject? PuttingAimOfClubHand() => VrController switch
    {
        1 => PuttingHitObjectsR,
        2 => PuttingHitObjectsL,
        _ => null,
    };

    // The heads of every club rig whose parent is shown.
    private void SwitchClubColliders(bool on)
    {
        GameObject?[] rigs = ClubRigs;
        for (int r = 0; r < rigs.Length; r++)
        {
            if (rigs[r]?.Transform.Parent?.GameObject is not { IsShown: true }) continue;
            foreach (Club club in Clubs.InHandOrder)
                if (rigs[r]!.Transform.FindDeep(club.HeadStem + Clubs.RigSuffixes[r]) is { } head) SetColliderEnabled(head.GameObject, on);
        }
    }
}
