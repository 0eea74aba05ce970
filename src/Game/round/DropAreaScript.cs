using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Maths;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Sequences;

namespace Golf.Game.Round;

/// <summary>
/// One drop area of a drop zone, a trigger volume with a marker mesh that is never drawn: it settles onto the ground
/// a little after it is shown, and shows its sign while a ball put back after a penalty lies in it.
/// </summary>
public sealed class DropAreaScript : Behaviour
{
    // How far the ground is looked for, metres.
    private const float Reach = 900f;

    /// <summary>The layers of the ground.</summary>
    public int Mask;

    /// <summary>The drop area's sign.</summary>
    public GameObject? ZoneSprite;

    /// <summary>The object that carries the hub.</summary>
    public GameObject? HitPlane;

    // Looked up at each use: the scene's references are wired after its holes are built.
    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnWoken()
    {
        if (GameObject.GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
    }

    protected override void OnEnabled() => StartSequence(Settle());

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag == "GolfBallReal" && Hub is { OutOfBounds: 1 }) ZoneSprite?.SwitchOn();
    }

    protected override void OnTriggerExited(Collider other)
    {
        if (other.Tag == "GolfBallReal") ZoneSprite?.SwitchOff();
    }

    private IEnumerator<Wait> Settle()
    {
        yield return Wait.Seconds(Context.Random.Range(2f, 3f));
        // The ground is looked for above the area first, as an area authored under it rises onto it; the course's
        // ground answers rays from above only, so an area authored on it settles onto it from above.
        PhysicsWorld physics = Context.Physics;
        if (!physics.Raycast(Transform.Position, Transform.Up, out RaycastHit hit, Reach, Mask, hitTriggers: false)
            && !physics.Raycast(Transform.Position, -Transform.Up, out hit, Reach, Mask, hitTriggers: false)) yield break;
        Transform.Position = hit.Point;
        Transform.Rotation = Rotations.FromToRotation(System.Numerics.Vector3.UnitY, hit.Normal);
    }
}
