using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;

namespace Golf.Game.Round;

/// <summary>
/// A drop zone's trigger volume by a hazard: when the ball flies in, the strictly nearest of its drop
/// areas becomes the hub's <c>DropArea</c>, where the hazard drops the ball; a tie for nearest changes nothing.
/// </summary>
public sealed class DropZoneTrigger : Behaviour
{
    /// <summary>The drop areas <c>DropArea1</c> to <c>DropArea10</c>, in that order.</summary>
    public GameObject?[] DropAreas = new GameObject?[10];

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    private BallHit? _hub;

    // Looked up when first needed: the scene's references are wired after its holes are built.
    private BallHit? Hub => _hub ??= HitPlane?.GetComponent<BallHit>();

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || Hub is not { } hub) return;
        Vector3 entry = other.Transform.Position;
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        bool tie = false;
        foreach (GameObject? area in DropAreas)
        {
            if (area is null) continue;
            float distance = Vector3.Distance(entry, area.Transform.Position);
            if (distance < best)
            {
                best = distance;
                nearest = area;
                tie = false;
            }
            else if (distance == best) tie = true;
        }
        if (nearest is not null && !tie) hub.DropArea = nearest.Transform.Position;
    }
}
