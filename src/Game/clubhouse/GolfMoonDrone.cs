using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Clubhouse;

/// <summary>
/// A drone that hovers over the moon, on its own rigid body, every physics step by its height in its parent: below
/// <see cref="droneheight"/> it is pushed up at 10 m/s²; pushed below 18 m it stops dead and climbs at a further 20 m/s².
/// </summary>
public sealed class GolfMoonDrone : Behaviour
{
    private const float Floor = 18f, Lift = 10f, Climb = 20f;

    /// <summary>The height it hovers at, metres in its parent.</summary>
    public float droneheight = 25f;

    protected override void OnPhysicsStep()
    {
        if (GameObject.GetComponent<RigidBody>() is not { } body) return;
        float y = Transform.LocalPosition.Y;
        if (y < droneheight) body.AddForce(new Vector3(0f, Lift, 0f), ForceMode.Acceleration);
        if (y >= Floor) return;
        body.Velocity = body.AngularVelocity = Vector3.Zero;
        body.AddForce(new Vector3(0f, Climb, 0f), ForceMode.Acceleration);
    }
}
