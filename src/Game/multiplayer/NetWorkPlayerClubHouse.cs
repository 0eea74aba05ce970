using System.Numerics;
using Golf.Game.Rig.View;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Sequences;
using Golf.Platform.Storage;
using Golf.Platform.Ui;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A player's clubhouse avatar, one copy on every client of the room. The owner's copy follows its player's headset
/// (hidden from the owner) and, when the hub asks for a wind, draws one and sends it to all;
/// another player's copy shows the owner's nickname turned toward this player and, on the host's client, turns the
/// hub's option flags into the calls that write the round's course, mode and pin keys on every client. Those calls
/// and the wind are taken only from the room's leader (seat 1, or the master), the wind only through the leader's own
/// avatar and within -5 to 4; anything else is dropped with a log line.
/// </summary>
public sealed class NetWorkPlayerClubHouse : Behaviour
{
    /// <summary>The winds drawn, both ends included.</summary>
    public const int LowestWind = -5, HighestWind = 4;

    private const int TagPhase = 2, WindPhase = 40;

    // The template's parts.
    public GameObject? head, useridparent, UserIDText;

    /// <summary>The name tag turns and the wind is checked on the frames whose count modulo this is 2 and 40.</summary>
    public int interval = 70;

    /// <summary>The wind last drawn.</summary>
    public int wind = 1;

    private NetworkObject? _networked;

    /// <summary>The clubhouse hub's object, found when the copy wakes.</summary>
    public GameObject? NetworkManager { get; private set; }

    /// <summary>This client's headset, found when the copy wakes.</summary>
    public GameObject? playerLocalHead { get; private set; }

    /// <summary>The fade sphere, found when the copy wakes.</summary>
    public GameObject? FadeSphere { get; private set; }

    /// <summary>The loading logo, found when the copy wakes.</summary>
    public GameObject? LoadingText { get; private set; }

    private NetworkManager3? Hub => NetworkManager?.GetComponent<NetworkManager3>();

    private bool IsOwner => _networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnWoken()
    {
        _networked = GameObject.GetComponent<NetworkObject>();
        NetworkManager = Context.Find("NetworkManager");
        playerLocalHead = Context.Find("CenterEyeAnchor");
        FadeSphere = Context.Find("FadeSphereReal");
        LoadingText = Context.Find("MultiLoadingLogo");
        if (UserIDText?.GetComponent<TextPanel>() is { } tag) tag.Text = _networked?.Owner?.NickName ?? "";
        if (!IsOwner) return;
        // The player does not see the own avatar: its head, its name tag and whatever else the model has.
        head?.SwitchOff();
        useridparent?.SwitchOff();
        foreach (Transform part in Transform.Children.ToArray()) part.GameObject.SwitchOff();
    }

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (Hub is not { } hub) return;
        long frame = Context.Clock.FrameCount;
        if (!IsOwner)
        {
            SendOptions(hub);
            if (FramePhase.Runs(frame, interval, TagPhase)) FaceTheViewer();
            return;
        }
        if (playerLocalHead is { } local)
        {
            Transform.Position = local.Transform.Position;
            if (head is not null) head.Transform.Rotation = local.Transform.Rotation;
        }
        if (FramePhase.Runs(frame, interval, WindPhase) && hub.MultiSetWind == 1)
        {
            hub.MultiSetWind = 0;
            DetermineWind();
        }
    }

    /// <summary>Draws a wind from -5 to 4 and sends it to every player, kept for those who join later.</summary>
    public void DetermineWind()
    {
        wind = Context.Random.Range(LowestWind, HighestWind + 1);
        _networked?.Call(nameof(SetMultiWind), RemoteTarget.AllBuffered, wind);
    }

    // The host's flags, in their order; each one raised is cleared and sent once, through this copy.
    private void SendOptions(NetworkManager3 hub)
    {
        if (Take(ref hub.SetGameOptionsPRO, 1)) Send(nameof(setGameModePRO));
        if (Take(ref hub.SetGameOptionsAM, 1)) Send(nameof(setGameModeAM));
        if (Take(ref hub.SetGameOptionsSEMI, 1)) Send(nameof(setGameModeSEMI));
        if (Take(ref hub.SetSpeedGolfMulti, 2)) Send(nameof(setSpeedGolfMulti));
        if (Take(ref hub.SetGameOptionsNorm, 1)) Send(nameof(setCourseRidoRivadNormal));
        if (Take(ref hub.SetGameOptionsNorm, 2)) Send(nameof(setCourseOC));
        if (Take(ref hub.SetGameOptionsNorm, 3)) Send(nameof(setCourseIL));
        if (Take(ref hub.SetGameOptionsMir, 1)) Send(nameof(setCourseRidoRivadMirrored));
        if (Take(ref hub.FadeSphereStart, 1)) _networked?.Call(nameof(FadeSphereStart), RemoteTarget.OthersBuffered);
        if (Take(ref hub.SetGameOptionsPin, 1)) Send(nameof(setGamePinLocationFront));
        if (Take(ref hub.SetGameOptionsPin, 2)) Send(nameof(setGamePinLocationMiddle));
        if (Take(ref hub.SetGameOptionsPin, 3)) Send(nameof(setGamePinLocationBack));
        if (Take(ref hub.SetGameOptionsOCM, 1)) Send(nameof(setGameOCM));
        if (Take(ref hub.SetGameOptionsILM, 1)) Send(nameof(setGameILM));
    }

    private static bool Take(ref int flag, int value)
    {
        if (flag != value) return false;
        flag = 0;
        return true;
    }

    private void Send(string method) => _networked?.Call(method, RemoteTarget.All);

    // The tag turns about the vertical to face this client's headset.
    private void FaceTheViewer()
    {
        if (useridparent is null || playerLocalHead is null) return;
        Vector3 toViewer = playerLocalHead.Transform.Position - useridparent.Transform.Position;
        toViewer.Y = 0f;
        if (toViewer.LengthSquared() < 1e-6f) return;
        useridparent.Transform.Rotation = Rotations.LookRotation(-Vector3.Normalize(toViewer));
    }

    [RemoteCall] public void setGameModePRO() => Mode(club: 1, beginner: 0, semi: 0, nameof(setGameModePRO));

    [RemoteCall] public void setGameModeAM() => Mode(club: 0, beginner: 1, semi: 0, nameof(setGameModeAM));

    [RemoteCall] public void setGameModeSEMI() => Mode(club: 0, beginner: 0, semi: 1, nameof(setGameModeSEMI));

    [RemoteCall]
    public void setSpeedGolfMulti()
    {
        if (!FromLeader(nameof(setSpeedGolfMulti))) return;
        Write((StoredKeys.SpeedGolf, 1), (StoredKeys.WasDrivingRange, 0), (StoredKeys.PracticeGreen, 0), (StoredKeys.PelkoChipChallenge, 0),
            (StoredKeys.OnlineMultiPlayer, 1), (StoredKeys.OCM, 0), (StoredKeys.LoadLastGame, 0), (StoredKeys.TournamentNoScore, 1),
            (StoredKeys.PlayHole, 0), (StoredKeys.NewInstall2, 0));
    }

    [RemoteCall] public void setCourseRidoRivadNormal() => Course(1, 1, nameof(setCourseRidoRivadNormal));

    [RemoteCall] public void setCourseOC() => Course(12, 1, nameof(setCourseOC));

    [RemoteCall] public void setCourseIL() => Course(15, 1, nameof(setCourseIL));

    [RemoteCall] public void setCourseRidoRivadMirrored() => Course(1, 2, nameof(setCourseRidoRivadMirrored));

    [RemoteCall] public void setGamePinLocationFront() => Pins(1, nameof(setGamePinLocationFront));

    [RemoteCall] public void setGamePinLocationMiddle() => Pins(2, nameof(setGamePinLocationMiddle));

    [RemoteCall] public void setGamePinLocationBack() => Pins(3, nameof(setGamePinLocationBack));

    [RemoteCall]
    public void setGameOCM()
    {
        if (FromLeader(nameof(setGameOCM))) Write((StoredKeys.OCM, 1));
    }

    [RemoteCall]
    public void setGameILM()
    {
        if (FromLeader(nameof(setGameILM))) Write((StoredKeys.ILM, 1));
    }

    /// <summary>The host started the round: this player's view fades to black with the sound off, and 3 s later the loading logo shows.</summary>
    [RemoteCall]
    public void FadeSphereStart()
    {
        if (!FromLeader(nameof(FadeSphereStart))) return;
        // The first headset generation would be set to its highest performance levels here; the desktop has none.
        FadeSphere?.GetComponent<ObjectFadeMenu>()?.FadeIn();
        AudioSystem.Of(Context).MasterVolume = 0f;
        StartSequence(LogoAfterFade(), nameof(LogoAfterFade));
    }

    [RemoteCall]
    public void SetMultiWind(int wind)
    {
        if (!FromLeader(nameof(SetMultiWind))) return;
        if (_networked is not { CallFromOwner: true } || wind is < LowestWind or > HighestWind)
        {
            Context.Log.Warning($"A wind of {wind} from player {_networked?.CallSender} through {_networked?.Owner?.NickName}'s avatar was dropped.");
            return;
        }
        StoredKeys.MultiWind.Set(Context.Prefs, wind);
    }

    private IEnumerator<Wait> LogoAfterFade()
    {
        yield return Wait.Seconds(3f);
        LoadingText?.GetComponent<ShowMultiLogo>()?.TurnOnLogo();
    }

    private void Mode(int club, int beginner, int semi, string call)
    {
        if (!FromLeader(call)) return;
        Write((StoredKeys.ClubDifficulty, club), (StoredKeys.PuttingDifficulty, club), (StoredKeys.ProModePlus, 0), (StoredKeys.SEMIPRO, semi),
            (StoredKeys.BeginnerTees, beginner), (StoredKeys.LeaderBoard, 1));
    }

    private void Pins(int position, string call)
    {
        if (FromLeader(call)) Write((StoredKeys.HolePosition, position));
    }

    // The course keys, in their order, then the store is saved.
    private void Course(int course, int order, string call)
    {
        if (!FromLeader(call)) return;
        PreferenceStore prefs = Context.Prefs;
        foreach ((IntKey key, int value) in new[]
        {
            (StoredKeys.GolfCourseChosen, course), (StoredKeys.PlayNormal, order), (StoredKeys.PuttingGreen, 0), (StoredKeys.DrivingRange, 0),
            (StoredKeys.Escape, 0), (StoredKeys.VodoZevir, 0), (StoredKeys.LoadLastGame, 0), (StoredKeys.PlayAllHoles, 1), (StoredKeys.SaveGame, 0),
            (StoredKeys.NumberOfPlayers, 1),
        })
            key.Set(prefs, value);
        foreach (StringKey key in new[] { StoredKeys.RoundTotal(1), StoredKeys.RoundTotal(2), StoredKeys.FrontNineTotal(1), StoredKeys.FrontNineTotal(2) })
            key.Set(prefs, "0");
        prefs.Save();
    }

    private void Write(params (IntKey Key, int Value)[] keys)
    {
        foreach ((IntKey key, int value) in keys) key.Set(Context.Prefs, value);
        Context.Prefs.Save();
    }

    // The round's options are the leader's to send: the player in seat 1, or the room's master.
    private bool FromLeader(string call)
    {
        RoomClient rooms = Context.Rooms;
        int sender = _networked?.CallSender ?? 0;
        if (sender == 0) return true;
        if (rooms.Room?.Find(sender) is { } player && (player.Seat == 1 || rooms.Room.MasterActor == sender)) return true;
        Context.Log.Warning($"The call {call} from player {sender}, who does not lead the room, was dropped.");
        return false;
    }
}
