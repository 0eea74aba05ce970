using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Rig;

/// <summary>A teleport and measuring arc: every frame a ray from its object along its forward axis finds the target point on the course.</summary>
public sealed class ArcTarget_T : Behaviour
{
    /// <summary>The longest ray, in metres.</summary>
    public float HitDistance = 50f;

    /// <summary>The layers the ray meets.</summary>
    public int myLayerMask = PhysicsWorld.AllLayers;

    /// <summary>Where the ray met the course this frame, or null on a miss.</summary>
    public RaycastHit? hit;

    protected override void OnFrame()
    {
        hit = Context.Physics.Raycast(Transform.Position, Transform.Forward, out RaycastHit found, HitDistance, myLayerMask, hitTriggers: false)
            ? found
            : null;
    }
}
