using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Sequences;

namespace Golf.Game.Stats;

/// <summary>
/// A prop that spins every physics step once a random wait of 0.01 to 1.9 s after each time it is switched on has
/// passed (so several props do not turn in step): with <c>local</c> about its own up axis at <c>rot_speed_y</c>,
/// otherwise about the world's axes at the three speeds (degrees per second). Switching it off stops it.
/// </summary>
public sealed class RotateTrophyScript2 : Behaviour
{
    /// <summary>Turning speeds in degrees per second about x, y and z.</summary>
    public float rot_speed_x, rot_speed_y, rot_speed_z;

    /// <summary>True to spin about the prop's own up axis.</summary>
    public bool local;

    /// <summary>The wait drawn at the last switching on, in seconds.</summary>
    public float RNDTime;

    /// <summary>1 once the wait has passed.</summary>
    public int canstart;

    protected override void OnEnabled()
    {
        // A wait ended with the object would leave the spin stopped for good: each switching on waits afresh.
        canstart = 0;
        RNDTime = Context.Random.Range(0.01f, 1.9f);
        StartSequence(WaitToStart());
    }

    private IEnumerator<Wait> WaitToStart()
    {
        yield return Wait.Seconds(RNDTime);
        canstart = 1;
    }

    protected override void OnPhysicsStep()
    {
        if (canstart != 1) return;
        if (local) Transform.Rotate(Vector3.UnitY, rot_speed_y * Context.Clock.DeltaTime);
        else TrophySpin.AboutWorld(Transform, rot_speed_x, rot_speed_y, rot_speed_z, Context.Clock.DeltaTime);
    }
}
