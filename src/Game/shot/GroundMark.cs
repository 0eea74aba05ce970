using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;

namespace Golf.Game.Shot;

/// <summary>How the ball's shadow and the club's ground marker lie on the ground and shrink as their reference rises off it.</summary>
internal static class GroundMark
{
    /// <summary>Moves the mark to the ray's hit point and tilts it, on top of its turn, so that its up axis meets the surface normal.</summary>
    public static void Lay(Transform mark, RaycastHit hit)
    {
        mark.Position = hit.Point;
        mark.Rotation = Rotations.FromToRotation(mark.Up, hit.Normal) * mark.Rotation;
    }

    /// <summary>The mark's uniform scale with its reference distance metres off it: 1 at contact, less by factor a metre.</summary>
    public static float Scale(float distance, float factor) => 1f - distance * factor;
}
