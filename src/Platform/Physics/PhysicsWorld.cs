using System.Numerics;
using Golf.Platform.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Golf.Platform.Physics;

/// <summary>
/// The rigid bodies and colliders of one game instance, stepped once per fixed step, single-threaded
/// and deterministic for a given input. Each step: gravity, forces and drag change the velocities,
/// contacts are solved and bodies move, poses are written to transforms, then the step's trigger and
/// contact events are sent to the behaviours of the objects involved.
/// </summary>
public sealed partial class PhysicsWorld : IDisposable
{
    // The world is one type split by concern: the step (PhysicsWorld.Step.cs), the registry of bodies and colliders
    // (.Registry.cs) and the poses set by hand (.Sync.cs), impacts of fast bodies (.Impacts.cs), triggers
    // (.Triggers.cs), contacts (.Contacts.cs) and their events (.Events.cs), and the queries (.RayCast.cs,
    // .SweepCast.cs, .Overlap.cs).

    /// <summary>Every layer, for query masks.</summary>
    public const int AllLayers = -1;

    /// <summary>The gravity a world has after each scene load, in m/s².</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    private readonly World _engine;
    private readonly Func<Collider, bool> _standing;
    private readonly uint[] _layerMasks = new uint[32];
    private long _step;

    // The registry.
    private readonly List<RigidBody> _bodies = new();
    private readonly List<StreamedMesh> _streamed = new();
    private readonly StreamedPrimitives _primitives;
    // The shapes of a static primitive being filed, built once to find its box.
    private readonly List<Jitter2.Collision.Shapes.RigidBodyShape> _filing = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    // The meshes of the last Prepare, whose data is being built or waits to be taken.
    private readonly List<MeshCollider> _prepared = new();
    private int _nextColliderId;
    // Set when a collider that can meet others joins, leaves, moves or changes, or the layers' matrix changes: every
    // body's trigger pairs are then looked for afresh.
    private bool _collidersChanged = true;

    // Poses set by hand, waiting to be brought into the engine; none are noted while the step writes its poses back.
    private readonly List<RigidBody> _dirtyBodies = new();
    private readonly List<Collider> _dirtyColliders = new();
    private bool _writingBack;

    // The pairs of triggers and of contacts, and what the step's events are sent from.
    private readonly ColliderPairs _triggers = new();
    private readonly ColliderPairs _contacts = new();
    private readonly Func<ColliderPair, bool> _keepSleepingContact;

    // The answers of the last rays, given again while nothing they could meet has changed.
    private readonly RecentRays _rays = new();
    // The box round the static geometry moved by hand in the poses being brought in, not yet told to the rays' answers.
    private JBoundingBox _movedBox;
    private bool _movedByHand;
    // Set when a step ran or a body was placed by hand since the bodies' poses were last told to the rays' answers, and the epoch of theirs that was.
    private bool _bodiesMayHaveMoved;
    private int _bodiesNotedIn;

    // The query in progress and the filters the engine's tree calls back, which read it.
    private QueryInProgress _query = new();
    private readonly DynamicTree.RayCastFilterPre _queryPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepQueryPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly DynamicTree.SweepCastFilterPre _impactPre;
    private readonly DynamicTree.SweepCastFilterPost _impactPost;

    internal PhysicsWorld(GameContext context)
    {
        _engine = new World { Gravity = JVector.Zero, AllowDeactivation = true };
        _primitives = new StreamedPrimitives(this);
        var rules = new ContactRules(this);
        _engine.BroadPhaseFilter = rules;
        _engine.NarrowPhaseFilter = rules;
        _engine.DynamicTree.Filter = ContactRules.KeepPair;
        Array.Fill(_layerMasks, uint.MaxValue);
        _keepSleepingContact = pair => pair.A.Owner is { IsSleeping: true } || pair.B.Owner is { IsSleeping: true };
        _queryPre = proxy => AcceptQuery(proxy);
        _sweepQueryPre = proxy => AcceptQuery(proxy);
        _rayPost = result => result.Lambda > 0f || result.Normal != JVector.Zero;
        _sweepPost = result => result.Lambda > 0f;
        _impactPre = proxy => AcceptImpact(proxy);
        _standing = collider => collider.Owner is not { } owner || owner.StillThisStep;
        _impactPost = result => StopsImpact(result);
        context.Scenes.Loading += _ =>
        {
            Gravity = DefaultGravity;
            DropPrepared();
        };
    }

    /// <summary>The bodies in the world, in the order they joined.</summary>
    internal IReadOnlyList<RigidBody> Bodies => _bodies;

    /// <summary>Gravity for bodies that use it, in m/s², world space; back to <see cref="DefaultGravity"/> on every scene load.</summary>
    public Vector3 Gravity { get; set; } = DefaultGravity;

    internal World Engine => _engine;

    /// <summary>Sets whether colliders on the two layers touch and trigger each other (all pairs do at first); queries use masks instead.</summary>
    public void SetLayersCollide(int layerA, int layerB, bool collide)
    {
        CheckLayer(layerA);
        CheckLayer(layerB);
        _collidersChanged = true;
        if (collide)
        {
            _layerMasks[layerA] |= 1u << layerB;
            _layerMasks[layerB] |= 1u << layerA;
        }
        else
        {
            _layerMasks[layerA] &= ~(1u << layerB);
            _layerMasks[layerB] &= ~(1u << layerA);
        }
    }

    /// <summary>True when colliders on the two layers touch and trigger each other.</summary>
    public bool LayersCollide(int layerA, int layerB) => (_layerMasks[layerA] & (1u << layerB)) != 0;

    /// <summary>Called when an object's layer changes: which colliders a query counts may have changed.</summary>
    internal void LayerChanged()
    {
        _rays.ForgetAll();
        _primitives.LayerChanged();
    }

    /// <inheritdoc />
    public void Dispose() => _engine.Dispose();

    // A collider on a layer that meets no layer (a menu's buttons, there for the pointer) is in no pair, so its coming, going or moving changes none.
    private void NoteChanged(Collider collider)
    {
        if (_layerMasks[collider.Layer] != 0) _collidersChanged = true;
    }

    private bool AcceptQuery(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider: var collider } && _query.Accepts(collider);

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
