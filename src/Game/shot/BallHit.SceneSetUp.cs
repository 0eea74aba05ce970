using System.Numerics;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The playing scene's wake-up: the stored keys of the menus and settings become the hub's mode flags
// and settings, a saved round is resumed when asked, and the first hole is set up with its heading,
// pin and wind. The steps run in this order because later ones read what earlier ones set.
public sealed partial class BallHit
{
    // The player's body beside the ball on the tee; the side follows the course direction.
    private static Vector3 PlayerTeeOffset(int playNormal) => new(0f, 0.02399993f, playNormal == 1 ? -0.015f : 0.015f);

    /// <summary>The local players the stored <c>NumberOfPlayers</c> gives a playing scene: 1 when it is 1, 2 for any other value.</summary>
    public static int StoredNumberOfPlayers(PreferenceStore prefs) => StoredKeys.NumberOfPlayers.Get(prefs) == 1 ? 1 : 2;

    partial void SceneSetUp()
    {
        PreferenceStore prefs = Context.Prefs;

        int clubMat = StoredKeys.ClubMat.Get(prefs);
        if (clubMat is 0 or 1) ClubMaterial = 1;
        else if (clubMat is >= 2 and <= 9 or >= 1001 and <= 1010) ClubMaterial = clubMat;
        promodepower = 0.95f;
        RotationAmount = 0.25f;
        if (StoredKeys.VCLUBANGLEENABLED.Get(prefs) == 2) VCLUBANGLEENABLED = 2;
        else
        {
            VCLUBANGLEENABLED = 1;
            VirticalIndicator?.SwitchOff();
        }

        if (StoredKeys.OnlineMultiPlayer.Get(prefs) == 1)
        {
            OnlineMultiplayer = 1;
            ShowText(TextFPS, "Online1");
            MultiCanHit = 1;
            bool beginner = StoredKeys.BeginnerTees.Get(prefs) == 1;
            MultiPROSign?.Switch(!beginner);
            MultiAMSign?.Switch(beginner);
        }
        else
        {
            OnlineMultiplayer = 0;
            MultiPROSign?.SwitchOff();
            MultiAMSign?.SwitchOff();
            // Online the tee-turn code clears the view on hole 1.
            MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        }

        switch (StoredKeys.VrController.Get(prefs))
        {
            case 1:
                VrController = 1;
                GolfOffsetLeft?.SwitchOff();
                break;
            case 2:
                VrController = 2;
                GolfOffsetRight?.SwitchOff();
                break;
            default:
                VrController = 0;
                GolfOffsetRight?.SwitchOn();
                GolfOffsetLeft?.SwitchOff();
                break;
        }
        SwingBoost = 1.0f;

        if (StoredKeys.Tutorial.Get(prefs) == 1)
        {
            TutorialActive = 1;
            Tutorial = 1;
            TutorialStart?.SwitchOn();
        }

        PracticeGreen = StoredKeys.PracticeGreen.Get(prefs) == 1 ? 1 : 0;
        GravityOn = StoredKeys.ExplorerGravity.Flag(prefs);
        StartSequence(CheckWeb(), nameof(CheckWeb));

        ExtraPower = StoredKeys.Power2.Get(prefs) == 0 ? 1.3f : 1.0f;
        VibrationStatus = StoredKeys.Haptic.Flag(prefs);
        Yards = StoredKeys.Yards.Flag(prefs);
        LeaderboardsOn = StoredKeys.LeaderBoard.Flag(prefs);
        int extension = StoredKeys.ExtensionHandle.Get(prefs);
        if (extension is 0 or 1 or 3) ExtensionHandle = extension;
        UseHandTrigger = 0;
        StoredKeys.FirstTime.Set(prefs, 1);
        BallOnGreen = 0;
        PuttingGreenON = 0;
        DrivingRangeON = 0;
        PractisePlayGround = StoredKeys.PractisePlayGround.Flag(prefs);
        PuttingDifficulty = StoredKeys.PuttingDifficulty.Flag(prefs);
        LocalPlayerLocalStartPos = PlayerTeeOffset(StoredKeys.PlayNormal.Get(prefs));
        LocalGolfBallLocalStartPos = Vector3.Zero;

        // Only a round that was saved is resumed; a finished or never-saved round has no record to restore
        // (or a stale one), so the course starts afresh even when asked to resume.
        bool resume = LoadGameScript.Resumes(prefs);
        // The tee is recorded before the saved-game reader moves the ball and the player away from it: every
        // later hole starts from these spots.
        Vector3 teeBall = GolfBall?.Transform.Position ?? Vector3.Zero;
        Vector3 teeStance = LocalPlayerPOS?.Transform.Position ?? Vector3.Zero;
        LoadGameScript? reader = resume ? LoadGameObject?.GetComponent<LoadGameScript>() : null;
        if (resume)
        {
            GolfHoles[1]?.SwitchOff();
            reader?.LoadGame();
        }

        bool range = StoredKeys.DrivingRange.Get(prefs) == 1;
        bool puttingGreen = StoredKeys.PuttingGreen.Get(prefs) == 1;
        bool moon = StoredKeys.VodoZevir.Get(prefs) == 1;
        if (range)
        {
            DrivingRangeON = 1;
            foreach ((GameObject head, Club club) in ClubHeads()) if (club.CurrentClub == 1) head.SwitchOn();
        }
        else if (puttingGreen)
        {
            PuttingGreenON = 1;
            BallOnGreen = 1;
        }
        else
        {
            // A resumed round keeps the flags the reader restored: a putt saved with the poles out resumes with them out.
            if (!resume) Flags = 1;
            ShowFlagPoles(Flags != 0);
        }

        VodoZevirOn = moon ? 1 : 0;
        // The feel of the club the scene starts with: the pitching wedge on the moon, else the driver.
        CurrentFeel = StoredKeys.RealFeel(Clubs.InHandOrder[moon ? 11 : 1]).Get(prefs);
        if (ClubFeel.Factor(CurrentFeel, putter: false) is { } feel) REALFEEL = feel;
        CurrentPuttingFeel = StoredKeys.GREENSPEED.Get(prefs);
        if (GreenSpeeds.PuttingDrag(CurrentPuttingFeel) is { } drag) CurrentPuttingDrag = drag;
        // Eased whatever the level, as the six-level green-speed panel eases it.
        CurrentPuttingDrag *= GreenSpeeds.Easing;

        practiceswing = 0;
        SetPowerBar(0f);
        // A driver length never stored reads 0 here, the slowest band, though the club rig reads it as step 5.
        (RealSwingSpeedMin, RealSwingSpeedMax, KPHValue) = StoredKeys.ClubLength(Clubs.InHandOrder[1]).GetOr(prefs, 0) switch
        {
            > 4 => (22f, 37f, 1.0f),
            4 => (20f, 35f, 1.06f),
            3 => (18f, 33f, 1.12f),
            _ => (16f, 31f, 1.19f),
        };
        GlobalNumberOfPlayers = StoredNumberOfPlayers(prefs);
        VoiceOvers = StoredKeys.VoiceOvers.Flag(prefs);

        if (!puttingGreen && !range) FirstHole(prefs);
        if (resume) ResumedHole(prefs, reader);
        // After the first hole, whose tee takes the rig and the ball's parent: the practice green lies apart from the holes.
        if (PracticeGreen == 1) PracticeGreenSetUp(prefs);

        if (StoredKeys.ClubDifficulty.Get(prefs) != 0)
        {
            GlobalClubAngle = 0;
            DrawArrow(false);
            bool measured = StoredKeys.ProPlusMode.Get(prefs) == 1;
            RealSwingSpeedOn = measured ? 1 : 0;
            PowerValue?.Switch(!measured);
            SpeedValue?.Switch(measured);
        }
        else GlobalClubAngle = 1;
        if (StoredKeys.SEMIPRO.Get(prefs) == 1)
        {
            DrawArrow(false);
            Semi = 1;
        }
        if (!resume) GlobalCurrentPlayer = 1;

        GolfBallStartPos = resume ? teeBall : GolfBall?.Transform.Position ?? Vector3.Zero;
        BallTrailOff();
        // Kept in world space, where each new hole puts the follower back, so the two agree wherever its parent stands.
        GolfBallFollowStartPos = GolfBallFollow?.Transform.Position ?? Vector3.Zero;
        if (OnlineMultiplayer == 1 && Network is { } network) network.GolfBallTrailOff = 1;
        LocalPlayerLocalStartPos = PlayerTeeOffset(StoredKeys.PlayNormal.Get(prefs));
        LocalGolfBallLocalStartPos = Vector3.Zero;

        if (DrivingRangeON == 1 || moon)
            if (GolfHoleFlags[1] is { } firstFlag) CurrentHolePin = firstFlag.Transform.Position;
        PinDistanceText(StillOnGreen);
        LocalPlayerStartPos = resume ? teeStance : LocalPlayerPOS?.Transform.Position ?? Vector3.Zero;
        if (!resume) BallAlongAim();
        if (GolfBall?.GetComponent<GolfBallHitGround>() is { } contact) contact.AllowWind = 1;
        LocalGolfBallPos = GolfBall?.Transform.Position ?? Vector3.Zero;
        LocalGolfBallFollowStartPos = GolfBallFollowCam?.Transform.Position ?? Vector3.Zero;
        BallDragFactor = 1.8f;
        if (resume && ShotNumber >= 1) FacePin();
        if (DrivingRangeON != 1 && PracticeGreen != 1) AutoClub();
        if (PractisePlayGround == 1) AutoClub();

        wind = 0f;
        ShowText(WindValue, "0");
        if (DrivingRangeON == 1) RangeWindDraw();
        else if (!moon && skilllevel == 0) CourseWindDraw();
        if (moon) Calm();
        else WindIndicator();
        if (StoredKeys.PracticeGreen.Get(prefs) == 1) Calm();

        ElevationText();
        if (DrivingRangeON != 1 && !moon && StoredKeys.PlayAllHoles.Get(prefs) != 2) PlayFullRound = 1;

        if (StoredKeys.Observer.Get(prefs) == 1 && OnlineMultiplayer == 1)
        {
            SpectatorSetUp();
            return;
        }
        Observer = 0;
        ViewChoice();
    }

    partial void SceneStart()
    {
        PreferenceStore prefs = Context.Prefs;
        TrailSelect = 1;
        int course = StoredKeys.GolfCourseChosen.Get(prefs);
        // These course flags are only ever raised here.
        if (course is 12 or 50) GolfCourseOutback = 1;
        if (course == 15) GolfCourseIsland = 1;
        if (StoredKeys.OCM.Get(prefs) == 1) OCM = 1;
        if (StoredKeys.ILM.Get(prefs) == 1) ILM = 1;
    }

    /// <summary>Reads the tournament state and the round's pin placement from the stored keys, except on ranges, the practice playground and the moon course.</summary>
    public IEnumerator<Wait> CheckWeb()
    {
        PreferenceStore prefs = Context.Prefs;
        if (StoredKeys.DrivingRange.Get(prefs) == 1 || StoredKeys.PractisePlayGround.Get(prefs) == 1 || StoredKeys.VodoZevir.Get(prefs) == 1) yield break;
        TournamentOn = StoredKeys.Tournament.Get(prefs) switch
        {
            1 => 1,
            2 when StoredKeys.TournamentNoScore.Get(prefs) == 0 => 2,
            _ => 0,
        };
        int pins = StoredKeys.HolePosition.Get(prefs);
        if (pins is >= 0 and <= 3) HoleLocation = pins;
        yield return Wait.Seconds(0.1f);
    }

    private NetworkPlayerSpawner? Network => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    private void PracticeGreenSetUp(PreferenceStore prefs)
    {
        if (PlayerParent is not null && PracticeGreenPOS is not null)
        {
            PlayerParent.Transform.SetPositionAndRotation(PracticeGreenPOS.Transform.Position, PracticeGreenPOS.Transform.Rotation);
            // The ball does not ride on the rig: it is put on the main spot with the player.
            if (GolfBall is not null) GolfBall.Transform.Position = PracticeGreenPOS.Transform.Position;
        }
        Flags = 0;
        foreach ((GameObject head, Club club) in ClubHeads()) if (club.CurrentClub == 11) head.SwitchOn();
        CurrentClub = 11;
        ClubUsed = 11;
        ButtonNewFeel?.GetComponent<NMCourseREALFEELScript>()?.REALFEELUpdate();
        if (BallBody is { } body) body.Interpolate = false;
        ClearTrails(withPuttingTrail: true);
        PutPlayerAtBall();
        DrillCircuit = 0;
        ChipChallenge = 0;
        if (StoredKeys.PelkoChipChallenge.Get(prefs) != 1 || ChallengeSpawn is not { } spawn) return;
        PlayerParent?.Transform.SetPositionAndRotation(spawn.Transform.Position, spawn.Transform.Rotation);
        if (GolfBall is { } ball)
        {
            ball.Transform.Position = spawn.Transform.Position;
            ball.Transform.Rotate(new Vector3(0f, 90f, -90f));
        }
        if (BallBody is { } spawnedBody) spawnedBody.Interpolate = false;
        ClearTrails(withPuttingTrail: false);
        PutPlayerAtBall();
        NewPractiseBallOn = 0;
    }

    // The stance object just above the ball, and the ball's spot recorded for the next shot.
    private void PutPlayerAtBall()
    {
        Vector3 ball = GolfBall?.Transform.Position ?? Vector3.Zero;
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = ball + new Vector3(0f, 0.02399993f, 0f);
        LocalGolfBallPos = ball;
    }

    private void FirstHole(PreferenceStore prefs)
    {
        if (StoredKeys.PlayAllHoles.Get(prefs) == 2)
        {
            GolfHoles[1]?.SwitchOff();
            Button11?.SwitchOff();
            SkipButtonOff?.SwitchOff();
            SkipButtonNo?.SwitchOn();
            SkipButtonYes?.SwitchOff();
            // A single hole outside 1 to 18 would leave the scene without a hole to play: it plays hole 1.
            int hole = LoadGameScript.SavedHole(StoredKeys.PlayHole.Get(prefs));
            ShowHole(hole);
            HeadingStep(hole, setPar: true);
            if (StoredKeys.BeginnerTees.Get(prefs) == 1) GolfHoles[hole]?.GetComponent<BeginnerTeesScript>()?.SetBeginnerTee();
        }
        else
        {
            ShowHole(1);
            HeadingStep(1, setPar: true);
        }
        GlobalHoleString = ReadText(TextHoleNumber);
    }

    // The hole and pin of a resumed round; a saved hole that is missing or outside 1 to 18 resumes on hole 1. Once the
    // hole stands, a saved lie that is not on its ground gives way to the hole's tee.
    private void ResumedHole(PreferenceStore prefs, LoadGameScript? reader)
    {
        STATSP1TotalPutts = StoredKeys.SAVESTATSP1TotalPutts.Get(prefs);
        STATSP2TotalPutts = StoredKeys.SAVESTATSP2TotalPutts.Get(prefs);
        STATSP1TotalBirdie = StoredKeys.SAVESTATSP1TotalBirdie.Get(prefs);
        STATSP2TotalBirdie = StoredKeys.SAVESTATSP2TotalBirdie.Get(prefs);
        STATSP1TotalBogie = StoredKeys.SAVESTATSP1TotalBogie.Get(prefs);
        STATSP2TotalBogie = StoredKeys.SAVESTATSP2TotalBogie.Get(prefs);
        STATSP1TotalChipIn = StoredKeys.SAVESTATSP1TotalChipIn.Get(prefs);
        STATSP2TotalChipIn = StoredKeys.SAVESTATSP2TotalChipIn.Get(prefs);
        STATSP1TotalPAR = StoredKeys.SAVESTATSP1TotalPAR.Get(prefs);
        STATSP2TotalPAR = StoredKeys.SAVESTATSP2TotalPAR.Get(prefs);
        STATSP1TotalWater = StoredKeys.SAVESTATSP1TotalWater.Get(prefs);
        STATSP2TotalWater = StoredKeys.SAVESTATSP2TotalWater.Get(prefs);
        STATSP1TotalBunker = StoredKeys.SAVESTATSP1TotalBunker.Get(prefs);
        STATSP2TotalBunker = StoredKeys.SAVESTATSP2TotalBunker.Get(prefs);
        GolfHoles[1]?.SwitchOff();
        int hole = LoadGameScript.SavedHole(StoredKeys.SaveCurrentHole.Get(prefs));
        GlobalCurrentHole = hole;
        GolfHoles[hole]?.SwitchOn();
        PrepareNextHole(hole);
        ThisHolePar = HoleTable.Par(hole);
        HoleLocation = StoredKeys.SavedCurrentHoleLocation.Get(prefs);
        GolfHoles[hole]?.GetComponent<RandomHoleLocScript>()?.SetHolePos();
        HeadingStep(hole, setPar: false);
        GlobalHoleString = ReadText(TextHoleNumber);
        if (reader is null || reader.SavedLieHolds(GolfHoles[hole])) return;
        // The hole's own front-tee behaviour passes a resumed round by, so the front tee of hole 1 is taken here too.
        TeeStance(prefs, firstHole: 1);
        BallAlongAim();
    }

    // The hole number is set before the hole object wakes, since its pin and tee behaviours read it.
    private void ShowHole(int hole)
    {
        GlobalCurrentHole = hole;
        GolfHoles[hole]?.SwitchOn();
        PrepareNextHole(hole);
    }

    // A resumed shot: the player turns to the pin and takes the address stance beside the ball.
    private void FacePin()
    {
        if (LocalPlayerPOS is not { } stance) return;
        stance.Transform.Rotation = Quaternion.Identity;
        var target = new Vector3(CurrentHolePin.X, stance.Transform.Position.Y, CurrentHolePin.Z);
        stance.Transform.LookAt(target);
        LocalPlayer?.Transform.LookAt(target);
        stance.Transform.EulerAngles = new Vector3(0f, stance.Transform.EulerAngles.Y + 90f, 0f);
    }

    // The ball's forward axis along the launch direction, the negative right axis of the aim.
    private void BallAlongAim()
    {
        if (GolfBall is not null && Location is not null) GolfBall.Transform.Rotation = Rotations.LookRotation(-Location.Transform.Right);
    }

    // No wind at all: the moon course and the practice green.
    private void Calm()
    {
        wind = 0f;
        HideWindBars();
    }

    private void SpectatorSetUp()
    {
        Observer = 1;
        if (LocalPlayerPOS is not null && Network?.SpawnPointDrone is { } drone) LocalPlayerPOS.Transform.Position = drone.Transform.Position;
        ButtonExplorer?.GetComponent<Clubhouse.FlyOver.GolfButtonFlyOver>()?.ButtonPressedInsp();
        GolfBall?.SwitchOff();
        JetPackBodyOrigPos = JetPackBody?.Transform.Position ?? Vector3.Zero;
        ShowText(DroneHoleText, GlobalHoleString ?? string.Empty);
        PointerL?.SwitchOff();
        PointerR?.SwitchOff();
    }

    // The video screen starts on the satellite view or the ball camera, on course holes only.
    private void ViewChoice()
    {
        PreferenceStore prefs = Context.Prefs;
        if (PractisePlayGround != 0 || DrivingRangeON != 0 || VodoZevirOn != 0 || PracticeGreen != 0 || StoredKeys.PelkoChipChallenge.Get(prefs) == 1) return;
        if (SatButton?.GetComponent<GolfButtonSatellite>() is not { } screen) return;
        if (StoredKeys.TeeView.Get(prefs) == 1)
        {
            if (BallSatCam != 1) screen.SetCamOn2();
        }
        else if (BallSatCam != 0) screen.SetVidOn();
    }

    private void SetPowerBar(float fill)
    {
        if (PowerBar?.GetComponent<ProgressBar>() is { } bar) bar.Fill = fill;
    }

    private void DrawArrow(bool drawn)
    {
        if (DirectionArrow is null) return;
        foreach (MeshRenderer renderer in DirectionArrow.GetComponentsInChildren<MeshRenderer>(includeHidden: true)) renderer.Enabled = drawn;
    }

    // Style 1 is the ball's own trail renderer; styles 2 to 4 are particle trails.
    private void ClearTrails(bool withPuttingTrail)
    {
        if (TrailSelect == 1)
        {
            if (withPuttingTrail) PuttingTrail?.GetComponent<TrailRenderer>()?.Clear();
            GolfBall?.GetComponent<TrailRenderer>()?.Clear();
        }
        else TrailEffect()?.Stop();
    }

    private void BallTrailOff()
    {
        if (TrailSelect == 1)
        {
            if (GolfBall?.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = false;
        }
        else TrailEffect()?.Stop();
    }
}
