using System.Numerics;
using Golf.Platform.Maths;
using Transform = Golf.Platform.Core.Transform;

namespace Golf.Game.Clubhouse;

/// <summary>The camera drone's glide home at the tour's end or on its cancel: each frame a share of 2 × frame time of the way, in place and in turn.</summary>
internal static class DroneGlide
{
    private const float Rate = 2f;

    /// <summary>Moves the drone one frame's glide towards its resting pose.</summary>
    public static void Towards(Transform drone, Vector3 position, Quaternion rotation, float frameTime)
    {
        drone.Position = Vectors.Slerp(drone.Position, position, Rate * frameTime);
        drone.Rotation = Rotations.Slerp(drone.Rotation, rotation, Rate * frameTime);
    }
}
