using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Clubhouse.FlyOver;

/// <summary>
/// Keeps its object on a moving target after every drawn frame's other behaviours: it turns towards the target's
/// rotation by frame time × <see cref="followspeed"/> of the way (all of it at 1 or more) and stands at the target's
/// position, <see cref="zoffset"/> along the world's forward axis from it. On the camera rig's parent, it carries the
/// player along a fly-over's path.
/// </summary>
public class FollowFlyOver : Behaviour
{
    /// <summary>The share of the turn made per second of frame time.</summary>
    public float followspeed = 100f;

    /// <summary>The offset from the target along the world's forward axis, metres.</summary>
    public float zoffset;

    /// <summary>What is followed.</summary>
    public Transform? target;

    protected override void OnAfterFrame()
    {
        if (target is null) return;
        Transform.Rotation = Rotations.Slerp(Transform.Rotation, target.Rotation, Context.Clock.DeltaTime * followspeed);
        Transform.Position = target.Position + new Vector3(0f, 0f, zoffset);
    }
}
