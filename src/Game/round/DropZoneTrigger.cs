using System.Numerics;
using Golf.Game.Shot;
using Golf.Platform.Core;
using Golf.Platform.Physics;
using Golf.Platform.Rendering;
using Golf.Platform.Scenes;

namespace Golf.Game.Round;

/// <summary>
/// A drop zone's trigger volume by a hazard: when the ball flies in, the strictly nearest of its drop
/// areas becomes the hub's <c>DropArea</c>, where the hazard drops the ball; a tie for nearest changes nothing.
/// </summary>
public sealed class DropZoneTrigger : Behaviour
{
    /// <summary>The drop areas <c>DropArea1</c> to <c>DropArea10</c>, in that order; a zone may leave slots empty.</summary>
    public GameObject?[] DropAreas = new GameObject?[10];

    /// <summary>The distances in metres from the last entry point to <c>DropArea1</c> to <c>DropArea10</c> (infinite for an empty slot).</summary>
    public readonly float[] dist = new float[10];

    /// <summary>The world position of the ball when it last entered the zone.</summary>
    public Vector3 entrypoint;

    /// <summary>The hub's object.</summary>
    public GameObject? HitPlane;

    /// <summary>The ball in play.</summary>
    [WiredTo("GolfballReal")] public GameObject? GolfBall;

    // Looked up at each use: the scene's references are wired after its holes are built.
    private BallHit? Hub => ShotHub.On(HitPlane);

    protected override void OnWoken()
    {
        if (GameObject.GetComponent<MeshRenderer>() is { } marker) marker.Enabled = false;
    }

    protected override void OnTriggerEntered(Collider other)
    {
        if (other.Tag != "GolfBallReal" || GolfBall is null || Hub is not { } hub) return;
        entrypoint = GolfBall.Transform.Position;
        GameObject? nearest = null;
        float best = float.PositiveInfinity;
        bool tie = false;
        for (int i = 0; i < dist.Length; i++)
        {
            if (i >= DropAreas.Length || DropAreas[i] is not { } area)
            {
                dist[i] = float.PositiveInfinity;
                continue;
            }
            dist[i] = Vector3.Distance(entrypoint, area.Transform.Position);
            if (dist[i] < best)
            {
                best = dist[i];
                nearest = area;
                tie = false;
            }
            else if (dist[i] == best) tie = true;
        }
        if (nearest is not null && !tie) hub.DropArea = nearest.Transform.Position;
    }
}
