using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Game.Stats;

/// <summary>The turn the spinning props share when they do not spin about their own axis.</summary>
internal static class TrophySpin
{
    /// <summary>Turns transform about the world's x, y and z axes by the speeds (degrees per second) over dt seconds.</summary>
    public static void AboutWorld(Transform transform, float x, float y, float z, float dt) =>
        transform.Rotate(new Vector3(x, y, z) * dt, Space.World);
}
