using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// The scratch state of the physics world's query in progress (a ray, a sweep, an overlap, the trigger search of a
/// step or the look-ahead of a fast body), which the filters handed to the engine's tree read. The filters are made
/// once, with the world, so that a query allocates nothing; queries never nest, so one state serves them all. Each
/// query sets the part it uses when it begins; what it leaves behind means nothing to the next.
/// </summary>
internal struct QueryInProgress
{
    /// <summary>A ray, sweep or overlap: the layers it accepts, one bit per layer (-1 for all).</summary>
    public int LayerMask;

    /// <summary>A ray, sweep or overlap: true when trigger colliders count as hits.</summary>
    public bool HitTriggers;

    /// <summary>A look-ahead: the fast body whose coming step is swept, or null while none is.</summary>
    public RigidBody? ImpactBody;

    /// <summary>A look-ahead: the layer of the body's collider being swept.</summary>
    public int ImpactLayer;

    /// <summary>A look-ahead: the body's move over the coming step, metres, world space.</summary>
    public JVector ImpactMove;

    /// <summary>A look-ahead: how far, metres, the body may move into a surface before the solver can no longer meet it (half its smallest half extent).</summary>
    public float ImpactReach;

    /// <summary>The engine's tree's answer to a box or ray query: the proxies whose boxes it meets, cleared by each query that fills it.</summary>
    public readonly List<IDynamicTreeProxy> Candidates;

    /// <summary>A state with an empty candidate list.</summary>
    public QueryInProgress() => Candidates = new List<IDynamicTreeProxy>();

    /// <summary>Begins a ray, sweep or overlap that accepts these layers, and triggers when hitTriggers is true.</summary>
    public void Begin(int layerMask, bool hitTriggers)
    {
        LayerMask = layerMask;
        HitTriggers = hitTriggers;
    }

    /// <summary>True when the ray, sweep or overlap in progress counts a collider on this layer, of this kind, as a hit.</summary>
    public readonly bool Accepts(Collider collider) => (LayerMask & (1 << collider.Layer)) != 0 && (HitTriggers || !collider.IsTrigger);
}
