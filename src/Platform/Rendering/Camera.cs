using System.Numerics;

namespace Golf.Platform.Rendering;

/// <summary>
/// A view into the scene from its object's pose, looking along the object's forward axis (+z) with
/// its up axis up. The main camera draws the window; a camera with a target texture draws into it
/// instead, for a panel to show.
/// </summary>
public sealed class Camera : Visual
{
    /// <summary>Vertical field of view in degrees.</summary>
    public float FieldOfView { get; set; } = 60f;

    /// <summary>Nearest drawn distance in metres.</summary>
    public float NearClip { get; set; } = 0.05f;

    /// <summary>Farthest drawn distance in metres.</summary>
    public float FarClip { get; set; } = 2000f;

    /// <summary>True for a camera that may draw the window; the first active one without a target wins.</summary>
    public bool IsMain { get; set; } = true;

    /// <summary>A camera surface (<see cref="Texture.CameraTarget"/>) to draw into instead of the window, or null.</summary>
    public Texture? Target { get; set; }

    /// <summary>The panel that shows this camera's surface, or null: while that panel is hidden the camera does not draw, so a screen out of sight costs nothing.</summary>
    public Ui.ImagePanel? Screen { get; set; }

    /// <summary>A plain colour to clear to instead of the sky, or null for the sky.</summary>
    public Colour? Background { get; set; }

    /// <summary>
    /// A world pose to draw from instead of the object's own, or null. The desktop's view choices set it
    /// (a view from behind the ball, a look after the ball in flight) without moving the object, so the
    /// head pose the game reads stays where the player stands.
    /// </summary>
    public (Vector3 Position, Quaternion Rotation)? ViewOverride { get; set; }

    /// <summary>Where the camera draws from, in world space.</summary>
    public Vector3 ViewPosition => ViewOverride?.Position ?? Transform.Position;

    /// <summary>Which way the camera draws, in world space.</summary>
    public Quaternion ViewRotation => ViewOverride?.Rotation ?? Transform.Rotation;

    /// <summary>Width over height of what this camera draws, for a view of viewSize pixels when it draws the window.</summary>
    public float AspectFor(Vector2 viewSize) => Target is { } target ? target.Width / (float)target.Height : viewSize.X / MathF.Max(1f, viewSize.Y);

    /// <summary>
    /// The world-space ray from the camera through a pixel of a view of viewSize pixels (origin at the
    /// top left, y down): its origin on the near plane, its direction of unit length.
    /// </summary>
    public (Vector3 Origin, Vector3 Direction) ScreenPointToRay(Vector2 pixel, Vector2 viewSize)
    {
        float tan = MathF.Tan(FieldOfView * Maths.Scalar.Deg2Rad / 2f);
        float aspect = AspectFor(viewSize);
        float x = (pixel.X / viewSize.X * 2f - 1f) * tan * aspect;
        float y = (1f - pixel.Y / viewSize.Y * 2f) * tan;
        Vector3 local = Vector3.Normalize(new Vector3(x, y, 1f));
        Vector3 direction = Maths.Rotations.Rotate(ViewRotation, local);
        return (ViewPosition + direction * (NearClip / local.Z), direction);
    }

    /// <summary>Where a world point appears in a view of viewSize pixels (origin top left, y down), and its depth in metres along the view; depth ≤ 0 lies behind the camera.</summary>
    public (Vector2 Pixel, float Depth) WorldToScreenPoint(Vector3 point, Vector2 viewSize)
    {
        Vector3 local = Maths.Rotations.Rotate(Quaternion.Inverse(ViewRotation), point - ViewPosition);
        if (local.Z <= 1e-6f) return (new Vector2(float.NaN, float.NaN), local.Z);
        float tan = MathF.Tan(FieldOfView * Maths.Scalar.Deg2Rad / 2f);
        float aspect = AspectFor(viewSize);
        float x = local.X / (local.Z * tan * aspect), y = local.Y / (local.Z * tan);
        return (new Vector2((x + 1f) / 2f * viewSize.X, (1f - y) / 2f * viewSize.Y), local.Z);
    }
}
