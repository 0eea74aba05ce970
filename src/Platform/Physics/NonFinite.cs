using System.Numerics;
using Golf.Platform.Core;

namespace Golf.Platform.Physics;

/// <summary>
/// The guard on what callers hand the physics: a pose, velocity or push that is not a finite number (NaN or
/// infinite) would make the engine throw inside a later step, so it is refused at the call, with one error.
/// </summary>
internal static class NonFinite
{
    /// <summary>True, after logging one error naming the object and what was given, when value is not finite.</summary>
    public static bool Refused(Component owner, string what, Vector3 value)
    {
        if (IsFinite(value)) return false;
        Report(owner, what, value.ToString());
        return true;
    }

    /// <summary>True, after logging one error, when the object's world pose is not finite.</summary>
    public static bool Refused(Component owner, Transform pose)
    {
        if (IsFinite(pose)) return false;
        Report(owner, "pose", $"{pose.Position} turned {pose.Rotation}");
        return true;
    }

    /// <summary>True when the world position and rotation are finite numbers.</summary>
    public static bool IsFinite(Transform pose) => IsFinite(pose.LocalToWorld) && IsFinite(pose.Rotation);

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    private static bool IsFinite(Quaternion q) => float.IsFinite(q.X) && float.IsFinite(q.Y) && float.IsFinite(q.Z) && float.IsFinite(q.W);

    private static bool IsFinite(Matrix4x4 m) =>
        float.IsFinite(m.M11) && float.IsFinite(m.M12) && float.IsFinite(m.M13) && float.IsFinite(m.M14)
        && float.IsFinite(m.M21) && float.IsFinite(m.M22) && float.IsFinite(m.M23) && float.IsFinite(m.M24)
        && float.IsFinite(m.M31) && float.IsFinite(m.M32) && float.IsFinite(m.M33) && float.IsFinite(m.M34)
        && float.IsFinite(m.M41) && float.IsFinite(m.M42) && float.IsFinite(m.M43) && float.IsFinite(m.M44);

    private static void Report(Component owner, string what, string value) =>
        owner.Context.Log.Error($"The physics ignored a {what} of {value} given to '{owner.GameObject.Name}': it is not a finite number.");
}
