using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// Turns its object every physics step, in degrees per second in both modes: with <see cref="local"/> about its own
/// up axis by <see cref="rot_speed_y"/>; otherwise by (<see cref="rot_speed_x"/>, <see cref="rot_speed_y"/>,
/// <see cref="rot_speed_z"/>) about the world's axes.
/// </summary>
public sealed class RotateGameObject : Behaviour
{
    /// <summary>Turn about the world's x axis, degrees per second (world mode only).</summary>
    public float rot_speed_x;

    /// <summary>Turn about the up axis, degrees per second.</summary>
    public float rot_speed_y;

    /// <summary>Turn about the world's z axis, degrees per second (world mode only).</summary>
    public float rot_speed_z;

    /// <summary>True turns about the object's own up axis only.</summary>
    public bool local;

    // Degrees in the local mode too: that mode once took its speed as radians, which the scenes' speeds never meant.
    protected override void OnPhysicsStep()
    {
        float dt = Context.Clock.FixedDeltaTime;
        if (local) Transform.Rotate(Vector3.UnitY, dt * rot_speed_y, Space.Self);
        else Transform.Rotate(new Vector3(rot_speed_x, rot_speed_y, rot_speed_z) * dt, Space.World);
    }
}
