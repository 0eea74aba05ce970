using System.Numerics;
using Golf.Platform.Maths;

namespace Golf.Platform.Rendering;

/// <summary>
/// What a camera can see: the pyramid from its eye along its view, out to its far clip, in the game's frame. A box
/// wholly outside it is not drawn; the test is on the box's bounding sphere, so it never hides what is in view.
/// </summary>
internal readonly struct ViewVolume
{
    private readonly Vector3 _eye, _forward, _right, _up;
    private readonly float _far;
    // The side planes' normals in the view's frame: (cos, sin) of the half angles across and up.
    private readonly float _acrossCos, _acrossSin, _upCos, _upSin;

    /// <summary>The volume of a camera at eye turned by rotation, with a vertical field of view in degrees and a width-to-height aspect.</summary>
    public ViewVolume(Vector3 eye, Quaternion rotation, float fieldOfView, float aspect, float farClip)
    {
        _eye = eye;
        _forward = Rotations.Rotate(rotation, Vector3.UnitZ);
        _right = Rotations.Rotate(rotation, Vector3.UnitX);
        _up = Rotations.Rotate(rotation, Vector3.UnitY);
        _far = farClip;
        float upHalf = fieldOfView * Scalar.Deg2Rad / 2f;
        float acrossHalf = MathF.Atan(MathF.Tan(fieldOfView * Scalar.Deg2Rad / 2f) * aspect);
        (_upSin, _upCos) = MathF.SinCos(upHalf);
        (_acrossSin, _acrossCos) = MathF.SinCos(acrossHalf);
    }

    /// <summary>True unless the box, in the space that place maps to the world, lies wholly outside the volume.</summary>
    public bool Sees((Vector3 Min, Vector3 Max) box, in Matrix4x4 place)
    {
        // A default volume (no view set up) hides nothing.
        if (_far <= 0f) return true;
        (Vector3 centre, float radius) = Sphere(box, place);
        Vector3 to = centre - _eye;
        float z = Vector3.Dot(to, _forward), x = Vector3.Dot(to, _right), y = Vector3.Dot(to, _up);
        if (z < -radius || z - radius > _far) return false;
        if (MathF.Abs(x) * _acrossCos - z * _acrossSin > radius) return false;
        return MathF.Abs(y) * _upCos - z * _upSin <= radius;
    }

    /// <summary>The sphere round a box in the space that place maps to the world: its centre in the world and a radius that holds every corner.</summary>
    public static (Vector3 Centre, float Radius) Sphere((Vector3 Min, Vector3 Max) box, in Matrix4x4 place)
    {
        Vector3 centre = Vector3.Transform((box.Min + box.Max) / 2f, place);
        float scale = MathF.Sqrt(MathF.Max(new Vector3(place.M11, place.M12, place.M13).LengthSquared(),
            MathF.Max(new Vector3(place.M21, place.M22, place.M23).LengthSquared(), new Vector3(place.M31, place.M32, place.M33).LengthSquared())));
        return (centre, ((box.Max - box.Min) / 2f).Length() * scale);
    }
}
