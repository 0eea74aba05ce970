using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The jet pack's small artificial gravity, on the jet-pack body: while <see cref="GravityOn"/> is 0 a force of
/// <see cref="GravityValue"/> along the body's own up axis (a newton along its down axis) pulls it every drawn frame;
/// at 1 it hovers. The spectator starts hovering, a player under the pull; a thrust clears it, the brake sets it.
/// </summary>
public sealed class HBO_Gravity : Behaviour
{
    /// <summary>1: the pull is suspended and the body hovers; 0: the pull acts.</summary>
    public int GravityOn;

    /// <summary>The pull along the body's own up axis, in newtons: −4 when made, −1 from each enabling on.</summary>
    public float GravityValue = -4f;

    protected override void OnEnabled()
    {
        GravityValue = -1f;
        GravityOn = StoredKeys.Observer.Get(Context.Prefs) == 1 ? 1 : 0;
    }

    protected override void OnFrame()
    {
        if (GravityOn != 0 || GameObject.GetComponent<RigidBody>() is not { } body) return;
        body.AddForceOverFrame(Transform.Up * GravityValue, Context.Clock.DeltaTime);
    }
}
