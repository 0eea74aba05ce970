using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>A prop that spins from the start, every physics step: with <c>local</c> about its own up axis at <c>rot_speed_y</c>, otherwise about the world's axes at the three speeds (degrees per second).</summary>
public sealed class RotateTrophyScript3 : Behaviour
{
    /// <summary>Turning speeds in degrees per second about x, y and z.</summary>
    public float rot_speed_x, rot_speed_y, rot_speed_z;

    /// <summary>True to spin about the prop's own up axis.</summary>
    public bool local;

    protected override void OnPhysicsStep()
    {
        if (local) Transform.Rotate(Vector3.UnitY, rot_speed_y * Context.Clock.DeltaTime);
        else TrophySpin.AboutWorld(Transform, rot_speed_x, rot_speed_y, rot_speed_z, Context.Clock.DeltaTime);
    }
}
