using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// The ball's gravity switch, on the ball in play: while <see cref="MoonGravityOn"/> is 1 the engine's gravity
/// leaves the ball and the moon's pulls it down instead, at <see cref="Acceleration"/> every physics step; at 0 the
/// engine's gravity pulls it. Each showing of the ball starts it on the engine's gravity.
/// </summary>
public sealed class MoonGravity : Behaviour
{
    /// <summary>The moon's pull, m/s² downward.</summary>
    public const float Acceleration = 1.62f;

    /// <summary>1 for the moon's gravity, 0 for the engine's.</summary>
    public int MoonGravityOn;

    protected override void OnEnabled()
    {
        if (GameObject.GetComponent<RigidBody>() is { } body) body.UseGravity = true;
        MoonGravityOn = 0;
    }

    // Every physics step, not every drawn frame as the pull was first tuned: the ball then falls alike at any frame rate.
    protected override void OnPhysicsStep()
    {
        if (GameObject.GetComponent<RigidBody>() is not { } body) return;
        if (MoonGravityOn != 1)
        {
            body.UseGravity = true;
            return;
        }
        // The log says so once, when the engine's gravity goes, not at every step it stays off.
        if (body.UseGravity)
        {
            body.UseGravity = false;
            Context.Log.Info("Set to false");
        }
        body.AddForce(new Vector3(0f, -Acceleration, 0f), ForceMode.Acceleration);
    }
}
