using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>The spectator jet pack's gravity switch: its body falls while <see cref="GravityOn"/> is 1 and hovers otherwise.</summary>
public sealed class HBO_Gravity : Behaviour
{
    /// <summary>1 switches the jet pack's gravity on.</summary>
    public int GravityOn;

    protected override void OnPhysicsStep()
    {
        if (GameObject.GetComponent<RigidBody>() is { } body) body.UseGravity = GravityOn == 1;
    }
}
