using System.Numerics;
using Golf.Game.Clubhouse;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Game.Stats;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Shot;

// The hole change, the online mailbox hooks, the voices and crowd, the reward counters and the end of a teleport.
public sealed partial class BallHit
{
    /// <summary>The course's network hub on <c>NetworkManager</c>, or null in a scene without one.</summary>
    public NetworkPlayerSpawner? NetworkHub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    /// <summary>
    /// Starts the hole change on the hub: fade to black, set up the next hole, send online players to
    /// their places in tee order, fade back in. It runs on the hub, so it outlives the hole object of
    /// the caller, which the set-up of the next hole hides.
    /// </summary>
    public Sequence Fader() => StartSequence(FaderSteps(), nameof(Fader));

    private IEnumerator<Wait> FaderSteps()
    {
        DroneCanMove = 1;
        if (JetPackBody?.GetComponent<HBO_Gravity>() is { } gravity) gravity.GravityOn = 1;
        if (OnlineMultiplayer == 1 && GlobalFlyOverOn == 1)
        {
            CancelFlyOver();
            yield return Wait.Seconds(3f);
        }

        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        yield return Wait.Seconds(3f);

        if (TeleportReturn == 1) DisableTeleportCapability();
        if (Context.Prefs.GetInt("Observer") == 1)
        {
            MultiNewHole = 0;
            GlobalCurrentHole++;
        }
        NewBall();

        if (OnlineMultiplayer == 1 && NetworkHub is { } hub)
        {
            MultiReturnToSpawnPoint();
            hub.TeeOffTurn = 1;
            if (hub.TeeOffTurn == 1 && Context.Prefs.GetString("Player1name") == string.Empty) hub.TeeOffTurn = 2;
            if (hub.TeeOffTurn == 2 && Context.Prefs.GetString("Player2name") == string.Empty) hub.TeeOffTurn = 3;
            if (hub.TeeOffTurn == 3 && Context.Prefs.GetString("Player3name") == string.Empty) hub.TeeOffTurn = 4;

            if (GlobalCurrentHole == 19)
            {
                StandAsideFromTee();
                ExpanderCube?.SwitchOff();
            }
            else if (Context.Prefs.GetInt("MultiSpawnPoint") == hub.TeeOffTurn)
            {
                StepOntoTee();
            }
            else
            {
                StandAsideFromTee();
                TeeBack = 1;
                TeeFront = 0;
                hub.SetBallTag = 1;
                WatchTeeShot(hub.TeeOffTurn);
            }
        }

        yield return Wait.Seconds(1f);
        MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        if (OnlineMultiplayer == 1)
        {
            MultiScoreCard?.GetComponent<MultiScoreCardScript>()?.SetScorePos();
        }
        else
        {
            ShowTeleportParents();
            CanTeleport = 0;
        }
        DroneCanMove = 0;
    }

    /// <summary>Brings this player to the tee when the tee turn is theirs (its seat's front-tee flag set, the others cleared).</summary>
    public void MultiMyTeeTurn()
    {
        if (GlobalCurrentHole == 1) MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        if (NetworkHub is not { } hub || hub.TeeOffTurn is < 1 or > 4) return;
        if (Context.Prefs.GetInt("MultiSpawnPoint") != hub.TeeOffTurn) return;
        hub.Player1FrontTee = hub.TeeOffTurn == 1 ? 1 : 0;
        hub.Player2FrontTee = hub.TeeOffTurn == 2 ? 1 : 0;
        hub.Player3FrontTee = hub.TeeOffTurn == 3 ? 1 : 0;
        hub.Player4FrontTee = hub.TeeOffTurn == 4 ? 1 : 0;
        MultiReturnPlayerFromExplorerToTeeOff();
    }

    /// <summary>Starts the return of this player to the tee, ending a teleport or a fly-over first; does nothing offline.</summary>
    public Sequence MultiReturnPlayerFromExplorerToTeeOff() =>
        StartSequence(ReturnPlayerFromExplorerToTeeOff(), nameof(MultiReturnPlayerFromExplorerToTeeOff));

    private IEnumerator<Wait> ReturnPlayerFromExplorerToTeeOff()
    {
        if (OnlineMultiplayer != 1) yield break;
        DisableTeleportCapabilityMidGame();
        if (GlobalFlyOverOn == 1)
        {
            if (Observer == 1) yield break;
            CancelFlyOver();
            yield return Wait.Seconds(3f);
        }
        StepOntoTee();
        JetCanBePressed = 0;
    }

    /// <summary>Sends this player to the waiting place of their stored seat (the end places after the last hole), or the spectator to the drone's place once per hole.</summary>
    public void MultiReturnToSpawnPoint()
    {
        if (NetworkHub is not { } hub) return;
        int seat = Context.Prefs.GetInt("MultiSpawnPoint");
        if (seat is >= 1 and <= 4)
        {
            CanTeleport = 1;
            TeleportParentR?.SwitchOff();
            TeleportParentL?.SwitchOff();
            if (GlobalCurrentHole == 19)
            {
                MoveRigTo(seat switch { 1 => hub.SpawnPoint1End, 2 => hub.SpawnPoint2End, 3 => hub.SpawnPoint3End, _ => hub.SpawnPoint4End });
            }
            else
            {
                MoveRigTo(seat switch { 1 => hub.SpawnPoint1, 2 => hub.SpawnPoint2, 3 => hub.SpawnPoint3, _ => hub.SpawnPoint4 });
                TeeBack = 1;
                TeeFront = 0;
                hub.SetBallTag = 1;
                WatchTeeShot(hub.TeeOffTurn);
            }
            ShrinkMenuAfterBallInHole();
            if (GlobalClubAngle == 1) DirectionArrow?.SwitchOff();
            if (ShotNumber == 0 || MultiOOB == 1)
            {
                ShowBallMesh(false);
                hub.MultiBallOff = 1;
            }
            MultiCanHit = 1;
            if (Context.Prefs.GetInt("ExtensionHandle") == 3) GolfExtensionMenu?.SwitchOff();
        }
        else if (Context.Prefs.GetInt("Observer") == 1 && MultiNewHole == 0)
        {
            MoveRigTo(GlobalCurrentHole == 19 ? hub.SpawnPointDroneEnd : hub.SpawnPointDrone);
            if (GlobalClubAngle == 1) DirectionArrow?.SwitchOff();
            GameObject? jetPackPlace = GlobalCurrentHole is 1 or 19 ? hub.SpawnPointDroneEnd : hub.SpawnPointDrone;
            if (JetPackBody is not null && jetPackPlace is not null) JetPackBody.Transform.Position = jetPackPlace.Transform.Position;
            GolfBall?.SwitchOff();
            MultiNewHole = 1;
        }
    }

    /// <summary>Everybody has teed off: carries this player to their ball and lets them play on (ignored by the spectator).</summary>
    public void MultiAllTeedOff()
    {
        if (Observer == 1) return;
        DisableTeleportCapabilityMidGame();
        MPVideoScreen?.SwitchOff();
        MPVideoCamera?.SwitchOff();
        GolfBallFollow?.SwitchOn();
        StartSequence(PauserMovePlayer);
        ShowBallForPlay();
        MultiCanHit = 0;
        TeeBack = 0;
        TeeFront = 0;
        if (GlobalClubAngle == 1 && BallOnGreen != 1) DirectionArrow?.SwitchOn();
        if (Context.Prefs.GetInt("ExtensionHandle") == 3) GolfExtensionMenu?.SwitchOn();
    }

    /// <summary>Play may go on after this player rejoined: clears the drop state and announces the ball's network state again.</summary>
    public void PlayCanContinueAfterRejoin()
    {
        if (NetworkHub is not { } hub) return;
        hub.StopTTLNew();
        hub.TTLReached = 0;
        hub.MultiPlayer1Inactive = 0;
        hub.MultiPlayer2Inactive = 0;
        hub.MultiPlayer3Inactive = 0;
        hub.MultiPlayer4Inactive = 0;
        hub.MultiPlayerS1Inactive = 0;
        hub.HasReconnected = 0;
        hub.ResetTrackingCount = 1;
        hub.MultiScoreUpdate = 1;
        MultiDisconnectionInProgress = 0;
        HUDConnection?.SwitchOff();
        DisconnectMessage?.SwitchOff();
        DisconnectMessageWait?.SwitchOff();
        ReconnectMessage?.SwitchOff();
        if (Observer == 1) return;

        if (TeeFront == 1)
            (hub.MultiBallOn, hub.GolfBallTrailOn, hub.GolfBallOffGreen) = (1, 1, 1);
        else if (TeeBack == 1 || GlobalBallInHole == 1)
            (hub.MultiBallOff, hub.GolfBallTrailOff, hub.GolfBallOffGreen) = (1, 1, 1);
        else if (BallOnGreen == 1)
            (hub.MultiBallOn, hub.GolfBallTrailOff, hub.GolfBallOnGreen) = (1, 1, 1);
        else
            (hub.MultiBallOn, hub.GolfBallTrailOn, hub.GolfBallOffGreen) = (1, 1, 1);
    }

    /// <summary>Asks the network hub to leave the online round.</summary>
    public void MultiExitRoom() => NetworkHub?.ExitRound();

    /// <summary>Asks the network hub to disconnect from the networking service.</summary>
    public void MultiExitServer() => NetworkHub?.ExitServer();

    /// <summary>Shows the spectator's count of players on the drone display.</summary>
    public void MultiSetPlayersNumberForDrone() => ShowText(DronePlayersText, $"# Players {DroneCurrentPlayerNumber}");

    /// <summary>Reports a cup contact of the online ball at this world position.</summary>
    public void MultiDetectHoleSet(float x, float y, float z)
    {
        MultiDetectHolePositionVector = new Vector3(x, y, z);
        MultiDetectHole = 1;
    }

    /// <summary>Clears the reported cup contact.</summary>
    public void MultiDetectHoleRelease() => MultiDetectHole = 0;

    /// <summary>Shows the teleport controls again and raises the hole-out flag for the other players; the pointers come back except for the spectator.</summary>
    public void MultiNextHole()
    {
        ShowTeleportParents();
        CanTeleport = 0;
        if (NetworkHub is { } hub) hub.MultiNextHole = 1;
        if (Observer == 1) return;
        PointerL?.SwitchOn();
        PointerR?.SwitchOn();
        EnablePointer();
    }

    /// <summary>Shows this player's ball to the others.</summary>
    public void MultiBallRenderOn() => RaiseOnHub(h => h.MultiBallOn = 1);

    /// <summary>Hides this player's ball from the others.</summary>
    public void MultiBallRenderOff() => RaiseOnHub(h => h.MultiBallOff = 1);

    /// <summary>Synchronises this player's ball in the off-green mode.</summary>
    public void MultiBallFastSync() => RaiseOnHub(h => h.GolfBallOffGreen = 1);

    /// <summary>Synchronises this player's ball in the on-green mode.</summary>
    public void MultiBallSlowSync() => RaiseOnHub(h => h.GolfBallOnGreen = 1);

    /// <summary>Switches this player's ball trail off for the others.</summary>
    public void SendGolfBallTrailOff() => RaiseOnHub(h => h.GolfBallTrailOff = 1);

    /// <summary>Re-sends this player's score text.</summary>
    public void MultiScoreTextUpdate() => RaiseOnHub(h => h.MultiScoreUpdate = 1);

    /// <summary>Sends this player's hole score to the shared card.</summary>
    public void UpdatePlayerCard() => RaiseOnHub(h => h.MultiUpdatePlayersCard = 1);

    /// <summary>Plays the driver's strike for the others.</summary>
    public partial void MultiSoundEffectDriver() => RaiseSound(h => h.MultiSoundDriver = 1);

    /// <summary>Plays an iron's strike for the others: long for the 3- to 9-iron or a strong shot with another club, short otherwise.</summary>
    public partial void MultiSoundEffectIron() =>
        RaiseSound(h => h.MultiSoundIron = ClubUsed is >= 4 and <= 10 || PowerBarFill() > 0.7f ? 2 : 1);

    /// <summary>Plays the putter's tap for the others.</summary>
    public void MultiSoundEffectPutter() => RaiseSound(h => h.MultiSoundPutter = 1);

    /// <summary>Plays a wood's strike for the others, louder with the last swing sound's volume.</summary>
    public void MultiSoundEffectWood() =>
        RaiseSound(h => h.MultiSoundWood = ClubSoundVolume <= 0.4f ? 1 : ClubSoundVolume <= 0.7f ? 2 : 3);

    /// <summary>Plays the ball landing on grass for the others.</summary>
    public void MultiSoundEffectGrass() => RaiseSound(h => h.MultiSoundGolfBallHitGrass = 1);

    /// <summary>Plays the ball against a trunk for the others.</summary>
    public void MultiSoundEffectTreeTrunk() => RaiseSound(h => h.MultiSoundTreeTrunk = 1);

    /// <summary>Plays the ball through branches for the others.</summary>
    public void MultiSoundEffectBranch() => RaiseSound(h => h.MultiSoundBranch = 1);

    /// <summary>Plays a splash for the others at this world position.</summary>
    public void MultiSoundEffectWater(float x, float y, float z)
    {
        if (NetworkHub is { } hub) hub.SplashPos = new Vector3(x, y, z);
        RaiseSound(h => h.MultiSoundWater = 1);
    }

    /// <summary>Plays the ball dropping into the cup for the others.</summary>
    public void MultiSoundEffectBallInHole() => RaiseSound(h => h.MultiSoundBallInHole = 1);

    /// <summary>Plays the ball dropping into a bunker for the others.</summary>
    public void MultiSoundEffectBallInBunker() => RaiseSound(h => h.MultiSoundBallInBunker = 1);

    /// <summary>Plays a sand wedge's strike for the others.</summary>
    public void MultiSoundEffectSandWedgeHit() => RaiseSound(h => h.MultiSoundSandWedgeHit = 1);

    /// <summary>Plays the crowd's clapping for the others.</summary>
    public void MultiSoundEffectCrowdClap() => RaiseSound(h => h.MultiSoundCrowdClap = 1);

    /// <summary>Plays the crowd's cheer for the others.</summary>
    public void MultiSoundEffectCrowdCheer() => RaiseSound(h => h.MultiSoundCrowdCheer = 1);

    /// <summary>Plays the crowd's big cheer for the others.</summary>
    public void MultiSoundEffectCrowdCheerMax() => RaiseSound(h => h.MultiSoundCrowdCheer = 2);

    /// <summary>Plays the crowd's sigh at a near miss for the others.</summary>
    public void MultiSoundEffectCrowdJustMissed() => RaiseSound(h => h.MultiSoundCrowdJustMissed = 1);

    /// <summary>The birdie voice, unless voice-overs are off, a single hole is played or the chance-of-birdie voice is still speaking.</summary>
    public void PlayBirdieSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay() && !IsPlaying(audioSourceChanceBirdie)) Play(audioSourceBirdie);
    }

    /// <summary>The eagle voice, unless voice-overs are off or a single hole is played.</summary>
    public void PlayEagleSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) Play(audioSourceEagle);
    }

    /// <summary>The hole-in-one voice, unless voice-overs are off.</summary>
    public void PlayHoleInOneSound()
    {
        if (VoiceOvers == 0) Play(audioSourceHoleInOne);
    }

    /// <summary>The nice-shot voice, unless voice-overs are off or a single hole is played.</summary>
    public void PlayNiceShotSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) Play(audioSourceNiceShot);
    }

    /// <summary>The chance-of-birdie voice 1.5 s later, if the birdie voice is silent and the ball lies still outside the cup by then; not with voice-overs off or on a single hole.</summary>
    public void PlayChanceBirdieSound()
    {
        if (VoiceOvers == 0 && !SingleHolePlay()) StartSequence(BirdieChance);
    }

    private IEnumerator<Wait> BirdieChance()
    {
        yield return Wait.Seconds(1.5f);
        if (!IsPlaying(audioSourceBirdie) && GolfBallMoving != 1 && GlobalBallInHole != 1) Play(audioSourceChanceBirdie);
    }

    /// <summary>The water voice 1 s later, once per hole, unless voice-overs are off.</summary>
    public void PlayOhNoSound()
    {
        if (VoiceOvers != 0 || OhNoSoundPlayed != 0) return;
        OhNoSoundPlayed = 1;
        StartSequence(OhNoSound);
    }

    private IEnumerator<Wait> OhNoSound()
    {
        yield return Wait.Seconds(1f);
        Play(audioSourceOhNo);
    }

    /// <summary>The crowd's sigh at a near miss (online also for the others), unless the ball is holed; clears <see cref="CloseToHole"/>.</summary>
    public void PlayJustMissedSound()
    {
        if (GlobalBallInHole == 1) return;
        if (!IsPlaying(TopMenu)) Play(TopMenu);
        if (OnlineMultiplayer == 1) MultiSoundEffectCrowdJustMissed();
        CloseToHole = 0;
    }

    /// <summary>Counts a hole in one for the end-of-round rewards.</summary>
    public void RewardsUpdateHoleInOne() => CountReward(r => r.HoleInOne++);

    /// <summary>Counts an eagle for the end-of-round rewards.</summary>
    public void RewardsUpdateEagle() => CountReward(r => r.EagleCount++);

    /// <summary>Counts a birdie for the end-of-round rewards.</summary>
    public void RewardsUpdateBirdie() => CountReward(r => r.BirdieCount++);

    /// <summary>Counts a chip-in for the end-of-round rewards.</summary>
    public void RewardsUpdateChipIn() => CountReward(r => r.ChipIn++);

    /// <summary>Records the round's total score for the end-of-round rewards.</summary>
    public void RewardsUpdateTotalScore(int Score) => CountReward(r => r.HoleParTotalTotal = Score);

    /// <summary>Ends a teleport for good: teleporting switched off, the arcs hidden, the rig back where the teleport began.</summary>
    public void DisableTeleportCapability()
    {
        CanTeleport = 1;
        TeleportParentR?.SwitchOff();
        TeleportParentL?.SwitchOff();
        DisableTeleportCapabilityMidGame();
    }

    /// <summary>Ends a teleport and brings the rig back where it began, leaving teleporting allowed.</summary>
    public void DisableTeleportCapabilityMidGame()
    {
        TeleportReturnR?.SwitchOff();
        TeleportR?.SwitchOff();
        TeleportReturnL?.SwitchOff();
        TeleportL?.SwitchOff();
        if (LocalPlayerPOS is not null) LocalPlayerPOS.Transform.Position = XRPlayerPOS;
        if (XRParent is not null) XRParent.Transform.EulerAngles = XRPlayerROT;
        Teleport = 0;
        TeleportReturn = 0;
        MenuOrigin?.SwitchOn();
    }

    /// <summary>Hides the extension-handle menu.</summary>
    public void ExtensionMenuOff() => GolfExtensionMenu?.SwitchOff();

    /// <summary>Collapses the hand menu.</summary>
    public void ShrinkMenuAfterBallInHole() => GolfMenuExpand?.GetComponent<GolfButtonExpand>()?.ShrinkMenu();

    /// <summary>Kept for the hole-out's call; the score panel needs no switching.</summary>
    public void EnableScore() { }

    /// <summary>Kept for the hole-out's call; the score panel needs no switching.</summary>
    public void DisableScore() { }

    /// <summary>Kept for the hole-out's call; the players' colours need no refresh.</summary>
    public void UpdatePlayerColors() { }

    // This player's turn: on the tee with the ball in play and the controls back.
    private void StepOntoTee()
    {
        MoveRigTo(NetworkHub?.SpawnPointTee);
        GolfMenuExpand?.GetComponent<GolfButtonExpand>()?.ExpandMenu();
        ShowBallForPlay();
        MultiCanHit = 0;
        TeeBack = 0;
        TeeFront = 1;
        if (GlobalClubAngle == 1) DirectionArrow?.SwitchOn();
        ShowTeleportParents();
        CanTeleport = 0;
        if (Context.Prefs.GetInt("ExtensionHandle") == 3) GolfExtensionMenu?.SwitchOn();
        MPVideoScreen?.SwitchOff();
        MPVideoCamera?.SwitchOff();
        GolfBallFollow?.SwitchOn();
    }

    // Not this player's turn: ball hidden from everyone, no hitting, no teleporting.
    private void StandAsideFromTee()
    {
        ShrinkMenuAfterBallInHole();
        ShowBallMesh(false);
        MultiBallRenderOff();
        MultiCanHit = 1;
        CanTeleport = 1;
        TeleportParentR?.SwitchOff();
        TeleportParentL?.SwitchOff();
        MenuOrigin?.SwitchOn();
        if (Context.Prefs.GetInt("ExtensionHandle") == 3) GolfExtensionMenu?.SwitchOff();
    }

    // The video screen shows the ball of the seat on the tee instead of this player's ball camera.
    private void WatchTeeShot(int seat)
    {
        GolfBallFollow?.SwitchOff();
        MPVideoCamera?.SwitchOn();
        if (MPVideoCamera?.GetComponent<GolfBallFollowMP>() is { } camera)
        {
            camera.BallToFollow = seat;
            camera.MPSetBall();
        }
        MPVideoScreen?.SwitchOn();
    }

    private void ShowBallForPlay()
    {
        GolfBall?.SwitchOn();
        ShowBallMesh(true);
        MultiBallRenderOn();
    }

    private void ShowBallMesh(bool shown)
    {
        if (GolfBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
    }

    private void ShowTeleportParents()
    {
        TeleportParentR?.SwitchOn();
        TeleportParentL?.SwitchOn();
        MenuOrigin?.SwitchOn();
    }

    private void MoveRigTo(GameObject? place)
    {
        if (LocalPlayerPOS is not null && place is not null) LocalPlayerPOS.Transform.Position = place.Transform.Position;
    }

    private void CancelFlyOver()
    {
        if (FlyOverCancel?.GetComponent<FlyoverCancelScript>() is { } cancel) cancel.BackButtonCancel = 1;
    }

    private float PowerBarFill() => PowerBar?.GetComponent<ProgressBar>()?.Fill ?? 0f;

    private bool SingleHolePlay() => Context.Prefs.GetInt("PlayAllHoles") == 2;

    private void RaiseOnHub(Action<NetworkPlayerSpawner> raise)
    {
        if (NetworkHub is { } hub) raise(hub);
    }

    private void RaiseSound(Action<NetworkPlayerSpawner> raise) => RaiseOnHub(hub =>
    {
        hub.MultiSoundCanPlay = 1;
        raise(hub);
    });

    private void CountReward(Action<Rewards> count)
    {
        if (Rewards?.GetComponent<Rewards>() is { } rewards) count(rewards);
    }

    private static bool IsPlaying(GameObject? source) => source?.GetComponent<AudioSource>()?.IsPlaying ?? false;

    private static void Play(GameObject? source) => source?.GetComponent<AudioSource>()?.Play();
}
