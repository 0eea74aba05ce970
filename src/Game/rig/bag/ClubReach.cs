using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;

namespace Golf.Game.Rig.Bag;

/// <summary>
/// Keeps the desktop's swung club as long as the club rig it sits on: while the rig is shown, each frame
/// the virtual club's hand-to-head length becomes the rig's length at the grip's place plus how far the
/// rig now stands out from there along its own forward axis (the shaft), so a lengthened or shortened
/// club still meets the ball.
/// </summary>
public sealed class ClubReach : Behaviour
{
    /// <summary>Hand to head centre, in metres, with the rig at <see cref="Grip"/>.</summary>
    public float LengthAtGrip;

    /// <summary>The grip's place in the rig's parent, in metres, where the desktop hand holds the club.</summary>
    public Vector3 Grip;

    protected override void OnFrame()
    {
        Vector3 shaft = Rotations.Rotate(Transform.LocalRotation, Vector3.UnitZ);
        Context.Headset.Club.ClubLength = LengthAtGrip + Vector3.Dot(Transform.LocalPosition - Grip, shaft);
    }
}
