using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Online;
using Golf.Platform.Rendering;

namespace Golf.Game.Multiplayer;

/// <summary>
/// What the two older networked balls (<see cref="NetworkPlayerBallScript"/>, <see cref="NetworkPlayerBallScript2"/>)
/// share, which the course hub does not spawn: the owner's copy mirrors the local physics ball and sends the raised
/// sound flags to the others, buffered; every copy plays another player's shot sounds 1 m from its rig's origin on the
/// side away from that ball (the putter and the tree trunk at the origin) and shows or hides the ball. Calls are taken
/// only from the ball's owner, and a second hole change for a hole already changed is ignored.
/// </summary>
public abstract class OlderNetworkBall : Behaviour
{
    /// <summary>The ball object of the template (the owner's copy hides it) and its parts.</summary>
    public GameObject? golfBall, RemoteBall, golfBallShadow, GolfBallSplashSoundPrefab;

    /// <summary>How fast the owner's copy follows the local ball (a lerp factor per second, clamped to 1).</summary>
    public float followspeed = 100f;

    // One clip per sound call.
    public AudioClip? SoundGolfBallHitGrass, SoundPutter, SoundWood, SoundIron, SoundTreeTrunk, SoundBranch, SoundWater;
    public AudioClip? SoundBallInHole, SoundBallInBunker, SoundSandWedgeHit, SoundCrowdClap, SoundCrowdCheer, SoundCrowdJustMissed;

    private protected NetworkObject? Networked { get; private set; }

    /// <summary>The local physics ball, the rig's origin, the shot engine's and the course hub's objects, found when the copy wakes.</summary>
    public GameObject? playerLGolfBall { get; private set; }
    public GameObject? LocalPlayer { get; private set; }
    public GameObject? HitPlane { get; private set; }
    public GameObject? NetworkManager { get; private set; }

    private protected NetworkPlayerSpawner? Hub => NetworkManager?.GetComponent<NetworkPlayerSpawner>();

    private protected bool IsOwner => Networked is { IsMine: true };

    /// <inheritdoc />
    protected override void OnWoken()
    {
        Networked = GameObject.GetComponent<NetworkObject>();
        playerLGolfBall = Context.Find("GolfballReal");
        LocalPlayer = Context.Find("XRParent");
        HitPlane = Context.Find("HitPlane");
        NetworkManager = Context.Find("NetworkManager");
    }

    // The owner's copy hides its ball and sets its pose toward the local ball: the follow factor is the time step times followspeed.
    private protected void FollowLocalBall(bool lerp)
    {
        if (golfBall is null || playerLGolfBall is null) return;
        golfBall.SwitchOff();
        Transform target = playerLGolfBall.Transform;
        if (lerp) MultiClubPosScript.Follow(golfBall.Transform, target, followspeed, Context.Clock.DeltaTime);
        else golfBall.Transform.SetPositionAndRotation(target.Position, target.Rotation);
    }

    // The sound flags at value 1, in their order, each cleared and sent to the others, buffered.
    private protected void SendSounds(NetworkPlayerSpawner hub)
    {
        if (hub.MultiSoundCanPlay != 1) return;
        hub.MultiSoundCanPlay = 0;
        SendIf(ref hub.MultiSoundGolfBallHitGrass, nameof(playSoundGolfBallHitGrass), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundPutter, nameof(playSoundPutter), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundWood, nameof(playSoundWood), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundIron, nameof(playSoundIron), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundTreeTrunk, nameof(playSoundTreeTrunk), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundBranch, nameof(playSoundBranch), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundWater, nameof(playSoundWater), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundBallInHole, nameof(playSoundBallInHole), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundBallInBunker, nameof(playSoundBallInBunker), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundSandWedgeHit, nameof(playSoundWedgeHit), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundCrowdClap, nameof(playSoundCrowdClap), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundCrowdCheer, nameof(playSoundCrowdCheer), RemoteTarget.OthersBuffered);
        SendIf(ref hub.MultiSoundCrowdJustMissed, nameof(playSoundCrowdJustMissed), RemoteTarget.OthersBuffered);
    }

    // A flag at 1 is cleared and its call sent; true when it was.
    private protected bool SendIf(ref int flag, string call, RemoteTarget target)
    {
        if (flag != 1) return false;
        flag = 0;
        Send(call, target);
        return true;
    }

    private protected void Send(string call, RemoteTarget target, params object[] arguments) => Networked?.Call(call, target, arguments);

    [RemoteCall] public void playSoundGolfBallHitGrass() => PlayAway(SoundGolfBallHitGrass, nameof(playSoundGolfBallHitGrass));
    [RemoteCall] public void playSoundPutter() => PlayAtOrigin(SoundPutter, nameof(playSoundPutter));
    [RemoteCall] public void playSoundWood() => PlayAway(SoundWood, nameof(playSoundWood));
    [RemoteCall] public void playSoundIron() => PlayAway(SoundIron, nameof(playSoundIron));
    [RemoteCall] public void playSoundTreeTrunk() => PlayAtOrigin(SoundTreeTrunk, nameof(playSoundTreeTrunk));
    [RemoteCall] public void playSoundBranch() => PlayAway(SoundBranch, nameof(playSoundBranch));
    [RemoteCall] public void playSoundBallInHole() => PlayAway(SoundBallInHole, nameof(playSoundBallInHole));
    [RemoteCall] public void playSoundBallInBunker() => PlayAway(SoundBallInBunker, nameof(playSoundBallInBunker));
    [RemoteCall] public void playSoundWedgeHit() => PlayAway(SoundSandWedgeHit, nameof(playSoundWedgeHit));
    [RemoteCall] public void playSoundCrowdClap() => PlayAway(SoundCrowdClap, nameof(playSoundCrowdClap));
    [RemoteCall] public void playSoundCrowdCheer() => PlayAway(SoundCrowdCheer, nameof(playSoundCrowdCheer));
    [RemoteCall] public void playSoundCrowdJustMissed() => PlayAway(SoundCrowdJustMissed, nameof(playSoundCrowdJustMissed));

    /// <summary>Another player's ball went into water: the splash, and whatever the variant adds.</summary>
    [RemoteCall]
    public void playSoundWater()
    {
        if (PlayAway(SoundWater, nameof(playSoundWater))) Splashed();
    }

    /// <summary>After the water sound: the variant's splash object, if it has one.</summary>
    private protected virtual void Splashed() { }

    /// <summary>Hides the ball's mesh and trail.</summary>
    [RemoteCall]
    public void BallRenderOff()
    {
        if (FromOwner(nameof(BallRenderOff))) ShowBall(false);
    }

    /// <summary>Shows the ball's mesh and trail.</summary>
    [RemoteCall]
    public void BallRenderOn()
    {
        if (FromOwner(nameof(BallRenderOn))) ShowBall(true);
    }

    /// <summary>The object whose mesh and trail the render calls switch.</summary>
    private protected abstract GameObject? RenderedBall { get; }

    private void ShowBall(bool shown)
    {
        if (RenderedBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = shown;
        if (RenderedBall?.GetComponent<TrailRenderer>() is { } trail) trail.Enabled = shown;
    }

    // Starts the hole change, unless this hole's change has begun already (a repeated or replayed call).
    private protected void ChangeHole(NetworkPlayerSpawner hub)
    {
        if (hub.HoleChangeRunning || hub.BallInHoleCount == 0)
        {
            Context.Log.Info($"A repeated change to the next hole, from {Networked?.Owner?.NickName}, was ignored: this hole's change has already begun.");
            return;
        }
        hub.ChangeHole(Networked?.CallSender ?? 0);
    }

    // One metre from the rig's origin, on the side away from this copy of the ball.
    private bool PlayAway(AudioClip? clip, string call)
    {
        if (!FromOwner(call)) return false;
        Vector3 origin = LocalPlayer?.Transform.Position ?? Vector3.Zero;
        Play(clip, origin - Vectors.Normalized((golfBall ?? GameObject).Transform.Position - origin));
        return true;
    }

    private void PlayAtOrigin(AudioClip? clip, string call)
    {
        if (FromOwner(call)) Play(clip, LocalPlayer?.Transform.Position ?? Vector3.Zero);
    }

    private void Play(AudioClip? clip, Vector3 point)
    {
        if (clip is not null) AudioSystem.Of(Context).PlayClipAt(clip, point);
    }

    // Only the ball's owner sends its calls; one through another player's ball is refused.
    private protected bool FromOwner(string call)
    {
        if (Networked is not { } networked || networked.CallSender == 0 || networked.CallFromOwner) return true;
        Context.Log.Warning($"The ball's call {call} was refused: player #{networked.CallSender} sent it through {networked.Owner?.NickName ?? "another player"}'s ball.");
        return false;
    }
}
