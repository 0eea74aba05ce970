using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The practice green's water: a ball that touches it splashes and is stilled, and the shot engine brings it back
/// to its spot as a practice ball, with no stroke. The practice-ball mode the player had is restored 3.1 s later,
/// so a drill keeps counting and free play keeps its own mode.
/// </summary>
public sealed class PracticeGreenWater : Behaviour
{
    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The ball's shadow.</summary>
    public GameObject? GolfBallShadow;

    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The copy of the ball shown in the challenge.</summary>
    public GameObject? GolfBallFake;

    /// <summary>The splash template.</summary>
    public GameObject? GolfBallSplashSoundPrefab;

    /// <summary>1 while a splash sequence runs.</summary>
    public int delaysound;

    // The mode the ball had before the splash, put back at its end.
    private int _practiseBallBefore, _sameposBefore;

    // A splash cut short by the green being hidden would otherwise leave the water deaf.
    protected override void OnEnabled() => delaysound = 0;

    protected override void OnContactEntered(Collision collision)
    {
        if (collision.OtherTag != HazardBall.BallTag || delaysound != 0 || GolfBall is null || ShotHub.On(HitPlane) is not { } hub) return;
        delaysound = 1;
        (_practiseBallBefore, _sameposBefore) = (hub.NewPractiseBallOn, hub.samepos);
        hub.NewPractiseBallOn = 1;
        hub.samepos = 1;
        HazardBall.ShowMesh(GolfBall, false);
        GolfBallFake?.SwitchOff();
        GolfBallShadow?.SwitchOff();
        if (GolfBallSplashSoundPrefab is not null)
            Context.Instantiate(GolfBallSplashSoundPrefab, GolfBall.Transform.Position, Quaternion.Identity).SwitchOn();
        if (GolfBall.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = Vector3.Zero;
            body.AngularVelocity = Vector3.Zero;
            body.Locks = AxisLocks.None;
        }
        StartSequence(Back(hub, GolfBall));
    }

    private IEnumerator<Wait> Back(BallHit hub, GameObject ball)
    {
        yield return Wait.Seconds(3f);
        HazardBall.ShowMesh(ball, true);
        GolfBallFake?.SwitchOn();
        GolfBallShadow?.SwitchOn();
        yield return Wait.Seconds(0.1f);
        delaysound = 0;
        hub.NewPractiseBallOn = _practiseBallBefore;
        hub.samepos = _sameposBefore;
    }
}
