using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Rendering;

namespace Golf.Game.Multiplayer;

/// <summary>
/// A player's networked ball, one copy on every client of the room. The owner's copy mirrors the local physics ball
/// (hidden from its owner, streamed to the others by its sync components) and turns the course hub's sound and ball
/// flags into remote calls; every copy runs those calls: another player's shot sounds placed 1 m toward that ball,
/// the ball and its trail shown and hidden, the sync mode, the count of holed balls and the change to the next hole.
/// A call is taken only from the ball's owner, and what it carries is checked: a seat tag or holed seat other than the
/// owner's seat in the room, and a wind outside its range, are dropped with a log line; a second hole change for a hole
/// already changed is ignored.
/// </summary>
public sealed class NetWorkPlayerBallScript5 : Behaviour
{
    /// <summary>The spectator's nickname, not counted among the players.</summary>
    public const string SpectatorName = "Spectator";

    /// <summary>The winds a hole change draws from, both ends included.</summary>
    public const int LowestWind = -5, HighestWind = 4;

    private const int FlagPhase = 20;

    // The template's parts.
    public GameObject? golfBall, RemoteBall, golfBallShadow, GolfBallSplashSoundPrefab;

    // One clip per sound call.
    public AudioClip? SoundGolfBallHitGrass, SoundPutter, SoundWoodLow, SoundWoodMedium, SoundWoodHigh, SoundDriver, SoundIronShort, SoundIronLong;
    public AudioClip? SoundTreeTrunk, SoundBranch, SoundWater, SoundBallInHole, SoundBallInBunker, SoundSandWedgeHit;
    public AudioClip? SoundCrowdClap, SoundCrowdCheerMid, SoundCrowdCheerMax, SoundCrowdJustMissed;

    /// <summary>The ball flags are tested on the frames whose count modulo this equals 20.</summary>
    public int intervalCheck1 = 35;

    /// <summary>The wind last drawn by this copy's next-hole check.</summary>
    public int wind = 1;

    /// <summary>The water landing point last sent.</summary>
    public Vector3 SplashPos;

    /// <summary>1 when the room holds a player named "Spectator".</summary>
    public int numberObservers;

    private NetworkObject? _networked;

    /// <summary>The seat tags a ball may carry, for seats 1 to 4.</summary>
    public static IList<string> SeatTags { get; } = Array.AsReadOnly(new[] { "P1Ball", "P2Ball", "P3Ball", "P4Ball" });

    /// <summary>The local physics ball, found when the copy wakes.</summary>
    public GameObject? playerLGolfBall { get; private set; }

    /// <summary>The local player rig's origin, found when the copy wakes.</summary>
    public GameObject? LocalPlayer { get; private set; }

    /// <summary>The local listener's head, found when the copy wakes.</summary>
    public GameObject? playerLHead { get; private set; }

    /// <summary>The shot engine's object, found when the copy wakes.</summary>
    public GameObject? HitPlane { get; private set; }

    /// <summary>The course hub's object, found when the copy wakes.</summary>
    public GameObject? NetworkManager { get; private set; }

    private NetworkPlayerSpawner? Hub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    private bool IsOwner => _networked is { IsMine: true };

    /// <summary>The copy wakes: another player's copy shows itself; the owner's hides, tags itself by its seat and has the players counted.</summary>
    protected override void OnWoken()
    {
        playerLGolfBall = Context.Find("GolfballReal");
        LocalPlayer = Context.Find("XRParent");
        HitPlane = Context.Find("HitPlane");
        NetworkManager = Context.Find("NetworkManager");
        playerLHead = Context.Find("CenterEyeAnchor");
        _networked = GameObject.GetComponent<NetworkObject>();
        if (!IsOwner)
        {
            ShowBody(true);
            return;
        }
        ShowBody(false);
        TagBySeat();
        Send(nameof(CheckStartNumberOfPlayers), RemoteTarget.All);
    }

    /// <summary>The owner's copy, every frame: stays hidden, sends the raised sound flags, on its phase the ball flags, and takes the local ball's pose.</summary>
    protected override void OnFrame()
    {
        if (!IsOwner || Hub is not { } hub) return;
        ShowBody(false);
        SendSounds(hub);
        if (FramePhase.Runs(Context.Clock.FrameCount, intervalCheck1, FlagPhase)) SendBallFlags(hub);
        if (golfBall is not null && playerLGolfBall is not null)
            golfBall.Transform.SetPositionAndRotation(playerLGolfBall.Transform.Position, playerLGolfBall.Transform.Rotation);
    }

    private void SendSounds(NetworkPlayerSpawner hub)
    {
        if (hub.MultiSoundCanPlay != 1) return;
        hub.MultiSoundCanPlay = 0;
        SendIf(ref hub.MultiSoundGolfBallHitGrass, 1, nameof(playSoundGolfBallHitGrass));
        SendIf(ref hub.MultiSoundPutter, 1, nameof(playSoundPutter));
        SendIf(ref hub.MultiSoundWood, 1, nameof(playSoundWoodLow));
        SendIf(ref hub.MultiSoundWood, 2, nameof(playSoundWoodMedium));
        SendIf(ref hub.MultiSoundWood, 3, nameof(playSoundWoodHigh));
        SendIf(ref hub.MultiSoundDriver, 1, nameof(playSoundDriver));
        SendIf(ref hub.MultiSoundIron, 1, nameof(playSoundIronShort));
        SendIf(ref hub.MultiSoundIron, 2, nameof(playSoundIronLong));
        SendIf(ref hub.MultiSoundTreeTrunk, 1, nameof(playSoundTreeTrunk));
        SendIf(ref hub.MultiSoundBranch, 1, nameof(playSoundBranch));
        if (hub.MultiSoundWater == 1)
        {
            hub.MultiSoundWater = 0;
            SplashPos = hub.SplashPos;
            Send(nameof(playSoundWater), RemoteTarget.Others, SplashPos);
        }
        SendIf(ref hub.MultiSoundBallInHole, 1, nameof(playSoundBallInHole));
        SendIf(ref hub.MultiSoundBallInBunker, 1, nameof(playSoundBallInBunker));
        SendIf(ref hub.MultiSoundSandWedgeHit, 1, nameof(playSoundWedgeHit));
        SendIf(ref hub.MultiSoundCrowdClap, 1, nameof(playSoundCrowdClap));
        SendIf(ref hub.MultiSoundCrowdCheer, 1, nameof(playSoundCrowdCheerMid));
        SendIf(ref hub.MultiSoundCrowdCheer, 2, nameof(playSoundCrowdCheerMax));
        if (hub.MultiSoundCrowdJustMissed == 1) hub.MultiSoundCrowdJustMissed = 0;
    }

    private void SendBallFlags(NetworkPlayerSpawner hub)
    {
        SendIf(ref hub.MultiBallOff, 1, nameof(BallRenderOff), RemoteTarget.All);
        SendIf(ref hub.MultiBallOn, 1, nameof(BallRenderOn));
        if (hub.MultiNextHole == 1)
        {
            hub.MultiNextHole = 0;
            Send(nameof(incrementBallInHoleCount), RemoteTarget.All, hub.MyPlayerNumber);
            StartSequence(CheckNextHole(), nameof(CheckNextHole));
        }
        SendIf(ref hub.GolfBallTrailOn, 1, nameof(BallTrailOn));
        SendIf(ref hub.GolfBallTrailOff, 1, nameof(BallTrailOff), RemoteTarget.All);
        SendIf(ref hub.GolfBallOnGreen, 1, nameof(BallSlowSync), RemoteTarget.All);
        SendIf(ref hub.GolfBallOffGreen, 1, nameof(BallFastSync), RemoteTarget.All);
        if (hub.MultiCHeckBallAfterPlayerLeft == 1)
        {
            hub.MultiCHeckBallAfterPlayerLeft = 0;
            Send(nameof(checkBallInHoleCount), RemoteTarget.All);
            StartSequence(CheckNextHole(), nameof(CheckNextHole));
        }
        SendIf(ref hub.ResetTrackingCount, 1, nameof(CheckStartNumberOfPlayers), RemoteTarget.All);
        if (hub.SetBallTag == 1)
        {
            hub.SetBallTag = 0;
            TagBySeat();
        }
    }

    // A flag at this value is cleared and its call sent (to the others unless another target is given).
    private void SendIf(ref int flag, int value, string call, RemoteTarget target = RemoteTarget.Others)
    {
        if (flag != value) return;
        flag = 0;
        Send(call, target);
    }

    private void Send(string call, RemoteTarget target, params object[] arguments) => _networked?.Call(call, target, arguments);

    // For seats 1 to 4 the ball takes the seat's tag here and on every copy, now and for later joiners.
    private void TagBySeat()
    {
        int seat = StoredKeys.MultiSpawnPoint.Get(Context.Prefs);
        if (seat is < 1 or > 4) return;
        GameObject.Tag = SeatTags[seat - 1];
        Send(nameof(BallTagger), RemoteTarget.AllBuffered, GameObject.Tag);
    }

    /// <summary>The next-hole check, a second after this player's holed ball (or a departed player's) was counted: when every ball is holed, the next hole starts everywhere with a new wind.</summary>
    public IEnumerator<Platform.Sequences.Wait> CheckNextHole()
    {
        yield return Platform.Sequences.Wait.Seconds(1f);
        if (Hub is not { } hub || hub.BallInHoleCount != hub.TrackingPlayerCount) yield break;
        wind = Context.Random.Range(LowestWind, HighestWind + 1);
        Send(nameof(GoToNextHole), RemoteTarget.All, wind);
    }

    /// <summary>Tags this copy with its owner's seat tag, P1Ball to P4Ball; any other text is refused.</summary>
    [RemoteCall]
    public void BallTagger(string tag)
    {
        if (!FromOwner(nameof(BallTagger))) return;
        if (!SeatTags.Contains(tag) || !IsOwnersSeat(SeatTags.IndexOf(tag) + 1))
        {
            Refuse(nameof(BallTagger), $"the tag \"{Shown(tag)}\" is not the ball tag of its owner's seat");
            return;
        }
        GameObject.Tag = tag;
    }

    /// <summary>Counts the players taking part: the room's players, the spectator not among them.</summary>
    [RemoteCall]
    public void CheckStartNumberOfPlayers()
    {
        if (!FromOwner(nameof(CheckStartNumberOfPlayers)) || Context.Rooms.Room is not { } room || Hub is not { } hub) return;
        numberObservers = room.Players.Any(p => p.NickName == SpectatorName) ? 1 : 0;
        hub.TrackingPlayerCount = room.PlayerCount - numberObservers;
    }

    [RemoteCall] public void playSoundGolfBallHitGrass() => PlayTowardBall(SoundGolfBallHitGrass, nameof(playSoundGolfBallHitGrass));

    [RemoteCall] public void playSoundPutter() => PlayAtHead(SoundPutter, nameof(playSoundPutter));

    [RemoteCall] public void playSoundWoodLow() => PlayTowardBall(SoundWoodLow, nameof(playSoundWoodLow));

    [RemoteCall] public void playSoundWoodMedium() => PlayTowardBall(SoundWoodMedium, nameof(playSoundWoodMedium));

    [RemoteCall] public void playSoundWoodHigh() => PlayTowardBall(SoundWoodHigh, nameof(playSoundWoodHigh));

    [RemoteCall] public void playSoundDriver() => PlayTowardBall(SoundDriver, nameof(playSoundDriver));

    [RemoteCall] public void playSoundIronShort() => PlayTowardBall(SoundIronShort, nameof(playSoundIronShort));

    [RemoteCall] public void playSoundIronLong() => PlayTowardBall(SoundIronLong, nameof(playSoundIronLong));

    [RemoteCall] public void playSoundTreeTrunk() => PlayAtHead(SoundTreeTrunk, nameof(playSoundTreeTrunk));

    [RemoteCall] public void playSoundBranch() => PlayTowardBall(SoundBranch, nameof(playSoundBranch));

    /// <summary>Another player's ball went into water: the splash toward that ball, and the splash object at the landing point.</summary>
    [RemoteCall]
    public void playSoundWater(Vector3 splashPos)
    {
        if (!PlayTowardBall(SoundWater, nameof(playSoundWater)) || GolfBallSplashSoundPrefab is null) return;
        Context.Instantiate(GolfBallSplashSoundPrefab, splashPos, Quaternion.Identity).SwitchOn();
    }

    [RemoteCall] public void playSoundBallInHole() => PlayTowardBall(SoundBallInHole, nameof(playSoundBallInHole));

    /// <summary>Another player's ball went into a bunker: the sand 1 m from the rig's origin, in the direction from the head to that ball.</summary>
    [RemoteCall]
    public void playSoundBallInBunker()
    {
        if (FromOwner(nameof(playSoundBallInBunker)) && LocalPlayer is not null) Play(SoundBallInBunker, LocalPlayer.Transform.Position + TowardBall());
    }

    [RemoteCall] public void playSoundWedgeHit() => PlayTowardBall(SoundSandWedgeHit, nameof(playSoundWedgeHit));

    [RemoteCall] public void playSoundCrowdClap() => PlayTowardBall(SoundCrowdClap, nameof(playSoundCrowdClap));

    [RemoteCall] public void playSoundCrowdCheerMid() => PlayTowardBall(SoundCrowdCheerMid, nameof(playSoundCrowdCheerMid));

    [RemoteCall] public void playSoundCrowdCheerMax() => PlayTowardBall(SoundCrowdCheerMax, nameof(playSoundCrowdCheerMax));

    /// <summary>The crowd's sigh at a near miss toward the ball; the owner never sends it.</summary>
    [RemoteCall] public void playSoundCrowdJustMissed() => PlayTowardBall(SoundCrowdJustMissed, nameof(playSoundCrowdJustMissed));

    /// <summary>Hides the ball, its trail and its shadow.</summary>
    [RemoteCall]
    public void BallRenderOff()
    {
        if (FromOwner(nameof(BallRenderOff))) ShowBody(false);
    }

    /// <summary>Shows the ball, its trail and its shadow.</summary>
    [RemoteCall]
    public void BallRenderOn()
    {
        if (FromOwner(nameof(BallRenderOn))) ShowBody(true);
    }

    /// <summary>Counts a holed ball, and marks its seat, once a hole; a seat outside 1 to 4 or not the owner's is refused.</summary>
    [RemoteCall]
    public void incrementBallInHoleCount(int playersnumber)
    {
        if (!FromOwner(nameof(incrementBallInHoleCount)) || Hub is not { } hub) return;
        if (playersnumber is < 1 or > 4 || !IsOwnersSeat(playersnumber))
        {
            Refuse(nameof(incrementBallInHoleCount), $"seat {playersnumber} is not its owner's seat");
            return;
        }
        // A ball counted already is announced again after a lost connection: counted once.
        if (hub.BallInHole(playersnumber) == 1) return;
        hub.BallInHoleCount++;
        hub.SetBallInHole(playersnumber, 1);
    }

    /// <summary>Shows the trail.</summary>
    [RemoteCall]
    public void BallTrailOn()
    {
        if (FromOwner(nameof(BallTrailOn)) && Trail is { } trail) trail.Enabled = true;
    }

    /// <summary>Clears the trail and hides it.</summary>
    [RemoteCall]
    public void BallTrailOff()
    {
        if (!FromOwner(nameof(BallTrailOff)) || Trail is not { } trail) return;
        trail.Clear();
        trail.Enabled = false;
    }

    /// <summary>On the green: the smooth transform sync follows the ball (the fast one keeps its state).</summary>
    [RemoteCall]
    public void BallSlowSync()
    {
        if (FromOwner(nameof(BallSlowSync)) && golfBall?.GetComponent<PoseSync>() is { } smooth) smooth.Enabled = true;
    }

    /// <summary>Off the green: the fast sync follows the ball and the smooth one stops.</summary>
    [RemoteCall]
    public void BallFastSync()
    {
        if (!FromOwner(nameof(BallFastSync))) return;
        if (golfBall?.GetComponent<MultiCustomSyncZephScript>() is { } fast) fast.Enabled = true;
        if (golfBall?.GetComponent<PoseSync>() is { } smooth) smooth.Enabled = false;
    }

    /// <summary>Takes every departed player's holed ball off the count, then clears the departed seats.</summary>
    [RemoteCall]
    public void checkBallInHoleCount()
    {
        if (!FromOwner(nameof(checkBallInHoleCount)) || Hub is not { } hub) return;
        for (int seat = 1; seat <= 4; seat++)
        {
            if (hub.LeftRoom(seat) != 1 || hub.BallInHole(seat) != 1) continue;
            hub.BallInHoleCount--;
            hub.SetBallInHole(seat, 0);
        }
        (hub.MultiPlayer1LeftRoom, hub.MultiPlayer2LeftRoom, hub.MultiPlayer3LeftRoom, hub.MultiPlayer4LeftRoom) = (0, 0, 0, 0);
    }

    /// <summary>
    /// Every ball is holed: stores the wind of the next hole and starts the hole change on the shot engine. A second call
    /// while the change runs, or once it has set the next hole up (nothing holed on it yet), is the same change sent by
    /// another player and is ignored (but for its wind, see below); a wind outside -5 to 4 is refused.
    /// </summary>
    [RemoteCall]
    public void GoToNextHole(int wind)
    {
        if (!FromOwner(nameof(GoToNextHole)) || Hub is not { } hub) return;
        if (wind is < LowestWind or > HighestWind)
        {
            Refuse(nameof(GoToNextHole), $"the wind {wind} is outside {LowestWind} to {HighestWind}");
            return;
        }
        int sender = _networked?.CallSender ?? 0;
        if (hub.HoleChangeRunning || hub.BallInHoleCount == 0)
        {
            // Two players' checks found the hole complete at once: until the change sets the next hole up (and the count
            // goes back to 0), every client takes the wind of the lower player number, so that all play it alike.
            if (hub.HoleChangeRunning && hub.BallInHoleCount != 0 && sender != 0 && sender < hub.HoleChangeSender)
            {
                StoredKeys.MultiWind.Set(Context.Prefs, wind);
                hub.HoleChangeSender = sender;
            }
            Context.Log.Info($"A second change to the next hole, from {_networked?.Owner?.NickName}, was ignored: this hole's change has already begun.");
            return;
        }
        StoredKeys.MultiWind.Set(Context.Prefs, wind);
        hub.ChangeHole(sender);
    }

    private TrailRenderer? Trail => RemoteBall?.GetComponent<TrailRenderer>();

    // The ball's look: its mesh and trail, and its shadow.
    private void ShowBody(bool shown)
    {
        if (RemoteBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
        if (Trail is { } trail) trail.Enabled = shown;
        golfBallShadow?.Switch(shown);
    }

    // One metre from the listener's head toward this copy of the ball (the head itself when the ball is there).
    private Vector3 TowardBall()
    {
        Vector3 head = playerLHead?.Transform.Position ?? Vector3.Zero;
        Vector3 ball = (golfBall ?? GameObject).Transform.Position;
        return Vectors.Normalized(ball - head);
    }

    private bool PlayTowardBall(AudioClip? clip, string call)
    {
        if (!FromOwner(call)) return false;
        Play(clip, (playerLHead?.Transform.Position ?? Vector3.Zero) + TowardBall());
        return true;
    }

    private void PlayAtHead(AudioClip? clip, string call)
    {
        if (FromOwner(call)) Play(clip, playerLHead?.Transform.Position ?? Vector3.Zero);
    }

    private void Play(AudioClip? clip, Vector3 point)
    {
        if (clip is not null) AudioSystem.Of(Context).PlayClipAt(clip, point);
    }

    // A call from the room names, in its seat tag or holed seat, the seat the room gave the ball's owner.
    private bool IsOwnersSeat(int seat) => _networked is not { CallSender: not 0 } networked || networked.Owner?.Seat == seat;

    // Only the ball's owner sends its calls; one through another player's ball is refused.
    private bool FromOwner(string call)
    {
        if (_networked is not { } networked || networked.CallSender == 0 || networked.CallFromOwner) return true;
        Refuse(call, $"player #{networked.CallSender} sent it through {networked.Owner?.NickName ?? "another player"}'s ball");
        return false;
    }

    private void Refuse(string call, string why) => Context.Log.Warning($"The ball's call {call} was refused: {why}.");

    // A peer's text as a log line shows it: short, and without control characters.
    private static string Shown(string text) => PlainText.Shown(text, 32);
}
