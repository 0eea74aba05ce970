using System.Numerics;
using Golf.Platform.Core;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;
using JBody = Jitter2.Dynamics.RigidBody;

namespace Golf.Platform.Physics;

// The registry: bodies and colliders joining and leaving the world, and each collider's shapes built on the engine
// body that carries it (its own body's, or a static host of its own).
public sealed partial class PhysicsWorld
{
    internal void Register(RigidBody body)
    {
        body.CreateHandle(_engine.CreateRigidBody());
        _bodiesMayHaveMoved = true;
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

    /// <summary>
    /// Starts building, on a worker thread, the collision data of the static solid meshes under root (hidden ones
    /// included) that are not in the world, for their present pose: a hidden hole's ground, shown next. Showing them
    /// then takes the built data instead of building it in that frame; a mesh whose pose or triangles change first is
    /// built afresh as it joins. The data of an earlier call's meshes not shown since is let go.
    /// </summary>
    public void Prepare(GameObject root)
    {
        List<MeshCollider> meshes = root.GetComponentsInChildren<MeshCollider>(includeHidden: true);
        meshes.RemoveAll(mesh => mesh.InWorld || mesh.IsTrigger || mesh.IsDestroyed);
        DropPrepared(keep: meshes);
        // Meshes are built in world space on a host at the origin (see Attach); one prepared already for its pose is left to finish.
        foreach (MeshCollider mesh in meshes) mesh.Prepare(mesh.Transform.LocalToWorld);
        _prepared.AddRange(meshes);
    }

    // Lets go of the data being prepared for meshes other than those kept (all of them on a scene load).
    private void DropPrepared(List<MeshCollider>? keep = null)
    {
        foreach (MeshCollider waiting in _prepared)
            if (keep is null || !keep.Contains(waiting)) waiting.DropPrepared();
        _prepared.Clear();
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
        NoteChanged(collider);
        _rays.ForgetAll();
        if (owner is null && collider.CanMoveWithBody && File(collider)) return;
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
            // Meshes are built in world space, so the host stays at the origin; other shapes sit at their object's pose.
            hostPosition = collider.CanMoveWithBody ? transform.Position : Vector3.Zero;
            hostRotation = collider.CanMoveWithBody ? ShapeRotation(transform) : Quaternion.Identity;
            host = StaticHost(hostPosition, hostRotation);
        }
        collider.Owner = owner;
        collider.Host = host;
        collider.OwnsHost = owner is null;
        Frame(collider, hostPosition, hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale);
        collider.BuiltOffset = toHost.Translation;
        collider.BuiltRotation = rotation;
        collider.BuiltScale = scale;
        collider.Shapes.Clear();
        // Static solid meshes (a hole's ground is tens of thousands of triangles) stay out of the engine's tree until a body comes near.
        if (owner is null && collider is MeshCollider mesh && !collider.IsTrigger)
        {
            var streamed = new StreamedMesh(collider, host, mesh.TakeGrid(toHost), _colliderByShape);
            collider.Streamed = streamed;
            _streamed.Add(streamed);
            _engine.ForceSleepIsland(host.Island);
            return;
        }
        collider.BuildShapes(collider.Shapes, toHost, rotation, scale);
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
        _rays.ForgetAll();
        if (collider.Primitive is { } filed)
        {
            NoteChanged(collider);
            _primitives.Remove(filed);
            collider.Primitive = null;
            collider.Shapes.Clear();
            return;
        }
        JBody? host = collider.Host;
        if (host is null) return;
        NoteChanged(collider);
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

    // Files a static primitive with the ones kept out of the engine until wanted (see StreamedPrimitives), with its
    // shapes built as Attach builds them for a host of its own; false when it is too large to be kept so.
    private bool File(Collider collider)
    {
        Transform transform = collider.Transform;
        Vector3 hostPosition = transform.Position;
        Quaternion hostRotation = ShapeRotation(transform);
        Frame(collider, hostPosition, hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale);
        _filing.Clear();
        collider.BuildShapes(_filing, toHost, rotation, scale);
        if (_filing.Count == 0 || !_primitives.TryFile(collider, BoxOf(_filing, hostPosition, hostRotation), hostPosition, hostRotation, out StreamedPrimitives.Entry filed)) return false;
        collider.Owner = null;
        collider.Host = null;
        collider.OwnsHost = false;
        collider.BuiltOffset = toHost.Translation;
        collider.BuiltRotation = rotation;
        collider.BuiltScale = scale;
        collider.Shapes.Clear();
        collider.Shapes.AddRange(_filing);
        collider.Primitive = filed;
        return true;
    }

    // A filed primitive moved by hand is filed again where it now is. Its host sits at its object's pose, so its
    // shapes, built in the host's frame, change only with its scale: they are kept when only the pose changed.
    private void Refile(Collider collider)
    {
        NoteChanged(collider);
        Transform transform = collider.Transform;
        Vector3 hostPosition = transform.Position;
        Quaternion hostRotation = ShapeRotation(transform);
        if (Vector3.DistanceSquared(Vector3.Abs(transform.WorldScale), collider.BuiltScale) >= 1e-10f)
        {
            Rehome(collider);
            return;
        }
        MovedByHand(collider.Primitive!.Box);
        if (_primitives.TryMove(collider.Primitive, BoxOf(collider.Shapes, hostPosition, hostRotation), hostPosition, hostRotation))
        {
            MovedByHand(collider.Primitive.Box);
            return;
        }
        // Grown too wide to be kept out of the engine.
        collider.Primitive = null;
        collider.Shapes.Clear();
        Attach(collider, null);
    }

    // The world box of shapes on a host at this pose.
    private static JBoundingBox BoxOf(List<RigidBodyShape> shapes, Vector3 hostPosition, Quaternion hostRotation)
    {
        JQuaternion orientation = hostRotation.ToJ();
        JVector position = hostPosition.ToJ();
        JBoundingBox box = default;
        for (int i = 0; i < shapes.Count; i++)
        {
            shapes[i].CalculateBoundingBox(orientation, position, out JBoundingBox shapeBox);
            box = i == 0 ? shapeBox : JBoundingBox.CreateMerged(box, shapeBox);
        }
        return box;
    }

    // Whether a collider's shapes, built for the host frame they were, still fit the frame given.
    private static bool Unchanged(Collider collider, in Matrix4x4 toHost, Quaternion rotation, Vector3 scale)
    {
        const float tolerance = 1e-5f;
        return Vector3.DistanceSquared(toHost.Translation, collider.BuiltOffset) < tolerance * tolerance
            && MathF.Abs(Quaternion.Dot(rotation, collider.BuiltRotation)) > 1f - tolerance
            && Vector3.DistanceSquared(scale, collider.BuiltScale) < tolerance * tolerance;
    }

    /// <summary>Puts a filed primitive into the engine, on a static host of its own at its filed pose, as Attach would have.</summary>
    internal void StreamIn(StreamedPrimitives.Entry filed)
    {
        Collider collider = filed.Collider;
        JBody host = StaticHost(filed.Position, filed.Rotation);
        collider.Host = host;
        collider.OwnsHost = true;
        host.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (RigidBodyShape shape in collider.Shapes) _colliderByShape[shape.ShapeId] = collider;
        _engine.ForceSleepIsland(host.Island);
    }

    /// <summary>Takes a filed primitive back out of the engine; its shapes are kept for the next time it is wanted.</summary>
    internal void StreamOut(StreamedPrimitives.Entry filed)
    {
        Collider collider = filed.Collider;
        JBody host = collider.Host!;
        foreach (RigidBodyShape shape in collider.Shapes) _colliderByShape.Remove(shape.ShapeId);
        host.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        _engine.Remove(host);
        collider.Host = null;
        collider.OwnsHost = false;
    }

    private JBody StaticHost(Vector3 position, Quaternion rotation)
    {
        JBody host = _engine.CreateRigidBody();
        // Static geometry has nothing to wait for before it sleeps (see Attach), and goes straight back to sleep if woken.
        host.DeactivationTime = TimeSpan.Zero;
        host.MotionType = MotionType.Static;
        host.Position = position.ToJ();
        host.Orientation = rotation.ToJ();
        return host;
    }

    // The turn of a collider's own axes in the world. Under a mirrored parent the transform's rotation keeps the
    // local turn as it was, but the geometry is reflected: a box turned 30 degrees under a parent scaled -1 on z
    // lies turned -30 degrees. Boxes, spheres and capsules are symmetric, so the reflected axes, one of them
    // turned round, give the shape's true turn.
    private static Quaternion ShapeRotation(Transform transform)
    {
        if (!transform.IsMirrored) return transform.Rotation;
        Matrix4x4 m = transform.LocalToWorld;
        Vector3 x = Vector3.Normalize(new Vector3(m.M11, m.M12, m.M13));
        Vector3 y = Vector3.Normalize(new Vector3(m.M21, m.M22, m.M23));
        Vector3 z = -Vector3.Normalize(new Vector3(m.M31, m.M32, m.M33));
        var axes = new Matrix4x4(x.X, x.Y, x.Z, 0f, y.X, y.Y, y.Z, 0f, z.X, z.Y, z.Z, 0f, 0f, 0f, 0f, 1f);
        return Quaternion.Normalize(Quaternion.CreateFromRotationMatrix(axes));
    }

    private static void Frame(Collider collider, Vector3 hostPosition, Quaternion hostRotation, out Matrix4x4 toHost, out Quaternion rotation, out Vector3 scale)
    {
        Transform transform = collider.Transform;
        Matrix4x4 hostPose = Matrix4x4.CreateFromQuaternion(hostRotation) * Matrix4x4.CreateTranslation(hostPosition);
        Matrix4x4.Invert(hostPose, out Matrix4x4 fromWorld);
        toHost = transform.LocalToWorld * fromWorld;
        rotation = Quaternion.Normalize(Quaternion.Conjugate(hostRotation) * ShapeRotation(transform));
        scale = Vector3.Abs(transform.WorldScale);
    }

}
