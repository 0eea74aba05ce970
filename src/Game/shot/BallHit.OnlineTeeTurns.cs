using Golf.Game.Clubhouse;
using Golf.Game.Clubhouse.FlyOver;
using Golf.Game.Menus;
using Golf.Game.Multiplayer;
using Golf.Game.Rig.View;
using Golf.Platform.Core;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

// Online tee turns: each player is brought to the tee when the turn is theirs and waits at their seat's place
// otherwise, watching the ball of the player on the tee.
public sealed partial class BallHit
{
    /// <summary>Brings this player to the tee when the tee turn is theirs (its seat's front-tee flag set, the others cleared).</summary>
    public void MultiMyTeeTurn()
    {
        if (GlobalCurrentHole == 1) MainFadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeOut();
        if (NetworkHub is not { } hub || hub.TeeOffTurn is < 1 or > 4) return;
        if (StoredKeys.MultiSpawnPoint.Get(Context.Prefs) != hub.TeeOffTurn) return;
        hub.SetFrontTee(hub.TeeOffTurn);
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
        int seat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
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
            if (StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3) GolfExtensionMenu?.SwitchOff();
        }
        else if (StoredKeys.Observer.Get(Context.Prefs) == 1 && MultiNewHole == 0)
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
        if (StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3) GolfExtensionMenu?.SwitchOn();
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
        if (Observer != 1) AnnounceBallState();
    }

    /// <summary>Shows this player's ball to the others as it stands: in play on the tee or the course, hidden while waiting or holed, slow-synchronised on the green; a holed ball is counted and scored again, and the room's master sends its tee turn.</summary>
    public void AnnounceBallState()
    {
        if (NetworkHub is not { } hub) return;
        if (TeeFront == 1)
            (hub.MultiBallOn, hub.GolfBallTrailOn, hub.GolfBallOffGreen) = (1, 1, 1);
        else if (TeeBack == 1 || GlobalBallInHole == 1)
            (hub.MultiBallOff, hub.GolfBallTrailOff, hub.GolfBallOffGreen) = (1, 1, 1);
        else if (BallOnGreen == 1)
            (hub.MultiBallOn, hub.GolfBallTrailOff, hub.GolfBallOnGreen) = (1, 1, 1);
        else
            (hub.MultiBallOn, hub.GolfBallTrailOn, hub.GolfBallOffGreen) = (1, 1, 1);
        // A holed ball is counted again, and its score written again: both may have been lost with a connection, and the
        // hole would wait for the ball for ever.
        if (GlobalBallInHole == 1) (hub.MultiNextHole, hub.MultiUpdatePlayersCard) = (1, 1);
        // So may tee-off calls: the master's tee turn brings a game that fell behind up to it, or the tee would wait for ever.
        if (Context.Rooms.IsMaster) hub.MultiTeeTurnUpdate = 1;
    }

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
        if (StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3) GolfExtensionMenu?.SwitchOn();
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
        if (StoredKeys.ExtensionHandle.Get(Context.Prefs) == 3) GolfExtensionMenu?.SwitchOff();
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

    private void MoveRigTo(GameObject? place)
    {
        if (LocalPlayerPOS is not null && place is not null) LocalPlayerPOS.Transform.Position = place.Transform.Position;
    }

    private void CancelFlyOver()
    {
        if (FlyOverCancel?.GetComponent<FlyoverCancelScript>() is { } cancel) cancel.BackButtonCancel = 1;
    }
}
