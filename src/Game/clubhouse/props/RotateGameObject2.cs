using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Clubhouse.Props;

/// <summary>
/// Turns its object every physics step, in degrees per second: with <see cref="local"/> about its own forward (z)
/// axis by <see cref="rot_speed_x"/>; otherwise by (<see cref="rot_speed_x"/>, <see cref="rot_speed_y"/>,
/// <see cref="rot_speed_z"/>) about the world's axes.
/// </summary>
public sealed class RotateGameObject2 : Behaviour
{
    /// <summary>Turn about the own z axis (local mode) or the world's x axis, degrees per second.</summary>
    public float rot_speed_x;

    /// <summary>Turn about the world's y axis, degrees per second (world mode only).</summary>
    public float rot_speed_y;

    /// <summary>Turn about the world's z axis, degrees per second (world mode only).</summary>
    public float rot_speed_z;

    /// <summary>True turns about the object's own z axis only.</summary>
    public bool local;

    protected override void OnPhysicsStep()
    {
        float dt = Context.Clock.FixedDeltaTime;
        if (local) Transform.Rotate(Vector3.UnitZ, dt * rot_speed_x, Space.Self);
        else Transform.Rotate(new Vector3(rot_speed_x, rot_speed_y, rot_speed_z) * dt, Space.World);
    }
}
