using System.Numerics;
using Golf.Game.Round;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Shot;

/// <summary>
/// What the two cup triggers share: a ball that enters the cup's volume slower than the cup's limit is
/// caught (the terrain over the cup opens and the flag pole steps aside), the hole-out handler on
/// <c>RealHole</c> is told, and a restore sequence closes the cup again.
/// </summary>
public abstract class CupTrigger : Behaviour
{
    /// <summary>The ball object.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The piece of terrain that covers the cup; its collider is off while a ball drops in.</summary>
    public GameObject? HoleTerrain;

    /// <summary>The flag pole with its collider.</summary>
    public GameObject? FlagPole;

    /// <summary>The ball's speed at its last entry, metres per second.</summary>
    public float GolfBallMag2;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The cup's inner collider, shown only while a ball is being caught.</summary>
    public GameObject? HoleCollider;

    /// <summary>The object that carries the hole-out handler.</summary>
    public GameObject? RealHole;

    /// <summary>1 while the caught ball is a practice ball.</summary>
    public int PracticeBallUsed;

    /// <summary>The hub, looked up at each use: the scene's references are wired after its holes are built.</summary>
    protected BallHit? Hub => ShotHub.On(HitPlane);

    /// <summary>The ball's body.</summary>
    protected RigidBody? Ball => GolfBall?.GetComponent<RigidBody>();

    /// <summary>The hole-out handler on <see cref="RealHole"/>.</summary>
    protected GolfClapSound? HoleOut => RealHole?.GetComponent<GolfClapSound>();

    /// <summary>Entries at this speed or faster roll over the cup, metres per second.</summary>
    protected abstract float SpeedLimit { get; }

    protected override void OnStarted()
    {
        if (FlagPole is not null) FlagPole.Transform.LocalPosition = new Vector3(0f, 1.443f, 0f);
    }

    protected sealed override void OnTriggerEntered(Collider other)
    {
        if (Ball is not { } ball) return;
        GolfBallMag2 = ball.Velocity.Length();
        if (GolfBallMag2 >= SpeedLimit || other.Tag != "GolfBallReal" || Hub is not { } hub || hub.GlobalBallInHole == 1) return;
        Catch(hub, ball);
        StartSequence(Restore());
    }

    /// <summary>Catches an accepted ball and tells the hole-out handler.</summary>
    protected abstract void Catch(BallHit hub, RigidBody ball);

    /// <summary>Opens the cup: the flag pole's and the covering terrain's colliders off, the inner collider shown.</summary>
    protected void OpenCup()
    {
        SwitchCollider(FlagPole, false);
        HoleCollider?.SwitchOn();
        SwitchCollider(HoleTerrain, false);
    }

    /// <summary>Reports the catch to the hub with the ball's position.</summary>
    protected static void ReportCatch(BallHit hub, RigidBody ball)
    {
        Vector3 at = ball.Position;
        hub.MultiDetectHoleSet(at.X, at.Y, at.Z);
    }

    /// <summary>Switches the collider of an object on or off.</summary>
    protected static void SwitchCollider(GameObject? target, bool on)
    {
        if (target?.GetComponent<Collider>() is { } collider) collider.Enabled = on;
    }

    /// <summary>True when stored <c>PracticeGreen</c> is 1.</summary>
    protected bool OnPracticeGreen => StoredKeys.PracticeGreen.Get(Context.Prefs) == 1;

    private IEnumerator<Wait> Restore()
    {
        if (!OnPracticeGreen) yield return Wait.Seconds(1.5f);
        yield return Wait.Seconds(0.5f);
        SwitchCollider(HoleTerrain, true);
        // The practice green's flag pole stays passable.
        if (!OnPracticeGreen) SwitchCollider(FlagPole, true);
        yield return Wait.Seconds(PracticeBallUsed == 1 ? 0.5f : 4f);
        PracticeBallUsed = 0;
        HoleCollider?.SwitchOff();
    }
}
