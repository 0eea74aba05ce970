using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>On a tree trunk: the thud when the ball hits it, also asked of the other players online.</summary>
public sealed class NewBallHitTreeSound : Behaviour
{
    private BallHit? _hub;
    private AudioSource? _thud;

    // Found when first needed rather than at every enabling: a hole has hundreds of trunks, and a
    // search of the scene for each of them would stall the showing of the hole.
    private BallHit? Hub => _hub ??= ShotHub.InScene(Context);

    protected override void OnEnabled() => _thud = GameObject.GetComponent<AudioSource>();

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != "GolfBallReal" || _thud is null || _thud.IsPlaying) return;
        _thud.Play();
        if (Hub is { OnlineMultiplayer: 1 } hub) hub.MultiSoundEffectTreeTrunk();
    }
}
