using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Multiplayer;

/// <summary>
/// The jet pack's contact flag, on the object whose colliders touch the ground: a contact starting sets
/// <see cref="OnGround"/> to 0, one ending sets it to 1. The walking reads it the same way round: it walks while the
/// flag is 0, from the start and while touching, and not once a contact has ended.
/// </summary>
public sealed class HBO_DetectGround : Behaviour
{
    /// <summary>0 from the start and from a contact's start; 1 from a contact's end.</summary>
    public int OnGround;

    protected override void OnContactEntered(Collision collision) => OnGround = 0;

    protected override void OnContactExited(Collision collision) => OnGround = 1;
}
