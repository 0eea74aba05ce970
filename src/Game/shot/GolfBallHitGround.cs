using System.Numerics;
using Golf.Platform.Audio;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>
/// The ball's contact behaviour, on <c>GolfballReal</c>: sorts every contact by the other collider's tag,
/// keeps the flags the flight forces and the stop sequence read (wind, hook and slice, on the ground,
/// backspin), caps the ball's speed after a tree, bunker or flag-pole hit and plays the bounce.
/// </summary>
public sealed class GolfBallHitGround : Behaviour
{
    /// <summary>The putting aim indicator; while it is shown, the putter head's touch makes the ball dynamic.</summary>
    public GameObject? PuttingIndicator;

    /// <summary>1 lets the flight step add the wind force.</summary>
    public int AllowWind = 1;

    /// <summary>1 from a ground or pin contact until the ball leaves the ground; the stop test requires it.</summary>
    public int OnGround = 1;

    /// <summary>1 engages the speed cap <see cref="maxspeed"/>.</summary>
    public int slowdown;

    /// <summary>1 once the wind has been cut for this flight; the after-shot sequence clears it.</summary>
    public int AllowWindOnce;

    /// <summary>1 lets the flight step add hook or slice.</summary>
    public int AllowHookSlice = 1;

    /// <summary>The speed cap, metres per second.</summary>
    public float maxspeed = 14f;

    /// <summary>The ball's own body; taken from this object at start when not set.</summary>
    public RigidBody? GolfBall;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>1 when the ball's last contact forbids the backspin of the stop sequence.</summary>
    public int BackSpinCancelled;

    /// <summary>The ball's bounce sound, taken from the ball's object at start.</summary>
    public AudioSource? audioSource;

    // Looked up at each use: the scene's references are wired after its objects are built.
    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnStarted()
    {
        audioSource = GameObject.GetComponent<AudioSource>();
        GolfBall ??= GameObject.GetComponent<RigidBody>();
        if (GolfBall is not null) GolfBall.MaxAngularSpeed = 2000f;
    }

    protected override void OnPhysicsStep()
    {
        if (GolfBall is null) return;
        Vector3 velocity = GolfBall.Velocity;
        float speed = velocity.Length();
        if (speed > maxspeed && slowdown == 1) GolfBall.Velocity = velocity / speed * maxspeed;
        if (speed <= maxspeed) slowdown = 0;
    }

    protected override void OnContactEntered(Collision collision)
    {
        if (Hub is not { } hub || GolfBall is null) return;
        string tag = collision.OtherTag;
        if (tag == "GolfHeadPutter" && PuttingIndicator is { IsShown: true }) GolfBall.IsKinematic = false;

        BackSpinCancelled = 0;
        if (hub.BallOnGreen != 1 && hub.PracticeGreen != 1) BackSpinCancelled = 1;
        if (hub.GolfBallMoving != 1) return;

        if (tag is "Tree" or "Rock" or "Bunker" or "FlagPole")
        {
            BackSpinCancelled = 1;
            if (tag == "Tree")
            {
                hub.onrock = 1;
                hub.BallInBunker = 0;
            }
            else if (tag == "Rock")
            {
                PlayBounce(hub);
                hub.onrock = 1;
                hub.BallInBunker = 0;
            }
            if (tag != "Rock") slowdown = 1;
            // A rock kicks the ball on a little faster.
            else GolfBall.Velocity *= 1.05f;
            AllowWind = 0;
            AllowHookSlice = 0;
        }

        if (tag is "Ground" or "Pin")
        {
            hub.onrock = 0;
            if (hub.smallhit == 1) hub.CarryShow();
            if (hub.BallInBunker != 1) PlayBounce(hub);
            AllowWind = 0;
            OnGround = 1;
        }
    }

    protected override void OnContactExited(Collision collision)
    {
        string tag = collision.OtherTag;
        if (tag == "Rock" && OnGround == 1 && Hub is { } hub) hub.onrock = 0;
        if (tag == "Ground") OnGround = 0;
    }

    private void PlayBounce(BallHit hub)
    {
        if (audioSource is null || audioSource.IsPlaying) return;
        audioSource.Play();
        if (hub.OnlineMultiplayer == 1) hub.MultiSoundEffectGrass();
    }
}
