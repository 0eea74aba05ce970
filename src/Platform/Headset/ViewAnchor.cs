using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;

namespace Golf.Platform.Headset;

/// <summary>
/// Holds its object at a fixed place in the drawn view, as the desktop's stand-in for what a headset player
/// carries on a hand: each frame, once the view is set and before it is drawn, the object's world pose
/// becomes the point <see cref="Distance"/> metres along the main camera's ray through
/// <see cref="ViewPoint"/>, turned as the view is (its forward axis along the view's). It follows whichever
/// desktop view is drawn, and the pointer, cast from that view, meets it where it is seen.
/// </summary>
public sealed class ViewAnchor : Component
{
    /// <summary>Where the object's origin appears, as fractions of the view's width and height from its top left.</summary>
    public Vector2 ViewPoint { get; set; } = new(0.5f, 0.5f);

    /// <summary>How far in front of the camera the object stands, in metres along the view's forward axis.</summary>
    public float Distance { get; set; } = 1f;

    /// <inheritdoc />
    protected internal override void Activate() => Context.Headset.Add(this);

    /// <inheritdoc />
    protected internal override void Deactivate() => Context.Headset.Remove(this);

    /// <summary>Puts the object at its place in the view camera draws, a view of viewSize pixels.</summary>
    internal void Place(Camera camera, Vector2 viewSize)
    {
        float tan = MathF.Tan(camera.FieldOfView * Scalar.Deg2Rad / 2f);
        float aspect = camera.AspectFor(viewSize);
        var local = new Vector3((ViewPoint.X * 2f - 1f) * tan * aspect * Distance, (1f - ViewPoint.Y * 2f) * tan * Distance, Distance);
        Quaternion turn = camera.ViewRotation;
        Transform.SetPositionAndRotation(camera.ViewPosition + Rotations.Rotate(turn, local), turn);
    }
}
