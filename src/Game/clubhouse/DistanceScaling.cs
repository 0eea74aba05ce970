using System.Numerics;
using Golf.Platform.Core;
using Golf.Platform.Rendering;

namespace Golf.Game.Clubhouse;

/// <summary>
/// Widens a line the farther it is from this object (the player's eyes): beyond <see cref="minDistance"/> its width
/// factor grows by <see cref="scalingAmount"/> for every <see cref="maxDistance"/> metres, on top of the factor it started with.
/// </summary>
public sealed class DistanceScaling : Behaviour
{
    /// <summary>The line (or mesh) whose material's "_LineSize" is written.</summary>
    public GameObject? renderObject;

    /// <summary>Nearer than this (m), the line keeps its first width; the distance (m) per <see cref="scalingAmount"/> of growth.</summary>
    public float minDistance, maxDistance;

    /// <summary>How much the factor grows per <see cref="maxDistance"/> metres.</summary>
    public float scalingAmount;

    /// <summary>The factor when it started, the distance's share, the growth and the factor written, and the distance (m).</summary>
    public float initialSize, normalizedDistance, scaledAmount, scaledSize, dist;

    private Material? Material => renderObject?.GetComponent<LineRenderer>()?.Material ?? renderObject?.GetComponent<MeshRenderer>()?.Material;

    /// <inheritdoc />
    protected override void OnStarted() => initialSize = Material?.GetNumber(Material.LineSizeParameter) ?? 1f;

    /// <inheritdoc />
    protected override void OnFrame()
    {
        if (renderObject is null || Material is not { } material) return;
        dist = Vector3.Distance(Transform.Position, renderObject.Transform.Position);
        // A zero (or negative) distance scale would divide by zero and write an endless width: the line keeps its first width.
        normalizedDistance = dist < minDistance || maxDistance <= 0f ? 0f : dist / maxDistance;
        scaledAmount = scalingAmount * normalizedDistance;
        scaledSize = scaledAmount + initialSize;
        material.SetNumber(Material.LineSizeParameter, scaledSize);
    }
}
