using System.Numerics;
using Golf.Platform.Physics;

namespace Golf.Platform.Ui;

/// <summary>Finds what the pointer's ray stops at: the nearest enabled collider of a shown object on a layer the mask lets through, triggers included.</summary>
public interface IPointerHitFinder
{
    /// <summary>The nearest collider along the ray (world space, direction of unit length) within maxDistance metres, and the distance to it; null when the ray hits nothing.</summary>
    (Collider Collider, float Distance)? Nearest(Vector3 origin, Vector3 direction, float maxDistance, int layerMask);
}
