using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Scenes;

/// <summary>
/// The physics of the ball in play, as the shot engine's constants expect it: a 1 kg sphere of golf-ball
/// size whose flight drag of 0.21 per second gives full-power carries of about 170 m with the driver,
/// 106 m with the 7-iron and 85 m with the pitching wedge.
/// </summary>
public static class GolfBallBody
{
    /// <summary>The ball's mass in kilograms.</summary>
    public const float Mass = 1f;

    /// <summary>The ball's radius in metres.</summary>
    public const float Radius = 0.02135f;

    /// <summary>The linear drag per second of a ball in flight (every stop of the ball leaves it at this value).</summary>
    public const float FlightDrag = 0.21f;

    /// <summary>The angular drag per second of a ball waiting on the tee (the hole set-up leaves it at this value).</summary>
    public const float RestingAngularDrag = 3f;

    /// <summary>The fastest the ball may spin, in radians per second; the game's spin pushes reach it.</summary>
    public const float MaxAngularSpeed = 2000f;

    /// <summary>The ball's own grip and bounce, averaged with each surface's.</summary>
    public static readonly PhysicsMaterial Material = new() { Friction = 0.5f, Bounciness = 0.5f };

    /// <summary>Gives ball its collider and rigid body, held still (kinematic) until the club frees it; returns the body.</summary>
    public static RigidBody AddTo(GameObject ball)
    {
        ball.Add(new SphereCollider { Radius = Radius, Material = Material });
        // Swept, so that a ball landing at 40 m/s cannot pass through the ground in a step, and never
        // asleep, so that a crawling putt keeps rolling until the game stops it.
        return ball.Add(new RigidBody
        {
            Mass = Mass,
            Drag = FlightDrag,
            AngularDrag = RestingAngularDrag,
            MaxAngularSpeed = MaxAngularSpeed,
            ContinuousCollision = true,
            CanSleep = false,
            IsKinematic = true,
        });
    }
}
