using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Sequences;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A hovering target that steers back over its spot: from 5 s after it starts, every physics step it moves at 3 m/s
/// along x and z towards where it started while more than 2 m off, then hovers. Once the ball hits it, it no longer
/// steers back.
/// </summary>
public sealed class HoverBackToSpot : Hover
{
    private const float Thrust = 3f, Slack = 2f;

    /// <summary>Where it started, where it is, and the velocity it steers with (its vertical part stays 0).</summary>
    public Vector3 OriginalSpot, CurrentSpot, thrust;

    /// <summary>1 while it does not steer: the first 5 s, and for good once hit.</summary>
    public int HasBeenHit;

    /// <inheritdoc />
    protected override void OnStarted()
    {
        OriginalSpot = Transform.Position;
        HasBeenHit = 1;
        StartSequence(HitDelay());
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (HasBeenHit == 0)
        {
            CurrentSpot = Transform.Position;
            thrust.X = Towards(CurrentSpot.X, OriginalSpot.X);
            thrust.Z = Towards(CurrentSpot.Z, OriginalSpot.Z);
            if (GameObject.GetComponent<RigidBody>() is { } body) body.Velocity = thrust;
        }
        HoverStep();
    }

    /// <inheritdoc />
    protected override void OnContactEntered(Collision collision)
    {
        if (collision.Other.Tag != HazardBall.BallTag) return;
        HasBeenHit = 1;
        Context.Log.Info("Hit");
    }

    private static float Towards(float at, float spot) => at < spot - Slack ? Thrust : at > spot + Slack ? -Thrust : 0f;

    private IEnumerator<Wait> HitDelay()
    {
        yield return Wait.Seconds(5f);
        HasBeenHit = 0;
    }
}
