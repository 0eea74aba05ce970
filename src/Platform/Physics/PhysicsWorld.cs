using System.Numerics;
using Golf.Platform.Core;
using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

/// <summary>
/// The rigid bodies and colliders of one game instance, stepped once per fixed step, single-threaded
/// and deterministic for a given input. Each step: gravity, forces and drag change the velocities,
/// contacts are solved and bodies move, poses are written to transforms, then the step's trigger and
/// contact events are sent to the behaviours of the objects involved.
/// </summary>
public sealed class PhysicsWorld : IDisposable
{
    /// <summary>Every layer, for query masks.</summary>
    public const int AllLayers = -1;

    /// <summary>The gravity a world has after each scene load, in m/s².</summary>
    public static readonly Vector3 DefaultGravity = new(0f, -9.81f, 0f);

    /// <summary>Moves faster than this, in metres per second, are teleports: triggers are not swept along them.</summary>
    private const float TeleportSpeed = 150f;

    /// <summary>How far a fast body is put into the surface it will hit this step, in metres, so that the solver meets the impact.</summary>
    private const float ImpactDepth = 0.002f;

    /// <summary>How near a body's box, in metres beyond its next step's reach, a static mesh's triangles are handed to the engine.</summary>
    private const float StreamMargin = 0.5f;

    /// <summary>Steps a static mesh's triangle stays in the engine after no body wants it any more.</summary>
    private const int StreamKeepSteps = 30;

    private readonly World _engine;
    private readonly List<RigidBody> _bodies = new();
    private readonly List<StreamedMesh> _streamed = new();
    // Set when a collider joins, leaves, moves or changes, or the layers' matrix changes: every body's trigger pairs are then looked for afresh.
    private bool _collidersChanged = true;
    private readonly Func<Collider, bool> _standing;

    /// <summary>The bodies in the world, in the order they joined.</summary>
    internal IReadOnlyList<RigidBody> Bodies => _bodies;
    private readonly List<RigidBody> _dirtyBodies = new();
    private readonly List<Collider> _dirtyColliders = new();
    private readonly Dictionary<ulong, Collider> _colliderByShape = new();
    private readonly uint[] _layerMasks = new uint[32];
    private readonly ColliderPairs _triggers = new();
    private readonly ColliderPairs _contacts = new();
    private readonly List<IDynamicTreeProxy> _candidates = new();
    private readonly Func<ColliderPair, bool> _keepSleepingContact;
    private readonly DynamicTree.RayCastFilterPre _queryPre;
    private readonly DynamicTree.SweepCastFilterPre _sweepQueryPre;
    private readonly DynamicTree.RayCastFilterPost _rayPost;
    private readonly DynamicTree.SweepCastFilterPost _sweepPost;
    private readonly DynamicTree.SweepCastFilterPre _impactPre;
    private readonly DynamicTree.SweepCastFilterPost _impactPost;
    private int _nextColliderId;
    private long _step;
    private bool _writingBack;
    private int _queryMask;
    private bool _queryTriggers;
    private RigidBody? _impactBody;
    private int _impactLayer;
    private JVector _impactMove;
    private float _impactReach;

    internal PhysicsWorld(GameContext context)
    {
        _engine = new World { Gravity = JVector.Zero, AllowDeactivation = true };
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
        _impactPost = result => result.Lambda > 0f && !Glancing(result.Entity);
        context.Scenes.Loading += _ => Gravity = DefaultGravity;
    }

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

    /// <summary>The nearest collider a ray meets within maxDistance metres, on a layer in layerMask; colliders the ray starts inside are skipped.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        Vector3 unit = Maths.Vectors.Normalized(direction);
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return false;
        SyncPending();
        BeginQuery(layerMask, hitTriggers);
        IDynamicTreeProxy? proxy;
        JVector normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _engine.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), _queryPre, _rayPost, out proxy, out normal, out lambda)
            : _engine.DynamicTree.RayCast(origin.ToJ(), unit.ToJ(), maxDistance, _queryPre, _rayPost, out proxy, out normal, out lambda);
        Collider? collider = found && proxy is IColliderShape shape ? shape.Collider : null;
        foreach (StreamedMesh mesh in _streamed)
        {
            if (!AcceptQuery(mesh.Collider) || !mesh.RayCast(origin.ToJ(), unit.ToJ(), collider is null ? maxDistance : lambda, out JVector meshNormal, out float meshLambda)) continue;
            if (collider is not null && meshLambda >= lambda) continue;
            collider = mesh.Collider;
            normal = meshNormal;
            lambda = meshLambda;
        }
        if (collider is null) return false;
        hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
        return true;
    }

    /// <summary>Every collider a ray meets within maxDistance metres, one hit each (the nearest), sorted by distance, into hits (cleared first); returns the count.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> hits, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hits.Clear();
        Vector3 unit = Maths.Vectors.Normalized(direction);
        if (unit == Vector3.Zero || !(maxDistance > 0f)) return 0;
        SyncPending();
        BeginQuery(layerMask, hitTriggers);
        JVector jOrigin = origin.ToJ(), jDirection = unit.ToJ();
        _candidates.Clear();
        _engine.DynamicTree.Query(_candidates, jOrigin, jDirection);
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (!AcceptQuery(proxy) || proxy is not RigidBodyShape shape) continue;
            if (!shape.RayCast(jOrigin, jDirection, out JVector normal, out float lambda)) continue;
            if (lambda > maxDistance || (lambda == 0f && normal == JVector.Zero)) continue;
            Collider collider = ((IColliderShape)shape).Collider;
            int existing = -1;
            for (int i = 0; i < hits.Count && existing < 0; i++)
                if (hits[i].Collider == collider) existing = i;
            var hit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, collider);
            if (existing < 0) hits.Add(hit);
            else if (lambda < hits[existing].Distance) hits[existing] = hit;
        }
        foreach (StreamedMesh mesh in _streamed)
        {
            if (!AcceptQuery(mesh.Collider) || !mesh.RayCast(jOrigin, jDirection, maxDistance, out JVector normal, out float lambda)) continue;
            int existing = hits.FindIndex(hit => hit.Collider == mesh.Collider);
            var meshHit = new RaycastHit(origin + unit * lambda, normal.ToNumerics(), lambda, mesh.Collider);
            if (existing < 0) hits.Add(meshHit);
            else if (lambda < hits[existing].Distance) hits[existing] = meshHit;
        }
        hits.Sort(static (x, y) => x.Distance.CompareTo(y.Distance));
        return hits.Count;
    }

    /// <summary>The first collider a sphere of this radius meets when moved from origin along direction for up to maxDistance metres; colliders it starts in are skipped.</summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity, int layerMask = AllLayers, bool hitTriggers = true)
    {
        hit = default;
        Vector3 unit = Maths.Vectors.Normalized(direction);
        if (unit == Vector3.Zero || !(radius > 0f) || !(maxDistance > 0f)) return false;
        SyncPending();
        BeginQuery(layerMask, hitTriggers);
        JVector jOrigin = origin.ToJ(), jDirection = unit.ToJ();
        IDynamicTreeProxy? proxy;
        JVector pointB, normal;
        float lambda;
        bool found = float.IsPositiveInfinity(maxDistance)
            ? _engine.DynamicTree.SweepCastSphere(radius, jOrigin, jDirection, _sweepQueryPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda)
            : _engine.DynamicTree.SweepCastSphere(radius, jOrigin, jDirection, maxDistance, _sweepQueryPre, _sweepPost, out proxy, out _, out pointB, out normal, out lambda);
        Collider? collider = found && proxy is IColliderShape shape ? shape.Collider : null;
        foreach (StreamedMesh mesh in _streamed)
        {
            if (!AcceptQuery(mesh.Collider) || !mesh.SweepSphere(radius, jOrigin, jDirection, collider is null ? maxDistance : lambda, out JVector meshPoint, out JVector meshNormal, out float meshLambda)) continue;
            if (collider is not null && meshLambda >= lambda) continue;
            collider = mesh.Collider;
            pointB = meshPoint;
            normal = meshNormal;
            lambda = meshLambda;
        }
        if (collider is null) return false;
        Vector3 facing = Maths.Vectors.Normalized(normal.ToNumerics());
        if (Vector3.Dot(facing, unit) > 0f) facing = -facing;
        hit = new RaycastHit(pointB.ToNumerics(), facing, lambda, collider);
        return true;
    }

    /// <summary>Every collider overlapping a sphere, on a layer in layerMask, into results (cleared first); returns the count.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        SupportPrimitives.Sphere sphere = SupportPrimitives.CreateSphere(radius);
        var box = new JBoundingBox((center - new Vector3(radius)).ToJ(), (center + new Vector3(radius)).ToJ());
        return Overlap(sphere, Quaternion.Identity, center, box, results, layerMask, hitTriggers);
    }

    /// <summary>Every collider overlapping a box (half extents along its own axes, turned by rotation), on a layer in layerMask, into results (cleared first); returns the count.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = AllLayers, bool hitTriggers = true)
    {
        SupportPrimitives.Box shape = SupportPrimitives.CreateBox(halfExtents.ToJ());
        Vector3 reach = Vector3.Abs(Vector3.Transform(new Vector3(halfExtents.X, 0f, 0f), rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, halfExtents.Y, 0f), rotation))
            + Vector3.Abs(Vector3.Transform(new Vector3(0f, 0f, halfExtents.Z), rotation));
        var box = new JBoundingBox((center - reach).ToJ(), (center + reach).ToJ());
        return Overlap(shape, rotation, center, box, results, layerMask, hitTriggers);
    }

    /// <summary>Advances the world by one fixed step of dt seconds and sends the step's trigger and contact events.</summary>
    internal void Step(float dt)
    {
        if (!(dt > 0f)) return;
        _step++;
        SyncPending();
        StreamNearBodies(dt);
        // The engine should not take steps longer than 1/60 s; longer fixed steps are split into substeps.
        _engine.SubstepCount = Math.Max(1, (int)MathF.Ceiling(dt * 60f - 1e-3f));
        Vector3 gravity = Gravity;
        foreach (RigidBody body in _bodies) body.IntegrateForces(dt, gravity);
        foreach (RigidBody body in _bodies)
            if (body.ContinuousCollision) AdvanceToImpact(body, dt);
        // With no dynamic body and no contact left, a step of the engine would only refresh the boxes of the bodies
        // placed by hand (a ball waiting on the tee, the club), which its tree does alone.
        if (HasWork()) _engine.Step(dt, multiThread: false);
        else _engine.DynamicTree.Update(multiThread: false, dt);
        _writingBack = true;
        try
        {
            foreach (RigidBody body in _bodies) body.FinishStep();
        }
        finally
        {
            _writingBack = false;
        }
        FindTriggerOverlaps(dt);
        FindContacts();
        foreach (RigidBody body in _bodies)
        {
            if (body.Handle is null) continue;
            body.SweepFrom = body.Handle.Position.ToNumerics();
            body.SweepRotation = body.Handle.Orientation.ToNumerics();
            body.HasSweepStart = true;
        }
        SendTriggerEvents();
        SendContactEvents();
    }

    /// <inheritdoc />
    public void Dispose() => _engine.Dispose();

    internal void Register(RigidBody body)
    {
        body.CreateHandle(_engine.CreateRigidBody());
        _bodies.Add(body);
        foreach (Collider collider in body.GameObject.GetComponentsInChildren<Collider>())
            if (collider.InWorld && ResolveOwner(collider) != collider.Owner) Rehome(collider);
        RefreshMass(body);
    }

    internal void Unregister(RigidBody body)
    {
        JBody? handle = body.Handle;
        if (handle is null) return;
        Collider[] carried = body.Colliders.ToArray();
        foreach (Collider collider in carried) Detach(collider);
        body.ReleaseHandle();
        _engine.Remove(handle);
        _bodies.Remove(body);
        _dirtyBodies.Remove(body);
        body.QueuedForSync = false;
        // When the whole object is going out of sight its colliders leave next; otherwise they stay behind as static geometry or move with a body further up.
        if (!body.GameObject.IsShown) return;
        foreach (Collider collider in carried)
            if (collider.InWorld) Attach(collider, ResolveOwner(collider));
    }

    internal void Register(Collider collider)
    {
        collider.Id = ++_nextColliderId;
        collider.InWorld = true;
        Attach(collider, ResolveOwner(collider));
    }

    internal void Unregister(Collider collider)
    {
        if (!collider.InWorld) return;
        Detach(collider);
        collider.InWorld = false;
        if (collider.QueuedForSync)
        {
            _dirtyColliders.Remove(collider);
            collider.QueuedForSync = false;
        }
    }

    internal void Rebuild(Collider collider)
    {
        if (collider.InWorld) Rehome(collider);
    }

    internal void BodyMoved(RigidBody body)
    {
        if (_writingBack || body.QueuedForSync) return;
        body.QueuedForSync = true;
        _dirtyBodies.Add(body);
    }

    internal void ColliderMoved(Collider collider)
    {
        if (_writingBack || collider.QueuedForSync) return;
        collider.QueuedForSync = true;
        _dirtyColliders.Add(collider);
    }

    /// <summary>Sets the body's mass and an inertia from its solid shapes (inertia about the body's origin).</summary>
    internal static void RefreshMass(RigidBody body)
    {
        JBody? handle = body.Handle;
        if (handle is null) return;
        JSymmetricMatrix inertia = JSymmetricMatrix.Zero;
        float unitMass = 0f;
        float smallest = float.PositiveInfinity;
        JQuaternion identity = JQuaternion.Identity;
        JVector origin = JVector.Zero;
        foreach (Collider collider in body.Colliders)
        {
            if (collider.IsTrigger) continue;
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                shape.CalculateMassInertia(out JSymmetricMatrix shapeInertia, out _, out float shapeMass);
                inertia = JSymmetricMatrix.Add(inertia, shapeInertia);
                unitMass += shapeMass;
                shape.CalculateBoundingBox(identity, origin, out JBoundingBox box);
                JVector half = (box.Max - box.Min) * 0.5f;
                smallest = MathF.Min(smallest, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
            }
        }
        body.SmallestHalfExtent = smallest;
        if (unitMass > 0f) handle.SetMassInertia(JSymmetricMatrix.Multiply(inertia, body.Mass / unitMass), body.Mass);
        else handle.SetMassInertia(body.Mass);
    }

    private static RigidBody? ResolveOwner(Collider collider)
    {
        if (!collider.CanMoveWithBody) return null;
        for (Transform? up = collider.Transform; up is not null; up = up.Parent)
        {
            RigidBody? body = up.GameObject.GetComponent<RigidBody>();
            if (body is { IsActive: true, Handle: not null }) return body;
        }
        return null;
    }

    private void Rehome(Collider collider)
    {
        Detach(collider);
        Attach(collider, ResolveOwner(collider));
    }

    private void Attach(Collider collider, RigidBody? owner)
    {
        _collidersChanged = true;
        Transform transform = collider.Transform;
        JBody host;
        Vector3 hostPosition;
        Quaternion hostRotation;
        if (owner is not null)
        {
            host = owner.Handle!;
            hostPosition = owner.Transform.Position;
            hostRotation = owner.Transform.Rotation;
        }
        else
        {
            host = _engine.CreateRigidBody();
            // Static geometry has nothing to wait for before it sleeps (see below), and goes straight back to sleep if woken.
            host.DeactivationTime = TimeSpan.Zero;
            host.MotionType = MotionType.Static;
            // Meshes are built in world space, so the host stays at the origin; other shapes sit at their object's pose.
            hostPosition = collider.CanMoveWithBody ? transform.Position : Vector3.Zero;
            hostRotation = collider.CanMoveWithBody ? transform.Rotation : Quaternion.Identity;
            host.Position = hostPosition.ToJ();
            host.Orientation = hostRotation.ToJ();
        }
        collider.Owner = owner;
        collider.Host = host;
        collider.OwnsHost = owner is null;
        Frame(collider, hostPosition, hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale);
        collider.BuiltOffset = toHost.Translation;
        collider.BuiltRotation = rotation;
        collider.BuiltScale = scale;
        collider.Shapes.Clear();
        collider.BuildShapes(collider.Shapes, toHost, rotation, scale);
        // Static solid meshes (a hole's ground is tens of thousands of triangles) stay out of the engine's tree until a body comes near.
        if (owner is null && collider is MeshCollider && !collider.IsTrigger)
        {
            var streamed = new StreamedMesh(collider, host, collider.Shapes.Cast<MeshTriangleShape>().ToArray(), _colliderByShape);
            collider.Streamed = streamed;
            _streamed.Add(streamed);
            _engine.ForceSleepIsland(host.Island);
            return;
        }
        host.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (RigidBodyShape shape in collider.Shapes) _colliderByShape[shape.ShapeId] = collider;
        // Static geometry sleeps from the start: the engine's step and its tree then pass it by.
        if (owner is null) _engine.ForceSleepIsland(host.Island);
        if (owner is not null)
        {
            owner.Colliders.Add(collider);
            RefreshMass(owner);
        }
    }

    private void Detach(Collider collider)
    {
        JBody? host = collider.Host;
        if (host is null) return;
        _collidersChanged = true;
        if (collider.Streamed is { } streamed)
        {
            streamed.ReleaseAll();
            _streamed.Remove(streamed);
            collider.Streamed = null;
        }
        else
        {
            foreach (RigidBodyShape shape in collider.Shapes) _colliderByShape.Remove(shape.ShapeId);
        }
        if (collider.OwnsHost)
        {
            _engine.Remove(host);
        }
        else
        {
            host.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
            RigidBody owner = collider.Owner!;
            owner.Colliders.Remove(collider);
            RefreshMass(owner);
        }
        collider.Shapes.Clear();
        collider.Host = null;
        collider.Owner = null;
        collider.OwnsHost = false;
    }

    private static void Frame(Collider collider, Vector3 hostPosition, Quaternion hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale)
    {
        Transform transform = collider.Transform;
        Matrix4x4 hostPose = Matrix4x4.CreateFromQuaternion(hostRotation) * Matrix4x4.CreateTranslation(hostPosition);
        Matrix4x4.Invert(hostPose, out Matrix4x4 fromWorld);
        toHost = transform.LocalToWorld * fromWorld;
        rotation = Quaternion.Normalize(Quaternion.Conjugate(hostRotation) * transform.Rotation);
        scale = Vector3.Abs(transform.WorldScale);
    }

    /// <summary>Moves engine bodies and shapes to where their transforms were put since the last step or query.</summary>
    private void SyncPending()
    {
        for (int i = 0; i < _dirtyBodies.Count; i++)
        {
            RigidBody body = _dirtyBodies[i];
            body.QueuedForSync = false;
            body.PullPose();
            // A change of scale on the body's own object changes its shapes.
            foreach (Collider collider in body.Colliders)
                if (collider.Transform == body.Transform) ColliderMoved(collider);
        }
        _dirtyBodies.Clear();
        for (int i = 0; i < _dirtyColliders.Count; i++)
        {
            Collider collider = _dirtyColliders[i];
            collider.QueuedForSync = false;
            if (collider.InWorld && collider.Host is not null) SyncCollider(collider);
        }
        _dirtyColliders.Clear();
    }

    private void SyncCollider(Collider collider)
    {
        // Static geometry moved by hand changes every pair near it; a collider riding on a body moves with the body.
        if (collider.Owner is null) _collidersChanged = true;
        if (!collider.CanMoveWithBody)
        {
            Rehome(collider);
            return;
        }
        Vector3 hostPosition;
        Quaternion hostRotation;
        if (collider.OwnsHost)
        {
            hostPosition = collider.Transform.Position;
            hostRotation = collider.Transform.Rotation;
            collider.Host!.Position = hostPosition.ToJ();
            collider.Host.Orientation = hostRotation.ToJ();
        }
        else
        {
            hostPosition = collider.Owner!.Transform.Position;
            hostRotation = collider.Owner.Transform.Rotation;
        }
        Frame(collider, hostPosition, hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale);
        const float tolerance = 1e-5f;
        bool same = Vector3.DistanceSquared(toHost.Translation, collider.BuiltOffset) < tolerance * tolerance
            && MathF.Abs(Quaternion.Dot(rotation, collider.BuiltRotation)) > 1f - tolerance
            && Vector3.DistanceSquared(scale, collider.BuiltScale) < tolerance * tolerance;
        if (!same) Rehome(collider);
    }

    /// <summary>
    /// Hands the engine the static meshes' triangles within reach of each body's shapes this step (their boxes grown
    /// by twice the step's move and a margin, so the sweep, the solver and the trigger checks all find them), and
    /// takes back those no body has wanted for a while.
    /// </summary>
    private void StreamNearBodies(float dt)
    {
        if (_streamed.Count == 0) return;
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            if (handle is null) continue;
            JVector velocity = handle.Velocity;
            var reach = new JVector(MathF.Abs(velocity.X) * 2f * dt + StreamMargin, MathF.Abs(velocity.Y) * 2f * dt + StreamMargin, MathF.Abs(velocity.Z) * 2f * dt + StreamMargin);
            foreach (Collider collider in body.Colliders)
            {
                foreach (RigidBodyShape shape in collider.Shapes)
                {
                    JBoundingBox box = shape.WorldBoundingBox;
                    var grown = new JBoundingBox(box.Min - reach, box.Max + reach);
                    foreach (StreamedMesh mesh in _streamed)
                        if (LayersCollide(collider.Layer, mesh.Collider.Layer)) mesh.Want(grown, _step);
                }
            }
        }
        foreach (StreamedMesh mesh in _streamed) mesh.Release(_step - StreamKeepSteps);
    }

    private bool HasWork()
    {
        if (_engine.RawData.ActiveContacts.Length > 0) return true;
        foreach (RigidBody body in _bodies)
            if (!body.IsKinematic && body.Handle is not null) return true;
        return false;
    }

    /// <summary>Puts a fast body just into the first solid surface on this step's path, so the solver meets the impact instead of stepping past it.</summary>
    private void AdvanceToImpact(RigidBody body, float dt)
    {
        JBody? handle = body.Handle;
        if (handle is null || body.IsKinematic || !handle.IsActive) return;
        JVector move = handle.Velocity * dt;
        float length = move.Length();
        float reach = 0.5f * body.SmallestHalfExtent;
        if (length <= reach) return;
        float first = 1f;
        JVector firstNormal = JVector.Zero;
        JQuaternion orientation = handle.Orientation;
        JVector position = handle.Position;
        _impactBody = body;
        _impactMove = move;
        _impactReach = reach;
        foreach (Collider collider in body.Colliders)
        {
            if (collider.IsTrigger) continue;
            _impactLayer = collider.Layer;
            foreach (RigidBodyShape shape in collider.Shapes)
            {
                if (_engine.DynamicTree.SweepCast(shape, orientation, position, move, first, _impactPre, _impactPost, out _, out _, out _, out JVector normal, out float lambda) && lambda < first)
                {
                    first = lambda;
                    firstNormal = normal;
                }
            }
        }
        _impactBody = null;
        // Rolling or sliding along a surface is left to the solver: only a step that would sink the body past half its size into the surface is cut short.
        if (first >= 1f || MathF.Abs(JVector.Dot(move, JVector.Normalize(firstNormal))) <= reach) return;
        handle.Position = position + move * first + move * (ImpactDepth / length);
    }

    /// <summary>
    /// True for a triangle the step's move does not drive into by more than the solver can meet. A
    /// ball rolling a little into the ground meets the next triangle's edge side-on in the sweep;
    /// taking that for an impact would throw the ball ahead and into the ground at every edge.
    /// </summary>
    private bool Glancing(IDynamicTreeProxy? proxy)
    {
        if (proxy is not MeshTriangleShape triangle) return false;
        JVector face = triangle.Mesh.Indices[triangle.Index].Normal;
        return JVector.Dot(_impactMove, face) >= -_impactReach;
    }

    private bool AcceptImpact(IDynamicTreeProxy proxy) =>
        proxy is IColliderShape { Collider: var other } && !other.IsTrigger && other.Owner != _impactBody && LayersCollide(_impactLayer, other.Layer);

    /// <summary>Marks every trigger pair that overlaps after the step, or that a moving collider swept through during it.</summary>
    private void FindTriggerOverlaps(float dt)
    {
        float teleport = TeleportSpeed * dt;
        foreach (RigidBody body in _bodies)
        {
            JBody? handle = body.Handle;
            body.StillThisStep = false;
            if (handle is null) continue;
            JVector move = handle.Position - body.SweepFrom.ToJ();
            float moved = move.Length();
            // A body that has neither moved nor turned, in a world where no collider changed, keeps the pairs it had.
            body.StillThisStep = !_collidersChanged && body.HasSweepStart && moved == 0f && handle.Orientation.ToNumerics() == body.SweepRotation;
            if (body.StillThisStep) continue;
            bool swept = body.HasSweepStart && moved > 1e-5f && moved <= teleport;
            foreach (Collider mover in body.Colliders)
            {
                foreach (RigidBodyShape shape in mover.Shapes)
                {
                    JBoundingBox box = shape.WorldBoundingBox;
                    if (swept) box = JBoundingBox.CreateMerged(box, new JBoundingBox(box.Min - move, box.Max - move));
                    _candidates.Clear();
                    _engine.DynamicTree.Query(_candidates, box);
                    foreach (IDynamicTreeProxy proxy in _candidates)
                    {
                        if (proxy is not IColliderShape { Collider: var other } || proxy is not RigidBodyShape otherShape) continue;
                        if (other.Host == mover.Host || !(mover.IsTrigger || other.IsTrigger)) continue;
                        if (!LayersCollide(mover.Layer, other.Layer) || _triggers.IsMarked(mover, other, _step)) continue;
                        // A volume hovering over the ground finds the triangles under it each step; most lie wholly beside or below its box.
                        if (JBoundingBox.Disjoint(box, otherShape.WorldBoundingBox) || (otherShape is MeshTriangleShape triangle && !MeetsPlane(box, triangle))) continue;
                        if (Overlaps(shape, otherShape) || (swept && SweptInto(shape, otherShape, move)))
                            _triggers.Mark(mover, other, _step);
                    }
                }
            }
        }
        _triggers.Carry(_step, _standing);
        _triggers.Collect(_step, null);
        _collidersChanged = false;
    }

    // Whether a box reaches the plane of a triangle: the box's centre lies no farther from the plane than its corners reach along the normal.
    private static bool MeetsPlane(in JBoundingBox box, MeshTriangleShape triangle)
    {
        ref readonly TriangleMesh.Triangle face = ref triangle.Mesh.Indices[triangle.Index];
        JVector normal = face.Normal, centre = (box.Min + box.Max) * 0.5f, half = (box.Max - box.Min) * 0.5f;
        float reach = MathF.Abs(normal.X) * half.X + MathF.Abs(normal.Y) * half.Y + MathF.Abs(normal.Z) * half.Z;
        return MathF.Abs(JVector.Dot(centre - triangle.Mesh.Vertices[face.IndexA], normal)) <= reach;
    }

    private static bool Overlaps(RigidBodyShape a, RigidBodyShape b)
    {
        JBody bodyA = a.RigidBody, bodyB = b.RigidBody;
        return NarrowPhase.Overlap(a, b, bodyA.Orientation, bodyB.Orientation, bodyA.Position, bodyB.Position);
    }

    private static bool SweptInto(RigidBodyShape mover, RigidBodyShape target, JVector move)
    {
        JBody body = mover.RigidBody;
        JVector start = body.Position - move;
        return target.Sweep(mover, body.Orientation, start, move, out _, out _, out _, out float lambda) && lambda <= 1f;
    }

    /// <summary>
    /// Marks every collider pair that touched during the step: pairs whose shapes still touch after it,
    /// and pairs the solver pushed apart in it even if they have parted since.
    /// </summary>
    private void FindContacts()
    {
        foreach (ref ContactData data in _engine.RawData.ActiveContacts)
        {
            // The engine refreshes its contacts against the poses after the move and drops those that
            // drifted 2 cm sideways or parted 2 mm, so a landing ball (bounced, or skidding at 25 m/s)
            // has lost its contact by now; the upper bits keep the slots the solver used this step.
            uint solved = (data.UsageMask >> 4) & ContactData.MaskContactAll;
            uint valid = data.UsageMask & ContactData.MaskContactAll;
            if (solved == 0) continue;
            if (!_colliderByShape.TryGetValue(data.Key.Key1, out Collider? first) || !_colliderByShape.TryGetValue(data.Key.Key2, out Collider? second)) continue;
            JVector position1 = data.Body1.Data.Position, position2 = data.Body2.Data.Position;
            bool moving1 = data.Body1.Data.MotionType == MotionType.Dynamic, moving2 = data.Body2.Data.MotionType == MotionType.Dynamic;
            ColliderPair? pair = null;
            for (int slot = 0; slot < 4; slot++)
            {
                if ((solved & (1u << slot)) == 0) continue;
                ref ContactData.Contact contact = ref ContactAt(ref data, slot);
                JVector point1 = position1 + contact.RelativePosition1, point2 = position2 + contact.RelativePosition2;
                JVector normal = contact.Normal;
                bool kept = (valid & (1u << slot)) != 0;
                bool touching = kept && JVector.Dot(point1 - point2, normal) >= -ContactData.Contact.AllowedPenetration;
                // A contact the solver pushed on was met this step; one it left alone was only a prediction.
                if (!touching && !(contact.Impulse > 0f)) continue;
                if (pair is null)
                {
                    pair = _contacts.Mark(first, second, _step);
                    if (pair.PointsStep != _step)
                    {
                        pair.PointsStep = _step;
                        pair.Points.Clear();
                        pair.NormalAToB = (pair.A == first ? normal : -normal).ToNumerics();
                    }
                }
                // A parted contact's anchors have moved apart with their bodies: the side that stayed put still marks where they met.
                JVector point = kept || moving1 == moving2 ? (point1 + point2) * 0.5f : moving1 ? point2 : point1;
                pair.Points.Add(point.ToNumerics());
            }
        }
        _contacts.Collect(_step, _keepSleepingContact);
    }

    private static ref ContactData.Contact ContactAt(ref ContactData data, int slot)
    {
        switch (slot)
        {
            case 0: return ref data.Contact0;
            case 1: return ref data.Contact1;
            case 2: return ref data.Contact2;
            default: return ref data.Contact3;
        }
    }

    private void SendTriggerEvents()
    {
        foreach ((ColliderPair pair, TriggerPhase phase) in _triggers.Events)
        {
            if (!pair.IsCurrent) continue;
            SendTrigger(phase, pair.A, pair.B);
            if (!pair.IsCurrent) continue;
            SendTrigger(phase, pair.B, pair.A);
        }
    }

    private static void SendTrigger(TriggerPhase phase, Collider self, Collider other)
    {
        GameObject own = self.GameObject;
        RigidBody? body = self.Owner;
        own.DispatchTrigger(phase, other);
        if (body is not null && body.GameObject != own) body.GameObject.DispatchTrigger(phase, other);
    }

    private void SendContactEvents()
    {
        foreach ((ColliderPair pair, TriggerPhase phase) in _contacts.Events)
        {
            if (!pair.IsCurrent) continue;
            Vector3 velocityA = phase == TriggerPhase.Enter ? StartVelocity(pair.A) : CurrentVelocity(pair.A);
            Vector3 velocityB = phase == TriggerPhase.Enter ? StartVelocity(pair.B) : CurrentVelocity(pair.B);
            Fill(pair.ForA, pair, phase, pair.B, -pair.NormalAToB, velocityA - velocityB);
            Fill(pair.ForB, pair, phase, pair.A, pair.NormalAToB, velocityB - velocityA);
            SendContact(phase, pair.A, pair.ForA);
            if (!pair.IsCurrent) continue;
            SendContact(phase, pair.B, pair.ForB);
        }
    }

    private static void Fill(Collision collision, ColliderPair pair, TriggerPhase phase, Collider other, Vector3 normal, Vector3 relativeVelocity)
    {
        collision.Other = other;
        collision.Normal = normal;
        collision.RelativeVelocity = relativeVelocity;
        collision.PointList.Clear();
        if (phase != TriggerPhase.Exit) collision.PointList.AddRange(pair.Points);
    }

    private static void SendContact(TriggerPhase phase, Collider self, Collision collision)
    {
        GameObject own = self.GameObject;
        RigidBody? body = self.Owner;
        own.DispatchContact(phase, collision);
        if (body is not null && body.GameObject != own) body.GameObject.DispatchContact(phase, collision);
    }

    private static Vector3 StartVelocity(Collider collider) => collider.Owner?.StepStartVelocity ?? Vector3.Zero;

    private static Vector3 CurrentVelocity(Collider collider) => collider.Owner?.SolverVelocity ?? Vector3.Zero;

    private void BeginQuery(int layerMask, bool hitTriggers)
    {
        _queryMask = layerMask;
        _queryTriggers = hitTriggers;
    }

    private bool AcceptQuery(IDynamicTreeProxy proxy) => proxy is IColliderShape { Collider: var collider } && AcceptQuery(collider);

    private bool AcceptQuery(Collider collider) => (_queryMask & (1 << collider.Layer)) != 0 && (_queryTriggers || !collider.IsTrigger);

    private int Overlap<T>(in T shape, Quaternion rotation, Vector3 center, JBoundingBox box, List<Collider> results, int layerMask, bool hitTriggers) where T : ISupportMappable
    {
        results.Clear();
        SyncPending();
        BeginQuery(layerMask, hitTriggers);
        _candidates.Clear();
        _engine.DynamicTree.Query(_candidates, box);
        JQuaternion orientation = rotation.ToJ();
        JVector position = center.ToJ();
        foreach (IDynamicTreeProxy proxy in _candidates)
        {
            if (!AcceptQuery(proxy) || proxy is not RigidBodyShape other) continue;
            Collider collider = ((IColliderShape)other).Collider;
            if (results.Contains(collider)) continue;
            JBody host = other.RigidBody;
            if (NarrowPhase.Overlap(shape, other, orientation, host.Orientation, position, host.Position)) results.Add(collider);
        }
        foreach (StreamedMesh mesh in _streamed)
            if (AcceptQuery(mesh.Collider) && !results.Contains(mesh.Collider) && mesh.Overlaps(shape, orientation, position, box)) results.Add(mesh.Collider);
        return results.Count;
    }

    private static void CheckLayer(int layer)
    {
        if (layer is < 0 or > 31) throw new ArgumentOutOfRangeException(nameof(layer), layer, "Layers run from 0 to 31.");
    }
}
