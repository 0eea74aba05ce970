using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Online;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A player's course avatar (or the spectator's drone, <see cref="Observer"/> 1), one copy on every client of the room.
/// The owner's copy follows the headset (the drone camera), hidden from its owner, and turns the course hub's avatar
/// flags into remote calls; another player's copy shows its head and a name tag turned toward and scaled for the local
/// viewer. Every copy that wakes has its client announce its own name and seat, so the seat names converge; every copy
/// runs the calls of the tee-off turn (and, after a return, the master's tee turn and a tee-off sent again), the
/// all-teed-off moves, the score text, the shared score card and the drone's count of players. What a peer sends is
/// checked: a name or seat must be the sender's own in the room, tee-off and score calls come only from the avatar's
/// owner (the master's tee turn only from the room's master), a hole score must be a stroke count, and texts are cut
/// to plain short text.
/// </summary>
public sealed class NetworkPlayer : Behaviour
{
    /// <summary>The longest name shown on a name tag or kept in the seat table, in characters.</summary>
    public const int NameLimit = 16;

    /// <summary>The longest score text shown on a name tag, in characters.</summary>
    public const int ScoreTextLimit = 6;

    /// <summary>The largest hole score taken for the shared card.</summary>
    public const int HighestHoleScore = 99;

    private const int FlagPhase = 2;

    // Set in the template.
    public int Observer;
    public GameObject? head, useridparent, Canvas, UserIDText, Drone;

    /// <summary>The avatar flags and the name tags are updated on the frames whose count modulo this equals 2.</summary>
    public int interval = 5;

    // State.
    public int playernumber;
    public string playernickname = string.Empty;
    public string MyScoreUpdate = string.Empty;
    public int MyScore, numberPlayers, numberObservers;

    private NetworkObject? _networked;

    /// <summary>The local viewer's head (the headset, or the spectator's drone camera), found when the copy wakes.</summary>
    public GameObject? playerLocalHead { get; private set; }

    /// <summary>The shared score card, found when the copy wakes.</summary>
    public GameObject? MultiScoreCard { get; private set; }

    /// <summary>The shot engine's object, found when the copy wakes.</summary>
    public GameObject? HitPlane { get; private set; }

    /// <summary>The course hub's object, found when the copy wakes.</summary>
    public GameObject? NetworkManager { get; private set; }

    /// <summary>This player's running score text (the hand menu's <c>MenuScoreText</c>), found when the copy wakes.</summary>
    public GameObject? MultiMyScore { get; private set; }

    private NetworkPlayerSpawner? Hub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    private BallHit? Shot => HitPlane?.GetComponent<BallHit>();

    private bool IsOwner => _networked is { IsMine: true };

    /// <summary>The copy wakes: a player's avatar has this client announce its own name and seat, and shows or hides itself.</summary>
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponent<NetworkObject>();
        HitPlane = Context.Find("HitPlane");
        NetworkManager = Context.Find("NetworkManager");
        if (Observer == 1)
        {
            // The drone camera, or on the desktop, where the spectator's head is the camera the jet pack flies, the head.
            playerLocalHead = Context.Find("ObserverDrone") ?? Context.Find("CenterEyeAnchor");
        }
        else
        {
            playerLocalHead = Context.Find("CenterEyeAnchor");
            MultiScoreCard = Context.Find("MultiScoreCard");
            string owner = OwnerName;
            BallHit.ShowText(UserIDText, owner + " E");
            if (Hub is { } hub) hub.MyNickName = owner;
            int seat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
            playernumber = seat is >= 1 and <= 4 ? seat : 0;
            if (Hub is { } seated && playernumber != 0) seated.MyPlayerNumber = playernumber;
            playernickname = Context.Rooms.NickName;
            Send(nameof(SetPlayerNames), RemoteTarget.All, playernickname, playernumber);
            // The score page that holds it is usually closed, so hidden objects are searched too.
            MultiMyScore = Context.AllObjects().FirstOrDefault(o => o.Name == "MenuScoreText");
            StartSequence(DelayCheckPlayersOnStart(), nameof(DelayCheckPlayersOnStart));
        }
        ShowBody(!IsOwner);
    }

    /// <summary>Every frame: another player's copy shows itself and, on its phase, turns and scales its name tag for the local viewer; the owner's copy follows the headset and sends the raised avatar flags.</summary>
    protected override void OnFrame()
    {
        bool phase = FramePhase.Runs(Context.Clock.FrameCount, interval, FlagPhase);
        if (!IsOwner)
        {
            ShowBody(true);
            if (Observer == 1) return;
            // Only the head's pose streams: the name tag rides above it.
            Follow(useridparent, head, rotate: false);
            if (phase) FaceViewer();
            return;
        }
        ShowBody(false);
        if (Hub is not { } hub) return;
        if (Observer == 1)
        {
            if (TakeFlag(ref hub.IRejoined)) Send(nameof(AllowPlayToContinue), RemoteTarget.Others);
            if (TakeFlag(ref hub.PlayerDecidedToLeaveTrigger)) Send(nameof(PlayerLeftGame), RemoteTarget.Others);
            Follow(head, playerLocalHead, rotate: true);
            return;
        }
        Follow(head, playerLocalHead, rotate: true);
        Follow(useridparent, playerLocalHead, rotate: false);
        if (phase) SendAvatarFlags(hub);
    }

    private void SendAvatarFlags(NetworkPlayerSpawner hub)
    {
        if (TakeFlag(ref hub.MultiScoreUpdate))
        {
            MyScoreUpdate = BallHit.ReadText(MultiMyScore) ?? string.Empty;
            Send(nameof(onlinemultiupdatetextscore), RemoteTarget.All, MyScoreUpdate);
        }
        if (TakeFlag(ref hub.HasJustTeedOff))
        {
            Send(nameof(IncrementTeeOffTurnByOne), RemoteTarget.All);
            Send(nameof(NumberOfPeopleTeedOff), RemoteTarget.All);
            LocalCheckAllPlayersToTheirBall();
        }
        if (TakeFlag(ref hub.CheckPlayerOnTeeLeft))
        {
            Send(nameof(IncrementTeeOffTurnByOne), RemoteTarget.All);
            Send(nameof(CheckPlayersOnTee), RemoteTarget.All);
            LocalCheckAllPlayersToTheirBall();
        }
        if (TakeFlag(ref hub.IRejoined)) Send(nameof(AllowPlayToContinue), RemoteTarget.Others);
        if (TakeFlag(ref hub.PlayerDecidedToLeaveTrigger)) Send(nameof(PlayerLeftGame), RemoteTarget.Others);
        if (TakeFlag(ref hub.MultiTeeTurnUpdate) && Shot is { } shot)
            Send(nameof(MasterTeeTurn), RemoteTarget.Others, shot.GlobalCurrentHole, hub.TeeOffTurn, hub.NumberTeedOff, hub.SeatOnTee());
        if (TakeFlag(ref hub.MultiRepeatTeeOff) && Shot is { } teedOff) Send(nameof(RepeatTeeOff), RemoteTarget.All, teedOff.GlobalCurrentHole);
        if (TakeFlag(ref hub.MultiUpdatePlayersCard))
        {
            MyScore = Shot?.MyHoleScore ?? 0;
            Send(nameof(UpdateScoreCard), RemoteTarget.All, playernumber, MyScore);
        }
    }

    /// <summary>The all-teed-off test on the sender, after its own tee-off calls have run here: the next seat to the tee, or everyone to their ball.</summary>
    public void LocalCheckAllPlayersToTheirBall()
    {
        if (Hub is not { } hub) return;
        if (hub.NumberTeedOff != hub.TrackingPlayerCount)
        {
            Send(nameof(MultiSetSpawnandNextPersonToTee), RemoteTarget.All);
            return;
        }
        Send(nameof(SendAllPlayersToTheirBall), RemoteTarget.All);
        Send(nameof(ResetNumberOfPeopleTeedOff), RemoteTarget.All);
        Send(nameof(ResetTeeOffTurn), RemoteTarget.All);
    }

    /// <summary>Two seconds after the copy woke, has the players counted on every client for the spectator's panel.</summary>
    public IEnumerator<Wait> DelayCheckPlayersOnStart()
    {
        yield return Wait.Seconds(2f);
        if (Hub is { } hub && Context.Rooms.Room is { } room) hub.NumberOfPlayersInRoom = room.PlayerCount;
        Send(nameof(DroneUpdatePlayerNumber), RemoteTarget.All);
    }

    /// <summary>Writes a player's name into the seat table for seats 1 to 4; any other seat writes nothing. A name or seat that is not the sender's own in the room is refused.</summary>
    [RemoteCall]
    public void SetPlayerNames(string playernickname, int playernumber)
    {
        if (playernumber is < 1 or > 4) return;
        if (Sender is { } sender && (sender.Seat != playernumber || sender.NickName != playernickname))
        {
            Refuse(nameof(SetPlayerNames), $"\"{PlainText.Shown(playernickname, 32)}\" in seat {playernumber} is not {sender.NickName}'s name and seat in the room");
            return;
        }
        StoredKeys.PlayerName(playernumber).Set(Context.Prefs, PlainText.Shown(playernickname, NameLimit));
    }

    /// <summary>Shows the owner's name and score text on the name tag.</summary>
    [RemoteCall]
    public void onlinemultiupdatetextscore(string a)
    {
        if (!FromOwner(nameof(onlinemultiupdatetextscore))) return;
        BallHit.ShowText(UserIDText, $"{OwnerName} {PlainText.Shown(a, ScoreTextLimit)}");
    }

    /// <summary>Passes the tee to the next seat, skipping free seats 1 to 3, and moves the front-tee flag to it.</summary>
    [RemoteCall]
    public void IncrementTeeOffTurnByOne()
    {
        if (!FromOwner(nameof(IncrementTeeOffTurnByOne)) || Hub is not { } hub) return;
        hub.TeeOffTurn = hub.SkipFreeSeats(hub.TeeOffTurn + 1);
        if (hub.TeeOffTurn is >= 2 and <= 4) hub.SetFrontTee(hub.TeeOffTurn);
    }

    /// <summary>Counts the room's players and one more player teed off.</summary>
    [RemoteCall]
    public void NumberOfPeopleTeedOff()
    {
        if (!FromOwner(nameof(NumberOfPeopleTeedOff)) || Hub is not { } hub) return;
        CountPlayers(hub);
        hub.NumberTeedOff++;
        if (OwnerSeat is { } seat && Shot is { } shot) hub.CountTeeOff(shot.GlobalCurrentHole, seat);
    }

    /// <summary>
    /// The owner's tee-off on this hole, sent again after a lost connection took its first calls: counted, and the
    /// tee passed on or everyone sent to their ball, as the first calls would have; ignored by a game that counted it
    /// already, is on another hole or has another seat on the tee.
    /// </summary>
    [RemoteCall]
    public void RepeatTeeOff(int hole)
    {
        if (!FromOwner(nameof(RepeatTeeOff)) || Hub is not { } hub || Shot is not { } shot || OwnerSeat is not { } seat) return;
        if (hole != shot.GlobalCurrentHole || hub.SeatOnTee() != seat || hub.TeeOffCounted(hole, seat)) return;
        IncrementTeeOffTurnByOne();
        NumberOfPeopleTeedOff();
        if (hub.NumberTeedOff != hub.TrackingPlayerCount)
        {
            MultiSetSpawnandNextPersonToTee();
            return;
        }
        SendAllPlayersToTheirBall();
        ResetNumberOfPeopleTeedOff();
        ResetTeeOffTurn();
    }

    /// <summary>Counts the room's players after the player on the tee left.</summary>
    [RemoteCall]
    public void CheckPlayersOnTee()
    {
        if (FromOwner(nameof(CheckPlayersOnTee)) && Hub is { } hub) CountPlayers(hub);
    }

    /// <summary>Everyone to their seat's waiting place, and the seat whose turn it is to the tee.</summary>
    [RemoteCall]
    public void MultiSetSpawnandNextPersonToTee()
    {
        if (!FromOwner(nameof(MultiSetSpawnandNextPersonToTee)) || Hub is not { } hub) return;
        hub.SetPositionOnSpawn();
        hub.SendfirstPersonToTee();
    }

    /// <summary>Everybody has teed off: the front-tee flags cleared, and every player carried to their own ball.</summary>
    [RemoteCall]
    public void SendAllPlayersToTheirBall()
    {
        if (!FromOwner(nameof(SendAllPlayersToTheirBall)) || Hub is not { } hub) return;
        (hub.Player1FrontTee, hub.Player2FrontTee, hub.Player3FrontTee, hub.Player4FrontTee, hub.PlayerWasOnTee) = (0, 0, 0, 0, 0);
        Shot?.MultiAllTeedOff();
    }

    /// <summary>Nobody has teed off on the hole.</summary>
    [RemoteCall]
    public void ResetNumberOfPeopleTeedOff()
    {
        if (FromOwner(nameof(ResetNumberOfPeopleTeedOff)) && Hub is { } hub) hub.NumberTeedOff = 0;
    }

    /// <summary>The tee turn back to the first taken seat; unchanged when every seat is free.</summary>
    [RemoteCall]
    public void ResetTeeOffTurn()
    {
        if (FromOwner(nameof(ResetTeeOffTurn)) && Hub is { } hub && hub.FirstTakenSeat() is { } seat) hub.TeeOffTurn = seat;
    }

    /// <summary>
    /// The room master's tee turn on this hole, sent when a player is back: a game that missed tee-off calls while a
    /// connection was lost (its tee further back than the master's) takes the master's turn, count teed off and seat on
    /// the tee (0 once everybody has teed off) and moves its player as those calls would have; a game as far on, or
    /// further, keeps its own. The first one after this client's own return that still has this player on the tee,
    /// though this player's tee-off went out here, has the tee-off sent again. Only the master, through its own avatar,
    /// may send it, and only turns a round can have.
    /// </summary>
    [RemoteCall]
    public void MasterTeeTurn(int hole, int turn, int teedOff, int seatOnTee)
    {
        if (!FromOwner(nameof(MasterTeeTurn)) || Hub is not { } hub || Shot is not { } shot) return;
        if (Sender is { } sender && Context.Rooms.Room?.MasterActor != sender.ActorId || turn is < 1 or > 5 || teedOff is < 0 or > 4 || seatOnTee is < 0 or > 4)
        {
            Refuse(nameof(MasterTeeTurn), $"the tee turn {turn} ({teedOff} teed off, seat {seatOnTee} on the tee) is not a tee turn of the room's master");
            return;
        }
        if (hub.TakeFirstMasterTeeTurn(hole, seatOnTee))
        {
            hub.MultiRepeatTeeOff = 1;
            return;
        }
        bool behind = hole == shot.GlobalCurrentHole && hub.SeatOnTee() != 0
            && (seatOnTee == 0 || (turn, teedOff).CompareTo((hub.TeeOffTurn, hub.NumberTeedOff)) > 0);
        if (!behind) return;
        (hub.TeeOffTurn, hub.NumberTeedOff) = (turn, teedOff);
        if (seatOnTee == 0)
        {
            SendAllPlayersToTheirBall();
            return;
        }
        hub.SetFrontTee(seatOnTee);
        MultiSetSpawnandNextPersonToTee();
    }

    /// <summary>A player who dropped out is back: play goes on.</summary>
    [RemoteCall]
    public void AllowPlayToContinue()
    {
        if (!FromOwner(nameof(AllowPlayToContinue)) || Hub is not { } hub) return;
        hub.ReconnectNumber = 1;
        Shot?.PlayCanContinueAfterRejoin();
    }

    /// <summary>The avatar's owner leaves the round by the exit buttons: the leave is recorded under the owner's nickname, the only player who may announce it.</summary>
    [RemoteCall]
    public void PlayerLeftGame()
    {
        if (FromOwner(nameof(PlayerLeftGame)) && Hub is { } hub && _networked?.Owner is { } owner) hub.PlayerAnnouncedLeave(owner.NickName);
    }

    /// <summary>Shows the number of players, the spectator not among them, on the spectator's drone panel.</summary>
    [RemoteCall]
    public void DroneUpdatePlayerNumber()
    {
        if (Hub is not { } hub || Shot is not { } shot) return;
        numberPlayers = hub.NumberOfPlayersInRoom - (HasSpectator ? 1 : 0);
        shot.DroneCurrentPlayerNumber = numberPlayers;
        shot.MultiSetPlayersNumberForDrone();
    }

    /// <summary>Writes a seat's hole score into the shared score card; another seat does nothing. A seat other than the owner's own in the room, or a score that is no stroke count, is refused.</summary>
    [RemoteCall]
    public void UpdateScoreCard(int MyPlayerNumber, int MyScore)
    {
        if (!FromOwner(nameof(UpdateScoreCard)) || MyPlayerNumber is < 1 or > 4) return;
        if (Sender is { } sender && sender.Seat != MyPlayerNumber || MyScore is < 1 or > HighestHoleScore)
        {
            Refuse(nameof(UpdateScoreCard), $"a score of {MyScore} for seat {MyPlayerNumber} is not a hole score of its owner's seat");
            return;
        }
        MultiScoreCard?.GetComponent<MultiScoreCardScript>()?.UpdatePlayer(MyPlayerNumber, MyScore);
    }

    private void CountPlayers(NetworkPlayerSpawner hub)
    {
        if (Context.Rooms.Room is not { } room || Shot is not { } shot) return;
        hub.NumberOfPlayersInRoom = room.PlayerCount;
        numberPlayers = room.PlayerCount - (HasSpectator ? 1 : 0);
        shot.DroneCurrentPlayerNumber = numberPlayers;
    }

    private bool HasSpectator
    {
        get
        {
            numberObservers = Context.Rooms.Room?.Players.Any(p => p.NickName == NetWorkPlayerBallScript5.SpectatorName) == true ? 1 : 0;
            return numberObservers == 1;
        }
    }

    // The owner's seat, 1 to 4, in the room; null for the spectator.
    private int? OwnerSeat => _networked?.Owner?.Seat is { } seat and >= 1 and <= 4 ? seat : null;

    private string OwnerName => PlainText.Shown(_networked?.Owner?.NickName ?? string.Empty, NameLimit);

    // The player in the room whose call is running, or null for a call of this client's own.
    private RoomPlayer? Sender => _networked is { CallSender: not 0 } networked ? Context.Rooms.Room?.Find(networked.CallSender) : null;

    // The name tag holder turns about the vertical to face the viewer (its text is read along its forward axis, so that
    // points away from the viewer), and the tag grows with the viewer's distance.
    private void FaceViewer()
    {
        if (useridparent is null || playerLocalHead is null) return;
        // On the desktop the view may stand elsewhere than the head (behind the ball): the tag turns to and is sized for where it is drawn from.
        Vector3 holder = useridparent.Transform.Position, viewer = playerLocalHead.GetComponent<Camera>()?.ViewPosition ?? playerLocalHead.Transform.Position;
        Vector3 away = new(holder.X - viewer.X, 0f, holder.Z - viewer.Z);
        if (away.LengthSquared() > 1e-8f) useridparent.Transform.Rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.Atan2(away.X, away.Z));
        if (Canvas is not null) Canvas.Transform.LocalScale = Vector3.One * TagScale(Vector3.Distance(viewer, Canvas.Transform.Position));
    }

    /// <summary>The name tag's scale for a viewer this far away, in metres: an eighth of the distance, at least 0.6 and at most 11.</summary>
    public static float TagScale(float distance) => Math.Clamp(distance * 0.25f * 0.5f, 0.6f, 11f);

    private static void Follow(GameObject? part, GameObject? target, bool rotate)
    {
        if (part is null || target is null) return;
        part.Transform.Position = target.Transform.Position;
        if (rotate) part.Transform.Rotation = target.Transform.Rotation;
    }

    // The owner sees neither their own head and name tag nor their drone; the others see them.
    private void ShowBody(bool shown)
    {
        foreach (GameObject? part in Observer == 1 ? [Drone] : new[] { head, useridparent })
            if (part is not null)
                foreach (Visual visual in part.GetComponentsInChildren<Visual>(includeHidden: true))
                    visual.Enabled = shown;
    }

    private static bool TakeFlag(ref int flag)
    {
        if (flag != 1) return false;
        flag = 0;
        return true;
    }

    private void Send(string call, RemoteTarget target, params object[] arguments) => _networked?.Call(call, target, arguments);

    // The avatar's own calls come only from its owner; one sent through another player's avatar is refused.
    private bool FromOwner(string call)
    {
        if (_networked is not { } networked || networked.CallSender == 0 || networked.CallFromOwner) return true;
        Refuse(call, $"player #{networked.CallSender} sent it through {networked.Owner?.NickName ?? "another player"}'s avatar");
        return false;
    }

    private void Refuse(string call, string why) => Context.Log.Warning($"The avatar's call {call} was refused: {why}.");
}
