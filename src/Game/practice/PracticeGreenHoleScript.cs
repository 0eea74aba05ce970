using Golf.Game.Scenes.Kit;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;
using Golf.Platform.Sequences;

namespace Golf.Game.Practice;

/// <summary>
/// The practice cup's ball-in-cup handler: the holed ball is made a practice ball for 2.2 s (unless it was one), so
/// the shot engine brings it back to its spot; 0.2 s in it is stilled and the cup sound plays. Balls holed meanwhile get no sound.
/// </summary>
public sealed class PracticeGreenHoleScript : Behaviour
{
    /// <summary>The shot hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    /// <summary>The object with the cup sound.</summary>
    public GameObject? BallInHole;

    /// <summary>1 while a ball-in-cup sequence runs.</summary>
    public int delaysound;

    /// <summary>1 when this behaviour switched practice-ball mode on.</summary>
    public int didchange;

    /// <summary>Called by the practice cup for every ball it takes.</summary>
    public void PracticeGreenBallInHole()
    {
        if (delaysound == 1 || ShotHub.On(HitPlane) is not { } hub) return;
        delaysound = 1;
        if (hub.NewPractiseBallOn != 1)
        {
            hub.NewPractiseBallOn = 1;
            didchange = 1;
        }
        StartSequence(InCup(hub));
    }

    private IEnumerator<Wait> InCup(BallHit hub)
    {
        yield return Wait.Seconds(0.2f);
        if (GolfBall?.GetComponent<RigidBody>() is { } body)
        {
            body.Velocity = System.Numerics.Vector3.Zero;
            body.AngularVelocity = System.Numerics.Vector3.Zero;
            body.Locks = AxisLocks.None;
        }
        MenuButton.Play(BallInHole);
        yield return Wait.Seconds(2f);
        delaysound = 0;
        if (GolfBall?.GetComponent<MeshRenderer>() is { } mesh) mesh.Enabled = true;
        if (didchange == 1)
        {
            hub.NewPractiseBallOn = 0;
            didchange = 0;
        }
    }
}
