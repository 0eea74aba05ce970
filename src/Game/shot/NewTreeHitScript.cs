using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// A tree crown's trigger volume: a ball flying into it is knocked off its line and slowed, with the
/// branch sound, then the crown lets balls through for 2 s. Balls inside the launch window pass.
/// </summary>
public sealed class NewTreeHitScript : Behaviour
{
    /// <summary>1 while the crown ignores the ball after a deflection.</summary>
    public int slowdown;

    /// <summary>The speed factor of the last deflection, 0.6 to 0.8.</summary>
    public float treeimpact;

    /// <summary>The ball, found by its tag when the crown is first entered.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBallReal;

    /// <summary>The hub's object, found by name when the crown is first entered.</summary>
    public GameObject? HitPlane;

    /// <summary>The last deflected direction before normalising.</summary>
    public Vector3 NewBallDirection;

    private Vector3 _authoredScale;
    private BallHit? _hub;
    private AudioSource? _branch;

    // Found when first needed rather than at every enabling: a hole has hundreds of crowns, and a
    // search of the scene for each of them would stall the showing of the hole.
    private BallHit? Hub
    {
        get
        {
            if (_hub is not null) return _hub;
            HitPlane ??= Context.Find(ShotHub.ObjectName);
            GolfBallReal ??= Context.FindWithTag("GolfBallReal");
            return _hub = ShotHub.On(HitPlane);
        }
    }

    protected override void OnWoken() => _authoredScale = Transform.LocalScale;

    protected override void OnEnabled()
    {
        _branch = GameObject.GetComponent<AudioSource>();
        // The crown is drawn a tenth smaller than authored; taken from the authored scale so that
        // showing a hole again does not shrink its trees each time.
        Transform.LocalScale = _authoredScale * 0.9f;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub || hub.CanHitWater != 0 || slowdown != 0) return;
        if (GolfBallReal?.GetComponent<RigidBody>() is not { } ball) return;
        slowdown = 1;
        if (_branch is { IsPlaying: false })
        {
            _branch.Play();
            if (hub.OnlineMultiplayer == 1) hub.MultiSoundEffectBranch();
        }
        if (GolfBallReal.GetComponent<GolfBallHitGround>() is { } contact) contact.BackSpinCancelled = 1;

        SeededRandom random = Context.Random;
        treeimpact = random.Range(0.6f, 0.8f);
        Vector3 velocity = ball.Velocity;
        NewBallDirection = velocity + new Vector3(random.Range(1f, 3f), random.Range(1f, 3f), random.Range(1f, 3f));
        ball.Velocity = Vector3.Normalize(NewBallDirection) * velocity.Length() * treeimpact;
        StartSequence(LetThrough());
    }

    private IEnumerator<Wait> LetThrough()
    {
        yield return Wait.Seconds(2f);
        slowdown = 0;
    }
}
