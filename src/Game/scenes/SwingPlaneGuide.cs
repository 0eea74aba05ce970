using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Swing;

namespace Golf.Game.Scenes;

/// <summary>
/// Lays the swing-plane guide, a disc in the aim's frame at the ball, in the full swing's plane: about the shoulder,
/// as far out as the club head swings and as steeply as the swing stands, on the golfer's side of the ball in the
/// stance in use, which it follows while shown.
/// </summary>
public sealed class SwingPlaneGuide : Behaviour
{
    private bool? _leftHanded;

    protected override void OnEnabled() => _leftHanded = null;

    protected override void OnFrame()
    {
        VirtualClub club = Context.Headset.Club;
        if (_leftHanded == club.LeftHanded) return;
        _leftHanded = club.LeftHanded;
        float reach = club.ArmLength + club.ClubLength, lie = VirtualClub.FullSwingLieDegrees, side = club.LeftHanded ? 1f : -1f;
        Transform.LocalPosition = new Vector3(side * reach * MathF.Cos(lie * Scalar.Deg2Rad), reach * MathF.Sin(lie * Scalar.Deg2Rad), 0f);
        Transform.LocalRotation = Rotations.Euler(0f, 0f, side * lie);
        Transform.LocalScale = new Vector3(reach, 1f, reach);
    }
}
