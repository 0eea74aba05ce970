using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Rendering;
using Golf.Platform.Ui;

namespace Golf.Game.Round;

/// <summary>
/// The desktop's way of holding the slope reader over the green: while the reader is shown it hangs
/// level, a little above the spot of green under the pointer, so its downward ray reads that spot.
/// Off the greens it stays where it was. It keeps the viewer object where the view is drawn from, so
/// that the reader's texts face the desktop's view and it grows with that view's distance.
/// </summary>
public sealed class GreenReadPointer : Behaviour
{
    /// <summary>How high above the green the reader hangs, in metres.</summary>
    public float Height = 1f;

    /// <summary>The object kept at the main camera's drawn position (scene data; the reader's player).</summary>
    public GameObject? Viewer;

    /// <summary>Hangs the reader over the pointed spot at once, so its first reading is of that spot.</summary>
    protected override void OnEnabled() => Follow();

    /// <summary>Runs before the reader's own frame work (it comes first on the reader's object).</summary>
    protected override void OnFrame() => Follow();

    private void Follow()
    {
        if (Viewer is not null && RenderWorld.Of(Context).MainCamera is { } camera) Viewer.Transform.Position = camera.ViewPosition;
        if (GameObject.GetComponent<GreenSlopeDetectorScript>() is not { } reader || Pointer.Of(Context).Ray is not { } ray) return;
        if (Context.Physics.Raycast(ray.Origin, ray.Direction, out var hit, Pointer.Reach, reader.Mask, hitTriggers: false))
            Transform.SetPositionAndRotation(hit.Point + Vectors.Up * Height, Quaternion.Identity);
    }
}
