using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Rig.Quality;

/// <summary>Makes the rigid body on its object sweep its contacts between physics steps.</summary>
public sealed class SetDynamicScript : Behaviour
{
    protected override void OnEnabled()
    {
        if (GameObject.GetComponent<RigidBody>() is { } body) body.ContinuousCollision = true;
    }
}
